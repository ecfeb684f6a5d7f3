/*
 * Lists the spells of magery as one fixed table of Power entries, without logic. An entry gives
 * name, glyph, tint and sentence, then optionally what the spell is aimed at and a badge. Circles
 * are not stored in the entries: the table holds eight groups of eight, parted by blank lines, and
 * only the position tells the circle. Names are unique within the table but not beyond it, as
 * Night Sight is also a racial gift in Abilities, with another tint and sentence.
 */
using static Velkyn.SampleWorld.Powers.Aim;
using static Velkyn.SampleWorld.Powers.Glyphs;
using static Velkyn.SampleWorld.Powers.Tints;
using static Velkyn.SampleWorld.WindowArt.Emblems;
using static Velkyn.SampleWorld.WindowArt.Signs;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The eight circles of magery.</summary>
internal static class MagerySpells
{
    /// <summary>
    /// The circle is index / 8 + 1: Fireball at index 17 is in the third, Energy Bolt at 41 in the
    /// sixth. Adding or removing one entry would therefore move all later spells. Badges are passed
    /// by position here, so an entry with a badge must name its aim too, as the four elementals do
    /// with Self. No pair of glyph and tint occurs twice; the six spells with a Wall differ by
    /// tint. A Star badge marks spells that act around a spot, and Down marks those that lower or
    /// drain something.
    /// </summary>
    public static readonly Power[] All =
    [
        new("Clumsy", Boot, Blood, "Lowers a foe's dexterity.", Foe, Down),
        new("Create Food", Apple, Life, "Conjures a bite to eat."),
        new("Feeblemind", Crown, Blood, "Lowers a foe's intelligence.", Foe, Down),
        new("Heal", Plus, Life, "Mends light wounds.", Friend),
        new("Magic Arrow", Arrow, Fire, "Shoots a dart of fire.", Foe),
        new("Night Sight", Moon, Dusk, "Lets a friend see in the dark.", Friend),
        new("Reactive Armor", Shield, Fire, "Hardens you against blows."),
        new("Weaken", Fist, Blood, "Lowers a foe's strength.", Foe, Down),

        new("Agility", Boot, Ward, "Raises dexterity.", Friend, Up),
        new("Cunning", Crown, Ward, "Raises intelligence.", Friend, Up),
        new("Cure", Flask, Life, "Draws out poison.", Friend),
        new("Harm", Claws, Frost, "Wounds a nearby foe with cold.", Foe),
        new("Magic Trap", Fangs, Earth, "Sets a trap on a chest.", Place),
        new("Magic Untrap", Fangs, Steel, "Lifts a magic trap.", Place, Cross),
        new("Protection", Shield, Ward, "Keeps blows from breaking your spells."),
        new("Strength", Fist, Ward, "Raises strength.", Friend, Up),

        new("Bless", Sun, Holy, "Raises all three attributes.", Friend),
        new("Fireball", Flame, Fire, "Hurls a ball of fire.", Foe),
        new("Magic Lock", Padlock, Steel, "Locks a chest.", Place),
        new("Poison", Drop, Venom, "Poisons a foe.", Foe),
        new("Telekinesis", Fist, Arcane, "Uses a thing from afar.", Place),
        new("Teleport", Spark, Arcane, "Moves you to a spot in sight.", Place),
        new("Unlock", Key, Holy, "Opens a simple lock.", Place),
        new("Wall of Stone", Wall, Earth, "Raises a wall for a while.", Place),

        new("Arch Cure", Flask, Frost, "Cures everyone around a spot.", Place, Star),
        new("Arch Protection", Shield, Frost, "Protects everyone around a spot.", Place, Star),
        new("Curse", Skull, Arcane, "Lowers all three attributes.", Foe),
        new("Fire Field", Wall, Fire, "Lays a line of flames.", Place, Flame),
        new("Greater Heal", Heart, Life, "Mends grave wounds.", Friend, Plus),
        new("Lightning", Bolt, Ward, "Calls a bolt from the sky.", Foe),
        new("Mana Drain", Drop, Ward, "Saps a foe's mana.", Foe, Down),
        new("Recall", Tower, Arcane, "Takes you to a marked place."),

        new("Blade Spirits", Blades, Steel, "Summons whirling blades.", Place),
        new("Dispel Field", Wall, Steel, "Removes a magic field.", Place, Cross),
        new("Incognito", Mask, Dusk, "Gives you another face and name."),
        new("Magic Reflection", Gem, Frost, "Turns spells aside."),
        new("Mind Blast", Burst, Mind, "Strikes at a foe's mind.", Foe),
        new("Paralyze", Hourglass, Mind, "Holds a foe still.", Foe),
        new("Poison Field", Wall, Venom, "Lays a line of poison gas.", Place, Drop),
        new("Summon Creature", Paw, Earth, "Calls an animal to your side."),

        new("Dispel", Cross, Arcane, "Banishes a summoned being.", Foe),
        new("Energy Bolt", Arrow, Arcane, "Shoots a bolt of raw energy.", Foe, Bolt),
        new("Explosion", Burst, Fire, "Blasts a foe after a moment.", Foe),
        new("Invisibility", Ghost, Steel, "Hides a friend from sight.", Friend),
        new("Mark", Flag, Holy, "Binds a rune to this place."),
        new("Mass Curse", Skull, Blood, "Curses everyone around a spot.", Place, Star),
        new("Paralyze Field", Wall, Mind, "Lays a line that holds all who cross.", Place, Hourglass),
        new("Reveal", Eye, Holy, "Shows those who hide.", Place),

        new("Chain Lightning", Bolt, Dusk, "Strikes all around a spot.", Foe, Star),
        new("Energy Field", Wall, Arcane, "Raises a barrier of energy.", Place, Bolt),
        new("Flamestrike", Flame, Blood, "Wraps a foe in a pillar of fire.", Foe, Up),
        new("Gate Travel", Gate, Ward, "Opens a gate to a marked place."),
        new("Mana Vampire", Fangs, Ward, "Takes a foe's mana for your own.", Foe),
        new("Mass Dispel", Cross, Dusk, "Banishes all around a spot.", Place, Star),
        new("Meteor Swarm", Star, Fire, "Rains burning stones.", Foe),
        new("Polymorph", Paw, Mind, "Gives you another shape."),

        new("Earthquake", Mountain, Blood, "Shakes the ground under all nearby."),
        new("Energy Vortex", Whirl, Arcane, "Summons a raging vortex.", Place),
        new("Resurrection", Wing, Holy, "Brings back the dead.", Friend),
        new("Air Elemental", Cloud, Frost, "Summons a servant of air.", Self, Person),
        new("Summon Daemon", Horns, Blood, "Summons a daemon."),
        new("Earth Elemental", Mountain, Earth, "Summons a servant of earth.", Self, Person),
        new("Fire Elemental", Flame, Holy, "Summons a servant of fire.", Self, Person),
        new("Water Elemental", Waves, Ward, "Summons a servant of water.", Self, Person),
    ];
}
