/*
 * Loads the index of sound effects and the table of music tracks, then builds playable objects
 * from them on demand. Load fills the entries first, since the replacements from Sound.def depend
 * on which entries have data. GetSound and GetMusic create an object on the first request and
 * return the same one afterwards. The loader owns these objects, and ClearResources disposes of
 * them together with the file.
 */
using System.Diagnostics.CodeAnalysis;
using System.Text;
using Velkyn.IO.Audio;

namespace Velkyn.IO.Resources;

/// <summary>Hands out the game's sound effects and music tracks by number.</summary>
public sealed class SoundsLoader : VykFileLoader
{
    /// <summary>
    /// Bounds the effect numbers and the music numbers alike, as both caches have this length.
    /// </summary>
    private const int MaxSounds = 2048;
    private const int NameSize = 40;

    private static SoundsLoader? _instance;

    private readonly VykSound?[] _sounds = new VykSound?[MaxSounds];
    private readonly VykMusic?[] _musics = new VykMusic?[MaxSounds];
    private Dictionary<int, MusicTrack> _tracks = [];
    private VykFile? _file;

    private SoundsLoader()
    {
    }

    public static SoundsLoader Instance => _instance ??= new SoundsLoader();

    public override Task Load() => Task.Run(() =>
    {
        _file = OpenPackage("soundLegacyMUL.vkp", "build/soundlegacymul/{0:D8}.dat") ?? (VykFile)OpenIndexedFile();
        Entries = new VykFileIndex[MaxSounds];
        _file.FillEntries(ref Entries);
        ApplyReplacements();
        _tracks = MusicTable.Read(Options.Version);
    });

    public override void ClearResources()
    {
        foreach (Sound? sound in _sounds.Concat<Sound?>(_musics))
        {
            sound?.Dispose();
        }

        // Emptying the slots keeps this loader from handing out objects that were just disposed
        // of.
        Array.Clear(_sounds);
        Array.Clear(_musics);
        _tracks.Clear();
        base.ClearResources();
        _file?.Dispose();
        _file = null;
        _instance = null;
    }

    /// <summary>
    /// A failed read leaves the slot null, so the next request for that number tries again.
    /// </summary>
    public VykSound? GetSound(int index)
    {
        if ((uint)index >= MaxSounds)
        {
            return null;
        }

        return _sounds[index] ??= TryGetSound(index, out byte[]? data, out string? name) ? new VykSound(name, index, data) : null;
    }

    /// <summary>
    /// The number must be in range and also have a track in the table; otherwise the result is
    /// null.
    /// </summary>
    public VykMusic? GetMusic(int index)
    {
        if ((uint)index >= MaxSounds || !_tracks.TryGetValue(index, out MusicTrack track))
        {
            return null;
        }

        return _musics[index] ??= new VykMusic(index, track.Name, track.Loops, MusicTable.PathOf(track, Options.Version));
    }

    /// <summary>Reads an effect's PCM data, followed by the silence that every effect ends with.</summary>
    public bool TryGetSound(int sound, [NotNullWhen(true)] out byte[]? data, [NotNullWhen(true)] out string? name)
    {
        ReadOnlySpan<byte> entry = GetValidRefEntry(sound).Data;

        // An entry of exactly 40 bytes passes and yields an effect of silence only.
        if (entry.Length < NameSize)
        {
            (data, name) = (null, null);

            return false;
        }

        // The name ends at its first zero byte, or fills all 40 bytes when there is none.
        int nameLength = entry[..NameSize].IndexOf((byte)0);
        name = Encoding.UTF8.GetString(entry[..(nameLength < 0 ? NameSize : nameLength)]);
        // An entry of 1040 bytes gives 1000 bytes of PCM data plus SilenceBytes; that tail stays
        // zero because only the data is copied in.
        data = new byte[entry.Length - NameSize + VykSound.SilenceBytes];
        entry[NameSize..].CopyTo(data);

        return true;
    }

    /// <summary>
    /// For an unknown number the outputs come from a default track and the result is false.
    /// </summary>
    public bool TryGetMusicData(int index, [NotNullWhen(true)] out string? name, out bool doesLoop)
    {
        bool isKnown = _tracks.TryGetValue(index, out MusicTrack track);
        (name, doesLoop) = track;

        return isKnown;
    }

    /// <summary>
    /// Both the data and the index must be found; if either is missing, the exception surfaces
    /// through the task of Load.
    /// </summary>
    private static VykFileMul OpenIndexedFile() =>
        VykFileManager.FindFile("sound.mul") is { } data && VykFileManager.FindFile("soundidx.mul") is { } index
            ? new VykFileMul(data, index)
            : throw new FileNotFoundException("no sounds found", "sound.mul");

    /// <summary>Sound.def lends the data of other sounds to those that have none.</summary>
    private void ApplyReplacements()
    {
        using DefReader? reader = OpenDef("Sound.def", 2);

        while (reader?.Next() == true)
        {
            int id = reader.ReadInt();

            // Sounds with data keep it, including those that an earlier line of the file has
            // filled.
            if ((uint)id >= Math.Min(MaxSounds, Entries.Length) || Entries[id].HasData)
            {
                continue;
            }

            foreach (int other in reader.ReadGroup() ?? [])
            {
                if (other < MaxSounds && GetValidRefEntry(other).HasData)
                {
                    // The loop goes on after a match, so the last usable number wins: if 3 and 7
                    // both have data, the group 3, 7 lends that of 7.
                    Entries[id] = GetValidRefEntry(other);
                }
            }
        }
    }
}
