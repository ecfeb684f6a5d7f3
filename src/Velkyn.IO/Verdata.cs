namespace Velkyn.IO;

/// <summary>The patch file <c>verdata.mul</c>, which stays mapped because patched entries point into it.</summary>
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
            bool fits = File.Contains(File.Position, (long)count * VykFileIndex5D.Size);
            Patches = fits ? File.ReadArray<VykFileIndex5D>(count) : [];
        }
    }

    internal static void Unload()
    {
        File?.Dispose();
        File = null;
        Patches = [];
    }
}
