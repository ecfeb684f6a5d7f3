/*
 * Reads the skills from their data and index files into two lists of the same entries, one in file
 * order and one alphabetical. Load fills both, and GetSortedIndex leads from an alphabetical place
 * back to the skill's index.
 */
using System.Text;

namespace Velkyn.IO.Resources.Characters;

/// <summary>Holds the list of skills, by index and by name.</summary>
public sealed class SkillsLoader : VykFileLoader
{
    private static SkillsLoader? _instance;

    public static SkillsLoader Instance => _instance ??= new SkillsLoader();

    public List<SkillEntry> Skills { get; } = [];

    public List<SkillEntry> SortedSkills { get; } = [];

    public int SkillsCount => Skills.Count;

    public override Task Load() => Task.Run(() =>
    {
        // A repeated load would otherwise append every skill again.
        if (SkillsCount > 0)
        {
            return;
        }

        using VykFileMul file = OpenRequired("skills.mul", "Skills.idx");
        VykFileIndex[] entries = [];
        file.FillEntries(ref entries);

        foreach (VykFileIndex entry in entries)
        {
            // Empty entries are skipped and use up no index, so later skills move down by one.
            if (entry.Data is [byte action, .. var name])
            {
                // The count is read before the entry is added, so it equals the new position.
                // Bytes 1, 'A', 'B', 0 give the name "AB" with a use button.
                Skills.Add(new SkillEntry(SkillsCount, Encoding.UTF8.GetString(name.TrimEnd((byte)0)), action != 0));
            }
        }

        SortedSkills.AddRange(Skills.OrderBy(skill => skill.Name, StringComparer.OrdinalIgnoreCase));
    });

    /// <summary>The index of the skill at a place in the alphabetical list, or -1.</summary>
    public int GetSortedIndex(int index) => (uint)index < SortedSkills.Count ? SortedSkills[index].Index : -1;

    public override void ClearResources()
    {
        Skills.Clear();
        SortedSkills.Clear();
        _instance = null;
    }
}
