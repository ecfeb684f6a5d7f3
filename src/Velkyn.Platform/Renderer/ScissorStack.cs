using Velkyn.Platform.Graphics;

namespace Velkyn.Platform.Renderer;

/// <summary>The nested clip rectangles of the window tree; the top one is the device's scissor rectangle.</summary>
public static class ScissorStack
{
    private static readonly Stack<Rectangle> Scissors = new();

    /// <summary>Whether an outer rectangle remains once the top one is popped.</summary>
    public static bool HasScissors => Scissors.Count > 1;

    /// <summary>Narrows the clip to the rectangle; false, with nothing pushed, when nothing would be visible.</summary>
    public static bool PushScissors(GraphicsDevice device, Rectangle scissor)
    {
        if (Scissors.TryPeek(out Rectangle outer))
        {
            int left = Math.Max(outer.Left, scissor.Left);
            int top = Math.Max(outer.Top, scissor.Top);
            int right = Math.Min(outer.Right, scissor.Right);
            int bottom = Math.Min(outer.Bottom, scissor.Bottom);
            if (right <= left || bottom <= top)
            {
                return false;
            }

            scissor = new Rectangle(left, top, right - left, bottom - top);
        }

        Scissors.Push(scissor);
        device.ScissorRectangle = scissor;
        return true;
    }

    /// <summary>Clips everything away until the next pop.</summary>
    public static void PushEmpty(GraphicsDevice device)
    {
        Scissors.Push(Rectangle.Empty);
        device.ScissorRectangle = Rectangle.Empty;
    }

    public static Rectangle PopScissors(GraphicsDevice device)
    {
        Scissors.TryPop(out Rectangle popped);
        device.ScissorRectangle = Scissors.TryPeek(out Rectangle outer) ? outer : device.Viewport.Bounds;
        return popped;
    }

    public static Rectangle CalculateScissors(Matrix batchTransform, int sx, int sy, int sw, int sh)
    {
        Vector2.Transform(new Vector2(sx, sy), batchTransform, out Vector2 first);
        Vector2.Transform(new Vector2(sx + sw, sy + sh), batchTransform, out Vector2 last);
        return new Rectangle((int)first.X, (int)first.Y, (int)last.X - (int)first.X, (int)last.Y - (int)first.Y);
    }

    /// <summary>Forgets what a draw pass that ended in an exception left pushed.</summary>
    internal static void Clear() => Scissors.Clear();
}
