/*
 * Describes a land tile by its place in the pattern, its four corners and its shadow, and paints
 * it as a diamond or as a square texture. Both painters turn a pixel into a position (u, v) within
 * the tile and pass it to ColorAt, which blends the corners, asks GroundPainter for the colour and
 * darkens it. WorldMap uses these records as dictionary keys, so whatever affects the picture must
 * be part of their equality.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>All that decides how a land tile looks; equal ones share a graphic.</summary>
/// <param name="X">The tile's column within the ground's repeating pattern.</param>
/// <param name="Shadow">The samples of <see cref="ShadowMap.Over"/>.</param>
/// <param name="IsSloped">The client stretches only tiles that have a terrain texture, so only these get one.</param>
public sealed record LandTile(
    int X, int Y, Ground NorthWest, Ground NorthEast, Ground SouthWest, Ground SouthEast, string Shadow, bool IsSloped)
{
    private const int TextureSize = 64;

    private static readonly SKColor ShadowColor = new(16, 28, 40);

    public bool IsWater => At(0.5f, 0.5f).Shore < 0;

    /// <summary>
    /// The first match wins, so a tile whose middle is on the beach is called sand even if a road
    /// crosses it.
    /// </summary>
    public string Name => At(0.5f, 0.5f) switch
    {
        { Shore: < 0 } => "water",
        { Shore: < Ground.BeachWidth } => "sand",
        { Paving: < 0 } => "cobblestones",
        { Field: < 0 } => "furrows",
        { Track: < 0 } => "dirt",
        _ => "grass",
    };

    public Image16 PaintDiamond()
    {
        const int Size = ArtFormat.TileSize;
        ushort[] pixels = new ushort[Size * Size];
        for (int y = 0; y < Size; y++)
        {
            for (int x = ArtFormat.DiamondMargin(y); x < Size - ArtFormat.DiamondMargin(y); x++)
            {
                // This turns the square tile onto its corner. The diamond's top is (0, 0),
                // north-west; its right tip has across and down at 0.5 and gives (1, 0),
                // north-east; the left tip gives (0, 1) and the bottom (1, 1).
                float across = (x + 0.5f - (Size / 2)) / Size, down = (y + 0.5f) / Size;
                pixels[(y * Size) + x] = ColorAt(down + across, down - across);
            }
        }

        return new Image16(Size, Size, pixels);
    }

    public byte[] PaintTexture() => Bytes.Of(writer =>
    {
        for (int i = 0; i < TextureSize * TextureSize; i++)
        {
            writer.Write(ColorAt(((i % TextureSize) + 0.5f) / TextureSize, ((i / TextureSize) + 0.5f) / TextureSize));
        }
    });

    private Ground At(float u, float v) =>
        Ground.Lerp(Ground.Lerp(NorthWest, NorthEast, u), Ground.Lerp(SouthWest, SouthEast, u), v);

    private ushort ColorAt(float u, float v)
    {
        const float Strength = 0.36f;
        SKColor color = GroundPainter.ColorAt(X + u, Y + v, At(u, v));
        // An empty string means full sun and has to be caught here, because ShadowAt would index
        // into it. The darkest sample, 9, mixes in 0.36 of the shadow colour, a 3 mixes in 0.12.
        return Image16.Pack(Shadow.Length == 0 ? color : color.Mix(ShadowColor, Strength * ShadowAt(u, v) / ShadowMap.Darkest));
    }

    private float ShadowAt(float u, float v)
    {
        const int Cells = ShadowMap.SamplesPerTile, Stride = Cells + 1;
        // The clamp keeps the right and lower neighbours inside the 5 by 5 samples: at column 3
        // and row 3, first is 18 and the last one read is 24.
        int column = Math.Clamp((int)(u * Cells), 0, Cells - 1), row = Math.Clamp((int)(v * Cells), 0, Cells - 1);
        int first = (row * Stride) + column;
        float across = (u * Cells) - column;
        return float.Lerp(
            float.Lerp(Shadow[first], Shadow[first + 1], across),
            float.Lerp(Shadow[first + Stride], Shadow[first + Stride + 1], across),
            (v * Cells) - row);
    }
}
