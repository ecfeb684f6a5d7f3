/*
 * Lists weapon moves and racial gifts as fixed tables of Power entries, with no logic of their
 * own. Each entry gives a name, a glyph, a tint and a sentence, and some add a badge. The bare
 * names come from the static imports above, so a name used here must not exist in two of the
 * imported classes, or it becomes ambiguous. Entries of the racial table carry no race: only their
 * position tells it, with the elves starting at index 4 and the gargoyles at index 10, so an
 * insertion moves these borders.
 */
using static Velkyn.SampleWorld.Powers.Glyphs;
using static Velkyn.SampleWorld.Powers.Tints;
using static Velkyn.SampleWorld.WindowArt.Emblems;
using static Velkyn.SampleWorld.WindowArt.Signs;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The special moves of weapons and the gifts of the three races.</summary>
internal static class Abilities
{
    /// <summary>
    /// The badge is passed by name because another optional value, the aim that MagerySpells fills
    /// in, comes before it in the constructor. A glyph may return under another tint, as the two
    /// whirlwinds do in Steel and Blood, but no pair of glyph and tint occurs twice in this table.
    /// Keep that when adding a move, so that entries stay distinct even without their badges. The
    /// order is not alphabetical, so an entry put in the middle shifts the index of all that
    /// follow.
    /// </summary>
    public static readonly Power[] OfWeapons =
    [
        new("Armor Ignore", Shield, Steel, "Slips past armour.", Badge: Cross),
        new("Bleed Attack", Drop, Dusk, "Opens a wound that keeps bleeding."),
        new("Concussion Blow", Star, Holy, "Rattles a foe's head."),
        new("Crushing Blow", Hammer, Blood, "Lands with great force."),
        new("Disarm", Sword, Ward, "Knocks a weapon away.", Badge: Down),
        new("Dismount", Boot, Earth, "Throws a rider down.", Badge: Down),
        new("Double Strike", Blades, Fire, "Hits twice."),
        new("Infecting", Flask, Venom, "Delivers the poison on the blade."),
        new("Mortal Strike", Skull, Blood, "Deals a wound that cannot be healed."),
        new("Moving Shot", Bow, Frost, "Shoots on the run.", Badge: Boot),
        new("Paralyzing Blow", Hourglass, Arcane, "Holds a foe still."),
        new("Shadow Strike", Moon, Dusk, "Strikes and hides."),
        new("Whirlwind Attack", Whirl, Steel, "Hits everyone around you."),
        new("Riding Swipe", Axe, Earth, "Cuts at rider and mount."),
        new("Frenzied Whirlwind", Whirl, Blood, "Whirls in a rage."),
        new("Block", Shield, Earth, "Raises your guard."),
        new("Defense Mastery", Tower, Ward, "Trades attack for defence."),
        new("Nerve Strike", Spark, Mind, "Numbs a foe."),
        new("Talon Strike", Claws, Blood, "Rakes a lasting wound."),
        new("Feint", Mask, Holy, "Misleads a foe."),
        new("Dual Wield", Blades, Ward, "Swings both weapons faster."),
        new("Double Shot", Bow, Earth, "Looses two arrows.", Badge: Plus),
        new("Armor Pierce", Arrow, Steel, "Punches through armour.", Badge: Shield),
        new("Bladeweave", Waves, Arcane, "Flows into a move of its own."),
        new("Force Arrow", Arrow, Ward, "Dazes with an arrow."),
        new("Lightning Arrow", Bolt, Frost, "Charges an arrow with lightning."),
        new("Psychic Attack", Eye, Mind, "Clouds a foe's mind."),
        new("Serpent Arrow", Fangs, Venom, "Shoots a venomous arrow."),
        new("Force of Nature", Leaf, Life, "Strikes with the wild's strength."),
        new("Infused Throw", Burst, Arcane, "Throws with stunning force."),
        new("Mystic Arc", Ring, Frost, "Curves on to a second foe."),
        new("Disrobe", Person, Mind, "Tears off a foe's robe."),
    ];

    /// <summary>Four of the humans, six of the elves and five of the gargoyles.</summary>
    public static readonly Power[] OfRaces =
    [
        new("Strong Back", Fist, Earth, "You carry more."),
        new("Tough", Heart, Blood, "Your wounds close sooner."),
        new("Workhorse", Axe, Steel, "You find more ore and wood."),
        new("Jack of All Trades", Key, Ward, "You know a little of every skill."),
        new("Night Sight", Moon, Ward, "You see in the dark."),
        new("Infused with Magic", Spark, Arcane, "You resist energy better."),
        new("Knowledge of Nature", Leaf, Life, "You find rarer resources."),
        new("Difficult to Track", Paw, Steel, "You leave few traces."),
        new("Perception", Eye, Frost, "You notice those who hide."),
        new("Wisdom", Crown, Holy, "You have more mana."),
        new("Flying", Wing, Frost, "Double-click to take off or to land."),
        new("Berserk", Horns, Blood, "Wounds make you fiercer."),
        new("Master Artisan", Hammer, Holy, "You enchant with a surer hand."),
        new("Deadly Aim", Target, Earth, "You throw well untaught."),
        new("Mystic Insight", Gem, Arcane, "You know mysticism untaught."),
    ];
}
