/*
 * Tells an item's kind by looking up its ItemID in fixed tables of graphic ranges, at each read,
 * so a changed graphic shows at once. IsContainer also looks at what the item holds, and
 * IsTwoHanded at its layer. IsMulti is a plain threshold, by which the ground filing chooses
 * between its two tile indexes.
 */
namespace Velkyn.Assistant.WorldModel;

public sealed partial class VykItem
{
    private static readonly GraphicRanges Corpses = new([(0x2006, 0x2006), (0xECA, 0xED2)]);

    private static readonly GraphicRanges Containers = new(
    [
        (0x9A8, 0x9AC), (0x9B0, 0x9B2), (0xA2C, 0xA53), (0xA97, 0xA9E), (0xE3C, 0xE43), (0xE75, 0xE7A), (0xE7C, 0xE80),
        (0x1E80, 0x1E81), (0x232A, 0x232B), (0x2B02, 0x2B03), (0x2FB7, 0x2FB7), (0x3171, 0x3171),
    ]);

    private static readonly GraphicRanges Doors = new(
        [(0x675, 0x6F6), (0x821, 0x875), (0x1FED, 0x1FFC), (0x241F, 0x2424), (0x2A05, 0x2A1C)]);

    private static readonly GraphicRanges Potions = new([(0xF06, 0xF0D), (0x2790, 0x2790), (0x27DB, 0x27DB)]);

    private static readonly GraphicRanges VirtueShields = new([(0x1BC3, 0x1BC5)]);

    private static readonly GraphicRanges Resources = new(
        [(0x9CC, 0x9CF), (0x11EA, 0x11EB), (0x1779, 0x1779), (0x19B7, 0x19BA), (0x1BDD, 0x1BE2)]);

    /// <summary>
    /// IsTwoHanded sends virtue shields past this table to the weapon list, which lacks them, so a
    /// left-hand 0x1BC4 still comes out one-handed.
    /// </summary>
    private static readonly GraphicRanges Shields = new([(0x1B72, 0x1B7B)]);

    private static readonly GraphicRanges TwoHandedWeapons = new(
    [
        (0x13FC, 0x13FD), (0x13AF, 0x13AF), (0x13B2, 0x13B2), (0xF43, 0xF50), (0x1438, 0x1439), (0x1442, 0x1443),
        (0x26C1, 0x26C3), (0x26CB, 0x26CD), (0x1402, 0x1403),
    ]);

    public bool IsCorpse => Corpses.Contains(ItemID);

    /// <summary>
    /// Contents make an unlisted graphic a container, but a corpse stays out even when filled, as
    /// its graphics are not listed either.
    /// </summary>
    public bool IsContainer => (Held.Count > 0 && !IsCorpse) || Containers.Contains(ItemID);

    public bool IsDoor => Doors.Contains(ItemID);

    public bool IsPotion => Potions.Contains(ItemID);

    public bool IsVirtueShield => VirtueShields.Contains(ItemID);

    public bool IsResource => Resources.Contains(ItemID);

    public bool IsMulti => ItemID >= 0x4000;

    /// <summary>In the left hand anything but a shield takes both hands; elsewhere only the listed weapons do.</summary>
    public bool IsTwoHanded => Layer == Layer.LeftHand && !VirtueShields.Contains(ItemID)
        ? !Shields.Contains(ItemID)
        : TwoHandedWeapons.Contains(ItemID);
}
