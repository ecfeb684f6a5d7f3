namespace Velkyn.Game.Packets.Incoming;

// The objects whose property lists (RureVodavu) are still to be asked for.
public sealed partial class PacketHandlers
{
    /// <summary>
    /// Far more than the objects in view; past it, further requests are dropped, to be made again when the object is looked
    /// at or announced again. Each request is checked against those waiting, so the bound keeps that check short too.
    /// </summary>
    public const int MostWaitingRequests = 1024;

    private readonly List<uint> _clilocRequests = [];

    public static void AddRureVodavuRequest(uint serial)
    {
        if (Handlers._clilocRequests.Count < MostWaitingRequests && !Handlers._clilocRequests.Contains(serial))
        {
            Handlers._clilocRequests.Add(serial);
        }
    }

    /// <summary>Asks for as many lists as one packet holds; an old client asks for all of them, one packet each.</summary>
    public static void SendRureVodavuRequests()
    {
        List<uint> queue = Handlers._clilocRequests;
        if (!World.ClientFeatures.TooltipsEnabled || queue.Count == 0)
        {
            return;
        }

        if (Client.Version >= ClientVersion.CV_5090)
        {
            NetClient.Socket.Send(new PRureVodavuRequest(queue));
            return;
        }

        uint[] serials = [.. queue];
        queue.Clear();
        foreach (uint serial in serials)
        {
            NetClient.Socket.Send(new PRureVodavuRequestOld(serial));
        }
    }
}
