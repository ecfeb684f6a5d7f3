/*
 * Gives the byte length of a packet from its id, or a negative value when the packet carries its
 * own length. Packet and PacketWriter look ids up here to choose between a fixed and a dynamic
 * layout, so the table must suit the client version before packets are built or read. Adjusting
 * builds a fresh table from the initial lengths and the version changes, then puts it in place of
 * the current one.
 */
using Velkyn.Utility;

namespace Velkyn.Network;

/// <summary>The length of every packet id, id byte included, in both directions.</summary>
public static class PacketsTable
{
    /// <summary>The length of a packet that carries its own in bytes 1-2.</summary>
    public const short Dynamic = -1;

    private const short D = Dynamic;

    /// <summary>
    /// The index is the id, so an entry added or removed in the middle shifts each id behind it. Id
    /// 0x73 is row 0x70, column 3: 2 bytes.
    /// </summary>
    private static readonly short[] InitialLengths =
    [
        104, 5, 7, D, 2, 5, 5, 7, 14, 5, 11, 266, D, 3, D, 61, // 0x00
        215, D, D, 10, 6, 9, 1, D, D, D, D, 37, D, 5, 4, 8, // 0x10
        19, 8, 3, 26, 7, 20, 5, 2, 5, 1, 5, 2, 2, 17, 15, 10, // 0x20
        5, 1, 2, 2, 10, 653, D, 8, 7, 9, D, D, D, 2, 37, D, // 0x30
        201, D, D, 553, 713, 5, D, 11, 73, 93, 5, 9, D, D, 6, 2, // 0x40
        D, D, D, 2, 12, 1, 11, 110, 106, D, D, 4, 2, 73, D, 49, // 0x50
        5, 9, 15, 13, 1, 4, D, 21, D, D, 3, 9, 19, 3, 14, D, // 0x60
        28, D, 5, 2, D, 35, 16, 17, D, 9, D, 2, D, 13, 2, D, // 0x70
        62, D, 2, 39, 69, 2, D, D, 66, D, D, D, 11, D, D, D, // 0x80
        19, 65, D, 99, D, 9, D, 2, D, 26, D, 258, 309, 51, D, D, // 0x90
        3, 9, 9, 9, 149, D, D, 4, D, D, 5, D, D, D, D, 13, // 0xA0
        D, D, D, D, D, 64, 9, D, D, 3, 6, 9, 3, D, D, D, // 0xB0
        36, D, D, D, 6, 203, 1, 49, 2, 6, 6, 7, D, 1, D, 78, // 0xC0
        D, 2, 25, D, D, D, D, D, D, 268, D, D, 9, D, D, D, // 0xD0
        D, D, 10, D, D, D, 5, 12, 13, 75, 3, D, D, D, 10, 21, // 0xE0
        D, 9, 25, 26, D, 21, D, D, 106, D, D, D, D, D, D, // 0xF0
    ];

    /// <summary>
    /// Each id stands here once, so the order of the rows does not matter.
    /// </summary>
    private static readonly LengthChange[] Changes =
    [
        new(0x0B, From: 0x05000061, Length: 7, Before: 266),
        new(0x16, From: 0x05000061, Length: D, Before: 1),
        new(0x31, From: 0x05000061, Length: D, Before: 1),
        new(0xE1, From: 0x05000900, Length: D, Before: 9),
        new(0xE3, From: 0x06000103, Length: D, Before: 77),
        new(0xE6, From: 0x06000103, Length: 5, Before: D),
        new(0xE7, From: 0x06000103, Length: 12, Before: D),
        new(0xE8, From: 0x06000103, Length: 13, Before: D),
        new(0xE9, From: 0x06000103, Length: 75, Before: D),
        new(0xEA, From: 0x06000103, Length: 3, Before: D),
        new(0x08, From: 0x06000108, Length: 15, Before: 14),
        new(0x25, From: 0x06000108, Length: 21, Before: 20),
        new(0xB9, From: 0x06000E02, Length: 5, Before: 3),
        new(0xEE, From: 0x07000000, Length: 10, Before: D),
        new(0x24, From: 0x07000900, Length: 9, Before: 7),
        new(0x99, From: 0x07000900, Length: 30, Before: 26),
        new(0xBA, From: 0x07000900, Length: 10, Before: 6),
        new(0xF1, From: 0x07000900, Length: 9, Before: D),
        new(0xF2, From: 0x07000900, Length: 25, Before: D),
        new(0xF3, From: 0x07000900, Length: 26, Before: 24),
        new(0x00, From: 0x07001200, Length: 106, Before: 104),
        new(0xFA, From: 0x07004000, Length: 1, Before: D),
        new(0xFB, From: 0x07004000, Length: 2, Before: D),
    ];

    private static short[] _packetsTable = InitialLengths;

    /// <summary>
    /// The cast turns a negative id into a huge number, so one comparison covers both ends; 0xFF,
    /// one past the last entry, also gives Dynamic.
    /// </summary>
    public static short GetPacketLength(int id) => (uint)id < _packetsTable.Length ? _packetsTable[id] : Dynamic;

    public static void AdjustPacketSizeByVersion(ClientVersion version) => _packetsTable = LengthsOf(version);

    /// <summary>The lengths of the ids 0x00 to 0xFE as one client version has them.</summary>
    public static short[] LengthsOf(ClientVersion version)
    {
        // A copy, because the initial lengths are the base of each later call too.
        short[] lengths = [.. InitialLengths];
        foreach (LengthChange change in Changes)
        {
            // Both outcomes are written, as the initial entry may match neither side: 0xE3 starts
            // as D but becomes 77 below 0x06000103.
            lengths[change.Id] = (uint)version >= change.From ? change.Length : change.Before;
        }

        return lengths;
    }

    /// <summary>
    /// From is inclusive: 0xE6 has length 5 at 0x06000103 itself and is dynamic at 0x06000102.
    /// </summary>
    private readonly record struct LengthChange(byte Id, uint From, short Length, short Before);
}
