/*
 * Holds six ordered tables of powers, one for each school that School.All builds from them. A
 * table's entries are known by position only: School adds the position to the bases of that school
 * to get the icon, name and description numbers, which PowerArt and PowerTexts then fill.
 * Reordering a table thus moves pictures and texts to other numbers, and lengthening one can run
 * into the numbers of a neighbour. The tables share no state and are filled once, by static
 * initializers.
 */
using static Velkyn.SampleWorld.Powers.Aim;
using static Velkyn.SampleWorld.Powers.Glyphs;
using static Velkyn.SampleWorld.Powers.Tints;
using static Velkyn.SampleWorld.WindowArt.Emblems;
using static Velkyn.SampleWorld.WindowArt.Signs;

namespace Velkyn.SampleWorld.Powers;

/// <summary>The spells of the six smaller schools.</summary>
internal static class OtherSpells
{
    /// <summary>
    /// Seventeen entries, at positions 0 to 16. School numbers their icons from 0x5000, so "Animate
    /// Dead" gets 0x5000 and "Exorcism" 0x5010; their names run from 1060509 to 1060525.
    /// </summary>
    public static readonly Power[] Necromancy =
    [
        new("Animate Dead", Bone, Dusk, "Raises a corpse to fight.", Place),
        new("Blood Oath", Drop, Blood, "Shares your wounds with a foe.", Foe),
        new("Corpse Skin", Person, Venom, "Lays a foe open to fire and poison.", Foe),
        new("Curse Weapon", Sword, Dusk, "Makes your weapon drink life."),
        new("Evil Omen", Eye, Blood, "Worsens a foe's next misfortune.", Foe),
        new("Horrific Beast", Horns, Earth, "Turns you into a brute."),
        new("Lich Form", Skull, Frost, "Trades your life for mana.", Self, Crown),
        new("Mind Rot", Crown, Venom, "Makes a foe's spells dearer.", Foe),
        new("Pain Spike", Spark, Blood, "Deals a wound that soon fades.", Foe),
        new("Poison Strike", Burst, Venom, "Spatters a foe with poison.", Foe),
        new("Strangle", Ring, Arcane, "Chokes a foe slowly.", Foe),
        new("Summon Familiar", Paw, Dusk, "Calls a dark companion."),
        new("Vampiric Embrace", Fangs, Blood, "Turns you into a vampire."),
        new("Vengeful Spirit", Ghost, Blood, "Sets a spirit on a foe's trail.", Foe, Sword),
        new("Wither", Leaf, Frost, "Chills everything nearby."),
        new("Wraith Form", Ghost, Dusk, "Turns you into a wraith."),
        new("Exorcism", Ghost, Holy, "Drives off ghosts.", Self, Cross),
    ];

    /// <summary>
    /// Ten entries, whose names take the numbers 1060585 to 1060594. Bushido's names start at
    /// 1060595, so an eleventh entry here would claim the number of "Honorable Execution" unless
    /// the bases in School change too.
    /// </summary>
    public static readonly Power[] Chivalry =
    [
        new("Cleanse by Fire", Flame, Life, "Burns out poison.", Friend),
        new("Close Wounds", Heart, Blood, "Heals by the laying on of hands.", Friend),
        new("Consecrate Weapon", Sword, Holy, "Lets your weapon find weak spots."),
        new("Dispel Evil", Horns, Ward, "Puts evil to flight.", Self, Cross),
        new("Divine Fury", Wing, Fire, "Quickens your blows."),
        new("Enemy of One", Target, Blood, "Swears you against one kind of foe."),
        new("Holy Light", Sun, Frost, "Sears all foes nearby."),
        new("Noble Sacrifice", Person, Holy, "Gives your strength to your allies.", Self, Heart),
        new("Remove Curse", Skull, Life, "Lifts curses.", Friend, Cross),
        new("Sacred Journey", Gate, Holy, "Takes you to a marked place."),
    ];

    /// <summary>
    /// Six entries, each drawn under two graphic numbers: "Confidence" at position 1 appears as
    /// 0x5401 and as 0x5421, with the same picture. The names end at 1060600, nine numbers short of
    /// the first ninjitsu name at 1060610.
    /// </summary>
    public static readonly Power[] Bushido =
    [
        new("Honorable Execution", Sword, Blood, "Rewards a clean final blow."),
        new("Confidence", Mountain, Life, "Heals you while you stand firm."),
        new("Evasion", Waves, Frost, "Lets you parry spells."),
        new("Counter Attack", Blades, Earth, "Answers a parry with a blow."),
        new("Lightning Strike", Bolt, Holy, "Strikes fast and true."),
        new("Momentum Strike", Whirl, Fire, "Carries a blow on to a second foe."),
    ];

    /// <summary>
    /// Eight entries, again with two graphics each, 0x5300 and 0x5320 plus the position. "Mirror
    /// Image" at position 7 is 0x5307 and 0x5327. Its badge repeats its main shape, so the icon
    /// shows a small second figure beside the large one.
    /// </summary>
    public static readonly Power[] Ninjitsu =
    [
        new("Focus Attack", Target, Steel, "Puts everything into one blow."),
        new("Death Strike", Skull, Dusk, "Wounds a foe who runs."),
        new("Animal Form", Paw, Life, "Gives you an animal's shape."),
        new("Ki Attack", Fist, Fire, "Hits harder after a run."),
        new("Surprise Attack", Mask, Mind, "Breaks a foe's guard from hiding."),
        new("Backstab", Sword, Arcane, "Strikes hard from hiding."),
        new("Shadowjump", Boot, Dusk, "Moves you unseen.", Place),
        new("Mirror Image", Person, Frost, "Makes a double of you.", Self, Person),
    ];

    /// <summary>
    /// Sixteen entries, with icons 23000 to 23015 and names 1071026 to 1071041. Several share a
    /// shape with an entry of another table, such as the skull of "Word of Death"; the tint and the
    /// rim colour of the school keep such icons apart.
    /// </summary>
    public static readonly Power[] Spellweaving =
    [
        new("Arcane Circle", Ring, Holy, "Joins the power of several weavers."),
        new("Gift of Renewal", Leaf, Life, "Heals over time.", Friend),
        new("Immolating Weapon", Sword, Fire, "Sets your weapon alight."),
        new("Attune Weapon", Shield, Life, "Soaks up some blows."),
        new("Thunderstorm", Cloud, Dusk, "Deafens all foes nearby.", Self, Bolt),
        new("Nature's Fury", Burst, Earth, "Summons a stinging swarm.", Place),
        new("Summon Fey", Wing, Mind, "Calls pixies."),
        new("Summon Fiend", Horns, Fire, "Calls imps."),
        new("Reaper Form", Tree, Earth, "Turns you into a walking tree."),
        new("Wildfire", Flame, Venom, "Sets the ground ablaze.", Place),
        new("Essence of Wind", Whirl, Frost, "Slows foes with an icy gust."),
        new("Dryad Allure", Heart, Mind, "Charms a foe.", Foe),
        new("Ethereal Voyage", Ghost, Frost, "Lets you pass monsters unnoticed."),
        new("Word of Death", Skull, Steel, "Fells a weakened foe.", Foe),
        new("Gift of Life", Sun, Life, "Undoes the next death.", Friend),
        new("Arcane Empowerment", Star, Arcane, "Strengthens your spells."),
    ];

    /// <summary>
    /// Sixteen entries, which fill the icon numbers 24000 to 24015 exactly. PowerArt gives 24016
    /// and up to the racial abilities, so a seventeenth entry would produce two pictures for the
    /// same graphic.
    /// </summary>
    public static readonly Power[] Mysticism =
    [
        new("Nether Bolt", Bolt, Mind, "Shoots a bolt of chaos.", Foe),
        new("Healing Stone", Gem, Life, "Conjures a stone that heals."),
        new("Purge Magic", Spark, Steel, "Strips a foe of a ward.", Foe, Cross),
        new("Enchant", Sword, Mind, "Binds a spell to your weapon.", Self, Spark),
        new("Sleep", Snooze, Ward, "Makes a foe drowsy.", Foe),
        new("Eagle Strike", Wing, Earth, "Sends an eagle at a foe.", Foe),
        new("Animated Weapon", Axe, Arcane, "Summons a weapon that fights alone.", Place),
        new("Stone Form", Person, Steel, "Turns your skin to stone."),
        new("Spell Trigger", Gem, Fire, "Stores a spell in a stone."),
        new("Mass Sleep", Snooze, Dusk, "Lulls everyone around a spot.", Place, Star),
        new("Cleansing Winds", Waves, Life, "Heals and cures a group.", Friend),
        new("Bombard", Hammer, Earth, "Hurls a boulder.", Foe),
        new("Spell Plague", Skull, Venom, "Makes spells burst on a foe.", Foe),
        new("Hail Storm", Cloud, Ward, "Pelts a spot with ice.", Place, Drop),
        new("Nether Cyclone", Whirl, Dusk, "Raises a storm of chaos.", Place),
        new("Rising Colossus", Tower, Earth, "Summons a giant of stone.", Place),
    ];
}
