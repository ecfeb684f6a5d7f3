namespace Velkyn.Assistant.Scripting;

/// <summary>Which of its forms a <see cref="ScriptValue"/> holds.</summary>
public enum ScriptValueKind
{
    Int,
    UInt,
    Double,
    Bool,
    Text,
}
