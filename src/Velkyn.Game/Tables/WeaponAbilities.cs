/*
 * Maps a weapon's graphic number to its two special moves through one fixed switch, with tile data
 * consulted only for numbers that the switch does not list. ForWeapon is the tolerant lookup: it
 * asks Of for the exact number, then once more for a neighbour that has the same animation. Of
 * knows nothing of twins and answers for listed numbers alone. Both give null for no entry and do
 * not fall back to Fists, so a caller that wants the bare-handed pair has to choose it itself. No
 * state is kept here, but the neighbour search reads TileDataLoader.Instance, which must be ready
 * by then.
 */
using Velkyn.IO.Resources.Tiles;
using static Velkyn.Game.Tables.Ability;

namespace Velkyn.Game.Tables;

/// <summary>The primary and secondary special move of each weapon graphic.</summary>
public static class WeaponAbilities
{
    /// <summary>What an empty hand, or a weapon missing from the table, can do.</summary>
    public static (Ability Primary, Ability Secondary) Fists => (Disarm, ParalyzingBlow);

    /// <summary>
    /// The pair of the weapon with this graphic, or of its twin: a weapon's art comes in two facings with neighbouring
    /// numbers that share one animation, and the table may list only the other one. None for graphic 0 or no weapon.
    /// </summary>
    public static (Ability Primary, Ability Secondary)? ForWeapon(ushort graphic)
    {
        // Graphic 0 stands for no weapon. Leaving here also keeps the neighbour search below from
        // asking for tile -1.
        if (graphic == 0)
        {
            return null;
        }

        // A listed number wins over its neighbours, so a weapon with an entry of its own gets that
        // pair even when the number beside it shares its animation, and no tile data is read for
        // it.
        if (Of(graphic) is { } own)
        {
            return own;
        }

        TileDataLoader tiles = TileDataLoader.Instance;
        // The animation number is the sole evidence that two graphics are facings of one weapon;
        // names and other tile fields are not compared.
        ushort animation = tiles.GetStatic(graphic).AnimID;
        // The lower neighbour is tested first, and the upper one only when the lower has another
        // animation. The mask wraps 0xFFFF + 1 to 0, which keeps the index within 16 bits. With no
        // match the twin is the graphic itself. For example, 0x900 has no entry; if tile 0x8FF has
        // the same animation, the twin is 0x8FF and the result is (MysticArc, ConcussionBlow).
        int twin = tiles.GetStatic(graphic - 1).AnimID == animation ? graphic - 1
            : tiles.GetStatic((graphic + 1) & 0xFFFF).AnimID == animation ? (graphic + 1) & 0xFFFF : graphic;
        // When no neighbour matched, this repeats the lookup that failed above and so gives null.
        // A twin that is not listed gives null as well; the search goes no further than one number
        // away.
        return Of(twin);
    }

    /// <summary>
    /// The order within a pair matters: 0x27A3 gives (Feint, Block) but 0x27AE gives (Block,
    /// Feint). Numbers that lie further apart than one, such as 0x26BA and 0x26C4, are out of reach
    /// of the search in ForWeapon, so each needs its place in an arm. A number may stand in one arm
    /// only. The parameter is an int because the twin is computed as one.
    /// </summary>
    public static (Ability Primary, Ability Secondary)? Of(int graphic) => graphic switch
    {
        0x8FF => (MysticArc, ConcussionBlow),
        0x901 or 0x406C => (MovingShot, InfusedThrow),
        0x902 or 0xF51 or 0xF52 or 0x2D21 or 0x2D2D => (InfectiousStrike, ShadowStrike),
        0x905 or 0x26C1 or 0x26CB => (DoubleStrike, MortalStrike),
        0x906 or 0xF49 or 0xF4A or 0x48B2 => (CrushingBlow, Dismount),
        0x90A => (ArmorIgnore, MortalStrike),
        0x90C or 0xF45 or 0xF46 => (BleedAttack, MortalStrike),
        0xDF0 or 0xDF1 => (WhirlwindAttack, ParalyzingBlow),
        0xDF2 or 0xDF3 or 0xDF4 or 0xDF5 => (Dismount, Disarm),
        0xE81 or 0xE82 => (CrushingBlow, Disarm),
        0xE85 or 0xE86 or 0x406D => (DoubleStrike, Disarm),
        0xE87 or 0xE88 => (BleedAttack, Dismount),
        0xE89 or 0xE8A => (DoubleStrike, ConcussionBlow),
        0xEC2 or 0xEC3 or 0x48AE => (BleedAttack, InfectiousStrike),
        0xEC4 or 0xEC5 => (ShadowStrike, Disarm),
        0xF43 or 0xF44 or 0x406E => (ArmorIgnore, Disarm),
        0xF47 or 0xF48 or 0x48B0 => (BleedAttack, ConcussionBlow),
        0xF4B or 0xF4C => (DoubleStrike, WhirlwindAttack),
        0xF4D or 0xF4E or 0x48B4 => (ParalyzingBlow, Dismount),
        0xF4F or 0xF50 => (ConcussionBlow, MortalStrike),
        0xF5C or 0xF5D => (ConcussionBlow, Disarm),
        0xF5E or 0xF5F => (CrushingBlow, ArmorIgnore),
        0xF60 or 0xF61 => (ArmorIgnore, ConcussionBlow),
        0xF62 or 0xF63 => (ArmorIgnore, ParalyzingBlow),
        0xFB5 or 0x13E3 => (CrushingBlow, ShadowStrike),
        0x13AF or 0x13B0 => (ArmorIgnore, BleedAttack),
        0x13B1 or 0x13B2 or 0x26BB or 0x26C5 or 0x48C6 => (ParalyzingBlow, MortalStrike),
        0x13B3 or 0x13B4 => (ShadowStrike, Dismount),
        0x13B6 or 0x13B7 or 0x13B8 => (DoubleStrike, ParalyzingBlow),
        0x13B9 or 0x13BA => (ParalyzingBlow, CrushingBlow),
        0x13F6 or 0x48B6 => (InfectiousStrike, Disarm),
        0x13F8 => (ConcussionBlow, ForceOfNature),
        0x13FB => (WhirlwindAttack, BleedAttack),
        0x13FD => (MovingShot, Dismount),
        0x13FF or 0x48BA => (DoubleStrike, ArmorIgnore),
        0x1401 or 0x48BC => (ArmorIgnore, InfectiousStrike),
        0x1402 or 0x1403 => (ShadowStrike, MortalStrike),
        0x1404 or 0x1405 or 0x48BE => (BleedAttack, Disarm),
        0x1406 or 0x1407 => (CrushingBlow, BleedAttack),
        0x1438 or 0x1439 or 0x48C0 => (WhirlwindAttack, CrushingBlow),
        0x143A or 0x143B or 0x4074 or 0x48C2 => (CrushingBlow, ConcussionBlow),
        0x143C or 0x143D or 0x406B or 0x4076 => (ArmorIgnore, MortalStrike),
        0x143E or 0x143F => (WhirlwindAttack, ConcussionBlow),
        0x1440 or 0x1441 => (BleedAttack, ShadowStrike),
        0x1442 or 0x1443 => (DoubleStrike, ShadowStrike),
        0x26BA or 0x26C4 or 0x4072 or 0x48C4 => (BleedAttack, ParalyzingBlow),
        0x26BC or 0x26C6 => (CrushingBlow, MortalStrike),
        0x26BD or 0x26C7 => (ArmorIgnore, Dismount),
        0x26BE or 0x26C8 or 0x48C8 => (ParalyzingBlow, InfectiousStrike),
        0x26BF or 0x26C9 or 0x4068 => (DoubleStrike, InfectiousStrike),
        0x26C0 or 0x26CA or 0x48CA => (Dismount, ConcussionBlow),
        0x26C2 or 0x26CC => (ArmorIgnore, MovingShot),
        0x26C3 or 0x26CD => (DoubleStrike, MovingShot),
        0x27A2 or 0x27ED => (CrushingBlow, RidingSwipe),
        0x27A3 or 0x27EE or 0x48CD => (Feint, Block),
        0x27A4 or 0x27EF => (FrenziedWhirlwind, DoubleStrike),
        0x27A5 or 0x27F0 => (ArmorPierce, DoubleShot),
        0x27A6 or 0x27F1 => (FrenziedWhirlwind, CrushingBlow),
        0x27A7 or 0x27F2 => (DefenseMastery, FrenziedWhirlwind),
        0x27A8 or 0x27F3 => (Feint, NerveStrike),
        0x27A9 or 0x27F4 or 0x48D0 => (Feint, DoubleStrike),
        0x27AA or 0x27F5 => (Disarm, ParalyzingBlow),
        0x27AB or 0x27F6 or 0x48CE => (DualWield, TalonStrike),
        0x27AD or 0x27F8 => (WhirlwindAttack, DefenseMastery),
        0x27AE or 0x27F9 => (Block, Feint),
        0x27AF or 0x27FA => (Block, ArmorPierce),
        0x2D1E or 0x2D2A => (ForceArrow, SerpentArrow),
        0x2D1F or 0x2D2B => (LightningArrow, PsychicAttack),
        0x2D20 or 0x2D2C => (PsychicAttack, BleedAttack),
        0x2D22 or 0x2D2E => (Feint, ArmorIgnore),
        0x2D23 or 0x2D26 or 0x2D2F or 0x2D32 => (Disarm, Bladeweave),
        0x2D24 or 0x2D30 => (ConcussionBlow, CrushingBlow),
        0x2D25 or 0x2D31 => (Block, ForceOfNature),
        0x2D27 or 0x2D33 => (WhirlwindAttack, Bladeweave),
        0x2D28 or 0x2D34 => (Disarm, CrushingBlow),
        0x2D29 or 0x2D35 => (DefenseMastery, Bladeweave),
        0x4067 => (MysticArc, ConcussionBlow),
        0x4075 => (WhirlwindAttack, Dismount),
        0x48B8 => (ConcussionBlow, ParalyzingBlow),
        0xA289 => (ConcussionBlow, WhirlwindAttack),
        0xA28A => (ArmorPierce, WhirlwindAttack),
        0xA28B => (BleedAttack, WhirlwindAttack),
        _ => null,
    };
}
