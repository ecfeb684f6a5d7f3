/*
 * Checks what a client leaves behind after an unhandled exception on the frame loop, a thread, the
 * pool or a forgotten task. Each case starts a scripted shard and a FailingClient in a process of
 * its own, waits for its NOTICE line and kills it. The log and the profile are read only after
 * that, so they hold what was written by the time of the kill.
 */
using System.Diagnostics;
using Velkyn.Utility;

namespace Velkyn.EndToEnd.Crashes;

public sealed class UnhandledExceptionTests : IDisposable
{
    private static readonly TimeSpan NoticePatience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// xUnit makes a new instance for each case, so each has an empty home and a single log can be
    /// demanded below.
    /// </summary>
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velkyn-");

    public void Dispose() => _home.Delete(recursive: true);

    [Theory]
    [InlineData("frame")]
    [InlineData("thread")]
    [InlineData("pool")]
    [InlineData("task")]
    public async Task The_profile_is_saved_and_the_player_is_shown_a_log_without_the_password(string place)
    {
        // Declared before the client, so it is disposed after it.
        using var shard = new ScriptedShard(ShardOptions.ForTests);
        using Process client = Errands.Start("fail", _home.FullName, SampleGameFiles.Folder, $"{shard.Port}", place);

        string notice = await ReadNoticeAndKillAsync(client);

        FileInfo log = Assert.Single(_home.GetFiles("fault-*.log", SearchOption.AllDirectories));
        string report = await File.ReadAllTextAsync(log.FullName);
        Assert.Contains(log.FullName, notice);
        // Exactly one line may match, even for "frame", where the same exception is thrown again
        // in every frame.
        Assert.Single(report.Split('\n'), line => line.Contains("InvalidOperationException: Broken by '***'"));
        Assert.StartsWith($"Velkyn {QRVEnviroment.Version.ToString(3)}", report);
        Assert.Contains("Start login to", report);
        Assert.DoesNotContain(FailingClient.Password, report);
        FileInfo profile = Assert.Single(_home.GetFiles("profile.json", SearchOption.AllDirectories));
        Assert.Contains(FailingClient.Marker, await File.ReadAllTextAsync(profile.FullName));
    }

    private static async Task<string> ReadNoticeAndKillAsync(Process client)
    {
        using var patience = new CancellationTokenSource(NoticePatience);
        try
        {
            string? line;
            do
            {
                line = await client.StandardOutput.ReadLineAsync(patience.Token);
                // A null line means that the output was closed, so no notice can follow.
                Assert.True(line is not null, "The client ended.");
            }
            while (!line.StartsWith("NOTICE", StringComparison.Ordinal));
            return line;
        }
        catch (OperationCanceledException)
        {
            Assert.Fail(Waiting.InVain("the client's notice of its fault", NoticePatience));
            // Assert.Fail has already thrown; this satisfies the compiler, which wants every path
            // to return or throw.
            throw;
        }
        finally
        {
            // Runs on success, failure and timeout alike, so no client outlives its case.
            Waiting.Kill(client);
        }
    }
}
