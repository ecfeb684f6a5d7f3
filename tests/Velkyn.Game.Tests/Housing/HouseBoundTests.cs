/*
 * Floods the client with houses and checks which ones the registry keeps when a limit is passed:
 * houses on one block, houses in all, or parts in all. The tests build raw packets and dispatch
 * them directly, then compare three views that must agree: the registry, the world's items and the
 * parts lying on the map. A house that leaves the registry must leave the other two as well.
 */
using Velkyn.Game.Managers.Scenery;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Network;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Housing;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.Game.Tests.Housing;

/// <summary>Houses that a shard sends without end: the registry keeps those nearest the player, within its bounds.</summary>
public sealed class HouseBoundTests : DesignerFixture
{
    private const uint FirstHouse = 0x40010000;

    /// <summary>
    /// Collects parts from the 9 by 9 tiles around a point, from -4 to 4 each way, which takes in
    /// the small foundation.
    /// </summary>
    private static IEnumerable<Multi> PartsOnTheMap(int x, int y) =>
        from dx in Enumerable.Range(-4, 9)
        from dy in Enumerable.Range(-4, 9)
        from part in ObjectsAt(x + dx, y + dy).OfType<Multi>()
        select part;

    [Fact]
    public void Of_houses_crowded_onto_one_block_the_newest_stay_and_the_others_leave_the_world()
    {
        const int Sent = HouseManager.MostOnOneBlock + 40;
        for (uint serial = FirstHouse; serial < FirstHouse + Sent; serial++)
        {
            Handle(Foundation(serial, X, Y));
            Handle(HousePackets.Design(serial, 1, [new MultiPart(Boards, 1, 1, 7)]).ToArray(-1));
        }

        // Serials rise in the order of sending, so the 40 houses beyond the limit are the 40
        // lowest serials and the kept ones start at FirstHouse + 40.
        uint firstKept = FirstHouse + Sent - HouseManager.MostOnOneBlock;
        Assert.Equal(
            Enumerable.Range((int)firstKept, HouseManager.MostOnOneBlock).Select(serial => (uint)serial),
            World.HouseManager.Houses.Select(house => house.Serial).Order());
        Assert.All(Enumerable.Range((int)FirstHouse, Sent - HouseManager.MostOnOneBlock),
            serial => Assert.True(World.Items.Get((uint)serial) is null or { IsDestroyed: true }));

        // The houses are alike, so one house's part count times the number kept must equal all
        // parts on the map. A larger count would mean that a dropped house left parts behind.
        int partsEach = World.HouseManager.Houses.First().Components.Count;
        Assert.Equal(HouseManager.MostOnOneBlock * partsEach, PartsOnTheMap(X, Y).Count());
        Assert.Equal(HouseManager.MostOnOneBlock, PartsOnTheMap(X, Y).Count(part => part.IsCustom && part.Graphic == Boards));
    }

    [Fact]
    public void Houses_moved_onto_one_block_count_against_it_there()
    {
        const int Sent = HouseManager.MostOnOneBlock + 8;
        uint[] serials = [.. Enumerable.Range((int)FirstHouse, Sent).Select(serial => (uint)serial)];
        foreach ((uint serial, int index) in serials.Select((serial, index) => (serial, index)))
        {
            // Spreads the houses six to a row, 8 tiles apart, so that no block fills up yet. Index
            // 7, for example, falls in column 1 of row 1, at X - 16, Y - 8.
            Handle(Foundation(serial, X - 24 + (index % 6 * 8), Y - 16 + (index / 6 * 8)));
        }

        Engine.Step();
        Assert.Equal(Sent, World.HouseManager.Houses.Count);
        foreach (uint serial in serials)
        {
            // Sending a known serial with a new position moves that house, so the limit has to be
            // applied on a move as well as on arrival.
            Handle(Foundation(serial, X, Y));
        }

        Engine.Step();
        Assert.Equal(HouseManager.MostOnOneBlock, World.HouseManager.Houses.Count);
        Assert.All(serials, serial =>
            Assert.Equal(World.HouseManager.TryGetHouse(serial, out _), World.Items.Get(serial) is { IsDestroyed: false }));
    }

    /// <summary>
    /// The first case gives 1100 bare foundations on a grid 34 wide. The others give 9 houses on a
    /// 3 by 3 grid with 15000 pieces each, 135000 in all, where just the middle house lies at
    /// distance 0 and must survive.
    /// </summary>
    [Theory]
    [InlineData(1100, 0, 4, World.DefaultViewRange)] // More houses than the registry keeps, four to a block.
    [InlineData(9, 15000, 30, 0)] // Designs that hold more parts between them than it keeps, round the player's own.
    [InlineData(9, 15000, 30, 0, true)] // The same designs given to houses already kept, whose first designs were small.
    public void Past_a_bound_the_farthest_houses_leave_the_world_and_the_nearest_stay(
        int houses, int pieces, int spacing, int keptWithin, bool redesigned = false)
    {
        MultiPart[] design = [.. Enumerable.Repeat(new MultiPart(Boards, 1, 1, 7), pieces)];
        int side = (int)Math.Ceiling(Math.Sqrt(houses));
        List<(uint Serial, int Distance)> sent = [];
        for (int index = 0; index < houses; index++)
        {
            (int column, int row) = Math.DivRem(index, side);
            (int x, int y) = (X + ((column - (side / 2)) * spacing), Y + ((row - (side / 2)) * spacing));
            uint serial = FirstHouse + (uint)index;
            Handle(Foundation(serial, x, y));
            // With redesigned set, each house starts with a single piece, so the whole grid is
            // registered before the large designs arrive.
            Handle(HousePackets.Design(serial, 1, redesigned ? design[..1] : design).ToArray(-1));
            // Distance is the larger of the two axis differences, so a house at 30, -30 counts as
            // 30 away.
            sent.Add((serial, Math.Max(Math.Abs(x - X), Math.Abs(y - Y))));
        }

        foreach ((uint serial, _) in redesigned ? sent : [])
        {
            // Revision 2 follows the revision 1 sent above. This makes houses already held grow
            // past the limit on parts.
            Handle(HousePackets.Design(serial, 2, design).ToArray(-1));
        }

        bool IsKept(uint serial) => World.HouseManager.TryGetHouse(serial, out _);
        // The upper end is at most houses - 1, so the test fails if nothing was dropped, and the
        // lower end of 1 rules out an emptied registry.
        Assert.InRange(World.HouseManager.Houses.Count, 1, Math.Min(houses - 1, HouseManager.MostHouses));
        Assert.InRange(World.HouseManager.Houses.Sum(house => house.Components.Count), 1, HouseManager.MostParts);
        Assert.All(sent, house => Assert.Equal(IsKept(house.Serial), World.Items.Get(house.Serial) is { IsDestroyed: false }));
        Assert.All(sent.Where(house => house.Distance <= keptWithin), house => Assert.True(IsKept(house.Serial)));
    }

    /// <summary>
    /// Builds the packet that places a small foundation at a tile. The method's name hides the
    /// class Foundation here, hence the full name inside.
    /// </summary>
    private static byte[] Foundation(uint serial, int x, int y) =>
        Convert.FromHexString($"1A0000{serial:X8}{0x4000 | Velkyn.SampleWorld.Housing.Foundation.SmallMulti:X4}{x:X4}{y:X4}00");

    /// <summary>Hands a packet to the client without a frame between, as a flood comes within one.</summary>
    private static void Handle(byte[] packet) => PacketHandlers.Handlers.Dispatch(new Packet(packet, packet.Length));
}
