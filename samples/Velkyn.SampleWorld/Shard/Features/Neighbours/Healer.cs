/*
 * Looks after the player's hit points, death and return to life. Tick, run on each tick of the
 * session, restores lost points slowly and calls Die once they are at 0; Heal, reached through the
 * healer or the word "resurrect", undoes it. The two share _livingBody, which keeps the look to
 * give back and also marks the player as dead. Bless and SetPoison only send icons and poison
 * state to the client and change no hit points.
 */
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Neighbours;

/// <summary>Turns a player without hit points into a ghost, and a healer who brings him back, blesses and cures.</summary>
public sealed class Healer : IShardFeature
{
    public const string Name = "Maelis";

    private const int PoisonIcon = 1038;
    private const int TicksPerHitPoint = 8;

    private static readonly (int Icon, int Seconds, string Title, string Description)[] Blessings =
    [
        (1005, 0, "night sight", "you see in the dark"),
        (1048, 120, "bless", "you feel able to do anything"),
        (1029, 20, "protection", "blows glance off you"),
    ];

    /// <summary>
    /// Set only while the player is a ghost; null means alive.
    /// </summary>
    private (ushort Graphic, ushort Hue)? _livingBody;

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () =>
        {
            ShardMobile healer = session.World.AddPerson(Townsfolk.Woman(Name, Gear.LongHair, Dyes.Green, Dyes.Green), 122, 130)
                .Wearing(session.World, Gear.Robe, "healer's robe", Dyes.Green);
            healer.Direction = 3;
            healer.Use = () => Heal(session);
        };
        // Only empties the hit points; the next Tick notices and does the dying.
        session.OnWord("perish", _ => session.Player.Hits = 0);
        session.OnWord("resurrect", _ => Heal(session));
        session.OnWord("bless", _ => Bless(session));
        session.OnWord("venom", _ => SetPoison(session, true));
        session.OnWord("antidote", _ => SetPoison(session, false));
        session.Ticked += () => Tick(session, session.Player);
    }

    private static void Bless(ShardSession session)
    {
        foreach ((int icon, int seconds, string title, string description) in Blessings)
        {
            session.Send(CombatPackets.Buff(session.Player, icon, seconds, title, description));
        }
    }

    /// <summary>
    /// The poisoned state and its icon are sent together, so the two agree on the client.
    /// </summary>
    private static void SetPoison(ShardSession session, bool isPoisoned)
    {
        session.Send(CombatPackets.Poisoned(session.Player, isPoisoned));
        session.Send(isPoisoned
            ? CombatPackets.Buff(session.Player, PoisonIcon, 0, "poison", "say antidote to be rid of it")
            : CombatPackets.BuffEnd(session.Player, PoisonIcon));
    }

    private static ushort GhostOf(ShardMobile player) => player.Graphic switch
    {
        Bodies.Woman => Bodies.WomanGhost,
        Bodies.ElfMan => Bodies.ElfManGhost,
        Bodies.ElfWoman => Bodies.ElfWomanGhost,
        Bodies.GargoyleMan => Bodies.GargoyleManGhost,
        Bodies.GargoyleWoman => Bodies.GargoyleWomanGhost,
        _ => Bodies.ManGhost,
    };

    /// <summary>
    /// Body and hue are set first because the packets are built from the player as he then is.
    /// </summary>
    private static void Become(ShardSession session, (ushort Graphic, ushort Hue) body)
    {
        (session.Player.Graphic, session.Player.Hue) = body;
        session.Send(ObjectPackets.PlayerPosition(session.Player));
        session.Send(CombatPackets.Hits(session.Player));
    }

    private void Tick(ShardSession session, ShardMobile player)
    {
        // A ghost neither regains points nor dies again, although his hit points stay at 0.
        if (_livingBody is not null)
        {
            return;
        }

        if (player.Hits == 0)
        {
            Die(session, player);
        }
        else if (player.Hits < player.HitsMax && session.Ticks % TicksPerHitPoint == 0)
        {
            // One point comes back on each tick that divides by 8: at 40 of 50, tick 16 makes it
            // 41 and tick 17 adds nothing.
            player.Hits++;
            session.Send(CombatPackets.Hits(player));
        }
    }

    private void Die(ShardSession session, ShardMobile player)
    {
        // Must come before Become, which overwrites the graphic and hue that Heal needs later.
        _livingBody = (player.Graphic, player.Hue);
        session.Send(CombatPackets.DeathScreen());
        Become(session, (GhostOf(player), 0));
        SetPoison(session, false);
        // An end is sent for each blessing, whether or not the player had asked for them.
        Array.ForEach(Blessings, blessing => session.Send(CombatPackets.BuffEnd(player, blessing.Icon)));
        session.Tell($"You have died. Double-click {Name} the healer, or say resurrect.", Handbook.HintHue);
    }

    private void Heal(ShardSession session)
    {
        // Filled before anything else, so that Become reports full points and Tick does not find 0
        // and let the player die again once _livingBody is cleared.
        session.Player.Hits = session.Player.HitsMax;
        // A living player has no stored body and keeps his present one, so this also serves as
        // plain healing.
        Become(session, _livingBody ?? (session.Player.Graphic, session.Player.Hue));
        session.Tell(_livingBody is null ? "Your wounds close." : "You live again.");
        // Cleared last, since both the body and the message above depend on it.
        _livingBody = null;
    }
}
