using System.Xml;

namespace Velkyn.Game.Managers.Skills;

/// <summary>The current character's skill groups and the file that keeps them.</summary>
public static partial class SkillsGroupManager
{
    private const string RootElement = "skillsgroups";
    private const int RefusalWidth = 200;
    private const int RefusalHeight = 125;

    // A name may hold characters that XML forbids; they must not cost all groups.
    private static readonly XmlWriterSettings WriterSettings =
        new() { Indent = true, IndentChars = "\t", CheckCharacters = false };
    private static readonly XmlReaderSettings ReaderSettings = new() { CheckCharacters = false };

    /// <summary>In display order. The first cannot be deleted and takes the skills of those that are.</summary>
    public static List<SkillsGroup> Groups { get; } = [];

    private static string? FilePath =>
        ProfileManager.Current is { } profile ? Path.Combine(profile.CreateFolder(), "skillsgroups.xml") : null;

    public static void Add(SkillsGroup g) => Groups.Add(g);

    public static void Clear() => Groups.Clear();

    /// <summary>Deletes a group; for the first one it tells the player that it cannot.</summary>
    public static bool Remove(SkillsGroup g)
    {
        if (Groups.Count == 0 || Groups[0] == g)
        {
            ShowRefusal();
            return false;
        }

        Groups.Remove(g);
        g.TransferTo(Groups[0]);
        return true;
    }

    /// <summary>
    /// Reads the character's groups. A file that gives none is kept aside, and the default groups take its place.
    /// </summary>
    public static void Load()
    {
        Clear();
        if (FilePath is not { } path || !File.Exists(path))
        {
            Log.Trace("No skillsgroups.xml file. Creating a default file.");
            MakeDefault();
        }
        else if (!TryRead(path))
        {
            SafeFile.SetAside(path);
            MakeDefault();
        }
    }

    public static void Save()
    {
        // There are no groups until they are loaded, and a save before that must not empty the file.
        if (Groups.Count == 0 || FilePath is not { } path)
        {
            return;
        }

        SafeFile.Write(path, stream =>
        {
            using var xml = XmlWriter.Create(stream, WriterSettings);
            xml.WriteStartDocument(standalone: true);
            xml.WriteStartElement(RootElement);
            Groups.ForEach(group => group.Save(xml));
            xml.WriteEndElement();
        });
    }

    private static bool TryRead(string path)
    {
        var document = new XmlDocument();
        try
        {
            using FileStream file = File.OpenRead(path);
            using var reader = XmlReader.Create(file, ReaderSettings);
            document.Load(reader);
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.ToString());
            return false;
        }

        Groups.AddRange(document[RootElement]?.GetElementsByTagName("group").OfType<XmlElement>().Select(SkillsGroup.Read) ?? []);
        return Groups.Count > 0;
    }

    private static void ShowRefusal()
    {
        var box = new MessageBoxGump(RefusalWidth, RefusalHeight, "Cannot delete this group.", action: null);
        if (ProfileManager.Current is { ShownGameWindowPosition: var corner, ShownGameWindowSize: var size })
        {
            box.Location = corner + new Point((size.X / 2) - (RefusalWidth / 2), (size.Y / 2) - (RefusalHeight / 2));
        }

        UIManager.Add(box);
    }
}
