using Velkyn.IO.Resources.Writing;
using Velkyn.Network;

namespace Velkyn.Assistant.WorldModel;

/// <summary>An entity's property lines: the shard's, and the assistant's own marks, with the hash that covers both.</summary>
public sealed partial class ObjectPropertyList
{
    /// <summary>Localized numbers that show their argument alone; the assistant's own lines borrow them.</summary>
    private static readonly int[] DefaultStringNums = [1042971, 1070722, 1114057, 1114778, 1114779, 1149934];

    /// <summary>The number an own line gets when all of the above are taken.</summary>
    private const int FallbackStringNum = 1049644;

    private const string CustomLineFormat = " <CENTER><BASEFONT COLOR=#FF0000>{0}</BASEFONT></CENTER> ";

    // Made when first needed: most lists, a crowd's above all, never get a line of the assistant's own. No free numbers
    // kept means all of the defaults are free.
    private List<int>? _stringNums;
    private List<OPLEntry>? _customContent;

    // The shard's lines as they came, until something reads them as entries; never both.
    private byte[]? _shardLines;
    private List<OPLEntry>? _content;
    private uint _customHash;
    private uint _hash;

    public ObjectPropertyList(VykEntity owner) => Owner = owner;

    /// <summary>A list for an owner that knows the shard's hash already, from a list it let go of.</summary>
    internal ObjectPropertyList(VykEntity owner, uint hash)
        : this(owner) => _hash = hash;

    /// <summary>The shard's lines, in packet order; made into entries when first read.</summary>
    public List<OPLEntry> Content => _content ?? TakeEntries();

    public VykEntity Owner { get; }

    /// <summary>The hash the client sees: the shard's, folded with the assistant's own lines.</summary>
    public uint Hash => _customHash ^ _hash;

    public bool Customized => _customHash != 0;

    /// <summary>The assistant's own lines, in the order they were added.</summary>
    public IReadOnlyList<OPLEntry> CustomContent => _customContent ?? (IReadOnlyList<OPLEntry>)[];

    private List<int> FreeStringNums => _stringNums ??= [.. DefaultStringNums];

    public int GetStringNumber()
    {
        List<int> free = FreeStringNums;
        if (free.Count == 0)
        {
            return FallbackStringNum;
        }

        int number = free[0];
        free.RemoveAt(0);
        return number;
    }

    public void AddHash(uint value) => _customHash ^= Fold(value);

    /// <summary>Adds an own line; number 0 is no line.</summary>
    public void Add(int number, string args)
    {
        ArgumentNullException.ThrowIfNull(args);
        if (number == 0)
        {
            return;
        }

        AddHash((uint)number);
        AddHash((uint)GetHashCode32(args));
        (_customContent ??= []).Add(new OPLEntry(number, args));
    }

    /// <summary>Adds an own line that shows the text red and centred.</summary>
    public void Add(string text) => Add(GetStringNumber(), Wrap(text));

    /// <summary>Removes the own line added for the text; false when there is none.</summary>
    public bool Remove(string text)
    {
        if (_customContent is null)
        {
            return false;
        }

        string wrapped = Wrap(text);
        for (int i = 0; i < _customContent.Count; i++)
        {
            OPLEntry entry = _customContent[i];
            if (Array.IndexOf(DefaultStringNums, entry.Number) < 0 || (entry.Args != wrapped && entry.Args != text))
            {
                continue;
            }

            _customContent.RemoveAt(i);
            FreeStringNums.Insert(0, entry.Number);
            AddHash((uint)entry.Number);
            if (entry.Args.Length > 0)
            {
                AddHash((uint)GetHashCode32(entry.Args));
            }

            return true;
        }

        return false;
    }

    /// <summary>Replaces the shard's part from a property-list packet (0xD6); the name is the first line, localized.</summary>
    public void Read(Packet packet, out string? name)
    {
        Read(packet);
        name = ShardLines.TryFirst(_shardLines, out int number, out string args)
            ? ClilocLoader.Instance.Translate(number, args, capitalize: true)
            : "";
    }

    /// <summary>Replaces the shard's part from a property-list packet (0xD6), for an owner that takes no name from it.</summary>
    public void Read(Packet packet)
    {
        packet.Seek(11);
        _hash = packet.ReadUInt();
        (_content, _shardLines) = (null, ShardLines.ReadFrom(packet));
        KeepNewest();
        _stringNums = null;
        for (int i = 0; _customContent is not null && i < _customContent.Count; i++)
        {
            OPLEntry own = _customContent[i];
            if (!FreeStringNums.Remove(own.Number) && Array.IndexOf(DefaultStringNums, own.Number) >= 0)
            {
                own.Number = GetStringNumber();
            }
        }
    }

    /// <summary>The rebuilt packet the client is handed: the shard's lines, then the own ones, under the combined hash.</summary>
    public PacketWriter BuildPacket() => new OPLPacket(this);

    /// <summary>The property list's text hash: two interleaved accumulators over the text as 32-bit words.</summary>
    public static int GetHashCode32(string text)
    {
        uint h1 = 0x15051505;
        uint h2 = h1;
        for (int i = 0, word = 0; i < text.Length; i += 2, word++)
        {
            uint value = text[i] | ((i + 1 < text.Length ? (uint)text[i + 1] : 0) << 16);
            if ((word & 1) == 0)
            {
                h1 = Step(h1, value);
            }
            else
            {
                h2 = Step(h2, value);
            }
        }

        return unchecked((int)(h1 + (h2 * 0x5D588B65)));
    }

    private static uint Step(uint h, uint word) => unchecked(((h * 33) + (uint)((int)h >> 27)) ^ word);

    private static uint Fold(uint value) => (value >> 26) ^ (value & 0x3FFFFFF);

    private static string Wrap(string text) => string.Format(System.Globalization.CultureInfo.InvariantCulture, CustomLineFormat, text);
}
