/*
 * Parses the command line and hosts the sample world in one process. Run registers the signal
 * handlers and calls Serve, which binds the shard and the file server, brings the files up to
 * date, tries discovery and then waits on the stop event while printing the shard's errors. A port
 * that cannot be bound or a file that cannot be written surfaces as an exception that Run turns
 * into a message and exit code 1.
 */
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Velkyn.SampleWorld.Shard;

namespace Velkyn.SampleWorld.Serving;

/// <summary>Runs the file server and the shard until the process is told to end.</summary>
public sealed record ServeCommand
{
    private static readonly TimeSpan ErrorReportInterval = TimeSpan.FromMilliseconds(500);

    public string Folder { get; init; } = Path.Combine(AppContext.BaseDirectory, "sample-files");

    /// <summary>
    /// Parse handles the rest of the arguments first and then applies its own, so the leftmost of
    /// two equal options wins: --port 81 --port 82 gives 81.
    /// </summary>
    public ushort FilePort { get; init; } = FileServer.DefaultPort;

    public ushort ShardPort { get; init; } = ShardOptions.DefaultPort;

    /// <summary>
    /// A client's data directory whose game files follow the sample set, and whose new characters get a starter profile.
    /// </summary>
    public string? Installation { get; init; }

    /// <summary>Reads the arguments behind the command's name; null when they make no sense.</summary>
    public static ServeCommand? Parse(string[] arguments) => arguments switch
    {
        [] => new ServeCommand(),
        ["--port", var text, .. var rest] when ushort.TryParse(text, out ushort port) && Parse(rest) is { } command =>
            command with { FilePort = port },
        ["--shard-port", var text, .. var rest] when ushort.TryParse(text, out ushort port) && Parse(rest) is { } command =>
            command with { ShardPort = port },
        ["--refresh", var directory, .. var rest] when Parse(rest) is { } command => command with { Installation = directory },
        [var folder, .. var rest] when !folder.StartsWith('-') && Parse(rest) is { } command => command with { Folder = folder },
        _ => null,
    };

    /// <summary>Returns the process's exit code.</summary>
    public int Run()
    {
        using var stop = new ManualResetEventSlim();
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Stop);
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Stop);
        try
        {
            Serve(stop);
            return 0;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }

        void Stop(PosixSignalContext signal)
        {
            // Suppresses the default ending of the process, so that Serve can return and dispose
            // its servers.
            signal.Cancel = true;
            stop.Set();
        }
    }

    private static T Listen<T>(string server, ushort port, Func<T> start)
    {
        try
        {
            return start();
        }
        catch (SocketException error)
        {
            string reason = error.SocketErrorCode == SocketError.AddressAlreadyInUse
                ? "it is already in use. Is the sample world running already?"
                : error.Message;
            // Run catches IOException but not SocketException, so the change of type is what leads
            // to a plain message and an exit code.
            throw new IOException($"The {server} cannot listen on port {port}: {reason}", error);
        }
    }

    /// <summary>
    /// Discovery is optional: a failed bind gives null, which a using declaration accepts, and the
    /// servers carry on.
    /// </summary>
    private static DiscoveryResponder? TryAnswerDiscovery(FileServer files, ScriptedShard shard)
    {
        try
        {
            return new DiscoveryResponder(files.Port, shard.Port);
        }
        catch (SocketException error)
        {
            Console.Error.WriteLine($"Discovery is off: {error.Message}");
            return null;
        }
    }

    private void PrepareProfile(string account, string character)
    {
        if (Installation is not null)
        {
            StarterProfile.WriteUnlessKnown(Installation, account, character);
        }
    }

    private void Serve(ManualResetEventSlim stop)
    {
        // The ports come first: a second instance must fail before it touches files that a client has open.
        var options = new ShardOptions { Port = ShardPort, CharacterEntering = PrepareProfile };
        using ScriptedShard shard = Listen("shard", ShardPort, () => new ScriptedShard(options));
        using FileServer files = Listen("file server", FilePort, () => new FileServer(Folder, FilePort));
        // Must come before Refresh, which copies from Folder by the stamp that this call keeps
        // current.
        SampleFolder.WriteUnlessCurrent(Folder);
        if (Installation is not null)
        {
            SampleFolder.Refresh(Folder, Installation);
        }

        using DiscoveryResponder? discovery = TryAnswerDiscovery(files, shard);
        // The file server's own port is shown because it differs from FilePort when that is 0.
        Console.WriteLine($"Ready: game files at http://127.0.0.1:{files.Port}/, shard at 127.0.0.1:{shard.Port}");
        // Wait returns false after each interval, when the queued errors are printed, and true
        // once a signal has set stop. Serve then returns and disposes discovery, file server and
        // shard, in that order.
        while (!stop.Wait(ErrorReportInterval))
        {
            while (shard.Errors.TryDequeue(out Exception? error))
            {
                Console.Error.WriteLine(error);
            }
        }
    }
}
