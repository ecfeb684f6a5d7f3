using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Packets;

/// <summary>A shard that sends one packet over and over costs no more for each than for the first.</summary>
public sealed class RepeatedPacketTests : IncomingFixture
{
    private const int Repeats = 500;

    /// <summary>What the packets allocate after the first, in bytes for each.</summary>
    private static long AllocatedByEach(params string[] packets)
    {
        Array.ForEach(packets, Receive);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < Repeats; i++)
        {
            Array.ForEach(packets, Receive);
        }

        return (GC.GetAllocatedBytesForCurrentThread() - before) / (Repeats * packets.Length);
    }

    [Fact]
    public void A_spellbook_filled_again_keeps_its_spells_and_makes_no_new_ones()
    {
        const string All = "BF 0000 001B 0001 40000010 0EFA 0001 FFFFFFFF FFFFFFFF";

        // A spell object for each spell each time, some kilobytes, would wait in the pool until the client ends.
        Assert.InRange(AllocatedByEach(All), 0, 256);
        Assert.Equal(Enumerable.Range(1, 64), World.Items.Get(0x40000010)!.Contents.Select(spell => (int)spell.Amount));

        Receive("BF 0000 001B 0001 40000010 0EFA 0001 05000000 00000080");
        Assert.Equal([1, 3, 64], World.Items.Get(0x40000010)!.Contents.Select(spell => (int)spell.Amount));
    }

    private static string Menu(uint owner) => $"BF 0000 0014 0002 {owner:X8} FF" + string.Concat(Enumerable.Repeat("002DC6F2 0007 0000", 255));

    [Fact]
    public void Of_many_context_menus_in_one_frame_only_the_last_is_built_and_answers_for_its_object()
    {
        // Each menu built would be 255 texts and their pictures, thrown away unseen by the next.
        Assert.InRange(AllocatedByEach(Menu(2)), 0, 16 << 10);
        Receive(Menu(3));
        Bench.Step();

        var menu = (PopupMenuGump)UIManager.PopupMenu!;
        Assert.Single(UIManager.Gumps, window => window is PopupMenuGump);
        Bench.TakeSent();
        Bench.Click(WindowBench.Find<HitBox>(menu).First());
        AssertSent("BF 000B 0015 00000003 0007");
    }

    [Fact]
    public void A_click_in_the_frame_that_a_newer_context_menu_arrives_never_answers_for_the_menu_it_replaced()
    {
        Receive(Menu(2));
        Bench.Step();
        HitBox entry = WindowBench.Find<HitBox>(UIManager.PopupMenu!).First();
        Bench.Input.MoveMouse(entry.ScreenCoordinateX + 5, entry.ScreenCoordinateY + 5);
        Bench.Step();
        Bench.TakeSent();

        // Pressed on the old menu, released after the new one came: the entry pressed belongs to a menu that is gone.
        Bench.Input.MouseDown();
        Bench.Step();
        Receive(Menu(3));
        Bench.Input.MouseUp();
        Bench.Step();
        AssertSent();

        // Pressed and released after the new one came: the new one lies where the old one was.
        Receive(Menu(4));
        Bench.Input.MouseDown();
        Bench.Input.MouseUp();
        Bench.Step();
        AssertSent("BF 000B 0015 00000004 0007");
    }

    [Fact]
    public void A_backpack_opened_again_and_again_in_one_frame_leaves_one_window_where_the_first_was()
    {
        Item pack = World.GetOrCreateItem(0x40000001);
        (pack.Graphic, pack.Layer) = (0x0E75, Layer.Backpack);
        World.PutInside(pack, Player);
        Receive("24 40000001 003C 007D");
        ContainerGump first = UIManager.GetGump<ContainerGump>(0x40000001)!;
        first.Location = new Point(200, 150);

        // The windows replaced would stay listed until the update, and each search of the list would pass them all.
        for (int i = 0; i < Repeats; i++)
        {
            Receive("24 40000001 003C 007D");
        }

        ContainerGump window = Assert.Single(UIManager.Gumps.OfType<ContainerGump>());
        Assert.Equal((false, new Point(200, 150)), (window.IsDisposed, window.Location));
    }

    [Fact]
    public void Entering_the_world_again_and_again_makes_the_map_anew_without_a_new_table_of_its_blocks()
    {
        string enter = "1B 00000001 00000000 0191 0080 0080 0000 04" + new string('0', 38);

        // The map's table has a slot for each block of the facet: megabytes for each entry, for the collector to clear.
        Assert.InRange(AllocatedByEach(enter), 0, 256 << 10);
        Assert.Equal((0x80, 0x80, 0), (Player.X, Player.Y, World.MapIndex));
        Assert.IsType<Objects.Tiles.Land>(World.Map!.GetTile(0x80, 0x80));
    }
}
