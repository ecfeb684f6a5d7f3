namespace Velkyn.Game.Managers.Targeting;

/// <summary>Uses queued objects one a second, so that the shard does not refuse them as too hasty.</summary>
public sealed class UseItemQueue
{
    private const int Interval = 1000;

    /// <summary>
    /// How many uses may wait: two minutes of them. A shard that lays corpse after corpse beside the player would otherwise
    /// queue one use each, for hours.
    /// </summary>
    public const int MostWaiting = 128;

    // In order, and as a set: every corpse that a shard lays near the player may be queued.
    private readonly Queue<uint> _actions = [];
    private readonly HashSet<uint> _queued = [];
    private readonly AwaitedContainers _awaited = new();
    private long _timer = Time.Ticks + Interval;

    /// <summary>Queues a use of the object unless it waits already; false when it could not, as too many wait.</summary>
    public bool Add(uint serial)
    {
        if (_queued.Contains(serial))
        {
            return true;
        }

        if (_actions.Count >= MostWaiting)
        {
            return false;
        }

        _queued.Add(serial);
        _actions.Enqueue(serial);
        return true;
    }

    /// <summary>
    /// Queues the use that reopens a container of the saved windows. Unlike any other use, one whose turn comes before the
    /// world knows the container is kept and made once the world does, within <see cref="AwaitedContainers.GiveUpAfter"/>.
    /// </summary>
    public bool AddRestored(uint serial)
    {
        if (!Add(serial))
        {
            return false;
        }

        _awaited.Expect(serial);
        return true;
    }

    public void Update(double totalMS, double frameMS)
    {
        if (_timer >= Time.Ticks)
        {
            return;
        }

        _timer = Time.Ticks + Interval;
        _awaited.QueueKnown(Add);
        if (!_actions.TryDequeue(out uint serial))
        {
            return;
        }

        _queued.Remove(serial);
        Entity? used = World.Get(serial);
        if (_awaited.SetAside(serial, used))
        {
            return;
        }

        if (used is Mobile)
        {
            GameActions.OpenPaperdoll(serial);
        }
        else if (used is not null)
        {
            GameActions.DoubleClick(serial);
        }
    }

    public void Clear()
    {
        _actions.Clear();
        _queued.Clear();
        _awaited.Clear();
    }

    public void ClearCorpses()
    {
        for (int left = _actions.Count; left > 0; left--)
        {
            uint serial = _actions.Dequeue();
            if (World.Get(serial) is Item { IsCorpse: true })
            {
                _queued.Remove(serial);
                _awaited.Forget(serial);
            }
            else
            {
                _actions.Enqueue(serial);
            }
        }
    }
}
