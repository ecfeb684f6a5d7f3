namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>The part of the world that a map item shows, and the size of its picture.</summary>
/// <param name="Facet">The facet whose colour map is drawn when the files have it; none for the world's outline.</param>
public readonly record struct MapArea(int? Facet, Point Start, Point End, int Width, int Height)
{
    /// <summary>How many pixels the picture will have, known before it is drawn.</summary>
    public long PicturePixels => ShowsFacet
        ? MultiMapLoader.FacetPixels(Width, Height, Start.X, Start.Y, End.X, End.Y)
        : MultiMapLoader.OutlinePixels(Width, Height);

    private bool ShowsFacet => Facet is { } facet && MultiMapLoader.Instance.HasFacet(facet);

    /// <summary>The picture of the area; the caller owns it.</summary>
    public VykTexture32? DrawPicture()
    {
        MultiMapLoader loader = MultiMapLoader.Instance;
        return Facet is { } facet && loader.HasFacet(facet)
            ? loader.LoadFacet(facet, Width, Height, Start.X, Start.Y, End.X, End.Y)
            : loader.LoadMap(Width, Height, Start.X, Start.Y, End.X, End.Y);
    }
}
