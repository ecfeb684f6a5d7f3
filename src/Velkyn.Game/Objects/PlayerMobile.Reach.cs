/*
 * Reacts to the player moving or turning: a new position recenters the map, informs the plugin,
 * tries the door ahead and asks for corpses, while a new direction tries the door alone. Closing
 * is driven by the walking code instead, with CloseBank on each accepted step and CloseRangedGumps
 * on arrival.
 */
using Velkyn.Game.Walking;

namespace Velkyn.Game.Objects;

// What opens when the player comes near it, and closes when the player walks away.
public sealed partial class PlayerMobile
{
    private const int DoorReachZ = 15;

    public void CloseBank()
    {
        // Once Opened is false, further calls end here, so every step can call this.
        if (FindItemByLayer(Layer.Bank) is not { Opened: true } bank)
        {
            return;
        }

        foreach (Item item in bank.Contents)
        {
            World.RemoveItem(item.Serial, true);
        }

        bank.Clear();
        UIManager.GetGump<ContainerGump>(bank.Serial)?.Dispose();
        bank.Opened = false;
    }

    /// <summary>Closes the windows whose object is gone or out of reach.</summary>
    public void CloseRangedGumps()
    {
        for (LinkedListNode<Control>? node = UIManager.Gumps.First; node != null; node = node.Next)
        {
            if (node.Value is Gump { IsDisposed: false, IsOutOfReach: true } window)
            {
                window.Dispose();
            }
        }

    }

    protected override void OnPositionChanged()
    {
        World.Map?.Center = new Point(X, Y);
        Plugin.UpdatePlayerPosition(X, Y, Z);
        TryOpenDoors();
        TryOpenCorpses();
    }

    protected override void OnDirectionChanged() => TryOpenDoors();

    private void TryOpenDoors()
    {
        if (IsDead || ProfileManager.Current is not { AutoOpenDoors: true })
        {
            return;
        }

        (int x, int y) = (X, Y);
        // Moves x and y from the player's tile to the one the direction points at.
        Pathfinder.GetNewXY((byte)Direction, ref x, ref y);
        foreach (Item item in World.Items)
        {
            // At Z 5, a door at Z 20 still counts and one at Z 21 does not.
            if (item.X == x && item.Y == y && Math.Abs(item.Z - Z) <= DoorReachZ && item.ItemData.IsDoor)
            {
                GameActions.OpenDoor();
                return;
            }
        }
    }
}
