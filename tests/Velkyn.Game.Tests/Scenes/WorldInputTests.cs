/*
 * Drives the world scene with scripted mouse, keyboard, wheel and joystick input and checks the
 * packets sent and the state of targeting, chat, item holding and path walking. Input is queued
 * and takes effect when frames run, so the tests choose with Step and Advance which events share a
 * frame and how much time lies between them. TakeSent empties the record of packets, and many
 * tests call it once just to drop what the preparation sent. Expected packets are hexadecimal text
 * that starts with the packet's number.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.Walking;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Items;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.Scenes;

public sealed class WorldInputTests : SceneFixture
{
    /// <summary>
    /// The second byte is the direction, with 80 added for running: right is 1, up is 7 and
    /// down-left is 4. At 189 pixels from the middle the player walks (01), at 190 it runs (81).
    /// </summary>
    [Theory]
    [InlineData(189, 0, "02 01")]
    [InlineData(190, 0, "02 81")]
    [InlineData(0, -60, "02 07")]
    [InlineData(-60, 60, "02 04")]
    public void TheRightButtonWalksTowardThePointerAndRunsFromAfar(int dx, int dy, string request)
    {
        Input.MoveMouse(310 + dx, 250 + dy);
        Input.MouseDown(PointerButton.Right);
        Engine.Step(3);
        // Only the first request is looked at, since the button stays down and more may follow.
        Assert.StartsWith(request, TakeSent()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void ADoubleClickWithinOneSlowFrameUsesWhatThePointerCameToFromOutsideTheView()
    {
        Item chest = AddItem(ItemGraphics.Chest, X + 2, Y);
        // The pointer starts outside the view, so the chest cannot have been found under it before
        // the clicks.
        Input.MoveMouse(1000, 600);
        Engine.Advance(400);
        TakeSent();

        Point point = OnScreen(chest, lift: 5);
        Input.MoveMouse(point.X, point.Y);
        // The move and both clicks are queued with no frame in between, so one long frame has to
        // find the chest and count the double click.
        Input.MouseDown();
        Input.MouseUp();
        Input.MouseDown();
        Input.MouseUp();
        Engine.Step(2, seconds: 0.2f);
        Assert.Contains("06 40 00 00 02", TakeSent());
    }

    [Fact]
    public void ArrowsAndTheJoystickWalk()
    {
        // Down and right together give the direction between them, 2.
        Input.KeyDown(SDLK_DOWN);
        Input.KeyDown(SDLK_RIGHT);
        Engine.Step(3);
        Input.KeyUp(SDLK_DOWN);
        Input.KeyUp(SDLK_RIGHT);
        Engine.Advance(600);
        // The keys were held for three frames, yet only one step may have been asked for.
        Assert.StartsWith("02 02", Assert.Single(TakeSent()), StringComparison.Ordinal);

        (Scene.JoystickInput, Scene.JoystickRunThreshold) = (new Vector2(1, 0), 0.5f);
        Engine.Step();
        // The stick is pushed fully to the right, beyond the threshold of 0.5, which makes it a
        // run: 80 + 1.
        Assert.StartsWith("02 81", TakeSent()[0], StringComparison.Ordinal);
    }

    [Fact]
    public void TypingMovesNobodyAndEnterOrAPrefixOpensAClosedChatLine()
    {
        Input.Type("hi");
        // The arrow key goes to the open chat line here, so it must not become a step.
        Input.Press(SDLK_LEFT);
        Assert.Empty(TakeSent());

        Profile.ActivateChatAfterEnter = Profile.ActivateChatAdditionalButtons = true;
        // With these options on, Enter closes the open line, and the slash then serves as a prefix
        // that opens it.
        Input.Press(SDLK_RETURN);
        Assert.False(UIManager.SystemChat!.IsActive);
        Input.Press(SDLK_SLASH);
        Assert.True(UIManager.SystemChat.IsActive);
    }

    [Fact]
    public void HoldingTabIsWarUntilItsRelease()
    {
        Profile.HoldDownKeyTab = true;
        Input.Press(SDLK_TAB);
        // Five characters cover two bytes, the packet number and the war flag: on at the press,
        // off at the release.
        Assert.Equal(["72 01", "72 00"], TakeSent().Select(packet => packet[..5]));
    }

    [Fact]
    public void AControlThatCapturesKeysKeepsTabAndEscapeFromTheWorld()
    {
        Profile.HoldDownKeyTab = false;
        var capture = new KeyCapture();
        UIManager.Add(capture);
        UIManager.KeyboardFocusControl = capture;
        // An active target cursor shows whether Escape got through, because Escape would cancel
        // it.
        TargetManager.SetTargeting(CursorTarget.Position, 9, TargetType.Neutral);

        Input.Press(SDLK_TAB);
        Input.Press(SDLK_ESCAPE);

        Assert.Equal([SDLK_TAB, SDLK_ESCAPE], capture.Keys);
        Assert.True(TargetManager.IsTargeting);
        Assert.Empty(TakeSent());

        // With the focus back on the chat line, Tab reaches the world again. Holding is off, so
        // the release sends nothing and only one packet is expected.
        UIManager.KeyboardFocusControl = UIManager.SystemChat!.TextBoxControl;
        Input.Press(SDLK_TAB);
        Assert.Equal(["72 01"], TakeSent().Select(packet => packet[..5]));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    public void AClickWaitsForASecondOneAtAnyZoom(float scale)
    {
        Scene.Scale = scale;
        Point at = Hover(AddMobile(X + 2, Y), lift: 40);
        TakeSent();
        Input.Click(at.X, at.Y);
        // A click is held back until it is clear that no second one follows, so nothing may be
        // sent yet.
        Assert.Empty(TakeSent());
        Engine.Advance(400);
        // After the wait it goes out as a single click, 09, with the serial of the mobile.
        Assert.Contains("09 00 00 00 02", TakeSent());

        Input.DoubleClick(at.X, at.Y);
        Engine.Advance(400);
        // The exact match also shows that no single click is sent beside the double click.
        Assert.Equal(["06 00 00 00 02"], TakeSent());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void ADoubleClickCountsOnceWhereverASlowFrameSplitsIt(int eventsInFirstFrame)
    {
        Hover(AddMobile(X + 2, Y), lift: 40);
        TakeSent();
        for (int i = 0; i < 4; i++)
        {
            // Runs a frame only before the event with the given number. With 2, the first press
            // and release fall into one frame and the second pair into the next; with 0, all four
            // come after it.
            Engine.Step(i == eventsInFirstFrame ? 1 : 0);
            (i % 2 == 0 ? Input.MouseDown : (Action<PointerButton>)Input.MouseUp)(PointerButton.Left);
        }

        Engine.Advance(400);
        Assert.Equal(["06 00 00 00 02"], TakeSent());
    }

    [Fact]
    public void AClickedStaticShowsItsNameOnce()
    {
        Static barrel = Put(Static.Create(ItemGraphics.Barrel, 0), X + 2, Y);
        for (int i = 0; i < 2; i++)
        {
            Point at = Hover(barrel, lift: 10);
            Input.Click(at.X, at.Y);
        }

        // The second click must not stack a second copy of the name on the same static.
        Assert.Equal(1, barrel.TextContainer?.Size);
        Assert.Equal(barrel.Name, JournalManager.Entries.Last().Text);
    }

    [Fact]
    public void AHeldItemIsDroppedWithinReachAndKeptBeyondIt()
    {
        Point from = Hover(AddItem(ItemGraphics.Crate, X + 1, Y), lift: 5);
        // Four tiles away is out of reach. The point is worked out without hovering, so the
        // pointer gets there only through the drag.
        Point far = OnScreen(ObjectsAt(X + 4, Y).First());
        TakeSent();
        Input.Drag(from.X, from.Y, far.X, far.Y);
        // Only the pick-up is sent, with the serial and an amount of 1; the release too far away
        // sends no drop.
        Assert.Equal(["07 40 00 00 02 00 01"], TakeSent());
        Assert.True(ItemHold.Enabled);

        Point near = Hover(ObjectsAt(X + 3, Y).First());
        Input.Click(near.X, near.Y);
        // The drop names the tile three away, 00 9E and 00 76, and FF FF FF FF in place of a
        // container stands for the ground.
        Assert.Equal(["08 40 00 00 02 00 9E 00 76 00 00 FF FF FF FF"], TakeSent());
    }

    [Fact]
    public void AnItemPressedForASecondIsPickedUpAndGoesIntoAContainer()
    {
        // The chest is made first and gets serial 2, the crate 3; the final packet depends on this
        // order.
        Item chest = AddItem(ItemGraphics.Chest, X, Y + 2);
        Hover(AddItem(ItemGraphics.Crate, X + 2, Y), lift: 5);
        Input.MouseDown();
        // 900 ms are too short to pick up, and the 200 after it take the press past one second.
        Engine.Advance(900);
        Assert.False(ItemHold.Enabled);
        Engine.Advance(200);
        Assert.True(ItemHold.Enabled);

        Hover(chest, lift: 5);
        // Drops the pick-up packet, so that only the drop into the chest is compared.
        TakeSent();
        Input.MouseUp();
        Engine.Step();
        // Item 3 goes into container 2. The coordinates are all FF because no place inside was
        // chosen.
        Assert.Equal(["08 40 00 00 03 FF FF FF FF 00 00 40 00 00 02"], TakeSent());
    }

    [Fact]
    public void ATargetCursorIsAnsweredByAClickAndCancelledByEscape()
    {
        TargetManager.SetTargeting(CursorTarget.Position, 9, TargetType.Neutral);
        Point at = Hover(ObjectsAt(X + 3, Y).First());
        Input.Click(at.X, at.Y);
        // The answer repeats the cursor's number 9 and gives the tile as 00 9E and 00 76; the
        // serial is zero because ground was clicked.
        Assert.Equal(["6C 01 00 00 00 09 00 00 00 00 00 00 9E 00 76 00 00 00 00"], TakeSent());

        // The click has used up the first cursor, so Escape needs a new one to cancel.
        TargetManager.SetTargeting(CursorTarget.Position, 9, TargetType.Neutral);
        Input.Press(SDLK_ESCAPE);
        Assert.False(TargetManager.IsTargeting);
    }

    [Fact]
    public void AltClickFollowsAMobileOnceItIsFourTilesAway()
    {
        Mobile leader = AddMobile(X + 3, Y);
        Point at = Hover(leader, lift: 40);
        Input.KeyDown(SDLK_LALT);
        Input.Click(at.X, at.Y);
        Input.KeyUp(SDLK_LALT);
        Engine.Step(2);
        // At three tiles the leader is near enough, so following is on but no walk starts.
        Assert.False(Pathfinder.AutoWalking);

        // Moves the same mobile one tile further, which is what sets the walk off.
        Put(leader, X + 4, Y);
        Engine.Step(2);
        Assert.True(Pathfinder.AutoWalking);

        // A right click ends the following, which the journal shows as its second and last entry.
        Input.Click(at.X, at.Y, PointerButton.Right);
        Assert.Equal(["Now following.", "Stopped following."], JournalManager.Entries.Select(entry => entry.Text));
    }

    [Fact]
    public void TheWheelZoomsOnlyWithControl()
    {
        Profile.EnableMousewheelScaleZoom = Profile.RestoreScaleAfterUnpressCtrl = true;
        Hover(Player);
        Input.Wheel(1);
        Engine.Step();
        Assert.Equal(1f, Scene.Scale);

        Input.KeyDown(SDLK_LCTRL);
        Input.Wheel(2);
        Engine.Step();
        // Two notches with Control take 0.1 each from the scale of 1.
        Assert.Equal(0.8f, Scene.Scale);

        Input.KeyUp(SDLK_LCTRL);
        Engine.Step();
        // Releasing Control brings the old scale back because the restoring option was set above.
        Assert.Equal(1f, Scene.Scale);
    }

    /// <summary>A control that records a key to bind, and so takes Tab and Escape for itself.</summary>
    private sealed class KeyCapture : Control
    {
        public KeyCapture() => AcceptKeyboardInput = true;

        public List<SDL_Keycode> Keys { get; } = [];

        /// <summary>
        /// This is what makes the world leave Tab and Escape to the focused control.
        /// </summary>
        public override bool CapturesKeys => true;

        protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod) => Keys.Add(key);
    }
}
