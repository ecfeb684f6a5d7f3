namespace Velkyn.Game.Macros;

/// <summary>One action of a macro, linked to the actions before and after it.</summary>
public class MacroObject
{
    /// <summary>A type that takes a choice and is given none starts with its first.</summary>
    public MacroObject(MacroType code, MacroSubType subcode = MacroSubType.MSC_NONE)
    {
        (MacroSubType first, int count) = Macro.GetBoundByCode(code);
        Code = code;
        SubCode = subcode == MacroSubType.MSC_NONE ? first : subcode;
        SubMenuType = count > 0 ? MacroArgument.Choice : TakesText(code) ? MacroArgument.Text : MacroArgument.Nothing;
    }

    public MacroType Code { get; }

    public MacroSubType SubCode { get; set; }

    public MacroArgument SubMenuType { get; set; }

    public MacroObject? Left { get; internal set; }

    public MacroObject? Right { get; internal set; }

    internal string TextOrEmpty => (this as MacroObjectString)?.Text ?? "";

    internal static bool TakesText(MacroType code) =>
        code is MacroType.Say or MacroType.Emote or MacroType.Whisper or MacroType.Yell
        or MacroType.Delay or MacroType.SetUpdateRange or MacroType.ModifyUpdateRange or MacroType.WhetstoneMacro;

    /// <summary>
    /// An action as a file describes it; older files had a type of their own for walking the four ways of the screen.
    /// </summary>
    internal static MacroObject FromStored(MacroType code, MacroSubType subcode, string? text)
    {
        if (code == MacroType.INVALID)
        {
            code = MacroType.Walk;
            if (subcode is >= MacroSubType.INVALID_0 and <= MacroSubType.INVALID_3)
            {
                subcode = MacroSubType.NW + (2 * (subcode - MacroSubType.INVALID_0));
            }
        }

        return text is null ? new MacroObject(code, subcode) : new MacroObjectString(code, subcode, text);
    }
}
