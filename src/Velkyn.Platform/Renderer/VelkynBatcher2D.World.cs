using System.Runtime.CompilerServices;
using Velkyn.Engine.Drawing;
using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

// The shapes of the world: sprites, land, shadows and seated figures.
public sealed partial class VelkynBatcher2D
{
    private const int TileSize = 44;
    private const int HalfTile = TileSize / 2;
    private const int SittingShift = 8;
    private const float ShadowTop = 0.375f;
    private const float ShadowBottom = 0.875f;

    private static readonly Vector3 ShadowHue = new(0, HueMode.Shadow, 0);

    public bool DrawSprite(Texture2D texture, int x, int y, bool mirror, ref readonly Vector3 hue)
    {
        Box source = mirror ? new Box(texture.Width, 0, 0, texture.Height) : Whole(texture);
        return RenderRectangle(texture, Box.Sized(x, y, texture.Width, texture.Height), source, hue);
    }

    /// <summary>Draws a missile, which lies upside down at angle 0 and turns anticlockwise by an angle in radians.</summary>
    public void DrawSpriteRotated(Texture2D texture, int x, int y, int destX, int destY, ref readonly Vector3 hue, float angle)
    {
        var size = new Vector2(texture.Width, texture.Height);
        var centre = new Vector2(x - (size.X / 2) - (destX - TileSize), y - (size.Y / 2) - destY);
        RenderTurned(texture, centre, size, -angle, HalfTurn, hue);
    }

    /// <summary>Lays a square texture over a land diamond, whose corner heights are the rectangle's edges.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // First drawn in the middle of a walk, into hills.
    public bool DrawSpriteLand(
        Texture2D texture, int x, int y, ref readonly Rectangle rect, ref readonly SlopeLight light, ref readonly Vector3 hue)
    {
        Span<Corner> corners =
        [
            new(x + HalfTile, y - rect.Left, 0, 0, Sunlight.Lifted(light.Top, _brightness)),
            new(x + TileSize, y + HalfTile - rect.Bottom, 1, 0, Sunlight.Lifted(light.Right, _brightness)),
            new(x, y + HalfTile - rect.Top, 0, 1, Sunlight.Lifted(light.Left, _brightness)),
            new(x + HalfTile, y + TileSize - rect.Right, 1, 1, Sunlight.Lifted(light.Bottom, _brightness)),
        ];
        return RenderVertex(texture, corners, hue);
    }

    /// <summary>Draws the sprite's outline at half its height, leaning to the right.</summary>
    public void DrawSpriteShadow(Texture2D texture, int x, int y, bool flip)
    {
        var top = new Vector2(x + (texture.Height / 2f), y + (ShadowTop * texture.Height));
        var bottom = new Vector2(x, y + (ShadowBottom * texture.Height));
        RenderBand(texture, top, bottom, 0, 1, flip, ShadowHue);
    }

    /// <summary>Folds a standing frame at up to three heights, given as shares of its own, so that it sits.</summary>
    public bool DrawCharacterSitted(
        Texture2D texture, int x, int y, bool mirror, float h3mod, float h6mod, float h9mod, ref readonly Vector3 hue)
    {
        int backX = mirror ? x : x + SittingShift;
        int legsX = mirror ? x + SittingShift : x;
        var hips = new Vector2(backX, y + (texture.Height * h3mod));
        var knees = new Vector2(legsX, y + (texture.Height * h6mod));
        if (h3mod != 0)
        {
            RenderBand(texture, new Vector2(backX, y), hips, 0, h3mod, mirror, hue);
        }

        if (h6mod != 0)
        {
            RenderBand(texture, hips, knees, h3mod, h6mod, mirror, hue);
        }

        if (h9mod != 0)
        {
            RenderBand(texture, knees, new Vector2(legsX, y + (texture.Height * h9mod)), h6mod, 1, mirror, hue);
        }

        return true;
    }

    /// <summary>Draws rows of a texture at their full width as a parallelogram, given by its two left corners.</summary>
    private void RenderBand(
        Texture2D texture, Vector2 top, Vector2 bottom, float topV, float bottomV, bool mirror, in Vector3 hue)
    {
        (float leftU, float rightU) = mirror ? (1, 0) : (0, 1);
        Span<Corner> corners =
        [
            new(top.X, top.Y, leftU, topV),
            new(top.X + texture.Width, top.Y, rightU, topV),
            new(bottom.X, bottom.Y, leftU, bottomV),
            new(bottom.X + texture.Width, bottom.Y, rightU, bottomV),
        ];
        RenderVertex(texture, corners, hue);
    }
}
