namespace Velkyn.Game.Tables.Spells;

public static partial class SpellsMastery
{
    /// <summary>The spell numbers of the six groups in which the mastery book lists them.</summary>
    public static int[][] SpellbookIndices { get; } =
    [
        [1, 2, 3, 4, 5, 6, 7, 8],
        [9, 10, 11, 12, 13, 14, 19, 20],
        [17, 21, 22, 25, 26, 34, 35, 36],
        [27, 28, 29, 32, 37, 38, 40, 41],
        [23, 24, 30, 31, 43, 44],
        [15, 16, 18, 33, 39, 42, 45],
    ];

    /// <summary>The spell numbers that mastering a skill grants; an unknown skill counts as provocation.</summary>
    public static List<int> GetSpellListByGroupName(string group) => group.ToLowerInvariant() switch
    {
        "peacemaking" => [3, 4],
        "discordance" => [5, 6],
        "magery" => [15, 7, 8],
        "mysticism" => [15, 9, 10],
        "necromancy" => [15, 11, 12],
        "spellweaving" => [15, 13, 14],
        "bushido" => [18, 16, 17],
        "chivalry" => [18, 19, 20],
        "ninjitsu" => [18, 21, 22],
        "archery" => [33, 23, 24],
        "fencing" => [33, 25, 26],
        "mace fighting" => [33, 27, 28],
        "swordsmanship" => [33, 29, 30],
        "throwing" => [33, 31, 32],
        "parrying" => [34, 35, 36],
        "poisoning" => [39, 37, 38],
        "wrestling" => [40, 42, 41],
        "animal taming" => [45, 43, 44],
        _ => [1, 2],
    };

    /// <summary>The label of the group that a spell number belongs to.</summary>
    public static string GetMasteryGroupByID(int id) => id switch
    {
        3 or 4 => "Peacemaking",
        5 or 6 => "Discordance",
        7 or 8 => "Magery",
        9 or 10 => "Mysticism",
        11 or 12 => "Necromancy",
        13 or 14 => "Spellweaving",
        15 => "Passive",
        16 or 17 => "Bushido",
        18 => "Passive",
        19 or 20 => "Chivalry",
        21 or 22 => "Ninjitsu",
        23 or 24 => "Archery",
        25 or 26 => "Fencing",
        27 or 28 => "Mace Fighting",
        29 or 30 => "Swordmanship",
        31 or 32 => "Throwing",
        33 => "Passive",
        34 or 35 or 36 => "Parrying",
        37 or 38 or 39 => "Poisoning",
        40 or 41 or 42 => "Wrestling",
        43 or 44 or 45 => "Animal Taming",
        _ => "Provocation",
    };
}
