/*
 * Fills the village with four people and two animals once the player enters the world, then lets
 * them stroll on the session's ticks. Populate puts each figure into the world and wraps it in a
 * Wanderer; the tick handler steps through that list, which is empty until then, so earlier ticks
 * move nobody.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>The people and animals who stroll through the village.</summary>
public sealed class Villagers : IShardFeature
{
    private const int TicksPerStep = 2;
    private const byte Grey = 3;

    private readonly List<Wanderer> _wanderers = [];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () => Populate(session.World);
        session.Ticked += () =>
        {
            // Half of the list moves on each tick: an even tick takes entries 0, 2 and 4, an odd
            // one 1, 3 and 5, so each figure steps every second tick.
            for (int i = session.Ticks % TicksPerStep; i < _wanderers.Count; i += TicksPerStep)
            {
                _wanderers[i].Stroll();
            }
        };
    }

    private static ShardMobile Animal(ShardWorld world, ushort body, string name, int x, int y) =>
        world.Add(new ShardMobile(body, name) { X = x, Y = y, Direction = 3, Notoriety = Grey });

    private void Populate(ShardWorld world)
    {
        ShardMobile baker = world.AddPerson(Townsfolk.Woman("Marta", Gear.Braids, Dyes.Red, Dyes.Brown), 124, 126);
        ShardMobile farmer = world.AddPerson(Townsfolk.Man("Tobin", Gear.FullBeard, Dyes.Green, Dyes.Brown), 118, 135)
            .Wearing(world, Gear.Hat, "straw hat", Dyes.Yellow);
        ShardMobile guard = world.AddPerson(Townsfolk.Man(MusterRoll.Guard, Gear.Moustache, Dyes.Blue, Dyes.Blue), 135, 123)
            .Wearing(world, Gear.Breastplate, "breastplate").Wearing(world, Gear.Helmet, "helmet")
            .Wearing(world, Gear.Sword, "sword").Wearing(world, Gear.Shield, "shield");
        ShardMobile rider = world.AddPerson(Townsfolk.Woman("Isolde", Gear.Ponytail, Dyes.Yellow, Dyes.Green), 127, 135)
            .Wearing(world, Gear.Cloak, "cloak", Dyes.Red).Wearing(world, Gear.HorseMount, "horse");

        // The place in this list decides on which ticks a figure moves, so the baker, guard and
        // horse step together, and the farmer, rider and sheepdog on the ticks between.
        _wanderers.AddRange(
        [
            new(world, baker, reach: 2),
            new(world, farmer, reach: 2),
            new(world, guard, reach: 3),
            new(world, rider, reach: 3),
            new(world, Animal(world, Bodies.Horse, "a horse", 139, 135), reach: 3),
            new(world, Animal(world, Bodies.Wolf, "a sheepdog", 124, 137), reach: 4),
        ]);
    }
}
