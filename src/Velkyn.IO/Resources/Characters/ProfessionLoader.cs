/*
 * Builds the list of professions that character creation offers, on a thread-pool task. Load
 * parses the text file if one is found, then appends one built-in entry, so the list has that
 * entry even without the file. Each block goes through Add, which either opens a top-level entry
 * or puts the profession under a category that was added earlier. A category must therefore
 * precede its members in the file.
 */
using Velkyn.IO.Resources.Decoding;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Characters;

/// <summary>Reads the professions and their categories from <c>Prof.txt</c>.</summary>
public sealed class ProfessionLoader : VykFileLoader
{
    private const int MaxFileSize = 0x100000;

    /// <summary>The keywords in the order of their codes.</summary>
    private static readonly string[] Keys =
    [
        "begin", "name", "truename", "desc", "toplevel", "gump", "type", "children", "skill",
        "stat", "str", "int", "dex", "end", "true", "category", "nameid", "descid",
    ];

    private static ProfessionLoader? _instance;

    public enum PROF_TYPE
    {
        NO_PROF,
        CATEGORY,
        PROFESSION,
    }

    internal enum PM_CODE
    {
        /// <summary>
        /// Codes are the keyword's index in Keys plus one, so both lists must keep the same order:
        /// "begin" at index 0 gives 1, "descid" at index 17 gives 18. An unknown word has index -1
        /// and gives 0, which no member uses.
        /// </summary>
        BEGIN = 1,
        NAME,
        TRUENAME,
        DESC,
        TOPLEVEL,
        GUMP,
        TYPE,
        CHILDREN,
        SKILL,
        STAT,
        STR,
        INT,
        DEX,
        END,
        TRUE,
        CATEGORY,
        NAME_CLILOC_ID,
        DESCRIPTION_CLILOC_ID,
    }

    public static ProfessionLoader Instance => _instance ??= new ProfessionLoader();

    /// <summary>The top-level entries in file order: a category with its members, a profession with null.</summary>
    public OrderedDictionary<ProfessionInfo, List<ProfessionInfo>?> Professions { get; } = [];

    public override Task Load() => Task.Run(() =>
    {
        if (VykFileManager.FindFile("Prof.txt") is { } path)
        {
            ReadFile(new FileInfo(path));
        }

        Add(new ProfessionInfo
        {
            Name = "Advanced",
            TrueName = "advanced",
            Localization = 1061176,
            Description = 1061226,
            DescriptionIndex = -1,
            Type = PROF_TYPE.PROFESSION,
            Graphic = 5545,
            TopLevel = true,
        });
    });

    public override void ClearResources()
    {
        Professions.Clear();
        _instance = null;
    }

    /// <summary>The code of a keyword in any letter case, or 0.</summary>
    internal static PM_CODE GetKeyCode(string key) => (PM_CODE)(Array.IndexOf(Keys, key.ToLowerInvariant()) + 1);

    private void ReadFile(FileInfo file)
    {
        // Exactly 1,048,576 bytes still passes. The exception faults the task from Load, so the
        // built-in entry is not added either.
        if (file.Length > MaxFileSize)
        {
            throw new InternalBufferOverflowException(
                $"{file.FullName} exceeds the maximum 1Megabyte allowed size for a string text file, "
                + $"please, check that the file is correct and not corrupted -> {file.Length} file size");
        }

        var parser = new TextFileParser(File.ReadAllText(file.FullName), [' ', '\t', ','], ['#', ';'], ['"', '"']);

        while (!parser.IsEOF())
        {
            if (parser.ReadTokens() is [var first, ..] && GetKeyCode(first) == PM_CODE.BEGIN)
            {
                ProfessionInfo info = ProfessionBlock.Read(parser, file.FullName);

                if (info.Type == PROF_TYPE.NO_PROF)
                {
                    // A block left without a type ends the reading: later blocks are ignored, but
                    // entries already added stay and Load still appends its own.
                    return;
                }

                Add(info);
            }
        }
    }

    private void Add(ProfessionInfo info)
    {
        if (info.TopLevel)
        {
            // The null value marks a plain profession, and the search below relies on it to skip
            // those.
            Professions.Add(info, info.Type == PROF_TYPE.CATEGORY ? [] : null);
            return;
        }

        // The first category listing this exact true name, letter case included, takes the entry.
        // With no match the default pair has a null value, so the entry is dropped silently.
        Professions.FirstOrDefault(top => top.Value is not null && top.Key.Childrens.Contains(info.TrueName)).Value?.Add(info);
    }
}
