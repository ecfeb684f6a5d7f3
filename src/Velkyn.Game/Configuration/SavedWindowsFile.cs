/*
 * Keeps a character's open windows in one XML file. Write gathers docked groups and loose windows
 * into a draft in memory, drops the elements without a type and only then replaces the file. Read
 * goes the other way: Load parses the file, ReadLoose and ReadGroup take one element each, and
 * Restore builds the window through SavedWindowKinds and lets it restore itself. Guard wraps each
 * element, so one bad entry does not cost the rest. Docking lives in UIManager.AnchorManager,
 * which Write asks and ReadGroup fills.
 */
using System.Globalization;
using System.Xml;

namespace Velkyn.Game.Configuration;

/// <summary>
/// Writes and reads gumps.xml: which windows a character has open, where, and which of them are docked together.
/// </summary>
internal static class SavedWindowsFile
{
    public const string FileName = "gumps.xml";
    public const string WindowElement = "gump";

    private const string RootElement = "gumps";
    private const string GroupElement = "anchored_group_gump";

    public static void Write(string folder, IEnumerable<Gump> windows) => Write(folder, writer =>
    {
        // The groups write their docked windows here, so the loop below leaves those out;
        // otherwise they would be stored twice.
        UIManager.AnchorManager.Save(writer);
        foreach (Gump window in windows.Where(window => !window.IsDisposed && !IsDocked(window)))
        {
            writer.WriteStartElement(WindowElement);
            window.Save(writer);
            writer.WriteEndElement();
        }
    });

    /// <summary>Replaces the file with the given elements, less those of windows that had nothing to save.</summary>
    public static void Write(string folder, Action<XmlWriter> writeWindows)
    {
        // In memory, so an exception from a window's Save leaves the existing gumps.xml as it was.
        using var draft = new MemoryStream();
        // This block has to end before the draft is read, because disposing the writer flushes
        // what it still buffers.
        using (var writer = XmlWriter.Create(draft, CharacterXmlFile.WriterSettings))
        {
            writer.WriteStartElement(RootElement);
            writeWindows(writer);
            writer.WriteEndElement();
        }

        draft.Position = 0;
        XmlDocument document = Parse(draft);
        // Searches at every depth, so it covers the windows inside groups too.
        foreach (XmlElement element in Descendants(document, WindowElement).Where(element => !element.HasAttribute("type")))
        {
            element.ParentNode?.RemoveChild(element);
        }

        SafeFile.Write(Path.Combine(folder, FileName), stream =>
        {
            using var writer = XmlWriter.Create(stream, CharacterXmlFile.WriterSettings);
            writer.WriteStartDocument(standalone: true);
            document.DocumentElement?.WriteTo(writer);
        });
    }

    /// <summary>The loose windows in file order, then the docked ones. Whatever cannot be read is logged and skipped.</summary>
    public static List<Gump> Read(string folder, Profile profile)
    {
        List<Gump> windows = [];
        if (Load(Path.Combine(folder, FileName)) is not { } root)
        {
            return windows;
        }

        foreach (XmlElement element in Children(root, WindowElement))
        {
            Guard(() => ReadLoose(element, profile, windows));
        }

        foreach (XmlElement element in Children(root, GroupElement))
        {
            Guard(() => ReadGroup(element, profile, windows));
        }

        return windows;
    }

    private static bool IsDocked(Gump window) =>
        window is AnchorableGump anchorable && UIManager.AnchorManager[anchorable] is not null;

    /// <summary>
    /// GetElementsByTagName returns a live list, so it is copied into an array before Write removes
    /// elements.
    /// </summary>
    private static XmlElement[] Descendants(XmlDocument document, string name) =>
        [.. document.GetElementsByTagName(name).OfType<XmlElement>()];

    /// <summary>
    /// Direct children only, so that a docked window inside a group is not read as a loose one as
    /// well.
    /// </summary>
    private static IEnumerable<XmlElement> Children(XmlElement parent, string name) =>
        parent.ChildNodes.OfType<XmlElement>().Where(child => child.Name == name);

    private static Point ReadPoint(XmlElement element, string x, string y) => new(ReadInt(element, x), ReadInt(element, y));

    /// <summary>
    /// A missing or malformed number makes int.Parse throw, and Guard then logs and skips the
    /// element.
    /// </summary>
    private static int ReadInt(XmlElement element, string name) =>
        int.Parse(element.GetAttribute(name), CultureInfo.InvariantCulture);

    private static XmlDocument Parse(Stream stream)
    {
        using var reader = XmlReader.Create(stream, CharacterXmlFile.ReaderSettings);
        var document = new XmlDocument();
        document.Load(reader);
        return document;
    }

    private static XmlElement? Load(string file)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using FileStream stream = File.OpenRead(file);
            // Null when the root has another name, which Read treats like a missing file.
            return Parse(stream)[RootElement];
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.ToString());
            // Leaving the try block has already disposed the stream, so the file is closed before
            // it is set aside.
            SafeFile.SetAside(file);
            return null;
        }
    }

    /// <summary>
    /// Catches every kind of exception, since the window's own Restore runs inside it.
    /// </summary>
    private static void Guard(Action read)
    {
        try
        {
            read();
        }
        catch (Exception error)
        {
            Log.Error(error.ToString());
        }
    }

    private static void ReadLoose(XmlElement element, Profile profile, List<Gump> windows)
    {
        if (Restore(element, profile) is not { } window)
        {
            return;
        }

        // Also for a window that gave itself up: the shard is about to open it again.
        if (window.LocalSerial != 0)
        {
            UIManager.SavePosition(window.LocalSerial, ReadPoint(element, "x", "y"));
        }

        if (!window.IsDisposed)
        {
            windows.Add(window);
        }
    }

    /// <summary>
    /// The caller's Guard covers the group's size and the inner one each window, so a bad window
    /// leaves the rest of its group standing.
    /// </summary>
    private static void ReadGroup(XmlElement groupElement, Profile profile, List<Gump> windows)
    {
        Point size = ReadPoint(groupElement, "matrix_w", "matrix_h");
        var group = new AnchorManager.AnchorGroup();
        group.ResizeMatrix(size.X, size.Y, 0, 0);
        foreach (XmlElement element in Children(groupElement, WindowElement))
        {
            Guard(() =>
            {
                // A window that spans several cells is listed once for each; the first listing fills them all.
                Point cell = ReadPoint(element, "matrix_x", "matrix_y");
                if (!group.IsEmptyDirection(cell.X, cell.Y) || Restore(element, profile) is not { IsDisposed: false } window)
                {
                    return;
                }

                if (window is AnchorableGump docked && Fits(docked, cell, size))
                {
                    // Registers the window with its group, so that IsDocked holds for it at the
                    // next save.
                    UIManager.AnchorManager[docked] = group;
                    group.AddControlToMatrix(cell.X, cell.Y, docked);
                    windows.Add(docked);
                }
                else
                {
                    // Built but not handed on, so it is disposed of here: it either cannot dock or
                    // would reach beyond the matrix.
                    window.Dispose();
                }
            });
        }
    }

    /// <summary>
    /// In a matrix 3 wide, a window 2 wide fits at X 1, as 1 + 2 = 3, but not at X 2. The sums are
    /// long so that a cell near int.MaxValue cannot wrap to a negative number and pass.
    /// </summary>
    private static bool Fits(AnchorableGump window, Point cell, Point size) =>
        cell is { X: >= 0, Y: >= 0 }
        && (long)cell.X + window.WidthMultiplier <= size.X
        && (long)cell.Y + window.HeightMultiplier <= size.Y;

    /// <summary>
    /// Gives null for an unknown kind or when the factory makes no window. The attributes are
    /// parsed first, so a malformed number throws before there is a window to dispose of.
    /// </summary>
    private static Gump? Restore(XmlElement element, Profile profile)
    {
        var kind = (GUMP_TYPE)ReadInt(element, "type");
        Point position = ReadPoint(element, "x", "y");
        uint serial = uint.Parse(element.GetAttribute("serial"), CultureInfo.InvariantCulture);
        if (SavedWindowKinds.Factories.GetValueOrDefault(kind)?.Invoke(profile) is not { } window)
        {
            return null;
        }

        try
        {
            // Set before Restore, so that the window can use its serial while it restores itself.
            window.LocalSerial = serial;
            window.Restore(element);
        }
        catch
        {
            // Nobody else holds the half-restored window yet, so it is disposed of before the
            // exception goes on to Guard.
            window.Dispose();
            throw;
        }

        // Set after Restore, so the saved position overrides whatever the constructor or Restore
        // chose, such as the 100, 100 given to DebugGump.
        window.X = position.X;
        window.Y = position.Y;
        return window;
    }
}
