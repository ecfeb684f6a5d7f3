using System.Diagnostics;
using Velkyn.SampleWorld;
using Velkyn.SampleWorld.Shard;

namespace Velkyn.Benchmarks.Peer;

/// <summary>The sample shard in a process of its own, so that its memory and its work are not taken for the client's.</summary>
internal sealed class ShardProcess : IDisposable
{
    public const string Switch = "--shard";

    private const string AdvanceCommand = "advance";
    private const int FramesPerTick = MeasuredClient.FramesPerSecond / 4;

    private readonly Process _process;

    /// <summary>Writes the game files into the directory, then starts listening.</summary>
    public ShardProcess(string directory)
    {
        _process = Process.Start(new ProcessStartInfo("dotnet", [typeof(ShardProcess).Assembly.Location, Switch, directory])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
        })!;
        Port = ReadAnswer();
    }

    public string Port { get; }

    public long BytesAllocatedByCommands { get; private set; }

    /// <summary>The other process: obeys one command a line, and answers each once its packets are sent.</summary>
    public static void Serve(string directory)
    {
        SampleFiles.Write(directory);
        using var shard = new ScriptedShard(ShardOptions.ForTests);
        Crowd? crowd = null;
        shard.Script(session => session.EnteredWorld += () => crowd = new Crowd(session));
        Console.WriteLine(shard.Port);
        for (int frame = 0; Console.ReadLine() is { } command && shard.Errors.IsEmpty; frame++)
        {
            crowd?.Session.Run(session =>
            {
                if (command != AdvanceCommand)
                {
                    crowd.Resize(int.Parse(command));
                }

                crowd.Move(frame);
                if (frame % FramesPerTick == 0)
                {
                    session.Tick();
                }
            });
            Console.WriteLine();
        }
    }

    /// <summary>Moves the shard's clock on by one frame.</summary>
    public void Advance() => Command(AdvanceCommand);

    public void SetCrowd(int size) => Command($"{size}");

    public void Dispose()
    {
        _process.StandardInput.Close();
        _process.WaitForExit();
        _process.Dispose();
    }

    private void Command(string command)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        _process.StandardInput.WriteLine(command);
        ReadAnswer();
        BytesAllocatedByCommands += GC.GetAllocatedBytesForCurrentThread() - before;
    }

    private string ReadAnswer() => _process.StandardOutput.ReadLine() ?? throw new IOException("The shard has ended.");
}
