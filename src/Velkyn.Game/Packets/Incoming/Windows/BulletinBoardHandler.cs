/*
 * Serves one packet whose first byte selects opening a board, adding a message's summary line, or
 * showing a whole message. The board's serial follows in each case. Summaries and messages are
 * used only while that board's window is open, so the opening command must come first.
 */
using System.Text;
using Velkyn.Game.UI.Gumps.Reading;

namespace Velkyn.Game.Packets.Incoming.Windows;

/// <summary>The packet that opens a bulletin board and brings its headers and messages.</summary>
internal static class BulletinBoardHandler
{
    private const byte OpenCommand = 0;
    private const byte SummaryCommand = 1;
    private const byte MessageCommand = 2;
    private const int NameLength = 22;

    public static void Register(PacketHandlers table) => table.Add(0x71, BulletinBoardData);

    private static void BulletinBoardData(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        (byte command, uint serial) = (p.ReadByte(), p.ReadUInt());
        BulletinBoardGump? board = UIManager.GetGump<BulletinBoardGump>(serial);
        switch (command)
        {
            // The item must be in the world, as its Opened state is kept in step with the window.
            case OpenCommand when World.Items.Get(serial) is { } item:
                board?.Dispose();
                Point screen = UIManager.ScreenSize;
                string name = p.ReadUTF8StringSafe(NameLength);
                // Placed relative to the middle of the screen: at 1024 by 768 it opens at 267,
                // 179.
                var window = new BulletinBoardGump(serial, (screen.X >> 1) - 245, (screen.Y >> 1) - 205, name)
                {
                    OpenedByShard = UIManager.OpensUnasked(serial),
                };
                UIManager.Add(window);
                // Checked after Add, so the item records whether the window is still there.
                item.Opened = !window.IsDisposed;
                break;
            case SummaryCommand when board != null:
                uint message = p.ReadUInt();
                p.Skip(sizeof(uint));
                // The holes are evaluated left to right, so the three texts appear in wire order.
                board.AddBulletinObject(message, $"{ReadText(p)} - {ReadText(p)} - {ReadText(p)}");
                break;
            case MessageCommand when board != null:
                ShowMessage(p, serial);
                break;
        }
    }

    private static void ShowMessage(Packet p, uint board)
    {
        uint message = p.ReadUInt();
        (string poster, string subject, string time) = (p.ReadASCII(p.ReadByte()), ReadText(p), p.ReadASCII(p.ReadByte()));

        // The poster's looks: body and hue, then a graphic and a hue for each thing worn.
        p.Skip(sizeof(uint));
        // Four bytes for each thing worn: 3 of them skip 12 bytes. The message's lines start right
        // after.
        p.Skip(p.ReadByte() * sizeof(uint));

        var body = new StringBuilder();
        for (int lines = p.ReadByte(); lines > 0; lines--)
        {
            // A line of length 0 has no text to read and adds no line break.
            if (p.ReadByte() is > 0 and byte length)
            {
                body.Append(p.ReadUTF8StringSafe(length)).Append('\n');
            }
        }

        // The poster is matched by name, which decides whether the message opens as the player's
        // own.
        var variant = poster == World.Player?.Name ? BulletinBoardItem.Variant.ReadOwn : BulletinBoardItem.Variant.Read;
        string text = body.ToString().TrimStart();
        UIManager.Add(new BulletinBoardItem(board, message, poster, subject, time, text, variant)
        {
            Location = new Point(40, 40),
            OpenedByShard = UIManager.OpensUnasked(message),
        });
    }

    /// <summary>
    /// Reads the length byte first, then that much text.
    /// </summary>
    private static string ReadText(Packet p) => p.ReadUTF8StringSafe(p.ReadByte());
}
