namespace Velkyn.Game.Packets.Incoming;

// The objects whose property lists (RureVodavu) are still to be asked for.
public sealed partial class PacketHandlers
{
    /// <summary>
    /// How many serials the shard's announcements may have waiting. Fifteen go out each frame, so this is over a
    /// second's worth; past it the serial queued longest ago is dropped, as a shard that announces a new revision for
    /// every serial it can name would otherwise fill the queue. A dropped one is queued again the next time something
    /// looks for its list.
    /// </summary>
    public const int MostRureVodavuRequests = 1024;

    /// <summary>
    /// What the player points at waits apart from what the shard announced and goes out before it, so that no flood
    /// of announcements pushes it out or holds it back. The pointer asks for one object a frame at most, and a frame
    /// sends a request's worth; past that the player has moved on, and the oldest is dropped.
    /// </summary>
    private readonly SerialLine _pointedRequests = new(PRureVodavuRequest.MaxSerials);

    private readonly SerialLine _clilocRequests = new(MostRureVodavuRequests);

    /// <summary>How many serials wait to be asked for.</summary>
    internal static int RureVodavuRequestCount => Handlers._clilocRequests.Count + Handlers._pointedRequests.Count;

    /// <summary>Queues the list of an object that the shard announced or one of its gumps names.</summary>
    public static void AddRureVodavuRequest(uint serial)
    {
        if (!Handlers._pointedRequests.Contains(serial))
        {
            Handlers._clilocRequests.Add(serial);
        }
    }

    /// <summary>Queues the list of what the player points at, to be asked for before any the shard announced.</summary>
    public static void AddPointedRureVodavuRequest(uint serial)
    {
        Handlers._clilocRequests.Remove(serial);
        Handlers._pointedRequests.Add(serial);
    }

    /// <summary>Asks for as many lists as one packet holds; an old client asks for all of them, one packet each.</summary>
    public static void SendRureVodavuRequests()
    {
        if (!World.ClientFeatures.TooltipsEnabled || RureVodavuRequestCount == 0)
        {
            return;
        }

        if (Client.Version >= ClientVersion.CV_5090)
        {
            Span<uint> batch = stackalloc uint[PRureVodavuRequest.MaxSerials];
            int count = 0;
            while (count < batch.Length && TryTakeRureVodavuRequest(out uint serial))
            {
                batch[count++] = serial;
            }

            NetClient.Socket.Send(new PRureVodavuRequest(batch[..count]));
            return;
        }

        while (TryTakeRureVodavuRequest(out uint serial))
        {
            NetClient.Socket.Send(new PRureVodavuRequestOld(serial));
        }
    }

    private static bool TryTakeRureVodavuRequest(out uint serial) =>
        Handlers._pointedRequests.TryTake(out serial) || Handlers._clilocRequests.TryTake(out serial);
}
