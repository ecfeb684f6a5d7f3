namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Stores the descriptions of objects that tooltips show, and notes which ones have to be asked for.</summary>
public static class PropertyListHandlers
{
    private const ushort NewestLayout = 1;
    private const int HighlightedLine = 1080418;

    // The shard may send one with every packet, so repeats are counted rather than written.
    private static readonly RepeatedWarning UnknownMobile = new("Property lists for mobiles not known");

    private static readonly HashSet<string> Seen = new(StringComparer.Ordinal);

    public static void Register(PacketHandlers table)
    {
        table.Add(0xD6, RureVodavu);
        table.Add(0xDC, OPLInfo);
    }

    /// <summary>The shard announces the revision of an object's list.</summary>
    public static void OPLInfo(Packet p)
    {
        uint serial = p.ReadUInt();
        if (World.ClientFeatures.TooltipsEnabled && !World.OPL.IsRevisionEqual(serial, p.ReadUInt()))
        {
            PacketHandlers.AddRureVodavuRequest(serial);
        }
    }

    /// <summary>The list itself: a name, then one line for each property.</summary>
    public static void RureVodavu(Packet p)
    {
        if (!World.InGame || p.ReadUShort() > NewestLayout)
        {
            return;
        }

        uint serial = p.ReadUInt();
        p.Skip(sizeof(ushort));
        uint revision = p.ReadUInt();
        if (SerialHelper.IsMobile(serial) && !World.Mobiles.Contains(serial))
        {
            UnknownMobile.Warn("Searching a mobile into World.Items from RureVodavu packet");
        }

        List<string> lines = ReadLines(p);
        if (lines.Count > 0 && !SerialHelper.IsMobile(serial))
        {
            World.Get(serial)?.Name = lines[0];
        }

        World.OPL.Add(serial, revision, lines.FirstOrDefault(""), string.Join('\n', lines.Skip(1)));
        if (World.Items.Get(serial) is { } item
            && World.Items.Get(item.Container) is { Layer: >= Layer.ShopBuyRestock and <= Layer.ShopSell })
        {
            UIManager.GetGump<ShopGump>(item.RootContainer)?.SetNameTo(item, lines.FirstOrDefault());
        }
    }

    private static List<string> ReadLines(Packet p)
    {
        List<string> lines = [];
        for (int number = (int)p.ReadUInt(); number != 0; number = (int)p.ReadUInt())
        {
            string arguments = p.ReadUnicodeReversed(p.ReadUShort());
            if (ClilocLoader.Instance.Translate(number, arguments, capitalize: true) is not { } line)
            {
                continue;
            }

            if (number == HighlightedLine && Client.Version >= ClientVersion.CV_60143)
            {
                line = $"<basefont color=#42a5ff>{line}</basefont>";
            }

            lines.Add(line);
        }

        return KeepLastOfEach(lines);
    }

    /// <summary>Drops every line that comes again later, in one pass: a list may carry ten thousand lines.</summary>
    private static List<string> KeepLastOfEach(List<string> lines)
    {
        Seen.Clear();
        int kept = lines.Count;
        for (int i = lines.Count - 1; i >= 0; i--)
        {
            if (Seen.Add(lines[i]))
            {
                lines[--kept] = lines[i];
            }
        }

        lines.RemoveRange(0, kept);
        Seen.Clear();
        return lines;
    }
}
