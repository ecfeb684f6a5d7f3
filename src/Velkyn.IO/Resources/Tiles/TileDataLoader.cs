using Velkyn.IO.Resources.Decoding;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Tiles;

/// <summary>Holds the flags, names and measures of every land and static graphic.</summary>
public sealed class TileDataLoader : VykFileLoader
{
    /// <summary>The number of land graphics; where land and statics share one numbering, the statics start here.</summary>
    public const int LandCount = 0x4000;

    internal const int LandGroups = LandCount / TileRecordReader.GroupLength;

    private const int MaxStaticGroups = 2048;

    private static readonly LandTiles NoLand;
    private static readonly StaticTiles NoStatic;
    private static TileDataLoader? _instance;

    public static TileDataLoader Instance => _instance ??= new TileDataLoader();

    public LandTiles[] LandData { get; set; } = [];

    public StaticTiles[] StaticData { get; set; } = [];

    /// <summary>The record of a land graphic, or an empty one for a graphic beyond the table.</summary>
    public ref readonly LandTiles GetLand(int graphic) =>
        ref (uint)graphic < (uint)LandData.Length ? ref LandData[graphic] : ref NoLand;

    /// <summary>The record of a static graphic, or an empty one for a graphic beyond the table.</summary>
    public ref readonly StaticTiles GetStatic(int graphic) =>
        ref (uint)graphic < (uint)StaticData.Length ? ref StaticData[graphic] : ref NoStatic;

    public override Task Load() => Task.Run(() =>
    {
        using var file = new VykFileMul(VykFileManager.GetRequiredFilePath("tiledata.mul"));

        if (ReadTables(file, hasWideFlags: Options.Version >= ClientVersion.CV_7090))
        {
            ApplyRemaps();
        }
    });

    public override void ClearResources()
    {
        LandData = [];
        StaticData = [];
        _instance = null;
    }

    /// <summary>Sizes the static table by group sizes below the real ones, so that it holds more than the file does.</summary>
    private static int CountStaticGroups(VykFile file, bool hasWideFlags)
    {
        (int landGroupSize, int staticGroupSize) = hasWideFlags ? (580, 932) : (452, 804);
        long groups = (file.Length - LandGroups * landGroupSize) / staticGroupSize;

        return groups >= 0
            ? (int)Math.Min(groups, MaxStaticGroups)
            : throw new InvalidDataException($"{file.FilePath} is too short to hold the tile data.");
    }

    /// <summary>False when the file ends inside a static group.</summary>
    private bool ReadTables(VykFile file, bool hasWideFlags)
    {
        int staticGroups = CountStaticGroups(file, hasWideFlags);
        LandData = new LandTiles[LandCount];
        StaticData = new StaticTiles[staticGroups * TileRecordReader.GroupLength];
        var reader = new TileRecordReader(file, hasWideFlags);

        for (int group = 0; group < LandGroups; group++)
        {
            if (!reader.ReadLandGroup(LandData, group))
            {
                break;
            }
        }

        for (int group = 0; group < staticGroups && file.Remaining > 0; group++)
        {
            if (!reader.ReadStaticGroup(StaticData, group))
            {
                return false;
            }
        }

        return true;
    }

    private void ApplyRemaps()
    {
        using DefReader? reader = OpenDef("art.def", minSize: 1);

        while (reader?.Next() == true)
        {
            int id = reader.ReadInt();

            if (!IsGraphic(id))
            {
                continue;
            }

            foreach (int source in reader.ReadGroup() ?? [])
            {
                if (IsGraphic(source))
                {
                    FillIfEmpty(id, source);
                }
            }
        }
    }

    private bool IsGraphic(int id) => id >= 0 && id < LandCount + StaticData.Length;

    private void FillIfEmpty(int id, int source)
    {
        if (id < LandCount && source < LandCount && !LandData[id].HasData)
        {
            LandData[id] = LandData[source];
        }
        else if (id >= LandCount && source >= LandCount && !StaticData[id - LandCount].HasData)
        {
            StaticData[id - LandCount] = GetStatic((source - LandCount) & (LandCount - 1));
        }
    }
}
