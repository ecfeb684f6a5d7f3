/*
 * Ties a docking button to one macro, by object while it is open and by name across a save. The
 * base class saves TargetName, gives it back through TakeTarget, and turns clicks into Run. The
 * macros belong to the game scene, so without one nothing is found or run.
 */
namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A quick button that runs one of the client's macros.</summary>
public sealed class MacroButtonGump() : NamedButtonGump(restingHue: 946)
{
    private const int FirstSerial = 1000;

    public MacroButtonGump(Macro macro, int x, int y)
        : this()
    {
        (Macro, Location) = (macro, new Point(x, y));
        // BuildGump takes the label's text from Macro, so the macro must be set first.
        BuildGump();
    }

    public Macro? Macro { get; private set; }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_MACROBUTTON;

    protected override string? TargetName => Macro?.Name;

    /// <summary>
    /// Follows the macro's place in the list: the third has index 2 and saves 1002. Without a
    /// manager it is 1000.
    /// </summary>
    protected override uint SavedSerial =>
        (uint)(FirstSerial + (Manager?.GetAllMacros().FindIndex(macro => macro == Macro) ?? 0));

    private static MacroManager? Manager => Client.GetScene<GameScene>()?.Macros;

    /// <summary>Opens the macro's button in place of the one it had.</summary>
    public static MacroButtonGump Open(Macro macro, int x, int y)
    {
        Close(macro);
        var button = new MacroButtonGump(macro, x, y);
        UIManager.Add(button);
        return button;
    }

    public static void Close(Macro macro) =>
        UIManager.Gumps.OfType<MacroButtonGump>()
            .FirstOrDefault(button => !button.IsDisposed && button.Macro == macro)?
            .Dispose();

    public void RunMacro()
    {
        if (Macro is not null)
        {
            Manager?.Run(Macro);
        }
    }

    protected override void TakeTarget(string name) => Macro = Manager?.FindMacro(name);

    protected override void Run() => RunMacro();
}
