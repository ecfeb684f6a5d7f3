using System.Diagnostics;
using Velkyn.Assistant.Scripting;
using Velkyn.Game;
using Velkyn.Game.Objects;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Plugins;
using Velkyn.Game.Walking;
using Velkyn.Network;

namespace Velkyn.Benchmarks.Figures;

/// <summary>What the assistant adds to the client's own work: parsing a long macro, and its hooks on every packet.</summary>
internal static class AssistantCosts
{
    private const int MacroLines = 10_000;
    private const int ParseRounds = 41;
    private const int HookRounds = 101;
    private const int HookWarmRounds = 60;
    private const int WalkFrames = 4 * MeasuredClient.FramesPerSecond;
    private const int LegTiles = 8;
    private const int FewestPackets = 200;

    // A macro as players write them: blocks nested in blocks, expressions with operators and aliases, remarks, short commands.
    private static readonly string[] MacroStanza =
    [
        "// keep the healer fed and the pack sorted",
        "if not listexists 'reagents'",
        "  createlist 'reagents'",
        "  pushlist 'reagents' 0xF7A ; pushlist 'reagents' 0xF7B",
        "endif",
        "while hits < maxhits and not dead",
        "  if findtype 0xE21 'backpack' as bandage",
        "    useobject! bandage",
        "    waitfortarget 1500",
        "    target! 'self'",
        "  elseif counttype 0xF0C 'backpack' >= 1",
        "    usetype 0xF0C",
        "  else",
        "    msg 'out of bandages' 33",
        "    break",
        "  endif",
        "  pause 2000",
        "endwhile",
        "for 0 to 'reagents'",
        "  if counttype reagents[] 'backpack' < 20",
        "    headmsg 'low on reagents' 44",
        "  endif",
        "endfor",
        "@setalias 'mount' 0x40001A2B",
        "if diffhits 'self' > 30 or poisoned",
        "  cast 'Greater Heal' 'self'",
        "endif",
    ];

    /// <summary>Parsing a macro into its tree against the least any reading of it costs: cutting it into lines.</summary>
    public static void MeasureScriptParsing(MeasuredClient client, Report report)
    {
        string macro = string.Join('\n', Enumerable.Range(0, MacroLines).Select(i => MacroStanza[i % MacroStanza.Length]));
        int statements = CountStatements(Lexer.Lex(macro, fromButton: false));
        MeasuredClient.Require(statements > MacroLines / 2, $"The macro parsed into only {statements} statements.");
        double[] parses = new double[ParseRounds];
        double[] splits = new double[ParseRounds];
        TimeSpan pausedBefore = GC.GetTotalPauseDuration();
        double parsing = 0;
        for (int i = 0; i < ParseRounds; i++)
        {
            parses[i] = Time(() => Lexer.Lex(macro, fromButton: false));
            splits[i] = Time(() => macro.Split('\n'));
            parsing += parses[i] + splits[i];
        }

        double paused = (GC.GetTotalPauseDuration() - pausedBefore).TotalMilliseconds;

        (double parse, double split) = (parses.Median(), splits.Median());
        report.AtMost(
            10,
            "script_parse_to_split",
            parse / split,
            $"{parse:F2} ms for {MacroLines} lines into {statements} statements, over {split:F3} ms to split them; "
            + $"the collector paused {100 * paused / parsing:F0}% of the time");
    }

    /// <summary>
    /// The receive and send path of a recorded login and walk, replayed through the client's handlers: once with the
    /// assistant's hooks in front of them, once without. The assistant stays installed, so this comes last.
    /// </summary>
    public static void MeasureHooks(MeasuredClient client, Report report)
    {
        (byte[][] received, byte[][] sent) = Record(client);
        MeasuredClient.Require(received.Length >= FewestPackets, $"The login and walk received only {received.Length} packets.");
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        MeasuredClient.Require(Plugin.LoadInternalAssistant(), "The assistant did not install.");
        (PacketHook? recvHook, PacketHook? sendHook) = (NetClient.RecvHook, NetClient.SendHook);

        // The assistant's handlers first run here, and many run once a login: until the runtime has compiled them
        // fully, which takes some tens of calls each, a round would time the compiler rather than the handlers.
        for (int i = 0; i < HookWarmRounds; i++)
        {
            _ = Replay(received, sent, null, null);
            _ = Replay(received, sent, recvHook, sendHook);
        }

        var without = new double[HookRounds];
        var with = new double[HookRounds];
        var ratios = new double[HookRounds];
        for (int i = 0; i < HookRounds; i++)
        {
            // Each pair is timed moments apart and in turns first, so that neither the machine's load as it moves nor
            // the caches one replay leaves warm for the next favour either side.
            if (i % 2 == 0)
            {
                without[i] = Replay(received, sent, null, null);
                with[i] = Replay(received, sent, recvHook, sendHook);
            }
            else
            {
                with[i] = Replay(received, sent, recvHook, sendHook);
                without[i] = Replay(received, sent, null, null);
            }

            ratios[i] = with[i] / without[i];
        }

        (NetClient.RecvHook, NetClient.SendHook) = (recvHook, sendHook);
        (double bare, double hooked) = (without.Median(), with.Median());
        int packets = received.Length + sent.Length;
        report.AtMost(
            1.2,
            "hook_cost_ratio",
            ratios.Median(),
            $"{1000 * hooked / packets:F2} against {1000 * bare / packets:F2} µs a packet, "
            + $"{received.Length} received and {sent.Length} sent in a login and walk; the median of {HookRounds} pairs");
    }

    /// <summary>The packets of a fresh login and a walk away from the village, as the client handled them.</summary>
    private static (byte[][] Received, byte[][] Sent) Record(MeasuredClient client)
    {
        List<byte[]> received = [];
        List<byte[]> sent = [];
        EventHandler<Packet> onReceived = (_, packet) => received.Add(packet.ToArray()[..packet.Length]);
        EventHandler<PacketWriter> onSent = (_, packet) => sent.Add(packet.ToArray());
        NetClient.PacketReceived += onReceived;
        NetClient.PacketSent += onSent;
        try
        {
            MeasuredClient.LogOut();
            client.LogIn();
            PlayerMobile player = World.Player!;
            for (int i = 0; i < WalkFrames; i++)
            {
                if (!Pathfinder.AutoWalking)
                {
                    Pathfinder.WalkTo(player.X + LegTiles, player.Y + LegTiles, distance: 2);
                }

                client.Frame();
            }

            Pathfinder.StopAutoWalk();
        }
        finally
        {
            NetClient.PacketReceived -= onReceived;
            NetClient.PacketSent -= onSent;
        }

        return ([.. received], [.. sent]);
    }

    /// <summary>Milliseconds for the whole recording, each packet handed in fresh as the connection would.</summary>
    private static double Replay(byte[][] received, byte[][] sent, PacketHook? recvHook, PacketHook? sendHook)
    {
        Packet[] incoming = [.. received.Select(bytes => new Packet([.. bytes], bytes.Length))];
        PacketWriter[] outgoing = [.. sent.Select(bytes => new PacketWriter(bytes, bytes.Length))];
        return Time(() =>
        {
            foreach (Packet packet in incoming)
            {
                Receive(packet, recvHook);
            }

            foreach (PacketWriter packet in outgoing)
            {
                Send(packet, sendHook);
            }
        });
    }

    // As the connection delivers a packet: the hook may change or drop it before the handlers see it.
    private static void Receive(Packet packet, PacketHook? hook)
    {
        if (hook is not null)
        {
            (byte[] data, int length) = (packet.ToArray(), packet.Length);
            if (!hook(ref data, ref length))
            {
                return;
            }

            packet.Replace(data, length);
        }

        PacketHandlers.Handlers.Dispatch(packet);
    }

    // As a packet leaves: its bytes are taken from the writer and shown to the hook; the socket is not the hook's cost.
    private static void Send(PacketWriter packet, PacketHook? hook)
    {
        byte[] data = packet.ToArray();
        int length = data.Length;
        _ = hook?.Invoke(ref data, ref length);
    }

    private static int CountStatements(ASTNode root)
    {
        int count = 0;
        for (ASTNode? statement = root.FirstChild; statement is not null; statement = statement.Next)
        {
            count++;
        }

        return count;
    }

    private static double Time(Action work) => Time<object?>(() =>
    {
        work();
        return null;
    });

    /// <summary>The result is kept until the clock has stopped, so that the work cannot be left out.</summary>
    private static double Time<T>(Func<T> work)
    {
        long start = Stopwatch.GetTimestamp();
        T result = work();
        double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        GC.KeepAlive(result);
        return milliseconds;
    }
}
