namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The part of the world that a map item shows, and the size of its picture.</summary>
/// <param name="Facet">The facet whose colour map is drawn when the files have it; none for the world's outline.</param>
public readonly record struct MapArea(int? Facet, Point Start, Point End, int Width, int Height)
{
    /// <summary>How many pixels the picture will have, known before it is drawn; 0 when it will have none.</summary>
    public long PicturePixels => FacetShown is { } facet
        ? Loader.FacetPixels(facet, Width, Height, Start.X, Start.Y, End.X, End.Y)
        : Loader.OutlinePixels(Width, Height);

    private static MultiMapLoader Loader => MultiMapLoader.Instance;

    private int? FacetShown => Facet is { } facet && Loader.HasFacet(facet) ? facet : null;

    /// <summary>The picture of the area; the caller owns it.</summary>
    public VykTexture32? DrawPicture() => FacetShown is { } facet
        ? Loader.LoadFacet(facet, Width, Height, Start.X, Start.Y, End.X, End.Y)
        : Loader.LoadMap(Width, Height, Start.X, Start.Y, End.X, End.Y);
}
