/*
 * Stores the vendor agents' buy and sell lists in one "vendors" element, along with which list
 * each agent has selected and whether it is on. The lists, selections and switches are static
 * state of Buy and Sell, which Read resets before it looks at the profile. Both kinds share the
 * element "shoppinglist" and are told apart by its type attribute. Read fetches the two state
 * elements first, then compares each new list's name with them in Select, and sorts both
 * dictionaries at the end.
 */
using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation.Agents;
using static Velkyn.Assistant.Automation.Agents.Vendors;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The buy and sell lists of a profile, with each agent's selected list and switch.</summary>
public static class VendorsSection
{
    /// <summary>
    /// The most of one item that a list entry may ask for after reading; ReadItems lowers larger
    /// amounts to it.
    /// </summary>
    private const ushort MostAmount = 999;

    public static void Write(XmlWriter writer)
    {
        if (Buy.BuyList.Count == 0 && Sell.SellList.Count == 0)
        {
            return;
        }

        writer.WriteStartElement("vendors");
        WriteState(writer, "buystate", Buy.BuySelected, Buy.BuyEnabled);
        WriteState(writer, "sellstate", Sell.SellSelected, Sell.SellEnabled);
        foreach ((Buy list, List<BuySellEntry> entries) in Buy.BuyList)
        {
            WriteList(writer, list, "Buy", entries);
        }

        foreach ((Sell list, List<BuySellEntry> entries) in Sell.SellList)
        {
            WriteList(writer, list, "Sell", entries);
        }

        writer.WriteEndElement();
    }

    /// <summary>
    /// Replaces every buy and sell list with the profile's. The list that a state element names becomes the agent's
    /// selection, with that element's switch; when none matches, the agent has no list and is off.
    /// </summary>
    public static void Read(XElement profile)
    {
        // The actions are found by the old lists' names, so this must happen before the
        // dictionaries are cleared.
        foreach (Buy old in Buy.BuyList.Keys)
        {
            AgentActions.Forget(old.Name, "agents.vendors.buy.");
        }

        foreach (Sell old in Sell.SellList.Keys)
        {
            AgentActions.Forget(old.Name, "agents.vendors.sell.");
        }

        // Done before the section is looked up, so a profile without one ends with no lists and
        // both agents off.
        Buy.BuyList.Clear();
        Sell.SellList.Clear();
        (Buy.BuySelected, Buy.BuyEnabled) = (null, false);
        (Sell.SellSelected, Sell.SellEnabled) = (null, false);
        if (profile.Element("vendors") is not { } vendors)
        {
            return;
        }

        XElement? buyState = vendors.Element("buystate");
        XElement? sellState = vendors.Element("sellstate");
        foreach (XElement element in vendors.Elements("shoppinglist"))
        {
            if (!ListSlot.TryGetNumber(XmlFileParser.GetAttribute(element, "name", null), out ushort number))
            {
                continue;
            }

            // Names count from 1 and Num from 0, so a name ending in "-3" gives 2. The word before
            // the '-' is not used; the new list supplies its own Name.
            var num = (ushort)(number - 1);
            switch (XmlFileParser.GetAttribute(element, "type", null))
            {
                // The first list of a number wins, unlike the organizer groups, where the last
                // does. Buy and sell lists are checked apart, so both may have number 1. An
                // element of another type is ignored.
                case "Buy" when !Buy.BuyList.Keys.Any(list => list.Num == num):
                    var buy = new Buy(num) { Complete = XmlFileParser.GetAttributeBool(element, "complete", false) };
                    Buy.BuyList.Add(buy, ReadItems(element));
                    Select(buy, buyState);
                    break;
                case "Sell" when !Sell.SellList.Keys.Any(list => list.Num == num):
                    // WriteList stores limit and complete for both kinds, but a sell list takes
                    // back its limit, 1 if missing, and a buy list its complete switch.
                    var sell = new Sell(num) { MaxAmount = XmlFileParser.GetAttributeUShort(element, "limit", 1) };
                    Sell.SellList.Add(sell, ReadItems(element));
                    Select(sell, sellState);
                    break;
            }
        }

        // Lists were added in document order; from here on the comparer sets their order.
        Buy.BuyList.SortKeys(NumberIBuySellComparer.Instance);
        Sell.SellList.SortKeys(NumberIBuySellComparer.Instance);
    }

    private static void WriteState(XmlWriter writer, string element, IBuySell? selected, bool enabled)
    {
        // Without a selection no state is written, and Read then leaves that agent off with
        // nothing selected.
        if (selected is null)
        {
            return;
        }

        writer.WriteStartElement(element);
        writer.WriteAttributeString("enabled", AssistantXml.Text(enabled));
        writer.WriteAttributeString("list", selected.Name);
        writer.WriteEndElement();
    }

    private static void WriteList(XmlWriter writer, IBuySell list, string type, List<BuySellEntry> entries)
    {
        writer.WriteStartElement("shoppinglist");
        writer.WriteAttributeString("limit", list.MaxAmount.ToString(XmlFileParser.Culture));
        writer.WriteAttributeString("name", list.Name);
        writer.WriteAttributeString("type", type);
        writer.WriteAttributeString("complete", AssistantXml.Text(list.Complete));
        foreach (BuySellEntry entry in entries)
        {
            writer.WriteStartElement("item");
            writer.WriteAttributeString("graphic", $"0x{entry.ItemID:X}");
            writer.WriteAttributeString("amount", entry.Amount.ToString(XmlFileParser.Culture));
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    }

    private static List<BuySellEntry> ReadItems(XElement list)
    {
        var entries = new List<BuySellEntry>();
        foreach (XElement item in list.Descendants("item"))
        {
            ushort graphic = XmlFileParser.GetAttributeUShort(item, "graphic", 0);
            if (graphic != 0)
            {
                // Read as a uint so that a number too large for a ushort is still clamped: 70000
                // becomes 999, 0 becomes 1, and a missing amount is 1. Entries with the same
                // graphic are kept side by side.
                ushort amount = (ushort)Math.Clamp(XmlFileParser.GetAttributeUInt(item, "amount", 1), 1, MostAmount);
                entries.Add(new BuySellEntry(graphic, amount));
            }
        }

        return entries;
    }

    private static void Select(IBuySell list, XElement? state)
    {
        // The names must match exactly, including case. Without a match nothing is set, and the
        // values Read reset earlier stand.
        if (state is not null && XmlFileParser.GetAttribute(state, "list", null) == list.Name)
        {
            list.Selected = list;
            list.Enabled = XmlFileParser.GetAttributeBool(state, "enabled", false);
        }
    }
}
