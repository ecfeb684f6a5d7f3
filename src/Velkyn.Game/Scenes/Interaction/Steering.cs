/*
 * Decides at each Update which input moves the player, and hands the step to player.Walk, to
 * Pathfinder or, for a mouse walk while driving a boat, to BoatMovingManager. The right button, or
 * a walk that KeepWalking has latched, comes before the arrow keys; the joystick and following are
 * looked at after them in the same pass. WorldMouse reports the right button and the leader to
 * follow, while WorldKeys and MacroKeys both write to HeldArrows.
 */
using Velkyn.Game.Walking;

namespace Velkyn.Game.Scenes.Interaction;

/// <summary>Turns the right mouse button, the arrow keys, the joystick and following into the player's steps.</summary>
internal sealed class Steering
{
    private const int RunDistance = 190;
    private const int LargestGapToLeader = 3;

    private bool _rightMousePressed;
    private bool _continueRunning;
    private uint _followingTarget;
    /// <summary>
    /// The course last requested by mouse, or null when there is none to stop. Comparing with it
    /// keeps an unchanged course from being requested at every Update, and a release sends speed 0
    /// only if it is set.
    /// </summary>
    private (Direction Direction, bool IsFast)? _boatCourse;

    public Arrows HeldArrows { get; set; }

    public Vector2 Joystick { get; set; }

    public float JoystickRunThreshold { get; set; }

    public void PressRightButton()
    {
        _rightMousePressed = true;
        _continueRunning = false;
        StopFollowing();
    }

    public void ReleaseRightButton()
    {
        _rightMousePressed = false;
        if (_boatCourse is not null && World.Player is { } player)
        {
            _boatCourse = null;
            BoatMovingManager.MoveRequest(player.Direction, speed: 0);
        }
    }

    /// <summary>Lets a walk by mouse go on after the right button is released.</summary>
    public void KeepWalking() => _continueRunning |= _rightMousePressed;

    public void Follow(Mobile leader)
    {
        Announce("Now following.");
        _followingTarget = leader.Serial;
    }

    public void Update(PlayerMobile player, Profile profile)
    {
        if (_rightMousePressed || _continueRunning)
        {
            MoveCharacterByMouseInput(player, profile);
        }
        else if (!profile.DisableArrowBtn && !Pathfinder.AutoWalking)
        {
            WalkByArrows(player, profile);
        }

        if (Joystick != Vector2.Zero)
        {
            WalkByJoystick(player, profile);
        }

        if (_followingTarget != 0 && !Pathfinder.AutoWalking)
        {
            KeepUpWithLeader();
        }
    }

    private static void Announce(string text) =>
        MessageManager.HandleMessage(World.Player, text, "", 0, MessageType.Regular, 3, TEXT_TYPE.CLIENT);

    private void MoveCharacterByMouseInput(PlayerMobile player, Profile profile)
    {
        Pathfinder.StopAutoWalk();
        Point center = profile.ShownGameWindowPosition + new Point(profile.ShownGameWindowSize.X >> 1, profile.ShownGameWindowSize.Y >> 1);
        Point pull = Mouse.Position - center;

        // North lies an eighth of a turn clockwise from the top of the screen.
        var direction = (Direction)((GameCursor.GetMouseDirection(0, 0, pull.X, pull.Y, 1) - 1) & 7);
        // A pull of (150, 120) is about 192 long and runs; (150, 110) is about 186 and walks.
        bool run = MathHelper.Hypotenuse(pull.X, pull.Y) >= RunDistance;
        if (!player.IsDrivingBoat)
        {
            player.Walk(direction, run);
        }
        else if (_boatCourse != (direction, run))
        {
            _boatCourse = (direction, run);
            BoatMovingManager.MoveRequest(direction, speed: (byte)(run ? 2 : 1));
        }
    }

    private void WalkByArrows(PlayerMobile player, Profile profile)
    {
        Direction direction = DirectionHelper.DirectionFromKeyboardArrows(
            IsHeld(Arrows.Up), IsHeld(Arrows.Down), IsHeld(Arrows.Left), IsHeld(Arrows.Right));
        if (direction != Direction.NONE)
        {
            player.Walk(direction, profile.AlwaysRun);
        }
    }

    private bool IsHeld(Arrows arrow) => (HeldArrows & arrow) != 0;

    private void WalkByJoystick(PlayerMobile player, Profile profile)
    {
        // The stick ends a latched mouse walk, which would otherwise go on asking for steps of its
        // own at every Update.
        _continueRunning = false;
        if (UserPreferences.JoystickCancelsFollow.CurrentValue == (int)PreferenceEnums.JoystickCancelsFollow.On)
        {
            StopFollowing();
        }

        bool run = profile.AlwaysRun || Joystick.Length() > JoystickRunThreshold;
        player.Walk(DirectionHelper.DirectionFromVectors(Vector2.Zero, Joystick), run);
    }

    private void KeepUpWithLeader()
    {
        // The leader is looked up by serial each time, so one that is gone from the world or
        // beyond the view range ends the following. A distance of 3 is left alone; at 4 a path is
        // started.
        if (World.Mobiles.Get(_followingTarget) is not { } leader || leader.Distance > World.ClientViewRange)
        {
            StopFollowing();
        }
        else if (leader.Distance > LargestGapToLeader)
        {
            Pathfinder.WalkTo(leader.X, leader.Y, distance: 1);
        }
    }

    private void StopFollowing()
    {
        // The joystick can lead here at every Update: without this test it would announce the stop
        // each time and cancel paths that have nothing to do with following.
        if (_followingTarget != 0)
        {
            _followingTarget = 0;
            Pathfinder.StopAutoWalk();
            Announce("Stopped following.");
        }
    }
}
