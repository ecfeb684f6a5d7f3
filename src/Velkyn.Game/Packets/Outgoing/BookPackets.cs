using System.Text;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Changes a book's title and author, in the older fixed form.</summary>
public sealed class PBookHeaderChangedOld : PacketWriter
{
    private const int TitleLength = 60;

    public PBookHeaderChangedOld(uint serial, string title, string author)
        : base(0x93)
    {
        WriteUInt(serial);
        WriteByte(0x00);
        WriteByte(0x01);
        WriteUShort(0);
        WriteASCII(title, TitleLength);
        WriteASCII(author, Fields.NameLength);
    }
}

/// <summary>Changes a book's title and author.</summary>
public sealed class PBookHeaderChanged : PacketWriter
{
    public PBookHeaderChanged(uint serial, string title, string author)
        : base(0xD4)
    {
        WriteUInt(serial);
        WriteUInt(0);
        WriteUShort((ushort)(title.Length + 1));
        WriteASCII(title, title.Length + 1);
        WriteUShort((ushort)(author.Length + 1));
        WriteASCII(author, author.Length + 1);
    }
}

/// <summary>Writes one page of a book; no lines at all make it blank.</summary>
public sealed class PBookPageData : PacketWriter
{
    private const int LinesPerPage = 8;

    public PBookPageData(uint serial, string?[]? lines, ushort page)
        : base(0x66)
    {
        lines ??= new string?[LinesPerPage];
        WriteUInt(serial);
        WriteUShort(1);
        WriteUShort(page);
        WriteUShort((ushort)lines.Length);
        foreach (string? line in lines)
        {
            WriteBytes(Encoding.UTF8.GetBytes(line ?? ""));
            WriteByte(0);
        }

        WriteByte(0);
    }
}

/// <summary>Asks for one page of a book.</summary>
public sealed class PBookPageDataRequest : PacketWriter
{
    private const ushort RequestMarker = 0xFFFF;

    public PBookPageDataRequest(uint serial, ushort page)
        : base(0x66)
    {
        WriteUInt(serial);
        WriteUShort(1);
        WriteUShort(page);
        WriteUShort(RequestMarker);
    }
}
