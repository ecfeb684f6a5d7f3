using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects.Tiles;

/// <summary>One cell of terrain: a flat diamond, or a lit, textured quad where the ground slopes.</summary>
public sealed class Land : GameObject
{
    private const int FirstDrawnGraphic = 3;
    private const int StretchedTexture = 0x10000;
    private const int NoTexture = -1;

    private static readonly QueuedPool<Land> Pool = new(19200);

    /// <summary>
    /// Not a rectangle: its left, top, right and bottom are the pixel heights of the top, left, bottom and right corner.
    /// </summary>
    public Rectangle Rectangle;

    // The corners' light from the normals below, worked out once; it lies beside the shape, which a frame also reads.
    private SlopeLight _light;

    /// <summary>The normals at the top, right, bottom and left corner of a stretched cell.</summary>
    public Vector3 Normal0, Normal1, Normal2, Normal3;

    // The texture drawn last, and the graphic and shape it was looked up for, so that a frame need not ask the loaders.
    private VykTexture32? _texture;
    private int _textureFor = NoTexture;

    /// <summary>The graphic on the map, before the season changed it.</summary>
    public ushort OriginalGraphic { get; private set; }

    /// <summary>The lowest corner's height.</summary>
    public sbyte MinZ { get; private set; }

    /// <summary>The height at which the cell is walked on.</summary>
    public sbyte AverageZ { get; private set; }

    public bool IsStretched { get; private set; }

    public ref readonly LandTiles TileData => ref TileDataLoader.Instance.GetLand(Graphic);

    public static Land Create(ushort graphic)
    {
        Land land = Pool.GetOne();
        land.IsDestroyed = land.IsStretched = false;
        (land._texture, land._textureFor) = (null, NoTexture);
        land.AlphaHue = byte.MaxValue;
        land.OriginalGraphic = graphic;
        land.UpdateGraphicBySeason();
        return land;
    }

    public override void UpdateGraphicBySeason()
    {
        Graphic = SeasonManager.GetLandSeasonGraphic(World.Season, OriginalGraphic);
        AllowedToDraw = Graphic >= FirstDrawnGraphic;
    }

    /// <summary>Shapes the cell at the given map position after the heights around it.</summary>
    public void ApplyStrech(int x, int y, sbyte z)
    {
        Span<sbyte> points = stackalloc sbyte[TerrainPatch.PointCount];
        ApplyStrech(new TerrainPatch(points, World.Map, x, y), z);
    }

    /// <summary>The height of the corner that a direction (0 top, then clockwise) points to.</summary>
    public int GetDirectionZ(int direction) => direction switch
    {
        1 => Rectangle.Bottom >> 2,
        2 => Rectangle.Right >> 2,
        3 => Rectangle.Top >> 2,
        _ => Z,
    };

    /// <summary>The height of the corner or edge over which a step in the given direction leaves the cell.</summary>
    public int CalculateCurrentAverageZ(int direction)
    {
        int corner = GetDirectionZ(((direction >> 1) + 1) & 3);
        return (direction & 1) != 0 ? corner : (corner + GetDirectionZ(direction >> 1)) >> 1;
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (!AllowedToDraw || IsDestroyed)
        {
            return false;
        }

        int hue = ForcedHue is not 0 and var forced ? forced : Hue;
        var hueVector = new Vector3(Math.Max(hue - 1, 0), (IsStretched ? 6 : 0) + (hue == 0 ? 0 : 1), 0);
        bool isUnderPointer = IsStretched
            ? DrawStretched(batcher, posX, posY + (Z * PixelsPerZ), hueVector)
            : DrawFlat(batcher, posX, posY, hueVector);
        if (isUnderPointer)
        {
            SelectedObject.Object = this;
        }

        return true;
    }

    public override void Destroy()
    {
        if (!IsDestroyed)
        {
            base.Destroy();
            Pool.ReturnOne(this);
        }
    }

    private void ApplyStrech(TerrainPatch patch, sbyte z)
    {
        MinZ = AverageZ = z;
        Rectangle = Rectangle.Empty;
        Normal0 = Normal1 = Normal2 = Normal3 = Vector3.Zero;
        bool isPlainWater = TileData is { TexID: 0, IsWet: true };
        IsStretched = !isPlainWater && !patch.IsLevelAt(z) && TexmapsLoader.Instance.GetTexture(TileData.TexID) is not null;
        if (IsStretched)
        {
            UpdateZ(patch[0, 1], patch[1, 1], patch[1, 0], z);
            (Normal0, Normal1) = (patch.NormalAt(0, 0), patch.NormalAt(1, 0));
            (Normal2, Normal3) = (patch.NormalAt(1, 1), patch.NormalAt(0, 1));
            _light = SlopeLight.Of(Normal0, Normal1, Normal2, Normal3);
        }
    }

    private void UpdateZ(int zTop, int zRight, int zBottom, sbyte currentZ)
    {
        int x = (currentZ * PixelsPerZ) + 1;
        Rectangle = new Rectangle(x, zTop * PixelsPerZ, (zRight * PixelsPerZ) - x, ((zBottom - zTop) * PixelsPerZ) + 1);
        AverageZ = (sbyte)((Math.Abs(currentZ - zRight) > Math.Abs(zBottom - zTop) ? zTop + zBottom : currentZ + zRight) >> 1);
        MinZ = (sbyte)Math.Min(Math.Min(currentZ, zTop), Math.Min(zRight, zBottom));
    }

    /// <summary>
    /// The diamond of a flat cell or the terrain texture of a stretched one, asked of its loader only when it may have changed.
    /// </summary>
    private VykTexture32? Texture()
    {
        int wanted = IsStretched ? Graphic | StretchedTexture : Graphic;
        if (wanted != _textureFor || _texture is not { IsDisposed: false })
        {
            _texture = IsStretched
                ? TexmapsLoader.Instance.GetTexture(TileData.TexID)
                : ArtLoader.Instance.GetLandTexture(Graphic);
            _textureFor = wanted;
        }

        return _texture;
    }

    /// <summary>Draws and tells whether the pointer is on the cell.</summary>
    private bool DrawFlat(VelkynBatcher2D batcher, int x, int y, Vector3 hue)
    {
        if (Stamp(Texture()) is { } texture)
        {
            batcher.DrawSprite(texture, x, y, false, ref hue);
        }

        return SelectedObject.IsPointInLand(x, y);
    }

    /// <inheritdoc cref="DrawFlat"/>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // First drawn in the middle of a walk, into hills.
    private bool DrawStretched(VelkynBatcher2D batcher, int x, int y, Vector3 hue)
    {
        if (Stamp(Texture()) is { } texture)
        {
            batcher.DrawSpriteLand(texture, x, y, in Rectangle, in _light, in hue);
        }
        else
        {
            DrawStatic(batcher, Graphic, x, y, hue);
        }

        return SelectedObject.IsPointInStretchedLand(Rectangle, x, y);
    }
}
