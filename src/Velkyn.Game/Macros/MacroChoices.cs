/*
 * Translates the sub-types of macro actions into directions, skills, spells, virtues, potion
 * graphics and spellbook types. Most of it is arithmetic on the distance from the first sub-type
 * of a run, so the order of MacroSubType must match the numbers produced here. Where a choice has
 * no counterpart, the skill, spell and spellbook lookups return null.
 */
namespace Velkyn.Game.Macros;

/// <summary>What the sub-types of macro actions stand for in the game.</summary>
internal static class MacroChoices
{
    private const int FirstPotionGraphic = 0x0F06;

    // From Anatomy to Tracking.
    private static readonly byte[] SkillTable =
        [1, 2, 35, 4, 6, 12, 14, 15, 16, 19, 21, 56, 23, 3, 46, 9, 30, 22, 48, 32, 33, 47, 36, 38];

    /// <summary>
    /// FirstSpell belongs to First, and the rest of a school counts up from it, so Inspire + 13
    /// gives 714.
    /// </summary>
    private static readonly (MacroSubType First, MacroSubType Last, int FirstSpell)[] Schools =
    [
        (MacroSubType.Clumsy, MacroSubType.WaterElemental, 1),
        (MacroSubType.AnimateDead, MacroSubType.Exorcism, 101),
        (MacroSubType.CleanceByFire, MacroSubType.SacredJourney, 201),
        (MacroSubType.HonorableExecution, MacroSubType.MomentumStrike, 401),
        (MacroSubType.FocusAttack, MacroSubType.MirrorImage, 501),
        (MacroSubType.ArcaneCircle, MacroSubType.ArcaneEmpowermen, 601),
        (MacroSubType.NetherBolt, MacroSubType.RisingColossus, 678),

        // The editor offers six masteries; a file may ask for eight more by the numbers that follow them.
        (MacroSubType.Inspire, MacroSubType.Inspire + 13, 701),
    ];

    /// <summary>
    /// NW is mapped by itself; from N on, the distance from N is the direction. Anything outside
    /// the run becomes 0, the same as N.
    /// </summary>
    public static Direction DirectionOf(MacroSubType choice) => (Direction)(choice switch
    {
        MacroSubType.NW => 7,
        >= MacroSubType.N and <= MacroSubType.W + 1 => choice - MacroSubType.N,
        _ => 0,
    });

    /// <summary>
    /// The table needs an entry for each sub-type of the run, in the same order; Anatomy takes the
    /// first, 1.
    /// </summary>
    public static int? SkillOf(MacroSubType choice) =>
        choice is >= MacroSubType.Anatomy and <= MacroSubType.Tracking ? SkillTable[choice - MacroSubType.Anatomy] : null;

    public static int? SpellOf(MacroSubType choice)
    {
        foreach ((MacroSubType first, MacroSubType last, int firstSpell) in Schools)
        {
            if (choice >= first && choice <= last)
            {
                return firstSpell + (choice - first);
            }
        }

        return null;
    }

    /// <summary>
    /// Honor gives 1. The range is not checked, so the choice must come from the run that
    /// InvokeVirtue offers.
    /// </summary>
    public static byte VirtueOf(MacroSubType choice) => (byte)(choice - MacroSubType.Honor + 1);

    /// <summary>
    /// ConfusionBlastPotion gives 0x0F06, and the sub-type two further on gives 0x0F08.
    /// </summary>
    public static ushort PotionGraphicOf(MacroSubType choice) =>
        (ushort)(FirstPotionGraphic + (choice - MacroSubType.ConfusionBlastPotion));

    public static SpellBookType? SpellbookOf(MacroSubType choice) => choice switch
    {
        MacroSubType.MageSpellbook => SpellBookType.Magery,
        MacroSubType.NecroSpellbook => SpellBookType.Necromancy,
        MacroSubType.PaladinSpellbook => SpellBookType.Chivalry,
        MacroSubType.BushidoSpellbook => SpellBookType.Bushido,
        MacroSubType.NinjitsuSpellbook => SpellBookType.Ninjitsu,
        MacroSubType.SpellWeavingSpellbook => SpellBookType.Spellweaving,
        MacroSubType.MysticismSpellbook => SpellBookType.Mysticism,
        _ => null,
    };
}
