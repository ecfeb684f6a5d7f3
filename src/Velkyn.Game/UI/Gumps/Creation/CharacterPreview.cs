/*
 * Keeps one player mobile in the world and dresses it to match an Appearance. Show strips the
 * mobile, sets its body and then calls Wear for each garment and hair piece, so every call starts
 * from nothing. A paperdoll finds the mobile by its serial and has to be updated after Show.
 */
namespace Velkyn.Game.UI.Gumps.Creation;

/// <summary>
/// The character being made. It and its clothes are real objects of the world, so that a paperdoll can show them.
/// </summary>
internal sealed class CharacterPreview
{
    private const uint Serial = 1;
    /// <summary>
    /// Wear adds the layer's number to this, so each layer has one fixed serial and two garments
    /// cannot share a layer.
    /// </summary>
    private const uint FirstItemSerial = 0x40000000;
    private const ushort Shoes = 5904;
    private const ushort ShoesHue = 900;
    private const ushort Pants = 5423;
    private const ushort Skirt = 5425;
    private const ushort Shirt = 5400;
    private const ushort Robe = 16385;

    public CharacterPreview() => World.Mobiles.Add(Character);

    public PlayerMobile Character { get; } = new(Serial);

    /// <summary>Makes the character look as chosen, whatever it was before.</summary>
    public void Show(Appearance look)
    {
        // The copy is needed because removing an item changes the contents being walked. Without
        // the removal, a beard would stay on after a switch to a female character.
        foreach (Item item in Character.AllContents().ToArray())
        {
            World.RemoveItem(item.Serial, forceRemove: true);
        }

        Character.Race = look.Race;
        Character.IsFemale = look.IsFemale;
        Character.Flags = look.IsFemale ? Character.Flags | Flags.Female : Character.Flags & ~Flags.Female;
        // The female body follows the male one: an elf is 605 or 606.
        Character.Graphic = (ushort)(MaleBodyOf(look.Race) + (look.IsFemale ? 1 : 0));
        Character.Hue = look.HueOf(Appearance.Skin);

        if (look.Race == RaceType.GARGOYLE)
        {
            Wear(Layer.Robe, Robe, look.HueOf(Layer.Shirt));
        }
        else
        {
            Wear(Layer.Shoes, Shoes, ShoesHue);
            Wear(look.IsFemale ? Layer.Skirt : Layer.Pants, look.IsFemale ? Skirt : Pants, look.HueOf(Layer.Pants));
            Wear(Layer.Shirt, Shirt, look.HueOf(Layer.Shirt));
        }

        if (look.HasFacialHair)
        {
            Wear(Layer.Beard, look.FacialHairStyles.GetGraphic(look.FacialHairStyle), look.HueOf(Layer.Beard));
        }

        Wear(Layer.Hair, look.HairStyles.GetGraphic(look.HairStyle), look.HueOf(Layer.Hair));
    }

    private static int MaleBodyOf(RaceType race) => race switch
    {
        RaceType.ELF => 605,
        RaceType.GARGOYLE => 666,
        _ => 400,
    };

    private void Wear(Layer layer, int graphic, ushort hue)
    {
        // Graphic 0 stands for nothing to wear, so no item is made.
        if (graphic == 0)
        {
            return;
        }

        Item item = World.GetOrCreateItem(FirstItemSerial + (uint)layer);
        (item.Graphic, item.Hue, item.Layer) = ((ushort)graphic, hue, layer);
        World.PutInside(item, Character);
    }
}
