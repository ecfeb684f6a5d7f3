namespace Velkyn.Game.Managers.Targeting;

/// <summary>
/// The containers that the saved windows reopen, and those of them whose turn came before the world knew them. The file
/// lists the back-most window first, so a bag may come before the backpack that holds it; the world learns of the bag
/// only once the backpack is open, and the bag is then opened after all. A bag that the shard showed already waits for
/// the backpack too, as reopening the backpack clears what it holds and would close the bag's window.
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

    // How many holders above a container are looked at for one still to reopen: far more than a player nests bags, and
    // a shard's deeper nesting costs no more than this at every waiting container's look, once a second.
    private const int DeepestHolder = 64;

    // Queued for a restore and not yet come to their turn.
    private readonly HashSet<uint> _restored = [];

    // Come to their turn unknown; no more than the queue holds.
    private readonly List<uint> _waiting = [];
    private long _givesUpAt;

    public void Expect(uint serial) => _restored.Add(serial);

    public void Forget(uint serial) => _restored.Remove(serial);

    /// <summary>
    /// At an object's turn: true when it is a restored container that cannot open yet, set aside: the world does not know
    /// it, or a container holding it is still to be reopened, which clears what it holds and so would close it again.
    /// </summary>
    public bool SetAside(uint serial, Entity? used)
    {
        if (!_restored.Remove(serial))
        {
            return false;
        }

        _givesUpAt = Time.Ticks + GiveUpAfter;
        bool ready = CanOpen(used);
        if (!ready && _waiting.Count < UseItemQueue.MostWaiting && !_waiting.Contains(serial))
        {
            _waiting.Add(serial);
        }

        return !ready;
    }

    /// <summary>Queues again, through <paramref name="queue"/>, those that can now open; the others wait until their time is up.</summary>
    public void QueueKnown(Func<uint, bool> queue)
    {
        for (int i = 0; i < _waiting.Count;)
        {
            uint serial = _waiting[i];
            if (CanOpen(World.Get(serial)) && queue(serial))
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

    private bool CanOpen(Entity? container)
    {
        if (container is null)
        {
            return false;
        }

        LinkedObject? outer = container.ListOwner;
        for (int depth = 0; outer is not null && depth < DeepestHolder; outer = outer.ListOwner, depth++)
        {
            if (outer is Entity holder && (_restored.Contains(holder.Serial) || _waiting.Contains(holder.Serial)))
            {
                return false;
            }
        }

        return true;
    }

    public void Clear()
    {
        _restored.Clear();
        _waiting.Clear();
    }
}
