/*
 * Turns a wish to move into a step that is first requested through Walker and then queued in Steps
 * to be shown. Walk plans from where the queued steps end, not from the tile shown, so steps can
 * be chained. Arrive later runs for a step, tells Walker that it is finished and closes windows
 * left out of reach.
 */
using Velkyn.Game.Walking;

namespace Velkyn.Game.Objects;

public sealed partial class PlayerMobile
{
    private const int TurnDelay = 100;
    private const int PainfulFall = 22;

    public WalkerManager Walker => field ??= new WalkerManager(this);

    /// <summary>
    /// Asks the shard for one step, or for a turn when the player faces another way, and starts showing it at once.
    /// </summary>
    public bool Walk(Direction direction, bool run)
    {
        if (Walker.WalkingFailed || !Walker.IsReadyForStep || (IsParalyzed && Client.Version >= ClientVersion.CV_60142))
        {
            return false;
        }

        GetEndPosition(out int startX, out int startY, out sbyte startZ, out Direction facing);
        // Only the masked bits are compared, so other bits cannot make the same way look like a
        // turn.
        facing &= Direction.Mask;
        direction &= Direction.Mask;
        (int x, int y, sbyte z) = (startX, startY, startZ);
        bool canWalk = Pathfinder.CanWalk(ref direction, ref x, ref y, ref z);
        // Compared after CanWalk, which takes the direction by reference and may change it.
        bool isTurn = direction != facing;
        if (!isTurn && !canWalk)
        {
            return false;
        }

        run = WouldRun(run);
        // A turn keeps the starting tile and changes the direction only, so it is allowed even
        // where the way is blocked.
        Step step = isTurn ? new(startX, startY, startZ, (byte)direction, run) : new(x, y, z, (byte)direction, run);
        if (!Walker.Request(step, isTurn ? TurnDelay : MovementSpeed.TimeToCompleteMovement(run, MovesFast)))
        {
            return false;
        }

        CloseBank();
        StartWalkingIfIdle();
        Steps.AddToBack(step);
        AddToTile();
        return true;
    }

    protected override void Arrive(Step step)
    {
        // Measured before base.Arrive takes the step: from Z 30 to Z 8 is 22 and hurts, to Z 9
        // does not.
        if (Z - step.Z >= PainfulFall)
        {
            AddMessage(MessageType.Label, "Ouch!", TEXT_TYPE.CLIENT);
        }

        Walker.FinishStep();
        base.Arrive(step);
        if (World.InGame)
        {
            CloseRangedGumps();
        }
    }

    private bool WouldRun(bool run)
    {
        Profile? profile = ProfileManager.Current;
        // A living player needs at least 2 stamina to run; a dead one is exempt.
        bool isPrevented = SpeedMode is CharacterSpeedType.CantRun or CharacterSpeedType.FastUnmountAndCantRun
            || (Stamina <= 1 && !IsDead)
            || (IsHidden && profile is { AlwaysRunUnlessHidden: true });
        return !isPrevented && (run || profile is { AlwaysRun: true });
    }
}
