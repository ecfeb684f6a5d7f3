namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>The base of controls that are one piece of window art and are hit on its opaque pixels.</summary>
public abstract class GumpPicBase : Control
{
    protected GumpPicBase() => CanMove = true;

    /// <summary>Setting it takes the art's size, or disposes the control when there is no such art.</summary>
    public ushort Graphic
    {
        get;
        set
        {
            field = value;
            FitToArt(value);
        }
    }

    public ushort Hue { get; set; }

    public override bool Contains(int x, int y)
    {
        if (GumpTexture(Graphic) is not { } texture)
        {
            return false;
        }

        if (texture.Contains(x, y))
        {
            return true;
        }

        foreach (Control child in Children)
        {
            if (child.Contains(x, y))
            {
                return true;
            }
        }

        return false;
    }
}
