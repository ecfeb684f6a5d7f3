using System.Xml.Linq;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Diagnostics;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Layouts;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>
/// A window opened again, or opened at a remembered place, while the screen is too small for the player's place, is
/// shown for the screen at once and keeps the player's place: it comes back there when room returns, and is stored so.
/// </summary>
public sealed class WindowReopeningTests : IDisposable
{
    private const uint Pack = 0x40000001;
    private const uint Book = 0x40000002;
    private const uint Bag = 0x40000003;
    private const uint ShardGumpId = 0x77;
    private const ushort SpellbookArt = 0x0EFA;
    private const int DebugButton = 8;
    private const string OpenPack = "24 40000001 003C 0000";
    private const string OpenBag = "24 40000003 003C 0000";
    private const string OpenBook = "24 40000002 FFFF 0000";
    private const string FillBook = "BF 0017 001B 0001 40000002 0EFA 0001 03010000 00000000";

    private readonly WindowBench _bench = new(1270, 680);

    public WindowReopeningTests()
    {
        Item pack = World.GetOrCreateItem(Pack);
        (pack.Graphic, pack.Layer) = (ItemGraphics.Backpack, Layer.Backpack);
        World.PutInside(pack, _bench.Player);
        Item book = World.GetOrCreateItem(Book);
        book.Graphic = SpellbookArt;
        World.PutInside(book, pack);
    }

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The backpack left at (1066, 24) on 1270 x 680 is shown at (743, 24) on 800 x 560, a quarter of its 230 pixels on
    /// the screen. Opened again there (Alt+I double-clicks it and the shard answers 0x24) the new window is shown at the
    /// same place and stands where the player has it: at (1066, 24) once the screen is 1270 x 680 again, and so saved.
    /// </summary>
    [Fact]
    public void ABackpackOpenedAgainWhileShownElsewhereComesBackToThePlayersPlace()
    {
        _bench.Receive(OpenPack);
        ContainerGump first = UIManager.GetGump<ContainerGump>(Pack)!;
        first.Location = new Point(1066, 24);
        _bench.ResizeScreen(800, 560);
        Assert.Equal((230, new Point(743, 24)), (first.Width, first.Location));

        _bench.Receive(OpenPack);
        ContainerGump again = UIManager.GetGump<ContainerGump>(Pack)!;
        Assert.NotSame(first, again);
        Assert.Equal(new Point(743, 24), again.Location);
        Assert.Equal(new Point(1066, 24), SavedPlace(GUMP_TYPE.GT_CONTAINER));

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1066, 24), again.Location);
        Assert.Equal(new Point(1066, 24), SavedPlace(GUMP_TYPE.GT_CONTAINER));
    }

    /// <summary>
    /// With containers opened beside what holds them, a bag opened from the backpack that the player left at (1066, 24)
    /// and that the 800 x 560 screen shows at (743, 24) goes half its own 230 pixels right of the backpack's place for
    /// the player, at 1181, and back by those 230 as the screen does not hold it there: (951, 24), shown at (743, 24) for
    /// now and there once the screen is 1270 x 680 again, as if it had been opened on that screen.
    /// </summary>
    [Fact]
    public void ABagOpenedBesideABackpackShownElsewhereOpensBesideThePlayersPlaceForIt()
    {
        (_bench.Profile.OverrideContainerLocation, _bench.Profile.OverrideContainerLocationSetting) =
            (true, ContainerManager.NearContainer);
        _bench.Receive(OpenPack);
        Item bag = World.GetOrCreateItem(Bag);
        bag.Graphic = ItemGraphics.Bag;
        World.PutInside(bag, World.Items.Get(Pack)!);
        UIManager.GetGump<ContainerGump>(Pack)!.Location = new Point(1066, 24);
        _bench.ResizeScreen(800, 560);

        _bench.Receive(OpenBag);
        ContainerGump opened = UIManager.GetGump<ContainerGump>(Bag)!;
        Assert.Equal(new Point(743, 24), opened.Location);
        Assert.Equal(new Point(951, 24), SavedPlace(GUMP_TYPE.GT_CONTAINER, Bag));

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(951, 24), opened.Location);
    }

    /// <summary>
    /// The buff bar laid out bottom to top (56 x 100) that the player left at (1100, 300) is shown at (786, 300) on
    /// 800 x 560, a quarter of its width on the screen. Five buffs grow it 41 pixels upward, keeping its strip where it
    /// was: the player's place becomes (1100, 259), the strip's (1100, 300) is what the file keeps, and the bar stands at
    /// (1100, 259) once the screen is 1270 x 680 again.
    /// </summary>
    [Fact]
    public void ABuffBarGrownWhileShownElsewhereKeepsThePlayersPlaceAndIsSavedSo()
    {
        BuffGump bar = _bench.Open(new BuffGump(1100, 300));
        _bench.ClickButton(bar, 0);
        _bench.ResizeScreen(800, 560);
        Assert.Equal(new Rectangle(786, 300, 56, 100), bar.Bounds);

        foreach (int icon in (int[])[1001, 1002, 1003, 1005, 1006])
        {
            _bench.Receive(
                $"DF 0000 00000001 {icon:X4} 0001 0000 0000 0000 0000 00000000 0064 000000 000FEA1B 00000000 00000000"
                + "0000 6800 6900 0000  0000 0000  0000 0000");
        }

        Assert.Equal(new Rectangle(786, 259, 56, 141), bar.Bounds);
        Assert.Equal(new Point(1100, 300), SavedPlace(GUMP_TYPE.GT_BUFF));

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 259), bar.Location);
    }

    /// <summary>
    /// Windows closed while the 800 x 560 screen shows them apart from the player's place (1100, 25), a quarter of their
    /// width on it (the backpack is 230 pixels wide, the shard's window 300, the book 408), are remembered at that place,
    /// and open there again on 1270 x 680.
    /// </summary>
    [Theory]
    [InlineData("a container", 743)]
    [InlineData("a shard gump answered", 725)]
    [InlineData("a shard gump the shard closes", 725)]
    [InlineData("a spellbook", 698)]
    public void AWindowClosedWhileShownElsewhereIsRememberedAtThePlayersPlace(string kind, int shownX)
    {
        _bench.Profile.OverrideContainerLocationSetting = ContainerManager.RememberEach;
        Gump window = Open(kind);
        window.Location = new Point(1100, 25);
        _bench.Step();
        _bench.ResizeScreen(800, 560);
        Assert.Equal(new Point(shownX, 25), window.Location);

        Close(kind, window);
        Assert.True(window.IsDisposed);
        uint serial = kind.Contains("shard", StringComparison.Ordinal) ? ShardGumpId : window.LocalSerial;
        Assert.True(UIManager.GetGumpCachePosition(serial, out Point remembered));
        Assert.Equal(new Point(1100, 25), remembered);

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 25), Open(kind).Location);
        _bench.TakeSent();
    }

    /// <summary>
    /// A backpack or a spellbook remembered at (1100, 25) opens on 800 x 560 shown with a quarter of its width (230 and
    /// 408 pixels) on the screen, and at (1100, 25) once the screen is 1270 x 680 again.
    /// </summary>
    [Theory]
    [InlineData("a container", 743)]
    [InlineData("a spellbook", 698)]
    public void AWindowOpenedAtARememberedPlaceIsShownOnTheScreenAtOnce(string kind, int shownX)
    {
        UIManager.SavePosition(kind == "a container" ? Pack : Book, new Point(1100, 25));
        _bench.ResizeScreen(800, 560);

        Gump window = Open(kind);
        Assert.Equal(new Point(shownX, 25), window.Location);
        Assert.Equal(new Point(1100, 25), SavedPlace(window.GumpType));

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 25), window.Location);
    }

    /// <summary>
    /// The menu bar that the profile keeps at (1100, 25) opens on 800 x 560 with a quarter of its 1005 pixels on the
    /// screen, and at (1100, 25) once the screen is 1270 x 680 again.
    /// </summary>
    [Fact]
    public void TheMenuBarOpenedAtItsRememberedPlaceIsShownOnTheScreenAtOnce()
    {
        _bench.Profile.TopbarGumpPosition = new Point(1100, 25);
        _bench.ResizeScreen(800, 560);

        TopBarGump.Create();
        _bench.Step();
        TopBarGump bar = UIManager.GetGump<TopBarGump>()!;
        Assert.Equal(new Point(549, 25), bar.Location);

        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 25), bar.Location);
    }

    /// <summary>
    /// A window that remembers where it was last dragged, dragged to (1100, 25) on 1270 x 680, opens again on 800 x 560
    /// with a quarter of its width on the screen (the world map is 400 pixels wide, the name plates' window 198, the debug
    /// readout as wide as its text), and at (1100, 25) once the screen is 1270 x 680 again.
    /// </summary>
    [Theory]
    [InlineData("the world map", 700)]
    [InlineData("the name plates' window", 751)]
    [InlineData("the debug readout", -1)]
    public void AWindowOpenedWhereItWasLastDraggedIsShownOnTheScreenAtOnce(string kind, int shownX)
    {
        Gump first = OpenRemembering(kind);
        _bench.Drag(first, 1100 - first.X, 25 - first.Y);
        Assert.Equal(new Point(1100, 25), first.Location);
        CloseRemembering(kind, first);
        _bench.ResizeScreen(800, 560);

        Gump again = OpenRemembering(kind);
        Assert.Equal(new Point(shownX < 0 ? 800 - (again.Width >> 2) : shownX, 25), again.Location);
        _bench.ResizeScreen(1270, 680);
        Assert.Equal(new Point(1100, 25), again.Location);
    }

    /// <summary>
    /// A window that code moves while it is shown apart from the player's place is where the player has it now: the
    /// screen's room coming back does not take it to the old place.
    /// </summary>
    [Fact]
    public void AWindowMovedByCodeWhileShownElsewhereStaysWhereItWasMoved()
    {
        Gump window = OpenBox(1100, 25);
        _bench.ResizeScreen(800, 560);
        Assert.Equal(new Point(750, 25), window.Location);

        window.Location = new Point(300, 200);
        _bench.ResizeScreen(1270, 680);
        Assert.Equal((new Point(300, 200), new Point(300, 200)), (window.Location, window.PlayerPlace));
    }

    /// <summary>A drag that ends at the very place where the screen shows the window makes that the player's place.</summary>
    [Fact]
    public void ADragEndingWhereTheWindowIsShownMakesThatThePlayersPlace()
    {
        Gump window = OpenBox(1100, 25);
        _bench.ResizeScreen(800, 560);
        Assert.Equal(new Point(750, 25), window.Location);

        _bench.Input.MoveMouse(760, 35);
        _bench.Step();
        _bench.Input.MouseDown();
        _bench.Step();
        _bench.Input.MoveMouse(560, 135);
        _bench.Step();
        _bench.Input.MoveMouse(760, 35);
        _bench.Step();
        _bench.Input.MouseUp();
        _bench.Step();

        _bench.ResizeScreen(1270, 680);
        Assert.Equal((new Point(750, 25), new Point(750, 25)), (window.Location, window.PlayerPlace));
    }

    /// <summary>A movable window 200 x 100 at the player's place given.</summary>
    private Gump OpenBox(int x, int y)
    {
        var window = new Gump(0, 0) { CanMove = true, AcceptMouseInput = true, Width = 200, Height = 100 };
        window.WantUpdateSize = false;
        return _bench.Open(window, x, y);
    }

    private Gump Open(string kind)
    {
        switch (kind)
        {
            case "a container":
                _bench.Receive(OpenPack);
                return UIManager.GetGump<ContainerGump>(Pack)!;
            case "a spellbook":
                _bench.Receive(FillBook);
                _bench.Receive(OpenBook);
                return UIManager.GetGump<SpellbookGump>(Book)!;
            default:
                Gump gump = ServerGumps.CreateGump(5, ShardGumpId, 16, 32, "{ resizepic 0 0 9200 300 200 }", [])!;
                _bench.Step();
                return gump;
        }
    }

    private void Close(string kind, Gump window)
    {
        if (kind == "a shard gump answered")
        {
            window.OnButtonClick(1);
        }
        else if (kind == "a shard gump the shard closes")
        {
            _bench.Receive($"BF 000D 0004 {ShardGumpId:X8} 00000000");
        }
        else
        {
            window.Dispose();
        }

        _bench.Step();
    }

    private Gump OpenRemembering(string kind)
    {
        switch (kind)
        {
            case "the world map":
                WorldMapGump.Open();
                _bench.Step();
                return UIManager.GetGump<WorldMapGump>()!;
            case "the debug readout":
                TopBarGump.Create();
                UIManager.GetGump<TopBarGump>()!.OnButtonClick(DebugButton);
                _bench.Step();
                return UIManager.GetGump<DebugGump>()!;
            default:
                NameOverHeadManager.Open();
                _bench.Step();
                return UIManager.GetGump<NameOverHeadHandlerGump>()!;
        }
    }

    private void CloseRemembering(string kind, Gump window)
    {
        if (kind == "the name plates' window")
        {
            NameOverHeadManager.Close();
        }
        else
        {
            UIManager.GetGump<TopBarGump>()?.Dispose();
            window.Dispose();
        }

        _bench.Step();
    }

    /// <summary>The place that the saved windows file holds for the one window of a kind.</summary>
    private Point SavedPlace(GUMP_TYPE kind, uint? serial = null)
    {
        _bench.Profile.Save(UIManager.GetSavableGumps());
        string file = Path.Combine(_bench.Profile.CreateFolder(), "gumps.xml");
        XElement window = XDocument.Load(file).Descendants("gump").Single(element =>
            (int)element.Attribute("type")! == (int)kind && (serial is null || (uint)element.Attribute("serial")! == serial));
        return new Point((int)window.Attribute("x")!, (int)window.Attribute("y")!);
    }
}
