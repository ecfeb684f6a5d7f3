namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>One row of a <see cref="ScrollArea"/>; it is as large as its content and goes when it has none.</summary>
public class ScrollAreaItem : Control
{
    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (Children.Count == 0)
        {
            Dispose();
        }

        WantUpdateSize = true;
    }

    public override void OnPageChanged()
    {
        int height = 0;
        foreach (Control child in Children)
        {
            height += child.IsVisible ? child.Height + Math.Min(child.Y, 0) : 0;
        }

        Height = height;
        IsVisible = height > 0;
        Parent?.OnPageChanged();
    }
}
