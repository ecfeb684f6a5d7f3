/*
 * Describes the 64 built-in Magery spells and gives access to the current ones, which are kept in
 * SpellRegistry under the Magery key. Counting, reading and replacing go straight to that
 * registry, while BuiltIn only builds a new array of the starting rows and stores nothing.
 * SpecialReagentsChars reads the power words back through GetSpell and caches their initials, the
 * one thing in this class that changes at run time. It compares that cache with
 * SpellRegistry.Revision on each read, so it follows the registry and not the table below.
 */
using static Velkyn.Game.Tables.Spells.Reagents;
using static Velkyn.Game.Tables.TargetType;

namespace Velkyn.Game.Tables.Spells;

/// <summary>The Magery spells, by their number within the school.</summary>
public static partial class SpellsMagery
{
    /// <summary>
    /// The nameof operator is resolved at compile time, which lets this be a constant, and it
    /// yields the bare member name without that of the enum. Renaming the enum member therefore
    /// changes this text, and another assembly that uses the constant keeps the old text until it
    /// is rebuilt.
    /// </summary>
    public const string SpellBookName = nameof(SpellBookType.Magery);

    /// <summary>
    /// Asks the registry on each read, so the result is not tied to the 64 rows of BuiltIn.
    /// SpecialReagentsChars is sized by SpellRegistry.LastKey instead, because it needs a place for
    /// each number from 1 up to that key. Use the length of that array when walking it, and not
    /// this count.
    /// </summary>
    public static int MaxSpellCount => SpellRegistry.Count(SpellBookType.Magery);

    /// <summary>
    /// In the built-in rows the number within the school equals the full index: Fireball is 18 in
    /// both, and its icon is 6999 + 18 = 7017. Numbers start at 1, so the place of a spell's circle
    /// in CircleNames is (number - 1) / 8 in whole numbers: 18 gives 17 / 8 = 2, the Third Circle,
    /// and 64 gives 7, the Eighth. InitialsOf calls this for each number from 1 to the last key and
    /// reads PowerWords straight from the result, so each number in that range must yield a
    /// definition.
    /// </summary>
    public static SpellDefinition GetSpell(int index) => SpellRegistry.Get(SpellBookType.Magery, index);

    /// <summary>
    /// The initials in SpecialReagentsChars are rebuilt only when SpellRegistry.Revision differs
    /// from the value noted at the last build, so new power words show there only once the revision
    /// has moved. Flamestrike, spell 51 with "Kal Vas Flam", has its "K V F" at position 50 of that
    /// array until then. A rebuild assigns a new array, so code that holds on to the earlier one
    /// goes on seeing the old initials.
    /// </summary>
    public static void SetSpell(int id, SpellDefinition newspell) => SpellRegistry.Set(SpellBookType.Magery, id, newspell);

    // Name, full index, icon, power words, target, reagents.
    internal static SpellDefinition[] BuiltIn() =>
    [
        new("Clumsy", 1, 7000, "Uus Jux", Harmful, [Bloodmoss, Nightshade]),
        new("Create Food", 2, 7001, "In Mani Ylem", Neutral, [Garlic, Ginseng, MandrakeRoot]),
        new("Feeblemind", 3, 7002, "Rel Wis", Harmful, [Nightshade, Ginseng]),
        new("Heal", 4, 7003, "In Mani", Beneficial, [Garlic, Ginseng, SpidersSilk]),
        new("Magic Arrow", 5, 7004, "In Por Ylem", Harmful, [SulfurousAsh]),
        new("Night Sight", 6, 7005, "In Lor", Beneficial, [SpidersSilk, SulfurousAsh]),
        new("Reactive Armor", 7, 7006, "Flam Sanct", Beneficial, [Garlic, SpidersSilk, SulfurousAsh]),
        new("Weaken", 8, 7007, "Des Mani", Harmful, [Garlic, Nightshade]),
        new("Agility", 9, 7008, "Ex Uus", Beneficial, [Bloodmoss, MandrakeRoot]),
        new("Cunning", 10, 7009, "Uus Wis", Beneficial, [Nightshade, MandrakeRoot]),
        new("Cure", 11, 7010, "An Nox", Beneficial, [Garlic, Ginseng]),
        new("Harm", 12, 7011, "An Mani", Harmful, [Nightshade, SpidersSilk]),
        new("Magic Trap", 13, 7012, "In Jux", Neutral, [Garlic, SpidersSilk, SulfurousAsh]),
        new("Magic Untrap", 14, 7013, "An Jux", Neutral, [Bloodmoss, SulfurousAsh]),
        new("Protection", 15, 7014, "Uus Sanct", Beneficial, [Garlic, Ginseng, SulfurousAsh]),
        new("Strength", 16, 7015, "Uus Mani", Beneficial, [MandrakeRoot, Nightshade]),
        new("Bless", 17, 7016, "Rel Sanct", Beneficial, [Garlic, MandrakeRoot]),
        new("Fireball", 18, 7017, "Vas Flam", Harmful, [BlackPearl]),
        new("Magic Lock", 19, 7018, "An Por", Neutral, [Bloodmoss, Garlic, SulfurousAsh]),
        new("Poison", 20, 7019, "In Nox", Harmful, [Nightshade]),
        new("Telekinesis", 21, 7020, "Ort Por Ylem", Neutral, [Bloodmoss, MandrakeRoot]),
        new("Teleport", 22, 7021, "Rel Por", Neutral, [Bloodmoss, MandrakeRoot]),
        new("Unlock", 23, 7022, "Ex Por", Neutral, [Bloodmoss, SulfurousAsh]),
        new("Wall of Stone", 24, 7023, "In Sanct Ylem", Neutral, [Bloodmoss, Garlic]),
        new("Arch Cure", 25, 7024, "Vas An Nox", Beneficial, [Garlic, Ginseng, MandrakeRoot]),
        new("Arch Protection", 26, 7025, "Vas Uus Sanct", Beneficial, [Garlic, Ginseng, MandrakeRoot, SulfurousAsh]),
        new("Curse", 27, 7026, "Des Sanct", Harmful, [Garlic, Nightshade, SulfurousAsh]),
        new("Fire Field", 28, 7027, "In Flam Grav", Neutral, [BlackPearl, SpidersSilk, SulfurousAsh]),
        new("Greater Heal", 29, 7028, "In Vas Mani", Beneficial, [Garlic, Ginseng, MandrakeRoot, SpidersSilk]),
        new("Lightning", 30, 7029, "Por Ort Grav", Harmful, [MandrakeRoot, SulfurousAsh]),
        new("Mana Drain", 31, 7030, "Ort Rel", Harmful, [BlackPearl, MandrakeRoot, SpidersSilk]),
        new("Recall", 32, 7031, "Kal Ort Por", Neutral, [BlackPearl, Bloodmoss, MandrakeRoot]),
        new("Blade Spirits", 33, 7032, "In Jux Hur Ylem", Neutral, [BlackPearl, MandrakeRoot, Nightshade]),
        new("Dispel Field", 34, 7033, "An Grav", Neutral, [BlackPearl, Garlic, SpidersSilk, SulfurousAsh]),
        new("Incognito", 35, 7034, "Kal In Ex", Neutral, [Bloodmoss, Garlic, Nightshade]),
        new("Magic Reflection", 36, 7035, "In Jux Sanct", Beneficial, [Garlic, MandrakeRoot, SpidersSilk]),
        new("Mind Blast", 37, 7036, "Por Corp Wis", Harmful, [BlackPearl, MandrakeRoot, Nightshade, SulfurousAsh]),
        new("Paralyze", 38, 7037, "An Ex Por", Harmful, [Garlic, MandrakeRoot, SpidersSilk]),
        new("Poison Field", 39, 7038, "In Nox Grav", Neutral, [BlackPearl, Nightshade, SpidersSilk]),
        new("Summon Creature", 40, 7039, "Kal Xen", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk]),
        new("Dispel", 41, 7040, "An Ort", Neutral, [Garlic, MandrakeRoot, SulfurousAsh]),
        new("Energy Bolt", 42, 7041, "Corp Por", Harmful, [BlackPearl, Nightshade]),
        new("Explosion", 43, 7042, "Vas Ort Flam", Harmful, [Bloodmoss, MandrakeRoot]),
        new("Invisibility", 44, 7043, "An Lor Xen", Beneficial, [Bloodmoss, Nightshade]),
        new("Mark", 45, 7044, "Kal Por Ylem", Neutral, [BlackPearl, Bloodmoss, MandrakeRoot]),
        new("Mass Curse", 46, 7045, "Vas Des Sanct", Harmful, [Garlic, MandrakeRoot, Nightshade, SulfurousAsh]),
        new("Paralyze Field", 47, 7046, "In Ex Grav", Neutral, [BlackPearl, Ginseng, SpidersSilk]),
        new("Reveal", 48, 7047, "Wis Quas", Neutral, [Bloodmoss, SulfurousAsh]),
        new("Chain Lightning", 49, 7048, "Vas Ort Grav", Harmful, [BlackPearl, Bloodmoss, MandrakeRoot, SulfurousAsh]),
        new("Energy Field", 50, 7049, "In Sanct Grav", Neutral, [BlackPearl, MandrakeRoot, SpidersSilk, SulfurousAsh]),
        new("Flamestrike", 51, 7050, "Kal Vas Flam", Harmful, [SpidersSilk, SulfurousAsh]),
        new("Gate Travel", 52, 7051, "Vas Rel Por", Neutral, [BlackPearl, MandrakeRoot, SulfurousAsh]),
        new("Mana Vampire", 53, 7052, "Ort Sanct", Harmful, [BlackPearl, Bloodmoss, MandrakeRoot, SpidersSilk]),
        new("Mass Dispel", 54, 7053, "Vas An Ort", Neutral, [BlackPearl, Garlic, MandrakeRoot, SulfurousAsh]),
        new("Meteor Swarm", 55, 7054, "Flam Kal Des Ylem", Harmful, [Bloodmoss, MandrakeRoot, SpidersSilk, SulfurousAsh]),
        new("Polymorph", 56, 7055, "Vas Ylem Rel", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk]),
        new("Earthquake", 57, 7056, "In Vas Por", Harmful, [Bloodmoss, Ginseng, MandrakeRoot, SulfurousAsh]),
        new("Energy Vortex", 58, 7057, "Vas Corp Por", Neutral, [BlackPearl, Bloodmoss, MandrakeRoot, Nightshade]),
        new("Resurrection", 59, 7058, "An Corp", Beneficial, [Bloodmoss, Ginseng, Garlic]),
        new("Air Elemental", 60, 7059, "Kal Vas Xen Hur", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk]),
        new("Summon Daemon", 61, 7060, "Kal Vas Xen Corp", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk, SulfurousAsh]),
        new("Earth Elemental", 62, 7061, "Kal Vas Xen Ylem", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk]),
        new("Fire Elemental", 63, 7062, "Kal Vas Xen Flam", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk, SulfurousAsh]),
        new("Water Elemental", 64, 7063, "Kal Vas Xen An Flam", Neutral, [Bloodmoss, MandrakeRoot, SpidersSilk]),
    ];
}
