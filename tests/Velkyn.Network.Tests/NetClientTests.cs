using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Velkyn.Network.Encryption;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Network.Tests;

public sealed class NetClientTests : IDisposable
{
    private static readonly TimeSpan Brief = TimeSpan.FromMilliseconds(200);
    private static readonly TimeSpan Ample = TimeSpan.FromSeconds(30);

    // Real time past the 15 seconds that a client's own time-out on a dial or a write is commonly set to, with room for a
    // busy machine to run a timer late.
    private static readonly TimeSpan PastAnyLimit = TimeSpan.FromSeconds(17);

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    public NetClientTests() => _listener.Start();

    private ushort Port => (ushort)((IPEndPoint)_listener.LocalEndpoint).Port;

    public void Dispose() => _listener.Dispose();

    [Fact]
    public async Task A_burst_of_megabytes_in_one_chunk_arrives_whole()
    {
        using var client = new TestClient();
        using Socket peer = Connect(client);
        client.Game.EnableCompression();
        byte[][] packets = [.. Enumerable.Range(0, 200).Select(n => (byte[])[0xBF, 0xFF, 0xFF, .. new byte[0xFFFB], (byte)n])];

        Task sending = peer.SendAsync(HuffmanEncoder.Compress([.. packets.SelectMany(packet => packet)]));
        client.RunUntil(() => client.Received.Count == packets.Length);
        await sending;

        Assert.All(packets.Zip(client.Received), pair => Assert.True(pair.First.AsSpan().SequenceEqual(pair.Second)));
        Assert.Empty(client.Losses);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("FF 7301", false)]
    [InlineData("BF0000 7301", false)]
    public void What_came_before_a_close_or_garbage_is_delivered_an_update_ahead_of_the_loss(string tail, bool closes)
    {
        using var client = new TestClient();
        using Socket peer = Connect(client);
        peer.Send(Hex.Bytes("8203" + tail));
        if (closes)
        {
            peer.Shutdown(SocketShutdown.Both);
        }

        Hex.Equal("8203", client.Take(0x82));
        Assert.Empty(client.Losses);

        Assert.Equal(SocketError.SocketError, client.Loss());
        Assert.Empty(client.Received);
        Assert.True(client.Game is { IsDisposed: true, IsConnected: false, Statistics.TotalBytesReceived: 0 });
    }

    [Fact]
    public void A_reset_is_reported_with_its_code()
    {
        using var client = new TestClient();
        Connect(client).Close(timeout: 0);

        Assert.Equal(SocketError.ConnectionReset, client.Loss());
    }

    [Theory]
    [InlineData("localhost", true)]
    [InlineData("127.0.0.1", false)]
    [InlineData("::1", true)]
    public void Every_failed_connect_is_reported_with_a_positive_code(string host, bool login)
    {
        using var client = new TestClient();
        ushort closedPort = Port;
        _listener.Stop();

        Assert.True((login ? NetClient.LoginSocket : client.Game).Connect(host, closedPort));

        Assert.True(client.Loss() > 0);
    }

    [Fact]
    public void A_dial_a_silent_server_and_a_server_that_reads_nothing_are_waited_for_on_the_connections_clock_and_the_real_one_until_called_off()
    {
        // The three waits run at once, so that one stretch of real time serves them all; the platform's own limits on a
        // dial and on unacknowledged bytes are minutes away.
        var clock = new SteppedClock();
        using var nowhere = new DroppingPort();
        using var deaf = new TcpListener(IPAddress.Loopback, 0);
        deaf.Server.ReceiveBufferSize = 0x2000;
        deaf.Start();
        using Watched dialling = new("dial", clock), silent = new("silent server", clock), stalled = new("writer", clock);

        dialling.Client.Connect(IPAddress.Loopback, nowhere.Port);
        using Socket silentPeer = Accept(silent.Client, _listener);
        using var stalledPeer = new NetworkStream(Accept(stalled.Client, deaf), ownsSocket: true)
        {
            // A writer that lost bytes while the connection stands fails the test rather than holding it.
            ReadTimeout = (int)Ample.TotalMilliseconds,
        };
        List<byte> sent = FillUntilTheWriterIsHeld(stalled.Client);
        Watched[] all = [dialling, silent, stalled];

        // The dial, the silence and the stall are each seen before the clock moves, as a main loop updates every frame
        // and then its clock moves on: a limit counted from the first update that sees a wait runs through the whole step.
        Assert.True(SpinWait.SpinUntil(
            () =>
            {
                Array.ForEach(all, watched => watched.Client.Update());
                return stalled.Client.StalledFor is not null;
            },
            Ample));
        Assert.True(dialling.Client is { IsConnected: false, IsDisposed: false } && silent.Client.IsConnected);

        // Nothing of the client's own, on the connection's clock or on the real one, may end any of them.
        clock.Advance(TimeSpan.FromMinutes(10));
        bool ended = SpinWait.SpinUntil(
            () =>
            {
                Array.ForEach(all, watched => watched.Client.Update());
                return Array.Exists(all, watched => !watched.Losses.IsEmpty || watched.Client.IsDisposed);
            },
            PastAnyLimit);
        Assert.False(ended, string.Join(", ", all.Select(watched => watched.State)));
        Assert.True(dialling.Client is { IsConnected: false, IsDisposed: false });
        Assert.True(silent.Client.IsConnected && stalled.Client.IsConnected);

        // The writer still writes: everything it held back arrives once the server reads.
        var read = new byte[sent.Count];
        stalledPeer.ReadExactly(read);
        Assert.Equal(sent, read);

        Array.ForEach(all, watched => watched.Client.Disconnect());
        Assert.All(all, watched => Assert.True(watched.Client.IsDisposed && watched.Losses.IsEmpty));
    }

    [Fact]
    public void A_shard_that_reads_slowly_is_waited_for_and_gets_what_the_player_sent_whole_and_in_order()
    {
        var clock = new SteppedClock();
        using var client = new TestClient(clock);
        using var slow = new TcpListener(IPAddress.Loopback, 0);
        slow.Server.ReceiveBufferSize = 0x2000;
        slow.Start();
        using var peer = new NetworkStream(Connect(client, slow), ownsSocket: true);
        var sent = new List<byte>();

        // A plug-in speaks until its share of the queue is full; its refused speech is never sent.
        byte[] speech = [0xAD, 0x10, 0x00, .. new byte[0x1000 - 3]];
        int spoken = 0;
        while (client.Game.SendFromPlugin([.. speech], speech.Length))
        {
            sent.AddRange(speech);
            Assert.InRange(++spoken, 1, 1000);
        }

        // The player's own words are taken behind it all the same.
        for (uint word = 0; word < 100; word++)
        {
            var said = new PacketWriter(0xAD);
            said.WriteUInt(word);
            byte[] bytes = [.. said.ToArray()];
            Assert.True(client.Game.Send(said));
            sent.AddRange(bytes);
        }

        // It reads a little, minutes apart: the client waits as long as it takes, and says that nothing is taken meanwhile.
        var read = new List<byte>();
        var buffer = new byte[0x10000];
        for (int pause = 0; pause < 3; pause++)
        {
            client.RunUntil(() => client.Game.StalledFor is not null);
            clock.Advance(TimeSpan.FromMinutes(10));
            client.Game.Update();
            Assert.Equal(TimeSpan.FromMinutes(10), client.Game.StalledFor);
            Assert.True(client.Game.IsConnected);

            read.AddRange(buffer.AsSpan(0, peer.Read(buffer)));
            client.RunUntil(() => client.Game.StalledFor is null);
        }

        while (read.Count < sent.Count)
        {
            read.AddRange(buffer.AsSpan(0, peer.Read(buffer)));
        }

        Assert.Equal(sent, read);
        client.RunUntil(() => client.Game.Statistics.TotalBytesSent == sent.Count);
        Assert.Equal((uint)(spoken + 100), client.Game.Statistics.TotalPacketsSent);
        Assert.Empty(client.Losses);
    }

    [Fact]
    public void A_shard_that_reads_nothing_is_seen_to_take_nothing_though_the_socket_took_the_bytes()
    {
        using var client = new TestClient(clock: new SteppedClock());
        using var slow = new TcpListener(IPAddress.Loopback, 0);
        slow.Server.ReceiveBufferSize = 0x2000;
        slow.Start();
        using var peer = new NetworkStream(Connect(client, slow), ownsSocket: true);
        byte[] speech = [0xAD, 0xFF, 0xFF, .. new byte[0xFFFC]];

        // Far less than the socket's own buffer holds: once the socket has taken it all, nothing waits in the queue, and
        // only what the server acknowledged can tell that it reads nothing.
        Assert.True(client.Game.Send(speech, speech.Length));
        client.RunUntil(() => client.Game.Waiting == 0 && client.Game.Statistics.TotalBytesSent == speech.Length);
        client.RunUntil(() => client.Game.StalledFor is not null);

        peer.ReadExactly(new byte[speech.Length]);
        client.RunUntil(() => client.Game.StalledFor is null);
    }

    [Fact]
    public void A_send_that_is_refused_leaves_the_cipher_as_it_was()
    {
        using var client = new TestClient();
        DirectoryInfo constants = Directory.CreateTempSubdirectory();
        try
        {
            SampleCipherConstants.Write(constants.FullName);
            EncryptionHelper.CalculateEncryption((ClientVersion)0x02000300, CipherConstants.Load(constants.FullName));
        }
        finally
        {
            constants.Delete(recursive: true);
        }

        const uint seed = 0x12345678;
        EncryptionHelper.Initialize(isLogin: false, seed, EncryptionHelper.Type);
        using var peer = new NetworkStream(Connect(client), ownsSocket: true);
        var plain = new List<byte>();
        byte[] Packet(int number) => [0xAD, 0xFF, 0xFF, .. Enumerable.Range(0, 0xFFFC).Select(at => (byte)(at + number))];

        // The plug-in's share fills, and a refused send is followed by one of the player's that is taken.
        int number = 0;
        for (byte[] bytes = Packet(number); client.Game.SendFromPlugin([.. bytes], bytes.Length); bytes = Packet(++number))
        {
            plain.AddRange(bytes);
            Assert.InRange(number, 0, 100);
        }

        byte[] players = Packet(-1);
        plain.AddRange(players);
        Assert.True(client.Game.Send(players, players.Length));

        var received = new byte[plain.Count];
        peer.ReadExactly(received);
        EncryptionHelper.Initialize(isLogin: false, seed, EncryptionHelper.Type);
        byte[] expected = [.. plain];
        EncryptionHelper.Encrypt(isLogin: false, expected);
        Assert.True(expected.AsSpan().SequenceEqual(received));
    }

    [Theory]
    [InlineData(0.0, 10)]
    [InlineData(0.4, 3)]
    [InlineData(2.5, 1)]
    public void An_update_handles_packets_for_its_time_budget_and_leaves_the_rest_in_order(double budgetsEach, int perUpdate)
    {
        var clock = new SteppedClock();
        using var client = new TestClient(clock: clock);
        using Socket peer = Connect(client);
        EventHandler<Packet> slow = (_, _) => clock.Advance(NetClient.UpdateBudget * budgetsEach);
        NetClient.PacketReceived += slow;
        try
        {
            peer.Send(Hex.Bytes("7300 7301 7302 7303 7304 7305 7306 7307 7308 7309"));
            Assert.True(SpinWait.SpinUntil(() => client.Game.Statistics.TotalPacketsReceived == 10, Ample));

            for (int updates = 1; client.Received.Count < 10; updates++)
            {
                client.Game.Update();
                Assert.Equal(Math.Min(10, updates * perUpdate), client.Received.Count);
            }
        }
        finally
        {
            NetClient.PacketReceived -= slow;
        }

        Assert.Equal(Enumerable.Range(0, 10).Select(n => (byte[])[0x73, (byte)n]), client.Received);
    }

    [Fact]
    public void Packets_still_queued_when_the_client_closes_the_connection_are_never_delivered()
    {
        using var client = new TestClient();
        using Socket peer = Connect(client);
        peer.Send(Hex.Bytes("7301 7302"));
        Assert.True(SpinWait.SpinUntil(() => client.Game.Statistics.TotalPacketsReceived == 2, Ample));

        client.Game.Disconnect();
        client.Game.Update();

        Assert.Empty(client.Received);
    }

    [Fact]
    public void Bytes_that_a_closed_connection_was_still_handling_count_for_no_connection_after_it()
    {
        using var client = new TestClient(TimeProvider.System);
        int held = 0;

        // The client closes the connection and makes the next while the receiving thread is busy with the first bytes.
        client.Game.HoldReceiveCount = () =>
        {
            if (Interlocked.Exchange(ref held, 1) == 0)
            {
                client.Game.Disconnect();
                client.Game.Connect(IPAddress.Loopback, Port);
            }
        };
        using Socket first = Connect(client);
        first.Send(Hex.Bytes("7301 7302 7303"));
        using Socket second = TakeCall(_listener);
        Assert.True(SpinWait.SpinUntil(() => held == 1 && client.Game.IsConnected, Ample));

        second.Send(Hex.Bytes("7304"));
        client.RunUntil(() => client.Received.Count == 1 && client.Game.Statistics.TotalBytesReceived > 0);

        Assert.Equal([Hex.Bytes("7304")], client.Received);
        Assert.Equal((2u, 1u), (client.Game.Statistics.TotalBytesReceived, client.Game.Statistics.TotalPacketsReceived));
    }

    [Fact]
    public void A_flood_is_held_back_in_the_socket_while_nobody_handles_it()
    {
        using var client = new TestClient();
        using Socket peer = Connect(client);
        peer.SendTimeout = (int)Brief.TotalMilliseconds;
        byte[] flood = [.. Enumerable.Repeat((byte)0x55, 0x10000)];

        Assert.Throws<SocketException>(() => Enumerable.Range(0, 1000).Sum(_ => peer.Send(flood)));

        Assert.InRange(client.Game.Statistics.TotalPacketsReceived, 0u, 200_000u);
    }

    [Fact]
    public void Only_a_disconnect_with_an_error_is_announced_and_only_once()
    {
        using var client = new TestClient();
        using Socket first = Connect(client);
        client.Game.Disconnect();
        using Socket second = Connect(client);
        second.Send(Hex.Bytes("7301"));
        client.Take(0x73);
        Assert.Empty(client.Losses);

        client.Game.Disconnect(SocketError.SocketError);
        client.Game.Disconnect(SocketError.SocketError);
        client.Game.Send(new PPing());

        Assert.Single(client.Losses);
    }

    [Fact]
    public void The_receive_hook_drops_and_replaces_packets_but_never_sees_injected_ones()
    {
        using var client = new TestClient();
        NetClient.LoginSocket.Disconnect();
        using Socket peer = Connect(client);
        NetClient.RecvHook = (ref data, ref length) =>
        {
            byte marker = data[1];
            (data, length) = (Hex.Bytes("1D01020304 EEEE"), 5);
            return marker == 2 ? throw new InvalidOperationException("A faulty plug-in.") : marker == 3;
        };

        NetClient.EnqueuePacketFromPlugin(Hex.Bytes("7300"), 2);
        peer.Send(Hex.Bytes("7301 7302 7303"));
        client.RunUntil(() => client.Received.Count == 2);

        Assert.Equal([Hex.Bytes("7300"), Hex.Bytes("1D01020304")], client.Received);
    }

    [Fact]
    public void A_packet_that_the_send_hook_refuses_is_neither_sent_nor_counted()
    {
        using var client = new TestClient();
        using var peer = new NetworkStream(Connect(client), ownsSocket: true);
        NetClient.SendHook = (ref data, ref length) => data[0] != 0x73;

        client.Game.Send(new PPing());
        client.Game.Send(Hex.Bytes("7301 EE"), 2, ignorePlugin: true);
        client.Game.Send(new PacketWriter(0x22));

        var sent = new byte[5];
        peer.ReadExactly(sent);
        Hex.Equal("7301 220000", sent);
        client.RunUntil(() => client.Game.Statistics.TotalBytesSent == sent.Length);
        client.Game.Statistics.Update();
        Assert.Equal("Packets:\n >> 0\n << 2\nBytes:\n >> 0 B\n << 5 B", client.Game.Statistics.ToString());
    }

    [Fact]
    public void A_packet_too_long_for_its_length_field_is_refused_and_the_stream_stays_in_step()
    {
        using var client = new TestClient();
        using var peer = new NetworkStream(Connect(client), ownsSocket: true);
        var tooLong = new PacketWriter(0xAD);
        tooLong.WriteUnicode(new string('a', 1 << 20));
        byte[] raw = [0xAD, 0x00, 0x0E, .. new byte[0x10000]];

        Assert.False(client.Game.Send(tooLong));
        Assert.False(client.Game.Send(raw, raw.Length, ignorePlugin: true));
        Assert.True(client.Game.Send(new PPing()));

        var sent = new byte[2];
        peer.ReadExactly(sent);
        Hex.Equal("7300", sent);
        client.RunUntil(() => client.Game.Statistics.TotalBytesSent == sent.Length);
        client.Game.Statistics.Update();
        Assert.Equal("Packets:\n >> 0\n << 1\nBytes:\n >> 0 B\n << 2 B", client.Game.Statistics.ToString());
    }

    [Fact]
    public void A_players_packet_past_the_whole_queue_ends_the_connection_unseen_by_the_send_hook()
    {
        using var client = new TestClient(TimeProvider.System);
        using var peer = new NetworkStream(Connect(client), ownsSocket: true);
        int offered = 0;
        NetClient.SendHook = (ref data, ref length) => ++offered > 0;
        var speech = new PacketWriter(0x03);
        speech.WriteBytes(new byte[0xFFFC]);

        // The plug-ins' share is no bound for the player: the socket's buffers fill, then the whole queue.
        int accepted = 0;
        while (client.Game.Send(speech))
        {
            Assert.InRange(++accepted, 1, 200);
            speech.Seek(0xFFFF);
        }

        Assert.Equal(accepted, offered);
        Assert.InRange(accepted, 0x100000 / 0xFFFF, 200);
        Assert.Equal(SocketError.NoBufferSpaceAvailable, client.Loss());
        Assert.True(client.Game.Send(speech));
    }

    [Fact]
    public void A_ping_the_full_queue_refuses_leaves_the_round_trip_timed_from_the_ping_that_went_out() =>
        OnPingClock((client, statistics, clock) =>
        {
            statistics.SendPing();
            clock.Advance(TimeSpan.FromMilliseconds(300));

            // The shard reads nothing, and the queue has a byte of room: the next ping does not fit.
            StalledShard.FillQueueLeaving(1);
            statistics.SendPing();
            Assert.Equal(SocketError.NoBufferSpaceAvailable, client.Loss());

            clock.Advance(TimeSpan.FromMilliseconds(200));
            statistics.PingReceived();
            Assert.Equal(500u, statistics.Ping);
        });

    [Fact]
    public void A_second_answer_to_one_ping_leaves_its_round_trip_as_the_first_answer_set_it() =>
        OnPingClock((_, statistics, clock) =>
        {
            statistics.SendPing();
            clock.Advance(TimeSpan.FromMilliseconds(40));
            statistics.PingReceived();
            clock.Advance(TimeSpan.FromMilliseconds(100));
            statistics.PingReceived();
            Assert.Equal(40u, statistics.Ping);
        });

    [Fact]
    public void Every_connection_ends_its_writer_however_it_ends()
    {
        using var client = new TestClient(TimeProvider.System);
        var bytes = new byte[PacketWriter.MaxLength];
        for (int login = 0; login < 50; login++)
        {
            using Socket peer = Connect(client);
            switch (login % 3)
            {
                case 0:
                    client.Game.Disconnect();
                    break;
                case 1:
                    // A writer held by a peer that reads nothing.
                    for (int sent = 0; client.Game.SendFromPlugin(bytes, bytes.Length); sent++)
                    {
                        Assert.InRange(sent, 0, 100);
                    }

                    client.Game.Disconnect(SocketError.ConnectionReset);

                    // What is sent on a closed connection is ignored, however full its queue was.
                    Assert.True(client.Game.Send(bytes, bytes.Length));
                    break;
                default:
                    // Replaced by the next connect without a disconnect.
                    client.Game.Send(bytes, bytes.Length);
                    break;
            }
        }

        client.Game.Disconnect();
        Assert.True(SpinWait.SpinUntil(() => Writers() == 0, TimeSpan.FromSeconds(5)), $"{Writers()} writers left");
    }

    [Theory]
    [InlineData(1023, "1023 B")]
    [InlineData(1536, "1.5 KB")]
    [InlineData(1048576, "1 MB")]
    [InlineData(1L << 41, "2048 GB")]
    public void Sizes_take_the_largest_unit_that_fits(long bytes, string text) =>
        Assert.Equal(text, NetStatistics.GetSizeAdaptive(bytes));

    /// <summary>The threads of this process that write for a game connection, by the name the system knows them by.</summary>
    private static int Writers() => Directory.GetDirectories("/proc/self/task")
        .Count(static task => File.Exists(Path.Combine(task, "comm"))
            && File.ReadAllText(Path.Combine(task, "comm")).Trim() == "Game writer");

    /// <summary>
    /// Runs a test of the ping on the game connection to a shard that reads nothing, its statistics timed on a stepped clock.
    /// The pings go on the game connection itself, so it is the one whose clock is stepped.
    /// </summary>
    private static void OnPingClock(Action<TestClient, NetStatistics, SteppedClock> test)
    {
        using var client = new TestClient();
        var clock = new SteppedClock();
        NetStatistics statistics = client.Game.Statistics;
        TimeProvider before = statistics.Clock;
        statistics.Clock = clock;
        try
        {
            using var shard = new StalledShard();
            test(client, statistics, clock);
        }
        finally
        {
            statistics.Clock = before;
        }
    }

    private Socket Connect(TestClient client, TcpListener? listener = null) => Accept(client.Game, listener ?? _listener);

    /// <summary>Connects a connection to the listener and waits until it is open; the peer is the server's end.</summary>
    private static Socket Accept(NetClient client, TcpListener listener)
    {
        client.Connect(IPAddress.Loopback, (ushort)((IPEndPoint)listener.LocalEndpoint).Port);
        Socket peer = TakeCall(listener);
        if (!SpinWait.SpinUntil(() => client.IsConnected, Ample))
        {
            peer.Dispose();
            Assert.Fail("The connection never opened.");
        }

        return peer;
    }

    /// <summary>The server's end of the next call; a client that never calls fails the test instead of holding it.</summary>
    private static Socket TakeCall(TcpListener listener)
    {
        Task<Socket> call = listener.AcceptSocketAsync();
        Assert.True(call.Wait(Ample), "No call came.");
        return call.Result;
    }

    /// <summary>Sends until the socket's own buffers are full and bytes wait in the queue; what was sent, as sent.</summary>
    private static List<byte> FillUntilTheWriterIsHeld(NetClient client)
    {
        var sent = new List<byte>();
        for (int packet = 0; !client.IsWriterHeld; packet++)
        {
            Assert.InRange(packet, 0, 100);
            byte[] speech = [0xAD, 0xFF, 0xFF, .. Enumerable.Repeat((byte)packet, 0xFFFC)];
            Assert.True(client.Send(speech, speech.Length));
            sent.AddRange(speech);

            // A writer that has not run yet would make room again: each packet is taken, or finds no room, before the next.
            Assert.True(SpinWait.SpinUntil(() => client.Waiting == 0 || client.IsWriterHeld, Ample));
        }

        return sent;
    }

    /// <summary>A game connection of its own on the given clock, with a record of the losses it announces.</summary>
    private sealed class Watched : IDisposable
    {
        public Watched(string name, TimeProvider clock)
        {
            Name = name;
            Client = new NetClient(connectAsync: true, isLoginSocket: false) { Clock = clock };
            Client.Disconnected += (_, error) => Losses.Enqueue(error);
        }

        public NetClient Client { get; }

        public ConcurrentQueue<SocketError> Losses { get; } = new();

        public string Name { get; }

        public string State => $"{Name} {(Client.IsDisposed ? "ended" : "waits")} {string.Join(" ", Losses)}";

        public void Dispose() => Client.Disconnect();
    }
}
