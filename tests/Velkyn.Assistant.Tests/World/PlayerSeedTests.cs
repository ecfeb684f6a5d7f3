/*
 * Covers how the assistant builds its own player record from the client's player object. One test
 * seeds with no client player and expects nothing to be made; the other fills a client player,
 * hangs a backpack on it, seeds and compares the result field by field. Both worlds are static
 * state: the test clears the client's, and the base class resets the assistant's.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Objects;
using ClientDirection = Velkyn.Game.Tables.Direction;
using ClientLayer = Velkyn.Game.Tables.Layer;

namespace Velkyn.Assistant.Tests.WorldModel;

public sealed class PlayerSeedTests : WorldModelTest
{
    [Fact]
    public void Without_a_client_player_no_record_is_made()
    {
        Assert.Null(CindervaneObjects.SeedPlayerFromClient());
        Assert.Null(CindervaneObjects.Player);
    }

    [Fact]
    public void Switched_on_in_a_game_the_assistant_takes_the_client_player_as_its_record()
    {
        var client = new PlayerMobile(7)
        {
            Name = "Ada",
            Graphic = 401,
            Hue = 33,
            X = 10,
            Y = 20,
            Z = 5,
            Direction = ClientDirection.West,
            Strength = 50,
            Hits = 40,
            HitsMax = 60,
            Gold = 1234,
            Flags = Velkyn.Game.Tables.Flags.Hidden,
            InWarMode = true,
        };
        Item pack = Velkyn.Game.World.GetOrCreateItem(0x40000010);
        pack.Graphic = 0x0E75;
        pack.Layer = ClientLayer.Backpack;
        client.PushToBack(pack);
        Velkyn.Game.World.Player = client;
        // Recorded only on the assistant's side, this bag shows that seeding keeps items it
        // already knew.
        VykItem groundBag = Item(0x40000020);
        try
        {
            // Seeding twice must hand back one instance, not replace the first record.
            Assert.Same(CindervaneObjects.SeedPlayerFromClient(), CindervaneObjects.SeedPlayerFromClient());
        }
        finally
        {
            // The asserts run after this clear, so the record must hold its own values.
            Velkyn.Game.World.Clear();
        }

        PlayerData player = Assert.IsType<PlayerData>(CindervaneObjects.Player);
        Assert.Same(player, CindervaneObjects.FindMobile(7));
        Assert.Equal(("Ada", 401, 33, new Point3D(10, 20, 5), Direction.West), (player.Name, (int)player.Body, (int)player.Hue, player.Position, player.Direction));
        // Hidden on the client comes out as Visible being false.
        Assert.Equal((50, 40, 60, 1234u, true, false), ((int)player.Str, (int)player.Hits, (int)player.HitsMax, player.Gold, player.Warmode, player.Visible));
        Assert.Equal(0x40000010u, player.Backpack?.Serial);
        Assert.False(groundBag.Deleted);
    }
}
