using Velkyn.Game.Scenes;

namespace Velkyn.Game.UI.Gumps;

/// <summary>
/// The window that holds the view of the world and the chat line. The profile keeps the place and size the player chose;
/// the view is shown where <see cref="ShownGameView"/> derives from them for the present screen.
/// </summary>
public sealed class WorldViewportGump : Gump
{
    /// <summary>How far the view lies inside the frame, on every side.</summary>
    public const int Margin = 5;

    private const int BorderSize = 4;
    private const ushort HandleArt = 2103;
    private const ushort HandlePressedArt = 2104;

    private readonly GameScene _scene;
    private readonly Profile _profile;
    private readonly BorderControl _borderControl;
    private readonly Button _button;
    private readonly WorldViewport _viewport;
    private SystemChatControl _systemChatControl;
    private Point _screenSize;

    /// <summary>The screen and the shell's button that the view was last shown for.</summary>
    private (Point Screen, Rectangle ShellButton) _fittedFor;

    /// <summary>The size that the view was shown at when the handle was pressed; null while it is not.</summary>
    private Point? _sizeAtPress;

    /// <summary>The pressed handle has moved since the press, and the view takes its size from it.</summary>
    private bool _resizing;

    public WorldViewportGump(GameScene scene, Profile profile)
        : base(0, 0)
    {
        (_scene, _profile) = (scene, profile);
        CanMove = !profile.GameWindowLock;
        CanCloseWithRightClick = false;
        ControlInfo.Layer = UILayer.Under;
        Point size = profile.GameWindowSize = AtLeastMinimum(profile.GameWindowSize);
        Add(_borderControl = new BorderControl(0, 0, 0, 0, BorderSize));
        Add(_button = CreateHandle());
        Add(_viewport = new WorldViewport(scene, Margin, Margin, size.X, size.Y));
        Add(UIManager.SystemChat = _systemChatControl = new SystemChatControl(Margin, Margin, size.X, size.Y));
        Resize(size);
        FitScreen();
    }

    private Point HandleSize => new(_button.Width, _button.Height);

    /// <summary>Where the window lies while its view fills the screen: with the frame just outside it.</summary>
    public static Point FullSizePosition => new(-Margin, -Margin);

    /// <summary>Where the view begins on the screen.</summary>
    public static Point ViewCorner(Profile profile) => profile.ShownGameWindowPosition + new Point(Margin, Margin);

    /// <summary>Gives the view a size, or the smallest allowed, and returns the one it took.</summary>
    public Point ResizeGameWindow(Point size)
    {
        size = _profile.GameWindowSize = AtLeastMinimum(size);
        FitScreen();
        return size;
    }

    /// <summary>Takes a place and a size that the player chose, shown as far as the screen has room for them.</summary>
    public void PlaceOnScreen(Point position, Point size)
    {
        _profile.GameWindowPosition = position;
        ResizeGameWindow(size);
    }

    /// <summary>Shows the view for the present screen from the place and size the player chose.</summary>
    public void FitScreen()
    {
        _fittedFor = (UIManager.ScreenSize, UIManager.ShellButton);
        (Point place, Point size) = _profile.GameWindowFullSize
            ? (_profile.GameWindowPosition, _profile.GameWindowSize)
            : ShownGameView.Shown(
                _profile.GameWindowPosition, _profile.GameWindowSize, UIManager.ScreenSize, HandleSize, UIManager.ShellButton);
        Location = place;
        if (size != new Point(_viewport.Width, _viewport.Height))
        {
            Resize(size);
        }

        _profile.ShownGameWindow = new Rectangle(place.X, place.Y, size.X, size.Y);
        _scene.UpdateDrawPosition = true;
    }

    public void FillScreen()
    {
        _profile.GameWindowPosition = FullSizePosition;
        ResizeGameWindow(UIManager.ScreenSize);
    }

    /// <summary>Replaces the chat line, after its settings have changed.</summary>
    public void ReloadChatControl(SystemChatControl chat)
    {
        _systemChatControl.Dispose();
        Add(UIManager.SystemChat = _systemChatControl = chat);
        Resize(new Point(_viewport.Width, _viewport.Height));
    }

    /// <summary>Stores where the window is and has the scene place its texts anew.</summary>
    public void UpdateGameWindowPos()
    {
        _profile.GameWindowPosition = Location;
        _profile.ShownGameWindow = new Rectangle(X, Y, _viewport.Width, _viewport.Height);
        _scene.UpdateDrawPosition = true;
    }

    public override void Update(double totalMS, double frameMS)
    {
        FollowScreenSize();
        if (_fittedFor != (UIManager.ScreenSize, UIManager.ShellButton))
        {
            FitScreen();
        }

        if (_sizeAtPress is { } start && Mouse.LButtonPressed && (_resizing || Mouse.LDroppedOffset != Point.Zero))
        {
            if (!_resizing)
            {
                // The player takes hold of the view as it is shown, which may be smaller than chosen.
                _resizing = true;
                _profile.GameWindowPosition = Location;
            }

            Point wanted = start + Mouse.LDroppedOffset;
            ResizeGameWindow(wanted == start
                ? start
                : ShownGameView.ReachableAt(Location, wanted, UIManager.ScreenSize, HandleSize, UIManager.ShellButton));
        }

        base.Update(totalMS, frameMS);
    }

    protected override void OnMove(int x, int y) => UpdateGameWindowPos();

    /// <summary>The player's drop, moved where the handle is whole on the screen and clear of the shell's button.</summary>
    protected override void OnDragEnd(int x, int y)
    {
        _profile.GameWindowPosition = Location;
        FitScreen();
        _profile.GameWindowPosition = Location;
        UIManager.GetGump<OptionsGump>()?.UpdateVideo();
    }

    private static Point AtLeastMinimum(Point size) =>
        new(Math.Max(size.X, GameScene.MinimumViewportWidth), Math.Max(size.Y, GameScene.MinimumViewportHeight));

    /// <summary>Keeps a full-size view as large as the screen.</summary>
    private void FollowScreenSize()
    {
        Point screen = UIManager.ScreenSize;
        if (screen != _screenSize && _profile.GameWindowFullSize)
        {
            FillScreen();
            UIManager.GetGump<OptionsGump>()?.UpdateVideo();
        }

        _screenSize = screen;
    }

    private Button CreateHandle()
    {
        var handle = new Button(0, HandleArt, HandlePressedArt, HandlePressedArt);
        handle.SetTooltip("Resize game window");
        if (Engine.Application.Device.IsMobile)
        {
            (handle.Width, handle.Height) = (handle.Width * 2, handle.Height * 2);
            handle.ContainsByBounds = true;
        }

        handle.MouseDown += (_, e) =>
        {
            _sizeAtPress = e.Button == MouseButtonType.Left && !_profile.GameWindowLock
                ? new Point(_viewport.Width, _viewport.Height)
                : null;
            _resizing = false;
        };
        handle.MouseUp += (_, _) => EndResize();
        return handle;
    }

    private void EndResize()
    {
        if (_sizeAtPress is null)
        {
            return;
        }

        _sizeAtPress = null;
        UIManager.GetGump<OptionsGump>()?.UpdateVideo();
        if (Client.Version >= ClientVersion.CV_200)
        {
            // The player's size, as at the log in: never less than may be chosen, though a small screen may show less.
            Point size = _profile.GameWindowSize;
            NetClient.Socket.Send(new PGameWindowSize((uint)size.X, (uint)size.Y));
        }
    }

    /// <summary>Lays out the frame, the handle, the view and the chat line for a view of that size.</summary>
    private void Resize(Point size)
    {
        Width = _borderControl.Width = size.X + (2 * Margin);
        Height = _borderControl.Height = size.Y + (2 * Margin);
        _button.Location = new Point(Width - (_button.Width / 2), Height - (_button.Height / 2));
        _viewport.Width = _systemChatControl.Width = size.X;
        _viewport.Height = _systemChatControl.Height = size.Y;
        _systemChatControl.Resize();
        WantUpdateSize = true;
        _scene.UpdateDrawPosition = true;
    }
}
