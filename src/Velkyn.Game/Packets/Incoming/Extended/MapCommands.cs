/*
 * Switches the map, applies patches to it, and checks the revision of a custom house.
 * HouseRevision either asks the shard for the house's data or rebuilds the copy it holds.
 */
namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>The extended commands that choose and patch the map, and keep the houses on it up to date.</summary>
public static class MapCommands
{
    public static void SetMap(Packet p) => World.MapIndex = p.ReadByte();

    public static void ApplyPatches(Packet p)
    {
        UIManager.GetGump<WorldMapGump>()?.InterruptBuild();
        if (MapLoader.Instance.ApplyPatches(p.ReadArray(p.Remaining())))
        {
            int map = World.MapIndex;
            // The index passes through -1 so that setting the old number again is a change of
            // value, which makes the patched map load.
            World.MapIndex = -1;
            World.MapIndex = map;
            Log.Trace("Map Patches applied.");
        }
    }

    public static void HouseRevision(Packet p)
    {
        uint serial = p.ReadUInt(), revision = p.ReadUInt();
        if (!World.Items.Contains(serial))
        {
            // A house whose item is gone is dropped first, so the lookup below fails and its data
            // is requested afresh.
            World.HouseManager.Remove(serial);
        }

        if (!World.HouseManager.TryGetHouse(serial, out House? house) || !house.IsCustom || house.Revision != revision)
        {
            NetClient.Socket.Send(new PCustomHouseDataRequest(serial));
            return;
        }

        house.Generate();
        BoatMovingManager.ClearSteps(serial);
        MiniMapGump.Refresh();
        if (World.HouseManager.EntityIntoHouse(serial, World.Player))
        {
            Client.GetScene<GameScene>()?.UpdateMaxDrawZ(true);
        }
    }
}
