/*
 * Runs the real client against a scripted shard in the same process, so both ends of the housing
 * and boat exchanges are tested together. The constructor logs in and waits for the game scene;
 * each test then says a word that makes the shard set up its scene, works the client, and compares
 * the requests the shard received. Since the two sides answer each other over a connection, the
 * tests step the engine until an expected state appears.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Designer;
using Velkyn.SampleWorld.Shard;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Housing;

/// <summary>A house designed and a boat sailed against the scripted shard.</summary>
public sealed class ShardHousingTests : IDisposable
{
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public ShardHousingTests()
    {
        World.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        _bench.BeginLogin();
        _bench.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null);
    }

    private static PlayerMobile Player => World.Player!;

    /// <summary>
    /// Single throws unless exactly one custom house is known, so this can be read only after the
    /// design has arrived.
    /// </summary>
    private static House House => World.HouseManager.Houses.Single(house => house.IsCustom);

    /// <summary>
    /// The client goes first and the shard second, so the final check also covers errors the shard
    /// noted while the connection was closing.
    /// </summary>
    public void Dispose()
    {
        _bench.Dispose();
        _shard.Dispose();
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void A_house_is_designed_story_by_story_committed_and_entered()
    {
        GameActions.Say("design");
        _bench.Engine.StepUntil(() =>
            World.CustomHouseManager is not null && World.HouseManager.Houses.Any(house => house.Revision == 2));

        Press(1, 34, 33);
        UseToolAt(2, -2, 7);
        // The fields are the command, the graphic, x and y, relative to the middle of the house.
        // FFFFFFFE is -2 in 32 bits.
        AssertRequest("0006 0000006110 0000000002 00FFFFFFFE");
        Press(4, 48);
        UseToolAt(-2, 2, 7);
        AssertRequest("000D 0000001DB0 00FFFFFFFE 0000000002");
        Press(35);
        UseToolAt(2, 4, 0);
        // The stair is asked for at y 5 although the tile aimed at has y 4: it lands one tile
        // further south, outside the foundation.
        AssertRequest("0006 0000006447 0000000002 0000000005");

        Press(15);
        AssertRequest("0012 0000000002");
        // The next story's tiles at height 27 can be aimed at once the shard's new revision is in.
        _bench.Engine.StepUntil(() => House.Revision == 3);
        Press(3, 34);
        UseToolAt(3, 3, 27);
        AssertRequest("0006 0000006401 0000000003 0000000003");
        Press(5, 33, 28, 28, 33);
        UseToolAt(2, -2, 27);
        AssertRequest("0013 0000006462 0000000002 00FFFFFFFE 0000000003");
        Press(7);
        // The roof was placed on the tile at 27 with a height of 3, so its part is found at 30,
        // and the removal names that height as 1E.
        UseToolAt(2, -2, 30);
        AssertRequest("0014 0000006462 0000000002 00FFFFFFFE 000000001E");
        UseToolAt(3, 3, 27);
        AssertRequest("0005 0000006401 0000000003 0000000003 000000001B");

        // Taken before the commit, to show below that the house left standing matches what was
        // designed.
        string[] drawn = Design();
        Press(9, 24);
        AssertRequest("0004");
        _bench.Engine.StepUntil(() => World.CustomHouseManager is null && Player.Z == 0);
        AssertRequest("000C");
        Assert.Equal(drawn, Design());

        // Walk is tried again on each step until a step is queued that climbs to height 7.
        // Steps.Back is read only after Walk succeeds, when the queue has an entry.
        _bench.Engine.StepUntil(() => Player.Walk(Direction.North, run: false) && Player.Steps.Back().Z == 7);
        Assert.Equal(7, HeightAtShard());
    }

    [Fact]
    public void The_boat_is_steered_with_the_right_button_and_its_deck_can_be_walked()
    {
        GameActions.Say("sail");
        _bench.Engine.StepUntil(() => Player.IsDrivingBoat);
        ProfileManager.Current!.UseSmoothBoatMovement = true;

        _bench.Input.MoveMouse(130, 430);
        _bench.Engine.Step(2);
        _bench.Input.MouseDown(Engine.Input.PointerButton.Right);
        _bench.Engine.Step(5);
        // The last byte is 02 while the button is held and 00 once it is released.
        Assert.Equal("00000001040402", TakeSteering());
        // The test ticks the shard's game itself, which brings on the boat's move awaited next.
        _shard.Game.Tick();
        _bench.Engine.StepUntil(() => Player.Y == 154);
        _bench.Input.MouseUp(Engine.Input.PointerButton.Right);
        _bench.Engine.Step(2);
        Assert.Equal("00000001040400", TakeSteering());

        GameActions.DoubleClick(World.Items.Single(item => item.Graphic == SampleWorld.Scenery.Boat.Wheel).Serial);
        _bench.Engine.StepUntil(() => !Player.IsDrivingBoat);
        Assert.True(Player.Walk(Direction.South, run: false));
        Assert.Equal((3, 3), (Player.Steps.Back().Z, HeightAtShard()));
    }

    /// <summary>
    /// Leaves out the designer's internal parts and sorts the rest, so two designs compare equal
    /// whatever order their parts are held in.
    /// </summary>
    private static string[] Design() =>
    [
        .. House.Components.Where(part => part.IsCustom && !part.Has(CUSTOM_HOUSE_MULTI_OBJECT_FLAGS.CHMOF_GENERIC_INTERNAL))
            .Select(part => $"{part.Graphic:X} {part.X} {part.Y} {part.Z}").Order(),
    ];

    private static void Press(params int[] buttons) =>
        Array.ForEach(buttons, UIManager.GetGump<HouseCustomizationGump>()!.OnButtonClick);

    /// <summary>
    /// 155, 118 is the middle of the house on the map. First throws if no custom part lies at
    /// exactly that place and height.
    /// </summary>
    private static void UseToolAt(int x, int y, int z) => World.CustomHouseManager!.OnTargetWorld(
        House.Components.First(part => part.IsCustom && (part.X, part.Y, part.Z) == (155 + x, 118 + y, z)));

    /// <summary>
    /// Skips the packet's id and two length bytes, then compares the rest with the serial 1, the
    /// given fields and the closing 0A. The spaces in fields are for reading only.
    /// </summary>
    private void AssertRequest(string fields)
    {
        _bench.Step();
        Assert.Equal($"00000001{fields}0A".Replace(" ", "", StringComparison.Ordinal),
            Convert.ToHexString(_shard.Received.Take(0xD7)[3..]));
    }

    /// <summary>
    /// Passes over other 0xBF packets until one with subcommand 0x33 comes, and returns what
    /// follows it as hex.
    /// </summary>
    private string TakeSteering()
    {
        byte[] packet;
        do
        {
            packet = _shard.Received.Take(0xBF);
        }
        while (packet[4] != 0x33);
        return Convert.ToHexString(packet[5..]);
    }

    /// <summary>
    /// Waits until the client has no steps left and its range centre is the player's tile, then
    /// reads the height inside the shard's game.
    /// </summary>
    private int HeightAtShard()
    {
        _bench.Engine.StepUntil(() => Player.Steps.Count == 0 && World.RangeSize == new Platform.Point(Player.X, Player.Y));
        int z = 0;
        _shard.Game.Run(session => z = session.Player.Z);
        return z;
    }
}
