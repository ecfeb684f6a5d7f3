/*
 * Places a wizard and a barrel when the player enters the world, and prepares one effect packet
 * for each of three spells. Only then are the spoken words and the timer hooked up, since both
 * need those packets. Both ways end in Cast, which sends the effect and its sound.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Sounds;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>A wizard in the meadow who practises his spells on a barrel, now and then and when asked.</summary>
public sealed class Wizard : IShardFeature
{
    private const int TicksBetweenSpells = 60;

    public void Attach(ShardSession session) => session.EnteredWorld += () =>
    {
        ShardWorld world = session.World;
        ShardMobile wizard = world.AddPerson(Townsfolk.Man("Orrin", Gear.LongBeard, Dyes.Purple, Dyes.Purple), 133, 133)
            .Wearing(world, Gear.Robe, "robe", Dyes.Purple).Wearing(world, Gear.PointedHat, "pointed hat", Dyes.Purple)
            .Wearing(world, Gear.Staff, "staff");
        wizard.Direction = 2;
        ShardItem barrel = world.Add(new ShardItem(ItemGraphics.Barrel, "scorched barrel") { X = 138, Y = 131 });
        (string Word, ShardPacket Effect)[] spells =
        [
            ("sparkle", EffectPackets.Glow(SpellEffects.Sparkle, wizard)),
            ("fireball", EffectPackets.Missile(SpellEffects.Fireball, wizard, barrel)),
            ("lightning", EffectPackets.Lightning(barrel)),
        ];

        // The effect packets are built once, and the same object is sent at every cast, by word or
        // by timer.
        foreach ((string word, ShardPacket effect) in spells)
        {
            session.OnWord(word, _ => Cast(session, wizard, effect));
        }

        session.Ticked += () =>
        {
            if (session.Ticks % TicksBetweenSpells == 0)
            {
                // The spells take turns in the order of the array: tick 60 gives 1, the fireball,
                // tick 120 the lightning, and tick 180 wraps round to the sparkle.
                Cast(session, wizard, spells[session.Ticks / TicksBetweenSpells % spells.Length].Effect);
            }
        };
    };

    private static void Cast(ShardSession session, ShardMobile wizard, ShardPacket effect)
    {
        // Out of view nothing is sent, so a spoken word gets no answer there either.
        if (session.World.IsInView(wizard))
        {
            session.Send(effect);
            session.Send(EffectPackets.Sound(SoundFiles.Spell, wizard));
        }
    }
}
