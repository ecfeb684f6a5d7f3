using System.Xml.Linq;
using static Velkyn.Assistant.Files.XmlFileParser;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Reads bodies.xml: the bodies that count as humanoid and those of transformations.</summary>
public static class BodyFile
{
    public static void Load(string path, AssistantDefinitions definitions)
    {
        if (DefinitionFile.OpenRoot(path, "bodies", "LoadBodyDef", "bodies") is not { } root)
        {
            return;
        }

        // TODO(#22): targeting reads its humanoid and transformation bodies from these sets.
        AddBodies(root.Element("humanoid"), definitions.Humanoid);
        AddBodies(root.Element("transformation"), definitions.Transformation);
    }

    private static void AddBodies(XElement? group, HashSet<ushort> bodies)
    {
        foreach (XElement body in group?.Descendants("body") ?? [])
        {
            if (GetAttributeUShort(body, "graphic", 0) is not 0 and var graphic)
            {
                bodies.Add(graphic);
            }
        }
    }
}
