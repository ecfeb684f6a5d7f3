/*
 * Handles packet 0xDF, which names one buff type and a count of entries. A count of zero removes
 * the buff; otherwise each entry sets it again with its duration and a tooltip built by ReadText.
 * Each change goes to the player and, when it is open, to the buff window.
 */
namespace Velkyn.Game.Packets.Incoming.Status;

/// <summary>Adds, renews and removes the player's buffs.</summary>
internal static class BuffHandler
{
    private const int BytesBeforeDuration = 12;

    public static void Register(PacketHandlers table) => table.Add(0xDF, BuffDebuff);

    private static void BuffDebuff(Packet p)
    {
        p.Skip(4);
        var type = (BuffIconType)p.ReadUShort();
        if (World.Player is not { } player || !BuffTable.TryGetGraphic(type, out ushort graphic))
        {
            return;
        }

        BuffGump? bar = UIManager.GetGump<BuffGump>();
        int count = p.ReadUShort();
        if (count == 0)
        {
            player.RemoveBuff(type);
            bar?.RemoveBuff(type);
        }

        // The count comes from the shard, so the loop also stops once the packet has no bytes
        // left.
        for (int i = 0; i < count && p.Remaining() > 0; i++)
        {
            p.Skip(BytesBeforeDuration);
            ushort seconds = p.ReadUShort();
            p.Skip(3);
            player.AddBuff(type, graphic, seconds, ReadText(p));
            bar?.AddBuff(type);
        }
    }

    /// <summary>
    /// All three numbers precede the three texts, so they are read first. A title "Bless" with
    /// description "Strength" and extra number 0 gives "Bless", a line break and "Strength" inside
    /// the left tags.
    /// </summary>
    private static string ReadText(Packet p)
    {
        uint titleNumber = p.ReadUInt(), descriptionNumber = p.ReadUInt(), extraNumber = p.ReadUInt();
        string title = ReadLine(p, titleNumber), description = ReadLine(p, descriptionNumber), extra = ReadLine(p, extraNumber);
        description = descriptionNumber == 0 || description.Length == 0 ? "" : "\n" + description;
        extra = extraNumber == 0 ? "" : string.IsNullOrWhiteSpace(extra) ? extra : "\n" + extra;
        return $"<left>{title}{description}{extra}</left>";
    }

    private static string ReadLine(Packet p, uint number)
    {
        p.Skip(2);
        return ClilocLoader.Instance.Translate((int)number, p.ReadUnicodeReversed(), capitalize: true) ?? "";
    }
}
