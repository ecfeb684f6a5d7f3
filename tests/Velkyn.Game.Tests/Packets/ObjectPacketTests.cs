/*
 * Hands raw object and mobile packets to the handlers and checks what becomes of the World: where
 * things are, who wears or holds them, what is removed and what is sent in reply. Receive
 * dispatches a packet at once, so its result can be read on the next line, and each packet builds
 * on the state left by those before it. The clothing tests rest on one rule: of several items on a
 * layer, the first in the wearer's Contents is the one worn. In these packets the player has
 * serial 1 and the other mobile serial 2.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Packets;

public sealed class ObjectPacketTests : IncomingFixture
{
    private const uint Thing = 0x40000010;
    /// <summary>
    /// The start of a mobile packet for serial 2 at 130, 129. Tests append the worn items and,
    /// where they want it, the closing zero serial.
    /// </summary>
    private const string Stranger = "78 0000 00000002 0191 0082 0081 00 04 83EA 02 03";

    [Theory]
    [InlineData("1A 0000 40000010 0EED 0082 0081 FB", 0x0EED, 1, 0, 0)]
    [InlineData("1A 0000 C0000010 8EED 02 0000 8082 C081 03 FB 0021 20", 0x0EEF, 1, 0x21, 0x20)]
    [InlineData("1A 0000 C0000010 A006 02 0190 8082 0081 03 FB", 0x2006, 400, 0, 0)]
    [InlineData("F3 0001 00 40000010 0EED 01 0007 0007 0082 0081 FB 00 0021 20 0000", 0x0EEE, 7, 0x21, 0x20)]
    public void Items_are_placed_with_the_fields_that_were_sent(string packet, int graphic, int amount, int hue, int flags)
    {
        // High bits announce optional fields. In the second row C0000010 brings an amount, 8EED an
        // increment (0x0EED + 2 = 0x0EEF), 8082 a direction, and C081 both hue and flags; the
        // amount 0 becomes 1. The third row is a corpse, whose graphic stays 0x2006 despite its
        // increment of 2. FB is -5 as a signed byte.
        Receive(packet);

        Item item = World.Items.Get(Thing)!;
        Assert.Equal((130, 129, -5), (item.X, item.Y, item.Z));
        Assert.Equal((graphic, amount, hue, flags), (item.Graphic, item.Amount, item.Hue, (int)item.Flags));
    }

    [Fact]
    public void A_new_mobile_is_dressed_and_asked_about_then_walks_and_snaps_when_too_far_behind()
    {
        Bench.Profile.ShowNewMobileNameIncoming = false;
        Receive(Stranger + "40000010 1518 05 0021 40000011 0E75 15 0000 00000000");
        Mobile mobile = World.Mobiles.Get(2)!;
        AssertSent("34 EDEDEDED 04 00000002");
        Assert.Equal((true, NotorietyFlag.Gray, 0x21),
            (mobile.IsFemale, mobile.NotorietyFlag, mobile.FindItemByLayer(Layer.Shirt)!.Hue));

        // The step is queued, so the mobile still stands at 129, but the notoriety changes at
        // once.
        Receive("77 00000002 0191 0082 0082 00 04 83EA 02 06");
        Assert.Equal((129, 1, NotorietyFlag.Murderer), (mobile.Y, mobile.Steps.Count, mobile.NotorietyFlag));
        // No frame runs in between, so the steps pile up. The sixth packet in all is one too many:
        // the queue is emptied and the mobile put straight at 0x87. Had that happened earlier,
        // steps would be waiting again at the end.
        for (int y = 0x83; y <= 0x87; y++)
        {
            Receive($"77 00000002 0191 0082 00{y:X2} 00 04 83EA 02 06");
        }

        Assert.Equal((0x87, 0), (mobile.Y, mobile.Steps.Count));

        // For this version a hue follows only when the graphic's high bit is set: 951A is 0x151A
        // with hue 0x44, while 1710 comes without one. The shirt is not listed again and goes, but
        // the backpack stays although it is not listed either.
        Client.Version = ClientVersion.CV_7000;
        Receive(Stranger + "40000012 951A 16 0044 40000013 1710 03");
        Assert.Equal(
            [(0x0E75, 0), (0x151A, 0x44), (0x1710, 0)],
            mobile.Contents.Select(item => ((int)item.Graphic, (int)item.Hue)));
    }

    [Fact]
    public void Only_the_position_packet_moves_the_player_and_death_turns_the_season()
    {
        Receive("BC 02 09");
        Receive("20 00000001 0192 00 0000 00 009B 0076 0000 82 05");
        // 0x9B and 0x76 are 155 and 118. The direction byte 82 is East once its high bit is taken
        // off.
        Assert.Equal((155, 118, 5, Direction.East), (Player.X, Player.Y, Player.Z, Player.Direction));
        Assert.Equal((155, Seasons.Desolation), (World.RangeSize.X, World.Season));

        // This season arrives while the player is dead and must not replace the Fall that was sent
        // before. The next two packets give the living body 0190 and place it at 0x10, 0x10, which
        // must leave X at 155, and the last one tries to delete the player.
        Receive("BC 04 01");
        Receive("F3 0001 00 00000001 0190 00 0001 0001 0010 0010 00 00 0000 00 0000");
        Receive("78 0000 00000001 0190 0010 0010 00 00 83EA 00 01 00000000");
        Receive("1D 00000001");
        Assert.Equal((155, Seasons.Fall, false), (Player.X, World.Season, Player.IsDestroyed));
    }

    [Fact]
    public void Equipment_moves_between_wearers_and_nothing_comes_to_hold_itself()
    {
        Receive("1A 0000 40000020 2006 0082 0081 00");
        // The increment FF counts as -1, so 0x1519 becomes 0x1518.
        Receive("2E 40000010 1519 FF 05 00000001 0021");
        Assert.Equal(0x1518, Player.FindItemByLayer(Layer.Shirt)!.Graphic);

        // The corpse's list gives layers one higher than they are, so 06 is the shirt layer 05. It
        // also names an item the world does not know and the corpse itself. The next packet then
        // tries to put the corpse on the shirt it holds; both attempts at a loop must fail.
        Receive("89 0000 40000020 06 40000010 16 40000011 02 40000020 00");
        Receive("2E 40000020 2006 00 00 40000010 0000");
        Item corpse = World.Items.Get(0x40000020)!;
        Assert.Null(Player.FindItemByLayer(Layer.Shirt));
        Assert.Equal((Thing, Layer.Shirt), corpse.Contents.Select(item => (item.Serial, item.Layer)).Single());
        Assert.True(corpse.OnGround);

        // Deleting the corpse takes the shirt inside it along.
        Receive("1D 40000020");
        Assert.Null(World.Get(Thing));
    }

    /// <summary>
    /// The two robes come either in an equip packet each, or together in the list of one mobile
    /// packet.
    /// </summary>
    public enum Sent
    {
        EquippedFirstThenSecond,
        EquippedSecondThenFirst,
        ListedFirstThenSecond,
    }

    public enum Leaving
    {
        Deleted,
        PutInThePack,
    }

    [Theory]
    [InlineData(Sent.EquippedFirstThenSecond, Leaving.Deleted)]
    [InlineData(Sent.EquippedSecondThenFirst, Leaving.PutInThePack)]
    [InlineData(Sent.ListedFirstThenSecond, Leaving.Deleted)]
    [InlineData(Sent.ListedFirstThenSecond, Leaving.PutInThePack)]
    public void Of_two_robes_sent_on_one_layer_the_one_sent_first_is_worn_and_the_other_once_it_leaves(Sent sent, Leaving leaving)
    {
        // A plain robe (0x151A) and a hooded one (0x204E), on the robe layer (0x16) of the player.
        const uint pack = 0x40000030, robeA = 0x40000031, robeB = 0x40000032;
        const string player = "78 0000 00000001 0190 009B 0076 00 04 83EA 00 01 40000030 0E75 15 0000";
        const string equipA = "2E 40000031 151A 00 16 00000001 0021", equipB = "2E 40000032 204E 00 16 00000001 0022";
        string[] sending = sent switch
        {
            Sent.EquippedFirstThenSecond => [$"{player} 00000000", equipA, equipB],
            Sent.EquippedSecondThenFirst => [$"{player} 00000000", equipB, equipA],
            _ => [$"{player} 40000031 151A 16 0021 40000032 204E 16 0022 00000000"],
        };
        Array.ForEach(sending, Receive);
        (uint first, uint second) = sent == Sent.EquippedSecondThenFirst ? (robeB, robeA) : (robeA, robeB);
        PaperDollInteractable figure =
            Bench.Open(new PaperDollGump(Player.Serial, canLift: true), 20, 20).FindControls<PaperDollInteractable>().Single();

        // The robe that is not worn must not be thrown away, since it has to take over later.
        Assert.True(World.Contains(first) && World.Contains(second));
        Assert.Equal((first, first, first), Shown());

        // The first robe is either deleted or moved into the pack. The frame after it lets the
        // open paperdoll catch up before its pictures are read.
        Receive(leaving == Leaving.Deleted ? $"1D {first:X8}" : $"25 {first:X8} 151A 00 0001 0032 0046 00 {pack:X8} 0000");
        Bench.Step();

        Assert.Equal((second, second, second), Shown());

        // What the player wears, what its figure is drawn in and what its paperdoll shows.
        (uint, uint, uint) Shown() => (
            Player.FindItemByLayer(Layer.Robe)!.Serial,
            Player.Worn[Layer.Robe]!.Serial,
            figure.FindControls<PaperDollInteractable.GumpPicEquipment>().Single(picture => picture.Layer == Layer.Robe).LocalSerial);
    }

    /// <summary>
    /// Packets that dress, re-dress, move and delete, in a shuffled order: after each, the item worn on every layer of
    /// either mobile is the first one there in its list, and the figure wears the same; at each update no layer holds more
    /// than the most, and none loses the one worn there.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 60)]
    [InlineData(4, 60)]
    public void The_item_worn_on_a_layer_is_the_first_there_whatever_the_shard_sends_in_whatever_order(int seed, int serials)
    {
        // Shirt, robe, backpack and mount, no layer, and one the game does not have.
        byte[] layers = [0x05, 0x16, 0x15, 0x19, 0x00, 0x40];
        const string player = "78 0000 00000001 0190 009B 0076 00 04 83EA 00 01", other = Stranger;
        // A fixed seed repeats the same sequence, so a failing step can be run again.
        var random = new Random(seed);
        Receive($"{other} 00000000");
        for (int step = 0; step < 2000; step++)
        {
            uint item = 0x40000040u + (uint)random.Next(serials);
            uint wearer = random.Next(3) == 0 ? 2u : 1u;
            Mobile? mobile = World.Get(wearer) as Mobile;
            // With 60 serials, three out of four picks are the robe layer, which crowds it.
            // Otherwise all six layers are equally likely.
            string SomeLayer() => $"{(serials > 10 && random.Next(4) != 0 ? 0x16 : layers[random.Next(layers.Length)]):X2}";
            // With 60 serials, eight steps in ten are either an equip packet (two thirds) or an
            // update (one third), so items pile up between updates. The other steps, and all those
            // with 10 serials, draw evenly from 0 to 9.
            int kind = serials > 10 && random.Next(10) < 8 ? random.Next(3) == 0 ? 9 : 0 : random.Next(10);
            switch (kind)
            {
                case < 5:
                    Receive($"2E {item:X8} 1517 00 {SomeLayer()} {wearer:X8} 0000");
                    break;
                case 5:
                    // One time in eight this deletes the other mobile instead of an item. A later
                    // mobile packet brings it back.
                    Receive($"1D {(random.Next(8) == 0 ? 2u : item):X8}");
                    break;
                case 6:
                    // Half the time the item goes into the backpack worn at the moment, unless
                    // there is none or it is the item itself. In those cases it goes straight to
                    // the wearer.
                    uint into = random.Next(2) == 0 && mobile?.FindItemByLayer(Layer.Backpack) is { } pack
                        && pack.Serial != item ? pack.Serial : wearer;
                    Receive($"25 {item:X8} 151A 00 0001 0032 0046 00 {into:X8} 0000");
                    break;
                case 7:
                    // Lists up to three items, and the same serial may come up twice.
                    string listed = string.Concat(Enumerable.Range(0, random.Next(4))
                        .Select(_ => $"{0x40000040u + (uint)random.Next(serials):X8} 1517 {SomeLayer()} 0000 "));
                    Receive($"{(wearer == 1 ? player : other)} {listed}00000000");
                    break;
                // The other three quarters of the eights fall through to the default and become
                // updates.
                case 8 when random.Next(4) == 0:
                    // A change of map clears the world of all but the player and what it holds.
                    World.MapIndex = 1 - World.MapIndex;
                    break;
                default:
                    // Noted before the update, which is where surplus items are cleared from a
                    // crowded layer: none of those worn now may be among the destroyed.
                    Item?[] worn = [.. Wearers().SelectMany(who => layers.Select(layer => who.FindItemByLayer((Layer)layer)))];
                    World.Update(Time.Ticks += 20, 20);
                    Assert.DoesNotContain(worn, wornThen => wornThen is { IsDestroyed: true });
                    // Max over a nullable count gives null when nothing is worn, which then counts
                    // as 0.
                    Assert.All(Wearers(), who => Assert.InRange(
                        who.Contents.Where(item => IsGameLayer(item.Layer)).GroupBy(item => item.Layer).Max(onOne => (int?)onOne.Count()) ?? 0,
                        0,
                        Mobile.MostOnALayer));
                    break;
            }

            foreach (Mobile who in Wearers())
            {
                foreach (Layer layer in layers.Select(layer => (Layer)layer))
                {
                    // The expected item is worked out from the list alone, so the quicker lookups
                    // are checked against the plain rule.
                    Item? first = who.Contents.FirstOrDefault(item => item.Layer == layer && !item.IsDestroyed);
                    Assert.Same(first, who.FindItemByLayer(layer));
                    // Worn is asked for layers of the game alone; for 0x00 and 0x40 both sides are
                    // null and nothing is compared.
                    Assert.Same(IsGameLayer(layer) ? first : null, IsGameLayer(layer) ? who.Worn[layer] : null);
                }
            }
        }

        // After a deletion serial 2 finds nothing, and OfType leaves the null out.
        static IEnumerable<Mobile> Wearers() => new[] { World.Get(1), World.Get(2) }.OfType<Mobile>();
        static bool IsGameLayer(Layer layer) => layer is > Layer.Invalid and <= Layer.Bank;
    }

    [Theory]
    [InlineData("2E 40000011 0E75 00 15 00000001 0000")]
    [InlineData("78 0000 00000001 0190 009B 0076 00 04 83EA 00 01 40000011 0E75 15 0000 00000000")]
    public void An_item_worn_from_inside_the_container_on_its_layer_stays_in_the_world_with_what_it_holds(string packet)
    {
        Receive("2E 40000010 0E75 00 15 00000001 0000");
        Item inner = World.GetOrCreateItem(0x40000011);
        // Builds a chain: 0x40000012 lies in the inner container, which lies in the backpack the
        // player wears. The packet then equips the inner one on the backpack's own layer, so
        // throwing the backpack out to make room would take the whole chain with it.
        World.PutInside(World.GetOrCreateItem(0x40000012), inner);
        World.PutInside(inner, World.Get(Thing)!);

        Receive(packet);

        // The backpack kept on the player stands first on the layer, so it is the one worn.
        Assert.Same(inner, World.Get(0x40000011));
        Assert.Equal((Layer.Backpack, true), (inner.Layer, World.Contains(0x40000012)));
        Assert.Equal([Thing, 0x40000011u], Player.Contents.Select(item => item.Serial));
        Assert.Same(World.Get(Thing), Player.FindItemByLayer(Layer.Backpack));
    }

    [Fact]
    public void A_mobile_that_is_falling_onto_its_corpse_outlasts_its_removal()
    {
        Receive(Stranger);
        // While this entry ties mobile 2 to a corpse, the delete packet leaves the mobile alone.
        // Once the entries are cleared, the same packet removes it.
        World.CorpseManager.Add(Thing, 2, Direction.North, running: false);
        Receive("1D 00000002");
        Assert.NotNull(World.Get(2));

        World.CorpseManager.Clear();
        Receive("1D 00000002");
        Assert.Null(World.Get(2));
    }

    [Fact]
    public void A_boat_carries_the_player_and_whole_stacks()
    {
        Bench.Profile.UseSmoothBoatMovement = false;
        Receive("1A 0000 40000020 4000 0086 009A 00");
        Receive("1A 0000 C0000010 0EED 0064 0086 009A 03");
        // The boat moves to y 0x9B (155) and brings three passengers: the player to 0x9C (156),
        // the unknown serial 0x77, which must not upset the entries after it, and the gold to 155.
        // No amount is sent, so the stack keeps its 0x64, or 100.
        Receive("F6 0000 40000020 02 04 04 0086 009B 0000 0003"
            + "00000001 0086 009C 0003 00000077 0001 0001 0000 40000010 0086 009B 0003");

        Item gold = World.Items.Get(Thing)!;
        Assert.Equal((155, 156, 155, 100), (World.Items.Get(0x40000020)!.Y, Player.Y, gold.Y, gold.Amount));
    }

    [Theory]
    [InlineData("47", NotorietyFlag.Invulnerable)]
    [InlineData("00", NotorietyFlag.Innocent)]
    [InlineData("08", NotorietyFlag.Innocent)]
    public void A_forced_step_is_confirmed_with_a_notoriety_and_a_refusal_puts_the_player_back(string sent, NotorietyFlag stored)
    {
        Receive("20 00000001 0190 00 0000 00 009B 0076 0000 02 00");
        Bench.Advance(500);
        // The shard forces a step in direction 2, and the client answers with an ordinary walk
        // request with sequence number 0, which the next packet confirms.
        Receive("97 02");
        AssertSent("02 02 00 00000000");
        // The notoriety is the last byte. 0x47 counts as 7 without its 0x40 bit, while 0 and 8 lie
        // outside the known values and are stored as Innocent.
        Receive("22 00" + sent);
        Assert.Equal(stored, Player.NotorietyFlag);

        // The refusal carries the place to return to: 0x9A and 0x75 are 154 and 117, and 85 is
        // Left once its high bit is dropped. Steps still waiting are thrown away.
        Receive("21 01 009A 0075 85 00");
        Assert.Equal((154, 117, Direction.Left, 0), (Player.X, Player.Y, Player.Direction, Player.Steps.Count));
    }
}
