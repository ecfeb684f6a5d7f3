namespace Velkyn.Game.Managers.Targeting;

/// <summary>
/// The containers that the saved windows reopen, and those of them whose turn came before the world knew them. The file
/// lists the back-most window first, so a bag may come before the backpack that holds it; the world learns of the bag
/// only once the backpack is open, and the bag is then opened after all.
/// </summary>
internal sealed class AwaitedContainers
{
    /// <summary>
    /// How long the containers set aside still wait after the last restored one came to its turn: many times what a shard
    /// takes to send the contents of a container just opened. One that the world has not shown by then lies in no
    /// container that opened and not on the ground in view, so the player could not open it either; it is dropped, and
    /// does not open unasked when the player later opens what holds it.
    /// </summary>
    public const int GiveUpAfter = 10_000;

    // Queued for a restore and not yet come to their turn.
    private readonly HashSet<uint> _restored = [];

    // Come to their turn unknown; no more than the queue holds.
    private readonly List<uint> _waiting = [];
    private long _givesUpAt;

    public void Expect(uint serial) => _restored.Add(serial);

    public void Forget(uint serial) => _restored.Remove(serial);

    /// <summary>At an object's turn: true when it is a restored container that the world does not know yet, set aside.</summary>
    public bool SetAside(uint serial, bool known)
    {
        if (!_restored.Remove(serial))
        {
            return false;
        }

        _givesUpAt = Time.Ticks + GiveUpAfter;
        if (!known && _waiting.Count < UseItemQueue.MostWaiting && !_waiting.Contains(serial))
        {
            _waiting.Add(serial);
        }

        return !known;
    }

    /// <summary>Queues again, through <paramref name="queue"/>, those the world now knows; the others wait until their time is up.</summary>
    public void QueueKnown(Func<uint, bool> queue)
    {
        for (int i = 0; i < _waiting.Count;)
        {
            uint serial = _waiting[i];
            if (World.Get(serial) is not null && queue(serial))
            {
                _waiting.RemoveAt(i);
                Expect(serial);
            }
            else
            {
                i++;
            }
        }

        if (Time.Ticks > _givesUpAt)
        {
            _waiting.Clear();
        }
    }

    public void Clear()
    {
        _restored.Clear();
        _waiting.Clear();
    }
}
