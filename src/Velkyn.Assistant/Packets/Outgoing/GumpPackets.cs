using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>One text field of a gump answer.</summary>
public sealed record GumpTextEntry(ushort EntryID, string Text);

/// <summary>Answers a shard's gump with a button, the switches that are on and the texts typed.</summary>
public sealed class GumpResponse : PacketWriter
{
    public GumpResponse(uint serial, uint tid, int bid, IReadOnlyList<int> switches, IReadOnlyList<GumpTextEntry> entries)
        : base(0xB1)
    {
        WriteUInt(serial);
        WriteUInt(tid);
        WriteUInt((uint)bid);
        WriteUInt((uint)switches.Count);
        foreach (int id in switches)
        {
            WriteUInt((uint)id);
        }

        WriteUInt((uint)entries.Count);
        foreach (GumpTextEntry entry in entries)
        {
            WriteUShort(entry.EntryID);
            WriteUShort((ushort)entry.Text.Length);
            WriteUnicode(entry.Text, entry.Text.Length);
        }
    }
}
