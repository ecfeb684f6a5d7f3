using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Utility;
using static Velkyn.Assistant.Tests.Wire;
using ClientWorld = Velkyn.Game.World;
using Layer = Velkyn.Assistant.WorldModel.Layer;

namespace Velkyn.Assistant.Tests.WorldModel;

/// <summary>
/// A shard floods the player with new items, worn on the layers the player's own are worn on or put into the player's
/// backpack, through the assistant's packet handlers while the client keeps every one of them, as it does until its next
/// frame: what the assistant's commands name stays the player's own.
/// </summary>
public sealed class ItemFloodTests : IDisposable
{
    private const uint Pack = 0x40000001;
    private const uint Sword = 0x40000002;
    private const uint Shield = 0x40000003;
    private const uint Bandages = 0x40000004;
    private const uint Pouch = 0x40000005;
    private const uint Potion = 0x40000006;
    private const uint Helmet = 0x40000007;
    private const uint FirstFlood = 0x40010000;
    private const uint Talismans = 0x40100000;

    // More than any bound the model had or has, on each of three layers.
    private const int FloodPerLayer = 5_000;

    private readonly ClientVersion _version = Client.Version;
    private readonly MacroBench _bench;

    public ItemFloodTests()
    {
        UseVersion((ClientVersion)0x07000000);
        _bench = new MacroBench();
        CindervaneObjects.Settings.UseObjectsQueue = true;
        Wear(Pack, 0x0E75, Layer.Backpack);
        Wear(Sword, 0x0F61, Layer.RightHand);
        Wear(Shield, 0x1B76, Layer.LeftHand);
        Put(Bandages, 0x0E21, Pack);
        Put(Pouch, 0x0E79, Pack);
        Put(Potion, 0x0F0C, Pack);

        // The player has the backpack and the pouch open.
        ClientWorld.Items.Get(Pack)!.Opened = true;
        ClientWorld.Items.Get(Pouch)!.Opened = true;
        _bench.Tick(10);
        _bench.Assistant.SentToServer.Clear();
    }

    private static uint PlayerSerial => CindervaneObjects.Player!.Serial;

    public static TheoryData<string, string[]> CommandsNamingWhatThePlayerWears => new()
    {
        { "useobject backpack", ["06 40000001"] },
        { "hotkey actions.use.righthand", ["06 40000002"] },
        { "hotkey actions.use.lefthand", ["06 40000003"] },
        // The dress agent's clearing of a hand puts the real sword into the real backpack; the sword kept the amount of
        // 1 it had in the pack, and the lift asks for it.
        { "clearhands right", ["07 40000002 0001", "08 40000002 FFFF FFFF 00 00 40000001"] },
        { "usetype 0x0E21 any backpack", ["06 40000004"] },
    };

    [Theory]
    [MemberData(nameof(CommandsNamingWhatThePlayerWears))]
    public void A_flood_of_worn_items_on_the_players_layers_leaves_the_commands_on_the_real_ones(string command, string[] sent)
    {
        // The real sword and shield are not the oldest the player wears: the shard put 200 talismans on it before it
        // moved the two into the pack and back into the hands, so only the layer rule keeps them.
        for (uint i = 0; i < 200; i++)
        {
            Wear(Talismans + i, 0x2F58, Layer.Talisman);
        }

        MoveIntoPackAndBack(Sword, 0x0F61, Layer.RightHand);
        MoveIntoPackAndBack(Shield, 0x1B76, Layer.LeftHand);
        for (uint i = 0; i < FloodPerLayer; i++)
        {
            Wear(FirstFlood + (3 * i), 0x0E75, Layer.Backpack);
            Wear(FirstFlood + (3 * i) + 1, 0x0F61, Layer.RightHand);
            Wear(FirstFlood + (3 * i) + 2, 0x1B76, Layer.LeftHand);
        }

        // The next packet finds the player trimmed to the bound.
        _bench.Assistant.Receive(Hex("73 00"));
        PlayerData player = CindervaneObjects.Player!;
        Assert.InRange(player.Contains.Count, 3, VykMobile.MostWorn);
        Assert.Equal(
            [Pack, Sword, Shield],
            [player.Backpack!.Serial, player.GetItemOnLayer(Layer.RightHand)!.Serial,
             player.GetItemOnLayer(Layer.LeftHand)!.Serial]);
        Assert.Empty(_bench.Assistant.SentToServer);

        Run(command);

        Assert.Equal([.. sent.Select(static packet => packet.Replace(" ", "", StringComparison.Ordinal))], Sent());
    }

    [Fact]
    public void A_mobile_packet_that_dresses_the_player_past_the_bound_leaves_it_its_own_backpack_and_new_helmet()
    {
        // The player's own pack first, then new items on its layer, and a new helmet the one that takes the player, who
        // wears the pack, the sword and the shield, past the bound; more after it. The older layout, graphics without a hue.
        const int Listed = VykMobile.MostWorn + 44;
        const int HelmetAt = VykMobile.MostWorn - 3;
        var worn = new System.Text.StringBuilder($"{Pack:X8} 0E75 15 ");
        for (uint i = 0; i < Listed; i++)
        {
            if (i == HelmetAt)
            {
                ClientWorld.GetOrCreateItem(Helmet).Graphic = 0x1408;
                worn.Append($"{Helmet:X8} 1408 06 ");
            }

            ClientWorld.GetOrCreateItem(FirstFlood + i).Graphic = 0x0E75;
            worn.Append($"{FirstFlood + i:X8} 0E75 15 ");
        }

        string fields = $"{PlayerSerial:X8} 0190 0064 0064 00 00 0000 00 01 {worn}00000000";
        int length = 3 + (Hex(fields).Length);
        _bench.Assistant.Receive(Hex($"78 {length:X4} {fields}"));
        _bench.Assistant.Receive(Hex("73 00"));

        // The items of the packet get their layers after they are worn: the bound chooses among them only after it.
        PlayerData player = CindervaneObjects.Player!;
        Assert.Same(CindervaneObjects.FindItem(Pack), player.Backpack);
        Assert.Equal(Helmet, player.GetItemOnLayer(Layer.Head)?.Serial);
        Assert.InRange(player.Contains.Count, 3, VykMobile.MostWorn);
        Assert.Same(player, CindervaneObjects.FindItem(FirstFlood)!.Container);
    }

    [Fact]
    public void A_sword_put_back_in_hand_after_a_flood_on_its_layer_stands_behind_the_first_there_as_in_the_clients_world()
    {
        // 400 new items on each of the backpack and right hand layers, the hand's from 0x41100000.
        for (uint i = 0; i < 400; i++)
        {
            Wear(0x41100000 + i, 0x0F61, Layer.RightHand);
            Wear(0x41200000 + i, 0x0E75, Layer.Backpack);
        }

        _bench.Assistant.Receive(Hex("73 00"));
        Run("hotkey actions.use.righthand");
        Assert.Equal(["0640000002"], Sent());

        // The weapon swap: the sword leaves the hand, and the first flood item is the one there; put back, the sword is
        // appended to what the player wears, behind it, as the client's world has it.
        MoveIntoPackAndBack(Sword, 0x0F61, Layer.RightHand);
        _bench.Assistant.SentToServer.Clear();
        Run("hotkey actions.use.righthand");
        Assert.Equal(["0641100000"], Sent());

        // A further trim, which 100 more on the hand make certain, keeps the one there.
        for (uint i = 0; i < 100; i++)
        {
            Wear(0x41300000 + i, 0x0F61, Layer.RightHand);
        }

        _bench.Assistant.Receive(Hex("73 00"));
        _bench.Assistant.SentToServer.Clear();
        Run("hotkey actions.use.righthand");
        Assert.Equal(["0641100000"], Sent());
    }

    [Fact]
    public void A_flood_into_the_real_backpack_keeps_what_the_player_holds_and_opened_and_what_the_pack_held_before()
    {
        // Amid the flood the player lifts one of its bags, which came after those a trim keeps, and opens another that
        // came past the bound.
        const uint LiftedBag = FirstFlood + (VykItem.MaxContents * 7 / 8);
        const uint OpenedBag = FirstFlood + VykItem.MaxContents;
        for (uint i = 0; i < 2 * FloodPerLayer; i++)
        {
            Put(FirstFlood + i, 0x0EED, Pack);
            if (FirstFlood + i == LiftedBag)
            {
                _bench.Assistant.Send(Hex($"07 {LiftedBag:X8} 0001"));
                _bench.Tick(200);
            }
            else if (FirstFlood + i == OpenedBag)
            {
                ClientWorld.Items.Get(OpenedBag)!.Opened = true;
            }
        }

        VykItem lifted = CindervaneObjects.FindItem(LiftedBag)!;
        Assert.Same(lifted, DragDropManager.Holding);
        _bench.Assistant.Receive(Hex("73 00"));
        VykItem pack = CindervaneObjects.FindItem(Pack)!;
        Assert.InRange(pack.ItemCount, 3, VykItem.MaxContents);
        Assert.Equal([Bandages, Pouch, Potion], pack.Contains.Take(3).Select(static item => item.Serial));
        Assert.Same(pack, lifted.Container);
        Assert.Same(pack, CindervaneObjects.Player!.Backpack);
        Assert.Same(pack, CindervaneObjects.FindItem(OpenedBag)!.Container);

        // The oldest of the flood stays; what went left the model too, which keeps the pack, the sword and the shield beside.
        Assert.Same(pack, CindervaneObjects.FindItem(FirstFlood)!.Container);
        Assert.Equal(pack.ItemCount + 3, CindervaneObjects.Items.Count);
    }

    public void Dispose()
    {
        _bench.Dispose();
        ClientWorld.Clear();
        UseVersion(_version);
    }

    /// <summary>The shard dresses the player in a new item, which the client keeps.</summary>
    private void Wear(uint serial, ushort graphic, Layer layer)
    {
        ClientWorld.GetOrCreateItem(serial).Graphic = graphic;
        _bench.Assistant.Receive(Hex($"2E {serial:X8} {graphic:X4} 00 {(byte)layer:X2} {PlayerSerial:X8} 0000"));
    }

    /// <summary>The shard moves a worn item into the backpack, then puts it back on its layer.</summary>
    private void MoveIntoPackAndBack(uint serial, ushort graphic, Layer layer)
    {
        _bench.Assistant.Receive(Hex($"25 {serial:X8} {graphic:X4} 00 0001 0030 0040 00 {Pack:X8} 0000"));
        _bench.Assistant.Receive(Hex($"2E {serial:X8} {graphic:X4} 00 {(byte)layer:X2} {PlayerSerial:X8} 0000"));
    }

    /// <summary>The shard puts a new item into a container, which the client keeps.</summary>
    private void Put(uint serial, ushort graphic, uint container)
    {
        ClientWorld.GetOrCreateItem(serial).Graphic = graphic;
        _bench.Assistant.Receive(Hex($"25 {serial:X8} {graphic:X4} 00 0001 0010 0020 00 {container:X8} 0000"));
    }

    private void Run(string command)
    {
        if (command.StartsWith("hotkey ", StringComparison.Ordinal))
        {
            HotKeys.PlayFunc(command["hotkey ".Length..]);
        }
        else
        {
            MacroBench.Add("flood", command);
            ScriptManager.PlayScript("flood", fromScript: false);
        }

        _bench.Tick(200);
    }

    private string[] Sent() => [.. _bench.Assistant.SentToServer.Select(Convert.ToHexString)];
}
