using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Objects.Tiles;

/// <summary>One part of a house or a boat.</summary>
public sealed class Multi : Fixture
{
    private const ushort MisplacedHue = 0x002B;
    private const byte SeeThroughAlpha = 192;

    private static readonly QueuedPool<Multi> Pool = new(76800);

    public int MultiOffsetX { get; set; }

    public int MultiOffsetY { get; set; }

    public int MultiOffsetZ { get; set; }

    public CUSTOM_HOUSE_MULTI_OBJECT_FLAGS State { get; set; }

    /// <summary>Whether the part belongs to a player's design and not to the foundation.</summary>
    public bool IsCustom { get; set; }

    /// <summary>Whether the part belongs to the preview under a placement cursor.</summary>
    public bool IsFromTarget { get; set; }

    public static Multi Create(ushort graphic)
    {
        Multi part = Pool.GetOne();
        part.Revive(graphic);
        part.MultiOffsetX = part.MultiOffsetY = part.MultiOffsetZ = 0;
        part.IsCustom = part.IsFromTarget = false;
        part.State = 0;
        return part;
    }

    /// <summary>Whether any of the flags is set.</summary>
    public bool Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS flags) => (State & flags) != 0;

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (!AllowedToDraw || IsDestroyed || Has(CHMOF_IGNORE_IN_RENDER))
        {
            return false;
        }

        if (Has(CHMOF_TRANSPARENT))
        {
            FadeAsSeeThrough();
        }

        var at = new Point(posX + (int)Offset.X, posY + (int)(Offset.Y + Offset.Z));
        ushort hue = Has(CHMOF_INCORRECT_PLACE) ? MisplacedHue : Hue;
        float transparency = IsFromTarget ? 0.5f : Has(CHMOF_TRANSPARENT) ? 1 - (SeeThroughAlpha / 255f) : 0;
        // The pool makes twice as many parts as statics up front, so a part keeps no texture of its own, to spare the memory.
        var art = default(StaticArt);
        DrawArt(batcher, ref art, Graphic, at, hue, FadeOr(transparency), isSelectable: !IsFromTarget && !Has(CHMOF_PREVIEW));
        return true;
    }

    public override void Destroy()
    {
        if (!IsDestroyed)
        {
            base.Destroy();
            SelectedObject.Forget(this);
            Pool.ReturnOne(this);
        }
    }

    private void FadeAsSeeThrough()
    {
        if (AlphaHue >= SeeThroughAlpha)
        {
            AlphaHue = byte.MaxValue;
        }
        else
        {
            ProcessAlpha(SeeThroughAlpha);
        }
    }
}
