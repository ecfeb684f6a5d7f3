namespace Velkyn.Game.Packets.Incoming.Surroundings;

/// <summary>Opens treasure maps and sea charts, and keeps their pins.</summary>
public static class MapHandlers
{
    private const byte WithFacet = 0xF5;

    /// <summary>More than a screen shows; it bounds the memory that the shard's size can claim.</summary>
    private const int LongestSide = 2048;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x56, MapData);
        table.Add(0x90, DisplayMap);
        table.Add(WithFacet, DisplayMap);
    }

    public static void DisplayMap(Packet p)
    {
        uint serial = p.ReadUInt();

        // The frame's art, which is the same for all maps.
        p.Skip(sizeof(ushort));
        var start = new Point(p.ReadUShort(), p.ReadUShort());
        var end = new Point(p.ReadUShort(), p.ReadUShort());
        int width = Math.Min((int)p.ReadUShort(), LongestSide);
        int height = Math.Min((int)p.ReadUShort(), LongestSide);
        int? facet = p.ID == WithFacet ? p.ReadUShort() : Client.Version >= ClientVersion.CV_308Z ? 0 : null;

        // The pins that follow name only the serial, so a second window of it would never get them.
        UIManager.Close(UIManager.GetGump<MapGump>(serial));

        var window = new MapGump(serial, width, height) { OpenedByShard = UIManager.OpensUnasked(serial) };
        window.SetMapArea(new MapArea(facet, start, end, width, height));
        UIManager.Add(window);
        World.Items.Get(serial)?.Opened = !window.IsDisposed;
    }

    public static void MapData(Packet p)
    {
        if (!World.InGame || UIManager.GetGump<MapGump>(p.ReadUInt()) is not { } window)
        {
            return;
        }

        switch ((MapMessageType)p.ReadByte())
        {
            case MapMessageType.AddPin:
                p.Skip(1);
                window.AddPin(p.ReadUShort(), p.ReadUShort());
                break;
            case MapMessageType.Clear:
                window.ClearContainer();
                break;
            case MapMessageType.PlotState:
                window.SetPlotState(p.ReadByte());
                break;
        }
    }
}
