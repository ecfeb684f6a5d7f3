using System.Numerics;

namespace Velkyn.Engine.Drawing;

/// <summary>An upright rectangle given by its edges; swapping two opposite edges mirrors what is drawn with it.</summary>
public readonly record struct Box(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public Vector2 Center => new((Left + Right) / 2, (Top + Bottom) / 2);

    public static Box Sized(float x, float y, float width, float height) => new(x, y, x + width, y + height);

    public static Box Around(Vector2 center, float width, float height) =>
        Sized(center.X - (width / 2), center.Y - (height / 2), width, height);

    public bool Contains(Vector2 point) => point.X >= Left && point.X < Right && point.Y >= Top && point.Y < Bottom;

    /// <summary>Moves every edge inwards; negative amounts move them outwards.</summary>
    public Box Inset(float across, float down) => new(Left + across, Top + down, Right - across, Bottom - down);
}
