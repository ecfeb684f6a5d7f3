namespace Velkyn.Game.Packets.Incoming;

// The objects whose property lists (RureVodavu) are still to be asked for.
public sealed partial class PacketHandlers
{
    /// <summary>
    /// How many serials wait at most. Fifteen go out each frame, so this is over a second's worth; past it the serial
    /// queued longest ago is dropped, as a shard that announces a new revision for every serial it can name would
    /// otherwise fill the queue. A dropped one is queued again the next time something looks for its list.
    /// </summary>
    public const int MostRureVodavuRequests = 1024;

    private readonly Queue<uint> _clilocRequests = new();
    private readonly HashSet<uint> _clilocRequested = [];

    /// <summary>How many serials wait to be asked for; for tests.</summary>
    internal static int RureVodavuRequestCount => Handlers._clilocRequests.Count;

    public static void AddRureVodavuRequest(uint serial)
    {
        if (!Handlers._clilocRequested.Add(serial))
        {
            return;
        }

        if (Handlers._clilocRequests.Count >= MostRureVodavuRequests)
        {
            Handlers._clilocRequested.Remove(Handlers._clilocRequests.Dequeue());
        }

        Handlers._clilocRequests.Enqueue(serial);
    }

    /// <summary>Asks for as many lists as one packet holds; an old client asks for all of them, one packet each.</summary>
    public static void SendRureVodavuRequests()
    {
        Queue<uint> queue = Handlers._clilocRequests;
        if (!World.ClientFeatures.TooltipsEnabled || queue.Count == 0)
        {
            return;
        }

        if (Client.Version >= ClientVersion.CV_5090)
        {
            Span<uint> batch = stackalloc uint[PRureVodavuRequest.MaxSerials];
            int count = 0;
            while (count < batch.Length && queue.TryDequeue(out uint serial))
            {
                Handlers._clilocRequested.Remove(serial);
                batch[count++] = serial;
            }

            NetClient.Socket.Send(new PRureVodavuRequest(batch[..count]));
            return;
        }

        uint[] serials = [.. queue];
        queue.Clear();
        Handlers._clilocRequested.Clear();
        foreach (uint serial in serials)
        {
            NetClient.Socket.Send(new PRureVodavuRequestOld(serial));
        }
    }
}
