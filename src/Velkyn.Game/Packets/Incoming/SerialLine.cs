namespace Velkyn.Game.Packets.Incoming;

/// <summary>
/// Serials waiting their turn, each at most once, oldest first. Past its bound the oldest is dropped; one taken out
/// by its serial leaves a gap in the line that is passed over, so that no step walks the line.
/// </summary>
internal sealed class SerialLine(int most)
{
    private readonly Queue<(uint Serial, int Ticket)> _line = new();

    // Each waiting serial with the ticket of its place in the line; a place whose ticket differs is a gap.
    private readonly Dictionary<uint, int> _waiting = [];
    private int _lastTicket;

    public int Count => _waiting.Count;

    public bool Contains(uint serial) => _waiting.ContainsKey(serial);

    /// <summary>Puts the serial at the end of the line; false when it waits already.</summary>
    public bool Add(uint serial)
    {
        if (!_waiting.TryAdd(serial, _lastTicket + 1))
        {
            return false;
        }

        // Gaps count against the bound as well, so the line never holds more places than it.
        while (_line.Count >= most && _line.TryDequeue(out (uint Serial, int Ticket) oldest))
        {
            Forget(oldest);
        }

        _line.Enqueue((serial, ++_lastTicket));
        return true;
    }

    public void Remove(uint serial) => _waiting.Remove(serial);

    /// <summary>Takes the serial that has waited longest.</summary>
    public bool TryTake(out uint serial)
    {
        while (_line.TryDequeue(out (uint Serial, int Ticket) first))
        {
            if (Forget(first))
            {
                serial = first.Serial;
                return true;
            }
        }

        serial = 0;
        return false;
    }

    /// <summary>Lets go of a place taken off the line; false when it was a gap.</summary>
    private bool Forget((uint Serial, int Ticket) place) =>
        _waiting.TryGetValue(place.Serial, out int ticket) && ticket == place.Ticket && _waiting.Remove(place.Serial);
}
