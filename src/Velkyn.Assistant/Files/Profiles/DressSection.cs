/*
 * Saves and restores the static DressList.DressLists. Read first builds the new lists by slot,
 * then unregisters the actions of the old lists, and only then clears and refills the shared list.
 * ReadItems supplies the layers of one list and drops entries that could not be worn.
 */
using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Tiles;
using LayerTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.WorldModel.Layer, Velkyn.Assistant.Automation.Agents.DressItem>;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The dress lists of a profile, one <c>dresslist</c> element each, placed by the number in their names.</summary>
public static class DressSection
{
    public static void Write(XmlWriter writer)
    {
        foreach (DressList? list in DressList.DressLists)
        {
            // An empty slot writes nothing; the number in each remaining name puts the lists back
            // in their places on reading.
            if (list is null)
            {
                continue;
            }

            writer.WriteStartElement("dresslist");
            writer.WriteAttributeString("name", list.Name);
            // The container is left out unless it is an item serial, and Read takes a missing one
            // as 0.
            if (Serials.IsItem(list.UndressBag))
            {
                writer.WriteAttributeString("container", $"0x{list.UndressBag:X8}");
            }

            foreach ((Layer layer, DressItem item) in list.LayerItems)
            {
                writer.WriteStartElement("item");
                writer.WriteAttributeString("layer", ((byte)layer).ToString(XmlFileParser.Culture));
                // Type 0 means that no graphic is known, so the attribute is omitted and reads
                // back as 0.
                if (item.ObjType != 0)
                {
                    writer.WriteAttributeString("type", $"0x{item.ObjType:X4}");
                }

                writer.WriteString($"0x{item.Serial:X8}");
                writer.WriteEndElement();
            }

            writer.WriteEndElement();
        }
    }

    /// <summary>Replaces every dress list with those of the profile; each entry uses types as the dress type option says now.</summary>
    public static void Read(XElement profile, AssistantSettings settings)
    {
        var bySlot = new SortedDictionary<int, DressList>();
        foreach (XElement element in profile.Descendants("dresslist"))
        {
            string? name = XmlFileParser.GetAttribute(element, "name", null);
            // A list whose name yields no number has no slot to go to and is dropped. Success here
            // is also what allows name! below.
            if (ListSlot.TryGetNumber(name, out ushort number))
            {
                uint bag = XmlFileParser.GetAttributeUInt(element, "container", 0);
                // Numbers in names count from 1 and slots from 0, so number 3 goes to slot 2. Of
                // two lists with one number, the later wins.
                bySlot[number - 1] = new DressList(name!, ReadItems(element, settings.TypeDress), bag);
            }
        }

        // Has to run before ClearAll, as the action names are made from the old lists' names.
        // Empty slots pass null, which Forget ignores.
        foreach (DressList? old in DressList.DressLists)
        {
            AgentActions.Forget(old?.Name, "agents.dress.", "agents.undress.");
        }

        DressList.ClearAll(-1);
        DressList.DressLists.AddRange(ListSlot.Place(bySlot));
    }

    private static LayerTable ReadItems(XElement list, bool usesType)
    {
        var items = new LayerTable();
        int graphics = TileDataLoader.Instance.StaticData.Length;
        foreach (XElement entry in list.Elements("item"))
        {
            // The cast to byte keeps the low eight bits, so 257 becomes layer 1; the check below
            // then judges the resulting layer.
            var layer = (Layer)(byte)XmlFileParser.GetAttributeUInt(entry, "layer", 0);
            uint serial = XmlFileParser.GetUInt(entry, 0);
            // The serial is the element's text, with 0 as the fallback. An entry needs both a
            // dressable layer and an item serial, or it is skipped.
            if (!DressList.IsDressable(layer) || !Serials.IsItem(serial))
            {
                continue;
            }

            ushort graphic = XmlFileParser.GetAttributeUShort(entry, "type", 0);
            // A graphic beyond the tile data is reset to 0 rather than costing the entry, which
            // keeps its serial.
            items[layer] = new DressItem(serial, graphic < graphics ? graphic : (ushort)0, usesType);
        }

        return items;
    }
}
