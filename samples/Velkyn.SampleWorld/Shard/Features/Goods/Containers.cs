/*
 * Fills containers with their first goods and opens them. Furnish runs when the player enters the
 * world and stocks the backpack, a herb bag, a chest and a corpse through Fill, whereas the bank
 * box is made by OpenBank when it is first asked for. The double click and the word "bank" both
 * end in Open, which gives unplaced items a position and then shows the container.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.WindowArt.Belongings;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Fills the backpack, a chest, a corpse and the bank box, and opens any container that is double-clicked.</summary>
public sealed class Containers : IShardFeature
{
    private const int Reach = 3;

    public void Attach(ShardSession session)
    {
        ShardWorld world = session.World;
        session.EnteredWorld += () => Furnish(world);
        session.OnWord("bank", _ => OpenBank(world));
        session.DoubleClicked += clicked =>
        {
            if (clicked is not ShardItem { ContainerGump: not 0 } container)
            {
                return;
            }

            // Distance is taken from the outermost holder, so a bag inside the chest is as near as
            // the chest, and one that the player carries is at no distance.
            if (container.AndHolders().Last().DistanceTo(session.Player) > Reach)
            {
                session.Tell("That is too far away.");
                return;
            }

            Open(world, container);
        };
    }

    private static void Open(ShardWorld world, ShardItem container)
    {
        // A position of 0, 0 counts as not yet placed, and such an item gets a spot from its
        // index. Items that already have a position keep it. This comes before world.Open so that
        // the client is sent the final positions.
        foreach ((int index, ShardItem item) in container.Items.Index().Where(entry => entry.Item is { X: 0, Y: 0 }))
        {
            item.Arrange(index);
        }

        world.Open(container);
    }

    /// <summary>
    /// Adds the goods to the world one by one and stows them, then hands the container back so that
    /// a caller can create and fill it in one expression.
    /// </summary>
    private static ShardItem Fill(
        ShardWorld world, ShardItem container, params (ushort Graphic, string Name, int Amount)[] things)
    {
        foreach ((ushort graphic, string name, int amount) in things)
        {
            world.Stow(world.Add(new ShardItem(graphic, name) { Amount = amount }), container);
        }

        return container;
    }

    private static void Furnish(ShardWorld world)
    {
        // The coin stack starts with the amount on the player's sheet, so the two agree from the
        // beginning.
        ShardItem pack = Fill(
            world,
            world.Backpack(),
            (ItemGraphics.Gold, "gold coins", world.Player.Sheet.Gold),
            (ItemGraphics.Bandage, "bandages", 50),
            (ItemGraphics.Apple, "red apples", 5),
            (Gear.Hat, "felt hat", 1));
        ShardItem bag = world.Add(new ShardItem(ItemGraphics.Bag, "herb bag") { ContainerGump = ContainerArt.Bag });
        world.Stow(bag, pack);
        Fill(
            world,
            bag,
            (ItemGraphics.Garlic, "garlic", 20),
            (ItemGraphics.Ginseng, "ginseng", 20),
            (ItemGraphics.Bandage, "spare bandages", 10));

        Fill(
            world,
            world.Add(
                new ShardItem(ItemGraphics.Chest, "traveller's chest") { X = 126, Y = 127, ContainerGump = ContainerArt.Chest }),
            (Gear.Sword, "old sword", 1),
            (Gear.Robe, "plain robe", 1),
            (Gear.Helmet, "dented helmet", 1),
            (ItemGraphics.Candle, "candle", 1));

        // Amount holds the wolf's body graphic here, as a corpse is drawn from it; it is not a
        // number of corpses.
        Fill(
            world,
            world.Add(new ShardItem(ItemGraphics.Corpse, "a wolf's corpse")
            {
                X = 130,
                Y = 131,
                Amount = Bodies.Wolf,
                ContainerGump = ContainerArt.Corpse,
            }),
            (ItemGraphics.Gold, "swallowed coins", 250),
            (ItemGraphics.Ham, "stolen ham", 1),
            (ItemGraphics.Gem, "swallowed gem", 1),
            (ItemGraphics.Bloodmoss, "bloodmoss", 6),
            (ItemGraphics.Key, "chewed key", 1));
    }

    private static void OpenBank(ShardWorld world)
    {
        // The box is worn by the player on the bank layer, which is also how it is found again.
        // The savings of 5000 are therefore added when no box is there yet, and later calls open
        // the same box with whatever it then holds.
        ShardItem box = world.Player.WornOn(ItemLayer.Bank) ?? Fill(
            world,
            world.Add(
                new ShardItem(ItemGraphics.Chest, "bank box") { Layer = ItemLayer.Bank, ContainerGump = ContainerArt.Chest },
                world.Player),
            (ItemGraphics.Gold, "savings", 5000));
        // The box is shown first because the client must know the item before it can open it.
        world.Show(box);
        Open(world, box);
    }
}
