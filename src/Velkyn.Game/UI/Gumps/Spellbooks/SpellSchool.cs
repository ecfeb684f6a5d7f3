using Velkyn.Game.Tables.Spells;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>
/// How the book of one school of magic looks and is divided. Spells are given by their number in the school, from 1.
/// </summary>
internal sealed record SpellSchool(SpellBookType Type, ushort BookArt, ushort MinimizedArt, int FirstIcon, int FirstDescription)
{
    private const int MostSpells = 64;
    private const int MostSpellsPerHalf = 8;
    private const int BardMasteries = 6;
    private const int FirstBardDescription = 1115689;

    public static SpellSchool Magery { get; } = new(SpellBookType.Magery, 2220, 2234, 2240, 1061290);

    public int SpellCount => Math.Min(SpellRegistry.Count(Type), MostSpells);

    public int SpellsPerHalf => Math.Min(SpellCount / 2, MostSpellsPerHalf);

    /// <summary>The mastery book lists spells on the left halves only, and so needs twice the pages.</summary>
    public int IndexPages => (SpellCount + (2 * MostSpellsPerHalf) - 1) / (2 * MostSpellsPerHalf) * (IsMastery ? 2 : 1);

    public bool IsMagery => Type == SpellBookType.Magery;

    public bool IsMastery => Type == SpellBookType.Mastery;

    public bool ListsReagents => IsMagery || IsMastery || Type is SpellBookType.Necromancy or SpellBookType.Mysticism;

    /// <summary>The school of a book item; null for one that the shard has not switched on.</summary>
    public static SpellSchool? Of(ushort graphic) => graphic switch
    {
        0x238C or 0x23A0 when !World.ClientFeatures.Flags.HasFlag(CharacterListFlags.CLF_SAMURAI_NINJA) => null,
        0x2253 => new(SpellBookType.Necromancy, 11008, 11011, 0x5000, 1061390),
        0x2252 => new(SpellBookType.Chivalry, 11009, 11012, 0x5100, 1061490),
        0x238C => new(SpellBookType.Bushido, 11015, 11017, 0x5400, 1063263),
        0x23A0 => new(SpellBookType.Ninjitsu, 11014, 11016, 0x5300, 1063279),
        0x2D50 => new(SpellBookType.Spellweaving, 11055, 11053, 23000, 1072042),
        0x2D9D => new(SpellBookType.Mysticism, 11058, 11056, 24000, 1095193),
        0x225A or 0x225B => new(SpellBookType.Mastery, 2220, 2234, 2373, 1155932),
        _ => Magery,
    };

    public SpellDefinition Spell(int number) => SpellRegistry.Get(Type, number);

    public ushort IconOf(int number) => (ushort)(IsMastery ? Spell(number).GumpIconID : FirstIcon + number - 1);

    /// <summary>The localized string that tells what a spell does.</summary>
    public int DescriptionOf(int number) =>
        (IsMastery && number <= BardMasteries ? FirstBardDescription : FirstDescription) + number - 1;
}
