using Velkyn.Network;

namespace Velkyn.Assistant.Packets.Outgoing;

/// <summary>One text field of a gump answer.</summary>
public sealed record GumpTextEntry(ushort EntryID, string Text);

/// <summary>Answers a shard's gump with a button, the switches that are on and the texts typed.</summary>
public sealed class GumpResponse : PacketWriter
{
    // Before the lists: id, length, serial, type id, button and the two counts. Each switch takes 4 bytes, and each text
    // entry 4 before its characters of 2 bytes each.
    private const int HeadLength = 23;
    private const int SwitchLength = 4;
    private const int EntryHeadLength = 4;

    /// <summary>The texts, in order, cut to what the answer leaves them once its switches and entry heads are counted.</summary>
    public static List<GumpTextEntry> FitTexts(int switchCount, IReadOnlyList<GumpTextEntry> entries)
    {
        long room = (MaxLength - HeadLength - ((long)SwitchLength * switchCount) - ((long)EntryHeadLength * entries.Count)) / 2;
        var fitted = new List<GumpTextEntry>(entries.Count);
        foreach (GumpTextEntry entry in entries)
        {
            string text = Velkyn.Utility.StringHelper.CutTo(entry.Text, (int)Math.Clamp(room, 0, int.MaxValue));
            room -= text.Length;
            fitted.Add(text.Length == entry.Text.Length ? entry : entry with { Text = text });
        }

        return fitted;
    }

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
