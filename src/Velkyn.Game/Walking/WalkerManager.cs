namespace Velkyn.Game.Walking;

/// <summary>Pairs the steps that the player takes ahead of time with the shard's confirmations.</summary>
public sealed class WalkerManager(PlayerMobile player)
{
    private readonly List<StepInfo> _stepInfos = new(Mobile.MaxStepCount);

    public FastWalkStack FastWalkStack { get; } = new();

    /// <summary>The steps that are not yet both confirmed and finished on screen.</summary>
    public int StepsCount => _stepInfos.Count;

    /// <summary>How many of them, from the oldest on, are finished on screen.</summary>
    public byte CurrentWalkSequence { get; private set; }

    /// <summary>The number that the next request carries; 0 only right after a reset.</summary>
    public byte WalkSequence { get; private set; }

    /// <summary>The tick before which no further step may be asked for.</summary>
    public long LastStepRequestTime { get; private set; }

    public int UnacceptedPacketsCount { get; private set; }

    /// <summary>Whether walking is blocked until the shard says where the player stands.</summary>
    public bool WalkingFailed { get; set; }

    /// <summary>Whether the shard has been asked for that and has not answered yet.</summary>
    public bool ResendPacketResync { get; set; }

    public bool IsReadyForStep => StepsCount < Mobile.MaxStepCount && Time.Ticks >= LastStepRequestTime;

    public void ConfirmWalk(byte sequence)
    {
        UnacceptedPacketsCount = Math.Max(0, UnacceptedPacketsCount - 1);
        int index = IndexOf(sequence);
        if (index < 0 || (index > 0 && index < CurrentWalkSequence))
        {
            AskForResync();
            return;
        }

        World.RangeSize = _stepInfos[index].Tile;
        if (index >= CurrentWalkSequence)
        {
            _stepInfos[index] = _stepInfos[index] with { Accepted = true };
        }
        else
        {
            _stepInfos.RemoveAt(0);
            CurrentWalkSequence--;
        }
    }

    /// <summary>Drops every pending step and puts the player where the shard says.</summary>
    public void DenyWalk(int x, int y, sbyte z)
    {
        Reset();
        player.SetPosition(x, y, z);
        World.RangeSize = new Point(x, y);
        player.AddToTile();
    }

    /// <summary>Drops every pending step and starts counting from 0.</summary>
    public void Reset()
    {
        player.ClearSteps();
        _stepInfos.Clear();
        LastStepRequestTime = UnacceptedPacketsCount = CurrentWalkSequence = WalkSequence = 0;
        WalkingFailed = ResendPacketResync = false;
    }

    /// <summary>Asks the shard for the step and books it; false, with nothing booked or used up, when it was not sent.</summary>
    internal bool Request(Mobile.Step step, int duration)
    {
        uint key = FastWalkStack.GetValue();
        if (!NetClient.Socket.Send(new PWalkRequest((Direction)step.Direction, WalkSequence, step.Run, key)))
        {
            // It comes out of the stack first again.
            FastWalkStack.AddValue(key);
            return false;
        }

        _stepInfos.Add(new StepInfo(WalkSequence, new Point(step.X, step.Y), Accepted: false));
        UnacceptedPacketsCount++;
        WalkSequence = (byte)((WalkSequence % byte.MaxValue) + 1);
        LastStepRequestTime = Time.Ticks + duration;
        return true;
    }

    /// <summary>Books the step that just finished on screen; after a lost sequence there is none to book.</summary>
    internal void FinishStep()
    {
        if (CurrentWalkSequence >= StepsCount)
        {
            return;
        }

        if (_stepInfos[CurrentWalkSequence].Accepted)
        {
            _stepInfos.RemoveAt(CurrentWalkSequence);
        }
        else
        {
            CurrentWalkSequence++;
        }
    }

    private int IndexOf(byte sequence)
    {
        int index = _stepInfos.Count - 1;
        while (index >= 0 && _stepInfos[index].Sequence != sequence)
        {
            index--;
        }

        return index;
    }

    private void AskForResync()
    {
        if (!ResendPacketResync)
        {
            NetClient.Socket.Send(new PResend());
        }

        _stepInfos.Clear();
        CurrentWalkSequence = 0;
        WalkingFailed = ResendPacketResync = true;
    }

    private readonly record struct StepInfo(byte Sequence, Point Tile, bool Accepted);
}
