namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A quick button that plays one of the assistant's macros.</summary>
public sealed class AssistantMacroButtonGump() : AssistantButtonGump
{
    public AssistantMacroButtonGump(string macroName, int x, int y)
        : this()
    {
        (MacroName, Location) = (macroName, new Point(x, y));
        BuildGump();
    }

    /// <summary>Plays the macro of a name; set by the assistant for as long as it is installed.</summary>
    public static Action<string>? PlayScript { get; set; }

    public string MacroName { get; private set; } = "";

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_ASSISTANTMACROBUTTON;

    protected override string? TargetName => MacroName.Length == 0 ? null : MacroName;

    protected override uint SavedSerial => unchecked(HashOf(MacroName) + 1000);

    public void RunMacro() => PlayScript?.Invoke(MacroName);

    protected override void TakeTarget(string name) => MacroName = name;

    protected override void Run() => RunMacro();
}
