using System.Buffers.Binary;

namespace Velkyn.Game.Packets.Incoming.Houses;

/// <summary>Unpacks the compressed planes in which a shard sends the pieces of a custom house.</summary>
/// <param name="reach">The foundation's <see cref="Item.MultiInfo"/>.</param>
internal sealed class HouseDesignReader(Rectangle reach)
{
    /// <summary>Several times what the largest foundation holds; one packet could ask for half a million.</summary>
    private const int MostPieces = 16384;
    private const int PlaneHeaderLength = 4;

    private readonly RawList<CustomBuildObject> _pieces = new();

    private enum PlaneMode
    {
        Anywhere,
        OnOneLevel,
        Grid,
    }

    /// <exception cref="InvalidDataException">The design is cut short, corrupt or too large.</exception>
    public RawList<CustomBuildObject> Read(Packet p)
    {
        Require(p.Remaining() > 0, "it ends before its planes");
        for (int left = p.ReadByte(); left > 0; left--)
        {
            Require(p.Remaining() >= PlaneHeaderLength, "a plane is missing");
            ReadPlane(p);
            Require(_pieces.Count <= MostPieces, "it has too many pieces");
        }

        return _pieces;
    }

    private static void Require(bool holds, string fault)
    {
        if (!holds)
        {
            throw new InvalidDataException(fault);
        }
    }

    private static int HeightOf(int level) => level == 0 ? 0 : Story.At((level - 1) % Story.MostInAHouse).FloorZ;

    private void ReadPlane(Packet p)
    {
        (int kind, int plainLow, int packedLow, int highBits) = (p.ReadByte(), p.ReadByte(), p.ReadByte(), p.ReadByte());
        int plainLength = ((highBits & 0xF0) << 4) | plainLow;
        int packedLength = ((highBits & 0x0F) << 8) | packedLow;
        if (packedLength == 0)
        {
            return;
        }

        Require(p.Remaining() >= packedLength, "a plane is cut short");

        // The spare byte shows up a plane that is longer than it says.
        Span<byte> plane = stackalloc byte[plainLength + 1];
        Require(ZLib.Decompress(p.ReadArray(packedLength), plane) == plainLength, "a plane has not the length it states");
        Decode(plane[..plainLength], (PlaneMode)(kind >> 4), level: kind & 0x0F);
    }

    private void Decode(ReadOnlySpan<byte> plane, PlaneMode mode, int level)
    {
        int size = mode switch { PlaneMode.Anywhere => 5, PlaneMode.OnOneLevel => 4, PlaneMode.Grid => 2, _ => int.MaxValue };
        for (int index = 0; index < plane.Length / size; index++)
        {
            ReadOnlySpan<byte> record = plane.Slice(index * size, size);
            if (BinaryPrimitives.ReadUInt16BigEndian(record) is not 0 and var graphic)
            {
                Point tile = mode == PlaneMode.Grid ? GridTile(index, level) : new Point(record[2], record[3]);
                int z = mode == PlaneMode.Anywhere ? (sbyte)record[4] : HeightOf(level);
                _pieces.Add(new CustomBuildObject(graphic, (sbyte)tile.X, (sbyte)tile.Y, z));
            }
        }
    }

    /// <summary>
    /// Grids run column by column: the ground's has a row for the front steps, a floor's none for the outer walls.
    /// </summary>
    private Point GridTile(int index, int level)
    {
        (int extraRows, int inset) = level switch { 0 => (2, 0), <= Story.MostInAHouse => (0, 1), _ => (1, 0) };
        int rows = reach.Height - reach.Y + extraRows;
        (int column, int row) = rows == 0 ? (0, index) : Math.DivRem(index, rows);
        return new Point(reach.X + inset + column, reach.Y + inset + row);
    }
}
