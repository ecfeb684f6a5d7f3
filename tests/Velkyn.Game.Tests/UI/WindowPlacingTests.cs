using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>Windows that the client places by itself on the bench's 800 x 600 screen keep their title rows in reach.</summary>
public sealed class WindowPlacingTests : IDisposable
{
    private readonly WindowBench _bench = new(800, 600);

    public void Dispose() => _bench.Dispose();

    /// <summary>Saves a journal and a paperdoll at these places and restores them as the login does.</summary>
    /// <remarks>The paperdoll is not kept, but asked of the shard, which opens it at the remembered place.</remarks>
    private void SaveAndRestore(Point journal, Point paperdoll)
    {
        UIManager.Add(new JournalGump { Location = journal });
        UIManager.Add(new PaperDollGump(WindowBench.PlayerSerial, canLift: true) { Location = paperdoll });
        _bench.Step();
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
