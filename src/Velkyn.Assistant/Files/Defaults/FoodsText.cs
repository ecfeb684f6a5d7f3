/*
 * Builds an XML list of foods from one fixed nested table. Create hands AssistantXml.ToText a
 * callback that walks the groups in table order and opens an element for each, and WriteFood adds
 * one child for each food while that element is open.
 */
using System.Xml;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default foods.xml: the common foods of the game, by group, with their item graphics.</summary>
public static class FoodsText
{
    /// <summary>
    /// A new food or group needs only a row here, since Create writes whatever the table holds.
    /// </summary>
    private static readonly (string Group, (string Name, ushort Graphic)[] Foods)[] Groups =
    [
        ("Fruits", [
            ("Apple", 0x09D0), ("Banana", 0x171F), ("Grapes", 0x09D1), ("Peach", 0x09D2), ("Pear", 0x0994),
            ("Lemon", 0x1728), ("Lime", 0x172A), ("Coconut", 0x1726), ("Dates", 0x1727), ("Cantaloupe", 0x0C79),
            ("Watermelon", 0x0C5C), ("Honeydew Melon", 0x0C74),
        ]),
        ("Vegetables", [
            ("Carrot", 0x0C78), ("Cabbage", 0x0C7C), ("Onion", 0x0C6D), ("Lettuce", 0x0C70), ("Pumpkin", 0x0C6A),
            ("Squash", 0x0C72), ("Corn", 0x0C7F), ("Turnip", 0x0D3A),
        ]),
        ("Meat", [
            ("Cooked Bird", 0x09B7), ("Ham", 0x09C9), ("Sausage", 0x09C0), ("Ribs", 0x09F2), ("Leg of Lamb", 0x160A),
            ("Chicken Leg", 0x1608), ("Fish Steak", 0x097B), ("Bacon", 0x0979),
        ]),
        ("Baked", [
            ("Bread Loaf", 0x103B), ("French Bread", 0x098C), ("Muffins", 0x09EA), ("Cake", 0x09E9), ("Cookies", 0x160C),
            ("Fruit Pie", 0x1041), ("Pizza", 0x1040),
        ]),
        ("Cheese", [("Cheese Wheel", 0x097E), ("Cheese Wedge", 0x097D), ("Cheese Slice", 0x097C)]),
    ];

    public static string Create() => AssistantXml.ToText(writer =>
    {
        writer.WriteStartElement("foods");
        foreach ((string group, (string Name, ushort Graphic)[] foods) in Groups)
        {
            writer.WriteStartElement("group");
            // Must come before the first food: XmlWriter throws on an attribute once the element
            // has a child.
            writer.WriteAttributeString("name", group);
            foreach ((string name, ushort graphic) in foods)
            {
                WriteFood(writer, name, graphic);
            }

            // Closes the group; without it the next group would be nested inside this one.
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    });

    private static void WriteFood(XmlWriter writer, string name, ushort graphic)
    {
        writer.WriteStartElement("food");
        writer.WriteAttributeString("name", name);
        // Padded to four uppercase digits: Apple gives "0x09D0", where a plain X would give
        // "0x9D0".
        writer.WriteAttributeString("graphic", $"0x{graphic:X4}");
        writer.WriteEndElement();
    }
}
