/*
 * Ties the number of each extended sub-command to the static method that handles it, spread over
 * PlayerCommands, WindowCommands, MapCommands and ItemDescription. Register must run before such
 * packets arrive. A new sub-command needs a line here as well as its method, and that method takes
 * the packet as its one argument and returns nothing.
 */
namespace Velkyn.Game.Packets.Incoming.Extended;

/// <summary>The table of the extended command's sub-commands.</summary>
internal static class ExtendedCommands
{
    public static void Register(PacketHandlers table)
    {
        table.AddExtended(0x01, PlayerCommands.SetFastWalkKeys);
        table.AddExtended(0x02, PlayerCommands.AddFastWalkKey);
        table.AddExtended(0x04, WindowCommands.CloseServerGump);
        table.AddExtended(0x06, PlayerCommands.Party);
        table.AddExtended(0x08, MapCommands.SetMap);
        table.AddExtended(0x0C, WindowCommands.CloseStatusBar);
        table.AddExtended(0x10, ItemDescription.Show);
        table.AddExtended(0x14, WindowCommands.ShowContextMenu);
        table.AddExtended(0x16, WindowCommands.CloseWindow);
        table.AddExtended(0x18, MapCommands.ApplyPatches);
        table.AddExtended(0x19, PlayerCommands.ExtendedStatus);
        table.AddExtended(0x1B, WindowCommands.FillSpellbook);
        table.AddExtended(0x1D, MapCommands.HouseRevision);
        table.AddExtended(0x21, PlayerCommands.ClearWeaponAbility);
        table.AddExtended(0x22, PlayerCommands.Damage);
        table.AddExtended(0x25, WindowCommands.MarkSpellIcon);
        table.AddExtended(0x26, PlayerCommands.SetSpeedMode);
    }
}
