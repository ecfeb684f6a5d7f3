namespace Velkyn.Engine.Drawing;

/// <summary>An upright rectangle given by its edges; swapping two opposite edges mirrors what is drawn with it.</summary>
public readonly record struct Box(float Left, float Top, float Right, float Bottom)
{
    public static Box Sized(float x, float y, float width, float height) => new(x, y, x + width, y + height);
}
