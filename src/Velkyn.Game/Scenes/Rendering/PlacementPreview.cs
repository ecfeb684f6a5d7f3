/*
 * Keeps one multi item as the ghost, held only while a multi placement target is active and no
 * house is being designed. Update creates, replaces or moves it to suit the target and the object
 * under the pointer, Draw paints it, and Remove takes away both the item and its target house.
 */
using Velkyn.Game.Maps;

namespace Velkyn.Game.Scenes.Rendering;

/// <summary>The ghost of a house or boat that follows the pointer while the player chooses its place.</summary>
internal sealed class PlacementPreview
{
    private Item? _multi;

    private static MultiTargetInfo? Wanted =>
        TargetManager.IsTargeting
        && TargetManager.TargetingState == CursorTarget.MultiPlacement
        && World.CustomHouseManager is null
            ? TargetManager.MultiTargetInfo
            : null;

    public void Update(Map map)
    {
        if (Wanted is not { } info)
        {
            Remove();
            return;
        }

        // A second deed brings another model, and a change of map destroys what stands on it.
        if (_multi?.Graphic != info.Model)
        {
            Remove();
            _multi = new Item { Graphic = info.Model, Hue = info.Hue, IsMulti = true };
        }

        if (SelectedObject.Object is GameObject pointed)
        {
            map.GetMapZ(pointed.X, pointed.Y, out sbyte groundZ, out _);
            // Over a wet static the ghost rests at that static's own height, elsewhere at the
            // map's ground height. The target's offsets are then subtracted: X 100 with XOff 2
            // gives 98.
            int z = pointed is Static { ItemData.IsWet: true } ? pointed.Z : groundZ;
            MoveTo(_multi, pointed.X - info.XOff, pointed.Y - info.YOff, z - info.ZOff);
        }
    }

    public void Draw(VelkynBatcher2D batcher)
    {
        if (_multi is { WantUpdateMulti: false })
        {
            _multi.Draw(batcher, _multi.RealScreenPosition.X, _multi.RealScreenPosition.Y);
        }
    }

    public void Remove()
    {
        if (_multi is not null)
        {
            World.HouseManager.RemoveMultiTargetHouse();
            _multi.Destroy();
            _multi = null;
        }
    }

    private static void MoveTo(Item multi, int x, int y, int z)
    {
        // The wanted place is narrowed before comparing, so a z of 130 is compared as -126. A
        // pending multi update forces the move even when the place is unchanged.
        if (!multi.WantUpdateMulti && (multi.X, multi.Y, multi.Z) == ((ushort)x, (ushort)y, (sbyte)z))
        {
            return;
        }

        multi.SetPosition(x, y, z);
        multi.CheckGraphicChange();
        multi.AddToTile();
        if (!World.HouseManager.TryGetHouse(multi.Serial, out House? house))
        {
            return;
        }

        foreach (Multi part in house.Components)
        {
            part.IsFromTarget = true;
            // Components are placed from the item's new position plus their own offsets, so the
            // item has to be moved first.
            part.SetPosition(multi.X + part.MultiOffsetX, multi.Y + part.MultiOffsetY, multi.Z + part.MultiOffsetZ);
            part.AddToTile();
        }
    }
}
