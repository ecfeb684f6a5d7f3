/*
 * Fills two body sets from one file: each group's graphics go both into the loaded definitions and
 * into the set that Targeting keeps, so the two agree on what the file added.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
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

        AddBodies(root.Element("humanoid"), definitions.Humanoid, Targeting.Humanoid);
        AddBodies(root.Element("transformation"), definitions.Transformation, Targeting.Transformation);
    }

    private static void AddBodies(XElement? group, HashSet<ushort> bodies, HashSet<ushort> targeting)
    {
        // A missing group counts as an empty one. Bodies are only added, so graphics already in
        // either set stay.
        foreach (XElement body in group?.Descendants("body") ?? [])
        {
            // Zero doubles as the fallback for a missing graphic, so such an entry is skipped.
            if (GetAttributeUShort(body, "graphic", 0) is not 0 and var graphic)
            {
                bodies.Add(graphic);
                targeting.Add(graphic);
            }
        }
    }
}
