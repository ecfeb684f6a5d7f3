using System.Diagnostics;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Xunit.Abstractions;

namespace Velkyn.EndToEnd.Crashes;

public sealed class AssistantKillTests(ITestOutputHelper output) : IDisposable
{
    private const int Kills = 100;
    private const int Homes = 10;

    /// <summary>A round logs in and saves; it takes a few seconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("velkyn-assistant-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void An_assistant_killed_while_saving_leaves_each_of_its_files_readable_as_the_old_or_the_new_one()
    {
        // VELKYN_KILL_SEED replays a run that failed.
        int seed = int.TryParse(Environment.GetEnvironmentVariable("VELKYN_KILL_SEED"), out int given) ? given : Random.Shared.Next();
        output.WriteLine($"Kill seed: {seed}");
        Dictionary<string, HashSet<string>> states = StatesOfEachFile();
        int interrupted = 0;

        Parallel.For(0, Homes, number =>
        {
            var random = new Random(seed + number);
            DirectoryInfo home = _root.CreateSubdirectory($"killed{number}");
            for (int kill = 0; kill < Kills / Homes; kill++)
            {
                KillWhileSaving(home, random);

                string where = $"seed {seed}, home {number}, kill {kill}";
                Assert.All(AssistantSaver.Files, file => AssertOneOf(Path.Combine(home.FullName, file), states[file], where));
                Assert.Equal(["Default", "Hunting"], ProfileFolder.List(Path.Combine(home.FullName, "Data", "Profiles")));
                if (TakeLeftovers(home))
                {
                    Interlocked.Increment(ref interrupted);
                }
            }
        });

        output.WriteLine($"Kills that left a half-written file beside the one it was to replace: {interrupted}");
        Assert.True(interrupted > 0, $"No kill fell into the writing of a file (seed {seed}).");
    }

    /// <summary>Whether the kill left a half-written file beside the one it was to replace; deletes what it left.</summary>
    private static bool TakeLeftovers(DirectoryInfo home)
    {
        FileInfo[] leftovers = home.GetFiles("*.tmp", SearchOption.AllDirectories);
        Array.ForEach(leftovers, leftover => leftover.Delete());
        return leftovers.Length > 0;
    }

    private static void AssertOneOf(string path, HashSet<string> states, string where)
    {
        Assert.True(File.Exists(path), $"{path} is gone ({where}).");
        string text = File.ReadAllText(path);
        Assert.True(states.Contains(text), $"{path} is none of the files saved in its place ({where}):\n{text}");
        AssistantXml.Load(path);
    }

    /// <summary>
    /// What each file holds in turn as the saver goes round: a saved file the one state or the other, and a replaced one also
    /// the foreign document and the default text in its place. Each step is one save, so a kill leaves one of them.
    /// </summary>
    private Dictionary<string, HashSet<string>> StatesOfEachFile()
    {
        Dictionary<string, string> first = SaveCleanly(rounds: 1), second = SaveCleanly(rounds: 2);
        Assert.All(AssistantSaver.Files.Except(AssistantSaver.Replaced).Append(AssistantSaver.Config),
            file => Assert.NotEqual(first[file], second[file]));
        Dictionary<string, HashSet<string>> states =
            AssistantSaver.Files.ToDictionary(file => file, file => new HashSet<string> { first[file], second[file] });
        foreach (string file in AssistantSaver.Replaced)
        {
            states[file].Add(AssistantSaver.Foreign);
        }

        states[AssistantSaver.Config].Add(AssistantResources.GetResource("Config")!);
        return states;
    }

    /// <summary>Lets the saver finish two rounds, then kills it anywhere in a span as long as its second round took.</summary>
    private static void KillWhileSaving(DirectoryInfo home, Random random)
    {
        using Process saver = Errands.Start("assistant-save", home.FullName, $"{int.MaxValue}");
        Assert.Equal(AssistantSaver.Ready, Waiting.ForLine(saver.StandardOutput, Patience, "the saver's first round"));
        var clock = Stopwatch.StartNew();
        Assert.Equal(AssistantSaver.Ready, Waiting.ForLine(saver.StandardOutput, Patience, "the saver's second round"));

        Assert.False(saver.WaitForExit(clock.Elapsed * random.NextDouble()));
        Waiting.Kill(saver); // SIGKILL: nothing of the saver runs after it.
    }

    private Dictionary<string, string> SaveCleanly(int rounds)
    {
        DirectoryInfo home = _root.CreateSubdirectory($"clean{rounds}");
        using Process saver = Errands.Start("assistant-save", home.FullName, $"{rounds}");
        Waiting.ForExit(saver, Patience, $"a saver of {rounds} rounds");
        Assert.Equal(0, saver.ExitCode);
        return AssistantSaver.Files.ToDictionary(file => file, file => File.ReadAllText(Path.Combine(home.FullName, file)));
    }
}
