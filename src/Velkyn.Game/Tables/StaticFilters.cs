using Velkyn.Game.Configuration;
using Velkyn.IO.Resources;
using Velkyn.Utility;
using static Velkyn.Game.Tables.STATIC_TILES_FILTER_FLAGS;

namespace Velkyn.Game.Tables;

/// <summary>Marks art as cave wall, tree or vegetation, from three files that the player may edit.</summary>
public static partial class StaticFilters
{
    private static readonly STATIC_TILES_FILTER_FLAGS[] Marks = new STATIC_TILES_FILTER_FLAGS[ushort.MaxValue + 1];

    public static List<ushort> CaveTiles { get; } = [];

    public static List<ushort> TreeTiles { get; } = [];

    /// <summary>Replaces the marks by those of the files, writing any that is missing; needs the tile data.</summary>
    public static void Load()
    {
        string folder = FileSystemHelper.CreateFolderIfNotExists(Profile.DataPath, "Client");
        string caveFile = Path.Combine(folder, "cave.txt");
        string vegetationFile = Path.Combine(folder, "vegetation.txt");
        string treeFile = Path.Combine(folder, "tree.txt");
        WriteMissingFiles(caveFile, vegetationFile, treeFile);

        Array.Clear(Marks);
        ReadCaves(caveFile);
        ReadTrees(treeFile);
        ReadVegetation(vegetationFile);
    }

    public static bool IsCave(ushort g) => (Marks[g] & STFF_CAVE) != 0;

    public static bool IsVegetation(ushort g) => (Marks[g] & STFF_VEGETATION) != 0;

    /// <summary>True when the graphic is to be drawn as a stump; the index tells which of the two.</summary>
    public static bool IsTree(ushort g, out int index)
    {
        bool isStump = (Marks[g] & STFF_STUMP) != 0 && ProfileManager.Current?.TreeToStumps != false;
        index = isStump && (Marks[g] & STFF_STUMP_HATCHED) == 0 ? 1 : 0;
        return isStump;
    }

    public static bool IsPoisonField(ushort g) => g is >= 14612 and <= 14633;

    public static bool IsEnergyField(ushort g) => g is >= 14662 and <= 14692;

    public static bool IsParalyzeField(ushort g) => g is >= 14695 and <= 14714;

    public static bool IsFireField(ushort g) => g is >= 14732 and <= 14751;

    public static bool IsField(ushort g) => IsPoisonField(g) || IsEnergyField(g) || IsParalyzeField(g) || IsFireField(g);

    public static bool IsWallOfStone(ushort g) => g == 906;

    /// <summary>Drops the cave textures, so that they are built anew under the changed option.</summary>
    public static void CleanCaveTextures() => ReleaseTextures(CaveTiles);

    /// <summary>Drops the tree textures, so that they are built anew under the changed option.</summary>
    public static void CleanTreeTextures() => ReleaseTextures(TreeTiles);

    private static void ReleaseTextures(List<ushort> graphics)
    {
        foreach (ushort graphic in graphics)
        {
            ArtLoader.Instance.Resources[graphic]?.Ticks = 0;
        }

        ArtLoader.Instance.CleaUnusedResources(short.MaxValue);
    }

    private static void ReadCaves(string file)
    {
        CaveTiles.Clear();
        foreach ((ushort graphic, _) in ReadEntries(file, ' ', '\t', ','))
        {
            Marks[graphic] |= STFF_CAVE;
            CaveTiles.Add(graphic);
        }
    }

    private static void ReadTrees(string file)
    {
        TreeTiles.Clear();
        foreach ((ushort graphic, string? value) in ReadEntries(file, ' ', '\t', ',', '='))
        {
            if (value is not null)
            {
                bool isHatched = byte.TryParse(value, out byte number) && number != 0;
                Marks[graphic] |= isHatched ? STFF_STUMP | STFF_STUMP_HATCHED : STFF_STUMP;
                TreeTiles.Add(graphic);
            }
        }
    }

    private static void ReadVegetation(string file)
    {
        foreach ((ushort graphic, _) in ReadEntries(file, ' ', '\t', ','))
        {
            Marks[graphic] |= STFF_VEGETATION;
        }
    }

    private static IEnumerable<(ushort Graphic, string? Value)> ReadEntries(string file, params char[] delimiters)
    {
        var parser = new TextFileParser(File.ReadAllText(file), delimiters, ['#', ';'], ['"', '"']);
        while (!parser.IsEOF())
        {
            List<string> tokens = parser.ReadTokens();
            if (tokens.Count > 0 && ushort.TryParse(tokens[0], out ushort graphic))
            {
                yield return (graphic, tokens.ElementAtOrDefault(1));
            }
        }
    }
}
