using Velkyn.Network;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Packets;

/// <summary>The assistant's registry of packet viewers and filters, by packet id and direction.</summary>
public static class PacketHandler
{
    private const int IdCount = 256;

    // Indexed by the packet id, so that a packet nobody watches costs one array read.
    private static readonly List<PacketViewerCallback>?[] ClientViewers = new List<PacketViewerCallback>?[IdCount];
    private static readonly List<PacketViewerCallback>?[] ServerViewers = new List<PacketViewerCallback>?[IdCount];
    private static readonly List<PacketFilterCallback>?[] ServerFilters = new List<PacketFilterCallback>?[IdCount];
    private static readonly PacketHandlerEventArgs Args = new();

    public static void RegisterClientToServerViewer(int packetID, PacketViewerCallback callback) =>
        Register(ClientViewers, packetID, callback);

    public static void RegisterServerToClientViewer(int packetID, PacketViewerCallback callback) =>
        Register(ServerViewers, packetID, callback);

    public static void RegisterServerToClientFilter(int packetID, PacketFilterCallback callback) =>
        Register(ServerFilters, packetID, callback);

    /// <summary>Removes the first registration of an equal callback: the same method on the same object.</summary>
    public static void RemoveServerToClientViewer(int packetID, PacketViewerCallback callback)
    {
        if (IsId(packetID))
        {
            ServerViewers[packetID]?.Remove(callback);
        }
    }

    public static PacketAction HasServerViewerFilter(int packetID) =>
        !IsId(packetID) ? PacketAction.None : ActionOf(ServerViewers[packetID], ServerFilters[packetID]);

    public static PacketAction HasClientViewerFilter(int packetID) =>
        !IsId(packetID) ? PacketAction.None : ActionOf<PacketViewerCallback, PacketFilterCallback>(ClientViewers[packetID], null);

    /// <summary>Every registration in the order it was made for its id: who sends the packet, its id, its kind and the callback.</summary>
    internal static IEnumerable<(bool FromClient, int Id, PacketAction Kind, Delegate Callback)> Registrations()
    {
        for (int id = 0; id < IdCount; id++)
        {
            foreach (PacketViewerCallback viewer in ClientViewers[id] ?? [])
            {
                yield return (true, id, PacketAction.Viewer, viewer);
            }

            foreach (PacketViewerCallback viewer in ServerViewers[id] ?? [])
            {
                yield return (false, id, PacketAction.Viewer, viewer);
            }

            foreach (PacketFilterCallback filter in ServerFilters[id] ?? [])
            {
                yield return (false, id, PacketAction.Filter, filter);
            }
        }
    }

    /// <summary>Runs what is registered for a packet from the server; true when it is to be dropped.</summary>
    public static bool OnServerPacket(int id, Packet p, PacketAction pkta) => Dispatch(ServerViewers, ServerFilters, id, p, pkta);

    /// <summary>Runs what is registered for a packet from the client; true when it is to be dropped.</summary>
    public static bool OnClientPacket(int id, Packet p, PacketAction pkta) => Dispatch(ClientViewers, null, id, p, pkta);

    /// <summary>Forgets every registration, so that a fresh install of the assistant registers each callback once.</summary>
    internal static void Clear()
    {
        Array.Clear(ClientViewers);
        Array.Clear(ServerViewers);
        Array.Clear(ServerFilters);
        Args.Reinit();
    }

    private static bool IsId(int packetID) => (uint)packetID < IdCount;

    private static PacketAction ActionOf<TViewer, TFilter>(List<TViewer>? viewers, List<TFilter>? filters) =>
        (viewers is { Count: > 0 } ? PacketAction.Viewer : PacketAction.None)
        | (filters is { Count: > 0 } ? PacketAction.Filter : PacketAction.None);

    private static void Register<T>(List<T>?[] table, int packetID, T callback)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)packetID, (uint)IdCount, nameof(packetID));
        (table[packetID] ??= []).Add(callback);
    }

    private static bool Dispatch(
        List<PacketViewerCallback>?[] viewers, List<PacketFilterCallback>?[]? filters, int id, Packet p, PacketAction pkta)
    {
        if (!IsId(id))
        {
            return false;
        }

        bool blocked = false;
        if ((pkta & PacketAction.Viewer) != 0 && viewers[id] is { Count: > 0 } viewerList)
        {
            blocked = Pass(viewerList, p, static (callback, packet, args) => callback(packet, args));
        }

        if ((pkta & PacketAction.Filter) != 0 && filters?[id] is { Count: > 0 } filterList)
        {
            return Pass(filterList, p, static (callback, packet, args) => callback(packet, args)) || blocked;
        }

        return blocked;
    }

    /// <summary>
    /// Calls each callback from the start of the packet's data. One that throws is logged and the others still run:
    /// the shard's bytes must never end the connection.
    /// </summary>
    private static bool Pass<T>(List<T> callbacks, Packet p, Action<T, Packet, PacketHandlerEventArgs> call)
        where T : Delegate
    {
        Args.Block = false;
        for (int i = 0; i < callbacks.Count; i++)
        {
            p.MoveToData();
            try
            {
                call(callbacks[i], p, Args);
            }
            catch (Exception error)
            {
                Log.Error($"Assistant handler {callbacks[i].Method.Name} failed on packet 0x{p.ID:X2}: {error}");
            }
        }

        return Args.Block;
    }
}
