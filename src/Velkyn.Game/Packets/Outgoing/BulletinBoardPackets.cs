using System.Text.Unicode;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>A request about one message of a bulletin board.</summary>
public abstract class BulletinBoardRequest : PacketWriter
{
    protected BulletinBoardRequest(byte command, uint board, uint message)
        : base(0x71)
    {
        WriteByte(command);
        WriteUInt(board);
        WriteUInt(message);
    }
}

/// <summary>Asks for the whole of a message.</summary>
public sealed class PBulletinBoardRequestMessage(uint board, uint message) : BulletinBoardRequest(0x03, board, message);

/// <summary>Asks for a message's author, subject and date.</summary>
public sealed class PBulletinBoardRequestMessageSummary(uint board, uint message) : BulletinBoardRequest(0x04, board, message);

/// <summary>Takes a message down.</summary>
public sealed class PBulletinBoardRemoveMessage(uint board, uint message) : BulletinBoardRequest(0x06, board, message);

/// <summary>Posts a message, as a reply unless the message answered is 0.</summary>
public sealed class PBulletinBoardPostMessage : BulletinBoardRequest
{
    public PBulletinBoardPostMessage(uint board, uint replyTo, string subject, string text)
        : base(0x05, board, replyTo)
    {
        string[] lines = text.Split('\n', StringSplitOptions.TrimEntries);
        int count = Math.Min(lines.Length, byte.MaxValue);
        WriteLine(subject);
        WriteByte((byte)count);
        foreach (string line in lines.AsSpan(0, count))
        {
            WriteLine(line);
        }
    }

    private void WriteLine(string line)
    {
        // The length byte counts the terminator too; a longer line is cut between two characters.
        Span<byte> bytes = stackalloc byte[byte.MaxValue - 1];
        Utf8.FromUtf16(line, bytes, out _, out int length);
        WriteByte((byte)(length + 1));
        WriteBytes(bytes[..length]);
        WriteByte(0);
    }
}
