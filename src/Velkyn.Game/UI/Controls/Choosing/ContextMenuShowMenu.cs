/*
 * Stacks one row per entry and keeps a list of the sub-menus that those rows create and add to it.
 * The background has the size of the rows alone, while the control's own bounds may also take in
 * open sub-menus. Outline and hit test therefore go by the background, and the hit test then asks
 * the visible sub-menus as well.
 */
namespace Velkyn.Game.UI.Controls.Choosing;

/// <summary>An open context menu or one of its sub-menus.</summary>
public sealed partial class ContextMenuShowMenu : Control
{
    private readonly AlphaBlendControl _background = new(0.3f);
    private readonly List<ContextMenuShowMenu> _subMenus = [];

    public ContextMenuShowMenu(IEnumerable<ContextMenuItemEntry> list)
    {
        ControlInfo.IsModal = ControlInfo.ModalClickOutsideAreaClosesThisControl = true;
        ControlInfo.Layer = UILayer.Over;
        Add(_background);
        foreach (ContextMenuItemEntry entry in list)
        {
            ContextMenuItem row = AddAt(new ContextMenuItem(this, entry), 0, Height);
            (Width, Height) = (Math.Max(Width, row.Width), Height + row.Height);
        }

        (_background.Width, _background.Height) = (Width, Height);
        // The widest row is known only after the first loop, hence a second pass.
        foreach (ContextMenuItem row in FindControls<ContextMenuItem>())
        {
            row.Width = Width;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);

        // Sub-menus come and go, and are only hit within these bounds.
        WantUpdateSize = true;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Outline(Color.Gray, x - 1, y - 1, _background.Width + 1, _background.Height + 1);
        return base.Draw(batcher, x, y);
    }

    public override bool Contains(int x, int y)
    {
        foreach (ContextMenuShowMenu menu in _subMenus)
        {
            // A sub-menu expects coordinates relative to itself: with it at (100, 25), the point
            // (110, 30) becomes (10, 5).
            if (menu.IsVisible && menu.Contains(x - menu.X, y - menu.Y))
            {
                return true;
            }
        }

        return _background.Bounds.Contains(x, y);
    }

    /// <summary>
    /// Walks up from the control under the pointer; deeper sub-menus are descendants, so a pointer
    /// in one keeps the whole chain open.
    /// </summary>
    private bool HoldsPointer()
    {
        Control? control = UIManager.MouseOverControl;
        while (control != null && control != this)
        {
            control = control.Parent;
        }

        return control != null;
    }
}
