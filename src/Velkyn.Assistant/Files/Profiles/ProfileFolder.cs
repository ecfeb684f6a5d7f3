using System.Diagnostics.CodeAnalysis;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Utility.Files;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The folder of the profile files: one "name.xml" per profile, directly inside it.</summary>
public static class ProfileFolder
{
    public const string Extension = ".xml";

    /// <summary>
    /// Whether a name can be a profile's: one plain file name, which no system takes for a device. Profile names come from
    /// the player and from assistant.xml, and must never lead out of the folder.
    /// </summary>
    public static bool IsValidName([NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && SafePath.IsSegment(name + Extension) && !SafePath.IsDeviceName(name);

    /// <summary>The file of a profile; false for a name that cannot be one.</summary>
    public static bool TryGetPath(string folder, string? name, [NotNullWhen(true)] out string? path)
    {
        path = IsValidName(name) ? Path.Combine(folder, name + Extension) : null;
        return path is not null;
    }

    /// <summary>Whether the profile's file exists.</summary>
    public static bool Exists(string folder, string? name) => TryGetPath(folder, name, out string? path) && File.Exists(path);

    /// <summary>
    /// The names of the profiles, sorted; when there is none, "Default" is written from the default profile text first.
    /// Throws as the file system does when the folder cannot be made or the default cannot be written.
    /// </summary>
    public static List<string> List(string folder)
    {
        Directory.CreateDirectory(folder);
        List<string> names = Names(folder);
        if (names.Count == 0)
        {
            SafeFile.Write(Path.Combine(folder, AssistantSettings.DefaultProfileName + Extension),
                AssistantResources.GetResource("Profile") ?? string.Empty);
            names.Add(AssistantSettings.DefaultProfileName);
        }

        return names;
    }

    // Windows matches "*.xml" against longer endings too, so the ending is checked again.
    private static List<string> Names(string folder) =>
    [
        .. Directory.EnumerateFiles(folder, "*" + Extension, SearchOption.TopDirectoryOnly)
            .Where(path => path.EndsWith(Extension, StringComparison.OrdinalIgnoreCase))
            .Select(Path.GetFileNameWithoutExtension)
            .OfType<string>()
            .Where(IsValidName)
            .Order(StringComparer.OrdinalIgnoreCase),
    ];
}
