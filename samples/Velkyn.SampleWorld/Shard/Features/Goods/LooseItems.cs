/*
 * Adds a fixed table of things to the ground when the player enters the world.
 */
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Leaves a few things lying about the square.</summary>
public sealed class LooseItems : IShardFeature
{
    private static readonly (ushort Graphic, string Name, int Amount, int X, int Y)[] Things =
    [
        (ItemGraphics.Gold, "lost coins", 4, 125, 124),
        (ItemGraphics.Apple, "windfall apples", 3, 123, 120),
        (ItemGraphics.Mug, "forgotten mug", 1, 132, 122),
        (ItemGraphics.Key, "rusty key", 1, 124, 133),
        (ItemGraphics.Fish, "fresh fish", 1, 136, 137),
    ];

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        foreach ((ushort graphic, string name, int amount, int x, int y) in Things)
        {
            // Without a parent the item lies on the ground, where Carrying refuses to lift
            // anything that lacks the Movable flag.
            session.World.Add(new ShardItem(graphic, name) { Amount = amount, X = x, Y = y, Flags = Possessions.Movable });
        }
    };
}
