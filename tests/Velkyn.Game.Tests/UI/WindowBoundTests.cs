/*
 * Opens more windows than UIManager.MostWindows allows, then checks which were disposed and what
 * was sent to the shard. A window counts as the player's when the client opened it itself or a
 * GameActions call asked for it before its packet arrived; a packet on its own makes it the
 * shard's. OpenThePlayersWindows prepares windows of the first kind, while Layout and Opening
 * write packets for the second. Bench.TakeSent also empties the record of sent packets, so it has
 * to be called just before the part being measured.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Reading;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.UI;

/// <summary>Past the bound on open windows, the shard's windows close before the player's, and are answered as they go.</summary>
public sealed class WindowBoundTests : IncomingFixture
{
    private const uint Pack = 0x40000001;
    /// <summary>
    /// All gumps built by Layout share this sender, so the gump id is what tells them apart.
    /// </summary>
    private const uint Sender = 2;

    public WindowBoundTests()
    {
        // The backpack must be in the world and on the player before OpenThePlayersWindows
        // double-clicks it.
        Item backpack = World.GetOrCreateItem(Pack);
        (backpack.Graphic, backpack.Layer) = (0x0E75, Layer.Backpack);
        World.PutInside(backpack, Player);
    }

    [Theory]
    [InlineData("gumps")]
    [InlineData("maps")]
    [InlineData("containers")]
    [InlineData("paperdolls")]
    [InlineData("dyes")]
    [InlineData("profiles")]
    public void A_flood_of_the_shards_windows_leaves_the_players_own_open(string kind)
    {
        // Opened first, these are the backmost windows, so closing purely by age would take them
        // before any of the flood.
        Control[] own = OpenThePlayersWindows();
        for (uint step = 1; step <= 1000; step++)
        {
            Receive(Opening(kind, step));
        }

        Bench.Step();
        Assert.True(own.All(window => !window.IsDisposed), kind);
        Assert.Equal(UIManager.MostWindows, UIManager.Gumps.Count);
        // The shard's windows fill whatever room the player's leave, so the limit is used in full.
        Assert.Equal(UIManager.MostWindows - own.Length, UIManager.Gumps.Count(window => window.BelongsToShard));
    }

    [Fact]
    public void Each_gump_closed_for_room_is_answered_as_closed_by_the_right_button()
    {
        OpenThePlayersWindows();
        // Drops what opening the player's windows sent, leaving only the replies to closed gumps.
        Bench.TakeSent();
        for (uint id = 1; id <= 1000; id++)
        {
            Receive(Layout(id, "{ resizepic 0 0 5054 100 100 }"));
        }

        // Four of the player's windows and the newest 124 gumps stay open, so the first 876 gumps were closed in turn.
        string[] replies = [.. Enumerable.Range(1, 876).Select(id => $"B1 00 17 00 00 00 02 {Spaced(id)} 00 00 00 00 00 00 00 00 00 00 00 00")];
        // Comparing the whole list checks the order as well: one reply for each closed gump,
        // oldest first, and nothing for those still open.
        Assert.Equal(replies, Bench.TakeSent());
        Assert.NotNull(UIManager.GetGump<Gump>(Sender));
    }

    [Fact]
    public void Only_with_none_of_the_shards_windows_left_does_one_of_the_players_close_for_room()
    {
        Control[] own = OpenThePlayersWindows();
        // These fill the remaining room exactly, so the next window of either kind forces one to
        // close.
        Gump[] more = [.. Enumerable.Range(0, UIManager.MostWindows - own.Length).Select(_ => Open(new Gump(0, 0)))];

        // One gump of the shard's and all the others the player's: the gump is what goes, though it has only just come.
        Receive(Layout(7, "{ resizepic 0 0 5054 100 100 }"));
        Assert.Null(UIManager.GetGump<Gump>(Sender));
        Assert.True(own.Concat(more).All(window => !window.IsDisposed));

        // With no window of the shard's left to give up, the backmost of the player's goes: the
        // paperdoll, which was opened first and is own[0].
        UIManager.Add(new JournalGump());
        Assert.True(own[0].IsDisposed);
        Assert.Equal(UIManager.MostWindows, UIManager.Gumps.Count);
    }

    [Fact]
    public void A_container_that_the_shard_opened_unasked_closes_before_the_one_the_player_opened()
    {
        World.GetOrCreateItem(0x40000002).Graphic = World.GetOrCreateItem(0x40000003).Graphic = 0x0E75;
        // The double click comes before the packet and is what marks this container as asked for.
        // The other container gets no such call.
        GameActions.DoubleClick(0x40000003);
        Receive("24 40000003 003C 007D");

        // Opened again unasked, it stands in for the player's window and stays the player's.
        Receive("24 40000003 003C 007D");
        Receive("24 40000002 003C 007D");
        // The two containers and these journals come to one more than the limit, so one container
        // must close. Age alone would pick 0x40000003, the older.
        for (int i = 0; i < UIManager.MostWindows - 1; i++)
        {
            UIManager.Add(new JournalGump());
        }

        Assert.Null(UIManager.GetGump<ContainerGump>(0x40000002));
        Assert.NotNull(UIManager.GetGump<ContainerGump>(0x40000003));
    }

    [Fact]
    public void A_message_the_player_asked_to_read_stays_while_one_the_shard_showed_unasked_closes()
    {
        World.GetOrCreateItem(0x40000009).SetPosition(Player.X, Player.Y, 0);
        GameActions.DoubleClick(0x40000009);
        Receive($"71 0000 00 40000009 {Name("B")}");
        Receive("71 0000 01 40000009 40000005 00000000 02 6100 02 6200 02 6300");
        Bench.Step(2);
        // Double-clicking the entry on the board asks for message 0x40000005. The packet for
        // 0x40000006 that follows answers no request.
        Bench.DoubleClick(WindowBench.Find<BulletinBoardObject>(UIManager.GetGump<BulletinBoardGump>(0x40000009)!).Single());
        Receive("71 0000 02 40000009 40000005 02 6100 02 6200 02 6300 00000000 00 01 02 6400");
        Receive("71 0000 02 40000009 40000006 02 7900 02 6200 02 6300 00000000 00 01 02 6400");
        // The board, the two messages and these journals exceed the limit by one, so only the
        // unasked message has to go.
        for (int i = 0; i < UIManager.MostWindows - 2; i++)
        {
            UIManager.Add(new JournalGump());
        }

        BulletinBoardItem read = Assert.Single(UIManager.Gumps.OfType<BulletinBoardItem>(), window => !window.IsDisposed);
        // The messages differ in their first text, "a" against "y", so finding "a" proves that the
        // one left is the one asked for.
        Assert.Contains("a", WindowBench.Texts(read));
        Assert.NotNull(UIManager.GetGump<BulletinBoardGump>(0x40000009));
    }

    [Fact]
    public void A_flood_of_gumps_past_the_bound_closes_none_of_the_assistants_buttons()
    {
        AssistantMacroButtonGump[] buttons = [.. Enumerable.Range(0, 1000).Select(i => new AssistantMacroButtonGump($"macro {i}", i % 40, 300))];
        foreach (AssistantMacroButtonGump button in buttons)
        {
            UIManager.Add(button);
        }

        // Twice the limit arrives, and the shard's gumps still fill it completely. The thousand
        // buttons are thus neither closed nor counted towards it.
        for (uint id = 1; id <= 2 * UIManager.MostWindows; id++)
        {
            Receive(Layout(id, "{ resizepic 0 0 5054 100 100 }"));
        }

        Assert.Equal(UIManager.MostWindows, UIManager.Gumps.Count(window => window.BelongsToShard));
        Assert.DoesNotContain(buttons, button => button.IsDisposed);
    }

    /// <summary>Each of the shard's windows that waits for an answer, made the backmost window, and what goes out as it closes for room.</summary>
    [Theory]
    [InlineData("{ resizepic 0 0 5054 100 100 }", "B1 00 17 00 00 00 02 00 00 00 09 00 00 00 00 00 00 00 00 00 00 00 00")]
    [InlineData(
        "{ checkbox 0 0 210 211 1 5 }{ textentry 0 30 100 20 0 3 0 }",
        "B1 00 1F 00 00 00 02 00 00 00 09 00 00 00 00 00 00 00 01 00 00 00 05 00 00 00 01 00 03 00 00")]

    // The player cannot close it, and none of its buttons is a cancel: whatever went out would be a choice not made.
    [InlineData("{ resizepic 0 0 5054 100 100 }{ noclose }")]
    [InlineData("7C 0000 00000002 0009 01 54 01 09C0 0000 01 61", "7D 00 00 00 02 00 09 00 00 00 00 00 00")]
    [InlineData("7C 0000 00000002 0009 01 54 01 0000 0000 01 61", "7D 00 00 00 02 00 09 00 00 00 00 00 00")]
    [InlineData("AB 0000 00000007 04 09 0000 01 01 00000014 0000")]
    [InlineData("AB 0000 00000007 04 09 0000 00 01 00000014 0000", "AC 00 0D 00 00 00 07 09 00 00 00 01 00")]
    public void A_window_of_the_shards_closed_for_room_answers_as_the_player_dismissing_it(string opening, params string[] answer)
    {
        // A row starting with a brace is a gump layout and is wrapped in a packet with id 9; any
        // other row is already a packet.
        Receive(opening.StartsWith('{') ? Layout(9, opening) : opening);
        Bench.Step();
        Bench.TakeSent();
        // The shard's window is the backmost and the only one of its kind, so the last of these
        // journals pushes it out.
        for (int i = 0; i < UIManager.MostWindows; i++)
        {
            UIManager.Add(new JournalGump());
        }

        // A row without an answer gives an empty array, which requires that nothing at all was
        // sent.
        Assert.Equal(answer, Bench.TakeSent());
        Assert.DoesNotContain(UIManager.Gumps, window => window.BelongsToShard);
    }

    /// <summary>The paperdoll, the backpack, the journal and the status window, opened as the player opens them.</summary>
    private Control[] OpenThePlayersWindows()
    {
        // Each request comes before the packet that answers it; in the other order the window
        // would count as the shard's. The order of opening also matters, as callers rely on the
        // paperdoll being the backmost and the first in the array.
        GameActions.OpenPaperdoll(WindowBench.PlayerSerial);
        Receive($"88 {WindowBench.PlayerSerial:X8} {new string('0', 120)} 02");
        GameActions.DoubleClick(Pack);
        Receive($"24 {Pack:X8} 003C 007D");
        JournalGump.Open();
        UIManager.Add(StatusGumpBase.AddStatusGump(100, 100));
        Bench.Step();
        return
        [
            UIManager.GetGump<PaperDollGump>(WindowBench.PlayerSerial)!, UIManager.GetGump<ContainerGump>(Pack)!,
            UIManager.GetGump<JournalGump>()!, StatusGumpBase.GetStatusGump()!,
        ];
    }

    /// <summary>The packet of one step of a flood, with what it names put in the world.</summary>
    private static string Opening(string kind, uint step)
    {
        // Each step has serials of its own, so each packet opens a new window instead of renewing
        // an earlier one. Step 1000 gives item 0x400013E8, clear of the backpack's 0x40000001.
        uint item = 0x40001000 + step, mobile = 0x1000 + step;
        World.GetOrCreateItem(item).Graphic = 0x0E75;
        World.GetOrCreateMobile(mobile).Graphic = 0x0190;
        // The last arm serves "paperdolls", but a misspelt kind would land there too without
        // failing.
        return kind switch
        {
            "gumps" => Layout(step, "{ resizepic 0 0 5054 100 100 }"),
            "maps" => $"90 {item:X8} 139D 0000 0000 0100 0100 00C8 00C8",
            "containers" => $"24 {item:X8} 003C 007D",
            "dyes" => $"95 {item:X8} 0000 0FAB",
            "profiles" => $"B8 0000 {mobile:X8} 00 0000 0000",
            _ => $"88 {mobile:X8} {new string('0', 120)} 02",
        };
    }

    /// <summary>A gump of the sender's with this id.</summary>
    private static string Layout(uint id, string layout)
    {
        // The length field counts bytes, which in ASCII equals the characters: the 30 of "{
        // resizepic 0 0 5054 100 100 }" are written as 001E.
        byte[] text = System.Text.Encoding.ASCII.GetBytes(layout);
        return $"B0 0000 {Sender:X8} {id:X8} 00000000 00000000 {text.Length:X4} {Convert.ToHexString(text)} 0000";
    }

    private static Gump Open(Gump window)
    {
        UIManager.Add(window);
        return window;
    }

    /// <summary>
    /// Writes the highest byte first, as the replies carry it: 876 becomes 00 00 03 6C.
    /// </summary>
    private static string Spaced(int id) => WindowBench.Hex([(byte)(id >> 24), (byte)(id >> 16), (byte)(id >> 8), (byte)id]);
}
