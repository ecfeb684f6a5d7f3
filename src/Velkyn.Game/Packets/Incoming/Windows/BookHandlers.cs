/*
 * Opens book windows and fills them with the pages that the shard sends. OpenBook reads either
 * header form, then creates a window and requests page 1, or updates the window already open for
 * that serial. BookData later finds the window by serial and writes the lines into its BookLines,
 * so pages for a book that is not open are dropped.
 */
using Velkyn.Game.UI.Gumps.Reading;

namespace Velkyn.Game.Packets.Incoming.Windows;

/// <summary>The packets that open a book and fill its pages.</summary>
internal static class BookHandlers
{
    private const byte OldHeaderId = 0x93;
    private const int OldTitleLength = 60;

    public static void Register(PacketHandlers table)
    {
        table.Add(OldHeaderId, OpenBook);
        table.Add(0xD4, OpenBook);
        table.Add(0x66, BookData);
    }

    private static void OpenBook(Packet p)
    {
        bool isOld = p.ID == OldHeaderId;
        (uint serial, bool firstFlag, bool secondFlag) = (p.ReadUInt(), p.ReadBool(), p.ReadBool());
        ushort pageCount = p.ReadUShort();
        // The old header has the editable flag first, the new one second; both flags are read
        // either way.
        bool editable = isOld ? firstFlag : secondFlag;
        // Old headers have fixed-length fields, while new ones put a length before each string.
        string title = p.ReadUTF8StringSafe(isOld ? OldTitleLength : p.ReadUShort());
        string author = p.ReadUTF8StringSafe(isOld ? PacketFields.NameLength : p.ReadUShort());
        if (UIManager.GetGump<ModernBookGump>(serial) is not { } book)
        {
            UIManager.Add(new ModernBookGump(serial, pageCount, title, author, editable, isOld)
            {
                Location = new Point(100, 100),
                OpenedByShard = UIManager.OpensUnasked(serial),
            });
            NetClient.Socket.Send(new PBookPageDataRequest(serial, 1));
            return;
        }

        book.IsEditable = editable;
        book.SetTile(title, editable);
        book.SetAuthor(author, editable);
        book.UseNewHeader = !isOld;
        book.SetInScreen();
        book.BringOnTop();
    }

    private static void BookData(Packet p)
    {
        if (!World.InGame || UIManager.GetGump<ModernBookGump>(p.ReadUInt()) is not { } book)
        {
            return;
        }

        for (int pages = p.ReadUShort(); pages > 0; pages--)
        {
            int number = p.ReadUShort();
            if (number < 1 || number > book.BookPageCount)
            {
                Log.Error("BOOKGUMP: The server is sending a page number GREATER than the allowed number of pages in BOOK!");
                // The rows of a refused page stay unread, so the next page's start is unknown and
                // the loop must end. Pages already read are still shown.
                break;
            }

            // Pages count from 1: page 3 starts after two pages' worth of rows.
            ReadPage(p, book.BookLines.AsSpan((number - 1) * BookPages.RowsPerPage, BookPages.RowsPerPage));
        }

        book.ServerSetBookText();
    }

    private static void ReadPage(Packet p, Span<string> rows)
    {
        // Clears the page first, so a shorter text leaves no old lines behind.
        rows.Fill(string.Empty);
        int count = p.ReadUShort();
        for (int i = 0; i < count && p.Remaining() > 0; i++)
        {
            string line = ModernBookGump.IsNewBook ? p.ReadUTF8StringSafe() : p.ReadASCII();
            // Lines beyond the page's rows are read but not kept, so that the reader still reaches
            // the next page.
            if (i < rows.Length)
            {
                rows[i] = line;
            }
        }
    }
}
