namespace Velkyn.Game.UI.Controls.Pictures;

/// <summary>
/// A window background of any size, made of nine consecutive pictures: corners, tiled edges and a tiled centre.
/// </summary>
public class ResizePic : Control
{
    private const int PieceCount = 9;

    /// <summary>
    /// From <see cref="Graphic"/> to each piece in drawing order; the art has the centre fifth, but it is drawn last.
    /// </summary>
    private static readonly int[] PieceOffsets = [0, 1, 2, 3, 5, 6, 7, 8, 4];

    private readonly Point[] _sizes = new Point[PieceCount];
    private readonly Rectangle[] _areas = new Rectangle[PieceCount];

    /// <summary>The pieces before the first missing one.</summary>
    private readonly int _present;

    private Point? _arrangedFor;
    private bool _overflows;

    public ResizePic(ushort graphic)
    {
        CanMove = true;
        Graphic = graphic;
        while (_present < PieceCount && Piece(_present) is { } texture)
        {
            _sizes[_present++] = new Point(texture.Width, texture.Height);
        }
    }

    /// <summary>The layout entry "resizepic x y graphic width height".</summary>
    public ResizePic(IReadOnlyList<string> parts)
        : this(parts.Word(3))
    {
        Bounds = new Rectangle(parts.Number(1), parts.Number(2), parts.Number(4), parts.Number(5));
        IsFromServer = true;
    }

    public ushort Graphic { get; }

    public override bool DrawsWithinBounds => Children.Count == 0;

    /// <summary>
    /// The opaque pieces, those that lie in one line with the same breadth joined: a frame whose corners alone let the
    /// background through hides its middle band as a whole, and a picture laid across it.
    /// </summary>
    public override int OpaqueAreas(Span<Rectangle> areas)
    {
        Arrange();
        if (!DrawsWithinBounds || Alpha != 0 || _overflows)
        {
            return 0;
        }

        Span<Rectangle> opaque = stackalloc Rectangle[PieceCount];
        int count = 0;
        for (int i = 0; i < _present; i++)
        {
            if (Piece(i) is { IsOpaque: true } && !_areas[i].IsEmpty)
            {
                opaque[count++] = _areas[i];
            }
        }

        count = Join(opaque[..count]);
        opaque[..Math.Min(count, areas.Length)].CopyTo(areas);
        return Math.Min(count, areas.Length);
    }

    public override void Update(double totalMS, double frameMS)
    {
        // Keeps the pieces in the cache while the frame's page is hidden.
        for (int i = 0; i < _present; i++)
        {
            Piece(i);
        }

        base.Update(totalMS, frameMS);
    }

    public override bool Contains(int x, int y)
    {
        Arrange();
        for (int i = 0; i < _present; i++)
        {
            Rectangle area = _areas[i];
            if (area.Contains(x, y) && Piece(i) is { } texture
                && TiledArt.Contains(texture, x - area.X, y - area.Y, area.Width, area.Height))
            {
                return true;
            }
        }

        return false;
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        Arrange();

        // Each change of clip costs a draw call, and most frames have nothing to cut off.
        if (!_overflows && Children.Count == 0)
        {
            return DrawFrame(batcher, x, y);
        }

        using var clip = new ClipScope(batcher, x, y, Width, Height);
        return !clip.IsEmpty && DrawFrame(batcher, x, y);
    }

    private VykTexture32? Piece(int index) => GumpTexture(Graphic + PieceOffsets[index]);

    /// <summary>Joins rectangles that lie edge to edge in one row or column with the same breadth; gives how many are left.</summary>
    private static int Join(Span<Rectangle> areas)
    {
        int count = areas.Length;
        for (bool joined = true; joined;)
        {
            joined = false;
            for (int i = 0; i < count && !joined; i++)
            {
                for (int j = 0; j < count && !joined; j++)
                {
                    if (i != j && JoinedWith(areas[i], areas[j]) is { } both)
                    {
                        areas[Math.Min(i, j)] = both;
                        areas[Math.Max(i, j)] = areas[--count];
                        joined = true;
                    }
                }
            }
        }

        return count;
    }

    /// <summary>The two as one rectangle, where the second follows on from the first below it or to its right.</summary>
    private static Rectangle? JoinedWith(Rectangle first, Rectangle second) =>
        (first.X, first.Width) == (second.X, second.Width) && first.Bottom == second.Y
            ? first with { Height = first.Height + second.Height }
            : (first.Y, first.Height) == (second.Y, second.Height) && first.Right == second.X
                ? first with { Width = first.Width + second.Width }
                : null;

    /// <summary>Draws the pieces but those that windows in front wholly hide.</summary>
    private bool DrawFrame(VelkynBatcher2D batcher, int x, int y)
    {
        Vector3 hue = HueVector.Plain(Alpha);
        for (int i = 0; i < _present; i++)
        {
            Rectangle area = _areas[i];
            if (!UIManager.IsHidden(x + area.X, y + area.Y, area.Width, area.Height))
            {
                batcher.DrawTiled(Piece(i), x + area.X, y + area.Y, area.Width, area.Height, hue);
            }
        }

        return base.Draw(batcher, x, y);
    }

    private void Arrange()
    {
        (int w, int h) = (Width, Height);
        if (_arrangedFor == new Point(w, h))
        {
            return;
        }

        _arrangedFor = new Point(w, h);
        (Point topLeft, Point top, Point topRight) = (_sizes[0], _sizes[1], _sizes[2]);
        (Point left, Point right) = (_sizes[3], _sizes[4]);
        (Point bottomLeft, Point bottom, Point bottomRight) = (_sizes[5], _sizes[6], _sizes[7]);
        int innerWidth = w - topLeft.X - topRight.X;
        int innerHeight = h - topRight.Y - bottomRight.Y;

        _areas[0] = new(0, 0, topLeft.X, topLeft.Y);
        _areas[1] = new(topLeft.X, 0, innerWidth, top.Y);
        _areas[2] = new(w - topRight.X, Math.Max(topLeft.Y, topRight.Y) - top.Y, topRight.X, topRight.Y);
        _areas[3] = new(Math.Max(topLeft.X, bottomLeft.X) - topRight.X, topLeft.Y, left.X, h - topLeft.Y - bottomLeft.Y);
        _areas[4] = new(w - Math.Max(topRight.X, bottomRight.X), topRight.Y, right.X, innerHeight);
        _areas[5] = new(0, h - bottomLeft.Y, bottomLeft.X, bottomLeft.Y);
        _areas[6] = new(bottomLeft.X, h - Math.Max(bottomLeft.Y, bottomRight.Y), w - bottomLeft.X - bottomRight.X, bottom.Y);
        _areas[7] = new(w - bottomRight.X, h - bottomRight.Y, bottomRight.X, bottomRight.Y);
        _areas[8] = new(topLeft.X, topLeft.Y, innerWidth, innerHeight);

        _overflows = false;
        foreach (Rectangle area in _areas)
        {
            _overflows |= area.X < 0 || area.Y < 0 || area.Right > w || area.Bottom > h;
        }
    }
}
