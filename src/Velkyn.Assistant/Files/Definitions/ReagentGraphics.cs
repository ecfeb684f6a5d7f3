/*
 * Translates between reagents and item graphics in both directions, from one table of rows.
 * SpellsText asks for a reagent's graphic when it writes, and SpellFile asks for a graphic's
 * reagent when it reads.
 */
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>The item graphic of each reagent, as a spell's reagent list in the spells file names it.</summary>
public static class ReagentGraphics
{
    /// <summary>
    /// Must stay above the two dictionaries, since static fields are initialised in textual order.
    /// Each graphic may occur once only, or building ByGraphic throws; a reagent may repeat.
    /// </summary>
    private static readonly (ushort Graphic, Reagents Reagent)[] Rows =
    [
        (0x0F78, Reagents.BatWing), (0x0F7A, Reagents.BlackPearl), (0x0F7B, Reagents.Bloodmoss),
        (0x0F7E, Reagents.Bone), (0x0F7D, Reagents.DaemonBlood), (0x0F80, Reagents.DemonBone),
        (0x0F82, Reagents.DragonsBlood), (0x4077, Reagents.DragonsBlood), (0x0F81, Reagents.FertileDirt),
        (0x0F84, Reagents.Garlic), (0x0F90, Reagents.DeadWood), (0x0F85, Reagents.Ginseng),
        (0x0F8F, Reagents.GraveDust), (0x0F86, Reagents.MandrakeRoot), (0x0F88, Reagents.Nightshade),
        (0x0F8E, Reagents.NoxCrystal), (0x0F8A, Reagents.PigIron), (0x0F8D, Reagents.SpidersSilk),
        (0x0F8C, Reagents.SulfurousAsh), (0x0F79, Reagents.Blackmoor), (0x0F7C, Reagents.Bloodspawn),
        (0x0F91, Reagents.WyrmHeart),
    ];

    /// <summary>
    /// Both 0x0F82 and 0x4077 read as DragonsBlood here, while the other direction writes 0x0F82.
    /// The key is a uint, so a parsed number beyond ushort finds nothing instead of being cut down
    /// to another graphic.
    /// </summary>
    private static readonly Dictionary<uint, Reagents> ByGraphic = Rows.ToDictionary(row => (uint)row.Graphic, row => row.Reagent);

    // Of two graphics of one reagent, the first is the one written.
    private static readonly Dictionary<Reagents, ushort> ByReagent = Rows
        .DistinctBy(row => row.Reagent)
        .ToDictionary(row => row.Reagent, row => row.Graphic);

    public static bool TryGetReagent(uint graphic, out Reagents reagent) => ByGraphic.TryGetValue(graphic, out reagent);

    public static bool TryGetGraphic(Reagents reagent, out ushort graphic) => ByReagent.TryGetValue(reagent, out graphic);
}
