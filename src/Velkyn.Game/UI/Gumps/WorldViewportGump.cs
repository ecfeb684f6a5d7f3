using Velkyn.Game.Scenes;

namespace Velkyn.Game.UI.Gumps;

/// <summary>The window that holds the view of the world and the chat line; its place and size are kept in the profile.</summary>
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

    /// <summary>The size that the view had when the handle was pressed; null while it is not.</summary>
    private Point? _sizeAtPress;

    public WorldViewportGump(GameScene scene, Profile profile)
        : base(0, 0)
    {
        (_scene, _profile) = (scene, profile);
        CanMove = !profile.GameWindowLock;
        CanCloseWithRightClick = false;
        ControlInfo.Layer = UILayer.Under;
        Location = profile.GameWindowPosition;

        Point size = profile.GameWindowSize = AtLeastMinimum(profile.GameWindowSize);
        Add(_borderControl = new BorderControl(0, 0, 0, 0, BorderSize));
        Add(_button = CreateHandle());
        Add(_viewport = new WorldViewport(scene, Margin, Margin, size.X, size.Y));
        Add(UIManager.SystemChat = _systemChatControl = new SystemChatControl(Margin, Margin, size.X, size.Y));
        Resize();
    }

    /// <summary>Where the window lies while its view fills the screen: with the frame just outside it.</summary>
    public static Point FullSizePosition => new(-Margin, -Margin);

    /// <summary>Where the view begins on the screen.</summary>
    public static Point ViewCorner(Profile profile) => profile.GameWindowPosition + new Point(Margin, Margin);

    /// <summary>Gives the view a size, or the smallest allowed, and returns the one it took.</summary>
    public Point ResizeGameWindow(Point size)
    {
        size = _profile.GameWindowSize = AtLeastMinimum(size);
        if (size != new Point(_viewport.Width, _viewport.Height))
        {
            Resize();
        }

        return size;
    }

    /// <summary>Takes a place and a size, as far as the screen has room for them.</summary>
    public void PlaceOnScreen(Point position, Point size)
    {
        ResizeGameWindow(AtMostScreen(size));
        Location = position;
        KeepOnScreen();
    }

    public void FillScreen()
    {
        ResizeGameWindow(UIManager.ScreenSize);
        Location = FullSizePosition;
        UpdateGameWindowPos();
    }

    /// <summary>Replaces the chat line, after its settings have changed.</summary>
    public void ReloadChatControl(SystemChatControl chat)
    {
        _systemChatControl.Dispose();
        Add(UIManager.SystemChat = _systemChatControl = chat);
        Resize();
    }

    /// <summary>Stores where the window is and has the scene place its texts anew.</summary>
    public void UpdateGameWindowPos()
    {
        _profile.GameWindowPosition = Location;
        _scene.UpdateDrawPosition = true;
    }

    public override void Update(double totalMS, double frameMS)
    {
        FollowScreenSize();
        if (_sizeAtPress is { } start && Mouse.LButtonPressed)
        {
            Point wanted = start + Mouse.LDroppedOffset;
            ResizeGameWindow(wanted == start ? start : AtMostScreen(wanted));
        }

        base.Update(totalMS, frameMS);
    }

    protected override void OnMove(int x, int y) => UpdateGameWindowPos();

    protected override void OnDragEnd(int x, int y)
    {
        KeepOnScreen();
        UIManager.GetGump<OptionsGump>()?.UpdateVideo();
    }

    private static Point AtMostScreen(Point size) =>
        new(Math.Min(size.X, UIManager.ScreenSize.X - Margin), Math.Min(size.Y, UIManager.ScreenSize.Y - Margin));

    private static Point AtLeastMinimum(Point size) =>
        new(Math.Max(size.X, GameScene.MinimumViewportWidth), Math.Max(size.Y, GameScene.MinimumViewportHeight));

    /// <summary>Lets no more than the margin leave the screen.</summary>
    private void KeepOnScreen()
    {
        Point screen = UIManager.ScreenSize;
        X = Math.Max(Math.Min(X, screen.X - _borderControl.Width + Margin), -Margin);
        Y = Math.Max(Math.Min(Y, screen.Y - _borderControl.Height + Margin), -Margin);
        UpdateGameWindowPos();
    }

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
            _sizeAtPress = e.Button == MouseButtonType.Left && !_profile.GameWindowLock ? _profile.GameWindowSize : null;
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
            NetClient.Socket.Send(new PGameWindowSize((uint)_viewport.Width, (uint)_viewport.Height));
        }
    }

    private void Resize()
    {
        Point size = _profile.GameWindowSize;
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
