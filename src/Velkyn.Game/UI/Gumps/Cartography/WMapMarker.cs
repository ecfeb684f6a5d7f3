namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>A named point on the world map, from one of the player's marker files.</summary>
public sealed record WMapMarker(string Name, int X, int Y, int MapId, string MarkerIconName)
{
    public const int DefaultZoomIndex = 3;

    public Color Color { get; init; } = Color.White;

    /// <summary>The first step of the zoom at which the icon takes the place of the dot.</summary>
    public int ZoomIndex { get; init; } = DefaultZoomIndex;

    public Texture2D? MarkerIcon { get; set; }
}
