/*
 * Describes each school as data: its book, its spell list and functions that turn a position in
 * that list into graphic and text numbers. PowerArt, PowerItems and PowerTexts all loop over All,
 * so a school added there gets its pictures, book item and texts from one entry.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.WindowArt;

namespace Velkyn.SampleWorld.Powers;

/// <summary>
/// A school of magic: its book item, its spells, and the numbers under which the client looks for their art and texts.
/// </summary>
public sealed record School(
    string BookName, ushort BookItem, int FirstSpell, IReadOnlyList<Power> Spells, SKColor Cover, string Emblem)
{
    /// <summary>
    /// The bases for later positions already allow for these six, so the position is not reduced
    /// first: position 6 has the name 1155890 + 6 = 1155896.
    /// </summary>
    private const int BardMasteries = 6;

    /// <summary>
    /// Magery and Mastery must stay above All. Static initializers run from top to bottom, and All
    /// would otherwise store null for them.
    /// </summary>
    public static School Magery { get; } =
        new("spellbook", ItemGraphics.Spellbook, 1, MagerySpells.All, new(104, 56, 140), Emblems.Star)
        {
            Art = (2220, 2234),
            Icons = i => [2240 + i],
            Texts = i => (3002011 + i, 1061290 + i),
        };

    public static School Mastery { get; } = new("book of masteries", 0x225A, 701, Masteries.All, new(170, 110, 30), Emblems.Crown)
    {
        Icons = i => [i < BardMasteries ? 2373 + i : 39813 + i],
        Texts = i => i < BardMasteries ? (1115612 + i, 1115689 + i) : (1155890 + i, 1155932 + i),
    };

    /// <summary>
    /// Bushido and ninjitsu give two icon numbers per spell, 0x20 apart, so such a list can hold 32
    /// entries before its first range meets its second.
    /// </summary>
    public static IReadOnlyList<School> All { get; } =
    [
        Magery,
        new("necromancer's book", 0x2253, 101, OtherSpells.Necromancy, new(54, 54, 60), Emblems.Skull)
        {
            Art = (11008, 11011),
            Icons = i => [0x5000 + i],
            Texts = i => (1060509 + i, 1061390 + i),
        },
        new("book of chivalry", 0x2252, 201, OtherSpells.Chivalry, new(52, 84, 160), Emblems.Shield)
        {
            Art = (11009, 11012),
            Icons = i => [0x5100 + i],
            Texts = i => (1060585 + i, 1061490 + i),
        },
        new("book of bushido", 0x238C, 401, OtherSpells.Bushido, new(160, 44, 40), Glyphs.Sun)
        {
            Art = (11015, 11017),
            Icons = i => [0x5400 + i, 0x5420 + i],
            Texts = i => (1060595 + i, 1063263 + i),
        },
        new("book of ninjitsu", 0x23A0, 501, OtherSpells.Ninjitsu, new(36, 48, 80), Emblems.Moon)
        {
            Art = (11014, 11016),
            Icons = i => [0x5300 + i, 0x5320 + i],
            Texts = i => (1060610 + i, 1063279 + i),
        },
        new("book of spellweaving", 0x2D50, 601, OtherSpells.Spellweaving, new(52, 120, 64), Emblems.Leaf)
        {
            Art = (11055, 11053),
            Icons = i => [23000 + i],
            Texts = i => (1071026 + i, 1072042 + i),
        },
        new("book of mysticism", 0x2D9D, 678, OtherSpells.Mysticism, new(30, 120, 132), Emblems.Eye)
        {
            Art = (11058, 11056),
            Icons = i => [24000 + i],
            Texts = i => (1031678 + i, 1095193 + i),
        },
        Mastery,
    ];

    /// <summary>The open and the closed book; null for a school that borrows magery's.</summary>
    public (int Open, int Closed)? Art { get; init; }

    /// <summary>The art of the spell at a position, in the book and, where that differs, on a button.</summary>
    public required Func<int, int[]> Icons { get; init; }

    /// <summary>
    /// Takes a position counted from zero and does not check it against Spells; callers get theirs
    /// by enumerating that list.
    /// </summary>
    public required Func<int, (int Name, int Description)> Texts { get; init; }
}
