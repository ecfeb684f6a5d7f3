/*
 * Runs the script commands that answer a target cursor, wait for one, cancel it, or arm an
 * automatic target. Most check their arguments, then call CanAnswer, work out a serial or a point,
 * and pass it to AnswerOrArm. The same handler can serve a plain command and its "auto" form: the
 * command name decides whether the cursor is answered now or the target is armed through
 * SetAutoTargetAction. Handlers that wait return false and are run again until a cursor is up or
 * their timeout ends.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const string NoCursor = "No target cursor available. Consider using waitfortarget.";
    private const string NoValidTarget = "No valid target found";
    private const int TypeSearchRange = 24;
    /// <summary>
    /// Lies outside the ushort range that a hue argument is read in, so no hue given by a script
    /// can be mistaken for it.
    /// </summary>
    private const int AnyHue = -1;
    private const byte GroundTarget = 1;

    /// <summary>
    /// Marks that no point was worked out; TargetTile compares against it.
    /// </summary>
    private static readonly Point3D NoPoint = new(-1, -1, -1);
    /// <summary>
    /// Ends the wait without an error when the time runs out, so the script moves on.
    /// </summary>
    private static readonly TimeoutCallback GoOnWithoutCursor = static () => true;

    private static bool Target(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Checked before the timeout, so that a statement that is run again while waiting answers
        // the cursor as soon as it is up.
        if (Targeting.HasTarget)
        {
            AnswerWith(args[0]);
            return true;
        }

        // Only a second argument, the time in milliseconds, makes the command wait; without it a
        // missing cursor is reported at once.
        if (args.Length > 1)
        {
            Interpreter.Timeout(Milliseconds(args[1]), GoOnWithoutCursor);
            return false;
        }

        return Report(quiet, command, NoCursor);
    }

    private static bool TargetType(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length is 0 or > 3)
        {
            return Usage(command, quiet);
        }

        // Comes before the search, so a plain command with no cursor up ends without looking
        // through the world.
        if (!CanAnswer(command, quiet))
        {
            return true;
        }

        int graphic = args[0].AsInt();
        int hue = args.Length >= 2 ? args[1].AsUShort() : AnyHue;
        int range = args.Length == 3 ? args[2].AsInt() : TypeSearchRange;
        if (CindervaneObjects.FindEntityByType(graphic, hue, range) is not { } found)
        {
            RunTimeError.Report(null, "Unable to find suitable target");
            return true;
        }

        AnswerOrArm(command, found.Serial);
        return true;
    }

    private static bool TargetGround(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length is 0 or > 3)
        {
            return Usage(command, quiet);
        }

        if (!CanAnswer(command, quiet))
        {
            return true;
        }

        ushort graphic = args[0].AsUShort();
        if (graphic == 0)
        {
            return Report(quiet, command, "invalid graphic in targetground");
        }

        int hue = args.Length >= 2 ? args[1].AsUShort() : AnyHue;
        int range = args.Length >= 3 ? args[2].AsInt() : ClientWorld.ClientViewRange;
        // The first match in the order of the enumeration is taken; distances are not compared
        // here.
        foreach (VykEntity entity in CindervaneObjects.EntitiesInRange(range))
        {
            // An item inside a container is targeted where its outermost container stands: the only place in the world it has.
            if (entity.Graphic == graphic && (hue == AnyHue || entity.Hue == hue))
            {
                AnswerOrArm(command, entity.WorldPosition);
                return true;
            }
        }

        return Report(quiet, command, NoValidTarget);
    }

    private static bool TargetTile(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length is not (1 or 3))
        {
            return Usage(command, quiet);
        }

        if (!CanAnswer(command, quiet))
        {
            return true;
        }

        // Stays as it is for an unknown word, or for "current" without a player, and is then
        // reported as no valid target. Coordinates of -1 -1 -1 end the same way.
        Point3D point = NoPoint;
        if (args.Length == 3)
        {
            point = new Point3D(args[0].AsInt(), args[1].AsInt(), args[2].AsInt());
        }
        else if (IsWord(args[0].AsString(), "last"))
        {
            // The last answer of any kind, so a ground place picked by hand counts as well as one a script picked.
            if (Targeting.LastGroundTargetInfo is not { Type: GroundTarget } last)
            {
                RunTimeError.Report(null, "Last target was not a ground target");
                return true;
            }

            point = new Point3D(last.X, last.Y, last.Z);
        }
        else if (IsWord(args[0].AsString(), "current") && CindervaneObjects.Player is { } player)
        {
            point = player.Position;
        }

        if (point == NoPoint)
        {
            return Report(quiet, command, NoValidTarget);
        }

        AnswerOrArm(command, point);
        return true;
    }

    private static bool TargetTileOffset(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 3)
        {
            return Usage(command, quiet);
        }

        // The cursor check comes first and does its own reporting; when only the player is
        // missing, the statement ends without a message.
        if (CanAnswer(command, quiet) && CindervaneObjects.Player is { Position: var from })
        {
            // From 100, 200, 0 the arguments 1 -2 5 give 101, 198, 5.
            AnswerOrArm(command, new Point3D(from.X + args[0].AsInt(), from.Y + args[1].AsInt(), from.Z + args[2].AsInt()));
        }

        return true;
    }

    private static bool TargetTileRelative(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        if (!CanAnswer(command, quiet))
        {
            return true;
        }

        if (CindervaneObjects.FindMobile(args[0].AsSerial()) is not { } mobile)
        {
            return Report(quiet, command, "item or mobile not found.");
        }

        int distance = args[1].AsInt();
        Point3D from = mobile.Position;

        // The offset of one step, so a running mobile's flag never hides its facing.
        (int dx, int dy) = (0, 0);
        // Fills dx and dy with the change in x and y for one step in the direction the mobile
        // faces.
        Utility.Offset((byte)mobile.Direction, ref dx, ref dy);
        // With a step of 1, -1 and a distance of 3, a mobile at 100, 200 gives 103, 197. A
        // negative distance points behind it, and the height stays the mobile's own.
        AnswerOrArm(command, new Point3D(from.X + (dx * distance), from.Y + (dy * distance), from.Z));
        return true;
    }

    private static bool WaitForTarget(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 1)
        {
            return Usage(command, quiet);
        }

        Interpreter.Timeout(Milliseconds(args[0]), GoOnWithoutCursor);
        // False keeps the statement waiting; a cursor that is already up ends it on the first
        // call.
        return Targeting.HasTarget;
    }

    private static bool CancelTarget(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length > 0)
        {
            return Usage(command, quiet);
        }

        if (Targeting.HasTarget)
        {
            Targeting.CancelTarget();
        }

        return true;
    }

    private static bool ClearTargetQueue(string command, Argument[] args, bool quiet, bool force)
    {
        // Changes nothing: it only tells the script's user which commands to use instead.
        return Report(quiet, command, "There is no target queue for normal targets, to queue a target, consider using autotarget* commands");
    }

    private static bool AutoTargetLast(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length > 0)
        {
            return Usage(command, quiet);
        }

        Targeting.SetAutoTargetAction();
        return true;
    }

    private static bool AutoTargetSelf(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length > 0)
        {
            return Usage(command, quiet);
        }

        if (CindervaneObjects.Player is { } player)
        {
            Targeting.SetAutoTargetAction((int)player.Serial);
        }

        return true;
    }

    private static bool AutoTargetObject(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 1)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        // Rules out 0 and anything above LastSerial, so the cast to int below keeps the value.
        if (!IsPositive(serial))
        {
            return Report(quiet, command, "invalid target serial");
        }

        Targeting.SetAutoTargetAction((int)serial);
        return true;
    }

    private static bool AutoTargetGhost(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        int range = args[0].AsInt();
        if (args.Length > 1)
        {
            // The height range is read, so a bad one is reported, but the search has no use for it.
            args[1].AsInt();
        }

        VykMobile? nearest = null;
        foreach (VykMobile mobile in CindervaneObjects.MobilesInRange(range, restrict: false))
        {
            // Keeps the closest ghost so far; on a tie the one found first stays, because only a
            // smaller distance replaces it.
            if (mobile.IsGhost && (nearest is null || CindervaneObjects.PlayerDistanceComparer.Instance.Compare(mobile, nearest) < 0))
            {
                nearest = mobile;
            }
        }

        if (nearest is null)
        {
            return Report(quiet, command, NoValidTarget);
        }

        Targeting.SetAutoTargetAction((int)nearest.Serial);
        return true;
    }

    private static bool CancelAutoTarget(string command, Argument[] args, bool quiet, bool force)
    {
        Targeting.CancelAutoTargetAction();
        return true;
    }

    /// <summary>Answers the cursor that is up; the last target goes through the last-target action, as its hotkey does.</summary>
    private static void AnswerWith(Argument target)
    {
        // These words are caught before AsSerial, so here they mean the last-target action and are
        // not resolved as a serial.
        if (IsWord(target.AsString(), "last") || IsWord(target.AsString(), "lasttarget"))
        {
            // When the last-target action reports that it did not go through, the cursor is sent
            // again.
            if (!Targeting.DoLastTarget())
            {
                Targeting.ResendTarget();
            }

            return;
        }

        Targeting.Target(target.AsSerial());
    }

    /// <summary>True when the command may go on: an "auto" command needs no cursor, a plain one reports that none is up.</summary>
    private static bool CanAnswer(string command, bool quiet)
    {
        // An "auto" command passes even with no cursor up, since it arms a target instead of
        // answering.
        if (IsAuto(command) || Targeting.HasTarget)
        {
            return true;
        }

        ScriptManager.Error(quiet, command, NoCursor);
        return false;
    }

    /// <summary>
    /// The command must have passed CanAnswer first, as the plain branch answers a cursor without
    /// checking that one is up.
    /// </summary>
    private static void AnswerOrArm(string command, uint serial)
    {
        if (IsAuto(command))
        {
            Targeting.SetAutoTargetAction((int)serial);
        }
        else
        {
            Targeting.Target(serial);
        }
    }

    /// <summary>
    /// The same choice for a place: arming takes the three coordinates, answering takes the point
    /// whole.
    /// </summary>
    private static void AnswerOrArm(string command, Point3D point)
    {
        if (IsAuto(command))
        {
            Targeting.SetAutoTargetAction(point.X, point.Y, point.Z);
        }
        else
        {
            Targeting.Target(point);
        }
    }

    /// <summary>
    /// The comparison is case-sensitive, so the name must arrive with "auto" in lower case, or the
    /// command is treated as a plain one.
    /// </summary>
    private static bool IsAuto(string command) => command.StartsWith("auto", StringComparison.Ordinal);

    /// <summary>
    /// Capped at int.MaxValue, about 24.8 days; without the cap 4294967295 would be cast to -1.
    /// </summary>
    private static int Milliseconds(Argument argument) => (int)Math.Min(argument.AsUInt(), int.MaxValue);
}
