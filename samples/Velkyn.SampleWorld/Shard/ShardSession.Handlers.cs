using Velkyn.Network;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard;

public sealed partial class ShardSession
{
    private readonly Dictionary<byte, Action<Packet>[]> _handlers = [];

    /// <summary>The player stands in the world and the client shows it: the time to add mobiles and items.</summary>
    public event Action? EnteredWorld;

    /// <summary>Four times a second while the player is in the world.</summary>
    public event Action? Ticked;

    /// <summary>The player has moved to another tile.</summary>
    public event Action? Stepped;

    /// <summary>The player said this.</summary>
    public event Action<string>? Heard;

    /// <summary>The player double-clicked an object that has no <see cref="ShardObject.Use"/> of its own.</summary>
    public event Action<ShardObject>? DoubleClicked;

    /// <summary>The client asked for this mobile's paperdoll outright, with the serial's top bit set.</summary>
    public event Action<ShardMobile>? PaperdollRequested;

    /// <summary>The ticks since the player entered the world.</summary>
    public int Ticks { get; private set; }

    /// <summary>Adds a handler beside any others for this id; each gets the packet positioned behind its header.</summary>
    public void On(byte id, Action<Packet> handler) =>
        Run(_ => _handlers[id] = [.. _handlers.GetValueOrDefault(id, []), handler]);

    /// <summary>Puts one handler in the place of all others for this id, to make the shard refuse or stay silent.</summary>
    public void Override(byte id, Action<Packet> handler) => Run(_ => _handlers[id] = [handler]);

    /// <summary>Handles a sub-command of 0xBF, positioned behind it.</summary>
    public void OnExtended(ushort subCommand, Action<Packet> handler) =>
        OnMatch(0xBF, packet => packet.ReadUShort() == subCommand, handler);

    /// <summary>Handles a sub-command of 0xD7, positioned behind it.</summary>
    public void OnEncoded(ushort subCommand, Action<Packet> handler) =>
        OnMatch(0xD7, packet => packet.ReadUInt() == Player.Serial && packet.ReadUShort() == subCommand, handler);

    /// <summary>Handles a request type of 0x12, given its argument.</summary>
    public void OnTextRequest(byte type, Action<string> handler) =>
        OnMatch(0x12, packet => packet.ReadByte() == type, packet => handler(packet.ReadASCII()));

    /// <summary>Handles the answer to a server window, positioned at the button id.</summary>
    public void OnGumpResponse(uint gumpId, Action<Packet> handler) =>
        OnMatch(0xB1, packet => (uint)packet.ReadULong() == gumpId, handler);

    /// <summary>Handles speech that holds this word in any case, given the words behind it.</summary>
    public void OnWord(string word, Action<string[]> handler) => Heard += text =>
    {
        string[] words = text.Split([' ', ',', '!', '?'], StringSplitOptions.RemoveEmptyEntries);
        int index = Array.FindIndex(words, spoken => spoken.Equals(word, StringComparison.OrdinalIgnoreCase));
        if (index >= 0)
        {
            handler(words[(index + 1)..]);
        }
    };

    public void Tick() => Guarded(() =>
    {
        if (World.HasPlayer)
        {
            Ticks++;
            Ticked?.Invoke();
        }
    });

    internal void RaiseEnteredWorld() => EnteredWorld?.Invoke();

    internal void RaiseStepped() => Stepped?.Invoke();

    internal void RaiseHeard(string text) => Heard?.Invoke(text);

    internal void RaiseDoubleClicked(ShardObject clicked) => DoubleClicked?.Invoke(clicked);

    internal void RaisePaperdollRequested(ShardMobile mobile) => PaperdollRequested?.Invoke(mobile);

    private void OnMatch(byte id, Func<Packet, bool> matches, Action<Packet> handler) => On(id, packet =>
    {
        if (matches(packet))
        {
            handler(packet);
        }
    });

    private void Dispatch(byte[] data)
    {
        Guarded(() =>
        {
            var packet = new Packet(data, data.Length);
            foreach (Action<Packet> handler in _handlers.GetValueOrDefault(packet.ID, []))
            {
                // The packet's own idea of its header comes from the client's table, which may be another version's.
                packet.Seek(LengthOf(packet.ID) < 0 ? PacketBase.DynamicHeaderLength : 1);
                handler(packet);
            }
        });
        Shard.Received.Add(data);
    }

    private void Guarded(Action action)
    {
        try
        {
            Run(_ => action());
        }
        catch (Exception error)
        {
            Report(error);
        }
    }
}
