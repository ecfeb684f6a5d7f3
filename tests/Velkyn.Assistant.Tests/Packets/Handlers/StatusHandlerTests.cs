/*
 * Feeds status, skill, movement, login and removal packets to the assistant and compares the
 * player and mobile records with the values written in the packets. Besides the model, the tests
 * look at packets sent to shard and client, and at the received packet's own bytes, which the
 * assistant may rewrite in place. PacketHandlers and CindervaneObjects are static, so tests seed
 * them before the step that should clear them. The last test checks the table that binds packet
 * ids to handlers, and must change with it.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class StatusHandlerTests : HandlerTest
{
    private const uint Brin = 0x00000005;

    // The player's full status of type 4: up to the weight, then stat cap and followers, then resistances and the rest.
    private const string PlayerStatusType4 =
        "00000001 416461000000000000000000000000000000000000000000000000000000 0032 0064 00 04 "
        + "01 0019 001A 001B 001C 001D 001E 001F 00000400 0011 0022 "
        + "00E1 03 05 "
        + "0001 0002 0003 0004 0005 0006 0007 00000BB8";

    /// <summary>
    /// Fixes one client version for the tests here, because packet layouts depend on it; the base
    /// class puts the former one back in Dispose.
    /// </summary>
    public StatusHandlerTests() => UseVersion((Velkyn.Utility.ClientVersion)0x07000000);

    protected override void Cleanup() => Velkyn.Game.World.Clear();

    [Fact]
    public void The_players_status_fills_every_field_of_its_type()
    {
        // Neighbouring values differ, so two adjacent fields read in the wrong order would show.
        // 0x0032 and 0x0064 are the hits, 50 of 100; 0x0019 to 0x001F run from strength 25 to the
        // mana maximum 31; 0x00E1 is the stat cap 225 and 0x00000BB8 the tithe 3000.
        Assistant.Receive(Dynamic(0x11, PlayerStatusType4));

        Assert.True(Player.Female);
        int[] read =
        [
            Player.Hits, Player.HitsMax, Player.Str, Player.Dex, Player.Int, Player.Stam, Player.StamMax, Player.Mana,
            Player.ManaMax, (int)Player.Gold, Player.AR, Player.Weight, Player.StatCap, Player.Followers, Player.FollowersMax,
            Player.FireResistance, Player.ColdResistance, Player.PoisonResistance, Player.EnergyResistance, Player.Luck,
            Player.DamageMin, Player.DamageMax, Player.Tithe,
        ];
        Assert.Equal([50, 100, 25, 26, 27, 28, 29, 30, 31, 0x400, 0x11, 0x22, 225, 3, 5, 1, 2, 3, 4, 5, 6, 7, 3000], read);
    }

    [Fact]
    public void Another_mobiles_status_sets_its_name_and_hits_only_and_a_new_one_the_client_keeps_is_made()
    {
        Velkyn.Game.World.GetOrCreateMobile(Brin);
        // The slice cuts the player's eight serial digits, and Brin's take their place. The
        // replaced name bytes are ten digits on both sides, so the 30-byte name field keeps its
        // width. The female flag and the strength stay in the packet, yet Brin is not made female
        // and the player's strength stays 0.
        string status = "00000005" + PlayerStatusType4[8..].Replace("4164610000", "4272696E00", StringComparison.Ordinal);
        Assistant.Receive(Dynamic(0x11, status));

        VykMobile brin = CindervaneObjects.FindMobile(Brin)!;
        Assert.Equal(("Brin", 50, 100, false), (brin.Name, (int)brin.Hits, (int)brin.HitsMax, brin.Female));
        Assert.Equal(0, Player.Str);
    }

    [Theory]
    // Each carries the maximum before the current value, as the client reads it.
    [InlineData("A1 00000005 0064 0032", 100, 50, 0, 0, 0, 0)]
    [InlineData("A2 00000005 0064 0032", 0, 0, 100, 50, 0, 0)]
    [InlineData("A3 00000005 0064 0032", 0, 0, 0, 0, 100, 50)]
    [InlineData("2D 00000005 0064 0032 0028 0014 001E 000A", 100, 50, 40, 20, 30, 10)]
    public void Stat_packets_update_a_known_mobile(string packet, int hitsMax, int hits, int manaMax, int mana, int stamMax, int stam)
    {
        VykMobile brin = Mobile(Brin);

        Assistant.Receive(Hex(packet));

        // Values that a packet lacks stay 0. Packet 2D carries all three pairs in the order hits,
        // mana, stamina: 0x0028 and 0x0014 are mana 20 of 40.
        Assert.Equal([hitsMax, hits, manaMax, mana, stamMax, stam], new int[] { brin.HitsMax, brin.Hits, brin.ManaMax, brin.Mana, brin.StamMax, brin.Stam });
    }

    [Fact]
    public void The_newer_status_packet_sets_poison_and_switches_the_flag_meaning()
    {
        VykMobile brin = Mobile(Brin);

        Assistant.Receive(Dynamic(0x17, "00000005 0001 0001 01"));

        Assert.True(brin.Poisoned);
        Assert.True(PacketHandlers.UseNewStatus);
    }

    [Fact]
    public void A_full_skill_list_skips_an_unknown_skill_by_its_five_bytes_and_reads_the_next()
    {
        // Skill 0x38 is unknown, so its 0001 0002 03 is skipped. The next entry, number 1, is
        // Skills[0], since this list counts from 1 and 0 ends it. This form carries no cap, and
        // the cap reads 100.
        Assistant.Receive(Dynamic(0x3A, "00 0038 0001 0002 03 0001 03E8 0384 01 0000"));

        Skill alchemy = Player.Skills[0];
        Assert.Equal([1000, 900, 100, 0], new int[] { alchemy.FixedValue, alchemy.FixedBase, alchemy.FixedCap, alchemy.FixedDelta });
        Assert.Equal(LockType.Down, alchemy.Lock);
        Assert.True(Player.SkillsSent);
    }

    [Fact]
    public void One_skill_with_its_cap_moves_the_delta_once_the_list_was_sent()
    {
        Player.SkillsSent = true;
        Player.Skills[2].FixedBase = 40;

        // Here the skill number counts from 0, so 2 is Skills[2]. The base goes from 40 to 50,
        // while the expected delta of 50 also includes the 40 the test set before.
        Assistant.Receive(Dynamic(0x3A, "DF 0002 0064 0032 02 03E8"));

        Skill skill = Player.Skills[2];
        Assert.Equal([100, 50, 1000, 50], new int[] { skill.FixedValue, skill.FixedBase, skill.FixedCap, skill.FixedDelta });
        Assert.Equal(LockType.Locked, skill.Lock);
    }

    [Fact]
    public void A_mobile_moving_out_of_sight_is_forgotten_and_its_packet_passes_unchanged()
    {
        Mobile(Brin);
        // At x 0x0096, which is 150, Brin is 50 tiles from the player.
        byte[] moving = Hex("77 00000005 0190 0096 00C8 00 02 0455 00 01");
        // Copied first, because a handler can change the packet's array in place.
        byte[] sent = [.. moving];

        Assert.True(Assistant.Receive(moving));

        Assert.Null(CindervaneObjects.FindMobile(Brin));
        Assert.Equal(sent, moving);
    }

    [Fact]
    public void A_mobile_moving_in_sight_takes_its_place_facing_hue_and_notoriety_and_a_new_one_asks_for_its_status()
    {
        Velkyn.Game.World.GetOrCreateMobile(Brin);
        Assistant.Receive(Hex("77 00000005 0190 0066 00C9 05 82 0455 40 03"));

        VykMobile brin = CindervaneObjects.FindMobile(Brin)!;
        // The facing byte 0x82 is kept whole, its top bit included. The byte 0x40 after the hue
        // gives war mode, and 03 the notoriety.
        Assert.Equal((new Point3D(102, 201, 5), (Direction)0x82), (brin.Position, brin.Direction));
        Assert.Equal((0x0455, 3, true), ((int)brin.Hue, (int)brin.Notoriety, brin.Warmode));
        Assert.Equal("34EDEDEDED0400000005", Convert.ToHexString(Assert.Single(Assistant.SentToServer)));
    }

    [Fact]
    public void The_players_new_backpack_is_opened_unseen_once_and_its_window_is_to_be_swallowed()
    {
        CindervaneObjects.Settings.AutoSearchContainers = true;
        // An older client: the hue follows only a graphic with its top bit set, and the graphic is read without it.
        string incoming = "00000001 0190 0064 00C8 00 02 0000 00 01 40000200 8E75 15 0021 40000201 203B 0B 00000000";

        Assistant.Receive(Dynamic(0x78, incoming));
        Assistant.Receive(Dynamic(0x78, incoming));
        // Gives a queued double click time to go out, and a second one too if there were any. The
        // second packet found the pack known, so one goes out in all.
        Assistant.Step(TimeSpan.FromSeconds(1));

        VykItem pack = CindervaneObjects.FindItem(0x40000200)!;
        VykItem hair = CindervaneObjects.FindItem(0x40000201)!;
        Assert.Equal((0x0E75, 0x21, Layer.Backpack), ((int)pack.ItemID, (int)pack.Hue, pack.Layer));
        Assert.Equal((0x203B, 0, Layer.Hair), ((int)hair.ItemID, (int)hair.Hue, hair.Layer));
        Assert.Same(Player, pack.Container);
        Assert.Contains(0x40000200u, PacketHandlers.IgnoreGumps);
        Assert.Equal(["0640000200"], Assistant.SentToServer.Select(Convert.ToHexString));
    }

    [Fact]
    public void A_login_starts_a_new_world_model_with_the_chosen_name_and_forgets_the_last_party()
    {
        Mobile(Brin);
        PacketHandlers.Party.Add(Brin);
        PacketHandlers.Faction.Add(Brin);
        PacketHandlers.UseNewStatus = true;
        // The expected name comes from here. The values set before it stand for a former session
        // that the login must clear.
        CindervaneObjects.OrigPlayerName = "Cora";

        Assistant.Receive(Hex("1B 00000007 00000000 0191 0064 00C8 FFFB 03 00 0000 0000 0000 0000 0000 0000 0000 0000 0000"));

        PlayerData player = CindervaneObjects.Player!;
        Assert.Equal((7u, "Cora", 0x191), (player.Serial, player.Name, (int)player.Body));
        // The height is signed: 0xFFFB is -5.
        Assert.Equal((new Point3D(100, 200, -5), Direction.Down), (player.Position, player.Direction));
        Assert.Same(player, Assert.Single(CindervaneObjects.Mobiles.Values));
        Assert.Empty(PacketHandlers.Party);
        Assert.Empty(PacketHandlers.Faction);
        Assert.False(PacketHandlers.UseNewStatus);
    }

    [Fact]
    public void Removing_an_object_forgets_a_mobile_but_never_the_player()
    {
        Mobile(Brin);
        Assistant.Receive(Hex("1D 00000005"));
        // This serial is the player's own, and its removal is ignored.
        Assistant.Receive(Hex("1D 00000001"));

        Assert.Null(CindervaneObjects.FindMobile(Brin));
        Assert.Same(Player, CindervaneObjects.FindMobile(PlayerSerial));
    }

    [Fact]
    public void War_mode_and_a_server_change_reach_the_player()
    {
        Assistant.Receive(Hex("72 01 003200"));
        Assistant.Receive(Hex("76 0064 00CA 0005 00 0000 0000 0000 0000"));

        Assert.True(Player.Warmode);
        Assert.Equal(new Point3D(100, 202, 5), Player.Position);
    }

    [Fact]
    public void The_last_targets_hue_reaches_the_client_highlighted_while_the_model_keeps_the_shards()
    {
        VykMobile brin = Mobile(Brin);
        Velkyn.Assistant.Automation.Targeting.SetLastTargetTo(brin);
        CindervaneObjects.Settings.HighlightCurrentTargetHue = 0x4044;
        CindervaneObjects.Settings.HighlightCurrentTarget = true;
        // Choosing the target may itself have sent the client something; clearing leaves the
        // hair's packet as the single one.
        Assistant.SentToClient.Clear();
        byte[] moving = Hex("77 00000005 0190 0066 00C9 05 02 0455 00 03");
        byte[] incoming = Dynamic(0x78, "00000005 0190 0066 00C9 05 02 0455 00 03 40000300 8E75 15 0021 40000301 203B 0B 00000000");

        Assistant.Receive(moving);
        Assistant.Receive(incoming);

        // Receive edits the array it is given. A mobile gets the highlight hue 0x4044 with the top
        // bit added, 0xC044, and a worn item gets 0x0044, without the 0x4000. The records keep
        // 0x0455 and 0x21.
        Assert.Equal(Hex("77 00000005 0190 0066 00C9 05 02 C044 00 03"), moving);
        Assert.Equal(Dynamic(0x78, "00000005 0190 0066 00C9 05 02 C044 00 03 40000300 8E75 15 0044 40000301 203B 0B 00000000"), incoming);
        Assert.Equal(0x0455, brin.Hue);
        Assert.Equal(0x21, CindervaneObjects.FindItem(0x40000300)!.Hue);
        // The hair came without a hue field, so the client is sent it once more in the highlight's hue.
        Assert.Equal(Hex("2E 40000301 203B 00 0B 00000005 0044"), Assert.Single(Assistant.SentToClient));
    }

    [Fact]
    public void A_disconnect_forgets_the_containers_opened_unseen_and_a_new_install_the_party_too()
    {
        PacketHandlers.IgnoreGumps.Add(0x40000200);
        PacketHandlers.Party.Add(Brin);
        PacketHandlers.PartyLeader = Brin;

        Assistant.Header.OnDisconnected!();
        Assert.Empty(PacketHandlers.IgnoreGumps);
        // A lost connection leaves the party in place; the new install below clears it.
        Assert.Equal([Brin], PacketHandlers.Party);

        Engine.Install(new Velkyn.Game.Plugins.PluginHeader());
        Assert.Empty(PacketHandlers.Party);
        Assert.Equal(0u, PacketHandlers.PartyLeader);
    }

    [Fact]
    public void The_table_registers_every_row_with_its_kind()
    {
        // The three lists ascend because the ids asked for run from 0 to 255. The comparison is
        // exact, so a row added to or dropped from the table has to be changed here as well. For
        // the client's packets any kind but None counts.
        int[] clientIds = [0x00, 0x02, 0x06, 0x07, 0x08, 0x09, 0x12, 0x13, 0x3A, 0x5D, 0x7D, 0x95, 0xB1, 0xBF, 0xC2, 0xD7, 0xF8];
        int[] filters = [0x1C, 0x20, 0x25, 0x2E, 0x3C, 0x77, 0x78];
        int[] viewers =
        [
            0x0B, 0x11, 0x17, 0x1A, 0x1B, 0x1D, 0x24, 0x27, 0x2C, 0x2D, 0x3A, 0x4E, 0x4F, 0x72, 0x73, 0x76, 0x7C, 0xA1, 0xA2,
            0xA3, 0xAB, 0xAE, 0xAF, 0xB0, 0xB9, 0xBC, 0xBE, 0xBF, 0xC1, 0xC2, 0xC8, 0xCC, 0xD6, 0xD8, 0xDD, 0xDF, 0xF0, 0xF3,
        ];

        // Targeting, hotkeys and the agents register viewers of their own at install; the table alone is asked here.
        PacketHandler.Clear();
        PacketHandlers.Initialize();

        Assert.Equal(clientIds, Enumerable.Range(0, 256).Where(id => PacketHandler.HasClientViewerFilter(id) != PacketAction.None));
        Assert.Equal(filters, Enumerable.Range(0, 256).Where(id => PacketHandler.HasServerViewerFilter(id) == PacketAction.Filter));
        Assert.Equal(viewers, Enumerable.Range(0, 256).Where(id => PacketHandler.HasServerViewerFilter(id) == PacketAction.Viewer));
    }
}
