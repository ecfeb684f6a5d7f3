using System.Text;
using Velkyn.Assistant.WorldModel;
using Velkyn.IO.Resources.Writing;
using Velkyn.Network;
using Velkyn.Utility.Binary;

namespace Velkyn.Assistant.Packets.Handlers;

public static partial class PacketHandlers
{
    private const int MaxGumpLines = 256;

    /// <summary>
    /// The shard gumps kept for the script commands at once. A player has a handful open; past this many the oldest
    /// is long behind the others, and the list stays cheap to search on every packet.
    /// </summary>
    public const int MostObservedGumps = 64;

    /// <summary>
    /// The memory, in bytes, that the kept gumps' texts may take together. Real gumps carry some kilobytes of text,
    /// so this holds every gump a player has open many times over while a flood of megabyte gumps costs no more.
    /// </summary>
    public const long ObservedGumpBudget = 16L << 20;

    // Far beyond any real layout; a length above it is a lie that would cost its size in memory.
    private const int MaxInflatedGump = 1 << 20;

    // Gumps are stamped as they arrive, so that the oldest of every type can be found.
    private static long _gumpArrivals;

    // A compressed length counts its own plain-length field.
    private const int PlainLengthField = 4;

    // Numbers in a layout that stand for localized texts.
    private static readonly (int First, int Last)[] LocalizedRanges =
    [
        (3000000, 3100000), (500000, 600000), (1000000, 1200000),
    ];

    private static void UncompressedGump(Packet p, PacketHandlerEventArgs args)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        uint serial = p.ReadUInt();
        uint typeId = p.ReadUInt();
        p.Skip(8);
        int layoutLength = p.ReadUShort();
        if (p.EnsureSize(layoutLength))
        {
            return;
        }

        string layout = p.ReadASCII(layoutLength);
        int count = p.ReadUShort();

        List<string> texts = LocalizedTexts(layout);
        if (count <= MaxGumpLines)
        {
            ReadGumpLines(p, count, texts);
        }

        ObserveGump(player, typeId, serial, layout, texts);
    }

    private static void CompressedGump(Packet p, PacketHandlerEventArgs args)
    {
        uint serial = p.ReadUInt();
        uint typeId = p.ReadUInt();
        p.Skip(8);
        if (Inflate(p) is not { } layoutBytes)
        {
            return;
        }

        string layout = Encoding.UTF8.GetString(layoutBytes);
        List<string> texts = LocalizedTexts(layout);
        uint count = p.ReadUInt();

        // The lines of a gump that shows nothing are never kept, so they are not inflated either.
        if (count is >= 1 and <= MaxGumpLines && !IsBlank(layout) && Inflate(p) is { } lines)
        {
            var linePacket = new Packet(lines, lines.Length);
            linePacket.Seek(0);
            ReadGumpLines(linePacket, (int)count, texts);
        }

        if (CindervaneObjects.Player is { } player)
        {
            ObserveGump(player, typeId, serial, layout, texts);
        }
    }

    /// <summary>
    /// Keeps a gump with its texts; of one with an empty layout, which the client never shows, only its id and serial
    /// are kept, so that a script may still answer it.
    /// </summary>
    private static void ObserveGump(PlayerData player, uint typeId, uint serial, string layout, List<string> texts)
    {
        if (IsBlank(layout))
        {
            texts = [];
        }
        else
        {
            TryParseGump(layout, texts);
        }

        AddObservedGump(player, new PlayerData.GumpData(typeId, serial, texts));
    }

    /// <summary>Whether a layout holds nothing to show up to its first zero.</summary>
    private static bool IsBlank(string layout)
    {
        int end = layout.IndexOf('\0', StringComparison.Ordinal);
        return layout.AsSpan(0, end < 0 ? layout.Length : end).IsWhiteSpace();
    }

    /// <summary>
    /// Inflates the block at the read position and moves past it; none when its lengths do not fit the packet or a
    /// sane size, or when it does not inflate to its stated length.
    /// </summary>
    private static byte[]? Inflate(Packet p)
    {
        uint packed = p.ReadUInt();
        uint plain = p.ReadUInt();
        if (packed <= PlainLengthField || plain > MaxInflatedGump || p.EnsureSize((int)Math.Min(packed - PlainLengthField, int.MaxValue)))
        {
            return null;
        }

        byte[] source = p.ReadArray((int)(packed - PlainLengthField))!;
        var inflated = new byte[plain];
        try
        {
            return ZLib.Decompress(source, inflated) == inflated.Length ? inflated : null;
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }

    /// <summary>The localized texts of the numbers in a layout, in layout order, repeats included.</summary>
    private static List<string> LocalizedTexts(string layout)
    {
        var texts = new List<string>();
        ReadOnlySpan<char> rest = layout;
        while (!rest.IsEmpty)
        {
            int start = rest.IndexOfAnyInRange('0', '9');
            if (start < 0)
            {
                break;
            }

            rest = rest[start..];
            int end = rest.IndexOfAnyExceptInRange('0', '9');
            ReadOnlySpan<char> digits = end < 0 ? rest : rest[..end];
            rest = end < 0 ? [] : rest[end..];
            if (int.TryParse(digits, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out int number)
                && IsLocalizedNumber(number))
            {
                texts.Add(ClilocLoader.Instance.GetString(number) ?? "");
            }
        }

        return texts;
    }

    private static bool IsLocalizedNumber(int number)
    {
        foreach ((int first, int last) in LocalizedRanges)
        {
            if (number >= first && number <= last)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Reads text lines, each a length in characters and big-endian UTF-16, up to its first NUL; stops at the data's end.</summary>
    private static void ReadGumpLines(Packet p, int count, List<string> texts)
    {
        for (int i = 0; i < count; i++)
        {
            if (p.ReadArray(p.ReadUShort() * 2) is not { } raw)
            {
                return;
            }

            string line = Encoding.BigEndianUnicode.GetString(raw);
            int nul = line.IndexOf('\0', StringComparison.Ordinal);
            texts.Add(nul < 0 ? line : line[..nul]);
        }
    }

    /// <summary>Adds the text of each element between braces, trimmed, in layout order.</summary>
    public static void TryParseGump(string layout, List<string> pieces)
    {
        int position = 0;
        while (position < layout.Length)
        {
            if (layout.Length - position == 1 && layout[position] == '\0')
            {
                return;
            }

            int open = layout.IndexOf('{', position);
            int close = position + 1 < layout.Length ? layout.IndexOf('}', position + 1) : -1;
            if (open < 0 || close < 0 || close < open)
            {
                return;
            }

            pieces.Add(layout[(open + 1)..close].Trim());
            position = close;
        }
    }

    /// <summary>Keeps a gump the player has open; one the shard sends again under the same serial and type replaces it.</summary>
    public static void AddObservedGump(PlayerData player, PlayerData.GumpData data)
    {
        if (!player.OpenedGumps.TryGetValue(data.GumpID, out List<PlayerData.GumpData>? gumps))
        {
            player.OpenedGumps[data.GumpID] = gumps = [];
        }

        int same = gumps.FindIndex(gump => gump.ServerID == data.ServerID);
        if (same >= 0)
        {
            gumps[same] = data;
        }
        else
        {
            gumps.Add(data);
        }

        data.Arrival = ++_gumpArrivals;
        ForgetOldestBeyondBounds(player.OpenedGumps, data);
    }

    /// <summary>Forgets the oldest gumps, never the newest, until the kept ones fit both the count and the budget.</summary>
    private static void ForgetOldestBeyondBounds(Dictionary<uint, List<PlayerData.GumpData>> open, PlayerData.GumpData newest)
    {
        while (true)
        {
            int count = 0;
            long size = 0;
            PlayerData.GumpData? oldest = null;
            foreach (List<PlayerData.GumpData> gumps in open.Values)
            {
                foreach (PlayerData.GumpData gump in gumps)
                {
                    count++;
                    size += gump.Size;
                    if (gump != newest && (oldest is null || gump.Arrival < oldest.Arrival))
                    {
                        oldest = gump;
                    }
                }
            }

            if (oldest is null || (count <= MostObservedGumps && size <= ObservedGumpBudget))
            {
                return;
            }

            List<PlayerData.GumpData> ofType = open[oldest.GumpID];
            ofType.Remove(oldest);
            if (ofType.Count == 0)
            {
                open.Remove(oldest.GumpID);
            }
        }
    }
}
