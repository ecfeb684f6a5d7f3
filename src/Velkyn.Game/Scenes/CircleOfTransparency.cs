namespace Velkyn.Game.Scenes;

/// <summary>The circle around the player, marked in the stencil buffer, inside which walls and roofs are see-through.</summary>
public static class CircleOfTransparency
{
    public const int SmallestRadius = 20;
    public const int LargestRadius = 200;

    private static readonly DepthStencilState Stencil = new()
    {
        StencilEnable = true,
        StencilFunction = CompareFunction.Always,
        StencilPass = StencilOperation.Replace,
        ReferenceStencil = 1,
    };

    private static Texture2D? _texture;
    private static int _radius;

    public static void Create(int radius)
    {
        radius = Math.Clamp(radius, SmallestRadius, LargestRadius);
        if (radius == _radius && _texture is { IsDisposed: false })
        {
            return;
        }

        Dispose();
        _radius = radius;
        uint[] pixels = CreateCircleTexture(radius, out int width, out int height);
        _texture = new Texture2D(null, width, height);
        _texture.SetData(Array.ConvertAll(pixels, HuesHelper.RgbaToArgb));
    }

    /// <summary>A square whose values fall from the radius at its centre to 0 at the circle's rim.</summary>
    public static uint[] CreateCircleTexture(int radius, out int width, out int height)
    {
        int center = radius + 1;
        width = height = 2 * center;
        uint[] pixels = new uint[width * height];
        for (int i = 0; i < pixels.Length; i++)
        {
            pixels[i] = (uint)Math.Max(0, radius - (int)MathHelper.Hypotenuse((i % width) - center, (i / width) - center));
        }

        return pixels;
    }

    /// <summary>Marks the circle centred on a point.</summary>
    public static void Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (_texture is not null)
        {
            Vector3 noHue = Vector3.Zero;
            batcher.SetStencil(Stencil);
            batcher.Draw2D(_texture, x - (_texture.Width / 2), y - (_texture.Height / 2), ref noHue);
            batcher.SetStencil(null);
        }
    }

    public static void Dispose()
    {
        _texture?.Dispose();
        _texture = null;
    }
}
