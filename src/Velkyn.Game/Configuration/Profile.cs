using System.Text.Json.Serialization;
using Velkyn.Platform;
using Velkyn.Utility;

namespace Velkyn.Game.Configuration;

/// <summary>The options of one character on one shard under one account.</summary>
[SnakeCaseNames]
public sealed partial class Profile
{
    internal const string FileName = "profile.json";

    public static string DataPath => Path.Combine(QRVEnviroment.ExecutablePath, "Data");

    public static string ProfilePath => Path.Combine(DataPath, "Profiles");

    [JsonIgnore]
    public string Username { get; set; } = string.Empty;

    [JsonIgnore]
    public string ServerName { get; set; } = string.Empty;

    [JsonIgnore]
    public string CharacterName { get; set; } = string.Empty;

    /// <summary>
    /// Where the game view is shown now and how large: the view derives it from the chosen <see cref="GameWindowPosition"/>
    /// and <see cref="GameWindowSize"/> and the room the program's window has for them.
    /// </summary>
    [JsonIgnore]
    public Rectangle? ShownGameWindow { get; set; }

    /// <summary>Where the game view's frame lies on the screen now.</summary>
    [JsonIgnore]
    public Point ShownGameWindowPosition => ShownGameWindow?.Location ?? GameWindowPosition;

    /// <summary>How large the game view is on the screen now.</summary>
    [JsonIgnore]
    public Point ShownGameWindowSize => ShownGameWindow is { } shown ? new Point(shown.Width, shown.Height) : GameWindowSize;

    /// <summary>The folder of all this character's files, created when it is missing.</summary>
    public string CreateFolder() => CreateFolder(ServerName, Username, CharacterName);

    /// <summary>Writes the options and, when they are given, the open windows.</summary>
    /// <exception cref="InvalidDataException">The account, shard or character has no name.</exception>
    public void Save(IEnumerable<Gump>? gumps = null)
    {
        if (string.IsNullOrEmpty(ServerName) || string.IsNullOrEmpty(Username) || string.IsNullOrEmpty(CharacterName))
        {
            throw new InvalidDataException("A profile needs the names of its account, shard and character.");
        }

        string folder = CreateFolder();
        Log.Trace($"Saving path:\t\t{folder}");
        ConfigurationResolver.Save(this, Path.Combine(folder, FileName));
        if (gumps is not null)
        {
            SaveGumps(folder, gumps);
        }

        Log.Trace("Saving done!");
    }

    // The shard chooses its own name and the character's, so neither may be taken for a path.
    internal static string CreateFolder(string server, string account, string character) =>
        FileSystemHelper.CreateFolderIfNotExists(
            ProfilePath, SafePath.ToSegment(account), SafePath.ToSegment(server), SafePath.ToSegment(character));
}
