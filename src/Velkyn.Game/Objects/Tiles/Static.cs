/*
 * Recycles map objects through a pool: Create revives one, Draw paints it through the shared
 * fixture code, and Destroy hands it back.
 */
namespace Velkyn.Game.Objects.Tiles;

/// <summary>A fixed object of the map: a wall, a tree, a roof tile.</summary>
public sealed class Static : Fixture
{
    private const ushort StumpGraphic = 0x0E59;

    private static readonly QueuedPool<Static> Pool = new(38400);

    private StaticArt _art;

    public static Static Create(ushort graphic, ushort hue)
    {
        Static result = Pool.GetOne();
        result.Revive(graphic);
        // Revive leaves the hue alone, so a recycled object would otherwise keep its former one.
        result.Hue = hue;
        return result;
    }

    public override void UpdateGraphicBySeason()
    {
        base.UpdateGraphicBySeason();
        // Must follow the base call, which may have changed the graphic this is judged by.
        AllowedToDraw = !GameObjectHelper.IsNoDrawable(Graphic);
    }

    public override bool Draw(VelkynBatcher2D batcher, int posX, int posY)
    {
        if (!AllowedToDraw || IsDestroyed)
        {
            return false;
        }

        // A missing profile counts as stumps wanted; only the drawn graphic is swapped.
        bool isFelled = ProfileManager.Current is not { TreeToStumps: false } && StaticFilters.IsTree(Graphic, out _);
        ushort graphic = isFelled ? StumpGraphic : Graphic;
        DrawArt(batcher, ref _art, graphic, new Point(posX, posY), Hue, FadeOr(0), isSelectable: true);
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
}
