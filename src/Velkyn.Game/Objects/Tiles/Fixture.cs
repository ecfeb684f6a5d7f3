namespace Velkyn.Game.Objects.Tiles;

/// <summary>
/// What map statics and multi parts share: art that follows the season and that the circle of transparency can open.
/// </summary>
public abstract class Fixture : GameObject
{
    private bool _canBeTransparent;

    /// <summary>The graphic before the season changed it.</summary>
    public ushort OriginalGraphic { get; set; }

    public bool IsVegetation { get; private set; }

    public ref readonly StaticTiles ItemData => ref TileDataLoader.Instance.GetStatic(Graphic);

    public string Name => ItemData.Name;

    public override void UpdateGraphicBySeason()
    {
        Graphic = SeasonManager.GetSeasonGraphic(World.Season, OriginalGraphic);
        IsVegetation = StaticFilters.IsVegetation(Graphic);
    }

    public override bool TransparentTest(int z) => z < Z + ItemData.Height && (Z <= z || _canBeTransparent);

    public override void UpdateTextCoordsV()
    {
        if (HasTexts)
        {
            PlaceTextsAboveArt(footY: 2 * HalfTile);
        }
    }

    /// <summary>Readies a pooled object to show the graphic.</summary>
    protected void Revive(ushort graphic)
    {
        IsDestroyed = false;
        AlphaHue = 0;
        FoliageIndex = 0;
        OriginalGraphic = graphic;
        UpdateGraphicBySeason();
        AllowedToDraw = !GameObjectHelper.IsNoDrawable(Graphic);
        _canBeTransparent = ItemData is { Height: > 5 } or { IsRoof: true } or { IsWall: true }
            or { IsSurface: true, IsBackground: true } or { IsSurface: true, Height: 5 };
    }

    /// <summary>Draws the art through the texture that <paramref name="art"/> keeps, and offers it to the pointer.</summary>
    protected void DrawArt(
        VelkynBatcher2D batcher, ref StaticArt art, ushort graphic, Point at, ushort hue, float transparency, bool isSelectable)
    {
        ref readonly StaticTiles data = ref ItemData;
        Vector3 hueVector = ForcedHue is not 0 and var forced
            ? ToHueVector(forced, false, transparency)
            : ToHueVector(hue, data.IsPartialHue, transparency);
        bool isOpened = DrawStaticAnimated(batcher, ref art, graphic, at.X, at.Y, hueVector, DrawTransparent);
        if (data.IsLight)
        {
            GameScene.AddLight(this, this, at.X + HalfTile, at.Y + HalfTile);
        }

        if (isSelectable && !isOpened && (FoliageIndex == -1 || FoliageIndex != SceneContext.FoliageIndex))
        {
            SelectIfArtIsUnderPointer(art, graphic, at.X, at.Y);
        }
    }
}
