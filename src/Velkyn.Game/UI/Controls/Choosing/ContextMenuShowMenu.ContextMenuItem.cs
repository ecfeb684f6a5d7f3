/*
 * Shows one menu entry as a row with a caption, a check mark if it is selected and, if it has
 * entries below it, an arrow and a sub-menu. The sub-menu becomes a child of the enclosing menu,
 * not of the row, so the row places and shows it in each Update. A left click runs the entry's
 * action and then disposes the root of the menu.
 */
namespace Velkyn.Game.UI.Controls.Choosing;

public sealed partial class ContextMenuShowMenu
{
    /// <summary>The row of one entry.</summary>
    private sealed class ContextMenuItem : Control
    {
        private const ushort CheckMarkArt = 2104;
        private const ushort TextHue = 1150;
        private const int RowHeight = 25;
        private const int MinWidth = 100;
        private const int TextLeft = 25;
        private const int ArrowRoom = 20;

        private readonly ContextMenuItemEntry _entry;
        private readonly ContextMenuShowMenu? _subMenu;
        private readonly Label? _arrow;

        public ContextMenuItem(ContextMenuShowMenu parent, ContextMenuItemEntry entry)
        {
            _entry = entry;
            CanCloseWithRightClick = WantUpdateSize = false;
            Label label = AddCentered(Caption(entry.Text), TextLeft);
            (Width, Height) = (Math.Max(TextLeft + label.Width + ArrowRoom, MinWidth), RowHeight);
            if (entry is { CanBeSelected: true, IsSelected: true })
            {
                AddCentered(new GumpPic(0, 0, CheckMarkArt) { IsEnabled = false }, 3);
            }

            if (entry.Items.Count > 0)
            {
                _arrow = AddCentered(Caption(">"), Width);
                _arrow.Y--;
                // This builds the rows of the sub-menu and, through them, those of deeper levels
                // at once, so an entry must not contain itself at any depth.
                _subMenu = new ContextMenuShowMenu(entry.Items) { IsVisible = false };
                parent.Add(_subMenu);
                parent._subMenus.Add(_subMenu);
            }
        }

        public override void Update(double totalMS, double frameMS)
        {
            base.Update(totalMS, frameMS);
            // Width is read anew here because the parent widens its rows only after they are all
            // built.
            _subMenu?.Location = new Point(Width, Y);
            // The second test keeps the sub-menu open once the pointer has left the row for it.
            _subMenu?.IsVisible = MouseIsOver || _subMenu.HoldsPointer();
        }

        public override bool Draw(VelkynBatcher2D batcher, int x, int y)
        {
            if (MouseIsOver && !string.IsNullOrWhiteSpace(_entry.Text))
            {
                batcher.Fill(Color.Gray, x + 2, y + 5, Width - 4, Height - 10);
            }

            _arrow?.X = Width - _arrow.Width;
            return base.Draw(batcher, x, y);
        }

        protected override void OnMouseUp(int x, int y, MouseButtonType button)
        {
            if (button != MouseButtonType.Left)
            {
                return;
            }

            _entry.Action?.Invoke();
            RootParent?.Dispose();
            // With CanBeSelected false the exclusive or leaves the state alone; with true it
            // inverts it.
            _entry.IsSelected ^= _entry.CanBeSelected;
            Mouse.CancelDoubleClick = true;
            Mouse.LastLeftButtonClickTime = 0;
            base.OnMouseUp(x, y, button);
        }

        private static Label Caption(string text) => new(text, isunicode: true, TextHue, style: FontStyle.BlackBorder);

        /// <summary>
        /// Halves are whole numbers: a control 18 high lands at 12 - 9 = 3.
        /// </summary>
        private T AddCentered<T>(T control, int x)
            where T : Control => AddAt(control, x, (RowHeight / 2) - (control.Height / 2));
    }
}
