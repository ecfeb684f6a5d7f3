using System.Text;
using Velkyn.Network;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class ObjectPropertyList
{
    /// <summary>Shared by every list, so that writing a line allocates nothing once it has grown to the longest text.</summary>
    private static byte[] _encodeBuffer = [];

    /// <summary>One property line: a localized text number and the arguments filled into it.</summary>
    public sealed class OPLEntry(int number, string args = "")
    {
        public int Number { get; set; } = number;

        public string Args { get; set; } = args;
    }

    /// <summary>The property list rebuilt for the client (0xD6): the shard's lines, then the assistant's, under the combined hash.</summary>
    public sealed class OPLPacket : PacketWriter
    {
        private const int InitialBody = 128;

        public OPLPacket(ObjectPropertyList list)
            : base(0xD6)
        {
            EnsureSize(InitialBody);
            WriteUShort(0x0001);
            WriteUInt(list.Owner.Serial);
            WriteByte(0);
            WriteByte(0);
            WriteUInt(list.Hash);

            if (list._content is { } entries)
            {
                foreach (OPLEntry line in entries)
                {
                    WriteLine(line.Number, line.Args);
                }
            }
            else if (list._shardLines is { } lines)
            {
                // Kept in the form this packet carries them.
                EnsureSize(lines.Length);
                WriteBytes(lines);
            }

            foreach (OPLEntry line in list.CustomContent)
            {
                WriteLine(line.Number, (line.Args.Length > 0 ? line.Args : " ") + "\t ");
            }

            WriteUInt(0);
        }

        private void WriteLine(int number, string text)
        {
            if (number == 0)
            {
                return;
            }

            int length = Encoding.Unicode.GetMaxByteCount(text.Length);
            if (_encodeBuffer.Length < length)
            {
                _encodeBuffer = new byte[length];
            }

            int written = Encoding.Unicode.GetBytes(text, _encodeBuffer);
            EnsureSize(6 + written);
            WriteUInt((uint)number);
            WriteUShort((ushort)written);
            WriteBytes(_encodeBuffer.AsSpan(0, written));
        }
    }

    /// <summary>Tells the client an entity's property hash (0xDC), so that it asks again when the hash is new to it.</summary>
    public sealed class OPLInfo : PacketWriter
    {
        public OPLInfo(uint serial, uint hash)
            : base(0xDC)
        {
            WriteUInt(serial);
            WriteUInt(hash);
        }
    }
}
