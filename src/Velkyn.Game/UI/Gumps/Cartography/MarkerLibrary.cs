/*
 * Loads the player's marker files, pairs their markers with icon textures, and keeps the names of
 * hidden files in the profile. Load drops the earlier content, then reads the icons, then the
 * marker files, because each marker looks up its icon as its file is added. The library owns the
 * textures and the markers only refer to them, so icons of markers from before a Load or Dispose
 * can no longer be drawn.
 */
namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The player's marker files and their icons, as last loaded, and which of the files are hidden.</summary>
internal sealed class MarkerLibrary(Profile profile) : IDisposable
{
    private const char NameSeparator = ',';

    private static readonly EnumerationOptions AnyCase = new() { MatchCasing = MatchCasing.CaseInsensitive };

    /// <summary>
    /// Keyed by the lower-case file name without extension. A null stands for a file that could not
    /// be read, and a later file of that name may still replace it.
    /// </summary>
    private readonly Dictionary<string, Texture2D?> _icons = [];

    public List<WMapMarkerFile> Files { get; } = [];

    private List<string> HiddenNames =>
        [.. profile.WorldMapHiddenMarkerFiles.Split(NameSeparator, StringSplitOptions.RemoveEmptyEntries)];

    public void Load()
    {
        Dispose();
        string folder = Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client");
        string iconFolder = Path.Combine(folder, "MapIcons");
        // The order of these calls and patterns decides clashes: bank.cur wins over bank.png,
        // unless bank.cur cannot be read.
        LoadIcons(List(iconFolder, "*.cur", "*.ico"), CurLoader.CreateTextureFromICO_Cur);
        LoadIcons(List(iconFolder, "*.png", "*.jpg"), stream => Texture2D.FromStream(device: null, stream));

        foreach (string path in List(folder, "*.map", "*.csv", "*.xml"))
        {
            var file = new WMapMarkerFile(path, MarkerFileReader.Read(path));
            // A file that yields no markers is left out of the list.
            if (file.Markers.Count > 0)
            {
                file.Hidden = HiddenNames.Contains(file.Name);
                file.Markers.ForEach(marker => marker.MarkerIcon = _icons.GetValueOrDefault(marker.MarkerIconName));
                Files.Add(file);
            }
        }
    }

    public void ToggleHidden(WMapMarkerFile file)
    {
        file.Hidden = !file.Hidden;
        IEnumerable<string> others = HiddenNames.Where(name => name != file.Name);
        // Names of files that are not loaded stay in the setting. With "a,b" stored, showing a
        // leaves "b", and hiding it again gives "b,a".
        profile.WorldMapHiddenMarkerFiles = string.Join(NameSeparator, file.Hidden ? others.Append(file.Name) : others);
    }

    public void Dispose()
    {
        foreach (Texture2D? icon in _icons.Values)
        {
            icon?.Dispose();
        }

        _icons.Clear();
        Files.Clear();
    }

    /// <summary>Makes the folder if need be, so that the player sees where such files go.</summary>
    private static string[] List(string folder, params string[] patterns)
    {
        try
        {
            Directory.CreateDirectory(folder);
            // Sorting makes the winner among equal names independent of the file system's order.
            // The spread runs the lazy query here, inside the try, so listing errors are caught.
            return [.. patterns.SelectMany(pattern =>
                Directory.GetFiles(folder, pattern, AnyCase).Order(StringComparer.Ordinal))];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Cannot list {folder}: {error.Message}");
            return [];
        }
    }

    private void LoadIcons(string[] paths, Func<Stream, Texture2D?> decode)
    {
        foreach (string path in paths)
        {
            string name = Path.GetFileNameWithoutExtension(path).ToLowerInvariant();
            if (_icons.GetValueOrDefault(name) is not null)
            {
                Log.Error($"Skipped {path}: there is already an icon named {name}");
            }
            else
            {
                _icons[name] = ReadIcon(path, decode);
            }
        }
    }

    private static Texture2D? ReadIcon(string path, Func<Stream, Texture2D?> decode)
    {
        try
        {
            using FileStream file = File.OpenRead(path);
            // A decoder's null becomes an exception so that it is logged by the same handler as a
            // failed read.
            return decode(file) ?? throw new InvalidDataException("It is damaged or of an unsupported kind.");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            Log.Error($"Cannot read the icon {path}: {error.Message}");
            return null;
        }
    }
}
