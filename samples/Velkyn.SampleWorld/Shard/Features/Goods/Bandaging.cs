/*
 * Handles a double click on bandages carried by a living player: one is used up, ten hits are
 * restored up to the maximum, and the client is told.
 */
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Bandages that the player carries: a double click uses up one and binds some wounds.</summary>
public sealed class Bandaging : IShardFeature
{
    private const int HitsBound = 10;

    public void Attach(ShardSession session) => session.DoubleClicked += clicked =>
    {
        ShardMobile player = session.Player;
        if (clicked is not ShardItem { Graphic: ItemGraphics.Bandage } bandages || !bandages.AndHolders().Contains(player)
            || player.Hits == 0)
        {
            return;
        }

        session.World.Consume(bandages, 1);
        // With 45 of 50 hits the sum of 55 is cut to 50, and the message below then says that the
        // player is whole.
        player.Hits = Math.Min(player.HitsMax, player.Hits + HitsBound);
        session.Send(CombatPackets.Hits(player));
        session.Tell(player.Hits == player.HitsMax ? "You bind your wounds; you are whole." : "You bind your wounds.");
    };
}
