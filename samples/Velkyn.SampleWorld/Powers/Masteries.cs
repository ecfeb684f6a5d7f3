/*
 * Holds one ordered table of powers, which School.Mastery takes as its spell list. The entries
 * carry no numbers of their own: School turns a position in the table into graphic and text
 * numbers, PowerArt paints an icon from the shape, tint and badge, and PowerTexts publishes the
 * name and description. An entry's place in the table is therefore what ties it to its art and
 * texts. The table is filled once, by the static initializer.
 */
using static Velkyn.SampleWorld.Powers.Aim;
using static Velkyn.SampleWorld.Powers.Glyphs;
using static Velkyn.SampleWorld.Powers.Tints;
using static Velkyn.SampleWorld.WindowArt.Emblems;
using static Velkyn.SampleWorld.WindowArt.Signs;

namespace Velkyn.SampleWorld.Powers;

/// <summary>What the masters of each skill can do.</summary>
internal static class Masteries
{
    /// <summary>
    /// The order is data. Positions 0 to 5 are numbered by School.Mastery from one set of bases and
    /// the rest from another: "Despair" at 5 gets icon 2373 + 5 = 2378, while "Death Ray" at 6 gets
    /// 39813 + 6 = 39819. Inserting or removing an entry shifts the numbers of those after it and
    /// can push one across that border. An entry that names no aim gets Self; one with a badge has
    /// to spell Self out, because the badge follows the aim in the constructor.
    /// </summary>
    public static readonly Power[] All =
    [
        new("Inspire", Note, Fire, "Sharpens your party's blows.", Self, Sword),
        new("Invigorate", Note, Life, "Makes your party hardier.", Self, Heart),
        new("Resilience", Note, Frost, "Speeds your party's recovery.", Self, Plus),
        new("Perseverance", Note, Ward, "Steadies your party's guard.", Self, Shield),
        new("Tribulation", Note, Blood, "Makes a foe falter.", Foe, Bolt),
        new("Despair", Note, Dusk, "Wears a foe down.", Foe, Skull),
        new("Death Ray", Eye, Arcane, "Burns a foe who stands still.", Foe),
        new("Ethereal Burst", Burst, Ward, "Restores your mana."),
        new("Nether Blast", Burst, Dusk, "Sends out a wave of chaos.", Foe),
        new("Mystic Weapon", Sword, Frost, "Guides your weapon by your lore."),
        new("Command Undead", Skull, Earth, "Bends the undead to your will.", Foe, Crown),
        new("Conduit", Ring, Venom, "Spreads your curses over an area.", Place),
        new("Mana Shield", Shield, Arcane, "Pays for wounds with mana."),
        new("Summon Reaper", Tree, Life, "Calls a walking tree."),
        new("Enchanted Summoning", Star, Mind, "Strengthens what you summon."),
        new("Anticipate Hit", Eye, Steel, "Softens the next blow."),
        new("Warcry", Flag, Blood, "Cows the foes around you."),
        new("Intuition", Crown, Frost, "Deepens your mana."),
        new("Rejuvenate", Heart, Holy, "Restores a friend fully.", Friend),
        new("Holy Fist", Fist, Holy, "Smites from afar.", Foe),
        new("Shadow", Moon, Steel, "Makes you harder to find."),
        new("White Tiger Form", Paw, Frost, "Turns you into a tiger."),
        new("Flaming Shot", Bow, Fire, "Looses burning arrows.", Place),
        new("Playing The Odds", Gem, Holy, "Trades range for accuracy."),
        new("Thrust", Arrow, Steel, "Presses a foe ever harder."),
        new("Pierce", Arrow, Blood, "Drains a foe's stamina.", Self, Drop),
        new("Stagger", Hammer, Mind, "Slows a foe's swing."),
        new("Toughness", Tower, Steel, "Raises your hit points."),
        new("Onslaught", Blades, Blood, "Cuts through resistance."),
        new("Focused Eye", Eye, Life, "Improves your aim."),
        new("Elemental Fury", Whirl, Holy, "Builds up to a blast."),
        new("Called Shot", Target, Fire, "Makes your throws deadly."),
        new("Warrior's Gifts", Axe, Holy, "Toughens a seasoned fighter."),
        new("Shield Bash", Shield, Blood, "Stuns with your shield.", Self, Burst),
        new("Bodyguard", Person, Ward, "Takes a friend's wounds.", Friend, Shield),
        new("Heighten Senses", Spark, Frost, "Improves your parry."),
        new("Tolerance", Flask, Ward, "Weakens poison in you."),
        new("Injected Strike", Sword, Venom, "Poisons with the next blow."),
        new("Potency", Flask, Venom, "Makes poison last on a blade."),
        new("Rampage", Horns, Mind, "Grows with every punch."),
        new("Fists of Fury", Fist, Dusk, "Answers a blow with three.", Self, Flame),
        new("Knockout", Snooze, Earth, "Makes your punches heavier."),
        new("Whispering", Paw, Holy, "Helps your pets learn.", Self, Note),
        new("Combat Training", Paw, Blood, "Drills a pet for battle.", Friend, Sword),
        new("Boarding", Gate, Earth, "Gives you more room in the stables."),
    ];
}
