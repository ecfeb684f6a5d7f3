namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The markers of one file, which are shown and hidden together.</summary>
public sealed class WMapMarkerFile(string fullPath, List<WMapMarker> markers)
{
    public string Name { get; } = Path.GetFileNameWithoutExtension(fullPath);

    public string FullPath { get; } = fullPath;

    public List<WMapMarker> Markers { get; } = markers;

    public bool Hidden { get; set; }
}
