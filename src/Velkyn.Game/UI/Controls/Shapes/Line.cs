/*
 * Fills its bounds with one colour, at the opacity that the control's Alpha gives. The static
 * helper builds a frame out of such lines, adding each to the given control on the given page.
 * Lines of the top edge are added but not returned, so a caller cannot move or recolour them
 * through the result.
 */
namespace Velkyn.Game.UI.Controls.Shapes;

/// <summary>A line or rectangle of one colour.</summary>
public class Line : Control
{
    private const uint OpaqueBlack = 0xFF000000;

    private readonly Color _color;

    /// <summary>The colour is packed as <see cref="Color.PackedValue"/> is.</summary>
    public Line(int x, int y, int w, int h, uint color)
    {
        Bounds = new Rectangle(x, y, w, h);
        _color = new Color(color);
    }

    /// <summary>Frames an area, with the title in a gap of the top edge; gives the left, right and bottom lines.</summary>
    public static Line[] CreateRectangleArea(
        Control gump,
        int startx,
        int starty,
        int width,
        int height,
        int topage = 0,
        uint linecolor = OpaqueBlack,
        int linewidth = 1,
        string? toplabel = null,
        ushort textcolor = 999,
        byte textfont = RenderedText.DefaultFont)
    {
        if (string.IsNullOrEmpty(toplabel))
        {
            AddLine(startx, starty, width, linewidth);
        }
        else
        {
            var title = new Label(toplabel, isunicode: true, textcolor, font: textfont);
            // What the title leaves of the top edge on either side. A width of 200 and a title 80
            // wide give 60: lines cover 0 to 60 and 140 to 200, and the title starts at 62.
            int side = (width - title.Width) / 2;
            // Lifts the title by half its height, so that the edge runs through its middle, but
            // never above the top of the window.
            gump.AddAt(title, startx + side + 2, Math.Max(0, starty - ((title.Height + 1) / 2)), topage);
            // A title as wide as the frame or wider leaves no room for a top edge.
            if (side > 0)
            {
                AddLine(startx, starty, side, linewidth);
                AddLine(startx + width - side, starty, side, linewidth);
            }
        }

        return
        [
            AddLine(startx, starty, linewidth, height),
            AddLine(startx + width - 1, starty, linewidth, height),
            AddLine(startx, starty + height - 1, width, linewidth),
        ];

        Line AddLine(int x, int y, int w, int h) => gump.AddAt(new Line(x, y, w, h, linecolor), x, y, topage);
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y) =>
        batcher.Fill(_color, x, y, Width, Height, HueVector.Plain(Alpha));
}
