/*
 * Toggles a horse at the word "ride", with the player's mount layer as the only state: an item
 * worn there is removed, otherwise a new horse is added and shown.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>A horse that the player mounts and leaves with one word.</summary>
public sealed class Riding : IShardFeature
{
    public void Attach(ShardSession session) => session.OnWord("ride", _ =>
    {
        ShardWorld world = session.World;
        if (world.Player.WornOn(ItemLayer.Mount) is { } horse)
        {
            world.Remove(horse);
        }
        else
        {
            world.Show(world.Add(new ShardItem(Gear.HorseMount, "horse") { Layer = ItemLayer.Mount }, world.Player));
        }
    });
}
