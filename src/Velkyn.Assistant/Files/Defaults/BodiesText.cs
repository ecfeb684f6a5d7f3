/*
 * Builds an XML list of body graphics and names from two fixed tables. Create hands
 * AssistantXml.ToText a callback that writes the root element, and WriteGroup turns each table
 * into one child element with its rows in table order. No state is kept, so each call builds the
 * text again.
 */
using System.Xml;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default bodies.xml: the bodies of players' races, living and dead, and of the transformation spells.</summary>
public static class BodiesText
{
    private static readonly (ushort Graphic, string Name)[] Humanoid =
    [
        (400, "Human Male"), (401, "Human Female"), (402, "Human Male Ghost"), (403, "Human Female Ghost"),
        (605, "Elf Male"), (606, "Elf Female"), (607, "Elf Male Ghost"), (608, "Elf Female Ghost"),
        (666, "Gargoyle Male"), (667, "Gargoyle Female"), (694, "Gargoyle Male Ghost"), (695, "Gargoyle Female Ghost"),
        (970, "Ghost"),
    ];

    private static readonly (ushort Graphic, string Name)[] Transformation =
    [
        (746, "Horrific Beast"), (747, "Wraith Male"), (748, "Wraith Female"), (749, "Lich"), (317, "Vampire Bat"),
        (285, "Reaper"), (705, "Stone Form"),
    ];

    public static string Create() => AssistantXml.ToText(writer =>
    {
        writer.WriteStartElement("bodies");
        WriteGroup(writer, "humanoid", Humanoid);
        WriteGroup(writer, "transformation", Transformation);
        writer.WriteEndElement();
    });

    private static void WriteGroup(XmlWriter writer, string name, (ushort Graphic, string Name)[] bodies)
    {
        // The group's name becomes the element name itself, so it must be a valid XML name,
        // without blanks.
        writer.WriteStartElement(name);
        foreach ((ushort graphic, string bodyName) in bodies)
        {
            writer.WriteStartElement("body");
            // Decimal, so the first row gives graphic="400"; the foods list writes its graphics in
            // hexadecimal.
            writer.WriteAttributeString("graphic", graphic.ToString());
            writer.WriteAttributeString("name", bodyName);
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }
}
