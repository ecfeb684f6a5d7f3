namespace Velkyn.Game.Plugins;

// The function types of the plug-in interface.

/// <summary>A packet whose bytes may be changed or replaced; as a hook, false blocks it.</summary>
public delegate bool OnPacketSendRecv(ref byte[] data, ref int length);

/// <summary>A packet whose bytes may be changed in place; false blocks it.</summary>
public delegate bool OnPacketSendRecv_new(byte[] data, ref int length);

/// <summary>A packet in the plug-in's own memory.</summary>
public delegate bool OnPacketSendRecv_new_intptr(nint data, ref int length);

/// <summary>A key and its modifiers; false swallows the key.</summary>
public delegate bool OnHotkey(int key, int modifiers, bool pressed);

/// <summary>A press of the middle (2) or an extra (4, 5) button, or a turn of the wheel; the other argument is 0.</summary>
public delegate void OnMouse(int button, int wheel);

/// <summary>The player's new position.</summary>
public delegate void OnUpdatePlayerPosition(int x, int y, int z);

/// <summary>Gives the address of the frame's <see cref="batch_cmd"/> records and their number.</summary>
public delegate int OnDrawCmdList(out nint commands, ref int count);

/// <summary>An input or window event, before the client handles it.</summary>
public delegate int OnWndProc(in SDL_Event e);

/// <summary>Gives the player's position; false and zeros without a player.</summary>
public delegate bool OnGetPlayerPosition(out int x, out int y, out int z);

/// <summary>Tells where a static's picture lies in the art file.</summary>
public delegate void OnGetStaticImage(ushort graphic, ref ArtInfo info);

/// <summary>Walks one step; false when the player cannot.</summary>
public delegate bool RequestMove(int direction, bool run);

/// <summary>Copies a static's tile data; false, changing nothing, for an unknown index.</summary>
public delegate bool OnGetStaticData(
    int index, ref ulong flags, ref byte weight, ref byte layer, ref int count,
    ref ushort animid, ref ushort lightidx, ref byte height, ref string name);

/// <summary>Copies a land tile's data; false, changing nothing, for an unknown index.</summary>
public delegate bool OnGetTileData(int index, ref ulong flags, ref ushort textid, ref string name);

/// <summary>Gives a localized string with its arguments filled in; false when there is none.</summary>
public delegate bool OnGetCliloc(int cliloc, string args, bool capitalize, out string? buffer);

/// <summary>Where a picture lies in the art file.</summary>
public record struct ArtInfo(long Address, long Size, long CompressedSize);
