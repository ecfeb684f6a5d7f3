namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A quick button that runs one of the assistant's hotkey actions.</summary>
public sealed class AssistantHotkeyButtonGump() : AssistantButtonGump
{
    public AssistantHotkeyButtonGump(string hotkeyName, int x, int y)
        : this()
    {
        (HotkeyName, Location) = (hotkeyName, new Point(x, y));
        BuildGump();
    }

    /// <summary>Runs the hotkey action of a name; set by the assistant for as long as it is installed.</summary>
    public static Action<string>? PlayFunc { get; set; }

    public string HotkeyName { get; private set; } = "";

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_ASSISTANTHOTKEYBUTTON;

    protected override string? TargetName => HotkeyName.Length == 0 ? null : HotkeyName;

    protected override uint SavedSerial => unchecked(HashOf(HotkeyName) + 2000);

    public void RunHotkey() => PlayFunc?.Invoke(HotkeyName);

    protected override void TakeTarget(string name) => HotkeyName = name;

    protected override void Run() => RunHotkey();
}
