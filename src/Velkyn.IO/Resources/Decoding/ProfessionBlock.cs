/*
 * Turns the lines of one block into a ProfessionInfo. Read creates a fresh block object, passes
 * each line that has values to Apply, and closes with Finish. Apply writes plain fields straight
 * into the profession, but gathers skills and stats in two arrays, which Finish attaches only to a
 * profession, not to a category. Skills are stored by their position in SkillsLoader's list and
 * localized names come from ClilocLoader, so both must be loaded before Read runs.
 */
using Velkyn.Utility;
using static Velkyn.IO.Resources.Characters.ProfessionLoader;

namespace Velkyn.IO.Resources.Decoding;

/// <summary>Reads one begin..end block of the professions file.</summary>
internal sealed class ProfessionBlock
{
    /// <summary>
    /// Marks an unused row of the skill table. AddSkill finds room by looking for it, and rows that
    /// are never filled still hold it in the finished profession.
    /// </summary>
    private const int FreeSlot = 255;

    private readonly ProfessionInfo _info = new();
    /// <summary>
    /// Each row holds a skill's position in the skill list, then its starting value.
    /// </summary>
    private readonly int[,] _skills = { { FreeSlot, 0 }, { FreeSlot, 0 }, { FreeSlot, 0 }, { FreeSlot, 0 } };
    private readonly int[] _stats = new int[3];

    /// <summary>Reads from just after a begin line up to and including the next begin or end line.</summary>
    public static ProfessionInfo Read(TextFileParser parser, string path)
    {
        var block = new ProfessionBlock();

        while (!parser.IsEOF())
        {
            // A line without tokens fails the pattern and is skipped.
            if (parser.ReadTokens() is not [var keyword, .. var values])
            {
                continue;
            }

            PM_CODE code = GetKeyCode(keyword);

            if (code is PM_CODE.BEGIN or PM_CODE.END)
            {
                break;
            }

            if (values.Count > 0)
            {
                block.Apply(code, values);
            }
            else if (NeedsValue(code))
            {
                throw new InvalidDataException($"'{keyword}' has no value, in '{path}'");
            }
        }

        return block.Finish();
    }

    /// <summary>
    /// The range follows the numeric order of PM_CODE, so moving or inserting a member there
    /// changes which keywords make Read throw when they stand alone. Other bare keywords are
    /// ignored.
    /// </summary>
    private static bool NeedsValue(PM_CODE code) =>
        code is (>= PM_CODE.NAME and <= PM_CODE.TYPE) or PM_CODE.NAME_CLILOC_ID or PM_CODE.DESCRIPTION_CLILOC_ID;

    /// <summary>
    /// Text that is not a number, or does not fit an int, counts as 0 instead of stopping the load.
    /// </summary>
    private static int Number(string text) => int.TryParse(text, out int value) ? value : 0;

    /// <summary>
    /// Missing or empty text gives null, which lets Apply keep the name it already has.
    /// </summary>
    private static string? LocalizedName(int number) =>
        ClilocLoader.Instance.GetString(number) is { Length: > 0 } name ? StringHelper.CapitalizeAllWords(name) : null;

    /// <summary>
    /// The loaded skill name must match exactly, while the built-in enum name matches in any case.
    /// </summary>
    private static bool IsNamed(SkillEntry skill, string name) =>
        skill.Name == name
        || name.Equals(Enum.GetName((SkillEntry.HardCodedName)skill.Index), StringComparison.OrdinalIgnoreCase);

    private void Apply(PM_CODE code, List<string> values)
    {
        string value = values[0];

        switch (code)
        {
            case PM_CODE.NAME:
                _info.Name = value;
                break;
            case PM_CODE.TRUENAME:
                _info.TrueName = value;
                break;
            case PM_CODE.DESC:
                _info.DescriptionIndex = Number(value);
                break;
            case PM_CODE.TOPLEVEL:
                _info.TopLevel = GetKeyCode(value) == PM_CODE.TRUE;
                break;
            case PM_CODE.GUMP:
                _info.Graphic = ushort.TryParse(value, out ushort graphic) ? graphic : default;
                break;
            case PM_CODE.TYPE:
                _info.Type = GetKeyCode(value) == PM_CODE.CATEGORY ? PROF_TYPE.CATEGORY : PROF_TYPE.PROFESSION;
                break;
            case PM_CODE.CHILDREN:
                _info.Childrens.AddRange(values);
                break;
            // A skill line with only a name fails the guard, matches no other case and is dropped.
            case PM_CODE.SKILL when values.Count > 1:
                AddSkill(value, Number(values[1]));
                break;
            // The distance from STR is the index into the stats, so the codes from STR to DEX may
            // span no more than three values.
            case PM_CODE.STAT when values.Count > 1 && GetKeyCode(value) is >= PM_CODE.STR and <= PM_CODE.DEX and var stat:
                _stats[stat - PM_CODE.STR] = Number(values[1]);
                break;
            case PM_CODE.NAME_CLILOC_ID:
                _info.Localization = Number(value);
                // The later line wins: a plain name read after this one replaces the localized
                // text.
                _info.Name = LocalizedName(_info.Localization) ?? _info.Name;
                break;
            case PM_CODE.DESCRIPTION_CLILOC_ID:
                _info.Description = Number(value);
                break;
        }
    }

    private void AddSkill(string name, int value)
    {
        int skill = SkillsLoader.Instance.Skills.FindIndex(entry => IsNamed(entry, name));

        if (skill >= 0)
        {
            // With every slot taken, the first one is overwritten.
            int slot = Enumerable.Range(0, _skills.GetLength(0)).FirstOrDefault(i => _skills[i, 0] == FreeSlot);
            _skills[slot, 0] = skill;
            _skills[slot, 1] = value;
        }
    }

    private ProfessionInfo Finish()
    {
        // The type is tested only here because its line may come after the skill and stat lines.
        if (_info.Type == PROF_TYPE.PROFESSION)
        {
            _info.SkillDefVal = _skills;
            _info.StatsVal = _stats;
        }

        return _info;
    }
}
