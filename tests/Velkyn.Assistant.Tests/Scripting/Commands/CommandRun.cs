using Velkyn.Assistant.Scripting;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

/// <summary>
/// Plays one macro on a <see cref="MacroBench"/> and keeps, with the tick each came at, the bytes the shard got and
/// what the player was told; the run's own announcements are left out.
/// </summary>
internal sealed class CommandRun(MacroBench bench)
{
    private const string Running = "[89] Running Script";
    private const string Ended = "[89] Script Ended";

    /// <summary>The packets the shard got, as "tick: hexadecimal bytes" with blanks between them.</summary>
    public List<string> ToServer { get; } = [];

    public MacroBench Bench => bench;

    /// <summary>What the player was told, as "tick: [hue] text".</summary>
    public IEnumerable<string> Shown => bench.Events.Where(static line => !line.EndsWith(Running, StringComparison.Ordinal) && !line.EndsWith(Ended, StringComparison.Ordinal));

    /// <summary>
    /// Plays the text by key and runs the ticks; "tick: bytes" among <paramref name="arriving"/> come from the shard
    /// before that tick's frame, those of tick 0 before the macro starts.
    /// </summary>
    public CommandRun Play(string text, int ticks, params string[] arriving)
    {
        Arrive(arriving, 0);
        bench.Assistant.SentToServer.Clear();
        MacroBench.Add("test", text);
        ScriptManager.PlayScript("test", fromScript: false);
        TakeSent(0);
        for (int tick = 1; tick <= ticks; tick++)
        {
            Arrive(arriving, tick);
            bench.Tick();
            TakeSent(tick);
        }

        return this;
    }

    private void Arrive(string[] arriving, int tick)
    {
        string prefix = tick + ": ";
        foreach (string packet in arriving.Where(packet => packet.StartsWith(prefix, StringComparison.Ordinal)))
        {
            bench.Assistant.Receive(Wire.Hex(packet[prefix.Length..]));
        }
    }

    private void TakeSent(int tick)
    {
        foreach (byte[] packet in bench.Assistant.SentToServer)
        {
            ToServer.Add($"{tick}: {WindowBench.Hex(packet)}");
        }

        bench.Assistant.SentToServer.Clear();
    }
}
