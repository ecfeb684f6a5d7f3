using Velkyn.SampleWorld;

switch (args)
{
    case ["write", string directory]:
        SampleFiles.Write(directory);
        Console.WriteLine($"Wrote the sample game files to {Path.GetFullPath(directory)}");
        return 0;

    default:
        Console.Error.WriteLine("Usage:");
        Console.Error.WriteLine("  write DIR    write the sample game files into DIR");
        return 2;
}
