using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects.Animation;

/// <summary>What a mobile wears, by layer: gathered from what it notes as dressed, not from a walk of all it holds.</summary>
internal readonly struct Outfit
{
    private const int LayerCount = (int)Layer.Bank + 1;

    private readonly Slots _worn;

    public Outfit(Mobile mobile)
    {
        for (var layer = Layer.OneHanded; (int)layer < LayerCount; layer++)
        {
            _worn[(int)layer] = mobile.DressedOn(layer);
        }
    }

    public Item? this[Layer layer] => _worn[(int)layer];

    /// <summary>The bit of a layer in <see cref="CoveredLayers"/>.</summary>
    public static uint Bit(Layer layer) => 1u << (int)layer;

    public bool IsCovered(Layer layer) => (CoveredLayers() & Bit(layer)) != 0;

    /// <summary>The layers that a robe or other garment hides, as bits.</summary>
    public uint CoveredLayers()
    {
        ushort? robe = this[Layer.Robe]?.Graphic;
        ushort? pants = this[Layer.Pants]?.Graphic;
        bool hasClosedRobe = robe is not (null or 39301 or 39302 or 42002);
        bool hasLongRobe = robe is not (null or 553 or (>= 1256 and <= 1259));
        bool hasLongSkirt = this[Layer.Skirt]?.Graphic is not (null or 484 or 455);
        bool areLegsHidden = this[Layer.Legs] is not null || robe == 1284;
        bool isHooded = robe is 8270 or 8271 or (>= 9859 and <= 9863) or 12217 or 12659 or 19357 or 30742;
        return Hides(Layer.Shoes, areLegsHidden || pants is 5137 or 5146 or 1299 or 1300)
            | Hides(Layer.Pants, areLegsHidden || (pants is 491 or 997 or 1003 && (hasLongSkirt || hasLongRobe)))
            | Hides(Layer.Helmet, isHooded)
            | Hides(Layer.Hair, isHooded)
            | Hides(Layer.Torso, (hasClosedRobe && robe != 0) || this[Layer.Torso]?.Graphic is 30762 or 30763)
            | Hides(Layer.Tunic, hasClosedRobe && this[Layer.Tunic]?.Graphic == 568)
            | Hides(Layer.Arms, hasClosedRobe && robe != 0);
    }

    private static uint Hides(Layer layer, bool isHidden) => isHidden ? Bit(layer) : 0;

    [InlineArray(LayerCount)]
    private struct Slots
    {
        private Item? _first;
    }
}
