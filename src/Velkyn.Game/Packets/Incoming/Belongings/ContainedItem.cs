namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>What the shard says of an item inside a container.</summary>
internal readonly record struct ContainedItem(
    uint Serial, ushort Graphic, ushort Amount, ushort X, ushort Y, uint Container, ushort Hue)
{
    public static ContainedItem Read(Packet p)
    {
        uint serial = p.ReadUInt();
        ushort graphic = (ushort)(p.ReadUShort() + p.ReadByte());
        ushort amount = Math.Max(p.ReadUShort(), (ushort)1);
        (ushort x, ushort y) = (p.ReadUShort(), p.ReadUShort());
        if (Client.Version >= ClientVersion.CV_6017)
        {
            // The item's cell in a grid, which this client does not use.
            p.ReadByte();
        }

        return new ContainedItem(serial, graphic, amount, x, y, p.ReadUInt(), p.ReadUShort());
    }
}
