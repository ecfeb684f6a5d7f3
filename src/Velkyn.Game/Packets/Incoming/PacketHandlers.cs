namespace Velkyn.Game.Packets.Incoming;

/// <summary>Hands each received packet to the handler of its id. The login scene listens for its own packets itself.</summary>
public sealed partial class PacketHandlers
{
    private const int ExtendedCommandId = 0xBF;

    // The shard may send one with every packet, so repeats are counted rather than written.
    private static readonly RepeatedWarning UnhandledExtended = new("Unhandled 0xBF sub-commands");

    private readonly Action<Packet>?[] _handlers = new Action<Packet>?[byte.MaxValue + 1];
    private readonly Dictionary<ushort, Action<Packet>> _extendedHandlers = [];

    /// <summary>Raised for a packet whose handler threw. The packet is logged and dropped either way.</summary>
    public static event Action<Packet, Exception>? HandlerFailed;

    public static PacketHandlers Handlers { get; private set; } = new();

    /// <summary>The ids that have a handler.</summary>
    public IEnumerable<int> Ids => Enumerable.Range(0, _handlers.Length).Where(id => _handlers[id] is not null);

    /// <summary>The sub-commands of the extended command that have a handler.</summary>
    public IEnumerable<ushort> ExtendedIds => _extendedHandlers.Keys;

    /// <summary>Fills a new table and lets both connections deliver into it.</summary>
    public static void Load()
    {
        Unload();
        Handlers.Add(ExtendedCommandId, Handlers.ExtendedCommand);
        RegisterThemes(Handlers);
        NetClient.PacketReceived += OnPacket;
    }

    public static void Unload()
    {
        NetClient.PacketReceived -= OnPacket;
        Handlers = new PacketHandlers();
    }

    /// <summary>The handler finds the packet positioned behind its header.</summary>
    public void Add(int id, Action<Packet> handler) => _handlers[(byte)id] = handler;

    /// <summary>For a sub-command of the extended command; the handler finds the packet positioned behind that number.</summary>
    public void AddExtended(ushort subCommand, Action<Packet> handler) => _extendedHandlers[subCommand] = handler;

    public void Dispatch(Packet packet)
    {
        if (packet.Length == 0 || _handlers[packet.ID] is not { } handler)
        {
            return;
        }

        try
        {
            packet.MoveToData();
            handler(packet);
        }
        catch (Exception error)
        {
            Log.Error($"Packet 0x{packet.ID:X2} could not be handled:\n{error}");
            HandlerFailed?.Invoke(packet, error);
        }
    }

    private static void OnPacket(object? sender, Packet packet) => Handlers.Dispatch(packet);

    private void ExtendedCommand(Packet packet)
    {
        ushort subCommand = packet.ReadUShort();
        if (_extendedHandlers.TryGetValue(subCommand, out Action<Packet>? handler))
        {
            handler(packet);
        }
        else
        {
            UnhandledExtended.Warn($"Unhandled 0xBF - sub: 0x{subCommand:X4}");
        }
    }
}
