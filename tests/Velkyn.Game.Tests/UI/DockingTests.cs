/*
 * Checks how anchoring windows snap together, move, close and are saved as a group. xUnit builds a
 * new instance for each case, so a case starts with a 640 by 480 screen and a host tile of 40 by
 * 40 at (200, 200). Drop brings further tiles in by dragging them with the mouse, and the tests
 * then read positions, disposal or the group found through the static UIManager.AnchorManager.
 */
using System.Text;
using System.Xml;
using Velkyn.Engine.Input;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

public sealed class DockingTests : IDisposable
{
    private readonly WindowBench _bench = new(640, 480);
    private readonly Tile _host;

    public DockingTests() => _host = _bench.Open(new Tile(1), 200, 200);

    public void Dispose() => _bench.Dispose();

    /// <summary>
    /// The host covers 200 to 240 on both axes. A tile at (230, 205) overlaps its right edge by 10,
    /// so it goes to x = 240 and takes the host's y. At (220, 220) it leans right and down equally
    /// and goes below; at (250, 200) a gap of 10 remains and nothing snaps.
    /// </summary>
    [Theory]
    [InlineData(230, 205, 240, 200)]
    [InlineData(170, 205, 160, 200)]
    [InlineData(205, 170, 200, 160)]
    [InlineData(220, 220, 200, 240)]
    [InlineData(250, 200, 250, 200)]
    public void AWindowSnapsToTheSideItLeansTo(int dropX, int dropY, int x, int y) =>
        Assert.Equal(new Point(x, y), Drop(new Tile(2), dropX, dropY).Location);

    [Fact]
    public void OtherKindsAndTakenCellsDoNotDock()
    {
        // This takes the cell on the right, so tile 3 leans to an occupied one. Tile 4 leans to
        // the free cell above, where its kind keeps it apart.
        Drop(new Tile(2), 230, 200);

        Assert.Null(UIManager.AnchorManager[Drop(new Tile(3), 215, 200)]);
        Assert.Null(UIManager.AnchorManager[Drop(new Tile(4, kind: ANCHOR_TYPE.HEALTHBAR), 200, 170)]);
    }

    [Fact]
    public void AGroupMovesAsOneAndKeepsItsShapeAtTheScreensEdge()
    {
        Tile wide = Drop(new Tile(2, cells: 2), 150, 200);

        // The pointer travels 437 to the right, which would put the host at x = 637. It stops at
        // 630 with 10 of its 40 pixels on the screen, and the wide tile stays 80 to its left.
        _bench.Input.Drag(202, 202, 639, 102);

        Assert.Equal((new Point(630, 100), new Point(550, 100)), (_host.Location, wide.Location));
    }

    [Fact]
    public void AGroupThatASmallerScreenLeavesPartlyOnItStaysWhereItWasLeft()
    {
        Tile docked = Drop(new Tile(2), 230, 200);
        _bench.Input.Drag(202, 202, 562, 202);
        Assert.Equal((new Point(560, 200), new Point(600, 200)), (_host.Location, docked.Location));

        // The group spans 560 to 640, so half of it still shows at a width of 600 and it does not
        // move, although the docked tile is wholly outside.
        _bench.ResizeScreen(600, 480);

        Assert.Equal((new Point(560, 200), new Point(600, 200)), (_host.Location, docked.Location));
    }

    /// <summary>
    /// A group restored wholly beyond a screen too narrow for it comes onto it whole, as far as a drag leaves a window,
    /// and back where it was left once the screen holds it again; so it does after the screen shrinks and grows back.
    /// </summary>
    [Fact]
    public void ARestoredGroupComesBackWhereItWasLeftOnceTheScreenHoldsItAgain()
    {
        Tile docked = Drop(new Tile(2), 230, 200);
        _bench.Input.Drag(202, 202, 562, 202);
        (Point, Point) left = (new Point(560, 200), new Point(600, 200));
        Assert.Equal(left, (_host.Location, docked.Location));

        // As a login reads them, at their places, while the program's window is still narrower.
        _bench.ResizeScreen(560, 480);
        (_host.Location, docked.Location) = left;
        UIManager.AddRestored(_host);
        UIManager.AddRestored(docked);
        _bench.Step();
        // A quarter of the group's 80 pixels, 20, on the screen.
        Assert.Equal((new Point(540, 200), new Point(580, 200)), (_host.Location, docked.Location));
        _bench.ResizeScreen(640, 480);
        Assert.Equal(left, (_host.Location, docked.Location));

        _bench.ResizeScreen(600, 480);
        _bench.ResizeScreen(640, 480);
        Assert.Equal(left, (_host.Location, docked.Location));
    }

    /// <summary>
    /// A window docked to a group that a narrow screen shows away from where it was left: the group is then where the
    /// player sees it, and keeps its shape when the screen grows.
    /// </summary>
    [Fact]
    public void AWindowDockedToAGroupShownElsewhereKeepsTheGroupsShapeWhenTheScreenGrows()
    {
        Tile docked = Drop(new Tile(2), 230, 200);
        _bench.Input.Drag(202, 202, 562, 202);
        _bench.ResizeScreen(560, 480);
        (_host.Location, docked.Location) = (new Point(560, 200), new Point(600, 200));
        UIManager.AddRestored(_host);
        UIManager.AddRestored(docked);
        _bench.Step();
        Assert.Equal(540, _host.X);

        // The tile covers 510 to 550 and overlaps the host shown at 540, so it docks at 500. The
        // shown place then becomes the group's own: the wider screen no longer sends the host back
        // to 560.
        Tile added = Drop(new Tile(3), 510, 205);
        Assert.Equal(500, added.X);
        _bench.ResizeScreen(640, 480);

        Assert.Equal((500, 540, 580), (added.X, _host.X, docked.X));
    }

    [Fact]
    public void DraggingWithAltFreesAWindowAndDissolvesAPair()
    {
        Tile docked = Drop(new Tile(2), 230, 200);

        _bench.Input.KeyDown(SDL_Keycode.SDLK_LALT);
        _bench.Input.Drag(245, 230, 445, 230);

        Assert.Equal((200, 440), (_host.X, docked.X));
        // A lone window makes no group, so the host loses its entry when its partner leaves.
        Assert.Null(UIManager.AnchorManager[_host]);
    }

    [Theory]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, true, false)]
    [InlineData(false, true, true, true)]
    public void TheOptionsDecideWhatARightClickCloses(bool needsAlt, bool closeAll, bool clickedCloses, bool otherCloses)
    {
        _bench.Profile.HoldDownKeyAltToCloseAnchored = needsAlt;
        _bench.Profile.CloseAllAnchoredGumpsInGroupWithRightClick = closeAll;
        Tile docked = Drop(new Tile(2), 230, 200);

        _bench.Click(docked, PointerButton.Right);

        Assert.Equal((clickedCloses, otherCloses), (docked.IsDisposed, _host.IsDisposed));
    }

    [Fact]
    public void AGroupIsSavedCellByCellAfterGrowingToTheLeft()
    {
        Drop(new Tile(2, cells: 2), 150, 200);
        var saved = new StringBuilder();
        // The writer buffers, so it has to be disposed before the text is read.
        using (var writer = XmlWriter.Create(saved, new XmlWriterSettings { OmitXmlDeclaration = true }))
        {
            UIManager.AnchorManager.Save(writer);
        }

        // The wide tile fills two columns and is written once for each, with the same serial and
        // place. Docking on the left pushes the host from column 0 to column 2.
        Assert.Equal(
            "<anchored_group_gump matrix_w='3' matrix_h='1'>"
            + "<gump type='0' x='120' y='200' serial='2' matrix_x='0' matrix_y='0' />"
            + "<gump type='0' x='120' y='200' serial='2' matrix_x='1' matrix_y='0' />"
            + "<gump type='0' x='200' y='200' serial='1' matrix_x='2' matrix_y='0' /></anchored_group_gump>",
            saved.Replace('"', '\'').ToString());
    }

    private Tile Drop(Tile tile, int x, int y)
    {
        _bench.Open(tile, 0, 0);
        // The pointer grips the tile 5 pixels inside its corner and moves by (x, y), so the corner
        // reaches (x, y) before any snapping.
        _bench.Input.Drag(5, 5, x + 5, y + 5);
        _bench.Advance(400);
        return tile;
    }

    private sealed class Tile : AnchorableGump
    {
        public Tile(uint serial, int cells = 1, ANCHOR_TYPE kind = ANCHOR_TYPE.SPELL)
            : base(serial, 0)
        {
            (AnchorType, WidthMultiplier) = (kind, cells);
            Height = GroupMatrixWidth = GroupMatrixHeight = 40;
            Width = 40 * cells;
            AcceptMouseInput = CanMove = true;
        }
    }
}
