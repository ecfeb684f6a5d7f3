/*
 * Builds the drop-down list of a combo box. The constructor turns each item into a label row,
 * sizes the list around the rows and puts them straight into the list or, when they exceed the
 * box's height limit, into a scroll area. A left click on a row only sets the box's SelectedIndex;
 * that setter closes the list and raises the box's event. The items are read once, so replacing
 * them affects only lists opened later.
 */
namespace Velkyn.Game.UI.Controls.Choosing;

public partial class Combobox
{
    /// <summary>The open list of a combo box.</summary>
    public sealed class ComboboxContextMenu : Control
    {
        private const int RowPitch = 15;
        private const int ScrollBarRoom = 15;

        private readonly Combobox _box;

        internal ComboboxContextMenu(Combobox box)
        {
            _box = box;
            ControlInfo.IsModal = ControlInfo.ModalClickOutsideAreaClosesThisControl = true;
            ControlInfo.Layer = UILayer.Over;

            HoveredLabel[] rows = [.. box._items.Select(MakeRow)];
            // The appended 0 keeps Max from throwing when the box has no items.
            int contentHeight = rows.Select(row => row.Bounds.Bottom).Append(0).Max();
            bool scrolls = box._maxHeight != 0 && box._maxHeight < contentHeight;
            Width = rows.Select(row => row.Bounds.Right).Append(box.Width).Max();
            // A list shorter than the field would leave the chosen entry showing beneath the list's own.
            Height = scrolls ? box._maxHeight : Math.Max(contentHeight, box.Height);

            Add(new ResizePic(FrameArt) { Width = Width, Height = Height });
            Control holder = scrolls
                ? AddAt(new ScrollArea(0, 0, Width + ScrollBarRoom, Height, normalScrollbar: true), 0, 0)
                : this;
            foreach (HoveredLabel row in rows)
            {
                (row.Y, row.Width) = (scrolls ? 0 : row.Y, Width);
                holder.Add(row);
            }
        }

        public override void Update(double totalMS, double frameMS)
        {
            // A modal list must not outlive the window that it chooses for.
            if (_box.IsDisposed)
            {
                Dispose();
            }

            base.Update(totalMS, frameMS);
        }

        /// <summary>
        /// An item without text gets a hidden row that still takes up its index, so later rows keep
        /// matching the box's items: index 3 starts at 3 * 15 = 45 either way.
        /// </summary>
        private HoveredLabel MakeRow(string? item, int index)
        {
            var row = new HoveredLabel(item, isunicode: false, TextHue, TextHue, TextHue, font: _box._font)
            {
                Location = new Point(TextLeft, index * RowPitch),
                Tag = index,
                DrawBackgroundCurrentIndex = true,
                IsVisible = !string.IsNullOrEmpty(item),
            };
            row.MouseUp += (_, e) =>
            {
                if (e.Button == MouseButtonType.Left)
                {
                    _box.SelectedIndex = index;
                }
            };
            return row;
        }
    }
}
