using Velkyn.SampleWorld.Items;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>Giving things to the player, and keeping count of the gold in the backpack.</summary>
public static class Possessions
{
    /// <summary>The flag of an item on the ground that may be lifted.</summary>
    public const byte Movable = 0x20;

    public static ShardItem Backpack(this ShardWorld world) => world.Player.WornOn(ItemLayer.Backpack)!;

    /// <summary>The object itself, then what holds it, and so on outwards.</summary>
    public static IEnumerable<ShardObject> AndHolders(this ShardObject inner)
    {
        for (ShardObject? next = inner; next is not null; next = (next as ShardItem)?.Parent)
        {
            yield return next;
        }
    }

    public static ShardItem Copy(this ShardItem item, int amount) =>
        new(item.Graphic, item.Name) { Amount = amount, Hue = item.Hue, Flags = item.Flags, X = item.X, Y = item.Y, Z = item.Z };

    /// <summary>Moves an item to the next place of a loose grid inside a container.</summary>
    public static void Stow(this ShardWorld world, ShardItem item, ShardItem container)
    {
        world.Move(item, container);
        item.Layer = ItemLayer.Invalid;
        item.Arrange(FreePlace(item, container));
    }

    // A newcomer takes the first place of the grid that nothing lies near, so that it hides nothing the player put down.
    private static int FreePlace(ShardItem item, ShardItem container)
    {
        const int Near = 14;
        const int Places = 3 * 20; // three nudged rounds of the largest grid
        ShardItem[] others = [.. container.Items.Where(other => other != item)];
        for (int index = 0; index < Places; index++)
        {
            item.Arrange(index);
            if (!others.Any(other => Math.Abs(other.X - item.X) < Near && Math.Abs(other.Y - item.Y) < Near))
            {
                return index;
            }
        }

        return others.Length;
    }

    /// <summary>Gives an item its place in a grid of the container that holds it.</summary>
    public static void Arrange(this ShardItem item, int index)
    {
        (int left, int top, int columns, int rows) = (item.Parent as ShardItem)?.ContainerGump switch
        {
            9 => (20, 85, 4, 5),
            60 => (44, 65, 5, 3),
            66 => (18, 105, 5, 2),
            68 => (20, 10, 5, 3),
            _ => (33, 36, 4, 3),
        };
        int nudge = index / (columns * rows) % 3 * 7;
        (item.X, item.Y, item.Z) = (left + (index % columns * 27) + nudge, top + (index / columns % rows * 28) + nudge, 0);
    }

    /// <summary>Puts an item of the world into the player's backpack and shows it.</summary>
    public static void Give(this ShardWorld world, ShardItem item)
    {
        world.Stow(item, world.Backpack());
        world.Show(item);
    }

    /// <summary>Takes part of a stack, or all of it, out of the world.</summary>
    public static void Consume(this ShardWorld world, ShardItem stack, int amount)
    {
        stack.Amount -= amount;
        if (stack.Amount > 0)
        {
            world.Show(stack);
        }
        else
        {
            world.Remove(stack);
        }
    }

    /// <summary>Adds gold to the backpack or, with a negative amount, takes it; false when there is not enough.</summary>
    public static bool ChangeGold(this ShardWorld world, long change)
    {
        ShardItem[] piles = Piles(world);
        if (piles.Sum(pile => pile.Amount) + change < 0)
        {
            return false;
        }

        // Coins join a pile already in the backpack, as they would in a purse, rather than land on whatever lies there.
        if (change > 0
            && Array.Find(piles, pile => pile.Parent == world.Backpack() && pile.Amount + change <= ushort.MaxValue) is { } purse)
        {
            purse.Amount += (int)change;
            world.Show(purse);
        }
        else if (change > 0)
        {
            world.Give(world.Add(
                new ShardItem(ItemGraphics.Gold, "gold coins") { Amount = (int)Math.Min(change, ushort.MaxValue) }));
        }

        foreach (ShardItem pile in piles.TakeWhile(_ => change < 0))
        {
            int taken = (int)Math.Min(pile.Amount, -change);
            world.Consume(pile, taken);
            change += taken;
        }

        world.CountGold();
        return true;
    }

    /// <summary>Brings the gold on the player's sheet in line with the backpack.</summary>
    public static void CountGold(this ShardWorld world)
    {
        int gold = Piles(world).Sum(pile => pile.Amount);
        if (gold != world.Player.Sheet.Gold)
        {
            world.Player.Sheet.Gold = gold;
            world.ShowStatus(world.Player);
        }
    }

    private static ShardItem[] Piles(ShardWorld world) =>
        [.. world.Items.Where(item => item.Graphic == ItemGraphics.Gold && item.AndHolders().Contains(world.Backpack()))];
}
