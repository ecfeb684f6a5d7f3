using System.Net.Sockets;
using Velkyn.Utility;

namespace Velkyn.Network;

public sealed partial class NetClient
{
    /// <summary>
    /// How long one update may spend on handling packets; what is left waits for the next frame. Half a frame at 60 Hz: a
    /// crowd's packets take a small part of it, so only a flood meets it, and then the other half still updates and draws.
    /// </summary>
    public static readonly TimeSpan UpdateBudget = TimeSpan.FromMilliseconds(8);

    /// <summary>Raised on the main thread for the packets of both connections. Keep a packet's bytes, never the packet.</summary>
    public static event EventHandler<Packet>? PacketReceived;

    /// <summary>Raised for the packets of both connections, before they are encrypted.</summary>
    public static event EventHandler<PacketWriter>? PacketSent;

    /// <summary>Where the plug-in host gets to see received packets. It has the bytes for the call only: to keep them, it copies them.</summary>
    public static PacketHook? RecvHook { get; set; }

    /// <summary>Where the plug-in host gets to see outgoing packets.</summary>
    public static PacketHook? SendHook { get; set; }

    /// <summary>The connection that is open while the other one is closed, if there is one.</summary>
    public static NetClient? Active =>
        LoginSocket.IsDisposed && Socket.IsConnected ? Socket
        : Socket.IsDisposed && LoginSocket.IsConnected ? LoginSocket
        : null;

    /// <summary>Delivers bytes to the client as if the server had sent them, unseen by the plug-ins.</summary>
    public static void EnqueuePacketFromPlugin(byte[] data, int length)
    {
        if (Active?._connection is { } connection)
        {
            connection.Enqueue(new Packet(data, length) { Filter = true });
        }
        else
        {
            Log.Error("Attempt to write into a dead socket");
        }
    }

    /// <summary>
    /// Sends one of the client's own packets, whose bytes are encrypted in place, without waiting for the server. It goes
    /// out whole and in order; false when it is too long, or when the server has left so much unread that the connection ends.
    /// </summary>
    public bool Send(PacketWriter p)
    {
        if (p.IsTooLong)
        {
            return RefuseTooLong(p.ID, p.Position);
        }

        byte[] written = p.ToArray();
        byte[] data = written;
        int length = data.Length;

        // Asked before the plug-ins too: a refused packet that they had seen would be one they took for sent.
        if (!Admits(data, length, fromPlugin: false))
        {
            return false;
        }

        if (!Passes(SendHook, ref data, ref length))
        {
            return true;
        }

        // A plug-in may have made it longer.
        if (!Admits(data, length, fromPlugin: false))
        {
            return false;
        }

        PacketSent?.Invoke(this, data == written && length == written.Length ? p : new PacketWriter(data, length));
        return Write(data, length, skipEncryption: false, fromPlugin: false);
    }

    /// <summary>Sends prepared bytes of the client's own as <see cref="Send(PacketWriter)"/> does.</summary>
    public bool Send(byte[] data, int length, bool ignorePlugin = false, bool skipEncryption = false) =>
        Send(data, length, ignorePlugin, skipEncryption, fromPlugin: false);

    /// <summary>
    /// Sends what a plug-in asks to, unseen by the plug-ins. Unlike the client's own packets it is refused, with nothing
    /// sent, while the server has not read its share of the queue, so that a plug-in never crowds out the player.
    /// </summary>
    public bool SendFromPlugin(byte[] data, int length) =>
        Send(data, length, ignorePlugin: true, skipEncryption: false, fromPlugin: true);

    /// <summary>
    /// How long the server has taken none of the bytes sent to it or waiting to be sent, as the last <see cref="Update"/>
    /// saw it; none while it takes them or nothing waits. The connection waits for it as long as it stays connected.
    /// </summary>
    public TimeSpan? StalledFor => _stalledSince is { } since && IsConnected ? Clock.GetElapsedTime(since) : null;

    /// <summary>How many bytes wait in the queue for the socket to take them.</summary>
    internal int Waiting => _connection?.Waiting ?? 0;

    /// <summary>Whether the socket's own buffers are full, so that what is sent now waits in the queue.</summary>
    internal bool IsWriterHeld => _connection?.IsWriterHeld ?? false;

    private bool Send(byte[] data, int length, bool ignorePlugin, bool skipEncryption, bool fromPlugin)
    {
        if (length > PacketWriter.MaxLength)
        {
            return RefuseTooLong(data.Length > 0 ? data[0] : default, length);
        }

        if (!Admits(data, length, fromPlugin))
        {
            return false;
        }

        if (!Passes(ignorePlugin ? null : SendHook, ref data, ref length))
        {
            return true;
        }

        if (!Admits(data, length, fromPlugin))
        {
            return false;
        }

        PacketSent?.Invoke(this, new PacketWriter(data, length));
        return Write(data, length, skipEncryption, fromPlugin);
    }

    /// <summary>No packet is longer than a 16-bit length can say: the shard would read the rest of the stream out of step.</summary>
    private static bool RefuseTooLong(byte id, int length)
    {
        Log.Error(PacketWriter.TooLongToSend(id, length));
        return false;
    }

    /// <summary>
    /// Delivers queued packets on the calling thread for up to <see cref="UpdateBudget"/>, at least one, or ends a lost
    /// connection once none is left.
    /// </summary>
    public void Update()
    {
        if (_connection is not { } connection)
        {
            return;
        }

        WatchWriter(connection);

        // Ending it one update later lets the scene show a parting message before it learns of the loss.
        SocketError failure = connection.Failure;
        if (failure != SocketError.Success && connection.Received.IsEmpty)
        {
            Disconnect(connection, failure);
            return;
        }

        // A packet may close the connection (a relay closes the login connection): what it sent after is not delivered.
        long start = Clock.GetTimestamp();
        while (connection == _connection && !connection.IsClosed && connection.Received.TryDequeue(out Packet? packet))
        {
            Deliver(packet);
            connection.Spares.Keep(packet);
            if (Clock.GetElapsedTime(start) >= UpdateBudget)
            {
                break;
            }
        }
    }

    private static bool Passes(PacketHook? hook, ref byte[] data, ref int length)
    {
        if (hook is not null && !hook(ref data, ref length))
        {
            return false;
        }

        length = Math.Min(length, data?.Length ?? 0);
        return length > 0;
    }

    /// <summary>False when the hook drops the packet. Bytes that it puts in their place may be its own, so they are never overwritten.</summary>
    internal static bool Offer(PacketHook hook, Packet packet)
    {
        byte[] lent = packet.Lent;
        (byte[] data, int length) = (lent, packet.Length);
        bool passes = Passes(hook, ref data, ref length);
        if (passes)
        {
            packet.Replace(data, length);
            packet.IsShared |= data != lent;
        }

        return passes;
    }

    private void Deliver(Packet packet)
    {
        byte id = packet.Length > 0 ? packet.ID : default;
        try
        {
            if (packet.Filter || RecvHook is not { } hook ? packet.Length > 0 : Offer(hook, packet))
            {
                PacketReceived?.Invoke(this, packet);
            }
        }
        catch (Exception error)
        {
            Log.Error($"Packet 0x{id:X2} could not be handled:\n{error}");
        }
    }

    /// <summary>A send that is refused is not announced either: for the listeners, it never happened.</summary>
    private bool Admits(byte[] data, int length, bool fromPlugin) =>
        _connection?.Admits(data.AsSpan(0, Math.Clamp(length, 0, data.Length)), fromPlugin) != false;

    private bool Write(byte[] data, int length, bool skipEncryption, bool fromPlugin) =>
        _connection?.Send(data.AsSpan(0, length), encrypt: !skipEncryption, fromPlugin) != false;

    /// <summary>Notes when the server last took bytes while some waited for it, on this update's clock.</summary>
    private void WatchWriter(Connection connection)
    {
        long acknowledged = connection.Acknowledged;
        bool waits = connection.Waiting > 0 || connection.Taken > acknowledged;
        if (connection != _watched || acknowledged != _acknowledgedBefore || !waits || !connection.IsOpen)
        {
            (_watched, _acknowledgedBefore, _stalledSince) = (connection, acknowledged, null);
        }
        else
        {
            _stalledSince ??= Clock.GetTimestamp();
        }
    }
}
