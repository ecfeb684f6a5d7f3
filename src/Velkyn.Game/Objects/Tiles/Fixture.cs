namespace Velkyn.Game.Objects.Tiles;

/// <summary>
/// What map statics and multi parts share: art that follows the season and that the circle of transparency can open.
/// </summary>
public abstract class Fixture : GameObject
{
    // What the tile data says of the graphic, kept in the object because a frame reads it for every fixture drawn.
    private Traits _traits;
    private ushort _traitsOf;

    /// <summary>The graphic before the season changed it.</summary>
    public ushort OriginalGraphic { get; set; }

    public bool IsVegetation => Has(Traits.Vegetation);

    public ref readonly StaticTiles ItemData => ref TileDataLoader.Instance.GetStatic(Graphic);

    public string Name => ItemData.Name;

    public override void UpdateGraphicBySeason()
    {
        Graphic = SeasonManager.GetSeasonGraphic(World.Season, OriginalGraphic);
        Set(Traits.Vegetation, StaticFilters.IsVegetation(Graphic));
        LearnTraits();
    }

    public override bool TransparentTest(int z) => z < Z + ItemData.Height && (Z <= z || Has(Traits.CanBeTransparent));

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
        Set(Traits.CanBeTransparent, ItemData is { Height: > 5 } or { IsRoof: true } or { IsWall: true }
            or { IsSurface: true, IsBackground: true } or { IsSurface: true, Height: 5 });
    }

    /// <summary>Draws the art through the texture that <paramref name="art"/> keeps, and offers it to the pointer.</summary>
    protected void DrawArt(
        VelkynBatcher2D batcher, ref StaticArt art, ushort graphic, Point at, ushort hue, float transparency, bool isSelectable)
    {
        if (Graphic != _traitsOf)
        {
            LearnTraits();
        }

        Vector3 hueVector = ForcedHue is not 0 and var forced
            ? ToHueVector(forced, false, transparency)
            : ToHueVector(hue, Has(Traits.PartialHue), transparency);

        // Only a graphic that the tile data calls animated is ever given another frame.
        bool mayAnimate = graphic != Graphic || Has(Traits.Animated);
        bool isOpened = DrawStaticAnimated(batcher, ref art, graphic, at.X, at.Y, hueVector, DrawTransparent, mayAnimate);
        if (Has(Traits.Light))
        {
            GameScene.AddLight(this, this, at.X + HalfTile, at.Y + HalfTile);
        }

        if (isSelectable && !isOpened && (FoliageIndex == -1 || FoliageIndex != SceneContext.FoliageIndex))
        {
            SelectIfArtIsUnderPointer(art, graphic, at.X, at.Y);
        }
    }

    private bool Has(Traits trait) => (_traits & trait) != 0;

    private void Set(Traits trait, bool isSet) => _traits = isSet ? _traits | trait : _traits & ~trait;

    private void LearnTraits()
    {
        ref readonly StaticTiles data = ref ItemData;
        Set(Traits.PartialHue, data.IsPartialHue);
        Set(Traits.Light, data.IsLight);
        Set(Traits.Animated, data.IsAnimated);
        _traitsOf = Graphic;
    }

    [Flags]
    private enum Traits : byte
    {
        CanBeTransparent = 1,
        Vegetation = 2,
        PartialHue = 4,
        Light = 8,
        Animated = 16,
    }
}
