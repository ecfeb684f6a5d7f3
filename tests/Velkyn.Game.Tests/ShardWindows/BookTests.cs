/*
 * Feeds book packets to the client, works the book window with mouse and keyboard, and checks the
 * requests and changes it sends back. Most tests begin with Open, which delivers a header and
 * checks the first page request; pages then arrive as 66 packets. The first spread shows page 1
 * alone and later ones two pages, so spread 2 holds pages 2 and 3. Each page has eight lines, and
 * BookLines holds the lines of all pages in a row.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Reading;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.ShardWindows;

public sealed class BookTests : IncomingFixture
{
    [Fact]
    public void A_reader_asks_for_the_pages_of_each_spread()
    {
        ModernBookGump book = Open(pages: 10, editable: false);
        // The window stands at (100, 100), so the click points are written as that corner plus a
        // place inside it; this one turns the page.
        Bench.Input.Click(100 + 385, 100 + 28);
        AssertSent("66 000D 40000001 0001 0002 FFFF", "66 000D 40000001 0001 0003 FFFF");

        book.SetActivePage(99);
        // Ten pages make six spreads, 10 / 2 + 1, so 99 is cut down to 6. The last spread has only
        // page 10 to ask for.
        Assert.Equal(6, book.ActivePage);
        AssertSent("66 000D 40000001 0001 000A FFFF");
    }

    [Fact]
    public void Pages_that_arrive_one_by_one_keep_their_place()
    {
        ModernBookGump book = Open(pages: 4, editable: false);
        // Ten lines arrive for a page of eight: "h" is the eighth, and "i" and "j" are dropped.
        Receive("66 0000 40000001 0001 0001 000A 6100 6200 00 00 00 00 00 6800 6900 6A00");
        // The second page in this packet is number 5 of a book of four, which is refused with a
        // logged error while page 3 is kept.
        Receive("66 0000 40000001 0002 0003 0001 6300 0005 0001 6400");

        Assert.StartsWith("BOOKGUMP", Assert.Single(Bench.TakeErrors()));
        // Eight lines for page 1, eight empty ones for page 2, then "c" and the rest of pages 3
        // and 4: 32 lines with 31 breaks between them.
        Assert.Equal("a\nb\n\n\n\n\n\nh\n" + new string('\n', 8) + "c" + new string('\n', 15), PageBox(book).Text);
    }

    [Fact]
    public void Only_what_was_changed_is_sent()
    {
        ModernBookGump book = Open(pages: 6, editable: true);
        Receive("66 0000 40000001 0001 0003 0002 6100 6200");
        book.SetActivePage(2);
        Bench.Input.Click(100 + 223 + 100, 100 + 34 + 30);
        Bench.Input.Type("c");
        // Turning away from the spread sends its changed page, whole with all eight lines; page 2
        // was not touched and is not sent.
        book.SetActivePage(1);
        AssertSent("66 0021 40000001 0001 0003 0008 610A00 62630A00 0A00 0A00 0A00 0A00 0A00 0A00 00");

        Bench.Advance(500);
        Bench.Input.Click(100 + 150, 100 + 70);
        Bench.Input.Type("!");
        Bench.Input.Click(100 + 300, 100 + 100, PointerButton.Right);
        // Closing sends the header alone, since only the title changed. The length 3 counts "T!"
        // and its closing zero.
        AssertSent("D4 0014 40000001 00000000 0003 542100 0002 4100");
        Assert.True(book.IsDisposed);
    }

    [Theory]
    [InlineData(ClientVersion.CV_200, false)]
    [InlineData(ClientVersion.CV_305D, true)]
    public void A_book_with_the_old_header_is_answered_with_it(ClientVersion version, bool isUtf8)
    {
        // The version must be set before the header arrives, as it decides how the text bytes are
        // read.
        Client.Version = version;
        Receive($"93 40000001 01 00 0002 {Name("T")} {Name("")} {Name("A")}");
        AssertSent("66 000D 40000001 0001 0001 FFFF");
        ModernBookGump book = UIManager.GetGump<ModernBookGump>()!;
        Receive("66 0000 40000001 0001 0001 0002 4F6C6420776F72647300 C3A900");
        // C3 A9 is "é" in UTF-8, so only the newer version may read it as that one letter.
        Assert.Equal(("Old words\n", isUtf8), (book.BookLines[0], book.BookLines[1] == "é\n"));

        Bench.Step();
        Bench.Input.Click(100 + 150, 100 + 170);
        Bench.Input.Type("b");
        Bench.SavePicture($"book-{version}");
        book.SetActivePage(2);
        AssertSent($"93 40000001 00 01 0000 {Name("T")} {Name("")} {Name("Ab")}");

        Receive($"93 40000001 00 01 0002 {Name("U")} {Name("")} {Name("A")}");
        AssertSent();
        // A second header for the same serial updates the open window and takes away editing; it
        // neither opens another nor sends a reply.
        Assert.Same(book, UIManager.GetGump<ModernBookGump>());
        Assert.False(book.IsEditable);
    }

    [Fact]
    public void Deleted_text_does_not_come_back()
    {
        ModernBookGump book = Open(pages: 2, editable: true);
        PageBox(book).Text = new string('m', 40) + "\n\n\n\n\n\n\nsecret";
        // The long word is wrapped over several lines, and a wrapped line carries no break of its
        // own; joined, the first three give the word and its single break.
        Assert.DoesNotContain('\n', book.BookLines[0]);
        Assert.Equal(new string('m', 40) + "\n", string.Concat(book.BookLines[..3]));

        PageBox(book).Text = "a";
        // All 16 lines of the two pages are compared, so a leftover of the longer text on any of
        // them would fail.
        Assert.Equal(["a\n", .. Enumerable.Repeat("", 15)], book.BookLines);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(ushort.MaxValue)]
    public void A_long_book_is_written_to_its_last_page(int pages)
    {
        ModernBookGump book = Open(pages, editable: true);
        // 1600 lines fill 200 pages of eight, which is the whole of the shorter book and the start
        // of the longer one.
        Array.Fill(book.BookLines, "all work", 0, 1600);
        book.ServerSetBookText();
        Bench.Input.Click(100 + 230, 100 + 40);
        Bench.Input.Press(SDL_Keycode.SDLK_LCTRL, SDL_Keycode.SDLK_END);
        Bench.Input.Type("!");

        Assert.Equal(book.MaxPage, book.ActivePage);
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
        // Leaving the last spread is what sends the changed page, expected with its number and
        // eight lines: 200 gives 00C8 0008.
        book.SetActivePage(100);
        Bench.SavePicture("long-book");
        Assert.Contains($"400000010001{pages:X4}0008", Assert.Single(Bench.TakeSent()).Replace(" ", ""));
    }

    private static StbPageTextBox PageBox(ModernBookGump book) => WindowBench.Find<StbPageTextBox>(book).Single();

    private ModernBookGump Open(int pages, bool editable)
    {
        // The page count goes in as four hexadecimal digits, and the lengths of title and author
        // count the closing zero: "T" is 0002 5400.
        Receive($"D4 0000 40000001 01 {(editable ? "01" : "00")} {pages:X4} 0002 5400 0002 4100");
        AssertSent("66 000D 40000001 0001 0001 FFFF");
        Bench.Step();
        return UIManager.GetGump<ModernBookGump>()!;
    }
}
