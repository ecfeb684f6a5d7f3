using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;
using Velkyn.Utility.Files;

namespace Velkyn.Assistant.Files;

/// <summary>Writes the assistant's XML files in their one layout, and reads them without trusting them.</summary>
public static class AssistantXml
{
    /// <summary>The deepest nesting a file may have; the assistant's own files go four levels deep.</summary>
    private const int MostDepth = 32;

    /// <summary>
    /// The largest file read. The largest the assistant writes is a profile, some 9 MB for the heaviest known, and
    /// <see cref="Save"/> writes none larger; a larger file was not written by the assistant, and reading far larger
    /// ones would hold the game for seconds and take gigabytes.
    /// </summary>
    public const long MostBytes = 16 << 20;

    /// <summary>
    /// The most elements a file read may hold. Building the tree costs time by the element: millions of tiny ones in a
    /// file of allowed size would hold the game for seconds. The heaviest profile known holds some tens of thousands.
    /// </summary>
    public const int MostElements = 250_000;

    // A name from the shard may hold characters that XML forbids; they must not cost the whole file.
    private static readonly XmlWriterSettings WriterSettings = new()
    {
        Indent = true,
        IndentChars = " ",
        Encoding = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
        CheckCharacters = false,
    };

    private static readonly XmlReaderSettings ReaderSettings = new()
    {
        CheckCharacters = false,
        DtdProcessing = DtdProcessing.Prohibit,
        XmlResolver = null,
    };

    /// <summary>A document with its declaration, one blank of indentation per level, as UTF-8 text.</summary>
    public static string ToText(Action<XmlWriter> writeRoot)
    {
        using var stream = new MemoryStream();
        Write(stream, writeRoot);
        return Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>
    /// Saves a document so that a failed save leaves the old file whole. One that <see cref="Load"/> would refuse is not
    /// written at all: <see cref="InvalidDataException"/> says why, and the old file stays as it was.
    /// </summary>
    public static void Save(string path, Action<XmlWriter> writeRoot)
    {
        using var content = new MemoryStream();
        Write(content, writeRoot);
        byte[] file = content.ToArray();
        string? why = file.Length > MostBytes
            ? $"more than {MostBytes >> 20} MiB"
            : Refusal(file)?.Text;
        if (why is not null)
        {
            throw new InvalidDataException($"with {why} it could not be read back");
        }

        SafeFile.Write(path, stream => stream.Write(file));
    }

    /// <summary>A settings entry of the configuration and the profile: a <c>data</c> element named by its attribute.</summary>
    public static void WriteData(XmlWriter writer, string name, string text)
    {
        writer.WriteStartElement("data");
        writer.WriteAttributeString("name", name);
        writer.WriteString(text);
        writer.WriteEndElement();
    }

    /// <summary>An element of one child per entry, left out when there are none.</summary>
    public static void WriteList<T>(XmlWriter writer, string name, IEnumerable<T> entries, Action<XmlWriter, T> writeEntry)
    {
        if (!entries.Any())
        {
            return;
        }

        writer.WriteStartElement(name);
        foreach (T entry in entries)
        {
            writeEntry(writer, entry);
        }

        writer.WriteEndElement();
    }

    /// <summary>A switch as the assistant's files write it.</summary>
    public static string Text(bool value) => value ? "True" : "False";

    /// <summary>
    /// Parses a file; throws as the file system or the parser does, and as the parser would for a file larger or nested
    /// deeper than any of the assistant's own.
    /// </summary>
    public static XDocument Load(string path)
    {
        byte[] file = ReadAtMost(path, MostBytes);

        // Building a tree costs time that grows with the square of its depth: a damaged file thousands of levels deep
        // would hold up the game for minutes. Reading alone costs little, so the depth and the count are checked first.
        if (Refusal(file) is { } why)
        {
            throw new XmlException("The file holds " + why.Text, null, why.Line, 0);
        }

        using var tree = XmlReader.Create(new MemoryStream(file), ReaderSettings);
        return XDocument.Load(tree);
    }

    /// <summary>Why a reading refuses the document: nested too deep or too many elements; none when it reads it.</summary>
    private static (string Text, int Line)? Refusal(byte[] file)
    {
        using var reader = XmlReader.Create(new MemoryStream(file), ReaderSettings);
        int elements = 0;
        while (reader.Read())
        {
            if (reader.Depth > MostDepth)
            {
                return ($"elements nested more than {MostDepth} deep", LineOf(reader));
            }

            if (reader.NodeType == XmlNodeType.Element && ++elements > MostElements)
            {
                return ($"more than {MostElements.ToString("N0", CultureInfo.InvariantCulture)} elements", LineOf(reader));
            }
        }

        return null;
    }

    /// <summary>The file's bytes, refused before any is read when there are more than <paramref name="most"/>.</summary>
    private static byte[] ReadAtMost(string path, long most)
    {
        using FileStream stream = File.OpenRead(path);
        if (stream.Length > most)
        {
            throw new XmlException($"The file holds {stream.Length} bytes, more than the {most} that any of the assistant's own reaches");
        }

        // A file that grows meanwhile is read as far as it went when it was opened.
        var file = new byte[stream.Length];
        Array.Resize(ref file, stream.ReadAtLeast(file, file.Length, throwOnEndOfStream: false));
        return file;
    }

    private static int LineOf(XmlReader reader) => reader is IXmlLineInfo info ? info.LineNumber : 0;

    private static void Write(Stream stream, Action<XmlWriter> writeRoot)
    {
        using var writer = XmlWriter.Create(stream, WriterSettings);
        writer.WriteStartDocument(standalone: true);
        writeRoot(writer);
        writer.WriteEndDocument();
    }
}
