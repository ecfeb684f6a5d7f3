using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Tiles;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests.Files.Profiles;

/// <summary>An installed assistant and its player, an empty data directory of its own and a tile table of 0x4000 records.</summary>
public abstract class AssistantHomeTest : PlayerTest
{
    protected const ushort Ore = 0x19B9;
    protected const ushort TileCount = 0x4000;

    private readonly string _previousHome = QRVEnviroment.ExecutablePath;
    private readonly StaticTiles[] _savedTiles = TileDataLoader.Instance.StaticData;

    protected AssistantHomeTest()
    {
        QRVEnviroment.ExecutablePath = Home;
        var tiles = new StaticTiles[TileCount];
        Array.Fill(tiles, new StaticTiles(0, 0, 0, 0, 0, 0, 0, 0, "thing"));
        tiles[Ore] = new StaticTiles(0, 0, 0, 0, 0, 0, 0, 0, "iron ore");
        TileDataLoader.Instance.StaticData = tiles;
    }

    protected string Home { get; } = Directory.CreateTempSubdirectory("assistant-home-").FullName;

    protected static AssistantSettings Settings => CindervaneObjects.Settings;

    protected string DataFolder => Path.Combine(Home, "Data");

    protected string ProfilesFolder => Path.Combine(DataFolder, "Profiles");

    protected string ConfigPath => Path.Combine(DataFolder, "assistant.xml");

    protected override void Cleanup()
    {
        TileDataLoader.Instance.StaticData = _savedTiles;
        QRVEnviroment.ExecutablePath = _previousHome;
        Directory.Delete(Home, recursive: true);
    }

    /// <summary>Writes a file below the data directory, with a declaration when the text lacks one.</summary>
    protected string WriteFile(string relative, string text)
    {
        string path = Path.Combine(DataFolder, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }

    protected string ReadFile(string relative) => File.ReadAllText(Path.Combine(DataFolder, relative)).ReplaceLineEndings("\n");

    /// <summary>The profile file's text without its settings entries, which the settings' own tests spell out.</summary>
    protected string ListsOf(string profile) =>
        string.Join('\n', ReadFile(Path.Combine("Profiles", profile)).Split('\n').Where(line => !line.StartsWith(" <data ", StringComparison.Ordinal)));
}
