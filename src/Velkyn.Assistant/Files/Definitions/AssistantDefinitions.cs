namespace Velkyn.Assistant.Files.Definitions;

/// <summary>What the assistant knows of the game from its definition files: spells, skills, bodies, buffs and foods.</summary>
public sealed class AssistantDefinitions
{
    public const int LastSkill = -1;
    public const string LastSkillName = "Last";

    public Dictionary<uint, SpellFileEntry> SpellsById { get; } = [];

    /// <summary>Spells by lower-case name, with and without its blanks; of two spells of one name, the later.</summary>
    public Dictionary<string, SpellFileEntry> SpellsByName { get; } = [];

    /// <summary>Each school's spell names, schools in the order the file first names them.</summary>
    public List<(string School, List<string> Names)> Schools { get; } = [];

    /// <summary>The skills that hotkeys can use, by index; "Last" at -1 stands for the skill used last.</summary>
    public Dictionary<int, string> UsableSkills { get; } = [];

    /// <summary>Every skill, passive ones too, by lower-case name with and without its blanks; "last" gives -1.</summary>
    public Dictionary<string, int> SkillMap { get; } = [];

    public HashSet<ushort> Humanoid { get; } = [];

    public HashSet<ushort> Transformation { get; } = [];

    /// <summary>Buff icon numbers by lower-case name, with and without its blanks.</summary>
    public Dictionary<string, uint> BuffNames { get; } = [];

    /// <summary>Foods in file order; a food read twice is listed twice.</summary>
    public List<(string Group, string Name, ushort Graphic)> Foods { get; } = [];

    /// <summary>The five definition files, each written from its default text when it is missing, in this order.</summary>
    public void LoadAll(string dataFolder)
    {
        string folder = Path.Combine(dataFolder, "Data");
        Directory.CreateDirectory(folder);
        SpellFile.Load(Path.Combine(folder, "spells.xml"), this);
        SkillFile.Load(Path.Combine(folder, "skills.xml"), this);
        BodyFile.Load(Path.Combine(folder, "bodies.xml"), this);
        BuffIconFile.Load(Path.Combine(folder, "bufficons.xml"), this);
        FoodFile.Load(Path.Combine(folder, "foods.xml"), this);
    }

    /// <summary>A name as scripts and hotkeys look it up: lower case, and also without its blanks.</summary>
    internal static IEnumerable<string> KeysOf(string name)
    {
        string lower = name.ToLower(XmlFileParser.Culture);
        string joined = lower.Replace(" ", string.Empty, StringComparison.Ordinal);
        return joined == lower ? [lower] : [joined, lower];
    }
}
