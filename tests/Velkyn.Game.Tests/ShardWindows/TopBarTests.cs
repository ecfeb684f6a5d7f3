/*
 * Presses the top bar's buttons and checks which windows open, which requests go to the shard and
 * where the bar ends. OpenBar creates a bar and steps once, and the tests then click a button or
 * call OnButtonClick with its number. Client.Version has to be set before OpenBar, because the
 * buttons are chosen when the bar is built.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Game.UI.Gumps.Conferences;
using Velkyn.Game.UI.Gumps.Diagnostics;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.ShardWindows;

public sealed class TopBarTests : IncomingFixture
{
    /// <summary>
    /// For the last two kinds a second press hides the window but leaves it in UIManager; the
    /// others stay visible. In each case one window of the kind remains.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(MiniMapGump), true)]
    [InlineData(3, typeof(JournalGump), true)]
    [InlineData(4, typeof(VykChatGump), true)]
    [InlineData(6, typeof(WorldMapGump), true)]
    [InlineData(8, typeof(DebugGump), false)]
    [InlineData(9, typeof(NetworkStatsGump), false)]
    public void A_second_press_opens_no_second_window(int button, Type kind, bool staysVisible)
    {
        // Button 4 opens no window while chat is off, as the next test shows.
        VykChatManager.ChatIsEnabled = CHAT_STATUS.ENABLED;
        TopBarGump bar = OpenBar();

        Bench.Click(bar.GetControls<Button>().Last(candidate => candidate.ButtonID == button));
        bar.OnButtonClick(button);

        Assert.Equal(staysVisible, Assert.Single(UIManager.Gumps, kind.IsInstanceOfType).IsVisible);
    }

    [Fact]
    public void What_the_shard_must_open_is_asked_for()
    {
        TopBarGump bar = OpenBar();
        // Without a backpack and without chat these presses send nothing, and the bar stays the
        // single window.
        Array.ForEach([2, 4, 7], bar.OnButtonClick);
        AssertSent();
        Assert.Single(UIManager.Gumps);

        Item backpack = World.GetOrCreateItem(0x40000001);
        backpack.Layer = Layer.Backpack;
        World.PutInside(backpack, Player);
        // The answers come in the order pressed: the player's paperdoll, with the high bit set in
        // the serial, the backpack's double click, and the help request of 1 + 257 bytes. Button
        // 11 sends nothing and only shows a message.
        Array.ForEach([1, 2, 5, 11], bar.OnButtonClick);

        AssertSent("06 80000001", "06 40000001", "9B" + new string('0', 2 * 257));
        Assert.Equal("GlobalChat not implemented yet.", Assert.Single(Messages).Text);
    }

    /// <summary>
    /// The two versions lie on either side of the boundary: button 11 is there from 0x07004000 on.
    /// </summary>
    [Theory]
    [InlineData(0x07003FFF, 9)]
    [InlineData(0x07004000, 11)]
    public void The_last_button_came_with_a_later_version(int version, int lastButton)
    {
        Client.Version = (ClientVersion)version;
        TopBarGump bar = OpenBar();
        // The rightmost button is sought by place, not by order of creation; it ends 2 px before
        // the bar does.
        Button last = bar.GetControls<Button>().MaxBy(button => button.X)!;

        Assert.Equal((lastButton, bar.Width - 2), (last.ButtonID, last.Bounds.Right));
    }

    [Fact]
    public void Windows_that_are_given_no_place_open_clear_of_the_bar()
    {
        TopBarGump bar = OpenBar();
        Gump[] windows = [new VykChatGump(), new TipNoticeGump(0, "Tip"), new MapGump(2, 200, 200)];

        // Touching the bar's lower edge is allowed, overlapping it is not.
        Assert.All(windows, window => Assert.True(Bench.Open(window).Y >= bar.Bounds.Bottom));
    }

    private TopBarGump OpenBar()
    {
        TopBarGump.Create();
        Bench.Step();
        return UIManager.GetGump<TopBarGump>()!;
    }
}
