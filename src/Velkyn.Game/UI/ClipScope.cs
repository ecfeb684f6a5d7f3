namespace Velkyn.Game.UI;

/// <summary>Confines drawing to a rectangle, within the enclosing clip, until it is disposed.</summary>
/// <example><code>using var clip = new ClipScope(batcher, x, y, Width, Height);</code></example>
public readonly ref struct ClipScope
{
    private readonly VelkynBatcher2D _batcher;

    public ClipScope(VelkynBatcher2D batcher, int x, int y, int width, int height)
    {
        _batcher = batcher;
        IsEmpty = !Begin(batcher, new Rectangle(x, y, width, height));
    }

    /// <summary>Nothing drawn in this scope would show, so the caller can spare itself the work.</summary>
    public bool IsEmpty { get; }

    public void Dispose() => End(_batcher);

    /// <summary>Always pushes a rectangle, an empty one if need be, so that every <see cref="End"/> has its own to pop.</summary>
    internal static bool Begin(VelkynBatcher2D batcher, Rectangle area)
    {
        bool isVisible = area is { Width: > 0, Height: > 0 } && ScissorStack.PushScissors(batcher.GraphicsDevice, area);
        if (!isVisible)
        {
            ScissorStack.PushEmpty(batcher.GraphicsDevice);
        }

        batcher.EnableScissorTest(true);
        return isVisible;
    }

    internal static void End(VelkynBatcher2D batcher)
    {
        if (!ScissorStack.HasScissors)
        {
            batcher.EnableScissorTest(false);
        }

        ScissorStack.PopScissors(batcher.GraphicsDevice);
    }
}
