using System.Runtime.CompilerServices;

namespace Velkyn.Platform.Input;

// Plug-ins read these records as raw memory, so their fields keep this order.

/// <summary>A key with the modifiers held at the time.</summary>
public struct SDL_Keysym
{
    public SDL_Keycode sym;
    public SDL_Keymod mod;
}

/// <summary>A key going down or up.</summary>
public struct SDL_KeyboardEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public byte state;
    public byte repeat;
    public SDL_Keysym keysym;
}

/// <summary>Typed text.</summary>
public struct SDL_TextInputEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public SDL_EventText text;
}

/// <summary>Text that an input method is still composing.</summary>
public struct SDL_TextEditingEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public SDL_EventText text;
    public int start;
    public int length;
}

/// <summary>A move of the mouse.</summary>
public struct SDL_MouseMotionEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public uint which;
    public byte state;
    public int x;
    public int y;
    public int xrel;
    public int yrel;
}

/// <summary>A mouse button going down or up.</summary>
public struct SDL_MouseButtonEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public uint which;
    public byte button;
    public byte state;
    public byte clicks;
    public int x;
    public int y;
}

/// <summary>A turn of the wheel.</summary>
public struct SDL_MouseWheelEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public uint which;
    public int x;
    public int y;
    public uint direction;
}

/// <summary>The pointer or the focus entering or leaving the window.</summary>
public struct SDL_WindowEvent
{
    public SDL_EventType type;
    public uint timestamp;
    public uint windowID;
    public SDL_WindowEventID windowEvent;
    public int data1;
    public int data2;
}

/// <summary>The size of a display.</summary>
public struct SDL_DisplayMode
{
    public int w;
    public int h;
}

/// <summary>An event's text: UTF-8, ended by a zero byte.</summary>
[InlineArray(Size)]
public struct SDL_EventText
{
    public const int Size = 32;

    private byte _first;
}
