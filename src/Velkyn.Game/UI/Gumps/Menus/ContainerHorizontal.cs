namespace Velkyn.Game.UI.Gumps.Menus;

/// <summary>Sets its children side by side and shows as many as fit.</summary>
public sealed class ContainerHorizontal : Control
{
    public ContainerHorizontal() => WantUpdateSize = false;

    /// <summary>How many pixels of the row lie left of the view.</summary>
    public int Value
    {
        get;
        set => field = Math.Clamp(value, 0, MaxValue);
    }

    public int MaxValue { get; private set; }

    public void CalculateWidth() => MaxValue = Math.Max(0, Children.Sum(child => child.Width) - Width);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        int left = -Value;
        foreach (Control child in Children)
        {
            child.X = left;
            left += child.Width;
            if (!clip.IsEmpty && left > 0 && child.X < Width)
            {
                child.Draw(batcher, x + child.X, y + child.Y);
            }
        }

        return true;
    }
}
