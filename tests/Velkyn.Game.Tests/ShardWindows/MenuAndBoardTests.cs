/*
 * Covers the item menus, web links and bulletin boards that a shard opens by packet, and the
 * answers the client sends back. A test feeds packets with Receive, acts on the resulting window
 * and compares the bytes with AssertSent. Board tests start with OpenBoard, because headers and
 * messages name a board that has to be open. Rows are compared in their order on the board, which
 * shows which header was sent last.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Objects;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Menus;
using Velkyn.Game.UI.Gumps.Reading;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.ShardWindows;

public sealed class MenuAndBoardTests : IncomingFixture
{
    /// <summary>
    /// Three entries, each a graphic, a hue and a name. The middle one, 3FFE, is the one without
    /// art.
    /// </summary>
    private const string Pictures = "7C 0000 00000002 0009 01 54 03 09C0 0000 01 61 3FFE 0000 01 62 09C1 0021 01 63";
    /// <summary>
    /// The first entry has graphic 0, and this packet opens a GrayMenuGump where the one above
    /// opens a MenuGump.
    /// </summary>
    private const string Texts = "7C 0000 00000002 0009 01 54 02 0000 0000 01 61 09C0 0000 01 62";

    [Fact]
    public void A_picture_keeps_its_number_when_one_before_it_has_no_art()
    {
        Receive(Pictures);
        Bench.Step();
        // The last picture shown is the second on the screen but the third entry, and it must be
        // answered as 0003 with its own graphic and hue.
        Bench.DoubleClick(WindowBench.Find<TextureControl>(UIManager.GetGump<MenuGump>()!).Last());
        AssertSent("7D 00000002 0009 0003 09C1 0021");

        Receive(Pictures);
        Bench.Step();
        // Closing by right click is answered too, with choice, graphic and hue all 0, so the shard
        // is not left waiting.
        Bench.Input.Click(110, 110, PointerButton.Right);
        AssertSent("7D 00000002 0009 0000 0000 0000");
        Assert.Null(UIManager.GetGump<MenuGump>());
    }

    /// <summary>
    /// Button 1 sends the picked entry, here number 2, and button 0 sends 0 even if one is picked.
    /// Button 1 with nothing picked closes the menu and sends nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 1, "7D 00000002 0009 0002 0000 0000")]
    [InlineData(true, 0, "7D 00000002 0009 0000 0000 0000")]
    [InlineData(false, 1)]
    public void A_text_menu_closes_only_by_its_buttons(bool picks, int button, params string[] sent)
    {
        Receive(Texts);
        GrayMenuGump menu = UIManager.GetGump<GrayMenuGump>()!;
        menu.GetControls<RadioButton>()[1].IsChecked = picks;
        Bench.Input.Click(menu.X + 10, menu.Y + 10, PointerButton.Right);
        Assert.False(menu.IsDisposed);

        Bench.ClickButton(menu, button);
        AssertSent(sent);
        Assert.True(menu.IsDisposed);
    }

    [Fact]
    public void Only_web_links_are_opened()
    {
        // The one good link comes last, so the refused ones before it must not use up the one link
        // a second that the next test checks. A link without a scheme is refused as well, and the
        // upper-case scheme comes out in lower case.
        foreach (string link in (string[])["file:///etc/passwd", "calc.exe", "www.example.org", "", "HTTPS://example.org/a"])
        {
            Receive([0xA5, 0, 0, .. System.Text.Encoding.ASCII.GetBytes(link)]);
        }

        Assert.Equal("https://example.org/a", Assert.Single(Bench.Engine.OpenedLinks).ToString());
    }

    [Fact]
    public void A_flood_of_links_opens_one_a_second()
    {
        Bench.Step(70);
        for (int link = 0; link < 100; link++)
        {
            Receive([0xA5, 0, 0, .. System.Text.Encoding.ASCII.GetBytes($"https://example.org/{link}")]);
        }

        // These steps carry the clock past the second that link 0 began. The next link opened is
        // the later one, so links 1 to 99 were dropped and not queued.
        Bench.Step(70);
        Receive([0xA5, 0, 0, .. "https://example.org/later"u8]);

        Assert.Equal(["https://example.org/0", "https://example.org/later"], Bench.Engine.OpenedLinks.Select(link => link.ToString()));
    }

    [Fact]
    public void A_header_sent_again_replaces_its_row()
    {
        BulletinBoardGump board = OpenBoard(0x40000001);
        Receive("71 0000 01 40000001 40000005 00000000 02 6100 02 6200 02 6300");
        Receive("71 0000 01 40000001 40000006 00000000 02 6100 02 7800 02 6300");
        // Message 5 comes a second time with a new subject. Its old row goes and the new one is
        // added at the end, after message 6, so the last row asks for message 5.
        Receive("71 0000 01 40000001 40000005 00000000 02 6100 02 7900 02 6300");
        Bench.Step(2);

        Assert.Equal(["B", "a - x - c", "a - y - c"], WindowBench.Texts(board));
        Bench.DoubleClick(WindowBench.Find<BulletinBoardObject>(board).Last());
        AssertSent("71 000C 03 40000001 40000005");
    }

    [Fact]
    public void A_board_keeps_its_most_headers_the_one_sent_longest_ago_going_first()
    {
        BulletinBoardGump board = OpenBoard(0x40000001);
        for (uint message = 1; message <= BulletinBoardGump.MostHeaders; message++)
        {
            Receive($"71 0000 01 40000001 {message:X8} 00000000 02 6100 02 6200 02 6300");
        }

        // The board is full, and sending message 1 again moves it to the end without dropping
        // another. The new message FFFF is then one too many, and 2, now sent longest ago, goes:
        // the rows run from 3 to 1 and FFFF.
        Receive("71 0000 01 40000001 00000001 00000000 02 6100 02 7800 02 6300");
        Receive("71 0000 01 40000001 0000FFFF 00000000 02 6100 02 7900 02 6300");
        Bench.Step(2);

        uint[] rows = [.. WindowBench.Find<BulletinBoardObject>(board).Select(row => row.LocalSerial)];
        Assert.Equal(BulletinBoardGump.MostHeaders, rows.Length);
        Assert.Equal([3u, 1u, 0xFFFFu], [rows[0], .. rows[^2..]]);
    }

    [Fact]
    public void Closing_a_board_leaves_the_reply_to_another_open()
    {
        BulletinBoardGump other = OpenBoard(0x40000002);
        BulletinBoardGump board = OpenBoard(0x40000001);
        Receive("71 0000 02 40000001 40000005 02 6100 02 6200 02 6300 00000000 01 00000000 02 00 02 6400");
        // Button 2 opens the reply, and the lookup below finds that window. Closing the other
        // board must not take it along, as it belongs to board 40000001.
        UIManager.GetGump<BulletinBoardItem>()!.OnButtonClick(2);
        other.Dispose();

        UIManager.GetGump<BulletinBoardItem>()!.OnButtonClick(0);
        // The reply names the message it answers, 40000005, and puts "RE: " before the subject
        // "b".
        AssertSent("71 0016 05 40000001 40000005 06 52453A206200 01 01 00");

        // A board lives as long as its item: removing the item closes the window.
        World.RemoveItem(World.Items.Get(0x40000001)!, forceRemove: true);
        Assert.True(board.IsDisposed);
    }

    [Fact]
    public void A_new_message_fits_the_smallest_game_window_with_its_Post_button()
    {
        BulletinBoardGump board = OpenBoard(0x40000001);
        Bench.Click(WindowBench.Find<HitBox>(board).Single());
        Bench.Step();
        BulletinBoardItem message = UIManager.GetGump<BulletinBoardItem>()!;

        // The bottom edge lies at 600, so the Post button can still be clicked.
        Assert.Equal((400, 600), (message.X, message.Bounds.Bottom));
        Bench.Click(Assert.Single(message.GetControls<Button>()));
        // A message that answers none gives 0 for the message it replies to, and the empty subject
        // is sent as its closing zero alone.
        AssertSent("71 0011 05 40000001 00000000 01 00 01 01 00");
    }

    [Theory]
    [InlineData(ClientVersion.CV_200, 6)]
    [InlineData(ClientVersion.CV_305D, 0)]
    public void The_players_own_message_can_be_removed_in_either_lettering(ClientVersion version, int valueDrop)
    {
        // Set before the board and the message are built, because the place of the text depends on
        // it: the author's name is at 46 for the older version and at 40 for the newer.
        Client.Version = version;
        OpenBoard(0x40000001);
        Receive("71 0000 01 40000001 40000005 00000000 04 41646100 05 4E65777300 05 4E6F6F6E00");
        Receive("71 0000 02 40000001 40000005 04 41646100 05 4E65777300 05 4E6F6F6E00 00000000 00 02 03 486900 04 416C6C00");
        Bench.Step(2);
        Bench.SavePicture($"board-{version}");
        BulletinBoardItem message = UIManager.GetGump<BulletinBoardItem>()!;

        Assert.Equal(40 + valueDrop, message.GetControls<Label>().Single(label => label.Text == "Ada").Y);
        // The message bears the player's own name, and its single button removes it.
        Bench.Click(Assert.Single(message.GetControls<Button>()));
        AssertSent("71 000C 06 40000001 40000005");
    }

    [Fact]
    public void A_held_arrow_scrolls_the_pictures_to_the_last_and_no_further()
    {
        Receive("7C 0000 00000002 0009 01 54 10" + string.Concat(Enumerable.Repeat(" 09C0 0000 01 61", 16)));
        Bench.Step();
        MenuGump menu = UIManager.GetGump<MenuGump>()!;
        ContainerHorizontal strip = menu.GetControls<ContainerHorizontal>()[0];

        // Pressed without a release, so the arrow stays held through the steps below.
        menu.GetControls<HitBox>()[1].InvokeMouseDown(default, MouseButtonType.Left);
        // Five steps more than the range has pixels, so the strip reaches its end and would run
        // past it if it were not stopped. The last picture then ends at 217.
        Bench.Step(strip.MaxValue + 5);

        Assert.True(strip.Value > 0);
        Assert.Equal(217, strip.Children[^1].Bounds.Right);
    }

    /// <summary>
    /// The board's item must be in the world before the packet names it, and it is put on the
    /// player's own tile. The returned window is taken to be open, so a refused board shows up as a
    /// failure in the calling test.
    /// </summary>
    private static BulletinBoardGump OpenBoard(uint serial)
    {
        World.GetOrCreateItem(serial).SetPosition(Player.X, Player.Y, 0);
        Receive($"71 0000 00 {serial:X8} {Name("B")}");
        return UIManager.GetGump<BulletinBoardGump>(serial)!;
    }
}
