/*
 * Draws a piece's art in the middle of a list cell and passes a left click on as its ButtonID.
 */
namespace Velkyn.Game.UI.Gumps.Designer;

/// <summary>A cell of the designer's list: a piece's art, centred at its own size, that acts as a button.</summary>
public sealed class PiecePicture : StaticPic
{
    private readonly Point _artCorner;

    public PiecePicture(int buttonID, ushort graphic, Rectangle cell)
        : base(graphic, 0)
    {
        ButtonID = buttonID;
        // Width and Height are still the art's here and become the cell's with Bounds. Art 20 wide
        // in a 48 cell starts at 14; larger art gives a negative corner.
        _artCorner = new Point((cell.Width - Width) / 2, (cell.Height - Height) / 2);
        Bounds = cell;
        CanMove = false;
    }

    public int ButtonID { get; }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Draw(Texture, x + _artCorner.X, y + _artCorner.Y, HueVector.Plain());
        return true;
    }

    /// <summary>
    /// Shifts the point into the art's own coordinates, undoing the offset that Draw adds.
    /// </summary>
    public override bool Contains(int x, int y) => base.Contains(x - _artCorner.X, y - _artCorner.Y);

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            OnButtonClick(ButtonID);
        }
        else
        {
            base.OnMouseUp(x, y, button);
        }
    }
}
