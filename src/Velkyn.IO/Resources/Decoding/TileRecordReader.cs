using System.Text;

namespace Velkyn.IO.Resources.Decoding;

/// <summary>Reads tile data records at a file's cursor, in the layout with 32-bit or with 64-bit flags.</summary>
/// <param name="file">The tile data or the verdata file.</param>
/// <param name="hasWideFlags">Whether the flags take 64 bits.</param>
/// <param name="hasAsciiNames">Whether names are single-byte text, as in patches, rather than UTF-8.</param>
internal readonly struct TileRecordReader(DataReader file, bool hasWideFlags, bool hasAsciiNames = false)
{
    public const int GroupHeaderSize = 4;
    public const int GroupLength = 32;

    private const int NameSize = 20;

    private int FlagsSize => hasWideFlags ? sizeof(ulong) : sizeof(uint);

    /// <summary>Reads a group of land records; false when the file ends inside it.</summary>
    public bool ReadLandGroup(LandTiles[] table, int group)
    {
        file.Skip(GroupHeaderSize);

        foreach (ref LandTiles tile in table.AsSpan(group * GroupLength, GroupLength))
        {
            if (file.Remaining < FlagsSize + sizeof(ushort) + NameSize)
            {
                return false;
            }

            tile = new LandTiles(ReadFlags(), file.ReadUShort(), ReadName());
        }

        return true;
    }

    /// <summary>Reads a group of static records; false when the file ends inside it.</summary>
    public bool ReadStaticGroup(StaticTiles[] table, int group)
    {
        const int FieldsSize = 13;
        file.Skip(GroupHeaderSize);

        foreach (ref StaticTiles tile in table.AsSpan(group * GroupLength, GroupLength))
        {
            if (file.Remaining < FlagsSize + FieldsSize + NameSize)
            {
                return false;
            }

            tile = new StaticTiles(
                ReadFlags(),
                weight: file.ReadByte(),
                layer: file.ReadByte(),
                count: file.ReadInt(),
                animId: file.ReadUShort(),
                hue: file.ReadUShort(),
                lightIndex: file.ReadUShort(),
                height: file.ReadByte(),
                ReadName());
        }

        return true;
    }

    private ulong ReadFlags() => hasWideFlags ? file.ReadULong() : file.ReadUInt();

    private string ReadName() => string.Intern(
        hasAsciiNames ? file.ReadASCII(NameSize) : Encoding.UTF8.GetString(file.ReadSpan(NameSize).TrimEnd((byte)0)));
}
