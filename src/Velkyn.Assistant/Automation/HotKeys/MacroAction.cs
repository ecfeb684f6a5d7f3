namespace Velkyn.Assistant.Automation;

/// <summary>The option bits of a key binding or a macro.</summary>
[Flags]
public enum MacroAction : byte
{
    None = 0,
    PassToVyk = 1,
    Loop = 2,
    PassVykLoop = 3,
    NoInterrupt = 4,
    PassVykNoInt = 5,
    LoopNoInt = 6,
    VykLoopNoInt = 7,
}
