/*
 * Kills a process that saves the client's files over and over, and checks that each file still
 * holds one of its two complete states. Two clean runs supply the expected texts. Four homes are
 * then worked through in parallel, each with 25 kills in sequence, and a home keeps its files from
 * one kill to the next, so later rounds save over what an earlier kill left.
 */
using System.Diagnostics;

namespace Velkyn.EndToEnd.Crashes;

public sealed class KillTests : IDisposable
{
    private const int Kills = 100;
    private const int Homes = 4;

    /// <summary>A round logs in and saves; it takes a few seconds.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    private readonly DirectoryInfo _root = Directory.CreateTempSubdirectory("velkyn-");

    public void Dispose() => _root.Delete(recursive: true);

    [Fact]
    public void A_client_killed_while_saving_leaves_each_file_as_the_old_or_the_new_one()
    {
        // One round ends in state 1 and two rounds end in state 2, so these are the two texts each
        // file may hold.
        Dictionary<string, string> first = SaveCleanly(rounds: 1), second = SaveCleanly(rounds: 2);
        Assert.Equal(
            ["Default.xml", "assistant.xml", "gumps.xml", "infobar.xml", "macros.xml", "preferences.json", "profile.json",
                "settings.json", "skillsgroups.xml"],
            first.Keys.Order());
        // If a file were the same in both states, the comparison after a kill could not tell old
        // from new.
        Assert.All(first, file => Assert.NotEqual(file.Value, second[file.Key]));
        int interrupted = 0;

        Parallel.For(0, Homes, seed =>
        {
            // Each home has its own generator, as Random is not safe to share between threads.
            var random = new Random(seed);
            DirectoryInfo home = _root.CreateSubdirectory($"killed{seed}");
            for (int kill = 0; kill < Kills / Homes; kill++)
            {
                KillWhileSaving(home, random);

                Dictionary<string, string> left = FilesIn(home);
                Assert.Equal(first.Keys.Order(), left.Keys.Order());
                // Files are judged one by one: a kill between two saves may leave one file in the
                // new state and the next in the old.
                Assert.All(left, file => Assert.True(file.Value == first[file.Key] || file.Value == second[file.Key], file.Key));
                // The homes add to this count in parallel. A .tmp file is taken as the trace of a
                // write cut short, and the test needs at least one to show that the kills hit
                // their mark.
                Interlocked.Add(ref interrupted, home.GetFiles("*.tmp", SearchOption.AllDirectories).Length);
            }
        });

        Assert.True(interrupted > 0, "No kill fell into the writing of a file.");
    }

    private static void KillWhileSaving(DirectoryInfo home, Random random)
    {
        using Process saver = Errands.Start("save", home.FullName, $"{int.MaxValue}");
        // After the first round every file exists, so a kill from here on finds an old version to
        // preserve.
        Assert.Equal(EndlessSaver.Ready, Waiting.ForLine(saver.StandardOutput, Patience, "the saver's first round"));

        // The second round shows how long one takes on this machine; the kill falls anywhere in a like span.
        var clock = Stopwatch.StartNew();
        Assert.Equal(EndlessSaver.Ready, Waiting.ForLine(saver.StandardOutput, Patience, "the saver's second round"));
        // The wait doubles as the random delay: it returns false when the time runs out with the
        // saver still at work. If the second round took 40 ms, the kill comes 0 to 45 ms after it.
        Assert.False(saver.WaitForExit(TimeSpan.FromMilliseconds(random.NextDouble() * (clock.Elapsed.TotalMilliseconds + 5))));
        Waiting.Kill(saver);
    }

    /// <summary>
    /// Keyed by bare file name, so two files of one name in different folders would make
    /// ToDictionary throw.
    /// </summary>
    private static Dictionary<string, string> FilesIn(DirectoryInfo home) => home.GetFiles("*", SearchOption.AllDirectories)
        .Where(file => file.Extension != ".tmp").ToDictionary(file => file.Name, file => File.ReadAllText(file.FullName));

    private Dictionary<string, string> SaveCleanly(int rounds)
    {
        DirectoryInfo home = _root.CreateSubdirectory($"clean{rounds}");
        using Process saver = Errands.Start("save", home.FullName, $"{rounds}");
        Waiting.ForExit(saver, Patience, $"a saver of {rounds} rounds");
        Assert.Equal(0, saver.ExitCode);
        return FilesIn(home);
    }
}
