/*
 * Supplies the book items of all schools but magery, and nameable but unpainted entries for a
 * fixed list of weapon graphics. Both kinds come out of Items, the books from School.All and the
 * weapons by combining two word lists.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Powers;

/// <summary>
/// The books of the schools, and made-up names for the weapons that the combat book lists but the sample does not draw.
/// </summary>
public sealed class PowerItems : IItemSet
{
    private static readonly string[] Makes = ["iron", "bronze", "steel", "oak", "bone", "silver", "horn", "ash", "copper"];
    private static readonly string[] Kinds =
        ["sabre", "maul", "pike", "dirk", "flail", "glaive", "cudgel", "hatchet", "rapier", "sling", "lance"];

    /// <summary>
    /// A weapon's name depends on its position, so inserting a graphic renames those after it. Nine
    /// makes and eleven kinds have no common factor, so a pair repeats only after 99 entries; the
    /// 92 here get distinct names. Position 0 is "iron sabre", 9 is "iron sling" and 11 is "steel
    /// sabre".
    /// </summary>
    private static readonly ushort[] Weapons =
    [
        0x0DF1, 0x0DF5, 0x0E82, 0x0E86, 0x0E88, 0x0E8A, 0x0EC3, 0x0EC5, 0x0F44, 0x0F46, 0x0F48, 0x0F4A, 0x0F4C, 0x0F4E, 0x0F50,
        0x0F52, 0x0F5D, 0x0F5F, 0x0F63, 0x0FB5, 0x13B0, 0x13B4, 0x13B6, 0x13B8, 0x13BA, 0x13E4, 0x13F5, 0x13F7, 0x13F9, 0x13FB,
        0x13FD, 0x13FF, 0x1401, 0x1403, 0x1405, 0x1407, 0x1439, 0x143B, 0x143D, 0x143F, 0x1441, 0x1443, 0x26C4, 0x26C5, 0x26C6,
        0x26C7, 0x26C8, 0x26C9, 0x26CA, 0x26CB, 0x26CC, 0x26CD, 0x26CE, 0x27A2, 0x27A3, 0x27A4, 0x27A5, 0x27A6, 0x27A7, 0x27A8,
        0x27A9, 0x27AB, 0x27AD, 0x27AE, 0x27AF, 0x2D1E, 0x2D1F, 0x2D20, 0x2D21, 0x2D22, 0x2D23, 0x2D24, 0x2D25, 0x2D26, 0x2D27,
        0x2D28, 0x2D29, 0x4067, 0x4068, 0x406A, 0x406B, 0x406C, 0x406D, 0x406E, 0x406F, 0x4070, 0x4071, 0x4072, 0x4073, 0x4074,
        0x4075, 0x4076,
    ];

    public IEnumerable<ItemArt> Items =>
    [
        .. School.All.Where(school => school != School.Magery)
            .Select(school => EverydayItems.Small(school.BookItem, school.BookName, p => EverydayItems.Tome(p, school.Cover))),
        .. Weapons.Select((graphic, i) =>
            new ItemArt(graphic, $"{Makes[i % Makes.Length]} {Kinds[i % Kinds.Length]}", Paint: null)),
    ];
}
