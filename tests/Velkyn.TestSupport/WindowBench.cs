using System.Collections.Concurrent;
using Velkyn.Engine;
using Velkyn.Engine.Input;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.Objects;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps;
using Velkyn.Network;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Scenery;
using Velkyn.Utility;
using Velkyn.Utility.Logging;
using Velkyn.Utility.Timing;

namespace Velkyn.TestSupport;

/// <summary>
/// Windows in the real game loop: the sample files, a player in the village, a default profile, and neither scene nor shard.
/// Make one for each test, as with <see cref="TestEngine"/>. Disposing it fails the test if an error was logged.
/// </summary>
public sealed class WindowBench : IDisposable
{
    public const uint PlayerSerial = 1;

    private readonly List<string> _sent = [];
    private readonly ConcurrentQueue<string> _errors = new();
    private readonly string _previousHome = QRVEnviroment.ExecutablePath;
    private readonly GameLoop _loop;

    /// <param name="convertFiles">Rewrites the bench's own copy of the sample files, given its folder.</param>
    public WindowBench(
        int width = 800, int height = 600, bool mobile = false, string? version = null, Action<string>? convertFiles = null)
    {
        Engine = new TestEngine(width, height, mobile);
        QRVEnviroment.ExecutablePath = Engine.DataDirectory;
        Log.MessageLogged += RecordError;
        UserPreferences.Initialize();
        Settings.GlobalSettings = GameLoop.SampleSettings();
        Settings.GlobalSettings.ClientVersion = version ?? Settings.GlobalSettings.ClientVersion;
        if (convertFiles is not null)
        {
            string copy = Settings.GlobalSettings.VelkynOnlineDirectory = Path.Combine(Engine.DataDirectory, "game-files");
            SampleGameFiles.CopyTo(copy);
            convertFiles(copy);
        }

        _loop = GameLoop.Launch();
        Game.SetScene(null);
        Game.SetWindowSize(width, height);

        ProfileManager.Current = Profile = new Profile { Username = "tester", ServerName = "Sample", CharacterName = "Ada" };
        World.Player = Player = new PlayerMobile(PlayerSerial) { Name = "Ada", Graphic = Bodies.Woman };
        World.Mobiles.Add(Player);
        World.MapIndex = 0;
        Player.SetPosition((ushort)Places.Start.X, (ushort)Places.Start.Y, (sbyte)Places.Start.Z);
        World.RangeSize = new Point(Player.X, Player.Y);
        NetClient.PacketSent += RecordSent;

        // Off the screen the pointer hovers over nothing, and the game's cursor is in no picture.
        Input.MoveMouse(width * 2, height * 2);
    }

    public TestEngine Engine { get; }

    public GameController Game => _loop.Game;

    public ScriptedInput Input => Engine.Input;

    public PlayerMobile Player { get; }

    public Profile Profile { get; }

    /// <summary>A control and, of all inside it, those on the screen.</summary>
    public static IEnumerable<Control> ShownParts(Control control) => control is { IsDisposed: false, IsVisible: true }
        ? control.Children
            .Where(child => child.Page == 0 || child.Page == control.ActivePage)
            .SelectMany(ShownParts)
            .Prepend(control)
        : [];

    /// <summary>Bytes as <see cref="TakeSent"/> spells them: "06 00 00 00 01".</summary>
    public static string Hex(ReadOnlySpan<byte> bytes) => BitConverter.ToString(bytes.ToArray()).Replace('-', ' ');

    /// <summary>Everything inside a window, at any depth, that is of a type and not disposed.</summary>
    public static IEnumerable<T> Find<T>(Control root)
        where T : Control =>
        root.Children.Where(child => !child.IsDisposed)
            .SelectMany(child => child is T match ? Find<T>(child).Prepend(match) : Find<T>(child));

    /// <summary>The texts of a window's labels.</summary>
    public static string[] Texts(Control root) => [.. Find<Label>(root).Select(label => label.Text)];

    /// <summary>Adds the window and runs a frame, so that it has its size and contents.</summary>
    public T Open<T>(T window, int? x = null, int? y = null)
        where T : Control
    {
        window.Location = new Point(x ?? window.X, y ?? window.Y);
        UIManager.Add(window);
        Step();
        return window;
    }

    /// <summary>Opens a chat line across the foot of the screen, as the world view holds one; it takes the keyboard.</summary>
    public SystemChatControl OpenChatLine()
    {
        const int Height = 40;
        var host = new Gump(0, 0) { Width = UIManager.ScreenSize.X, Height = Height, WantUpdateSize = false };

        // As the world view that holds it, the line lies behind every window.
        host.ControlInfo.Layer = UILayer.Under;
        var chat = new SystemChatControl(0, 0, host.Width, Height);
        host.Add(chat);
        Open(host, 0, UIManager.ScreenSize.Y - Height);
        UIManager.SystemChat = chat;
        return chat;
    }

    public void Step(int frames = 1) => Engine.Step(frames);

    /// <summary>Gives the program's window another size, as the player or a smaller display does, and runs a frame.</summary>
    public void ResizeScreen(int width, int height)
    {
        Game.SetWindowSize(width, height);
        ((HostbedGameWindow)Game.Window).Scale = 1;
        Step();
    }

    public void Advance(int milliseconds) => Engine.Advance(milliseconds);

    public void Hover(Control control)
    {
        Point point = PointOn(control);
        Input.MoveMouse(point.X, point.Y);
        Step();
    }

    /// <summary>One click on the control, which never joins an earlier one into a double click.</summary>
    public void Click(Control control, PointerButton button = PointerButton.Left)
    {
        ForgetClicks();
        Point point = PointOn(control);
        Input.Click(point.X, point.Y, button);
    }

    /// <summary>Clicks the window's <see cref="Button"/> with that id.</summary>
    public void ClickButton(Control window, int buttonId) =>
        Click(Find<Button>(window).First(button => button.ButtonID == buttonId));

    public void DoubleClick(Control control, PointerButton button = PointerButton.Left)
    {
        ForgetClicks();
        Point point = PointOn(control);
        Input.DoubleClick(point.X, point.Y, button);
    }

    /// <summary>Presses on the control, moves by (dx, dy) and releases.</summary>
    public void Drag(Control control, int dx, int dy)
    {
        ForgetClicks();
        Point point = PointOn(control);
        Input.Drag(point.X, point.Y, point.X + dx, point.Y + dy);
    }

    /// <summary>The packets sent since the last call, each in hexadecimal: "06 00 00 00 01".</summary>
    public string[] TakeSent()
    {
        string[] sent = [.. _sent];
        _sent.Clear();
        return sent;
    }

    /// <summary>Hands a packet to its handler as if the shard had sent it, then runs a frame.</summary>
    public void Receive(byte[] packet)
    {
        PacketHandlers.Handlers.Dispatch(new Packet(packet, packet.Length));
        Step();
    }

    /// <summary>The same for a whole packet in hexadecimal, with spaces anywhere: "1D 40000001".</summary>
    public void Receive(string hex) => Receive(Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal)));

    /// <summary>The errors logged since the last call; those taken no longer fail the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    /// <summary>Saves the screen as velkyn-windows/NAME.png in the temporary directory, and returns the path.</summary>
    public string SavePicture(string name)
    {
        Step();
        return Engine.SaveScreenshot(Path.Combine("velkyn-windows", name + ".png"));
    }

    /// <summary>What updating, hit-testing and drawing the open windows allocates in a frame once they have settled.</summary>
    /// <remarks>
    /// The least of up to three runs of frames: what a frame costs shows in each of them, where a single allocation that
    /// another thread's timing sets off, such as the first wait on a contended lock, shows in one.
    /// </remarks>
    public long AllocatedBytesPerFrame()
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
        {
            least = Math.Min(least, AllocatedBytesPerFrameOnce());
        }

        return least;
    }

    private long AllocatedBytesPerFrameOnce()
    {
        const int Frames = 10;
        Step(Frames);
        long allocated = 0;
        for (int i = 0; i < Frames; i++)
        {
            Engine.Draw(() =>
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                UIManager.Update(Time.Ticks, TestEngine.FrameSeconds * 1000);
                UIManager.Draw(Game.Batcher);
                allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            });
        }

        return allocated / Frames;
    }

    /// <summary>Logs in to the shard that the settings name and picks the first character; the world is still to come.</summary>
    public void BeginLogin()
    {
        var login = new LoginScene();
        Game.SetScene(login);
        login.Connect("tester", "secret");
        Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.ServerSelection);
        login.SelectRememberedServer();
        Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.CharacterSelection);
        login.SelectCharacter(0);
    }

    public void Dispose()
    {
        try
        {
            Game.UnloadContent();
        }
        finally
        {
            UIManager.SystemChat = null;
            NetClient.PacketSent -= RecordSent;
            Log.MessageLogged -= RecordError;
            Gump.CloseButtonsEnabled = false;
            Engine.Dispose();
            Settings.GlobalSettings = new Settings();
            QRVEnviroment.ExecutablePath = _previousHome;
        }

        Assert.True(_errors.IsEmpty, "Errors were logged:\n" + string.Join('\n', _errors));
    }

    private static void ForgetClicks() =>
        Platform.Input.Mouse.LastLeftButtonClickTime = Platform.Input.Mouse.LastRightButtonClickTime = 0;

    /// <summary>The point nearest the control's centre where the pointer finds it; the centre when it is found nowhere.</summary>
    private static Point PointOn(Control control)
    {
        var centre = new Point(control.ScreenCoordinateX + (control.Width / 2), control.ScreenCoordinateY + (control.Height / 2));
        if (UIManager.GetMouseOverControl(centre) == control)
        {
            return centre;
        }

        IEnumerable<Point> hits =
            from y in Enumerable.Range(control.ScreenCoordinateY, Math.Max(0, control.Height))
            from x in Enumerable.Range(control.ScreenCoordinateX, Math.Max(0, control.Width))
            where UIManager.GetMouseOverControl(new Point(x, y)) == control
            select new Point(x, y);
        return hits.DefaultIfEmpty(centre).MinBy(point => Math.Abs(point.X - centre.X) + Math.Abs(point.Y - centre.Y));
    }

    private void RecordSent(object? sender, PacketWriter packet) => _sent.Add(Hex(packet.ToArray()));

    private void RecordError(LogTypes type, string text)
    {
        if (type is LogTypes.Error or LogTypes.Panic)
        {
            _errors.Enqueue(text);
        }
    }
}
