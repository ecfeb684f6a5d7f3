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

    /// <summary>Saves a document so that a failed save leaves the old file whole.</summary>
    public static void Save(string path, Action<XmlWriter> writeRoot) =>
        SafeFile.Write(path, stream => Write(stream, writeRoot));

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
    /// Parses a file; throws as the file system or the parser does, and as the parser would for a file nested deeper than
    /// any of the assistant's own.
    /// </summary>
    public static XDocument Load(string path)
    {
        byte[] file = File.ReadAllBytes(path);

        // Building a tree costs time that grows with the square of its depth: a damaged file thousands of levels deep
        // would hold up the game for minutes. Reading alone costs little, so the depth is checked first.
        using (var reader = XmlReader.Create(new MemoryStream(file), ReaderSettings))
        {
            while (reader.Read())
            {
                if (reader.Depth > MostDepth)
                {
                    throw new XmlException($"Elements are nested more than {MostDepth} deep", null, LineOf(reader), 0);
                }
            }
        }

        using var tree = XmlReader.Create(new MemoryStream(file), ReaderSettings);
        return XDocument.Load(tree);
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
