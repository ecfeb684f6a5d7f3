using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Walking;
using Velkyn.Utility.Collections;

namespace Velkyn.Game.Objects;

public partial class Mobile
{
    public const int MaxStepCount = 5;

    // A mobile still counts as walking this long after a step, so that it does not stand up between two.
    private const uint WalkingPause = 150;

    // Each is followed by the sound of the other foot.
    private const int FootstepSound = 299, GallopSound = 297;

    private long _nextStepSoundTime;
    private int _stepSoundOffset;

    /// <summary>The steps still to be shown; the front one is in progress.</summary>
    public Deque<Step> Steps { get; } = new(MaxStepCount);

    /// <summary>Whether the last step was a run.</summary>
    public bool IsRunning { get; set; }

    public bool IsWalking => LastStepTime > Time.Ticks - WalkingPause;

    protected bool MovesFast =>
        IsMounted || IsFlying || SpeedMode is CharacterSpeedType.FastUnmount or CharacterSpeedType.FastUnmountAndCantRun;

    /// <summary>Queues the move to a tile, with the turns before and after it; false when the queue is full.</summary>
    public bool EnqueueStep(int x, int y, sbyte z, Direction direction, bool run)
    {
        if (Steps.Count >= MaxStepCount)
        {
            return false;
        }

        GetEndPosition(out int endX, out int endY, out sbyte endZ, out Direction endDirection);
        if ((endX, endY, endZ, endDirection) == (x, y, z, direction))
        {
            return true;
        }

        StartWalkingIfIdle();
        Direction move = DirectionHelper.CalculateDirection(endX, endY, x, y);
        if (move != Direction.NONE)
        {
            if (endDirection != move)
            {
                Steps.AddToBack(new Step(endX, endY, endZ, (byte)move, run));
            }

            Steps.AddToBack(new Step(x, y, z, (byte)move, run));
        }

        if (direction != move)
        {
            Steps.AddToBack(new Step(x, y, z, (byte)direction, run));
        }

        return true;
    }

    /// <summary>Where the mobile will stand when its queued steps are done.</summary>
    public void GetEndPosition(out int x, out int y, out sbyte z, out Direction dir)
    {
        Step end = Steps.Count > 0 ? Steps.Back() : new Step(X, Y, Z, (byte)Direction, false);
        (x, y, z, dir) = (end.X, end.Y, end.Z, (Direction)end.Direction);
    }

    public void ClearSteps()
    {
        Steps.Clear();
        Offset = Vector3.Zero;
    }

    /// <summary>
    /// Gives the facing (0 to 7) and, with <paramref name="evaluate"/>, advances the queue. Turns take no time.
    /// </summary>
    public void ProcessSteps(out byte dir, bool evaluate = false)
    {
        dir = (byte)(Direction & Direction.Mask);
        while (Steps.Count > 0 && !IsDestroyed)
        {
            Step step = Steps.Front();
            dir = (byte)(step.Direction & (byte)Direction.Mask);
            if (!evaluate || !Advance(step))
            {
                return;
            }
        }
    }

    protected void StartWalkingIfIdle()
    {
        if (Steps.Count > 0)
        {
            return;
        }

        if (!IsWalking)
        {
            SetAnimation(NoAnimationGroup);
        }

        LastStepTime = Time.Ticks;
    }

    /// <summary>Puts the mobile on the tile of a finished step.</summary>
    protected virtual void Arrive(Step step) => SetPosition(step.X, step.Y, step.Z);

    /// <summary>Works on the front step; true when it was a turn, so that the next one may follow at once.</summary>
    private bool Advance(Step step)
    {
        if (AnimationFromServer)
        {
            SetAnimation(NoAnimationGroup);
        }

        bool isTurn = step.X == X && step.Y == Y;
        if (!isTurn && (Offset.X != 0 || Offset.Y != 0 || LeadsToNextTile(step)) && Slide(step))
        {
            // The draw list places the texts anew, once, for wherever the slide has taken the figure.
            IsPositionChanged = true;
            return false;
        }

        Steps.RemoveFromFront();
        Arrive(step);
        Direction = (Direction)step.Direction;
        Offset = Vector3.Zero;
        IsRunning = step.Run;
        CalculateRandomIdleTime();
        if (isTurn)
        {
            return true;
        }

        if (IsOnTile)
        {
            AddToTile();
        }

        LastStepTime = Time.Ticks;
        return false;
    }

    private bool LeadsToNextTile(Step step)
    {
        (int x, int y) = (X, Y);
        Pathfinder.GetNewXY(step.Direction, ref x, ref y);
        return x == step.X && y == step.Y;
    }

    /// <summary>Sets the offset of a move in progress; false once its time is up.</summary>
    private bool Slide(Step step)
    {
        int elapsed = (int)(Time.Ticks - LastStepTime);
        bool isCatchingUp =
            this is not PlayerMobile && Steps.Count > 1 && elapsed <= MovementSpeed.TimeToCompleteMovement(step.Run, true);
        int duration = MovementSpeed.TimeToCompleteMovement(step.Run, MovesFast || isCatchingUp) - SceneContext.HalfFrameDelay;

        float framesPerTile = duration / (float)Frames.Interval;
        float frame = elapsed / (float)Frames.Interval;
        (float x, float y) = (frame, frame);
        MovementSpeed.GetPixelOffset(step.Direction, ref x, ref y, framesPerTile);
        Offset = new Vector3((int)x, (int)y, (int)(PixelsPerZ / framesPerTile * (frame * (step.Z - Z))));
        return elapsed < duration;
    }

    private void ProcessFootstepsSound()
    {
        if (Steps.Count == 0 || _nextStepSoundTime >= Time.Ticks || !IsHuman || IsHidden || IsDead || IsFlying
            || ProfileManager.Current is not { EnableFootstepsSound: true })
        {
            return;
        }

        Step step = Steps.Back();
        (int sound, int offset, int pause) = (IsMounted, step.Run) switch
        {
            (false, _) => (FootstepSound, _stepSoundOffset, 520),
            (true, false) => (FootstepSound, 0, 455),
            (true, true) => (GallopSound, _stepSoundOffset, 195),
        };
        Client.Audio?.PlaySoundWithDistance(sound + offset, step.X, step.Y);
        _stepSoundOffset = 1 - offset;
        _nextStepSoundTime = Time.Ticks + pause;
    }

    /// <summary>One queued move, or a turn when it leads to the tile the mobile stands on.</summary>
    public record struct Step(int X, int Y, sbyte Z, byte Direction, bool Run);
}
