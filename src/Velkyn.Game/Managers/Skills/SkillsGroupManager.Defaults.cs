/*
 * Fills the shared Groups list with default skill groups. MakeDefault empties the list, tries
 * skillgrp.mul through LoadMULFile and falls back to BuiltInGroups, then sorts and saves whichever
 * it got. The parser consumes the file's bytes from front to back, and its format errors surface
 * as InvalidDataException, which LoadMULFile turns into a false result.
 */
using System.Buffers.Binary;
using System.Text;

namespace Velkyn.Game.Managers.Skills;

// The groups that a new character starts with: the game's own, or else the built-in ones.
public static partial class SkillsGroupManager
{
    private const string FirstGroupName = "Miscellaneous";
    private const int WideNamesMark = -1;
    private const int NameLength = 17;

    /// <summary>Skills from this number on came with later expansions and are missing from older skill lists.</summary>
    private const int FirstExpansionSkill = 49;

    /// <summary>
    /// Each number from 0 to 57 stands in exactly one group. SkillsGroup.Add rejects repeats only
    /// within its own group, so a number listed twice here would show up in two groups.
    /// </summary>
    private static readonly (string Name, byte[] Skills)[] BuiltInGroups =
    [
        (FirstGroupName, [3, 4, 6, 10, 12, 19, 36]),
        ("Combat", [1, 5, 17, 27, 31, 40, 41, 42, 43, 50, 51, 52, 53, 57]),
        ("Trade Skills", [0, 7, 8, 11, 13, 23, 34, 37, 44, 45]),
        ("Magic", [16, 25, 26, 32, 46, 49, 54, 55, 56]),
        ("Wilderness", [2, 18, 20, 35, 38, 39]),
        ("Thieving", [14, 21, 24, 28, 30, 33, 47, 48]),
        ("Bard", [9, 15, 22, 29]),
    ];

    /// <summary>Replaces the groups by the default ones and saves them.</summary>
    public static void MakeDefault()
    {
        // LoadMULFile and the fallback only append, so old groups must go first.
        Clear();
        if (!LoadMULFile(VykFileManager.GetVykFilePath("skillgrp.mul")))
        {
            Groups.AddRange(BuiltInGroups.Select(group => MakeBuiltIn(group.Name, group.Skills)));
        }

        // Neither source sorts its groups, so this covers both, and it has to come before the
        // save.
        Groups.ForEach(group => group.Sort());
        Save();
    }

    /// <summary>
    /// Appends the groups of the game's skill-group file; false, with nothing appended, when it cannot be used.
    /// </summary>
    public static bool LoadMULFile(string path)
    {
        if (!File.Exists(path))
        {
            return false;
        }

        try
        {
            // Parsing finishes before anything is appended, so a file that fails halfway leaves
            // Groups untouched.
            Groups.AddRange(ParseMulFile(File.ReadAllBytes(path)));
            return true;
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Log.Error($"Error while reading skillgrp.mul, using QRV defaults! exception given is: {error.Message}");
            return false;
        }
    }

    /// <summary>
    /// Skills below 49 are kept whatever the loader's count; later ones need a number below it.
    /// With 52 skills loaded, 49 to 51 stay and 52 to 57 are dropped.
    /// </summary>
    private static SkillsGroup MakeBuiltIn(string name, byte[] skills)
    {
        var group = new SkillsGroup { Name = name };
        foreach (byte skill in skills.Where(skill => skill < Math.Max(FirstExpansionSkill, SkillsLoader.Instance.SkillsCount)))
        {
            group.Add(skill);
        }

        return group;
    }

    private static List<SkillsGroup> ParseMulFile(ReadOnlySpan<byte> file)
    {
        int count = TakeNumber(ref file);
        bool isWide = count == WideNamesMark;
        count = isWide ? TakeNumber(ref file) : count;
        if (count < 1)
        {
            throw new InvalidDataException("The file has no groups.");
        }

        // The count includes this first group, whose name is not in the file: a count of 3 is
        // followed by two names.
        List<SkillsGroup> groups = [new() { Name = FirstGroupName }];
        while (groups.Count < count)
        {
            string record = isWide
                ? Encoding.Unicode.GetString(Take(ref file, NameLength * sizeof(char)))
                : Encoding.Latin1.GetString(Take(ref file, NameLength));
            groups.Add(new SkillsGroup { Name = record.Split('\0')[0] });
        }

        // The file holds only group numbers; the skill is the running count of those placed. With
        // three groups, the entries 0, 2, 0 put skills 0 and 2 in the first group and skill 1 in
        // the last.
        for (int skill = 0; !file.IsEmpty;)
        {
            int group = TakeNumber(ref file);
            if (group < 0)
            {
                throw new InvalidDataException("A group number is negative.");
            }

            if (group < count && skill < SkillsLoader.Instance.SkillsCount)
            {
                groups[group].Add((byte)skill++);
            }
        }

        return groups;
    }

    private static int TakeNumber(ref ReadOnlySpan<byte> file) =>
        BinaryPrimitives.ReadInt32LittleEndian(Take(ref file, sizeof(int)));

    /// <summary>
    /// Moves the caller's span past the bytes it returns, so the order of calls is the file's
    /// layout.
    /// </summary>
    private static ReadOnlySpan<byte> Take(ref ReadOnlySpan<byte> file, int length)
    {
        ReadOnlySpan<byte> taken =
            length <= file.Length ? file[..length] : throw new InvalidDataException("The file ends too early.");
        file = file[length..];
        return taken;
    }
}
