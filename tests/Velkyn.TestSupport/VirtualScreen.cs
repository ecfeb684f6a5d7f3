using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Velkyn.TestSupport;

/// <summary>A private X server without a window manager, worked from outside by xdotool.</summary>
public sealed class VirtualScreen : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly Process _server;

    public VirtualScreen(int width, int height)
    {
        _server = Launch("Xvfb", $"-displayfd 1 -screen 0 {width}x{height}x24 -nolisten tcp -noreset");
        Display = ":" + _server.StandardOutput.ReadLine();
    }

    public string Display { get; } = "";

    public string Xdotool(string arguments)
    {
        using Process tool = Launch("xdotool", arguments);
        string output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return output.Trim();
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

    public void Dispose()
    {
        // Asked politely, the server removes its socket.
        using Process stop = Launch("sh", $"-c \"kill {_server.Id}\"");
        _server.WaitForExit();
        _server.Dispose();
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

    private Process Launch(string program, string arguments) =>
        Process.Start(new ProcessStartInfo(program, arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["DISPLAY"] = Display },
        })!;
}
