namespace Velkyn.Game.Macros;

/// <summary>A macro action that carries a text: words to speak, or a number.</summary>
public sealed class MacroObjectString(MacroType code, MacroSubType subcode, string text) : MacroObject(code, subcode)
{
    public string Text { get; set; } = text;
}
