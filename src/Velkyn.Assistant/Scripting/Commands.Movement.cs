using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using CharacterSpeedType = Velkyn.Game.Tables.CharacterSpeedType;
using ClientWorld = Velkyn.Game.World;
using MovementSpeed = Velkyn.Game.Tables.MovementSpeed;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    /// <summary>The direction words of walk, turn and run, in any letter case.</summary>
    private static readonly Dictionary<string, Direction> _Directions = new(StringComparer.OrdinalIgnoreCase)
    {
        ["north"] = Direction.North,
        ["northeast"] = Direction.Right,
        ["right"] = Direction.Right,
        ["east"] = Direction.East,
        ["southeast"] = Direction.Down,
        ["down"] = Direction.Down,
        ["south"] = Direction.South,
        ["southwest"] = Direction.Left,
        ["left"] = Direction.Left,
        ["west"] = Direction.West,
        ["northwest"] = Direction.Up,
        ["up"] = Direction.Up,
    };

    /// <summary>The steps that walk or run still has to take; the next statement of either fills it afresh.</summary>
    private static readonly Queue<Direction> _MoveDirection = new();

    // The walk or run statement that filled the queue, cleared when its last step is taken.
    private static RunningStatement? _moveStatement;
    private static bool _turnedForStep;

    private static bool Walk(string command, Argument[] args, bool quiet, bool force) => Move(command, args, quiet, run: false);

    private static bool Run(string command, Argument[] args, bool quiet, bool force) => Move(command, args, quiet, run: true);

    private static bool Turn(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        if (_Directions.TryGetValue(args[0].AsString(), out Direction direction))
        {
            TurnTowards(direction);
        }

        return true;
    }

    private static bool Fly(string command, Argument[] args, bool quiet, bool force) => true;

    private static bool Land(string command, Argument[] args, bool quiet, bool force) => true;

    private static bool Move(string command, Argument[] args, bool quiet, bool run)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        RunningStatement current = RunningStatement.Current;
        if (_moveStatement != current && !FillSteps(args, current))
        {
            return true;
        }

        DateTime now = AssistantClock.Current.UtcNow;
        if (now < ScriptManager.LastWalk)
        {
            return false;
        }

        ScriptManager.LastWalk = now.AddMilliseconds(MovementSpeed.TimeToCompleteMovement(run, MovesFast()));
        Direction step = _MoveDirection.Peek();

        // The client drops a step asked for while it turns, so a turn gets a call of its own; once only, so a player
        // who cannot turn still gets his steps asked for.
        if (!_turnedForStep && TurnTowards(step))
        {
            _turnedForStep = true;
            return false;
        }

        _turnedForStep = false;
        _MoveDirection.Dequeue();
        Engine.Instance.RequestMove((int)step, run);
        if (_MoveDirection.Count > 0)
        {
            return false;
        }

        _moveStatement = null;
        return true;
    }

    /// <summary>Queues the steps the words name, skipping other words; false when they name none.</summary>
    private static bool FillSteps(Argument[] args, RunningStatement statement)
    {
        _MoveDirection.Clear();
        _turnedForStep = false;
        foreach (Argument argument in args)
        {
            if (_Directions.TryGetValue(argument.AsString(), out Direction direction))
            {
                _MoveDirection.Enqueue(direction);
            }
        }

        _moveStatement = _MoveDirection.Count > 0 ? statement : null;
        return _moveStatement is not null;
    }

    /// <summary>Asks for a turn when the player faces elsewhere, since a request towards another facing turns without a step; true when it did.</summary>
    private static bool TurnTowards(Direction direction)
    {
        if (CindervaneObjects.Player is not { } player || ((byte)player.Direction & 7) == (byte)direction)
        {
            return false;
        }

        Engine.Instance.RequestMove((int)direction, false);
        return true;
    }

    /// <summary>The client's player steps at the mounted pace: riding, flying, or in one of the fast speed modes.</summary>
    private static bool MovesFast() => ClientWorld.Player is { } player
        && (player.IsMounted || player.IsFlying || player.SpeedMode is CharacterSpeedType.FastUnmount or CharacterSpeedType.FastUnmountAndCantRun);
}
