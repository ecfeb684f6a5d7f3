using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>The item and equipment commands, macro text in, the shard's bytes and the player's messages out.</summary>
public sealed class ItemCommandTests : IDisposable
{
    private readonly ClientVersion _version = Client.Version;
    private readonly MacroBench _bench;

    public ItemCommandTests()
    {
        Wire.UseVersion((ClientVersion)0x07000000);
        _bench = new MacroBench();
        Populate();
    }

    /// <summary>A macro; the packets the shard gets, as hex; the messages the player reads, as "tick: [hue] text".</summary>
    public static TheoryData<string, string[], string[]> UsingItems => new()
    {
        // The first ore of the bag that has the colour, though one without it comes first.
        { "usetype 0x19B9 0x44 backpack", ["06 40 00 00 04"], [] },
        // A recorded -1 means any colour, and gives no conversion error.
        { "usetype 0xEED -1 ground 2", ["06 40 00 00 10"], [] },
        { "usetype 0xEED any ground 0", [], ["0: [32] Script Error: Couldn't find '0xEED'"] },
        { "@usetype 0xEEF", [], [] },
        { "usetype 0x19B9 any 0x40000999", [], ["0: [32] Script Error: Couldn't find source '0x40000999'", "0: [32] Script Error: Couldn't find '0x19B9'"] },
        { "usetype 0x19B9 any 0x40000010", [], ["0: [32] Script Error: Source '0x40000010' is not a container!", "0: [32] Script Error: Couldn't find '0x19B9'"] },
        { "usetype", [], ["0: [32] Usage: usetype (graphic) [color] [source] [range]"] },
        { "useobject backpack", ["06 40 00 00 01"], [] },
        { "useobject 0x80000000", [], ["0: [32] 'invalid serial' - useobject"] },
        { "useonce 0x19B9 0x44", ["06 40 00 00 04"], [] },
        { "useonce 0x1F03", [], ["0: [32] 'Couldn't find item with graphic '0x1F03'' - useonce"] },
        { "clickobject 0x100", ["09 00 00 01 00"], [] },
        { "rename 0x100 'Grim'", ["75 00 00 01 00 47 72 69 6D 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00 00"], [] },
        { "rename 0x100", [], ["0: [32] Usage: rename (serial) ('new name')"] },
        { "bandage 0x40000010", ["06 40 00 00 06"], [] },
        { "clearuseonce\nclearusequeue\nautoloot", [], [] },
    };

    public static TheoryData<string, string[], string[]> MovingItems => new()
    {
        { "moveitem 0x40000010 ground", [], ["0: [32] Usage: moveitem (serial) (destination) [(x y z)] [amount]"] },
        // Lift 20 of the fifty, drop on the ground (no container) at 100, 200, 0, grid 0.
        { "moveitem 0x40000010 ground 100 200 0 20", ["07 40 00 00 10 00 14", "08 40 00 00 10 00 64 00 C8 00 00 FF FF FF FF"], [] },
        // An amount as the third argument is not read: the whole stack goes, to no place in the bag.
        { "moveitem 0x40000010 0x40000002 5", ["07 40 00 00 10 00 32", "08 40 00 00 10 FF FF FF FF 00 00 40 00 00 02"], [] },
        { "moveitem 0x40000010 0x40000002 0 0 0", ["07 40 00 00 10 00 32", "08 40 00 00 10 FF FF FF FF 00 00 40 00 00 02"], [] },
        // Any puts it back where it is: the bag's ore into the bag at 60, 70; the worn sword, with no container, on the ground.
        { "moveitem 0x40000003 any 60 70 0", ["07 40 00 00 03 00 01", "08 40 00 00 03 00 3C 00 46 00 00 40 00 00 02"], [] },
        { "moveitem 0x40000005 any 99 98 0", ["07 40 00 00 05 00 01", "08 40 00 00 05 00 63 00 62 00 00 FF FF FF FF"], [] },
        { "moveitem 0x40000999 backpack", [], ["0: [32] 'invalid item '0x40000999'' - moveitem"] },
        { "moveitem 0x40000010 0", [], ["0: [32] 'invalid destination '0x00000000'' - moveitem"] },
        // From the ground at 101, 101, 0 moved by 1, -1, 5.
        { "moveitemoffset 0x40000010 ground 1 -1 5", ["07 40 00 00 10 00 32", "08 40 00 00 10 00 66 00 64 05 00 FF FF FF FF"], [] },
        // The source narrows the search: the chest's ore, first in the world, is left alone for the bag's.
        { "movetype 0x19B9 0x40000002 backpack", ["07 40 00 00 03 00 01", "08 40 00 00 03 FF FF FF FF 00 00 40 00 00 01"], [] },
        { "movetype 0x19B9 any backpack 0 0 0 0x44", ["07 40 00 00 04 00 01", "08 40 00 00 04 FF FF FF FF 00 00 40 00 00 01"], [] },
        { "movetype 0x1F03 any backpack", [], ["0: [32] 'item not found' - movetype"] },
        { "movetype 0 any backpack", [], ["0: [32] 'invalid graphic '0x0'' - movetype"] },
        // The bag's first ore, at 30, 40 inside it, moved to the ground at the bag's world place, the player's, moved by 2, 0, 0.
        { "movetypeoffset 0x19B9 0x40000002 ground 2 0 0", ["07 40 00 00 03 00 01", "08 40 00 00 03 00 66 00 64 00 00 FF FF FF FF"], [] },
        { "movetypeoffset 0x19B9 0x40000002 ground", [], ["0: [32] Usage: movetypeoffset (graphic) (source) (destination) [(x y z)] [color] [amount] [range]"] },
        // The recorder's lines play back: the bag's first ore into the pack at 30, 40, the coins on the ground moved by 1, 0, 0.
        { "usetype 0x19B9 -1 0x40000001", ["06 40 00 00 03"], [] },
        { "movetype 0x19B9 0x40000002 0x40000001 30 40 0 -1 1", ["07 40 00 00 03 00 01", "08 40 00 00 03 00 1E 00 28 00 00 40 00 00 01"], [] },
        { "movetypeoffset 0xEED 'world' 'ground' 1 0 0 -1 50", ["07 40 00 00 10 00 32", "08 40 00 00 10 00 66 00 65 00 00 FF FF FF FF"], [] },
        { "moveitem 0x40000010 'ground' 100 200 0 50", ["07 40 00 00 10 00 32", "08 40 00 00 10 00 64 00 C8 00 00 FF FF FF FF"], [] },
        // A food by name onto the orc, with no pause; an item as the target does nothing.
        { "feed 0x100 0x9D0", ["07 40 00 00 09 00 01", "08 40 00 00 09 FF FF FF FF 00 00 00 00 01 00"], [] },
        { "feed 0x40000010 0x9D0", [], [] },
        { "feed 0x100 0x1F03", [], ["0: [32] No valid food found"] },
    };

    public static TheoryData<string, string[], string[]> Equipment => new()
    {
        { "clearhands LEFT", [], ["0: [32] Usage: clearhands ('left'/'right'/'both')"] },
        // The sword in hand goes into the backpack, the undress bag of a list-less item.
        { "clearhands both", ["07 40 00 00 05 00 01", "08 40 00 00 05 FF FF FF FF 00 00 40 00 00 01"], [] },
        { "togglehands right", ["07 40 00 00 05 00 01", "08 40 00 00 05 FF FF FF FF 00 00 40 00 00 01"], [] },
        { "togglehands", [], ["0: [32] Usage: togglehands ('left'/'right')"] },
        { "dress 'nosuch'", [], ["0: [32] 'nosuch not found' - dress"] },
        { "bandageself", ["06 40 00 00 06"], [] },
        { "toggleautoloot\ntoggleautoloot", [], ["0: [63] AutoLoot Enabled", "1: [89] AutoLoot Disabled"] },
        { "equipitem 0x40000009 1", [], [] },
        { "equipitem 0x40000009", [], ["0: [32] Usage: equipitem (serial) (layer)"] },
    };

    [Theory]
    [MemberData(nameof(UsingItems))]
    [MemberData(nameof(MovingItems))]
    [MemberData(nameof(Equipment))]
    public void Runs_an_item_command_against_the_world_model(string macro, string[] sent, string[] shown)
    {
        Play(macro);
        _bench.Tick(3);

        Assert.Equal(sent, Sent());
        Assert.Equal(shown, Shown());
    }

    [Fact]
    public void Movetype_names_the_source_the_destination_and_the_item_it_cannot_move()
    {
        Play("movetype 0x19B9 0x40000002 0x40000999");
        _bench.Tick();

        // The item's text is its tile-data name and its serial.
        string item = CindervaneObjects.FindItem(0x40000003)!.Name + " 0x40000003";
        Assert.Equal([$"0: [32] 'invalid source '0x40000002' or destination '0x40000999' for item '{item}'' - movetype"], Shown());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Without_bandages_even_a_quiet_bandage_warns_the_player()
    {
        CindervaneObjects.FindItem(0x40000006)!.Container = CindervaneObjects.FindItem(0x40000008);
        Play("@bandage 0x100\nbandageself");
        _bench.Tick(2);

        Assert.Equal(["0: [53] No bandages found", "1: [53] No bandages found"], Shown());
        Assert.Empty(Sent());
    }

    [Fact]
    public void Togglescavenger_flips_the_scavenger_switch()
    {
        bool before = Velkyn.Assistant.Automation.Agents.Scavenger.Enabled;
        Play("togglescavenger");
        Assert.NotEqual(before, Velkyn.Assistant.Automation.Agents.Scavenger.Enabled);
        Play("togglescavenger");
        Assert.Equal(before, Velkyn.Assistant.Automation.Agents.Scavenger.Enabled);
    }

    [Fact]
    public void A_use_pauses_the_macro_for_the_action_delay()
    {
        CindervaneObjects.Settings.ActionDelay = 100;
        Play("useobject backpack\nnote after");
        _bench.Tick(8);

        // 100 ms of frames of 16 ms: the seventh frame is the first after the pause.
        Assert.Contains("7: note after", _bench.Events);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_bandage_with_a_serial_answers_its_own_cursor_only(bool cursorAlreadyUp)
    {
        if (cursorAlreadyUp)
        {
            _bench.Assistant.Receive(Wire.Hex("6C 00 00 00 00 05 01 00 00 00 00 00 00 00 00 00 00 00 00"));
        }

        Play("bandage 0x100");
        _bench.Tick();
        Assert.Equal(["06 40 00 00 06"], Sent());

        _bench.Assistant.SentToServer.Clear();
        _bench.Assistant.Receive(Wire.Hex("6C 00 00 00 00 07 01 00 00 00 00 00 00 00 00 00 00 00 00"));
        _bench.Assistant.Receive(Wire.Hex("6C 00 00 00 00 08 01 00 00 00 00 00 00 00 00 00 00 00 00"));
        _bench.Tick();

        // A cursor up before the bandage and one after its own are left to their owners; the bandage's gets the orc at
        // his place and body.
        Assert.Equal(["6C 00 00 00 00 07 00 00 00 01 00 00 67 00 68 00 00 00 11"], Sent());
    }

    [Fact]
    public void Waits_for_the_contents_of_the_container_or_goes_on_after_the_timeout()
    {
        Play("waitforcontents 0x40000002 5000\nnote arrived\nwaitforcontents 0x40000008 100\nnote timedout");
        _bench.Tick(3);
        Assert.DoesNotContain(_bench.Events, e => e.EndsWith("arrived", StringComparison.Ordinal));

        // One ore inside the bag: serial, graphic, offset, amount, x, y, grid, container, hue.
        _bench.Assistant.Receive(Wire.Hex("3C 00 19 00 01 40 00 00 03 19 B9 00 00 01 00 1E 00 28 00 40 00 00 02 00 00"));
        _bench.Tick(2);
        Assert.Contains("5: note arrived", _bench.Events);

        _bench.Tick(8);
        Assert.Contains("13: note timedout", _bench.Events);
    }

    [Fact]
    public void A_contents_packet_shorter_than_its_count_is_read_as_far_as_it_goes()
    {
        Play("waitforcontents 0x40000002 5000\nnote arrived");
        _bench.Tick();

        // Two items announced, one and a half sent: the whole one is in the awaited bag, the torn one is left unread.
        _bench.Assistant.Receive(Wire.Hex("3C 00 22 00 02 40 00 00 03 19 B9 00 00 01 00 1E 00 28 00 40 00 00 02 00 00 40 00 00 04 19 B9 00 00 01"));
        _bench.Tick(2);
        Assert.Contains(_bench.Events, e => e.EndsWith("note arrived", StringComparison.Ordinal));
    }

    [Fact]
    public void A_stopped_wait_for_contents_leaves_nothing_to_the_next_run()
    {
        Play("waitforcontents 0x40000002 5000");
        _bench.Tick();
        ScriptManager.StopScript();
        Play("waitforcontents 0x40000008 5000\nnote arrived");
        _bench.Tick();

        // The bag's contents answer the stopped run's wait, not this one's.
        _bench.Assistant.Receive(Wire.Hex("3C 00 19 00 01 40 00 00 03 19 B9 00 00 01 00 1E 00 28 00 40 00 00 02 00 00"));
        _bench.Tick(2);
        Assert.DoesNotContain(_bench.Events, e => e.EndsWith("arrived", StringComparison.Ordinal));

        _bench.Assistant.Receive(Wire.Hex("3C 00 19 00 01 40 00 00 07 19 B9 00 00 01 00 1E 00 28 00 40 00 00 08 00 00"));
        _bench.Tick(2);
        Assert.Contains(_bench.Events, e => e.EndsWith("note arrived", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(0xFFFFFFFFu)]
    [InlineData(0u)]
    public void Togglemounted_asks_for_a_mount_when_none_is_chosen_then_rides_it(uint stored)
    {
        CindervaneObjects.Settings.MountSerial = stored;
        Play("togglemounted\nnote done");

        // The own cursor, for objects only, shows on the client; the macro waits for the answer.
        Assert.Contains(_bench.Assistant.SentToClient, packet => WindowBench.Hex(packet) == "6C 00 7F FF FF FF 00 00 00 00 00 00 00 00 00 00 00 00 00");
        _bench.Tick(3);
        Assert.DoesNotContain(_bench.Events, e => e.EndsWith("done", StringComparison.Ordinal));

        _bench.Assistant.Send(Wire.Hex("6C 00 7F FF FF FF 00 00 00 01 00 00 67 00 68 00 00 00 11"));
        _bench.Tick(2);

        Assert.Equal(0x100u, CindervaneObjects.Settings.MountSerial);
        Assert.Equal(["06 00 00 01 00"], Sent());
        Assert.Contains(_bench.Events, e => e.EndsWith("note done", StringComparison.Ordinal));
    }

    [Fact]
    public void Togglemounted_ends_when_the_question_is_cancelled_and_a_stop_takes_the_cursor_down()
    {
        Play("togglemounted\nnote done");
        _bench.Tick();
        _bench.Assistant.Send(Wire.Hex("6C 00 7F FF FF FF 03 00 00 00 00 FF FF FF FF 00 00 00 00"));
        _bench.Tick(2);
        Assert.Contains(_bench.Events, e => e.EndsWith("note done", StringComparison.Ordinal));
        Assert.Equal(0xFFFFFFFFu, CindervaneObjects.Settings.MountSerial);

        Play("togglemounted");
        _bench.Tick();
        ScriptManager.StopScript();

        // The cursor is cancelled on the client, and a late answer chooses nothing.
        Assert.Contains(_bench.Assistant.SentToClient, packet => WindowBench.Hex(packet) == "6C 00 7F FF FF FF 03 00 00 00 00 00 00 00 00 00 00 00 00");
        _bench.Assistant.Send(Wire.Hex("6C 00 7F FF FF FF 00 00 00 01 00 00 67 00 68 00 00 00 11"));
        Assert.Equal(0xFFFFFFFFu, CindervaneObjects.Settings.MountSerial);
    }

    [Fact]
    public void The_mount_key_runs_togglemounted_asking_first_and_riding_on_the_next_press()
    {
        Velkyn.Assistant.Automation.HotKeys.PlayFunc("actions.togglemounted");
        Assert.Contains(_bench.Assistant.SentToClient, packet => WindowBench.Hex(packet) == "6C 00 7F FF FF FF 00 00 00 00 00 00 00 00 00 00 00 00 00");
        _bench.Assistant.Send(Wire.Hex("6C 00 7F FF FF FF 00 00 00 01 00 00 67 00 68 00 00 00 11"));

        Velkyn.Assistant.Automation.HotKeys.PlayFunc("actions.togglemounted");
        Assert.Equal(["06 00 00 01 00"], Sent());
    }

    [Fact]
    public void Togglemounted_forgets_a_mount_it_cannot_find()
    {
        CindervaneObjects.Settings.MountSerial = 0x200;
        Play("togglemounted");
        _bench.Tick();

        Assert.Equal(["0: [32] 'Mount not found' - togglemounted"], Shown());
        Assert.Equal(0xFFFFFFFFu, CindervaneObjects.Settings.MountSerial);
    }

    [Fact]
    public void Dressconfig_remembers_what_the_player_wears_and_undress_takes_it_off()
    {
        Play("dressconfig\nundress");
        _bench.Tick(3);

        Assert.Equal(["07 40 00 00 05 00 01", "08 40 00 00 05 FF FF FF FF 00 00 40 00 00 01"], Sent());
    }

    public void Dispose()
    {
        _bench.Dispose();
        Wire.UseVersion(_version);
    }

    private static void Play(string macro)
    {
        MacroBench.Add("test", macro);
        ScriptManager.PlayScript("test", fromScript: false);
    }

    private string[] Sent() => [.. _bench.Assistant.SentToServer.Select(static packet => WindowBench.Hex(packet))];

    /// <summary>The messages shown, without the announcements of the run's start and end.</summary>
    private string[] Shown() =>
        [.. _bench.Events.Where(e => e.Contains(": [", StringComparison.Ordinal) && !e.EndsWith("Running Script", StringComparison.Ordinal) && !e.EndsWith("Script Ended", StringComparison.Ordinal))];

    /// <summary>
    /// The player at 100, 100 with a pack holding a bag of two ores (the second of hue 0x44), a bandage and an apple, and
    /// a sword in hand; a chest of ore on the ground, first in the world; an orc at 103, 104; fifty coins at 101, 101.
    /// </summary>
    private static void Populate()
    {
        PlayerData player = CindervaneObjects.Player!;
        player.Body = 0x190;
        player.Position = new Point3D(100, 100, 0);
        VykItem chest = Item(0x40000008, 0xE42, null);
        chest.Position = new Point3D(90, 90, 0);
        Item(0x40000007, 0x19B9, chest);
        VykItem pack = Item(0x40000001, 0xE75, player);
        pack.Layer = Layer.Backpack;
        VykItem bag = Item(0x40000002, 0xE76, pack);
        Item(0x40000003, 0x19B9, bag).Position = new Point3D(30, 40, 0);
        Item(0x40000004, 0x19B9, bag).Hue = 0x44;
        Item(0x40000006, 0x0E21, pack);
        Item(0x40000009, 0x9D0, pack);
        Item(0x40000005, 0x13B9, player).Layer = Layer.RightHand;
        VykItem stack = Item(0x40000010, 0xEED, null);
        (stack.Amount, stack.Position) = (50, new Point3D(101, 101, 0));
        CindervaneObjects.AddMobile(new VykMobile(0x100) { Body = 0x11, Position = new Point3D(103, 104, 0) });
    }

    private static VykItem Item(uint serial, ushort graphic, object? container)
    {
        var item = new VykItem(serial) { ItemID = graphic, Amount = 1 };
        CindervaneObjects.AddItem(item);
        item.Container = container;
        return item;
    }
}
