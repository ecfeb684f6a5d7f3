using System.Xml;
using System.Xml.Linq;
using Velkyn.Utility.Files;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Opens a definition file, writing it from its default text when it is missing, cannot be read or holds another document.</summary>
internal static class DefinitionFile
{
    public const string SpellReader = "LoadSpellDef";

    /// <summary>The top element of that name; null when even the default text gives none.</summary>
    public static XElement? OpenRoot(string path, string resourceName, string readerName, string rootName)
    {
        bool existed = File.Exists(path);
        if (!existed)
        {
            WriteDefault(path, resourceName, readerName);
        }

        if (TryLoad(path, readerName)?.Element(rootName) is { } root)
        {
            return root;
        }

        // The player's own edits, or another file put in this one's place, stay beside it; the default text takes its place.
        return existed && XmlFileParser.ReplaceWithDefault(path, resourceName, $"Cindervane -> Exception in {readerName}: ")
            ? TryLoad(path, readerName)?.Element(rootName)
            : null;
    }

    private static void WriteDefault(string path, string resourceName, string readerName)
    {
        try
        {
            SafeFile.Write(path, AssistantResources.GetResource(resourceName) ?? string.Empty);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            FileTrouble.Tell($"Cindervane -> Exception in {readerName}: {e.Message}");
        }
    }

    private static XDocument? TryLoad(string path, string readerName)
    {
        try
        {
            return AssistantXml.Load(path);
        }
        catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException)
        {
            Log.Warn(readerName == SpellReader ? $"Exception in {readerName}: {e.Message}" : $"Cindervane -> Exception in {readerName}: {e.Message}");
            return null;
        }
    }
}
