using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;
using Velkyn.Utility.Files;
using Velkyn.Utility.Logging;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Files;

public static partial class XmlFileParser
{
    public const string ConfigFileName = "assistant.xml";

    /// <summary>assistant.xml in the data folder of the server configuration in use.</summary>
    public static string ConfigPath => Path.Combine(Profile.DataPath, ConfigFileName);

    /// <summary>The profile files' folder of the server configuration in use.</summary>
    public static string ProfilesFolder => Profile.ProfilePath;

    /// <summary>
    /// Reads assistant.xml, writing it from the default text first when it is missing; one that cannot be parsed is kept
    /// beside it, the player is told, and the default takes its place. Nothing is read before the player is known. Only
    /// after a reading in full may the file be written again, also when an earlier window had read it.
    /// </summary>
    public static void LoadConfig(AssistantSettings settings)
    {
        // The settings outlive the window; what an earlier reading allowed must not let this one's file be overwritten.
        settings.ConfigLoaded = false;
        if (CindervaneObjects.Player is null)
        {
            return;
        }

        string path = ConfigPath;
        if (!File.Exists(path) && !TryWriteDefault(path, "Config"))
        {
            return;
        }

        // A file that could not be opened is left alone.
        settings.ConfigLoaded = TryRead(
            path, "LoadConfig", document => ConfigFile.Read(document, settings, ProfilesFolder, CurrentCharacter()), "Config");
    }

    /// <summary>Writes assistant.xml from the settings; nothing until it has been read. A failure is shown and changes nothing else.</summary>
    public static void SaveConfig(AssistantSettings settings)
    {
        if (settings.ConfigLoaded)
        {
            TrySave(ConfigPath, writer => ConfigFile.Write(writer, settings), "assistant.xml");
        }
    }

    /// <summary>
    /// Writes assistant.xml, then the profile of that name, or the selected one. False when the name cannot be a profile's,
    /// the file could not be written, or it would be larger than a reading takes; the old file is then left whole.
    /// </summary>
    public static bool SaveProfile(AssistantSettings settings, string? name = null)
    {
        SaveConfig(settings);
        return ProfileFolder.TryGetPath(ProfilesFolder, name ?? settings.LastProfile, out string? path)
            && TrySave(path, writer => ProfileFile.Write(writer, settings), Path.GetFileName(path));
    }

    /// <summary>
    /// Reads a profile over the settings and the agents' lists; false, with nothing changed, when the file is missing or
    /// cannot be read. One that is no XML or holds no profile is kept beside it and the player is told, so that no save
    /// replaces it.
    /// </summary>
    public static bool LoadProfile(AssistantSettings settings, string? name)
    {
        if (!ProfileFolder.TryGetPath(ProfilesFolder, name, out string? path) || !File.Exists(path))
        {
            return false;
        }

        return TryRead(path, "LoadProfile", document => ProfileFile.Read(document, settings));
    }

    /// <summary>The names of the profiles, sorted, writing "Default" when there is none; a failure to write it is shown.</summary>
    public static List<string> ListProfiles()
    {
        try
        {
            return ProfileFolder.List(ProfilesFolder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileTrouble.Tell($"Cannot write the default profile: {e.Message}");
            return [];
        }
    }

    /// <summary>The player's serial and account, for the profile links; none before both are known.</summary>
    private static ConfigFile.Character? CurrentCharacter() =>
        ClientWorld.Player is { } player && ProfileManager.Current is { } profile
            ? new ConfigFile.Character(player.Serial, profile.Username)
            : null;

    private static bool TryWriteDefault(string path, string resourceName)
    {
        try
        {
            SafeFile.Write(path, AssistantResources.GetResource(resourceName) ?? string.Empty);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileTrouble.Tell($"Cannot write {Path.GetFileName(path)}: {e.Message}");
            return false;
        }
    }

    private static bool TrySave(string path, Action<XmlWriter> writeRoot, string shownName)
    {
        try
        {
            AssistantXml.Save(path, writeRoot);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            FileTrouble.Tell($"Cannot save {shownName}: {e.Message}");
            return false;
        }
    }

    /// <summary>
    /// Reads a file; false when it could not be opened, and also when it is no XML or not what the reader expects, which
    /// is then set aside so that no save replaces it. With a default text, that text takes its place in the same step and
    /// is read.
    /// </summary>
    private static bool TryRead(string path, string readerName, Func<XDocument, bool> read, string? defaultResource = null)
    {
        try
        {
            if (read(AssistantXml.Load(path)))
            {
                return true;
            }

            Log.Warn($"Exception in {readerName}: '{path}' holds no assistant document");
        }
        catch (XmlException e)
        {
            Log.Warn($"Exception in {readerName}: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileTrouble.Tell($"{Path.GetFileName(path)} could not be read: {e.Message}");
            return false;
        }

        if (defaultResource is not null)
        {
            return ReplaceWithDefault(path, defaultResource, $"Cannot write {Path.GetFileName(path)}: ") && TryRead(path, readerName, read);
        }

        if (SafeFile.SetAside(path) is { } aside)
        {
            TellKeptAside(path, aside);
        }

        return false;
    }

    /// <summary>
    /// Writes the default text in place of an unreadable file, which is kept beside it, and tells the player; false, shown
    /// after <paramref name="failure"/>, when it could not be written.
    /// </summary>
    internal static bool ReplaceWithDefault(string path, string resourceName, string failure)
    {
        try
        {
            TellKeptAside(path, SafeFile.ReplaceUnreadable(path, AssistantResources.GetResource(resourceName) ?? string.Empty));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileTrouble.Tell(failure + e.Message);
            return false;
        }
    }

    private static void TellKeptAside(string path, string aside) =>
        FileTrouble.Tell($"{Path.GetFileName(path)} could not be read and was kept as {Path.GetFileName(aside)}");
}
