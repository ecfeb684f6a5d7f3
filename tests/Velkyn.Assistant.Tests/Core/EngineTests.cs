/*
 * Drives the assistant's engine from both ends: packets and events enter through the installed
 * header's callbacks, and the results are read from the world model, the filter list and what the
 * install records as sent. Much of that state is static, such as the engine instance, the filters,
 * the packet registry and the player, so the fresh install made for each test is what resets it.
 * Tests that change the game client's own statics, its version or its world, restore or clear them
 * in a finally block. Timers move only when a test steps the install, which keeps the timing
 * checks exact.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests.Core;

public sealed class EngineTests : IDisposable
{
    private readonly InstalledAssistant _assistant = new();

    public void Dispose() => _assistant.Dispose();

    [Fact]
    public void A_second_install_starts_from_nothing_and_no_handler_runs_twice()
    {
        // Leaves a switched-on filter, a viewer, a pending timer and a player behind, then
        // installs again without disposing the first install. Each leftover is checked separately,
        // because each lives in a different static place.
        int ticks = 0;
        int views = 0;
        Filter.List[14].OnCheckChanged(true);
        PacketHandler.RegisterServerToClientViewer(0x2C, (_, _) => views++);
        Timer.DelayedCallback(TimeSpan.FromSeconds(1), () => ticks++).Start();
        CindervaneObjects.Player = new PlayerData(0x1234);

        using (var second = new InstalledAssistant())
        {
            Assert.Equal(18, Filter.List.Count);
            Assert.False(Filter.List[14].Enabled);
            // Passing the packet shows the filter is off again, and the view count still at zero
            // shows the first install's viewer is no longer registered.
            Assert.True(second.Receive(0x2C, 0));
            Assert.Equal(0, views);
            Assert.Null(CindervaneObjects.Player);

            Filter.List[14].OnCheckChanged(true);
            Assert.False(second.Receive(0x2C, 0));
            // Two seconds is past the one-second delay of the first install's timer, so a
            // surviving timer would have ticked.
            second.Step(TimeSpan.FromSeconds(2));
            Assert.Equal(0, ticks);
        }
    }

    [Fact]
    public void The_hook_drops_what_the_registry_blocks_and_passes_the_rest_untouched()
    {
        // The viewer reads the four bytes after the packet id, high byte first: 40 00 00 01 gives
        // 0x40000001 and is blocked, while the same packet ending in 2 goes through.
        PacketHandler.RegisterClientToServerViewer(0x06, (p, args) => args.Block = p.ReadUInt() == 0x40000001);
        byte[] unwatched = [0x73, 1];
        int length = 2;
        Assert.True(_assistant.Header.OnRecv!(ref unwatched, ref length));
        Assert.Equal([0x73, 1], unwatched);

        Assert.False(_assistant.Send(0x06, 0x40, 0, 0, 1));
        Assert.True(_assistant.Send(0x06, 0x40, 0, 0, 2));
    }

    [Fact]
    public void A_filter_may_rewrite_a_packet_in_place_and_the_host_gets_those_bytes()
    {
        PacketHandler.RegisterServerToClientFilter(0x54, (p, _) =>
        {
            // Reading starts after the id, so skipping one byte puts the write at offsets 2 and 3:
            // 00 21 becomes 00 99 and the length stays 12.
            p.Skip(1);
            p.WriteUShort(0x0099);
        });
        byte[] sound = [0x54, 1, 0, 0x21, 0, 0, 0, 0, 0, 0, 0, 0];
        int length = sound.Length;
        Assert.True(_assistant.Header.OnRecv!(ref sound, ref length));
        Assert.Equal((0x00, 0x99, 12), (sound[2], sound[3], length));
    }

    [Fact]
    public void Packets_go_out_only_while_connected()
    {
        Engine.Instance.SendToServer(new PingPacket(1));
        Engine.Instance.SendToClient(new LiftRej());
        // From here both directions are dropped rather than failing, so the lists below hold just
        // the first ping and the first lift rejection.
        _assistant.Connected = false;
        Engine.Instance.SendToServer(new PingPacket(2));
        Engine.Instance.SendToClient(new LiftRej());
        Assert.Equal([[0x73, 1]], _assistant.SentToServer);
        Assert.Equal([[0x27, 5]], _assistant.SentToClient);
    }

    [Fact]
    public void A_move_request_passes_the_low_byte_of_the_direction()
    {
        // 0x184 loses its 0x100 bit and arrives as 0x84; the 0x80 bit is kept, and the run flag
        // travels separately.
        Engine.Instance.RequestMove(0x184, run: true);
        Assert.Equal([(0x84, true)], _assistant.Moves);
    }

    /// <summary>
    /// A set bit forbids its feature. Mask bit 33 lies in the upper half and is ignored, so both
    /// rows that set it allow everything they test. A tested bit of 33 wraps round to bit 1, which
    /// is why setting bit 1 forbids 33 as well.
    /// </summary>
    [Theory]
    [InlineData(1, 1, false)]
    [InlineData(1, 33, false)]
    [InlineData(1, 2, true)]
    [InlineData(33, 1, true)]
    [InlineData(33, 33, true)]
    public void Only_the_low_32_bits_of_the_mask_can_switch_a_feature_off(int setBit, int testedBit, bool allowed)
    {
        Engine.Instance.SetFeatures(1UL << setBit);
        Assert.Equal(allowed, Engine.Instance.AllowBit(testedBit));
    }

    /// <summary>
    /// Each row opens one gate more than the row before, so the gates are shown to be independent
    /// thresholds in rising order. The first two rows sit on either side of the lowest one:
    /// 0x06000107 leaves it shut and 0x06000108 opens it.
    /// </summary>
    [Theory]
    [InlineData(0x06000107, false, false, false, false)]
    [InlineData(0x06000108, true, false, false, false)]
    [InlineData(0x07000000, true, true, false, false)]
    [InlineData(0x07000900, true, true, true, false)]
    [InlineData(0x07002101, true, true, true, true)]
    public void Version_gates_open_strictly_above_their_thresholds(uint version, bool era8, bool era9, bool era10, bool newMobile)
    {
        // The version is static and belongs to the game client, not to the install, so it would
        // leak into later tests without the restore below.
        ClientVersion previous = Client.Version;
        Client.Version = (ClientVersion)version;
        try
        {
            Assert.Equal(
                (era8, era9, era10, newMobile),
                (Engine.UsePostEra8Packets, Engine.UsePostEra9Changes, Engine.UsePostEra10Changes, Engine.UseNewMobileIncoming));
        }
        finally
        {
            Client.Version = previous;
        }
    }

    /// <summary>
    /// Lengths from 3 to 24 are accepted, so "ab" and the 25-letter name fail. The exception limit
    /// applies to neighbours, not to the total: with a limit of 1, "a-b-c" passes because each
    /// letter ends the run, while "ab--c" fails. A leading exception is refused too. Passing null
    /// for the exceptions selects the default set, which has the hyphen but not the exclamation
    /// mark.
    /// </summary>
    [Theory]
    [InlineData("ab-c", 2, true)]
    [InlineData("-abc", 2, false)]
    [InlineData("ab--c", 1, false)]
    [InlineData("a-b-c", 1, true)]
    [InlineData("AB12", 2, true)]
    [InlineData("a!bc", 2, false)]
    [InlineData("ab", 2, false)]
    [InlineData("abcdefghijklmnopqrstuvwxy", 2, false)]
    [InlineData(null, 2, false)]
    public void Profile_names_allow_letters_digits_and_short_runs_of_the_default_exceptions(string? name, int maxExceptions, bool valid) =>
        Assert.Equal(valid, Engine.CindervaneClient.Validate(name, 3, 24, true, true, maxExceptions, true, null));

    /// <summary>
    /// An empty exception list is not the same as null: null brings in the default set, while
    /// empty, with letters and digits both allowed, lets "a!b" through.
    /// </summary>
    [Fact]
    public void With_no_exception_characters_a_name_of_letters_and_digits_is_not_looked_at() =>
        Assert.True(Engine.CindervaneClient.Validate("a!b", 3, 24, true, true, 0, true, []));

    /// <summary>
    /// "ab1" meets the minimum length of 3, so the digit alone causes the refusal.
    /// </summary>
    [Fact]
    public void Digits_are_refused_where_only_letters_are_allowed() =>
        Assert.False(Engine.CindervaneClient.Validate("ab1", 3, 24, true, false, 1, true, [' ']));

    [Fact]
    public void A_position_change_without_a_player_record_fails_nothing_and_with_one_moves_it()
    {
        _assistant.Header.OnPlayerPositionChanged!(10, 20, 5);
        var player = new PlayerData(0x1234);
        CindervaneObjects.Player = player;
        _assistant.Header.OnPlayerPositionChanged!(10, 20, 5);
        Assert.Equal(new Point3D(10, 20, 5), player.Position);
    }

    [Fact]
    public void Switched_on_in_a_game_the_first_position_change_takes_the_clients_player_with_its_pack()
    {
        var client = new Velkyn.Game.Objects.PlayerMobile(7) { Name = "Ada", Strength = 50 };
        Velkyn.Game.Objects.Item pack = Velkyn.Game.World.GetOrCreateItem(0x40000010);
        pack.Layer = Velkyn.Game.Tables.Layer.Backpack;
        // The pack is found as a child item of the player on the backpack layer, so both the layer
        // and this link are needed.
        client.PushToBack(pack);
        Velkyn.Game.World.Player = client;
        try
        {
            _assistant.Header.OnPlayerPositionChanged!(10, 20, 5);
        }
        finally
        {
            // The game's world is static, so it is emptied even when the callback throws. The
            // checks below run after that and look at the assistant's own player record.
            Velkyn.Game.World.Clear();
        }

        PlayerData player = Assert.IsType<PlayerData>(CindervaneObjects.Player);
        Assert.Equal(("Ada", 50, new Point3D(10, 20, 5)), (player.Name, (int)player.Str, player.Position));
        Assert.Equal(0x40000010u, player.Backpack?.Serial);
    }

    [Fact]
    public void The_world_model_reads_the_installs_settings_and_their_filter_switches_switch_the_filters()
    {
        Assert.Same(Engine.Instance.Settings, CindervaneObjects.Settings);
        var filters = Engine.Instance.Settings.Filters;

        // The setting is found as "FilterDeath" while the filter it drives is named "Death";
        // setting it takes effect on the very next packet.
        filters.Set(filters.Find("FilterDeath")!, true);
        Assert.False(_assistant.Receive(0x2C, 0));
        Assert.True(Filter.List.Single(filter => filter.Name == "Death").Enabled);

        filters.Set(filters.Find("FilterDeath")!, false);
        Assert.True(_assistant.Receive(0x2C, 0));

        using var second = new InstalledAssistant();
        Assert.Same(Engine.Instance.Settings, CindervaneObjects.Settings);
        Assert.DoesNotContain(Engine.Instance.Settings.Filters.All, filter => filter.Enabled);
        // The second install brings its own settings object, so a reference kept from before it no
        // longer steers the filters.
        Assert.NotSame(filters, Engine.Instance.Settings.Filters);
    }

    [Fact]
    public void Disconnecting_stops_the_timers_and_forgets_the_world()
    {
        int ticks = 0;
        Timer.DelayedCallback(TimeSpan.FromSeconds(1), () => ticks++).Start();
        CindervaneObjects.AddItem(new VykItem(0x40000001));
        _assistant.Header.OnDisconnected!();
        _assistant.Step(TimeSpan.FromSeconds(5));
        Assert.Equal(0, ticks);
        Assert.Empty(CindervaneObjects.Items);
    }
}
