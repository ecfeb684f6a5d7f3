using System.Diagnostics;
using System.Runtime.InteropServices;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine.Windowing;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Network;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// The client in a process of its own, logged in to the silent shard, while the shard floods it with one kind of packet.
/// It tells its parent each stage as it reaches it, then runs on the real clock until it is asked to quit.
/// </summary>
internal static class FloodedClient
{
    public const string Flooding = "flooding", Flooded = "flooded", Answered = "answered", Settled = "settled", Rested = "rested";

    /// <summary>How long the client runs on after it settles before its memory is read: it gives back what a flood left free
    /// once a quiet second follows, and the seconds are counted from where they fell, so that can take two.</summary>
    public static readonly TimeSpan Aftermath = TimeSpan.FromSeconds(5);

    private const string Version = "7.0.117.1";
    private const int BatchBytes = 1 << 18;

    /// <summary>A flood of a million packets ends at 400 MiB, one of fewer packets at its share of that.</summary>
    private const long BytesPerMillion = 400L << 20;
    private const byte StatusRequest = 0x34;
    private const byte TextEntryReply = 0xAC;
    private const int Okay = 0;

    /// <summary>When the last frame of the flood's stages began.</summary>
    private static long _lastFrame;

    public static int Run(string kind, int count, bool assistant)
    {
        TextWriter report = Console.Out;
        using var server = new SilentServer();
        using var courier = new Courier(server);
        using Playthrough client = Fuzzer.StartClient(Version, server, courier, assistant);
        Assert.True(ClientVersionHelper.IsClientVersionValid(Version, out ClientVersion packed));
        var corpus = new Corpus(packed, server.Port);
        Fuzzer.LogIn(courier, corpus, Fuzzer.Stage.World);
        courier.Deliver(corpus.Outfitted.Encode());

        // As the program's own loop does, but at once: the flood may hold the client before it reaches that loop.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, signal =>
        {
            signal.Cancel = true;
            Application.Quit();
        });
        // The client asks the shard about mobiles it is told of: the flood must not make it ask about each one.
        int statusRequests = 0;
        NetClient.PacketSent += (_, packet) => statusRequests += packet.ID == StatusRequest ? 1 : 0;
        report.WriteLine(Flooding);
        int takenBefore = courier.Taken;
        Task<int> sending = Task.Run(() => Send(server, corpus.Flood(kind, count, new Random(count)), count, report));
        var typing = new TypingProbe(client);
        if (RunUntil(client, () => typing.Go() && sending.IsCompleted) is not { } longest)
        {
            return 1;
        }

        typing.Stop();
        report.WriteLine(FormattableString.Invariant($"{Flooded} {longest.TotalSeconds:F3}"));
        if (assistant)
        {
            ReportWhatTheAssistantKeeps(report);
        }

        bool spoken = false;
        // Under a prompt that the shard opened, what the player types answers the prompt.
        NetClient.PacketSent += (_, packet) => spoken |= IsSpeech(packet.ID);
        client.Input.Type("hello");
        client.Input.Press(SDLK_RETURN);
        if (RunUntil(client, () => spoken) is not { } answering)
        {
            return 1;
        }

        report.WriteLine($"  status requests sent: {statusRequests}");
        report.WriteLine(FormattableString.Invariant($"{Answered} {answering.TotalSeconds:F3}"));
        if (Settle(client, report) is not { } settling)
        {
            return 1;
        }

        report.WriteLine(FormattableString.Invariant($"{Settled} {settling.TotalSeconds:F3}"));

        if (Rest(client, typing, () => HasTakenIn(courier, takenBefore + sending.Result), report) is not { } resting)
        {
            return 1;
        }

        typing.Report(report);
        report.WriteLine(FormattableString.Invariant($"{Rested} {resting.TotalSeconds:F3} {typing.Longest.TotalSeconds:F3}"));
        Application.Run();
        client.TakeErrors();
        return 0;
    }

    /// <summary>
    /// Runs the client until it has handled what the socket and the packets read ahead still held of the flood (some
    /// megabytes, taken in within its budget while it answered), then for the aftermath. Gives the longest frame
    /// meanwhile, or none when the client was asked to quit first.
    /// </summary>
    private static TimeSpan? Rest(Playthrough client, TypingProbe typing, Func<bool> hasTakenIn, TextWriter report)
    {
        var aftermath = Stopwatch.StartNew();

        // The player types meanwhile as while the flood was sent.
        if (RunUntil(client, () => typing.Go() && hasTakenIn()) is not { } takingIn)
        {
            return null;
        }

        typing.Stop();
        report.WriteLine(FormattableString.Invariant($"  the rest of the flood taken in in {aftermath.Elapsed.TotalSeconds:F1} s"));
        aftermath.Restart();
        return RunUntil(client, () => aftermath.Elapsed >= Aftermath) is { } resting ? Max(takingIn, resting) : null;
    }

    /// <summary>
    /// Whether every packet sent has been handled (or dropped by the assistant), or the shard is gone. Counted by the
    /// courier, as the connection's own count takes in the packets that the assistant puts in front of the shard's.
    /// </summary>
    private static bool HasTakenIn(Courier courier, int taken) => !NetClient.Socket.IsConnected || courier.Taken >= taken;

    private static TimeSpan Max(TimeSpan one, TimeSpan other) => one > other ? one : other;

    /// <summary>Speech, or the answer to a prompt, which takes what the player types while it is open.</summary>
    private static bool IsSpeech(byte id) => id is 0xAD or 0x03 or 0x9A or 0xC2;

    /// <summary>
    /// Answers the text entries that the flood left open as a player does, one after another with their Okay button
    /// (Enter in one answers nothing), then speaks again in the chat line. Gives the longest frame meanwhile, or none
    /// when the client was asked to quit first.
    /// </summary>
    private static TimeSpan? Settle(Playthrough client, TextWriter report)
    {
        int replies = 0, answered = 0;
        NetClient.PacketSent += (_, packet) => replies += packet.ID == TextEntryReply ? 1 : 0;
        TimeSpan longest = TimeSpan.Zero;
        var clock = Stopwatch.StartNew();
        while (UIManager.GetGump<TextEntryDialogGump>() is { } front)
        {
            Button okay = front.Children.OfType<Button>().First(button => button.ButtonID == Okay);
            Mouse.LastLeftButtonClickTime = 0;
            client.Input.MoveMouse(okay.ScreenCoordinateX + (okay.Width / 2), okay.ScreenCoordinateY + (okay.Height / 2));
            client.Input.MouseDown();
            client.Input.MouseUp();

            // The one clicked may no longer be in front: what the shard sent before the flood ended may still open more.
            if (RunUntil(client, () => replies > answered) is not { } frame)
            {
                return null;
            }

            (answered, longest) = (replies, frame > longest ? frame : longest);
        }

        if (answered > 0)
        {
            report.WriteLine(FormattableString.Invariant(
                $"  {answered} text entries answered by their Okay button in {clock.Elapsed.TotalSeconds:F2} s"));
        }

        // As before the settling, a prompt that the shard sent before the flood ended takes what is typed.
        bool spoken = false;
        NetClient.PacketSent += (_, packet) => spoken |= IsSpeech(packet.ID);
        client.Input.Type("again");
        client.Input.Press(SDLK_RETURN);
        return RunUntil(client, () => spoken) is { } speaking ? (speaking > longest ? speaking : longest) : null;
    }

    /// <summary>
    /// Types a word into the chat line every half second while the flood lasts, then presses Enter once it shows, as a
    /// player does; times from the word typed until it shows, and until the speech leaves. A word still waiting when the
    /// probing stops counts with the time it has waited.
    /// </summary>
    private sealed class TypingProbe(Playthrough client)
    {
        private static readonly TimeSpan Period = TimeSpan.FromMilliseconds(500), Bound = TimeSpan.FromSeconds(1);
        private readonly List<TimeSpan> _shown = [], _spoken = [];
        private long _typed, _next = Stopwatch.GetTimestamp() + (long)(Period.TotalSeconds * Stopwatch.Frequency);
        private string? _word;
        private bool _entered, _spokenNow;
        private int _count, _frames;

        public TimeSpan Longest { get; private set; }

        /// <summary>Moves the probe on before a frame; always true, to stand in a frame's condition.</summary>
        public bool Go()
        {
            long now = Stopwatch.GetTimestamp();
            if (_word is null)
            {
                if (now >= _next)
                {
                    (_word, _typed, _entered, _spokenNow, _frames) = ($"probe{++_count}", now, false, false, 0);
                    NetClient.PacketSent += OnSent;
                    client.Input.Text(_word);
                }
            }
            else if (!_entered)
            {
                _frames++;
                if (UIManager.SystemChat?.TextBoxControl.Text.Contains(_word, StringComparison.Ordinal) == true)
                {
                    _shown.Add(Stopwatch.GetElapsedTime(_typed, now));
                    _entered = true;
                    client.Input.KeyDown(SDLK_RETURN);
                }
            }
            else if (_spokenNow)
            {
                client.Input.KeyUp(SDLK_RETURN);
                _spoken.Add(Stopwatch.GetElapsedTime(_typed, now));
                NetClient.PacketSent -= OnSent;
                (_word, _next) = (null, now + (long)(Period.TotalSeconds * Stopwatch.Frequency));
            }

            return true;
        }

        /// <summary>Stops typing until <see cref="Go"/> is called again, half a second later.</summary>
        public void Stop()
        {
            if (_word is not null)
            {
                NetClient.PacketSent -= OnSent;
                if (_entered)
                {
                    _spoken.Add(Stopwatch.GetElapsedTime(_typed));
                    client.Input.KeyUp(SDLK_RETURN);
                }
                else if (_frames > 0)
                {
                    // A word typed just before the probing stops had no frame to show in, and counts for nothing.
                    _shown.Add(Stopwatch.GetElapsedTime(_typed));
                }
            }

            (_word, _next) = (null, Stopwatch.GetTimestamp() + (long)(Period.TotalSeconds * Stopwatch.Frequency));
        }

        public void Report(TextWriter report)
        {
            Longest = _shown.Concat(_spoken).DefaultIfEmpty().Max();
            report.WriteLine(FormattableString.Invariant(
                $"  typed during the flood: {_count} words; shown {Figures(_shown)}; spoken {Figures(_spoken)}"));
        }

        private static string Figures(List<TimeSpan> times) => times.Count == 0 ? "never" : FormattableString.Invariant(
            $"{times.Count}, median {times.Order().ElementAt(times.Count / 2).TotalSeconds:F2} s, longest {times.Max().TotalSeconds:F2} s, {times.Count(time => time > Bound)} past {Bound.TotalSeconds:F0} s");

        private void OnSent(object? sender, PacketWriter packet) => _spokenNow |= IsSpeech(packet.ID);
    }

    /// <summary>Whether the flood reached the assistant, and what of it the assistant keeps.</summary>
    private static void ReportWhatTheAssistantKeeps(TextWriter report)
    {
        int gumps = CindervaneObjects.Player?.OpenedGumps.Values.Sum(list => list.Count) ?? 0;
        report.WriteLine($"  the assistant keeps {CindervaneObjects.Items.Count} items ({VykItem.PendingCount} waiting for "
            + $"their container), {CindervaneObjects.Mobiles.Count} mobiles and {gumps} gumps");
    }

    /// <summary>
    /// Sends the packets as a shard would, compressed and many to a write, up to the bytes that their count allows; gives
    /// how many were sent.
    /// </summary>
    private static int Send(SilentServer server, IEnumerable<byte[]> packets, int count, TextWriter report)
    {
        long allowed = count * BytesPerMillion / 1_000_000, sent = 0;
        int packetsSent = 0;
        using var batch = new MemoryStream();
        foreach (byte[] packet in packets)
        {
            if (sent >= allowed)
            {
                break;
            }

            (sent, packetsSent) = (sent + packet.Length, packetsSent + 1);
            batch.Write(HuffmanEncoder.Compress(packet));
            if (batch.Length >= BatchBytes)
            {
                server.Offer(batch.ToArray());
                batch.SetLength(0);
            }
        }

        server.Offer(batch.ToArray());
        report.WriteLine($"  {packetsSent} packets sent, {sent >> 20} MiB");
        return packetsSent;
    }

    /// <summary>
    /// The longest frame, or none when the client was asked to quit first. Each frame is given the time since the last one
    /// began, as the program's own loop gives it, so that what the client does after a time (such as giving memory back
    /// after a quiet second) comes when it would for a player, however long the flood makes the frames.
    /// </summary>
    private static TimeSpan? RunUntil(Playthrough client, Func<bool> condition)
    {
        TimeSpan longest = TimeSpan.Zero;
        while (!condition())
        {
            if (Application.IsQuitting)
            {
                return null;
            }

            long start = Stopwatch.GetTimestamp();
            float seconds = _lastFrame == 0 ? TestEngine.FrameSeconds : (float)Stopwatch.GetElapsedTime(_lastFrame, start).TotalSeconds;
            _lastFrame = start;
            client.Engine.Step(1, seconds);
            longest = TimeSpan.FromTicks(Math.Max(longest.Ticks, Stopwatch.GetElapsedTime(start).Ticks));

            // Without a screen nothing else makes the driver let go of deleted textures; the errors would pile up unread.
            Screen.Canvas.Finish();
            client.TakeErrors();
        }

        return longest;
    }
}
