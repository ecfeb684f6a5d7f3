using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velkyn.TestSupport;

/// <summary>A private X server, without a window manager unless asked for one, worked from outside by xdotool.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6", C = "libc";

    /// <summary>How long any one thing this screen does may take: the X server, its window manager and xdotool answer in moments.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>A window manager frames a window within moments; asking more often would only queue requests it must work off.</summary>
    private static readonly TimeSpan FramePoll = TimeSpan.FromMilliseconds(50);

    private readonly Process _server;
    private readonly Process? _windowManager;

    /// <param name="windowManager">Also runs a window manager, which frames, maximises and restores the windows.</param>
    public VirtualScreen(int width, int height, bool windowManager = false)
    {
        // The server takes the lowest display number that no other server holds, and says which.
        _server = Launch("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset");
        try
        {
            Display = ":" + Waiting.ForLine(_server.StandardOutput, Patience, "the number of a new X server's display");
            if (windowManager)
            {
                _windowManager = Launch("openbox", "--sm-disable");
                AwaitWindowManager();
            }
        }
        catch
        {
            // A screen that never came up is never disposed by its test; left running, it would hold its display.
            Dispose();
            throw;
        }
    }

    public string Display { get; } = "";

    /// <summary>Runs xdotool on this display; one that waits with <c>--sync</c> fails the test once the patience is spent.</summary>
    public string Xdotool(string arguments)
    {
        using Process tool = Launch("xdotool", arguments);
        string output = Waiting.ForOutput(tool, Patience, $"xdotool {arguments}");
        Assert.Equal(0, tool.ExitCode);
        return output.Trim();
    }

    /// <summary>Waits for a window of that process to be shown, and gives its id.</summary>
    public string AwaitWindowOf(int processId)
    {
        using Process tool = Launch("xdotool", $"search --sync --onlyvisible --pid {processId}");
        string output = Waiting.ForOutput(tool, Patience, $"a shown window of process {processId}");
        Assert.Equal(0, tool.ExitCode);
        return output.Split('\n')[0];
    }

    /// <summary>Sends what a window manager sends when the close button is clicked; xdotool can only destroy a window.</summary>
    public void CloseWindow(string window)
    {
        const int ClientMessage = 33, WordsInEvent = 24, BitsInDatum = 32;
        nint display = XOpenDisplay(Text(Display));
        nint id = nint.Parse(window);
        nint[] message = new nint[WordsInEvent];
        (message[0], message[4], message[6]) = (ClientMessage, id, BitsInDatum);
        (message[5], message[7]) =
            (XInternAtom(display, Text("WM_PROTOCOLS"), 0), XInternAtom(display, Text("WM_DELETE_WINDOW"), 0));
        Assert.NotEqual(0, XSendEvent(display, id, 0, 0, message));
        _ = XCloseDisplay(display);
    }

    /// <summary>
    /// Waits for a top-level window of that title and gives its id. Reads the UTF-8 title itself, which xdotool does not
    /// match, as in the boxes that say an error.
    /// </summary>
    public string AwaitWindow(string title)
    {
        nint found = 0;
        Waiting.Until(() => (found = FindWindow(title)) != 0, TimeSpan.FromSeconds(60), $"a window called {title}");
        return $"{found}";
    }

    /// <summary>
    /// Makes this the display of the windows that this process opens, until disposed; .NET's own setter of the variable does
    /// not reach native code.
    /// </summary>
    public IDisposable Serve()
    {
        string? before = Environment.GetEnvironmentVariable("DISPLAY");
        Assert.Equal(0, setenv("DISPLAY", Display, 1));
        return new Undo(() => Assert.Equal(0, before is null ? unsetenv("DISPLAY") : setenv("DISPLAY", before, 1)));
    }

    /// <summary>Stops the window manager for a while, as a busy one answers late; what it is asked meanwhile waits.</summary>
    public void DelayWindowManager(TimeSpan delay)
    {
        Process manager = _windowManager ?? throw new InvalidOperationException("This screen has no window manager.");
        Signal("STOP", manager);
        _ = Task.Delay(delay).ContinueWith(_ => Signal("CONT", manager), TaskScheduler.Default);
    }

    /// <summary>Where the window lies with the frame that the window manager drew round it, in pixels of the screen.</summary>
    public (int X, int Y, int Width, int Height) FrameOf(string window)
    {
        nint display = XOpenDisplay(Text(Display));
        try
        {
            // The window manager puts the window into a frame of its own, a child of the root.
            nint top = nint.Parse(window), root = XDefaultRootWindow(display);
            while (XQueryTree(display, top, out _, out nint parent, out nint children, out _) != 0 && parent != root && parent != 0)
            {
                _ = children != 0 ? XFree(children) : 0;
                top = parent;
            }

            Assert.NotEqual(0, XGetGeometry(display, top, out _, out int x, out int y, out int width, out int height, out _, out _));
            return (x, y, width, height);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    public void Dispose()
    {
        if (_windowManager is not null)
        {
            Waiting.Kill(_windowManager);
            _windowManager.Dispose();
        }

        // Asked politely, the server removes its socket.
        using Process stop = Launch("sh", $"-c \"kill {_server.Id}\"");
        Waiting.ForExit(_server, Patience, $"the X server of display {Display}");
        _server.Dispose();
    }

    private nint FindWindow(string title)
    {
        nint display = XOpenDisplay(Text(Display));
        try
        {
            nint name = XInternAtom(display, Text("_NET_WM_NAME"), 0), utf8 = XInternAtom(display, Text("UTF8_STRING"), 0);
            _ = XQueryTree(display, XDefaultRootWindow(display), out _, out _, out nint children, out int count);
            nint found = 0;
            for (int i = 0; i < count && found == 0; i++)
            {
                nint window = Marshal.ReadIntPtr(children, i * nint.Size);
                _ = XGetWindowProperty(display, window, name, 0, 1024, 0, utf8, out _, out _, out nint length, out _, out nint text);
                found = text != 0 && Marshal.PtrToStringUTF8(text, (int)length) == title ? window : 0;
                _ = text != 0 ? XFree(text) : 0;
            }

            _ = children != 0 ? XFree(children) : 0;
            return found;
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static void Signal(string signal, Process process)
    {
        using Process kill = Process.Start("kill", [$"-{signal}", $"{process.Id}"]);
        Waiting.ForExit(kill, Patience, $"kill -{signal}");
    }

    /// <summary>
    /// Waits until the window manager frames windows. It names itself on the screen before it takes windows in, and a
    /// window shown in between is never framed nor shown, which leaves the game waiting for it without end; so a window
    /// of this screen's own is shown, again each time, until it is framed.
    /// </summary>
    private void AwaitWindowManager()
    {
        nint display = XOpenDisplay(Text(Display));
        try
        {
            nint root = XDefaultRootWindow(display);
            nint probe = XCreateSimpleWindow(display, root, 0, 0, 1, 1, 0, 0, 0);
            Waiting.Until(() => IsFramed(display, probe, root), Patience, "the window manager's start, until it frames a window");
            _ = XDestroyWindow(display, probe);
            _ = XSync(display, 0);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    private static bool IsFramed(nint display, nint window, nint root)
    {
        _ = XMapWindow(display, window);
        _ = XSync(display, 0);
        bool framed = XQueryTree(display, window, out _, out nint parent, out nint children, out _) != 0 && parent != root;
        _ = children != 0 ? XFree(children) : 0;
        if (!framed)
        {
            Thread.Sleep(FramePoll);
        }

        return framed;
    }

    private static byte[] Text(string text) => System.Text.Encoding.ASCII.GetBytes(text + '\0');

    [DllImport(X11)]
    private static extern nint XOpenDisplay(byte[] name);

    [DllImport(X11)]
    private static extern nint XInternAtom(nint display, byte[] name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint mask, nint[] message);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XCreateSimpleWindow(
        nint display, nint parent, int x, int y, uint width, uint height, uint borderWidth, nuint border, nuint background);

    [DllImport(X11)]
    private static extern int XMapWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XDestroyWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(
        nint display, nint window, out nint root, out nint parent, out nint children, out int count);

    [DllImport(X11)]
    private static extern int XGetWindowProperty(
        nint display, nint window, nint property, nint offset, nint length, int delete, nint type,
        out nint actualType, out int actualFormat, out nint items, out nint bytesAfter, out nint value);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern int XGetGeometry(
        nint display, nint drawable, out nint root, out int x, out int y, out int width, out int height, out int border, out int depth);

    [DllImport(C)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport(C)]
    private static extern int unsetenv(string name);

    private sealed class Undo(Action undo) : IDisposable
    {
        public void Dispose() => undo();
    }

    private Process Launch(string program, string arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
}
