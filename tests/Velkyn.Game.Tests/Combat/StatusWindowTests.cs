/*
 * Drives the status window, the buff bar and the party windows with packets and mouse actions,
 * then checks their texts, their bounds and what they send. ReceiveBuff builds the buff packets,
 * and Bench.Advance moves the time on which the countdowns depend. Waits of 400 ms between clicks
 * on the same control keep them from counting as a double click.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Game.UI.Gumps.Party;
using Velkyn.Game.UI.Gumps.Status;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Combat;

/// <summary>The status window's locks and corner, the buff bar and the party manifest.</summary>
public sealed class StatusWindowTests : IncomingFixture
{
    [Fact]
    public void An_unknown_lock_can_still_be_clicked_and_the_corner_swaps_unless_dragged()
    {
        StatusGumpBase window = Bench.Open(StatusGumpBase.AddStatusGump(10, 10));
        // The lock byte 0C holds two bits for each stat: 0C >> 2 & 3 gives dexterity 3, a value
        // beyond the known locks. The click must still lead on to lock 1.
        Bench.Receive("BF 000C 0019 02 00000001 00 0C");
        GumpPic dexterity = WindowBench.Find<GumpPic>(window).Single(icon => icon.Location == new Point(40, 102));
        Bench.Click(dexterity);
        AssertSent("BF 0007 001A 01 01");
        Assert.Equal((2438, 0f), (dexterity.Graphic, dexterity.Alpha));

        HitBox corner = WindowBench.Find<HitBox>(window).Last();
        // The drag moves the window from 10, 10 to 20, 10 without closing it, and the health bar
        // later opens at that new place.
        Bench.Drag(corner, 10, 0);
        Assert.False(window.IsDisposed);
        Bench.Advance(400);
        Bench.Click(corner);
        Assert.True(window.IsDisposed);
        Assert.Equal(new Point(20, 10), UIManager.GetGump<HealthBarGump>(1)?.Location);
    }

    [Fact]
    public void A_buff_counts_from_its_arrival_and_starts_anew_when_renewed()
    {
        // Icon 1000 gets no entry in the bar, so the single entry below belongs to 1001.
        ReceiveBuff(1000, 5);
        ReceiveBuff(1001, 5);
        Bench.Advance(2100);
        BuffGump bar = Bench.Open(new BuffGump(100, 100));
        // 5 s less 2.1 s leaves 2.9, shown as whole seconds cut down to 2.
        Assert.Equal("2", Assert.Single(bar.GetControls<BuffControlEntry>()).TimeLeft);

        ReceiveBuff(1001, 66);
        Bench.Step();
        BuffControlEntry entry = Assert.Single(bar.GetControls<BuffControlEntry>());
        // Slightly less than 66 s is left after the step, which makes 1 minute and 5 seconds; the
        // short form does not pad the seconds.
        Assert.Equal(("1:5", "<left>Hi</left>\nTime left: 00:01:05"), (entry.TimeLeft, entry.Tooltip));

        ReceiveBuff(1001, 1);
        Bench.Advance(1100);
        Assert.Empty(bar.GetControls<BuffControlEntry>());
        // A duration of 0 means no end: the entry stays, without a time.
        ReceiveBuff(1001, 0);
        Bench.Advance(1100);
        Assert.Equal("", Assert.Single(bar.GetControls<BuffControlEntry>()).TimeLeft);
    }

    [Fact]
    public void The_buff_bar_grows_away_from_its_strip_in_every_direction()
    {
        Bench.Profile.BuffBarTime = true;
        BuffGump bar = Bench.Open(new BuffGump(300, 300));
        foreach (int icon in (int[])[1001, 1002, 1003, 1005, 1006])
        {
            ReceiveBuff(icon, icon == 1001 ? 5400 : 100);
        }

        Bench.Step();
        Bench.Hover(bar.GetControls<BuffControlEntry>()[1]);
        Bench.Advance(1060);
        Bench.SavePicture("buff-bar");
        Point inTooltip = Platform.Input.Mouse.Position + new Point(60, 22);
        // Eight rows, from 4 above to 3 below, are searched for a pixel that isn't black, so the
        // test doesn't depend on the exact row of the text.
        Assert.Contains(Enumerable.Range(-4, 8), dy => Bench.Engine.Screenshot()[inTooltip.X, inTooltip.Y + dy] != 0xFF000000);
        Assert.Equal(new Rectangle(300, 300, 150, 58), bar.Bounds);

        Bench.ClickButton(bar, 0);
        // Growing upwards keeps the bottom edge: 259 + 141 = 400, and with one buff fewer 290 +
        // 110 = 400. Growing left keeps the right edge in the same way, and growing down keeps the
        // top.
        Assert.Equal(new Rectangle(300, 259, 56, 141), bar.Bounds);
        Receive("DF 0000 00000001 03E9 0000");
        Assert.Equal(new Rectangle(300, 290, 56, 110), bar.Bounds);

        Bench.Advance(400);
        Bench.ClickButton(bar, 0);
        Assert.Equal(new Rectangle(288, 290, 110, 58), bar.Bounds);
        Bench.Advance(400);
        Bench.ClickButton(bar, 0);
        Assert.Equal(new Rectangle(288, 290, 56, 118), bar.Bounds);
    }

    [Fact]
    public void A_grown_buff_bar_comes_back_with_its_strip_where_it_was()
    {
        BuffGump bar = Bench.Open(new BuffGump(300, 300));
        Bench.ClickButton(bar, 0);
        foreach (int icon in (int[])[1001, 1002, 1003, 1005, 1006])
        {
            ReceiveBuff(icon, 100);
        }

        Bench.Profile.Save([bar]);
        var grown = new Rectangle(300, 259, 56, 141);
        Assert.Equal(grown, bar.Bounds);
        Assert.Equal(grown, Bench.Open(Assert.Single(Bench.Profile.ReadGumps())).Bounds);

        // The keys are copied first, because RemoveBuff changes the collection that is being
        // walked. The saved layout then opens without buffs at 300 again, so it holds the strip's
        // place and not the grown bounds.
        foreach (BuffIconType type in Player.BuffIcons.Keys.ToArray())
        {
            Player.RemoveBuff(type);
        }

        Assert.Equal(new Rectangle(300, 300, 56, 100), Bench.Open(Assert.Single(Bench.Profile.ReadGumps())).Bounds);
    }

    [Fact]
    public void The_leader_kicks_invites_and_sets_looting_on_okay()
    {
        PartyGump window = Bench.Open(new PartyGump(10, 10, false));
        Bench.ClickButton(window, 4);
        Bench.Receive("BF 000F 0006 01 02 00000001 00000002");
        Bench.SavePicture("party-leader");
        // 15 meets an empty slot, 17 kicks serial 2 and 5 invites. 3 only changes the looting
        // choice, which is sent when 0 confirms and closes the window.
        foreach (int button in (int[])[15, 17, 5, 3, 0])
        {
            Bench.ClickButton(window, button);
        }

        Assert.Equal(
            ["You are not in a party.", "There is no one in that party slot."], Messages.Select(message => message.Text));
        AssertSent("BF 000A 0006 02 00000002", "BF 000A 0006 01 00000000", "BF 0007 0006 06 01");
        Assert.True(window.IsDisposed);
    }

    [Fact]
    public void Declining_tells_the_shard()
    {
        Bench.Profile.PartyInviteGump = true;
        Bench.Receive("BF 000A 0006 07 00000002");
        PartyInviteGump window = UIManager.GetGump<PartyInviteGump>()!;
        // The inviter, serial 2, was never added to the world, so a placeholder stands for the
        // name.
        Assert.Contains("[no-name]\n has invited you to join a party.", WindowBench.Texts(window));
        Bench.Click(WindowBench.Find<NiceButton>(window).Last());
        AssertSent("BF 000A 0006 09 00000002");
        Assert.True(window.IsDisposed);
    }

    /// <summary>
    /// Numbers go in as four hex digits, so icon 1001 becomes 03E9 and at most 65535 seconds fit.
    /// </summary>
    private static void ReceiveBuff(int icon, int seconds) => Receive(
        $"DF 0000 00000001 {icon:X4} 0001 0000 0000 0000 0000 00000000 {seconds:X4} 000000 000FEA1B 00000000 00000000"
        + "0000 6800 6900 0000  0000 0000  0000 0000");
}
