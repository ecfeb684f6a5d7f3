using Velkyn.Utility;

namespace Velkyn.IO.Resources.Characters;

/// <summary>A profession, or a category of them, that character creation offers.</summary>
public sealed class ProfessionInfo
{
    /// <summary>What each freely chosen skill starts at.</summary>
    public static int InitialSkillValue => HasFourSkills ? 30 : 50;

    public static int RemainStatValue => HasFourSkills ? 15 : 10;

    /// <summary>The starting skills of a character without a ready-made profession.</summary>
    public static int[,] VoidSkills => new[,]
    {
        { 0, InitialSkillValue },
        { 0, InitialSkillValue },
        { 0, HasFourSkills ? InitialSkillValue : 0 },
        { 0, InitialSkillValue },
    };

    public static int[] VoidStats => [60, RemainStatValue, RemainStatValue];

    public string Name { get; set; } = "";

    /// <summary>The name by which a category lists this entry.</summary>
    public string TrueName { get; set; } = "";

    /// <summary>The localized string of the caption.</summary>
    public int Localization { get; set; }

    /// <summary>The localized string of the tooltip.</summary>
    public int Description { get; set; }

    /// <summary>The number that the server knows the profession by; above 0 for a ready-made one.</summary>
    public int DescriptionIndex { get; set; }

    public ProfessionLoader.PROF_TYPE Type { get; set; }

    public ushort Graphic { get; set; }

    public bool TopLevel { get; set; }

    /// <summary>The index [slot, 0] and value [slot, 1] of each of the four starting skills.</summary>
    public int[,] SkillDefVal { get; set; } = VoidSkills;

    /// <summary>Strength, intelligence and dexterity.</summary>
    public int[] StatsVal { get; set; } = VoidStats;

    /// <summary>The true names of a category's members, by which loading finds them.</summary>
    internal List<string> Childrens { get; } = [];

    private static bool HasFourSkills => VykFileManager.Options.Version >= ClientVersion.CV_70160;
}
