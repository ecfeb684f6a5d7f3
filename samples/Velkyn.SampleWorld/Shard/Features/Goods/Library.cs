/*
 * Places two books on the square and serves their pages. Place adds an item, files its Book in
 * _books under the item's serial and gives it a Use action that sends the cover, and all pages if
 * it is writable. Packet 0x66 then asks for a page of the tale or writes one of the guest book,
 * while 0xD4 renames the guest book. What is written is kept in the Book objects in memory.
 */
using Velkyn.Network;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard.Features.Goods;

/// <summary>Two books on the square: a tale to read, and a guest book of two hundred pages that keeps what is written.</summary>
public sealed class Library : IShardFeature
{
    public const string TaleName = "village tale";
    public const string GuestBookName = "guest book";

    /// <summary>
    /// Sent in place of a line count when the client asks for a page instead of writing one.
    /// </summary>
    private const ushort RequestMarker = 0xFFFF;

    /// <summary>
    /// The outer array holds the pages and the inner ones their lines; an empty string leaves a
    /// blank line.
    /// </summary>
    private static readonly string[][] Tale =
    [
        [
            "Long ago a ferryman", "lost his way in the", "fog, and hung his", "lantern on an oar.", "",
            "It fell, and rolled", "ashore.",
        ],
        ["Where it came to rest", "he built a hut.", "", "Others saw the light", "and moored beside him."],
        ["They dug a well, and", "raised an inn, and", "named the place for", "the lantern's fall."],
        ["The End"],
    ];

    private readonly Dictionary<uint, Book> _books = [];

    public void Attach(ShardSession session)
    {
        session.EnteredWorld += () =>
        {
            Place(session, TaleName, 127, new Book("The Lantern's Fall", "Elowen", isWritable: false, Tale));
            // The 200 pages start out as the same empty array. That works because ReadPage
            // replaces a page's array as a whole and does not change its contents.
            Place(
                session, GuestBookName, 128, new Book("Guests", "", isWritable: true, [.. Enumerable.Repeat<string[]>([], 200)]));
        };
        session.On(0x66, packet => ReadPage(session, packet));
        session.On(0xD4, packet =>
        {
            if (_books.GetValueOrDefault(packet.ReadUInt()) is { IsWritable: true } book)
            {
                // After four unused bytes the tuple below reads from left to right, as the packet
                // is laid out: the length of the title, the title, the length of the author, the
                // author.
                packet.Skip(sizeof(uint));
                (book.Title, book.Author) = (packet.ReadASCII(packet.ReadUShort()), packet.ReadASCII(packet.ReadUShort()));
            }
        });
    }

    private static void SendPages(ShardSession session, uint serial, Book book, int first, int count)
    {
        ShardPacket packet = new ShardPacket(0x66).U32(serial).U16(count);
        // Pages are numbered from 1 in the packets and from 0 in the array, hence the subtraction.
        for (int number = first; number < first + count; number++)
        {
            string[] lines = book.Pages[number - 1];
            packet = lines.Aggregate(packet.U16(number).U16(lines.Length), (page, line) => page.Utf8Z(line));
        }

        session.Send(packet);
    }

    private void Place(ShardSession session, string name, int x, Book book)
    {
        ShardItem item = session.World.Add(new ShardItem(ItemGraphics.Book, name) { X = x, Y = 133 });
        _books[item.Serial] = book;
        item.Use = () =>
        {
            session.Send(new ShardPacket(0xD4).U32(item.Serial).U8(1).Bool(book.IsWritable).U16(book.Pages.Length)
                .Text16(book.Title).Text16(book.Author));

            // A writer's client asks for no page but the first.
            if (book.IsWritable)
            {
                SendPages(session, item.Serial, book, 1, book.Pages.Length);
            }
        };
    }

    private void ReadPage(ShardSession session, Packet packet)
    {
        (uint serial, _, int number, int lines) =
            (packet.ReadUInt(), packet.ReadUShort(), packet.ReadUShort(), packet.ReadUShort());
        // An unknown serial or a number outside 1 to the page count is dropped; page 0 would
        // otherwise become index -1.
        if (_books.GetValueOrDefault(serial) is not { } book || number < 1 || number > book.Pages.Length)
        {
            return;
        }

        // The guest book takes the sent lines as the new page and ignores a request, since its
        // pages went out when it was opened. The tale answers with the page whatever the line
        // count says, so it cannot be written to.
        if (book.IsWritable && lines != RequestMarker)
        {
            book.Pages[number - 1] = [.. Enumerable.Range(0, lines).Select(_ => packet.ReadUTF8StringSafe())];
        }
        else if (!book.IsWritable)
        {
            SendPages(session, serial, book, number, 1);
        }
    }

    private sealed class Book(string title, string author, bool isWritable, string[][] pages)
    {
        public string Title { get; set; } = title;

        public string Author { get; set; } = author;

        public bool IsWritable => isWritable;

        /// <summary>
        /// Hands out the array itself, which lets ReadPage store a new page in it.
        /// </summary>
        public string[][] Pages => pages;
    }
}
