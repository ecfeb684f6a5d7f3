using static Velkyn.Game.Tables.Layer;

namespace Velkyn.Game.Tables;

/// <summary>The order in which equipment is drawn over a body, first drawn first.</summary>
public static class LayerOrder
{
    private static ReadOnlySpan<Layer> FacingNorth =>
    [
        Shirt, Pants, Shoes, Legs, Torso, Ring, Talisman, Bracelet, Face, Arms, Gloves, Skirt, Tunic, Robe, Necklace,
        Hair, Waist, Beard, Earrings, OneHanded, Helmet, TwoHanded, Cloak,
    ];

    private static ReadOnlySpan<Layer> FacingOtherWays =>
    [
        Shirt, Pants, Shoes, Legs, Torso, Ring, Talisman, Bracelet, Face, Arms, Gloves, Skirt, Tunic, Robe, Necklace,
        Hair, Waist, Beard, Earrings, OneHanded, Cloak, Helmet, TwoHanded,
    ];

    private static ReadOnlySpan<Layer> FacingViewer =>
    [
        Cloak, Shirt, Pants, Shoes, Legs, Torso, Ring, Talisman, Bracelet, Face, Arms, Gloves, Skirt, Tunic, Robe,
        Waist, Necklace, Hair, Beard, Earrings, Helmet, OneHanded, TwoHanded,
    ];

    /// <summary>The 23 drawn layers for a facing; the running bit is ignored.</summary>
    public static ReadOnlySpan<Layer> UsedLayers(Direction facing) => (facing & Direction.Mask) switch
    {
        Direction.North => FacingNorth,
        Direction.Down => FacingViewer,
        _ => FacingOtherWays,
    };
}
