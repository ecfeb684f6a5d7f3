using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;

namespace Velkyn.Assistant.WorldModel;


public sealed partial class VykItem
{
    private const int StackReach = 2;

    /// <summary>Resource stacks already moved once; a stack is never moved twice.</summary>
    private static readonly HashSet<uint> AutoStacked = [];

    /// <summary>Moves a new resource stack onto a like stack on the ground beside the player, or drops it at the player's feet; false when nothing was to be done.</summary>
    public bool AutoStackResource()
    {
        if (!IsResource || CindervaneObjects.Player is not { } player || AutoStacked.Contains(Serial))
        {
            return false;
        }

        if (FindGroundStack(player.Position) is { } pile)
        {
            DragDropManager.DragDrop(this, pile);
        }
        else
        {
            DragDropManager.DragDrop(this, player.Position);
        }

        AutoStacked.Add(Serial);
        return true;
    }

    /// <summary>Forgets which stacks were moved; only for a new install, which keeps nothing of the last.</summary>
    internal static void ForgetAutoStacked() => AutoStacked.Clear();

    /// <summary>The first loose stack of the same graphic and hue within two tiles of the point.</summary>
    internal VykItem? FindGroundStack(Point3D around)
    {
        foreach (VykItem item in CindervaneObjects.Items.Values)
        {
            if (item.OnGround && item.ItemID == ItemID && item.Hue == Hue && Utility.InRange(item.Position, around, StackReach))
            {
                return item;
            }
        }

        return null;
    }
}
