/*
 * Writes the default cave, vegetation and tree lists to the player's files where one is missing,
 * before Load reads them back. Vegetation and trees are sorted by the impassable flag of the tile
 * data, so that data must be loaded first. Passable trees end up as vegetation, and the others as
 * tree entries with a stump kind.
 */
using Velkyn.IO.Resources;
using Velkyn.Utility;

namespace Velkyn.Game.Tables;

public static partial class StaticFilters
{
    private static int[] DefaultCaves => [.. Run(1339, 1359), .. Run(1361, 1363)];

    private static int[] DefaultVegetation =>
    [
        .. Run(3397, 3412), .. Run(3420, 3433), 3437, .. Run(3443, 3456), 3459, .. Run(3463, 3473), 3475, 4790, 4791,
        .. Run(4796, 4807), 3257, .. Run(3260, 3265), 3267, .. Run(3269, 3271), .. Run(3315, 3319), 3332,
        .. Run(3334, 3353), .. Run(3368, 3371), 3373, 3380, 3382, 3502, 3503, .. Run(3514, 3518), .. Run(3521, 3523),
        .. Run(3203, 3214), 3219, 3220, 3224, .. Run(3231, 3236), 3239, .. Run(3244, 3254), 3141, 3142, 3145, 3143,
        3144, .. Run(3146, 3150), 3127, 3128, 3258, 3375, 3378, 3379, 3391, 3392, 3305,
    ];

    private static int[] DefaultTrees =>
    [
        .. Run(3274, 3277), 3280, 3283, 3286, 3288, 3290, 3293, 3296, 3299, 3302, .. Run(3393, 3396),
        .. Run(3415, 3419), .. Run(3438, 3442), .. Run(3460, 3462), 3476, 3480, 3484, 3488, 3492, 3496, 3230, 3240,
        3242, 3243, 3273, 3320, 3323, 3326, 3329, .. Run(4790, 4797),
    ];

    private static int[] UnhatchedTrees => [3230, 3240, 3242, 3243, 3273, 3320, 3323, 3326, 3329, .. Run(4790, 4795)];

    // What blocks the way must stay visible, so the tile data decides: it may become a stump but is never hidden.
    private static void WriteMissingFiles(string caveFile, string vegetationFile, string treeFile)
    {
        if (!File.Exists(caveFile))
        {
            SafeFile.Write(caveFile, Lines(DefaultCaves));
        }

        if (!File.Exists(vegetationFile))
        {
            SafeFile.Write(vegetationFile, Lines(DefaultVegetation.Where(IsPassable)));
        }

        if (!File.Exists(treeFile))
        {
            // Comes before the tree file is written, so that if this throws, the next run still
            // finds that file missing and tries again. Repeated numbers do no harm, since
            // ReadVegetation only sets a flag.
            AppendLines(vegetationFile, Lines(DefaultTrees.Where(IsPassable)));
            SafeFile.Write(treeFile, Lines(DefaultTrees.Where(graphic => !IsPassable(graphic)).Select(TreeEntry)));
        }
    }

    // A file edited by hand may lack its last line break, and two numbers must not run together.
    private static void AppendLines(string file, string lines)
    {
        string text = File.ReadAllText(file);
        // An empty text does not match the pattern and gets no blank line. Without the break, 3305
        // and 3230 would become 33053230, which is too large for a ushort, and ReadEntries would
        // drop both.
        SafeFile.Write(file, text + (text is [.., not '\n'] ? Environment.NewLine : "") + lines);
    }

    /// <summary>
    /// Gives "3230=0" or "3274=1". ReadTrees skips a number without a value, and IsTree reports
    /// index 1 for a 0 and index 0 for a 1.
    /// </summary>
    private static string TreeEntry(int graphic) => $"{graphic}={(UnhatchedTrees.Contains(graphic) ? 0 : 1)}";

    private static bool IsPassable(int graphic) => !TileDataLoader.Instance.GetStatic(graphic).IsImpassable;

    private static string Lines<T>(IEnumerable<T> entries) => string.Concat(entries.Select(entry => entry + Environment.NewLine));

    /// <summary>
    /// Both ends are included: Run(1361, 1363) gives three numbers.
    /// </summary>
    private static IEnumerable<int> Run(int first, int last) => Enumerable.Range(first, last - first + 1);
}
