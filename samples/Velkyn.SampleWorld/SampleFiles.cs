using Velkyn.SampleWorld.Catalogues;

namespace Velkyn.SampleWorld;

/// <summary>Writes a complete set of original game files, the same bytes on every run.</summary>
public static class SampleFiles
{
    /// <summary>The client version whose file layouts are written.</summary>
    public const string ClientVersion = "7.0.117.1";

    public static void Write(string directory)
    {
        Directory.CreateDirectory(directory);
        Parallel.ForEach(Catalogue.Find<IFileSet>(), files => files.Write(directory));
    }
}
