/*
 * Decodes a shard's context menu packet into a serial and its entries. Parse reads the header,
 * then hands each entry to the wide or narrow reader, and both take their hue from HueOf. The
 * packet is a forward-moving cursor, so the reads must stay in wire order.
 */
using Velkyn.Network;

namespace Velkyn.Game.Tables;

/// <summary>One entry of a context menu: its localized text, the number to answer with, and its look.</summary>
public readonly record struct PopupMenuItem(int Cliloc, ushort Index, ushort Hue, ushort ReplacedHue, ushort Flags);

/// <summary>The context menu that the shard offers for an object.</summary>
public sealed class PopupMenuData(uint serial, PopupMenuItem[] items)
{
    private const int FirstWideMode = 2;
    /// <summary>
    /// Narrow entries send only a 16-bit offset from this base: 6123 becomes cliloc 3006123.
    /// </summary>
    private const int NarrowClilocBase = 3_000_000;
    private const ushort DisabledHue = 0x386;
    private const ushort EnabledHue = 0xFFFF;
    private const ushort HueMask = 0x3FFF;

    private const ushort DisabledFlag = 0x01;
    private const ushort ColouredFlag = 0x20;
    private const ushort FirstExtraWordFlags = 0x84;
    private const ushort SecondExtraWordFlag = 0x40;

    public uint Serial { get; } = serial;

    public PopupMenuItem[] Items { get; } = items;

    /// <summary>Reads the menu from a packet that stands after its sub-command number.</summary>
    public static PopupMenuData Parse(Packet p)
    {
        // The mode decides the layout of all entries: 2 and above is wide, lower is narrow.
        bool isWide = p.ReadUShort() >= FirstWideMode;
        uint serial = p.ReadUInt();
        var items = new PopupMenuItem[p.ReadByte()];
        for (int i = 0; i < items.Length; i++)
        {
            items[i] = isWide ? ReadWideItem(p) : ReadNarrowItem(p);
        }

        return new PopupMenuData(serial, items);
    }

    private static PopupMenuItem ReadWideItem(Packet p)
    {
        int cliloc = (int)p.ReadUInt();
        ushort index = p.ReadUShort();
        ushort flags = p.ReadUShort();
        return new PopupMenuItem(cliloc, index, HueOf(flags), ReplacedHue: 0, flags);
    }

    private static PopupMenuItem ReadNarrowItem(Packet p)
    {
        ushort index = p.ReadUShort();
        int cliloc = NarrowClilocBase + p.ReadUShort();
        ushort flags = p.ReadUShort();

        // The mask covers two bits, 0x80 and 0x04; either or both skip a single word.
        if ((flags & FirstExtraWordFlags) != 0)
        {
            p.Skip(sizeof(ushort));
        }

        if ((flags & SecondExtraWordFlag) != 0)
        {
            p.Skip(sizeof(ushort));
        }

        // The colour word follows the skipped ones, so reading it earlier would take the wrong
        // value. It is consumed only when its flag is set.
        int replacedHue = (flags & ColouredFlag) != 0 ? p.ReadUShort() & HueMask : 0;
        return new PopupMenuItem(cliloc, index, HueOf(flags), (ushort)replacedHue, flags);
    }

    private static ushort HueOf(ushort flags) => (flags & DisabledFlag) != 0 ? DisabledHue : EnabledHue;
}
