/*
 * Turns one packet into up to two messages over an item, its name and a line of attributes, and
 * then asks the shard for the item's property list. Show reads the name; ReadText handles the
 * maker and the unidentified mark and leaves the rest to AppendAttributes. The number read last is
 * handed on between them, because it may already be the first attribute.
 */
using System.Text;

namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>Shows an item's name and attributes over it, as shards did before there were property lists.</summary>
public static class ItemDescription
{
    private const uint Crafted = 0xFFFFFFFD;
    private const uint Unidentified = 0xFFFFFFFC;
    private const short NoCharges = -1;
    private const ushort Hue = 946;
    private const byte Font = 3;

    // An attribute with charges counts for so many that the list of plain ones gets no closing bracket.
    private const byte ChargedWeight = 21;
    private const byte MostInBrackets = 19;

    public static void Show(Packet p)
    {
        if (World.Items.Get(p.ReadUInt()) is not { IsDestroyed: false } item)
        {
            return;
        }

        if (p.ReadUInt() is not 0 and uint nameNumber)
        {
            string name = ClilocLoader.Instance.GetString((int)nameNumber, camelcase: true);
            // A text number without a translation keeps the old name, and ShowOver then shows
            // nothing for it.
            item.Name = name.Length > 0 ? name : item.Name;
            ShowOver(item, name);
        }

        ShowOver(item, ReadText(p));
        NetClient.Socket.Send(new PRureVodavuRequestOld(item));
    }

    private static string ReadText(Packet p)
    {
        var text = new StringBuilder();
        uint number = p.ReadUInt();
        // The length is read only after the Crafted mark. If it is 0, no maker is written and
        // number stays Crafted, which tells AppendAttributes to read a fresh number.
        if (number == Crafted && p.ReadUShort() is not 0 and ushort length)
        {
            text.Append("Crafted by ").Append(p.ReadASCII(length));
            number = p.ReadUInt();
        }

        if (number == Unidentified)
        {
            text.Append("[Unidentified");
        }

        AppendAttributes(p, text, number);
        return text.ToString();
    }

    private static void AppendAttributes(Packet p, StringBuilder text, uint number)
    {
        byte count = 0;
        // An attribute takes a four-byte number and two bytes of charges, so four bytes or fewer
        // at the end are no further attribute.
        while (p.Remaining() > sizeof(uint))
        {
            // The first pass uses the number handed in, unless that was a mark; later passes read
            // their own.
            if (count != 0 || number is Crafted or Unidentified)
            {
                number = p.ReadUInt();
            }

            short charges = p.ReadShort();
            string? attribute = ClilocLoader.Instance.GetString((int)number);
            // Two plain attributes A and B give " [A/B" until the bracket is closed below, while A
            // with 5 charges gives "[A : 5]" on a line of its own.
            text.Append(charges == NoCharges ? (count == 0 ? " [" : "/") + attribute : $"\n[{attribute} : {charges}]");
            count += charges == NoCharges ? (byte)1 : ChargedWeight;
        }

        // Two plain attributes count 2 and get the bracket; a single charged one counts 21 and has
        // closed its own. The second test closes "[Unidentified" when no attribute followed.
        if (count is > 0 and <= MostInBrackets || (count == 0 && number == Unidentified))
        {
            text.Append(']');
        }
    }

    private static void ShowOver(Item item, string text)
    {
        if (text.Length > 0)
        {
            MessageManager.HandleMessage(item, text, item.Name, Hue, MessageType.Regular, Font, TEXT_TYPE.OBJECT, true);
        }
    }
}
