using System.Xml;

namespace Velkyn.Game.Configuration;

/// <summary>A list that is kept as XML in the current character's folder, one element to an entry.</summary>
internal sealed class CharacterXmlFile(string fileName, string rootName, string entryName)
{
    // A pasted text or a name from the shard may hold characters that XML forbids; they must not cost the whole file.
    internal static readonly XmlWriterSettings WriterSettings =
        new() { Indent = true, IndentChars = "\t", CheckCharacters = false };
    internal static readonly XmlReaderSettings ReaderSettings = new() { CheckCharacters = false };

    public bool Exists => File.Exists(FullPath);

    private string FullPath => Path.Combine(
        (ProfileManager.Current ?? throw new InvalidOperationException($"{fileName} needs a character's profile."))
            .CreateFolder(),
        fileName);

    public void Write<T>(IEnumerable<T> entries, Action<T, XmlWriter> writeElement) => SafeFile.Write(FullPath, stream =>
    {
        using var writer = XmlWriter.Create(stream, WriterSettings);
        writer.WriteStartDocument(standalone: true);
        writer.WriteStartElement(rootName);
        foreach (T entry in entries)
        {
            writeElement(entry, writer);
        }

        writer.WriteEndDocument();
    });

    /// <summary>The entries' elements; null for an unreadable file, which is set aside so that no save replaces it.</summary>
    public XmlElement[]? Read()
    {
        string path = FullPath;
        try
        {
            using FileStream stream = File.OpenRead(path);
            using var reader = XmlReader.Create(stream, ReaderSettings);
            var document = new XmlDocument();
            document.Load(reader);
            return [.. document[rootName]?.GetElementsByTagName(entryName).OfType<XmlElement>() ?? []];
        }
        catch (Exception error) when (error is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Error(error.ToString());
            SafeFile.SetAside(path);
            return null;
        }
    }
}
