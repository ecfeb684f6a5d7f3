using Velkyn.Game.Walking;

namespace Velkyn.Game.Objects;

// What opens when the player comes near it, and closes when the player walks away.
public sealed partial class PlayerMobile
{
    private const int DoorReachZ = 15;

    public HashSet<uint> AutoOpenedCorpses { get; } = [];

    public HashSet<uint> ManualOpenedCorpses { get; } = [];

    /// <summary>Whether the profile forbids opening corpses automatically just now.</summary>
    public bool IsCorpseOpeningSuspended =>
        (ProfileManager.Current is { CorpseOpenOptions: 1 or 3 } && TargetManager.IsTargeting)
        || (ProfileManager.Current is { CorpseOpenOptions: 2 or 3 } && IsHidden);

    private bool _isCorpseSearchDue;

    /// <summary>
    /// Asks for the corpses in reach to be opened, unless the profile forbids it just now; the world's next update looks
    /// for them.
    /// </summary>
    /// <remarks>Every corpse reported and every step asks: one look over the items a frame serves them all.</remarks>
    public void TryOpenCorpses() =>
        _isCorpseSearchDue |= ProfileManager.Current is { AutoOpenCorpses: true } && !IsCorpseOpeningSuspended;

    /// <summary>Opens, once each, the corpses in reach that no other has opened, when something has asked for it.</summary>
    internal void OpenCorpsesIfAsked()
    {
        if (!_isCorpseSearchDue)
        {
            return;
        }

        _isCorpseSearchDue = false;
        // Whether a target cursor or hiding forbids it was asked when the search was asked for.
        if (ProfileManager.Current is not { AutoOpenCorpses: true } profile)
        {
            return;
        }

        foreach (Item item in World.Items)
        {
            if (item is { IsDestroyed: false, IsCorpse: true } && item.Distance <= profile.AutoOpenCorpseRange
                && AutoOpenedCorpses.Add(item.Serial))
            {
                GameActions.DoubleClickQueued(item.Serial);
            }
        }
    }

    public void CloseBank()
    {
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
        Pathfinder.GetNewXY((byte)Direction, ref x, ref y);
        foreach (Item item in World.Items)
        {
            if (item.X == x && item.Y == y && Math.Abs(item.Z - Z) <= DoorReachZ && item.ItemData.IsDoor)
            {
                GameActions.OpenDoor();
                return;
            }
        }
    }
}
