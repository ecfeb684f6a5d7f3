using System.Xml;

namespace Velkyn.Game.UI;

public sealed partial class AnchorManager
{
    /// <summary>A grid of docked windows, each of which covers one or more cells.</summary>
    public sealed class AnchorGroup
    {
        // Only the occupied cells are stored, so a damaged layout file cannot ask for a huge grid.
        private Dictionary<Point, AnchorableGump> _cells = [];
        private int _columns;
        private int _rows;

        public AnchorGroup()
        {
        }

        public AnchorGroup(AnchorableGump initial) => AddControlToMatrix(0, 0, initial);

        /// <summary>Fills the window's cells from (x, y), growing the grid to hold them.</summary>
        public void AddControlToMatrix(int x, int y, AnchorableGump window)
        {
            _columns = Math.Max(_columns, x + window.WidthMultiplier);
            _rows = Math.Max(_rows, y + window.HeightMultiplier);
            for (int i = 0; i < window.WidthMultiplier; i++)
            {
                for (int j = 0; j < window.HeightMultiplier; j++)
                {
                    _cells[new Point(x + i, y + j)] = window;
                }
            }
        }

        /// <summary>Sets the grid's size and moves every cell by (xInitial, yInitial).</summary>
        public void ResizeMatrix(int xCount, int yCount, int xInitial, int yInitial)
        {
            (_columns, _rows) = (xCount, yCount);
            _cells = _cells.ToDictionary(cell => cell.Key + new Point(xInitial, yInitial), cell => cell.Value);
        }

        /// <summary>The window's top-left cell.</summary>
        public Point? GetControlCoordinates(AnchorableGump window)
        {
            Point? first = null;
            foreach ((Point cell, AnchorableGump holder) in _cells)
            {
                if (holder == window && (first is not { } best || cell.X < best.X || (cell.X == best.X && cell.Y < best.Y)))
                {
                    first = cell;
                }
            }

            return first;
        }

        /// <summary>The docked windows, each once.</summary>
        public IEnumerable<AnchorableGump> Members => _cells.Values.Distinct();

        public bool IsEmptyDirection(int x, int y) => !_cells.ContainsKey(new Point(x, y));

        /// <summary>Whether every cell that the dragged window would cover, at an offset from the host, is free.</summary>
        public bool IsEmptyDirection(AnchorableGump dragged, AnchorableGump host, Point offset)
        {
            if (GetControlCoordinates(host) + offset is not { } target)
            {
                return true;
            }

            for (int i = 0; i < dragged.WidthMultiplier; i++)
            {
                for (int j = 0; j < dragged.HeightMultiplier; j++)
                {
                    if (!IsEmptyDirection(target.X + i, target.Y + j))
                    {
                        return false;
                    }
                }
            }

            return true;
        }

        public void AnchorControlAt(AnchorableGump window, AnchorableGump host, Point offset)
        {
            if (GetControlCoordinates(host) + offset is not { } target || !IsEmptyDirection(target.X, target.Y))
            {
                return;
            }

            (int width, int height) = (window.WidthMultiplier, window.HeightMultiplier);
            var shift = new Point(target.X < 0 ? width : 0, target.Y < 0 ? height : 0);
            int columns = target.X < 0 || target.X > _columns - width ? _columns + width : _columns;
            int rows = target.Y < 0 || target.Y > _rows - height ? _rows + height : _rows;
            ResizeMatrix(columns, rows, shift.X, shift.Y);
            AddControlToMatrix(target.X + shift.X, target.Y + shift.Y, window);
        }

        /// <summary>Empties the window's cells; the grid keeps its size.</summary>
        public void DetachControl(AnchorableGump window) => _cells = _cells.Where(cell => cell.Value != window).ToDictionary();

        public void MakeTopMost()
        {
            foreach ((_, AnchorableGump window) in _cells.OrderBy(cell => (cell.Key.X, cell.Key.Y)))
            {
                UIManager.MakeTopMostGump(window);
            }
        }

        /// <summary>Moves the other members after <paramref name="window"/> has moved.</summary>
        public void UpdateLocation(AnchorableGump window, int dx, int dy)
        {
            foreach ((Point cell, AnchorableGump member) in _cells)
            {
                if (member != window && GetControlCoordinates(member) == cell)
                {
                    member.Location += new Point(dx, dy);
                }
            }
        }

        /// <summary>Writes a window once for each cell it covers; the reader keeps the first.</summary>
        public void Save(XmlWriter writer)
        {
            writer.WriteStartElement("anchored_group_gump");
            writer.WriteAttribute("matrix_w", _columns);
            writer.WriteAttribute("matrix_h", _rows);
            foreach ((Point cell, AnchorableGump window) in _cells.OrderBy(cell => (cell.Key.Y, cell.Key.X)))
            {
                writer.WriteStartElement("gump");
                window.Save(writer);
                writer.WriteAttribute("matrix_x", cell.X);
                writer.WriteAttribute("matrix_y", cell.Y);
                writer.WriteEndElement();
            }

            writer.WriteEndElement();
        }
    }
}
