using Velkyn.Game.Maps;

namespace Velkyn.Game.Objects;

/// <summary>An object that stands on a map tile: land, static, multi part, item, mobile or effect.</summary>
public abstract partial class GameObject : BaseGameObject
{
    /// <summary>Half the width and half the height of a tile's diamond, in pixels.</summary>
    public const int HalfTile = 22;

    public const int PixelsPerZ = 4;

    private const int FadeStep = 25;

    /// <summary>The draw offset in pixels of a move in progress; Z is a height.</summary>
    public Vector3 Offset;

    /// <summary>The extent of the animation frames last drawn, measured from the anchor.</summary>
    public Rectangle FrameInfo;

    /// <summary>Whether the last frame was drawn mirrored.</summary>
    public bool IsFlipped;

    private Point _screenPosition;

    public ushort X { get; set; }

    public ushort Y { get; set; }

    public sbyte Z { get; set; }

    public ushort Hue { get; set => Show(ref field, value); }

    public ushort Graphic
    {
        get;
        set
        {
            Show(ref field, value);
            if (value == Item.CorpseGraphic && this is Item item)
            {
                item.NoteCorpse();
            }
        }
    }

    /// <summary>The render pass that last put the object into the render list.</summary>
    public int CurrentRenderIndex { get; set; }

    /// <summary>The render pass in which the object was last drawn; its texts show only in that pass.</summary>
    public byte UseInRender { get; set; }

    /// <summary>The sort key inside the tile's list.</summary>
    public short PriorityZ { get; set; }

    /// <summary>The object drawn just before this one on its tile.</summary>
    public GameObject? TPrevious { get; internal set; }

    /// <summary>The object drawn just after this one on its tile.</summary>
    public GameObject? TNext { get; internal set; }

    /// <summary>The lowest object on this one's tile.</summary>
    public GameObject TileHead => TileChunk?.GetHeadObject(TileCell) ?? this;

    public sbyte FoliageIndex { get; set; } = -1;

    public bool IsDestroyed { get; protected set; }

    public bool IsPositionChanged { get; set; }

    public bool UseObjectHandles { get; set; }

    public bool ClosedObjectHandles { get; set; }

    public bool ObjectHandlesOpened { get; set; }

    /// <summary>The current opacity, for fading in and out.</summary>
    public byte AlphaHue { get; set; }

    public bool AllowedToDraw { get; set; } = true;

    /// <summary>
    /// Tiles from where the shard last confirmed the player; a walking mobile counts from its last queued step.
    /// </summary>
    public int Distance
    {
        get
        {
            if (World.Player is null)
            {
                return ushort.MaxValue;
            }

            Point tile = this is Mobile { Steps: { Count: > 0 } steps } ? new(steps.Back().X, steps.Back().Y) : new(X, Y);
            return ReferenceEquals(this, World.Player) ? 0 : MathHelper.GetDistance(tile, World.RangeSize);
        }
    }

    /// <summary>The chunk, and the cell in it, whose slot holds this object.</summary>
    internal Chunk? AnchoredChunk { get; set; }

    internal byte AnchoredCell { get; set; }

    /// <summary>The chunk in whose cell's list this object stands, and the cell; none while it is on no tile.</summary>
    internal Chunk? TileChunk { get; set; }

    internal byte TileCell { get; set; }

    protected bool IsOnTile => TPrevious is not null || TNext is not null || AnchoredChunk is not null;

    /// <summary>The isometric pixel position of a tile.</summary>
    public static Point ToScreen(int x, int y, int z) => new((x - y) * HalfTile, ((x + y) * HalfTile) - (z * PixelsPerZ));

    public virtual void Update(double totalMS, double frameMS)
    {
    }

    public virtual void UpdateGraphicBySeason()
    {
    }

    /// <summary>Whether the circle of transparency may open this object for a viewer at the given height.</summary>
    public virtual bool TransparentTest(int z) => false;

    /// <summary>
    /// Sets the tile position and the screen position; the tile list follows only with <see cref="AddToTile()"/>.
    /// </summary>
    public void SetPosition(int x, int y, int z)
    {
        X = (ushort)x;
        Y = (ushort)y;
        Z = (sbyte)z;
        UpdateScreenPosition();
    }

    public void AddToTile() => AddToTile(X, Y);

    public void AddToTile(int x, int y)
    {
        if (World.Map is not { } map)
        {
            return;
        }

        RemoveFromTile();
        if (!IsDestroyed)
        {
            map.GetChunk(x, y)?.AddGameObject(this, x % Chunk.Size, y % Chunk.Size);
        }
    }

    public void RemoveFromTile()
    {
        AnchoredChunk?.SetAnchor(AnchoredCell, TPrevious ?? TNext);
        TileChunk?.Unlink(this);
        TileChunk = null;
        TPrevious?.TNext = TNext;
        TNext?.TPrevious = TPrevious;
        TPrevious = TNext = null;
    }

    public void UpdateScreenPosition()
    {
        IsPositionChanged = true;
        _screenPosition = ToScreen(X, Y, Z);
        OnPositionChanged();
    }

    public void UpdateRealScreenPosition(int offsetX, int offsetY)
    {
        RealScreenPosition = new Point(_screenPosition.X - offsetX - HalfTile, _screenPosition.Y - offsetY - HalfTile);
        IsPositionChanged = false;
        UpdateTextCoordsV();
    }

    /// <summary>Moves the opacity one step toward <paramref name="max"/> and tells whether it moved.</summary>
    public bool ProcessAlpha(int max)
    {
        if (ProfileManager.Current is { UseObjectsFading: false })
        {
            AlphaHue = (byte)max;
            return max != 0;
        }

        int step = Math.Clamp(max - AlphaHue, -FadeStep, FadeStep);
        AlphaHue = (byte)(AlphaHue + step);
        return step != 0;
    }

    // What a container or wearer shows of its contents follows from the graphic and hue of each, so a change to either
    // is one to its list.
    private void Show(ref ushort looks, ushort value)
    {
        if (looks != value)
        {
            looks = value;
            ListOwner?.NoteContentsChanged();
        }
    }

    public virtual void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        ListOwner?.Remove(this);
        Clear();
        RemoveFromTile();
        TextContainer?.Clear();
        IsDestroyed = true;
        IsPositionChanged = IsFlipped = UseObjectHandles = ClosedObjectHandles = ObjectHandlesOpened = false;
        Hue = Graphic = 0;
        PriorityZ = 0;
        CurrentRenderIndex = UseInRender = 0;
        RealScreenPosition = _screenPosition = Point.Zero;
        Offset = Vector3.Zero;
        FrameInfo = Rectangle.Empty;
    }

    protected virtual void OnPositionChanged()
    {
    }

    protected virtual void OnDirectionChanged()
    {
    }
}
