/*
 * Maps music numbers to tracks, and turns a track into the path of its file. Read takes the map
 * from the configuration file when one is found; otherwise it generates a fixed list for versions
 * up to CV_5090 and an empty map for later ones. PathOf needs the same version that Read was
 * given, because track names are relative to the folder which that version selects.
 */
using System.Globalization;
using Velkyn.Utility;

namespace Velkyn.IO.Audio;

/// <summary>Says which file plays for a music number: from the installation's Config.txt, or built in for old clients.</summary>
internal static class MusicTable
{
    private const string ConfigFile = "Music/Digital/Config.txt";
    private const string Extension = ".mp3";
    private const int BuiltInCount = 67;

    public static Dictionary<int, MusicTrack> Read(ClientVersion version)
    {
        if (VykFileManager.FindFile(ConfigFile) is { } path)
        {
            return ReadConfig(path, version);
        }

        return Enumerable.Range(0, version <= ClientVersion.CV_5090 ? BuiltInCount : 0)
            .ToDictionary(number => number, BuiltInTrack);
    }

    public static string PathOf(MusicTrack track, ClientVersion version)
    {
        // Names matched on disk already end in the extension, while built-in and unmatched ones do
        // not.
        string file = track.Name.EndsWith(Extension, StringComparison.OrdinalIgnoreCase) ? track.Name : track.Name + Extension;

        return VykFileManager.GetVykFilePath($"{FolderOf(version)}/{file}");
    }

    private static string FolderOf(ClientVersion version) => version > ClientVersion.CV_5090 ? "Music/Digital" : "music";

    /// <summary>
    /// Number 8, for example, gives "track08", which loops.
    /// </summary>
    private static MusicTrack BuiltInTrack(int number) =>
        new($"track{number:D2}", Loops: number is 0 or (>= 3 and <= 11) or (>= 15 and <= 17) or (>= 19 and <= 24) or 45 or >= 47);

    private static Dictionary<int, MusicTrack> ReadConfig(string path, ClientVersion version)
    {
        string musicFolder = VykFileManager.GetVykFilePath("Music");
        string playedFrom = VykFileManager.GetVykFilePath(FolderOf(version));
        var anywhere = new EnumerationOptions
        {
            RecurseSubdirectories = true,
            MatchCasing = MatchCasing.CaseInsensitive,
            MaxRecursionDepth = 8,
        };
        // Only bare names are kept, so a file in any searched subfolder can supply the letter
        // case.
        string[] files = [.. new DirectoryInfo(musicFolder).EnumerateFiles("*" + Extension, anywhere).Select(file => file.Name)];
        Dictionary<int, MusicTrack> tracks = [];

        foreach (string line in File.ReadLines(path))
        {
            // Adjacent separators yield empty fields, which count towards the length:
            // "5,tune,loop" gives three, a blank line one.
            string[] fields = line.Split(' ', ',', '\t');

            if (fields.Length is not (2 or 3))
            {
                continue;
            }

            // Unlike a line of the wrong length, a bad number ends the whole read.
            if (!int.TryParse(fields[0], CultureInfo.InvariantCulture, out int number))
            {
                throw new FormatException($"{path}: '{fields[0]}' is not a music number.");
            }

            if (SafePath.TryResolveInside(playedFrom, fields[1], out string? inside))
            {
                string name = TrueNameOf(Path.GetRelativePath(playedFrom, inside), files);
                // A later line for the same number replaces the earlier one; only an exact
                // lower-case "loop" makes the track repeat.
                tracks[number] = new MusicTrack(name, fields is [_, _, "loop"]);
            }
            else
            {
                Log.Warn($"Music {number} is not a file in the music folder: '{fields[1]}'");
            }
        }

        return tracks;
    }

    /// <summary>The name without its extension, the file's own letter case put in; a folder before it is kept.</summary>
    private static string TrueNameOf(string relative, string[] files)
    {
        string folder = Path.GetDirectoryName(relative) is { Length: > 0 } inner ? inner.Replace('\\', '/') + "/" : "";

        return folder + GetTrueFileName(Path.GetFileNameWithoutExtension(relative), files);
    }

    private static string GetTrueFileName(string name, string[] files)
    {
        // A match returns with its extension, a miss without; PathOf accepts both.
        if (Array.Find(files, file => file.StartsWith(name + Extension, StringComparison.OrdinalIgnoreCase)) is { } found)
        {
            return found;
        }

        Log.Warn($"No File found known as {name}");

        return name;
    }
}
