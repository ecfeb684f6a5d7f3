/*
 * Checks which picture the game pointer takes, who draws it, and how held items and tooltips
 * behave beside it. The tests change static state such as Settings, TargetManager and ItemHold,
 * let frames run through MoveTo or Bench, then read the pointer or the pixels of a screenshot. A
 * change shows only after a frame has run, so the check has to follow a step.
 */
using Velkyn.Engine.Windowing;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;

namespace Velkyn.Game.Tests.Actions;

public sealed class CursorTests : ActionTest
{
    private static GameCursor Pointer => UIManager.GameCursor!;

    [Fact]
    public void TheArrowPointsFromTheCentreToTheMouse()
    {
        (int X, int Y)[] moves = [(4, -10), (10, -5), (10, -4), (5, 10), (0, 1), (-7, 7), (-1, 0), (-5, -10), (0, 0)];

        // Directions run clockwise from 0, straight up. An offset of (10, -5), twice as wide as
        // high, still counts as diagonal 1, while (10, -4) counts as 2. Without any offset the
        // last argument, 99, comes back.
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, 7, 99],
            moves.Select(move => GameCursor.GetMouseDirection(50, 50, 50 + move.X, 50 + move.Y, 99)));
    }

    [Fact]
    public void ThePictureFollowsTheMostUrgentState()
    {
        Action[] changes =
        [
            () => Pointer.IsLoading = false,
            () => Pointer.IsLoading = true,
            () => Pointer.IsDraggingCursorForced = true,
            () => TargetManager.SetTargeting(CursorTarget.Object, 1, TargetType.Neutral),
            () => Bench.Player.InWarMode = true,
        ];

        // Nothing is taken back between the changes, so each number has to win over the states set
        // before it.
        Assert.Equal([8307, 8311, 8306, 8310, 8287], changes.Select(change =>
        {
            change();
            Bench.Step();
            return (int)Pointer.Graphic;
        }));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EitherTheDesktopOrTheFrameShowsTheCursor(bool byDesktop)
    {
        Settings.GlobalSettings.RunMouseInASeparateThread = byDesktop;
        MoveTo(100, 100);

        var picture = Bench.Engine.Screenshot();

        Assert.Equal(byDesktop, Cursor.Visible);
        // This compares a pixel 5 right of and 10 below the pointer with one far away; they are
        // equal only if the frame holds no cursor.
        Assert.Equal(byDesktop, picture[105, 110] == picture[300, 300]);
    }

    [Fact]
    public void OverAWidgetNoSecondCursorShowsInTheCorner()
    {
        Settings.GlobalSettings.RunMouseInASeparateThread = false;
        Engine.Input.EngineInput.WidgetHitTest = position => position.X > 50;
        MoveTo(100, 100);

        var picture = Bench.Engine.Screenshot();

        // The pixel (5, 10) is where a cursor drawn at the window's origin would show, by the same
        // offset as around a pointer.
        Assert.Equal(picture[300, 300], picture[5, 10]);
    }

    [Fact]
    public void APinnedItemIsTakenUpOnlyAfterThePointerHasLeftAndComeBack()
    {
        GameActions.PickUp(AddItem(0x4000_0001, ItemGraphics.Apple), 0, 0, 1);
        MoveTo(100, 100);
        ItemHold.Pin(new Point(100, 100));

        MoveTo(102, 100);
        MoveTo(300, 100);
        Assert.True(ItemHold.IsFixedPosition);
        // The first move to (102, 100) left the item pinned. The same spot takes it up now only
        // because the pointer has been at x 300 in between.
        MoveTo(102, 100);

        Assert.True(ItemHold.IsOnPointer);
    }

    [Fact]
    public void AuraStackAndHintAreDrawnWithoutAllocating()
    {
        Settings.GlobalSettings.RunMouseInASeparateThread = false;
        Profile.AuraOnMouse = true;
        var window = new Gump(0, 0);
        window.Add(new ResizePic(9270) { Width = 300, Height = 200 });
        window.Add(new HitBox(20, 20, 260, 160, "A hint", alpha: 1));
        Bench.Open(window, 0, 0);
        GameActions.PickUp(AddItem(0x4000_0001, ItemGraphics.Apple, amount: 5), 0, 0, 0);
        ItemHold.Pin(new Point(50, 50));
        TargetManager.SetTargeting(CursorTarget.Object, 1, TargetType.Harmful);

        MoveTo(150, 80);
        Bench.Advance(500);
        Bench.SavePicture("cursor");

        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    [Fact]
    public void AnObjectsTooltipDoesNotCoverTheMenuThatOpensAtThePointer()
    {
        const uint Serial = 0x4000_0001;
        AddItem(Serial, ItemGraphics.Apple);
        World.OPL.Add(Serial, 1, "an apple", "");
        var box = new HitBox(0, 0, 300, 200, alpha: 1);
        box.SetTooltip(Serial);
        var window = new Gump(0, 0);
        window.Add(box);
        Bench.Open(window, 0, 0);
        MoveTo(100, 80);
        // Proves that the comparison can see a tooltip at all; without it the final False could
        // pass for the wrong reason.
        Assert.True(TooltipChangesThePicture());

        var data = new PopupMenuData(Serial, [new(3000050, 0, 0xFFFF, 0, 0)]);
        UIManager.ShowGamePopup(new PopupMenuGump(data) { X = 100, Y = 80 });

        Assert.False(TooltipChangesThePicture());
    }

    private bool TooltipChangesThePicture()
    {
        // ToList takes both screenshots before they are compared. The flags stay at 0x20
        // afterwards, and the next call starts again from 0.
        var pictures = ((int[])[0, 0x20]).Select(features =>
        {
            World.ClientFeatures.SetFlags((CharacterListFlags)features);
            Bench.Advance(1000);
            return Bench.Engine.Screenshot();
        }).ToList();
        return Enumerable.Range(100, 40).Any(y => pictures[0][120, y] != pictures[1][120, y]);
    }

    private void MoveTo(int x, int y)
    {
        Bench.Input.MoveMouse(x, y);
        Bench.Step(2);
    }
}
