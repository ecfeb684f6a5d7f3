namespace Velkyn.Platform.Input;

/// <summary>A truth value of the <see cref="SDL"/> calls.</summary>
public enum SDL_bool
{
    SDL_FALSE = 0,
    SDL_TRUE = 1,
}

/// <summary>The kind of a message box.</summary>
public enum SDL_MessageBoxFlags
{
    SDL_MESSAGEBOX_ERROR = 0,
}

/// <summary>The state of the window.</summary>
[Flags]
public enum SDL_WindowFlags
{
    SDL_WINDOW_MAXIMIZED = 1,
    SDL_WINDOW_BORDERLESS = 2,
}

/// <summary>What happened to the window.</summary>
public enum SDL_WindowEventID : byte
{
    SDL_WINDOWEVENT_ENTER = 0,
    SDL_WINDOWEVENT_LEAVE = 1,
    SDL_WINDOWEVENT_FOCUS_GAINED = 2,
    SDL_WINDOWEVENT_FOCUS_LOST = 3,
}

/// <summary>Which record an <see cref="SDL_Event"/> holds.</summary>
public enum SDL_EventType : uint
{
    SDL_WINDOWEVENT = 0x200,
    SDL_KEYDOWN = 0x300,
    SDL_KEYUP = 0x301,
    SDL_TEXTINPUT = 0x303,
    SDL_MOUSEMOTION = 0x400,
    SDL_MOUSEBUTTONDOWN = 0x401,
    SDL_MOUSEBUTTONUP = 0x402,
    SDL_MOUSEWHEEL = 0x403,
    SDL_AUDIODEVICEADDED = 0x1100,
    SDL_AUDIODEVICEREMOVED = 0x1101,
}

/// <summary>How a pixel is stored.</summary>
public enum SDL_PIXELTYPE_ENUM
{
    SDL_PIXELTYPE_PACKED16 = 0,
}

/// <summary>The order of a pixel's channels.</summary>
public enum SDL_PIXELORDER_ENUM
{
    SDL_PACKEDORDER_ARGB = 3,
}

/// <summary>The widths of a pixel's channels.</summary>
public enum SDL_PACKEDLAYOUT_ENUM
{
    SDL_PACKEDLAYOUT_1555 = 0,
}
