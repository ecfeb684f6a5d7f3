/*
 * Puts the player at a house foundation and opens the house designer on it by feeding the client
 * the packets a shard would send. Derived tests call Design with the pieces they need, then reach
 * the manager, its window and the resulting parts through the static properties, which read the
 * client's global world afresh on each use.
 */
using Velkyn.Game.Housing;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.Tests.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Designer;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Housing;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.Game.Tests.Housing;

/// <summary>The player on a foundation of 8 x 8 tiles, which reach from -3 to 4 around the plot's middle.</summary>
public abstract class DesignerFixture : SceneFixture
{
    protected const uint Serial = 0x40000100;
    protected const int SouthWall = 0x6110, EastWall = 0x6111, Doorway = 0x6114, Post = 0x6117;
    protected const int Boards = 0x6400, Door = 0x6420, NorthStep = 0x6441, Roof = 0x6460, Teleporter = 0x6480;

    protected static HouseCustomizationManager Designer => World.CustomHouseManager!;

    protected static HouseCustomizationGump Window => UIManager.GetGump<HouseCustomizationGump>()!;

    protected static House House => World.HouseManager.Houses.Single();

    protected static IEnumerable<Multi> Designed(int x, int y) =>
        House.GetMultiAt(X + x, Y + y).ToArray().Where(part => part.IsCustom);

    /// <summary>
    /// The multi number is joined with 0x4000 in the graphic field, and 009B 0076 is the tile 155,
    /// 118. DenyWalk then sets the player on the foundation at height 7.
    /// </summary>
    protected void LayFoundation(ushort multi = Foundation.SmallMulti)
    {
        Bench.Receive($"1A 0000 40000100 {0x4000 | multi:X4} 009B 0076 00");
        Player.Walker.DenyWalk(X, Y, 7);
    }

    /// <summary>Opens the designer on a bare foundation with these pieces.</summary>
    protected void Design(params IEnumerable<MultiPart> pieces)
    {
        // A second call within a test skips the opening and just replaces the design.
        if (World.CustomHouseManager is null)
        {
            LayFoundation();
            Bench.Receive("BF 0000 0020 40000100 04");
        }

        Bench.Receive(HousePackets.Design(Serial, 1, [.. Foundation.Parts(8), .. pieces]).ToArray(-1));
    }
}
