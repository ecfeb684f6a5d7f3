using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Text;
using Velkyn.Network;

namespace Velkyn.Assistant.WorldModel;

/// <summary>
/// The shard's lines of a property list, kept as they came: each a 32-bit number, a 16-bit length and that many bytes of
/// UTF-16, one after another in one array, which is also how the rebuilt packet carries them. A list held as objects, a
/// line and a text for each, costs more than twice as much and makes the collector follow hundreds of objects for it;
/// most lists are never read here at all.
/// </summary>
internal static class ShardLines
{
    private const int HeaderBytes = sizeof(int) + sizeof(ushort);

    /// <summary>Each line read so far of the list being read; shared, as lists are read one at a time.</summary>
    private static readonly List<Line> Lines = [];

    /// <summary>The place of each line's last repeat in <see cref="Lines"/>.</summary>
    private static readonly Dictionary<Line, int> LastPlace = new(new SameLine());

    /// <summary>The lines of the list being read, in the form they are kept in.</summary>
    private static byte[] _scratch = new byte[1024];

    /// <summary>
    /// Reads lines up to a number of 0 or the packet's end; a repeated line keeps only its last place. None when there
    /// are no lines.
    /// </summary>
    public static byte[]? ReadFrom(Packet packet)
    {
        // Each line's last place is noted as it is read, and the repeats dropped after, so that a long list costs no more
        // than its length: searching the lines before each one would cost its square.
        int end = 0;
        while (!packet.EnsureSize(4))
        {
            int number = (int)packet.ReadUInt();
            if (number == 0)
            {
                break;
            }

            ReadOnlySpan<byte> text = packet.ReadUnicodeReversedBytes(packet.ReadUShort());
            if (_scratch.Length < end + HeaderBytes + text.Length)
            {
                Array.Resize(ref _scratch, Math.Max(2 * _scratch.Length, end + HeaderBytes + text.Length));
            }

            BinaryPrimitives.WriteInt32BigEndian(_scratch.AsSpan(end), number);
            BinaryPrimitives.WriteUInt16BigEndian(_scratch.AsSpan(end + sizeof(int)), (ushort)text.Length);
            text.CopyTo(_scratch.AsSpan(end + HeaderBytes));
            var line = new Line(number, end, text.Length);
            LastPlace[line] = Lines.Count;
            Lines.Add(line);
            end += HeaderBytes + text.Length;
        }

        byte[]? kept = Lines.Count == 0 ? null : LastPlace.Count == Lines.Count ? _scratch[..end] : WithoutRepeats();
        Lines.Clear();
        LastPlace.Clear();
        return kept;
    }

    /// <summary>The lines as entries, in their order.</summary>
    public static List<ObjectPropertyList.OPLEntry> Decode(byte[]? lines)
    {
        List<ObjectPropertyList.OPLEntry> entries = new(Count(lines));
        for (int at = 0; lines is not null && at < lines.Length; at = Next(lines, at))
        {
            entries.Add(new ObjectPropertyList.OPLEntry(NumberAt(lines, at), Encoding.Unicode.GetString(TextAt(lines, at))));
        }

        return entries;
    }

    /// <summary>The first line's number and arguments; false when there are no lines.</summary>
    public static bool TryFirst(byte[]? lines, out int number, out string args)
    {
        if (lines is not { Length: > 0 })
        {
            (number, args) = (0, "");
            return false;
        }

        (number, args) = (NumberAt(lines, 0), Encoding.Unicode.GetString(TextAt(lines, 0)));
        return true;
    }

    public static int Count(byte[]? lines)
    {
        int count = 0;
        for (int at = 0; lines is not null && at < lines.Length; at = Next(lines, at))
        {
            count++;
        }

        return count;
    }

    private static byte[] WithoutRepeats()
    {
        int length = 0;
        for (int i = 0; i < Lines.Count; i++)
        {
            length += LastPlace[Lines[i]] == i ? HeaderBytes + Lines[i].Length : 0;
        }

        byte[] kept = new byte[length];
        int to = 0;
        for (int i = 0; i < Lines.Count; i++)
        {
            Line line = Lines[i];
            if (LastPlace[line] == i)
            {
                _scratch.AsSpan(line.Start, HeaderBytes + line.Length).CopyTo(kept.AsSpan(to));
                to += HeaderBytes + line.Length;
            }
        }

        return kept;
    }

    private static int NumberAt(byte[] lines, int at) => BinaryPrimitives.ReadInt32BigEndian(lines.AsSpan(at));

    private static ReadOnlySpan<byte> TextAt(byte[] lines, int at) =>
        lines.AsSpan(at + HeaderBytes, BinaryPrimitives.ReadUInt16BigEndian(lines.AsSpan(at + sizeof(int))));

    private static int Next(byte[] lines, int at) => at + HeaderBytes + TextAt(lines, at).Length;

    /// <summary>A line of the list being read: its number, and where it starts in the scratch array and how long its text is.</summary>
    private readonly record struct Line(int Number, int Start, int Length)
    {
        public ReadOnlySpan<byte> Text => _scratch.AsSpan(Start + HeaderBytes, Length);
    }

    /// <summary>Lines are the same when their numbers and their texts are.</summary>
    private sealed class SameLine : IEqualityComparer<Line>
    {
        public bool Equals(Line x, Line y) => x.Number == y.Number && x.Text.SequenceEqual(y.Text);

        public int GetHashCode(Line line) =>
            HashCode.Combine(line.Number, string.GetHashCode(MemoryMarshal.Cast<byte, char>(line.Text)));
    }
}
