using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Packets;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.SampleWorld.Items;

namespace Velkyn.Game.Tests.Belongings;

/// <summary>A player who wears an empty backpack.</summary>
public abstract class BelongingsFixture : IncomingFixture
{
    protected const uint Pack = 0x40000001;
    protected const uint Thing = 0x40000010;

    protected BelongingsFixture() => Add(Pack, ItemGraphics.Backpack, Player, layer: Layer.Backpack);

    /// <summary>Adds an item to a holder, or without one to the player's tile.</summary>
    protected static Item Add(uint serial, ushort graphic, Entity? holder = null, ushort amount = 1, Layer layer = Layer.Invalid)
    {
        Item item = World.GetOrCreateItem(serial);
        (item.Graphic, item.Amount, item.Layer) = (graphic, amount, layer);
        item.CheckGraphicChange();
        if (holder is null)
        {
            item.SetPosition(Player.X, Player.Y, Player.Z);
            item.AddToTile();
        }
        else
        {
            World.PutInside(item, holder);
        }

        return item;
    }

    /// <summary>The fields of an item in a container, as packets 0x25 and 0x3C carry them.</summary>
    protected static string Entry(uint serial, ushort graphic, uint container, int x = 50, int y = 70, int amount = 1) =>
        $"{serial:X8} {graphic:X4} 00 {amount:X4} {x:X4} {y:X4} 00 {container:X8} 0000";

    protected static string Ascii(string text) => Convert.ToHexString(System.Text.Encoding.ASCII.GetBytes(text));

    protected ContainerGump Open(uint serial, int art = 60)
    {
        Bench.Receive($"24 {serial:X8} {art:X4} 0000");
        return UIManager.GetGump<ContainerGump>(serial)!;
    }
}
