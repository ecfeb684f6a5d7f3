/*
 * Picks a command by matching the whole argument list: write creates the files and may convert
 * them, serve runs the server, and anything else prints the usage.
 */
using Velkyn.SampleWorld;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Serving;

switch (args)
{
    // At most one form is accepted, and only after the directory; both forms together fall through
    // to the usage text.
    case ["write", string directory, .. string[] form] when form is [] or ["--packages"] or ["--farreach"]:
        SampleFiles.Write(directory);
        if (form is ["--packages"])
        {
            // Conversion has to follow Write, since it works on the directory just filled.
            PackageForms.Convert(directory);
        }
        else if (form is ["--farreach"])
        {
            FarreachForms.Convert(directory);
        }

        Console.WriteLine($"Wrote the sample game files to {Path.GetFullPath(directory)}");
        return 0;

    // A null from Parse also leads to the usage text.
    case ["serve", .. string[] rest] when ServeCommand.Parse(rest) is { } command:
        return command.Run();

    default:
        Console.Error.WriteLine(
            """
            Usage:
              write DIR            write the sample game files into DIR
                --packages         with packages in place of the plain art, map, multi, sound and people files
                --farreach         with the status picture that the Farreach layout needs
              serve [DIR]          serve the files (kept up to date in DIR) and run the shard, on loopback
                --port N           the file server's port (8080)
                --shard-port N     the shard's port (2593)
                --refresh DATA     first bring the game files in a client's data directory up to date
            """);
        // Exit code 2 tells a caller that the arguments were not understood.
        return 2;
}
