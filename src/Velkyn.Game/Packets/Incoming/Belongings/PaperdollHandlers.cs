/*
 * Shows what the shard sends about a character: the paperdoll with its title, and the profile
 * text. A paperdoll that is already open is updated in place and raised, while an open profile is
 * closed and built anew. Both windows are found again through the character's serial.
 */
namespace Velkyn.Game.Packets.Incoming.Belongings;

/// <summary>Opens a character's paperdoll and profile.</summary>
public static class PaperdollHandlers
{
    private const int TitleLength = 60;
    private const byte CanLiftFlag = 0x02;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x88, OpenPaperdoll);
        table.Add(0xB8, CharacterProfile);
    }

    public static void OpenPaperdoll(Packet p)
    {
        if (World.Mobiles.Get(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        mobile.Title = p.ReadASCII(TitleLength);
        bool canLift = (p.ReadByte() & CanLiftFlag) != 0;
        if (UIManager.GetGump<PaperDollGump>(mobile.Serial) is not { } window)
        {
            // Reopens where this character's window was last cached, or at (100, 100) if no
            // position is known.
            Point place = UIManager.GetGumpCachePosition(mobile.Serial, out Point left) ? left : new Point(100, 100);
            var paperdoll = new PaperDollGump(mobile.Serial, canLift) { OpenedByShard = UIManager.OpensUnasked(mobile.Serial) };
            UIManager.OpenAt(paperdoll, place);
            return;
        }

        // Must run before CanLift is overwritten, or the change could not be seen. An invalidation
        // already pending is kept.
        window.InvalidateContents |= window.CanLift != canLift;
        window.CanLift = canLift;
        window.UpdateTitle(mobile.Title);
        window.SetInScreen();
        window.BringOnTop();
    }

    public static void CharacterProfile(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        uint serial = p.ReadUInt();
        (string header, string footer, string body) = (p.ReadASCII(), p.ReadUnicode(), p.ReadUnicode());
        UIManager.Close(UIManager.GetGump<ProfileGump>(ProfileGump.WindowSerial(serial)));
        UIManager.Add(new ProfileGump(serial, header, footer, body, canEdit: serial == World.Player?.Serial)
        {
            OpenedByShard = UIManager.OpensUnasked(serial),
        });
    }
}
