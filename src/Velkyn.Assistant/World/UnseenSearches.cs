using System.Collections;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Queues;

namespace Velkyn.Assistant.WorldModel;

/// <summary>
/// The containers the assistant double-clicked by itself to learn what they hold, each until the shard sends its window,
/// which the client is then not shown. A search the shard leaves unanswered (a locked box, a refused click) is given up
/// after a while, so that it neither blocks new searches nor swallows a window the player opens later.
/// </summary>
public sealed class UnseenSearches : IEnumerable<uint>
{
    /// <summary>
    /// The most searches waiting at once. A player carries some dozens of bags, each answered within an action delay;
    /// past this many a shard that floods new bags would fill the queue for hours.
    /// </summary>
    public const int MostUnanswered = 256;

    /// <summary>
    /// How long after its double click goes out a search is waited for. A shard answers within a round trip; this
    /// covers a lagging one many times over.
    /// </summary>
    public static readonly TimeSpan GiveUpAfter = TimeSpan.FromSeconds(30);

    // By serial: a container record the world model replaced in the meantime must still be recognised.
    private readonly Dictionary<uint, DateTime> _deadlines = [];
    private readonly List<uint> _expired = [];

    // None of the searches waiting at the last look gives up before this, so a full list is not looked through again.
    private DateTime _nextGiveUp = DateTime.MinValue;

    public int Count => _deadlines.Count;

    /// <summary>Double-clicks the container unseen, unless as many searches wait already; false when it was not searched.</summary>
    public bool Search(uint serial)
    {
        if (!Add(serial))
        {
            return false;
        }

        PlayerData.DoubleClick(serial, silent: true);
        return true;
    }

    /// <summary>Waits for the container's window without a click of its own; false when as many searches wait already.</summary>
    public bool Add(uint serial)
    {
        if (_deadlines.Count >= MostUnanswered && !_deadlines.ContainsKey(serial))
        {
            GiveUpExpired();
            if (_deadlines.Count >= MostUnanswered)
            {
                return false;
            }
        }

        // The click waits its turn in the action queue before it goes out; the wait for the answer starts then.
        _deadlines[serial] = AssistantClock.Current.UtcNow + ActionQueue.Backlog() + GiveUpAfter;
        return true;
    }

    /// <summary>True when the window is the answer to a search still waited for; the search ends either way.</summary>
    public bool TakeAnswer(uint serial) =>
        _deadlines.Remove(serial, out DateTime deadline) && AssistantClock.Current.UtcNow <= deadline;

    public void Clear()
    {
        _deadlines.Clear();
        _nextGiveUp = DateTime.MinValue;
    }

    public IEnumerator<uint> GetEnumerator() => _deadlines.Keys.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Only a full list is looked through, it holds no more than the bound, and only once one of them may have expired.
    private void GiveUpExpired()
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (now < _nextGiveUp)
        {
            return;
        }

        _nextGiveUp = DateTime.MaxValue;
        foreach ((uint serial, DateTime deadline) in _deadlines)
        {
            if (now > deadline)
            {
                _expired.Add(serial);
            }
            else if (deadline < _nextGiveUp)
            {
                _nextGiveUp = deadline;
            }
        }

        foreach (uint serial in _expired)
        {
            _deadlines.Remove(serial);
        }

        _expired.Clear();
    }
}
