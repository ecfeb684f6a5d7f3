using Velkyn.SampleWorld.Figures.Models;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Figures;

/// <summary>The equipment layers that the sample uses.</summary>
public enum WornOn : byte
{
    OneHanded = 1,
    TwoHanded = 2,
    Shoes = 3,
    Pants = 4,
    Shirt = 5,
    Helmet = 6,
    Gloves = 7,
    Hair = 11,
    Torso = 13,
    Beard = 16,
    Arms = 19,
    Cloak = 20,
    Robe = 22,
    Skirt = 23,
    Legs = 24,
    Mount = 25,
}

/// <summary>One model, from which come an equipment animation, two paperdoll pictures and the art of some items.</summary>
public sealed record Wearable(string Name, ushort AnimId, WornOn Layer, Action<Figure> Paint, params ushort[] Graphics)
{
    /// <summary>By default a hue dyes the greys and leaves buckles and straps alone.</summary>
    public TileFlags Flags { get; init; } = TileFlags.PartialHue;

    public byte Weight { get; init; } = 1;
}
