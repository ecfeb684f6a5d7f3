using Velkyn.Engine.Windowing;
using Velkyn.Game.Managers.Targeting;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Scenes;

/// <summary>
/// The game view shown apart from the player's choice: a view chosen at (100, 40), 1480 x 840, on 1600 x 900 and then
/// a screen of 800 x 600 shows it as large as fits, its frame at (-5, -5). The handle is 11 pixels across with its
/// middle pixel on the frame's corner, so that it ends 6 past it: the view is 800 + 5 - (10 + 6) = 789 pixels wide
/// and 589 high, and the view's own corner lies at the screen's (0, 0).
/// </summary>
public sealed class GameViewTests : SceneFixture
{
    private static readonly Point ChosenPlace = new(100, 40), ChosenSize = new(1480, 840);

    private static readonly Rectangle ShellButtonAt800x600 = new(758, 558, 34, 34);

    private static WorldViewportGump Frame => UIManager.GetGump<WorldViewportGump>()!;

    private static Button Handle => WindowBench.Find<Button>(Frame).First();

    public static TheoryData<bool, Point> HandleDrags => new()
    {
        // The handle ends 6 past the frame, which ends 5 past the view, so at (-5, -5) the view may be 800 + 5 - 16 =
        // 789 wide and 589 high.
        { false, new Point(789, 589) },

        // The shell's button, 758 to 792 across and 558 to 592 down, takes the corner: the handle stops left of it,
        // its right edge at 758, which leaves the view 42 pixels narrower, 747 x 589, as a view 42 pixels lower
        // (789 x 547) would be smaller.
        { true, new Point(747, 589) },
    };

    [Theory]
    [MemberData(nameof(HandleDrags))]
    public void AHandleLetGoPastTheCornerStaysWholeOnTheScreenAndClearOfTheShellsButtonAlsoAfterALogIn(
        bool withShellButton, Point expected)
    {
        ShowAwayFromChosen();
        using var button = new ShellButtonShown(withShellButton ? ShellButtonAt800x600 : Rectangle.Empty);
        Engine.Step();
        TakeSent();

        Bench.Drag(Handle, 300, 300);

        // The frame ends at -5 + width + 10, the handle 5 before it and 6 past it: down to -5 + 589 + 10 + 6 = 600.
        var handle = new Rectangle(expected.X, 589, 11, 11);
        Assert.Equal((new Point(-5, -5), expected), Shown());
        Assert.Equal(handle, HandleBox());
        Assert.Equal((new Point(-5, -5), expected), (Profile.GameWindowPosition, Profile.GameWindowSize));
        Assert.Equal([$"BF 00 0D 00 05 00 00 {expected.X >> 8:X2} {expected.X & 0xFF:X2} 00 00 02 4D"], TakeSent());

        LogIn();
        Assert.Equal(handle, HandleBox());

        // The handle can be taken hold of again.
        Bench.Drag(Handle, -100, -100);
        Assert.Equal((new Point(-5, -5), expected - new Point(100, 100)), Shown());
    }

    /// <summary>
    /// A drop that would put the handle off the screen or under the shell's button: a 600 x 480 view (frame 610 x 490,
    /// the handle 6 past it) dropped far to the bottom right of 800 x 600 lies at most at (800 - 616, 600 - 496) =
    /// (184, 104); its handle, then 789 to 800 across and 589 to 600 down, lies on the button by 42 pixels each way, and
    /// the frame goes 42 pixels up, to 62 (a move as short as one to the left keeps the view's height as well), where
    /// the player's place is stored.
    /// </summary>
    [Fact]
    public void AViewDroppedWithItsHandleUnderTheShellsButtonGoesUpUntilTheHandleIsClearOfIt()
    {
        Bench.ResizeScreen(800, 600);
        using var button = new ShellButtonShown(ShellButtonAt800x600);
        Frame.PlaceOnScreen(new Point(10, 10), new Point(600, 480));
        Engine.Step();

        Input.Drag(100, 11, 600, 400);

        Assert.Equal((new Point(184, 62), new Point(600, 480)), Shown());
        Assert.Equal(new Rectangle(789, 547, 11, 11), HandleBox());
        Assert.Equal(new Point(184, 62), Profile.GameWindowPosition);
    }

    /// <summary>
    /// View Scale 2 on a client area of 800 x 580 lays the windows out on 400 x 290 units. The view is shown as large
    /// as fits, 400 + 5 - 16 = 389 wide and 290 + 5 - 16 = 279 high, though the least height the player may choose is
    /// 300: the chat line then ends at the view's foot, 0 + 279, and the handle at 400 and 290. A
    /// view chosen at that least size, 200 x 300 at (10, 10), keeps its width and place across and is shown 279 high,
    /// its frame raised to -5.
    /// </summary>
    [Theory]
    [InlineData(100, 40, 1480, 840, -5, 389)]
    [InlineData(10, 10, 200, 300, 10, 200)]
    public void AtViewScaleTwoOn800x600TheViewIsAsLargeAsFitsWithItsChatLineWholeAndItsHandleOnTheScreen(
        int x, int y, int width, int height, int shownX, int shownWidth)
    {
        Bench.ResizeScreen(1600, 900);
        Frame.PlaceOnScreen(new Point(x, y), new Point(width, height));
        Bench.ResizeScreen(800, 580);
        ((HostbedGameWindow)Bench.Game.Window).Scale = 2;
        Engine.Step();
        Assert.Equal(new Point(400, 290), UIManager.ScreenSize);

        Assert.Equal((new Point(shownX, -5), new Point(shownWidth, 279)), Shown());
        Rectangle chat = UIManager.ChatLineArea;
        Assert.True(chat is { Y: > 0, Bottom: 279, Height: > 0 }, $"The chat line {chat} does not end at the view's foot.");
        Assert.Equal(new Rectangle(shownX + shownWidth + 5, 279, 11, 11), HandleBox());
        Assert.Equal((new Point(x, y), new Point(width, height)), (Profile.GameWindowPosition, Profile.GameWindowSize));
    }

    /// <summary>
    /// At View Scale 2 (400 x 290 units) the 200 x 300 view at (10, 10) is shown 279 high with its frame at -5. Its handle
    /// dragged by (50, 50) makes it 250 wide (there is room up to 400 - 10 - 16 = 374) and wants it 279 + 50 high, more than
    /// fits: the player's size takes the 279 that fit raised to the least height that may be chosen, 250 x 300, shown
    /// 279 high. The shard is told the player's size, as at the log in: 250 = 0xFA and 300 = 0x12C, never less than
    /// may be chosen.
    /// </summary>
    [Fact]
    public void AHandleDragTellsTheShardThePlayersSizeThoughTheScreenShowsLess()
    {
        Bench.ResizeScreen(1600, 900);
        Frame.PlaceOnScreen(new Point(10, 10), new Point(200, 300));
        Bench.ResizeScreen(800, 580);
        ((HostbedGameWindow)Bench.Game.Window).Scale = 2;
        Engine.Step();
        Assert.Equal((new Point(10, -5), new Point(200, 279)), Shown());
        TakeSent();

        Bench.Drag(Handle, 50, 50);

        Assert.Equal((new Point(10, -5), new Point(250, 279)), Shown());
        Assert.Equal((new Point(10, -5), new Point(250, 300)), (Profile.GameWindowPosition, Profile.GameWindowSize));
        Assert.Equal(["BF 00 0D 00 05 00 00 00 FA 00 00 01 2C"], TakeSent());
    }

    /// <summary>
    /// Texts are kept inside the view as it is shown, 6 pixels in from the frame's edges: from x = -5 + 6 = 1 to
    /// 1 + 789 = 790, where the player's place would keep them from 106.
    /// </summary>
    [Fact]
    public void OverheadTextsAreKeptInsideTheViewWhereItIsShown()
    {
        ShowAwayFromChosen();
        const string Speech = "Hear ye, hear ye, the crier of the town of Aldmoor brings word";
        Mobile west = AddMobile(X - 8, Y + 8), east = AddMobile(X + 8, Y - 8);
        west.AddMessage(MessageType.Regular, Speech, TEXT_TYPE.OBJECT);
        east.AddMessage(MessageType.Regular, Speech, TEXT_TYPE.OBJECT);
        Engine.Step(2);

        TextObject westText = FirstText(west), eastText = FirstText(east);
        Assert.Equal(1, westText.RealScreenPosition.X);
        Assert.Equal(790, eastText.RealScreenPosition.X + eastText.RenderedText!.Width);
    }

    /// <summary>
    /// The player stands in the middle of the view: its tile's middle at the view's corner (0, 0) plus half of 789 x 589,
    /// (394, 294). A target's health line is drawn 34 x 8 with its top left corner 17 pixels left of and 4 above that
    /// point, at (377, 290); read from the player's place it would lie 105 pixels right and 45 lower.
    /// </summary>
    [Fact]
    public void ATargetsHealthLineIsDrawnOverTheViewWhereItIsShown()
    {
        ShowAwayFromChosen();
        (Player.Hits, Player.HitsMax) = (25, 50);
        Engine.Advance(400);
        var before = Engine.Screenshot();

        TargetManager.SelectedTarget = Player.Serial;
        Engine.Step();
        var after = Engine.Screenshot();

        var changed = new List<Point>();
        for (int y = 250; y < 400; y++)
        {
            for (int x = 330; x < 550; x++)
            {
                if (before[x, y] != after[x, y])
                {
                    changed.Add(new Point(x, y));
                }
            }
        }

        Assert.Equal(
            new Rectangle(377, 290, 34, 8),
            new Rectangle(
                changed.Min(p => p.X), changed.Min(p => p.Y),
                changed.Max(p => p.X) + 1 - changed.Min(p => p.X), changed.Max(p => p.Y) + 1 - changed.Min(p => p.Y)));
    }

    /// <summary>
    /// Bars opened for a selection stack down from (100, 100), 60 high and 2 apart, while they begin above 100 pixels
    /// from the foot of the view as shown, -5 + 589 - 100 = 484: the seventh begins at 100 + 6 x 62 = 472, and the
    /// eighth, at 534, begins a second column at the top. By the player's place the column would go on to 780.
    /// </summary>
    [Fact]
    public void BarsOpenedForASelectionWrapAtTheFootOfTheViewWhereItIsShown()
    {
        ShowAwayFromChosen();
        Mobile[] selected = [.. Enumerable.Range(0, 8).Select(i => AddMobile(X + 1 + i, Y + 1))];

        HealthBars.OpenInColumns(selected, Profile);

        Point[] places = [.. selected.Select(mobile => UIManager.GetGump<BaseHealthBarGump>(mobile.Serial)!.Location)];
        Assert.Equal([100, 162, 224, 286, 348, 410, 472], places[..7].Select(place => place.Y));
        Assert.All(places[..7], place => Assert.Equal(100, place.X));
        Assert.Equal(100, places[7].Y);
        Assert.True(places[7].X > 100, $"The eighth bar at {places[7]} does not begin a second column.");
    }

    /// <summary>
    /// Over the world the cursor is an arrow from the middle of the view as shown, (-5 + 394, -5 + 294) = (389, 289):
    /// straight up to a pointer at (394, 100). From the middle of the player's place, (840, 460), it would point up
    /// and left.
    /// </summary>
    [Fact]
    public void TheCursorPointsFromTheMiddleOfTheViewWhereItIsShown()
    {
        ShowAwayFromChosen();
        Input.MoveMouse(394, 100);
        Engine.Step(2);

        Assert.Equal(8298, UIManager.GameCursor!.Graphic);
    }

    /// <summary>
    /// A view closed in the frame in which the screen changes is left where it was and no longer sets the view's place.
    /// </summary>
    [Fact]
    public void AClosedViewIsNotLaidOutAgain()
    {
        Bench.ResizeScreen(1600, 900);
        Frame.PlaceOnScreen(ChosenPlace, ChosenSize);
        Engine.Step();
        WorldViewportGump closed = Frame;
        closed.Dispose();

        Bench.ResizeScreen(800, 600);

        Assert.Equal(ChosenPlace, closed.Location);
        Assert.Equal(new Rectangle(100, 40, 1480, 840), Profile.ShownGameWindow);
    }

    private static TextObject FirstText(GameObject obj) => (TextObject)obj.TextContainer!.Items!;

    private static (Point, Point) Shown()
    {
        WorldViewport view = WindowBench.Find<WorldViewport>(Frame).Single();
        return (Frame.Location, new Point(view.Width, view.Height));
    }

    private static Rectangle HandleBox() =>
        new(Frame.X + Handle.X, Frame.Y + Handle.Y, Handle.Width, Handle.Height);

    private void ShowAwayFromChosen()
    {
        Bench.ResizeScreen(1600, 900);
        Frame.PlaceOnScreen(ChosenPlace, ChosenSize);
        Engine.Step();
        Bench.ResizeScreen(800, 600);
        Assert.Equal((new Point(-5, -5), new Point(789, 589)), Shown());
        Assert.Equal((ChosenPlace, ChosenSize), (Profile.GameWindowPosition, Profile.GameWindowSize));
    }

    /// <summary>A new view from the profile, as the game scene makes one at a log in.</summary>
    private void LogIn()
    {
        Frame.Dispose();
        Engine.Step();
        UIManager.Add(new WorldViewportGump(Scene, Profile));
        Engine.Step();
    }

    /// <summary>The shell's button over the game while the test runs; the next test starts without it.</summary>
    private sealed class ShellButtonShown : IDisposable
    {
        public ShellButtonShown(Rectangle box) => UIManager.ShellButton = box;

        public void Dispose() => UIManager.ShellButton = Rectangle.Empty;
    }
}
