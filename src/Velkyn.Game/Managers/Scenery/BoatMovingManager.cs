using Velkyn.Utility.Collections;

namespace Velkyn.Game.Managers.Scenery;

/// <summary>Slides boats, with all that is aboard, from one position that the shard announces to the next.</summary>
public static class BoatMovingManager
{
    private const int MostQueuedSteps = 6;
    private const float FrameTime = 80;

    private static readonly Dictionary<uint, Deque<BoatStep>> Steps = [];
    private static readonly Dictionary<uint, RawList<ItemInside>> Items = [];
    private static uint _timePacket;

    /// <summary>The milliseconds that a step takes at a speed of the shard's.</summary>
    public static int GetVelocity(byte speed) => speed switch { 2 => 1000, 4 => 250, _ => 500 };

    /// <summary>Asks the shard to sail the player's boat slowly (1) or fast (2), or to stop it (0).</summary>
    public static void MoveRequest(Direction direction, byte speed)
    {
        if (World.Player is { } player)
        {
            NetClient.Socket.Send(new PMultiBoatMoveRequest(player, direction, speed));
            _timePacket = Time.Ticks;
        }
    }

    /// <summary>Queues a boat's next position and forgets what is aboard, which the same packet lists anew.</summary>
    public static void AddStep(uint serial, byte speed, Direction movingDir, ushort x, ushort y, sbyte z)
    {
        if (World.Items.Get(serial) is not { IsDestroyed: false } boat)
        {
            return;
        }

        if (!Steps.TryGetValue(serial, out Deque<BoatStep>? steps))
        {
            Steps[serial] = steps = new Deque<BoatStep>();
        }

        if (steps.Count == 0)
        {
            boat.LastStepTime = Time.Ticks;
        }
        else if (steps.Count == MostQueuedSteps)
        {
            steps.RemoveFromFront();
        }

        // Under way, the pace is that at which the packets really come.
        int duration = steps.Count > 0 && _timePacket != 0 ? (int)(Time.Ticks - _timePacket) : GetVelocity(speed);
        steps.AddToBack(new BoatStep(duration, x, y, z, movingDir));
        ClearEntities(serial);
        _timePacket = Time.Ticks;
        Log.Trace($"CURRENT PACKET TIME: {_timePacket}");
    }

    /// <summary>Notes something aboard by the boat's position minus its own.</summary>
    public static void PushItemToList(uint serial, uint objSerial, int x, int y, int z)
    {
        if (!Items.TryGetValue(serial, out RawList<ItemInside>? aboard))
        {
            Items[serial] = aboard = new RawList<ItemInside>();
        }

        var thing = new ItemInside(objSerial, x, y, z);
        foreach (ref ItemInside known in aboard.AsSpan())
        {
            if (known.Serial == objSerial)
            {
                known = thing;
                return;
            }
        }

        aboard.Add(thing);
    }

    public static void ClearEntities(uint serial) => Items.GetValueOrDefault(serial)?.Clear();

    /// <summary>Drops a boat's movement in progress.</summary>
    public static void ClearSteps(uint serial)
    {
        if (Steps.GetValueOrDefault(serial) is not { Count: > 0 } steps)
        {
            return;
        }

        if (World.Items.Get(serial) is { } boat)
        {
            Shift(boat, Vector3.Zero, comesForward: false);
        }

        ClearEntities(serial);
        steps.Clear();
    }

    public static void Update()
    {
        foreach ((uint serial, Deque<BoatStep> steps) in Steps)
        {
            if (World.Items.Get(serial) is { IsDestroyed: false } boat)
            {
                Advance(boat, steps);
            }
            else
            {
                Steps.Remove(serial);
                Items.Remove(serial);
            }
        }
    }

    /// <summary>Puts a boat and its parts on a tile.</summary>
    internal static void Place(Item boat, int x, int y, int z)
    {
        Put(boat, x, y, z);
        if (World.HouseManager.TryGetHouse(boat, out House? hull))
        {
            hull.Generate(recalculate: true, pushtotile: true, removePreview: true);
            World.HouseManager.KeepWithinBounds(boat.Serial);
        }
    }

    internal static void Reset()
    {
        Steps.Clear();
        Items.Clear();
        _timePacket = 0;
    }

    private static void Advance(Item boat, Deque<BoatStep> steps)
    {
        while (steps.Count > 0 && steps.Front().X == boat.X && steps.Front().Y == boat.Y)
        {
            Arrive(boat, steps.RemoveFromFront());
        }

        if (steps.Count == 0)
        {
            return;
        }

        long elapsed = Time.Ticks - boat.LastStepTime;
        if (elapsed >= steps.Front().TimeDiff)
        {
            Arrive(boat, steps.RemoveFromFront());
        }
        else
        {
            Slide(boat, steps.Front(), elapsed);
        }
    }

    private static void Arrive(Item boat, BoatStep step)
    {
        Place(boat, step.X, step.Y, step.Z);
        foreach (ItemInside thing in Aboard(boat))
        {
            if (World.Get(thing.Serial) is { IsDestroyed: false } entity)
            {
                Put(entity, step.X - thing.X, step.Y - thing.Y, step.Z - thing.Z);
            }
        }

        boat.LastStepTime = Time.Ticks;
    }

    private static void Slide(Item boat, BoatStep step, long elapsed)
    {
        float frames = elapsed / FrameTime, framesPerTile = step.TimeDiff / FrameTime;
        (float x, float y) = (frames, frames);
        MovementSpeed.GetPixelOffset((byte)step.MovingDir, ref x, ref y, framesPerTile);
        float z = GameObject.PixelsPerZ / framesPerTile * (frames * (step.Z - boat.Z));
        Shift(boat, new Vector3((int)x, (int)y, (int)z), step.MovingDir is > Direction.North and < Direction.West);
    }

    /// <param name="comesForward">The hull slides over tiles that are drawn after its own, which must then be drawn
    /// first.</param>
    private static void Shift(Item boat, Vector3 offset, bool comesForward)
    {
        boat.Offset = offset;
        if (World.HouseManager.TryGetHouse(boat, out House? hull))
        {
            foreach (Multi part in hull.Components)
            {
                part.Offset = offset;
                part.State |= comesForward ? CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_PREVIEW : 0;
            }
        }

        foreach (ItemInside thing in Aboard(boat))
        {
            World.Get(thing.Serial)?.Offset = offset;
        }
    }

    private static Span<ItemInside> Aboard(Item boat) =>
        Items.TryGetValue(boat, out RawList<ItemInside>? things) ? things.AsSpan() : [];

    private static void Put(Entity entity, int x, int y, int z)
    {
        // What has been picked up since the packet came must not be put back on the deck.
        if (entity is not Item { OnGround: false })
        {
            entity.SetPosition(x, y, z);
            entity.AddToTile();
        }

        entity.Offset = Vector3.Zero;
    }

    private readonly record struct BoatStep(int TimeDiff, ushort X, ushort Y, sbyte Z, Direction MovingDir);

    private readonly record struct ItemInside(uint Serial, int X, int Y, int Z);
}
