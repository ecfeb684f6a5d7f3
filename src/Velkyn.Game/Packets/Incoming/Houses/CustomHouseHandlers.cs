/*
 * Registers one handler for packet 0xD8, which brings the design of a custom house, and one for
 * extended command 0x20, which opens or closes the designer window. A design goes through
 * CustomHouse: the serial must name a live multi, HouseDesignReader unpacks the pieces,
 * BeginRevision supplies an emptied house to fill, and ShowDesign refreshes what depends on it.
 * The houses live in World.HouseManager, keyed by serial.
 */
namespace Velkyn.Game.Packets.Incoming.Houses;

/// <summary>The designs of custom houses, and the opening and closing of their designer.</summary>
internal static class CustomHouseHandlers
{
    private const byte BeginDesign = 4;
    private const byte EndDesign = 5;

    public static void Register(PacketHandlers table)
    {
        table.Add(0xD8, CustomHouse);
        table.AddExtended(0x20, ToggleDesigner);
    }

    private static void CustomHouse(Packet p)
    {
        p.Skip(2);
        uint serial = p.ReadUInt(), revision = p.ReadUInt();
        // An item let go earlier in this frame is still listed, destroyed, until the frame ends.
        if (World.Items.Get(serial) is not { IsDestroyed: false, IsMulti: true, MultiInfo: { } reach })
        {
            return;
        }

        // With an empty reach the planes stay unread, yet the house is still listed under the new
        // revision, so only its pieces are missing.
        if (reach == Rectangle.Empty)
        {
            BeginRevision(serial, revision);
            Log.Warn("[CustomHouse (0xD8) - Invalid multi dimentions. Maybe missing some installation required files");
            return;
        }

        p.Skip(4);
        try
        {
            // Read in full before the house is touched, so that a bad packet leaves it its last design.
            RawList<CustomBuildObject> pieces = new HouseDesignReader(reach).Read(p);
            // BeginRevision has to run before Fill, since it clears the custom pieces of the last
            // design.
            BeginRevision(serial, revision).Fill(pieces);
            World.HouseManager.KeepWithinBounds(serial);
            ShowDesign(serial);
        }
        catch (InvalidDataException error)
        {
            Log.Warn($"Dropped a design of house 0x{serial:X8}: {error.Message}");
        }
    }

    private static House BeginRevision(uint serial, uint revision)
    {
        if (!World.HouseManager.TryGetHouse(serial, out House? house))
        {
            house = new House(serial, revision, isCustom: true);
            World.HouseManager.Add(serial, house);
            return house;
        }

        // A known house keeps its object and is emptied in place, so whoever holds a reference to
        // it sees the new design.
        house.ClearComponents(removeCustomOnly: true);
        (house.Revision, house.IsCustom) = (revision, true);
        return house;
    }

    private static void ShowDesign(uint serial)
    {
        World.CustomHouseManager?.GenerateFloorPlace();
        UIManager.GetGump<HouseCustomizationGump>(serial)?.Update();
        MiniMapGump.Refresh();
        if (World.HouseManager.EntityIntoHouse(serial, World.Player))
        {
            Client.GetScene<GameScene>()?.UpdateMaxDrawZ(force: true);
        }

        BoatMovingManager.ClearSteps(serial);
    }

    private static void ToggleDesigner(Packet p)
    {
        uint serial = p.ReadUInt();
        switch (p.ReadByte())
        {
            // Beginning looks for a designer of any house, so a second one is not opened beside
            // the first; ending closes just the one with this serial.
            case BeginDesign when World.InGame && UIManager.GetGump<HouseCustomizationGump>() is null:
                UIManager.Add(new HouseCustomizationGump(serial, 50, 50));
                break;
            case EndDesign:
                UIManager.GetGump<HouseCustomizationGump>(serial)?.Dispose();
                break;
        }
    }
}
