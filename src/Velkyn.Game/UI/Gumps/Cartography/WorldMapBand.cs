using Velkyn.Engine.Drawing;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Some whole rows of the world map's picture, on their way from the painter to the driver.</summary>
/// <param name="Top">The picture's row that the pixels begin with.</param>
/// <param name="Pixels">Whoever holds the band releases them.</param>
internal readonly record struct WorldMapBand(int Top, NativePixels Pixels);
