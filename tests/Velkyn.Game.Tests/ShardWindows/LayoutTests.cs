/*
 * Checks how a shard's layout text becomes a Gump, and how that window is answered, rebuilt or
 * refused. Receive sends a whole packet, so it also covers the announced lengths, while Create
 * hands the text straight to ServerGumps.CreateGump. Both use sender 2 and window kind 9 at (16,
 * 32), so a second layout sent while the first window is open rebuilds that window, and a test
 * that wants a new one has to dispose it first.
 */
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Layouts;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.ShardWindows;

public sealed class LayoutTests : IncomingFixture
{
    /// <summary>
    /// In hex, after the length field: sender 2, kind 9, and the place (16, 32).
    /// </summary>
    private const string Header = "0000 00000002 00000009 00000010 00000020";

    // "{ page 1 }" in a stored zlib block.
    private const string Packed = "7801 01 0A00 F5FF 7B20706167652031207D 12520327";

    /// <summary>
    /// Its words are separated by single spaces, which the mutation test relies on when it splits
    /// the text and swaps words. Text numbers 0 and 1 stand for the "first" and "second" that
    /// Create passes.
    /// </summary>
    private const string EveryCommand =
        "{ page 0 }{ noresize }{ mastergump 1 }{ resizepic 0 0 5054 300 200 }{ checkertrans 5 5 290 190 }"
        + "{ gumppictiled 9 9 99 3 2101 }{ gumppic 10 20 105 hue=17 class=VirtueGumpItem }{ tilepic 60 20 3821 }"
        + "{ itemproperty 77 }{ tilepichue 90 20 3821 33 }{ page 1 }{ button 10 170 1153 1155 1 0 7 }{ tooltip 1042971 @a b@ }"
        + "{ buttontileart 50 170 2443 2443 0 2 0 3821 0 4 4 }{ group }{ radio 10 70 208 209 1 3 }{ endgroup }"
        + "{ checkbox 40 70 210 211 1 4 }{ text 70 70 0 0 }{ croppedtext 9 90 40 20 0 1 }{ htmlgump 150 20 120 40 1 1 1 }"
        + "{ xmfhtmlgump 150 60 120 40 #1051000 1 2 }{ xmfhtmlgumpcolor 150 99 99 20 1051001 0 0 32767 }"
        + "{ xmfhtmltok 150 120 120 20 0 0 0 1042971 @x@ }{ textentry 10 120 99 20 0 5 0 }"
        + "{ textentrylimited 10 140 99 20 0 6 1 4 }{ nomove }{ noclose }{ nodispose }";

    /// <summary>
    /// The tests compare tooltips, so the client feature that covers them is set before a layout is
    /// built.
    /// </summary>
    public LayoutTests() => World.ClientFeatures.SetFlags(CharacterListFlags.CLF_PALADIN_NECROMANCER_TOOLTIPS);

    [Fact]
    public void A_plain_layout_is_answered_with_its_entries_cut_before_their_zero()
    {
        string layout = WindowBench.Hex(
            "{ button 0 0 1153 1155 1 0 7 }{ textentry 0 30 90 20 0 5 0 }{ checkbox 40 0 210 211 1 4 }"u8);
        // The entry announces four characters, the third of them zero. The box takes "Hi", and the
        // answer below gives its length as 2.
        Receive($"B0 {Header} 0059 {layout} 0001 0004 0048 0069 0000 0058");
        Gump window = UIManager.GetGump<Gump>(2)!;
        // The text entry sets the size: 90 wide, and 30 + 20 = 50 high.
        Assert.Equal(new Rectangle(16, 32, 90, 50), window.Bounds);

        Bench.ClickButton(window, 7);
        AssertSent("B1 0023 00000002 00000009 00000007 00000001 00000004 00000001 0005 0002 0048 0069");
        Assert.True(window.IsDisposed);
    }

    /// <summary>
    /// Packed is 21 bytes and its length field counts itself too: 21 + 4 = 25, or 0x19. It unpacks
    /// to 10 bytes, and announcing 0x40 is still accepted. Refused are a huge unpacked or packed
    /// length, a packed length of 3 that cannot hold its own field, bytes that are no zlib data, a
    /// huge count of texts, a text announced longer than the packet, and an empty layout.
    /// </summary>
    [Theory]
    [InlineData($"DD {Header} 00000019 0000000A {Packed} 00000000", true)]
    [InlineData($"DD {Header} 00000019 00000040 {Packed} 00000000", true)]
    [InlineData($"DD {Header} 00000019 7FFFFFFF {Packed} 00000000", false)]
    [InlineData($"DD {Header} 7FFFFFFF 0000000A {Packed} 00000000", false)]
    [InlineData($"DD {Header} 00000003 0000000A {Packed} 00000000", false)]
    [InlineData($"DD {Header} 00000006 0000000A FFFF 00000000", false)]
    [InlineData($"DD {Header} 00000019 0000000A {Packed} FFFFFFFF 00000019 0000000A {Packed}", false)]
    [InlineData($"B0 {Header} 0004 70616765 0001 0009 0041", false)]
    [InlineData($"B0 {Header} 0000 0000", false)]
    public void Announced_sizes_are_checked(string packet, bool opens)
    {
        Receive(packet);
        Assert.Equal(opens, UIManager.GetGump<Gump>(2) != null);
    }

    [Fact]
    public void Every_command_has_its_effect()
    {
        Gump window = Create(EveryCommand)!;

        Assert.Equal((false, false, false), (window.CanMove, window.CanCloseWithRightClick, window.CanCloseWithEsc));
        // The half alpha falls on the background, which stands before checkertrans. The button
        // comes after it and keeps 0.
        Assert.Equal([0.5f, 0f], [window.Children[0].Alpha, window.GetControls<Button>()[0].Alpha]);
        // In layout order: the virtue picture, the serial of itemproperty, and the numbered text
        // filled with "a b", which a tooltip capitalises. Controls without a tooltip are dropped
        // by OfType.
        Assert.Equal<object>(["Seeker of Kindness", 77u, "A B"], window.Children.Select(child => child.Tooltip).OfType<object>());
        // The first text comes from the list given to Create, the next two from numbered texts,
        // where a leading # is accepted, and the last from the argument between the @ signs.
        Assert.Equal(["second", "Patience", "Candour", "x"], window.FindControls<HtmlControl>().Select(html => html.Text));
        // The limited entry has a limit of 4, so "second" is cut to "seco". The first box gets the
        // keyboard.
        Assert.Equal(
            [("first", true), ("seco", false)],
            window.FindControls<StbTextBox>().Select(box => (box.Text, box.HasKeyboardFocus)));
        Assert.Equal(1, window.GetControls<RadioButton>()[0].GroupIndex);
    }

    [Fact]
    public void A_second_layout_rebuilds_the_window_where_it_stands()
    {
        Gump window = Create("{ resizepic 0 0 5054 300 200 }")!;
        window.Location = new Point(70, 80);

        // The first tooltip has no control before it and adds nothing; the two after the picture
        // are joined by a line break. The text command lacks a number and the last command is
        // unknown, and neither leaves a child.
        Assert.Same(
            window,
            Create("{ tooltip 1051000 }{ gumppic 0 0 105 }{ tooltip 1051000 }{ tooltip 1051001 }{ text 1 2 3 }{ what }"));
        Assert.Equal(new Rectangle(70, 80, 44, 44), window.Bounds);
        Assert.Equal("Patience\nCandour", Assert.Single(window.Children).Tooltip);
    }

    [Fact]
    public void A_window_left_open_is_rebuilt_in_place_however_many_others_were_left_since()
    {
        Gump window = Create("{ resizepic 0 0 5054 300 200 }")!;
        // Together with the place of kind 9 these are one more than are remembered, so a place has
        // to be forgotten. The open window must be found all the same, and the oldest of the
        // others is gone at the end.
        for (uint other = 1; other <= UIManager.MostRememberedPlaces; other++)
        {
            UIManager.SavePosition(0x1000 + other, new Point(5, 5));
        }

        Assert.Same(window, Create("{ gumppic 0 0 105 }"));
        Assert.Single(UIManager.Gumps.OfType<Gump>(), open => open.ServerSerial == 9 && !open.IsDisposed);
        Assert.False(UIManager.GetGumpCachePosition(0x1001, out _));
    }

    [Fact]
    public void A_mutated_layout_costs_at_most_its_own_window()
    {
        string[] junk =
            ["", "x", "-1", "0", "65535", "2147483647", "-2147483648", "99999999999", "0x", "@", "{", "}", "\n", "hue=", ","];
        // The fixed seed gives the same layouts on each run, so a failing round can be repeated.
        var random = new Random(11);
        int built = 0;
        for (int round = 0; round < 600; round++)
        {
            string[] words = EveryCommand.Split(' ');
            // One to three words are swapped, as the upper bound is exclusive.
            for (int count = random.Next(1, 4); count > 0; count--)
            {
                words[random.Next(words.Length)] = junk[random.Next(junk.Length)];
            }

            Gump? window = Create(string.Join(' ', words));
            // A refused layout returns null, and then no window may be registered for the sender
            // either.
            Assert.Same(window, UIManager.GetGump<Gump>(2));
            built += window == null ? 0 : 1;
            Bench.Step();
            // Closed so that the next round builds a new window instead of rebuilding this one.
            window?.Dispose();
        }

        // Guards the test itself: were nearly all layouts refused, or nearly all accepted, the
        // rounds would prove little.
        Assert.InRange(built, 100, 500);
    }

    private static Gump? Create(string layout) => ServerGumps.CreateGump(2, 9, 16, 32, layout, ["first", "second"]);
}
