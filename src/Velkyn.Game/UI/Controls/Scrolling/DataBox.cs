namespace Velkyn.Game.UI.Controls.Scrolling;

/// <summary>An invisible group of controls; a click between them falls through to what lies behind.</summary>
public class DataBox : Control
{
    /// <param name="hiddenPagesEvery">Every how many frames the children of hidden pages update, each in its turn.</param>
    public DataBox(int x, int y, int w, int h, int hiddenPagesEvery = 1)
    {
        Bounds = new Rectangle(x, y, w, h);
        WantUpdateSize = false;
        HiddenPageUpdateInterval = hiddenPagesEvery;
    }

    /// <summary>The gaps between the children are hit too.</summary>
    public bool ContainsByBounds { get; set; }

    /// <summary>
    /// A hidden box leaves its children alone: none of them shows, and a folded group of rows would otherwise cost
    /// every row's update in every frame. They catch up in the update of the frame that shows the box again.
    /// </summary>
    public override void Update(double totalMS, double frameMS)
    {
        if (IsVisible)
        {
            base.Update(totalMS, frameMS);
        }
    }

    public override bool Contains(int x, int y)
    {
        if (ContainsByBounds)
        {
            return true;
        }

        var point = new Point(ScreenCoordinateX + x, ScreenCoordinateY + y);
        Control? hit = null;
        for (int i = 0; i < Children.Count && hit == null; i++)
        {
            Children[i].HitTest(point, ref hit);
        }

        return hit != null;
    }
}
