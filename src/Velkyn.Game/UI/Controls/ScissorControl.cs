namespace Velkyn.Game.UI.Controls;

/// <summary>A marker among a window's children: the siblings between a starting and an ending one are drawn clipped.</summary>
public class ScissorControl : Control
{
    public ScissorControl(bool enabled, int x = 0, int y = 0, int width = 0, int height = 0)
    {
        DoScissor = enabled;
        Bounds = new Rectangle(x, y, width, height);
        AcceptMouseInput = false;
        WantUpdateSize = false;
        Alpha = 1;
    }

    /// <summary>True starts clipping to the marker's bounds; false ends it.</summary>
    public bool DoScissor { get; set; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (DoScissor)
        {
            ClipScope.Begin(batcher, new Rectangle(x, y, Width, Height));
        }
        else
        {
            ClipScope.End(batcher);
        }

        return true;
    }
}
