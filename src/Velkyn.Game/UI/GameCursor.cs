using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Game.UI.Pointer;

namespace Velkyn.Game.UI;

/// <summary>The mouse cursor: its picture, the item that it carries and its tooltip, drawn above all windows.</summary>
public sealed class GameCursor : IDisposable
{
    private const int FacingAtCenter = 1;
    private const int OtherMapHue = 52;

    private readonly Point[] _offsets = CursorArt.MeasureOffsets();
    private readonly TargetingAids _targetingAids = new();
    private readonly CarriedItem _carried = new();
    private readonly CursorTooltip _tooltip = new();

    /// <summary>The picture last offered to the desktop; 0 while the client draws the cursor.</summary>
    private ushort _desktopGraphic;
    private bool _isShownByDesktop;

    public ushort Graphic { get; private set; } = CursorArt.Graphic(CursorArt.Normal);

    public bool IsLoading { get; set; }

    /// <summary>Set by windows while they drag their content.</summary>
    public bool IsDraggingCursorForced { get; set; }

    private static bool IsAtWar => World.InGame && World.Player.InWarMode;

    private Point Offset => _offsets[CursorArt.ShapeOf(Graphic)];

    public static int Sgn(int value) => Math.Sign(value);

    /// <summary>The eighth of the screen in which one point lies from another: 0 is up, counting clockwise.</summary>
    public static int GetMouseDirection(int x1, int y1, int toX, int toY, int currentFacing)
    {
        (int dx, int dy) = (toX - x1, toY - y1);
        bool isHorizontal = 5 * Math.Abs(dy) <= 2 * Math.Abs(dx);
        bool isVertical = 5 * Math.Abs(dx) <= 2 * Math.Abs(dy);
        return (isVertical ? 0 : Sgn(dx), isHorizontal ? 0 : Sgn(dy)) switch
        {
            (0, -1) => 0,
            (1, -1) => 1,
            (1, 0) => 2,
            (1, 1) => 3,
            (0, 1) => 4,
            (-1, 1) => 5,
            (-1, 0) => 6,
            (-1, -1) => 7,
            _ => currentFacing,
        };
    }

    /// <summary>Takes the newly held item by its middle, less the offset at which it was grabbed.</summary>
    public void SetDraggedItem(Point? offset) => _carried.Grip(offset);

    public void Update(double totalMS, double frameMS)
    {
        Graphic = CursorArt.Graphic(ShapeByState(), IsAtWar);
        UpdateDesktopCursor();
        _carried.Update();
    }

    public void Draw(VelkynBatcher2D batcher)
    {
        // Over the shell's widgets the desktop's cursor shows, and the game's pointer is parked in the corner.
        if (EngineInput.IsOverWidget(EngineInput.MousePosition))
        {
            return;
        }

        Point corner = Mouse.Position + Offset;
        _targetingAids.Draw(batcher, corner);
        _carried.Draw(batcher);
        _tooltip.Draw(batcher);
        if (!_isShownByDesktop)
        {
            bool isTinted = World.InGame && World.MapIndex != 0 && !IsAtWar;
            Vector3 hue = isTinted ? new Vector3(OtherMapHue, HueMode.Hued, 0) : Vector3.Zero;
            batcher.Draw(ArtLoader.Instance.GetTexture(Graphic), corner.X, corner.Y, hue);
        }
    }

    public void Dispose()
    {
        _targetingAids.Dispose();
        Cursor.Reset();
    }

    private static int ArrowToPointer(Profile profile)
    {
        Point center = profile.ShownGameWindowPosition + new Point(profile.ShownGameWindowSize.X / 2, profile.ShownGameWindowSize.Y / 2);
        return GetMouseDirection(center.X, center.Y, Mouse.Position.X, Mouse.Position.Y, FacingAtCenter);
    }

    private int ShapeByState() => this switch
    {
        _ when TargetManager.IsTargeting => CursorArt.Targeting,
        _ when UIManager.IsDragging || IsDraggingCursorForced => CursorArt.Dragging,
        { IsLoading: true } => CursorArt.Loading,
        _ when UIManager.MouseOverControl is { AcceptKeyboardInput: true, IsEditable: true } => CursorArt.Editing,
        _ when UIManager.IsMouseOverWorld && ProfileManager.Current is { } profile => ArrowToPointer(profile),
        _ => CursorArt.Normal,
    };

    /// <summary>Lets the desktop show the picture if the settings say so; it then moves whatever the frame rate.</summary>
    private void UpdateDesktopCursor()
    {
        ushort wanted = Settings.GlobalSettings.RunMouseInASeparateThread ? Graphic : (ushort)0;
        if (wanted != _desktopGraphic)
        {
            _desktopGraphic = wanted;
            _isShownByDesktop = wanted != 0
                && ArtLoader.Instance.ReadStaticArt(wanted, out short width, out _, out _) is { } pixels
                && Cursor.SetPicture(pixels, width, -Offset.X, -Offset.Y);
        }

        // Game files without cursor art leave the player the desktop's arrow.
        Cursor.Visible = _isShownByDesktop || ArtLoader.Instance.GetTexture(Graphic) is not { Width: > 0 };
    }
}
