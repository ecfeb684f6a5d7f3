namespace Velkyn.Game.Packets.Incoming;

/// <summary>A tile and a height on it.</summary>
public readonly record struct Location(ushort X, ushort Y, sbyte Z);

/// <summary>Readers for the fields that many packets share.</summary>
public static class PacketFields
{
    public const int NameLength = 30;

    public static int Remaining(this Packet p) => p.Length - p.Position;

    public static Location ReadLocation(this Packet p) => new(p.ReadUShort(), p.ReadUShort(), p.ReadSByte());

    /// <summary>Reads a location whose height takes two bytes, of which the low one counts.</summary>
    public static Location ReadWideLocation(this Packet p) => new(p.ReadUShort(), p.ReadUShort(), (sbyte)p.ReadUShort());

    public static Direction ReadDirection(this Packet p) => (Direction)p.ReadByte();

    public static Flags ReadFlags(this Packet p) => (Flags)p.ReadByte();

    public static short ReadShort(this Packet p) => (short)p.ReadUShort();
}
