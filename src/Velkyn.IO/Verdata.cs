namespace Velkyn.IO;

/// <summary>The patch file <c>verdata.mul</c>. It stays mapped while the game files are loaded: patched entries point into it.</summary>
public static class Verdata
{
    /// <summary>Null when there is no such file.</summary>
    public static VykFileMul? File { get; private set; }

    public static VykFileIndex5D[] Patches { get; private set; } = [];

    internal static void Load()
    {
        File = VykFileManager.OpenOptional("verdata.mul");

        if (File is { Length: >= sizeof(int) })
        {
            int count = File.ReadInt();
            Patches = File.Contains(File.Position, (long)count * VykFileIndex5D.Size) ? File.ReadArray<VykFileIndex5D>(count) : [];
        }
    }

    internal static void Unload()
    {
        File?.Dispose();
        File = null;
        Patches = [];
    }
}
