using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>Windows that the client places by itself on the bench's 800 x 600 screen keep their title rows in reach.</summary>
public sealed class WindowPlacingTests : IDisposable
{
    private readonly WindowBench _bench = new(800, 600);

    public void Dispose() => _bench.Dispose();

    /// <summary>Saves a journal and a paperdoll at these places and restores them as the login does.</summary>
    private void SaveAndRestore(Point journal, Point paperdoll)
    {
        UIManager.Add(new JournalGump { Location = journal });
        UIManager.Add(new PaperDollGump(WindowBench.PlayerSerial, canLift: true) { Location = paperdoll });
        _bench.Step();
        LogOutAndIn();
    }

    /// <summary>Saves the open windows and restores them as the login does.</summary>
    /// <remarks>The paperdoll is not kept, but asked of the shard, which opens it at the remembered place.</remarks>
    private void LogOutAndIn()
    {
        _bench.Profile.Save(UIManager.GetSavableGumps());
        UIManager.Clear();
        _bench.Profile.ReadGumps().ForEach(UIManager.AddRestored);
        _bench.Step();
        _bench.Receive($"88 {WindowBench.PlayerSerial:X8} {new string('0', 120)} 02");
        _bench.Step(2);
    }

    [Fact]
    public void WindowsRestoredOnASmallerScreenComeWhollyOnItAndNoneHidesAnothersTitleRow()
    {
        // Where a 1600 x 900 screen had them.
        SaveAndRestore(journal: new Point(1250, 520), paperdoll: new Point(1200, 480));

        WindowBench.AssertEveryTitleRowShows([UIManager.GetGump<JournalGump>()!, UIManager.GetGump<PaperDollGump>()!]);
    }

    [Fact]
    public void WindowsRestoredWhereTheScreenHoldsThemStayAsThePlayerStackedThem()
    {
        SaveAndRestore(journal: new Point(100, 100), paperdoll: new Point(130, 110));

        Assert.Equal(
            (new Point(100, 100), new Point(130, 110)),
            (UIManager.GetGump<JournalGump>()!.Location, UIManager.GetGump<PaperDollGump>()!.Location));
    }

    /// <summary>
    /// Where the player left them, on the screen they were left on, as three log outs and ins find them: a mini map in
    /// the top-left corner over the journal's corner, a paperdoll and the status beside them, and a button left partly
    /// past the right edge, as far as a drag lets it go.
    /// </summary>
    [Fact]
    public void WindowsLeftOnAScreenOfTheSameSizeComeBackWhereTheyWereLeftAtEveryLogin()
    {
        UIManager.Add(new JournalGump { Location = new Point(4, 46) });
        UIManager.Add(StatusGumpBase.AddStatusGump(250, 300));
        UIManager.Add(new MiniMapGump { Location = new Point(0, 0) });
        UIManager.Add(new AssistantMacroButtonGump("heal", 760, 130));
        UIManager.Add(new PaperDollGump(WindowBench.PlayerSerial, canLift: true) { Location = new Point(470, 52) });
        _bench.Step();
        Point[] left = Places();

        for (int login = 1; login <= 3; login++)
        {
            LogOutAndIn();
            Assert.Equal(left, Places());
        }
    }

    /// <summary>
    /// The login's windows are restored while the program's window still has the login window's size; it takes its game
    /// size a moment later. The player moves the journal meanwhile, which stays where it was put.
    /// </summary>
    [Fact]
    public void WindowsRestoredBeforeTheProgramWindowTakesItsGameSizeComeBackWhereTheyWereLeft()
    {
        UIManager.Add(StatusGumpBase.AddStatusGump(290, 440));
        UIManager.Add(new JournalGump { Location = new Point(500, 300) });
        _bench.Step();
        _bench.Profile.Save(UIManager.GetSavableGumps());
        UIManager.Clear();

        _bench.ResizeScreen(640, 480);
        _bench.Profile.ReadGumps().ForEach(UIManager.AddRestored);
        _bench.Step();
        Assert.True(UIManager.GetGump<StatusGumpBase>()!.Bounds.Bottom <= 480);
        UIManager.GetGump<JournalGump>()!.Location = new Point(20, 30);
        _bench.ResizeScreen(800, 600);

        Assert.Equal(
            (new Point(290, 440), new Point(20, 30)),
            (UIManager.GetGump<StatusGumpBase>()!.Location, UIManager.GetGump<JournalGump>()!.Location));
    }

    /// <summary>
    /// A button left with less of it above the screen's foot than a drag leaves there, its title row, is not where the
    /// player could have left it, and comes back wholly on the screen.
    /// </summary>
    [Fact]
    public void ARestoredWindowLeftWhereNoDragLeavesItComesBackWhollyOnTheScreen()
    {
        var button = new AssistantMacroButtonGump("heal", 300, 0);
        UIManager.Add(button);
        _bench.Step();
        int height = button.Height;
        Assert.InRange(height >> 2, 1, button.TitleRowHeight - 1);
        button.Location = new Point(300, 600 - (height >> 2));

        LogOutAndIn();

        Assert.Equal(new Point(300, 600 - height), UIManager.GetGump<AssistantMacroButtonGump>()!.Location);
    }

    private static Point[] Places() =>
    [
        .. new Gump?[]
        {
            UIManager.GetGump<JournalGump>(), UIManager.GetGump<StatusGumpBase>(), UIManager.GetGump<MiniMapGump>(),
            UIManager.GetGump<AssistantMacroButtonGump>(), UIManager.GetGump<PaperDollGump>(),
        }.Select(window => window?.Location ?? new Point(-1, -1)),
    ];

    [Fact]
    public void AWindowDraggedPastAnEdgeKeepsAQuarterOfItsHeightOnTheScreen()
    {
        var window = new Gump(0, 0) { CanMove = true, AcceptMouseInput = true, Width = 200, Height = 100 };
        window.WantUpdateSize = false;
        _bench.Open(window, 300, 50);

        // Up to three quarters, 75 pixels, go past the top edge.
        _bench.Input.Drag(310, 140, 310, 60);
        Assert.Equal(new Point(300, -30), window.Location);
        _bench.Input.Drag(310, 60, 310, 0);
        Assert.Equal(new Point(300, -75), window.Location);

        // At the foot a quarter of the height stays, or the title row where that is more.
        _bench.Input.Drag(310, 10, 310, 790);
        Assert.Equal(new Point(300, 600 - 25), window.Location);
        window.Height = 40;
        _bench.Input.Drag(310, 580, 310, 790);
        Assert.Equal(new Point(300, 600 - Gump.DefaultTitleRowHeight), window.Location);
    }
}
