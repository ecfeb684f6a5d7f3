using Velkyn.Engine.Windowing;
using Velkyn.Game.Packets.Incoming;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>
/// Watches each packet and frame for exceptions, hangs and runaway memory, and reports each different fault once.
/// </summary>
internal sealed class Watch : IDisposable
{
    private const long Megabyte = 1 << 20;
    private const long MostAllocatedAtOnce = 256 * Megabyte;
    private const long MostTextureBytes = 512 * Megabyte;
    private const long MostResident = 2048 * Megabyte;
    private const string StackLine = "\n   at ";
    private const string ReceiveFailure = "fatal error when receiving";

    /// <summary>In processor time, so that a busy machine does not pass for a hang.</summary>
    private static readonly TimeSpan LongestStep = TimeSpan.FromSeconds(10);

    /// <summary>A deadlock uses no processor time.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromMinutes(3);

    private readonly TextWriter _report;
    private readonly HashSet<string> _faults = [];
    private readonly Timer _watchdog;
    private volatile Step _step = new("the start", null);
    private (TimeSpan Time, Step? Step) _slowest;
    private long _peakResident;

    public Watch(TextWriter report)
    {
        _report = report;
        _watchdog = new Timer(_ => EndIfStuck(), null, 500, 500);
        PacketHandlers.HandlerFailed += OnHandlerFailed;
        Log.MessageLogged += OnLogged;
        TaskScheduler.UnobservedTaskException += OnTaskFailed;
    }

    public int Faults => _faults.Count;

    public string Figures =>
        $"peak {_peakResident / Megabyte} MB, slowest {_slowest.Time.TotalMilliseconds:F0} ms in {_slowest.Step}";

    /// <summary>False when an exception came out of the work.</summary>
    public bool Run(string name, Action work, byte[]? packet = null)
    {
        Step step = _step = new Step(name, packet);
        long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        try
        {
            work();
        }
        catch (Exception error)
        {
            Report(error.ToString());
            return false;
        }

        if (GC.GetAllocatedBytesForCurrentThread() - allocatedBefore is > MostAllocatedAtOnce and var allocated)
        {
            Report($"{allocated / Megabyte} MB were allocated at once.", key: $"allocation {name} {packet?[0]}");
        }

        if (Application.IsRunning && Screen.Canvas.TextureBytes is > MostTextureBytes and var textures)
        {
            Report($"Textures take {textures / Megabyte} MB.", key: "textures");
        }

        _slowest = step.Spent is var spent && spent > _slowest.Time ? (spent, step) : _slowest;
        return true;
    }

    public void Dispose()
    {
        _watchdog.Dispose();
        PacketHandlers.HandlerFailed -= OnHandlerFailed;
        Log.MessageLogged -= OnLogged;
        TaskScheduler.UnobservedTaskException -= OnTaskFailed;
    }

    /// <summary>Two exceptions are the same fault when they arise in the same line of the client.</summary>
    private static string OriginOf(string trace) =>
        trace.Split('\n').FirstOrDefault(line => line.StartsWith("   at Velkyn.", StringComparison.Ordinal)) ?? trace;

    private void OnHandlerFailed(Network.Packet packet, Exception error) => Report(error.ToString());

    private void OnTaskFailed(object? sender, UnobservedTaskExceptionEventArgs e) => Report(e.Exception.ToString());

    // The login scene's packets, saving and the world map have catches of their own, which only log. A failure to take in
    // what arrives is logged without its trace, and every packet the fuzzer sends can be framed.
    private void OnLogged(LogTypes type, string text)
    {
        if (type == LogTypes.Error && (text.Contains(StackLine) || text.StartsWith(ReceiveFailure, StringComparison.Ordinal))
            && !IsRefusedProfile(text))
        {
            Report(text);
        }
    }

    /// <summary>A profile refuses, on purpose, to be saved for a shard or character without a name.</summary>
    private static bool IsRefusedProfile(string text) =>
        text.Contains($"{nameof(InvalidDataException)}: A profile needs the names", StringComparison.Ordinal);

    private void EndIfStuck()
    {
        Step step = _step;
        _peakResident = Math.Max(_peakResident, Environment.WorkingSet);
        if (step.Spent > LongestStep || DateTime.UtcNow - step.Began > LongestWait || _peakResident > MostResident)
        {
            Report($"The client hangs or runs away, at {_peakResident / Megabyte} MB.");
            Environment.Exit(1);
        }
    }

    private void Report(string fault, string? key = null)
    {
        lock (_faults)
        {
            if (_faults.Add(key ?? OriginOf(fault)))
            {
                _report.WriteLine($"FAULT in {_step}\n{fault}\n");
            }
        }
    }

    private sealed record Step(string Name, byte[]? Packet)
    {
        private const int BytesShown = 96;

        private readonly TimeSpan _processorTime = Environment.CpuUsage.TotalTime;

        public DateTime Began { get; } = DateTime.UtcNow;

        public TimeSpan Spent => Environment.CpuUsage.TotalTime - _processorTime;

        public override string ToString() =>
            Packet is null ? Name : $"{Name} {Convert.ToHexString(Packet, 0, Math.Min(Packet.Length, BytesShown))}";
    }
}
