using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>
/// Windows are shown at the player's place wherever any of them lies on the screen, else where a drag would leave them,
/// and come back to the player's place when the screen has room again.
/// </summary>
public sealed class WindowPlacingTests : IDisposable
{
    private const uint Pack = 0x40000001;
    private const string OpenPack = "24 40000001 003C 0000";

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
    /// <param name="loginScreen">The size that the program's window has while the login restores them, if another.</param>
    /// <param name="gameScreen">The size that the program's window then takes, if not the one it was logged out on.</param>
    private void LogOutAndIn(Point? loginScreen = null, Point? gameScreen = null)
    {
        Point screen = UIManager.ScreenSize;
        bool pack = UIManager.GetGump<ContainerGump>(Pack) is not null;
        _bench.Profile.Save(UIManager.GetSavableGumps());
        UIManager.Clear();
        if (loginScreen is { } login)
        {
            _bench.ResizeScreen(login.X, login.Y);
        }

        _bench.Profile.ReadGumps().ForEach(UIManager.AddRestored);
        _bench.Step();
        _bench.Receive($"88 {WindowBench.PlayerSerial:X8} {new string('0', 120)} 02");
        if (pack)
        {
            _bench.Receive(OpenPack);
        }

        _bench.Step(2);
        if ((gameScreen ?? (loginScreen is null ? null : screen)) is { } game)
        {
            _bench.ResizeScreen(game.X, game.Y);
        }
    }

    /// <summary>
    /// A layout made on 1600 x 900: the backpack and paperdoll near the right edge, the journal and the mini map near the
    /// left; then the windows' places, front first.
    /// </summary>
    private Point[] OpenLayoutOfALargeScreen()
    {
        _bench.ResizeScreen(1600, 900);
        Item pack = World.GetOrCreateItem(Pack);
        (pack.Graphic, pack.Layer) = (ItemGraphics.Backpack, Layer.Backpack);
        World.PutInside(pack, _bench.Player);
        UIManager.Add(new JournalGump { Location = new Point(4, 620) });
        UIManager.Add(new MiniMapGump { Location = new Point(1090, 115) });
        UIManager.Add(new PaperDollGump(WindowBench.PlayerSerial, canLift: true) { Location = new Point(1238, 508) });
        _bench.Receive(OpenPack);
        UIManager.GetGump<ContainerGump>(Pack)!.Location = new Point(1333, 88);
        _bench.Step();
        return LargeLayoutPlaces();
    }

    private static Point[] LargeLayoutPlaces() =>
    [
        .. new Gump?[]
        {
            UIManager.GetGump<JournalGump>(), UIManager.GetGump<MiniMapGump>(), UIManager.GetGump<PaperDollGump>(),
            UIManager.GetGump<ContainerGump>(Pack),
        }.Select(window => window?.Location ?? new Point(-1, -1)),
    ];

    /// <summary>
    /// The program's window restored smaller and the player logging out and in there, a start on a smaller display, and
    /// the View Scale taken to 2 and back: no window is touched, so each is shown at the player's place once there is
    /// room again, and the saved windows file keeps those places.
    /// </summary>
    [Theory]
    [InlineData("restored to 1000 x 640, a log out and in, maximised")]
    [InlineData("a start on 800 x 600 and out, then a start on 1600 x 900")]
    [InlineData("View Scale 2 and back to 1")]
    public void WindowsComeBackToThePlayersPlaceWhenTheScreenHasRoomForThemAgain(string change)
    {
        Point[] left = OpenLayoutOfALargeScreen();

        switch (change[0])
        {
            case 'r':
                _bench.ResizeScreen(1000, 640);
                AssertEachOnTheScreen();
                LogOutAndIn();
                _bench.ResizeScreen(1600, 900);
                break;
            case 'a':
                _bench.ResizeScreen(800, 600);
                LogOutAndIn();
                AssertEachOnTheScreen();
                LogOutAndIn(loginScreen: new Point(640, 480), gameScreen: new Point(1600, 900));
                break;
            default:
                ((HostbedGameWindow)_bench.Game.Window).Scale = 2;
                _bench.Step();
                AssertEachOnTheScreen();
                ((HostbedGameWindow)_bench.Game.Window).Scale = 1;
                _bench.Step();
                Assert.Equal(left, LargeLayoutPlaces());
                break;
        }

        Assert.Equal(left, LargeLayoutPlaces());
        LogOutAndIn();
        Assert.Equal(left, LargeLayoutPlaces());
    }

    /// <summary>Each window lies on the screen: at the player's place where any of it does, else where a drag leaves it.</summary>
    private static void AssertEachOnTheScreen()
    {
        var screen = new Rectangle(0, 0, UIManager.ScreenSize.X, UIManager.ScreenSize.Y);
        foreach (Gump window in UIManager.Gumps.OfType<Gump>().Where(window => window.ControlInfo.Layer != UILayer.Under))
        {
            Assert.True(window.Bounds.Intersects(screen), $"{window.GetType().Name} at {window.Bounds} lies off the screen.");
        }
    }

    /// <summary>
    /// Windows left partly past an edge, three pixels of each still on the screen, come back exactly there: the saved
    /// windows file's place stands wherever any of a window lies on the screen. So they do when the program's window
    /// still has the login window's size while they are restored, where nothing of them lies on it.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WindowsLeftWithASliverOnTheScreenComeBackExactlyWhereTheyWereLeft(bool restoredOnTheLoginWindow)
    {
        const int Sliver = 3;
        var right = new MiniMapGump();
        var bottom = new JournalGump();
        var left = new AssistantMacroButtonGump("heal", 0, 0);
        var top = new AssistantHotkeyButtonGump("main.ping", 0, 0);
        foreach (Gump window in new Gump[] { right, bottom, left, top })
        {
            UIManager.Add(window);
        }

        _bench.Step();
        right.Location = new Point(800 - Sliver, 100);
        bottom.Location = new Point(300, 600 - Sliver);
        left.Location = new Point(Sliver - left.Width, 200);
        top.Location = new Point(500, Sliver - top.Height);
        Point[] places = [right.Location, bottom.Location, left.Location, top.Location];

        LogOutAndIn(restoredOnTheLoginWindow ? new Point(640, 480) : null);

        Point[] back =
        [
            UIManager.GetGump<MiniMapGump>()!.Location, UIManager.GetGump<JournalGump>()!.Location,
            UIManager.GetGump<AssistantMacroButtonGump>()!.Location, UIManager.GetGump<AssistantHotkeyButtonGump>()!.Location,
        ];
        Assert.Equal(places, back);
    }

    /// <summary>
    /// A paperdoll closed while a smaller screen shows it elsewhere is remembered at the player's place, where the shard
    /// opens it again once the screen has room.
    /// </summary>
    [Fact]
    public void AWindowClosedWhileShownElsewhereReopensAtThePlayersPlace()
    {
        _bench.ResizeScreen(1600, 900);
        UIManager.Add(new PaperDollGump(WindowBench.PlayerSerial, canLift: true) { Location = new Point(1238, 508) });
        _bench.Step();
        _bench.ResizeScreen(800, 600);
        PaperDollGump shown = UIManager.GetGump<PaperDollGump>()!;
        Assert.NotEqual(new Point(1238, 508), shown.Location);

        shown.Dispose();
        _bench.Step();
        _bench.ResizeScreen(1600, 900);
        _bench.Receive($"88 {WindowBench.PlayerSerial:X8} {new string('0', 120)} 02");
        _bench.Step(2);

        Assert.Equal(new Point(1238, 508), UIManager.GetGump<PaperDollGump>()!.Location);
    }

    /// <summary>Beyond the right edge, a quarter of each comes onto the screen, at the height where it was left.</summary>
    [Fact]
    public void WindowsRestoredWhollyBeyondASmallerScreenAreShownWhereADragWouldLeaveThem()
    {
        // Where a 1600 x 900 screen had them.
        SaveAndRestore(journal: new Point(1250, 520), paperdoll: new Point(1200, 80));

        JournalGump journal = UIManager.GetGump<JournalGump>()!;
        PaperDollGump paperdoll = UIManager.GetGump<PaperDollGump>()!;

        // A quarter of the journal's 345 px and of the paperdoll's 262 on the screen; both keep more than a quarter of their
        // height above the foot.
        Assert.Equal(
            (new Point(800 - 86, 520), new Point(800 - 65, 80)),
            (journal.Location, paperdoll.Location));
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
        Assert.Equal(new Point(290, 440), UIManager.GetGump<StatusGumpBase>()!.Location);
        UIManager.GetGump<JournalGump>()!.Location = new Point(20, 30);
        _bench.ResizeScreen(800, 600);

        Assert.Equal(
            (new Point(290, 440), new Point(20, 30)),
            (UIManager.GetGump<StatusGumpBase>()!.Location, UIManager.GetGump<JournalGump>()!.Location));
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
        Assert.Equal(new Point(300, 600 - 24), window.Location);
    }
}
