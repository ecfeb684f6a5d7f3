using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation.Agents;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The scavenger's switch and list in a profile; the hot bag is not kept.</summary>
public static class ScavengerSection
{
    public static void Write(XmlWriter writer)
    {
        writer.WriteStartElement("scavenger");
        writer.WriteAttributeString("enabled", AssistantXml.Text(Scavenger.Enabled));
        foreach ((_, List<ItemDisplay> kinds) in Scavenger.ItemIDsHues)
        {
            foreach (ItemDisplay kind in kinds)
            {
                writer.WriteStartElement("scavenge");
                writer.WriteAttributeString("graphic", $"0x{kind.Graphic:X4}");
                writer.WriteAttributeString("color", $"0x{(ushort)kind.Hue:X4}");
                writer.WriteAttributeString("enabled", AssistantXml.Text(kind.Enabled));
                writer.WriteAttributeString("name", kind.Name);
                writer.WriteEndElement();
            }
        }

        writer.WriteEndElement();
    }

    /// <summary>
    /// Replaces the list with the profile's and switches the scavenger as the profile left it, so that a profile saved with
    /// the scavenger on picks up again; a profile without the section leaves it off with nothing listed.
    /// </summary>
    public static void Read(XElement profile)
    {
        Scavenger.ItemIDsHues.Clear();
        XElement? section = profile.Element("scavenger");
        foreach (XElement entry in section?.Elements("scavenge") ?? [])
        {
            ushort graphic = XmlFileParser.GetAttributeUShort(entry, "graphic", 0);
            var kind = new ItemDisplay(
                graphic,
                OrganizerSection.NameOrDefault(entry, graphic),
                (short)XmlFileParser.GetAttributeUShort(entry, "color", 0),
                XmlFileParser.GetAttributeBool(entry, "enabled", false));
            if (!Scavenger.ItemIDsHues.TryGetValue(graphic, out List<ItemDisplay>? kinds))
            {
                kinds = [];
                Scavenger.ItemIDsHues.Add(graphic, kinds);
            }

            kinds.Add(kind);
        }

        Scavenger.Enabled = XmlFileParser.GetAttributeBool(section, "enabled", false);
    }
}
