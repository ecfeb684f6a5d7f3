/*
 * Stores the organizer groups in a profile's "organizer" element and rebuilds the shared
 * Organizer.Organizers list from it. A group's position in that list comes from the number in its
 * name, not from its place in the document, so the list can hold null for numbers without a group.
 * Write leaves those gaps out, and Read restores them through ListSlot. Read drops the actions of
 * the old groups before it clears the list, because their names are gone afterwards.
 */
using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The organizer groups of a profile, placed by the number in their names.</summary>
public static class OrganizerSection
{
    public static void Write(XmlWriter writer)
    {
        // Leaving the section out loses nothing, since Read takes a missing section as a profile
        // without groups.
        if (Organizer.Organizers.Count == 0)
        {
            return;
        }

        writer.WriteStartElement("organizer");
        foreach (Organizer? group in Organizer.Organizers)
        {
            if (group is not null)
            {
                WriteGroup(writer, group);
            }
        }

        writer.WriteEndElement();
    }

    /// <summary>Stops the organizer and replaces every group with those of the profile.</summary>
    public static void Read(XElement profile)
    {
        var bySlot = new SortedDictionary<int, Organizer>();
        foreach (XElement element in ProfileLists.Section(profile, "organizer", "group"))
        {
            string? name = XmlFileParser.GetAttribute(element, "name", null);
            if (ListSlot.TryGetNumber(name, out ushort number))
            {
                // Numbers start at 1 and slots at 0, so "Dress-3" goes under key 2. Of two groups
                // with the same number, the later one stays.
                bySlot[number - 1] = ReadGroup(element, name!);
            }
        }

        foreach (Organizer? old in Organizer.Organizers)
        {
            AgentActions.Forget(old?.Name, "agents.organizer.");
        }

        Organizer.ClearAll();
        // Groups numbered 1 and 4 give four slots, the middle two null, so each group keeps its
        // number as its position.
        Organizer.Organizers.AddRange(ListSlot.Place(bySlot));
    }

    private static void WriteGroup(XmlWriter writer, Organizer group)
    {
        writer.WriteStartElement("group");
        writer.WriteAttributeString("source", $"0x{group.SourceCont:X}");
        writer.WriteAttributeString("stack", AssistantXml.Text(group.Stack));
        writer.WriteAttributeString("target", $"0x{group.TargetCont:X}");
        writer.WriteAttributeString("loop", AssistantXml.Text(group.Loop));
        writer.WriteAttributeString("complete", AssistantXml.Text(group.Complete));
        writer.WriteAttributeString("name", group.Name);
        foreach (ItemDisplay item in group.Items)
        {
            writer.WriteStartElement("item");
            writer.WriteAttributeString("amount", $"0x{item.Amount:X}");
            writer.WriteAttributeString("graphic", $"0x{item.Graphic:X4}");
            // A hue of -1 is written as 0xFFFF, which ReadGroup casts back to -1.
            writer.WriteAttributeString("hue", $"0x{(ushort)item.Hue:X4}");
            writer.WriteAttributeString("name", item.Name);
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static Organizer ReadGroup(XElement element, string name)
    {
        var group = new Organizer(name)
        {
            SourceCont = XmlFileParser.GetAttributeUInt(element, "source", 0),
            TargetCont = XmlFileParser.GetAttributeUInt(element, "target", 0),
            Stack = XmlFileParser.GetAttributeBool(element, "stack", false),
            Loop = XmlFileParser.GetAttributeBool(element, "loop", false),
            Complete = XmlFileParser.GetAttributeBool(element, "complete", false),
        };
        foreach (XElement entry in element.Descendants("item"))
        {
            // Graphic 0 doubles as the fallback for a missing attribute, so such an entry names no
            // item and is skipped.
            ushort graphic = XmlFileParser.GetAttributeUShort(entry, "graphic", 0);
            if (graphic == 0)
            {
                continue;
            }

            // Without a hue attribute the fallback 0xFFFF becomes -1 in the cast to short.
            var item = new ItemDisplay(graphic, NameOrDefault(entry, graphic), (short)XmlFileParser.GetAttributeUShort(entry, "hue", 0xFFFF))
            {
                Amount = XmlFileParser.GetAttributeUInt(entry, "amount", 0),
            };
            // Of entries that compare equal the first stays, and with it its amount.
            if (!group.Items.Contains(item))
            {
                group.Items.Add(item);
            }
        }

        return group;
    }

    /// <summary>The entry's own name, or the tile data's for its graphic when it has none.</summary>
    internal static string NameOrDefault(XElement entry, ushort graphic) =>
        XmlFileParser.GetAttribute(entry, "name", null) is { Length: > 0 } name ? name : CindervaneObjects.GetDefaultItemName(graphic);
}
