/*
 * Starts the program as a process of its own on a virtual screen and judges it from outside: by
 * its log, its windows, its exit code, its files and what the shard receives. One test goes from
 * an empty data directory to a closed window, the other covers a directory that cannot be used.
 * Each has a temporary home, deleted afterwards.
 */
using System.Text;
using Velkyn.Utility;

namespace Velkyn.EndToEnd;

/// <summary>The real program in a real window, on the ports of its built-in configuration.</summary>
public sealed class RealProgramTests : IDisposable
{
    private readonly DirectoryInfo _home = Directory.CreateTempSubdirectory("velkyn-");

    public void Dispose() => _home.Delete(recursive: true);

    [Fact]
    public void From_an_empty_data_directory_a_player_downloads_logs_in_walks_speaks_and_closes_the_window()
    {
        // The ports are fixed, so nothing else on the machine may hold them during the test.
        using var files = new FileServer(SampleGameFiles.Folder, FileServer.DefaultPort);
        using var shard = new ScriptedShard(ShardOptions.ForTests with { Port = ShardOptions.DefaultPort });
        using var screen = new VirtualScreen(1280, 720);
        using var client = new ClientProcess(_home.FullName, screen.Display);

        client.Await(() => client.Log.Any(line => line.EndsWith("Exiting game...")));
        string window = screen.Xdotool($"search --onlyvisible --name \"^Quorvane - {QRVEnviroment.Version}$\"");
        screen.Xdotool($"windowfocus --sync {window} type \"ada\topen-sesame\"");
        // Return is pressed again and again, as the same key confirms each step up to entering the
        // world.
        client.Await(() => HasReceived(shard, 0x5D), nudge: () => screen.Xdotool("key Return"));
        client.Await(() => HasReceived(shard, 0x34));

        // Only five steps may wait for their confirmation, so a seventh request shows that they were confirmed.
        client.Await(
            () => shard.Received.Pending.Any(packet => packet is [0x02, _, 6, ..]),
            nudge: () => screen.Xdotool("keydown Down"));
        screen.Xdotool("keyup Down type \"Well met\r\"");
        client.Await(() => HasReceived(shard, 0xAD));
        // Closed as a player would, so that the program ends by itself and its exit code can be
        // checked.
        screen.CloseWindow(window);

        Assert.Equal(0, client.AwaitExit());
        // Dropping zero bytes joins up text sent as two bytes a character: 00 57 00 65 reads as
        // "We".
        Assert.Contains("Well met", Encoding.ASCII.GetString([.. shard.Received.Take(0xAD).Where(unit => unit != 0)]));
        Assert.Single(_home.GetFiles("profile.json", SearchOption.AllDirectories));
        // The typed password must not appear in the log either.
        Assert.DoesNotContain(
            client.Log, line => line.Contains("  Error   ") || line.Contains("Exception") || line.Contains("open-sesame"));
        Assert.Empty(shard.Errors);
    }

    [Fact]
    public void A_data_directory_that_cannot_be_written_is_named_in_a_window_before_the_program_ends()
    {
        // A folder under a file can be made by no one, so this holds whoever runs the tests.
        File.WriteAllText(Path.Combine(_home.FullName, "file"), "");
        string home = Path.Combine(_home.FullName, "file", "home");
        using var screen = new VirtualScreen(1280, 720);
        using var client = new ClientProcess(home, screen.Display);

        client.Await(() => client.Log.Any(line => line.Contains($"The data directory {home} cannot be used")));
        // The program stays until its message is dismissed, and then reports failure through its
        // exit code.
        screen.CloseWindow(screen.AwaitWindow("Velkyn cannot start"));

        Assert.Equal(1, client.AwaitExit());
    }

    /// <summary>
    /// Only looks at the pending packets, so a later Take still finds them.
    /// </summary>
    private static bool HasReceived(ScriptedShard shard, byte id) => shard.Received.Pending.Any(packet => packet[0] == id);
}
