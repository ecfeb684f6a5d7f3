/*
 * Stores each named icon under its lookup keys in two tables, the definitions' own and the static
 * one of PlayerData, which must be given the same keys and numbers.
 */
using System.Xml.Linq;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Files.XmlFileParser;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Reads bufficons.xml: the buff icon number of each buff name, which the player record's buff names are too.</summary>
public static class BuffIconFile
{
    public static void Load(string path, AssistantDefinitions definitions)
    {
        if (DefinitionFile.OpenRoot(path, "bufficons", "LoadBuffDef", "bufficons") is not { } root)
        {
            return;
        }

        foreach (XElement icon in root.Descendants("icon"))
        {
            uint id = GetAttributeUInt(icon, "id", 0);
            // The cast turns numbers above int.MaxValue negative, so this one test drops them
            // along with zero, and the cast stored below stays positive.
            if ((int)id >= 1 && GetAttribute(icon, "name", null) is { Length: > 0 } name)
            {
                foreach (string key in AssistantDefinitions.KeysOf(name))
                {
                    definitions.BuffNames[key] = id;
                    PlayerData.BuffNames[key] = (int)id;
                }
            }
        }
    }
}
