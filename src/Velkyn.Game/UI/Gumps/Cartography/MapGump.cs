namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>A treasure map or sea chart, with the course that is pinned on it.</summary>
public sealed class MapGump : Gump
{
    private const ushort FrameArt = 5170;
    private const ushort CompassArt = 5021;
    private const int PinShift = 5;
    private const uint LongestClick = 300;
    private const int ClickTolerance = 4;

    /// <summary>A pin's number travels in a byte, so no course of the shard's holds more.</summary>
    public const int MostPins = byte.MaxValue;

    private static readonly Point PictureCorner = new(24, 31);

    private readonly Button _plot;
    private readonly Button _stopPlotting;
    private readonly Button _clearCourse;
    private readonly ResizePic _frame;
    private readonly TextureControl _picture;
    private readonly List<PinControl> _pins = [];
    private uint _clickDeadline;
    private PinControl? _draggedPin;
    private Point _dragStart;
    private MapArea? _unseenArea;

    /// <summary>The size is that of the picture; the frame lies around it.</summary>
    public MapGump(uint serial, int width, int height)
        : base(serial, 0)
    {
        Location = BelowTopBar;
        (Width, Height, CanMove) = (width, height, true);
        _frame = AddAt(new ResizePic(FrameArt) { Width = width + 44, Height = height + 61 }, 0, 0);
        _plot = AddButton(Buttons.Plot, 5016, (width - 100) >> 1, 5);
        _stopPlotting = AddButton(Buttons.StopPlotting, 5017, (width - 70) >> 1, 5);
        _clearCourse = AddButton(Buttons.ClearCourse, 5018, (width - 66) >> 1, height + 37);
        _picture = AddAt(new TextureControl { Width = width, Height = height }, PictureCorner.X, PictureCorner.Y);
        _picture.MouseUp += OnPictureReleased;
        Add(new GumpPic(width - 20, height - 20, CompassArt));
        SetPlotState(0);
    }

    private enum Buttons
    {
        Plot,
        StopPlotting,
        ClearCourse,
    }

    /// <summary>1 while the player may add pins, else 0.</summary>
    public int PlotState { get; private set; }

    public override bool IsOutOfReach => World.Get(LocalSerial) is null;

    /// <summary>
    /// The frame's opaque pieces and the picture: a shard that opens maps by the hundred stacks them, and those behind the
    /// front one are drawn only where it lets them show.
    /// </summary>
    public override int OpaqueAreas(Span<Rectangle> areas)
    {
        if (Alpha != 0)
        {
            return 0;
        }

        int count = _frame.IsVisible ? _frame.OpaqueAreas(areas) : 0;
        if (_picture.IsVisible && _picture.OpaqueAreas(areas[count..]) == 1)
        {
            areas[count] = _picture.Bounds;
            count++;
        }

        return count;
    }

    /// <summary>What the picture shown holds, counted against the room that map pictures share.</summary>
    internal long PicturePixels => _picture.Texture is { IsDisposed: false } picture ? (long)picture.Width * picture.Height : 0;

    private static Point Travel => Mouse.Position - Mouse.LDropPosition;

    private static bool IsPointerSteady => Math.Abs(Travel.X) <= ClickTolerance && Math.Abs(Travel.Y) <= ClickTolerance;

    /// <summary>Shows a part of the world, whose picture is drawn at the window's first update.</summary>
    /// <remarks>
    /// A picture takes far longer to draw than the window to open, and a shard that opens maps faster than they can be
    /// seen has most of its windows closed unseen, to keep the count of windows bounded. The maps behind it may close to
    /// make room for its picture, or it closes itself when those in front leave none.
    /// </remarks>
    public void SetMapArea(MapArea area)
    {
        SetMapTexture(null);
        _unseenArea = area;
    }

    /// <summary>The window owns the picture from now on.</summary>
    public void SetMapTexture(VykTexture32? texture)
    {
        ShowPicture(texture);
        WantUpdateSize = true;
    }

    /// <summary>Adds a pin at the end of the course, unless the course holds as many as it can.</summary>
    public void AddPin(int x, int y)
    {
        if (_pins.Count >= MostPins)
        {
            return;
        }

        var pin = new PinControl(_pins.Count + 1);
        _pins.Add(AddAt(pin, x + pin.Width + PinShift, y + pin.Height));
    }

    public void ClearContainer()
    {
        _pins.ForEach(pin => pin.Dispose());
        _pins.Clear();
    }

    public void SetPlotState(int state)
    {
        PlotState = state;
        _plot.IsVisible = _plot.IsEnabled = state == 0;
        _stopPlotting.IsVisible = _stopPlotting.IsEnabled = _clearCourse.IsVisible = _clearCourse.IsEnabled = state == 1;
    }

    public override void OnButtonClick(int buttonID)
    {
        // These messages carry the window's corner, in the picture's coordinates.
        Point corner = Point.Zero - PictureCorner;
        switch ((Buttons)buttonID)
        {
            case Buttons.Plot or Buttons.StopPlotting:
                Send(MapMessageType.TogglePlotting, PlotState, corner);
                SetPlotState(PlotState == 0 ? 1 : 0);
                break;
            case Buttons.ClearCourse:
                Send(MapMessageType.Clear, 0, corner);
                ClearContainer();
                break;
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        // The window took its size at its first update, as it would have with the picture in place; sized again, it
        // would take in the pins that came while the picture waited.
        if (_unseenArea is { } area && !IsDisposed && MapPictureBudget.HasTimeLeft)
        {
            if (!MapPictureRoom.TryMake(this, area.PicturePixels))
            {
                Dispose();
                return;
            }

            ShowPicture(MapPictureBudget.Draw(area));
        }

        base.Update(totalMS, frameMS);

        // A slightly shaky click is to set a pin, not to move the window.
        _picture.CanMove = PlotState == 0 || (Mouse.LButtonPressed && !IsPointerSteady);
        if (_draggedPin is { } pin && Mouse.LButtonPressed && Travel != Point.Zero)
        {
            Point place = _dragStart + Travel;
            pin.X = Math.Max(_picture.X, Math.Min(place.X, _picture.Bounds.Right - 1));
            pin.Y = Math.Max(_picture.Y, Math.Min(place.Y, _picture.Bounds.Bottom - 1));
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (!base.Draw(batcher, x, y))
        {
            return false;
        }

        Texture2D white = Texture2DCache.GetTexture(Color.White);
        for (int i = 1; i < _pins.Count; i++)
        {
            Point from = _pins[i - 1].Location + new Point(x, y);
            Point to = _pins[i].Location + new Point(x, y);
            batcher.DrawLine(white, from.X, from.Y, to.X, to.Y, (from.X + to.X) / 2, (from.Y + to.Y) / 2);
        }

        return true;
    }

    public override void Dispose()
    {
        // The picture control forgets its texture when it is disposed.
        SetMapTexture(null);
        base.Dispose();
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        _clickDeadline = Time.Ticks + LongestClick;
        _draggedPin = button == MouseButtonType.Left ? UIManager.MouseOverControl as PinControl : null;
        _dragStart = _draggedPin?.Location ?? default;
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button) => _draggedPin = null;

    private void OnPictureReleased(object? sender, MouseEventArgs e)
    {
        if (e.Button == MouseButtonType.Left && PlotState != 0 && IsPointerSteady && Time.Ticks < _clickDeadline)
        {
            var place = new Point(e.X + PinShift, e.Y);
            Send(MapMessageType.AddPin, 0, place);
            AddPin(place.X, place.Y);
        }
    }

    private void ShowPicture(VykTexture32? texture)
    {
        _unseenArea = null;
        _picture.Texture?.Dispose();
        _picture.Texture = texture;
    }

    private Button AddButton(Buttons id, ushort art, int x, int y) =>
        AddAt(new Button((int)id, art, art) { ButtonAction = ButtonAction.Activate }, x, y);

    private void Send(MapMessageType action, int pin, Point place) =>
        NetClient.Socket.Send(new PMapMessage(LocalSerial, (byte)action, (byte)pin, (ushort)place.X, (ushort)place.Y));
}
