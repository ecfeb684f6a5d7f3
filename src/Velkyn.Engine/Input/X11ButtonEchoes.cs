using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Velkyn.Engine.Input;

/// <summary>Keeps a quick click, such as a tap on a touchpad, from arriving as a double click under X11.</summary>
/// <remarks>
/// X11 reports a button twice, for the mouse and for the pointer that all mice share, and SDL counts on the two copies
/// coming together. A window manager holds the pointer's copies back while it looks at the click, so they can follow
/// the mouse's release.
/// </remarks>
internal sealed unsafe class X11ButtonEchoes
{
    private const int GenericEvent = 35;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int FirstWheelButton = 4;
    private const int LastWheelButton = 7;
    private const uint LongestDelayMilliseconds = 2000;

    private static X11ButtonEchoes _current = new();

    private uint? _lastPress;
    private uint? _lastRelease;

    public static X11PressTimes PressTimes { get; private set; } = new();

    public static void Install()
    {
        PressTimes = new X11PressTimes();
        if (SDL_GetCurrentVideoDriver() == "x11")
        {
            _current = new X11ButtonEchoes();
            SDL_SetX11EventHook(&LetsPass, 0);
        }
    }

    /// <summary>Whether the mouse has already reported this press or release. While captured, only the pointer does.</summary>
    public bool IsEcho(bool isPress, bool isFromMouse, uint serverTime)
    {
        ref uint? last = ref isPress ? ref _lastPress : ref _lastRelease;
        if (isFromMouse)
        {
            last = serverTime;
        }

        // A later time wraps around to a huge delay.
        return !isFromMouse && last - serverTime <= LongestDelayMilliseconds;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static SDLBool LetsPass(nint userData, nint nativeEvent)
    {
        var cookie = (EventCookie*)nativeEvent;
        if (cookie->Header is not { Type: GenericEvent, Subtype: ButtonPress or ButtonRelease } || cookie->Data is null)
        {
            return true;
        }

        DeviceEvent button = *cookie->Data;
        if (button.Number is >= FirstWheelButton and <= LastWheelButton)
        {
            return true;
        }

        bool isPress = cookie->Header.Subtype == ButtonPress;
        bool isEcho = _current.IsEcho(isPress, button.Device == button.Source, (uint)button.Time);
        if (isPress && !isEcho)
        {
            PressTimes.Record(SDL_GetTicksNS(), (uint)button.Time);
        }

        return !isEcho;
    }

    // The leading fields of X11's event records, in its order.
    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct EventHeader(int Type, nuint Serial, int IsSent, nint Display, int Extension, int Subtype);

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct DeviceEvent(EventHeader Header, nuint Time, int Device, int Source, int Number);

    [StructLayout(LayoutKind.Sequential)]
    private struct EventCookie
    {
        public EventHeader Header;
        public uint Id;
        public DeviceEvent* Data;
    }
}
