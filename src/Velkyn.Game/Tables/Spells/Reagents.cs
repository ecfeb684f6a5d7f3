/*
 * Numbers the reagents that spell definitions list.
 */
namespace Velkyn.Game.Tables.Spells;

/// <summary>An ingredient that casting a spell uses up.</summary>
public enum Reagents
{
    BlackPearl = 0,
    Bloodmoss = 1,
    Garlic = 2,
    Ginseng = 3,
    MandrakeRoot = 4,
    Nightshade = 5,
    SulfurousAsh = 6,
    SpidersSilk = 7,
    BatWing = 8,
    GraveDust = 9,
    DaemonBlood = 10,
    NoxCrystal = 11,
    PigIron = 12,
    Bone = 13,
    FertileDirt = 14,
    DragonsBlood = 15,
    DemonBone = 16,
    Blackmoor = 17,
    Bloodspawn = 18,
    DeadWood = 19,
    WyrmHeart = 20,
    /// <summary>
    /// Must stay above the real reagents: ReagentName names only values from 0 up to, but
    /// excluding, this one.
    /// </summary>
    None = 21,
}
