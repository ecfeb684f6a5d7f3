namespace Velkyn.Game.Plugins;

/// <summary>
/// What the client and a plug-in exchange: the client's functions to call, and the callbacks that the plug-in sets.
/// </summary>
public sealed class PluginHeader
{
    public int ClientVersion { get; } = (int)Client.Version;

    /// <summary>The game's window.</summary>
    public nint HWND { get; } = Client.Game?.Window.Handle ?? 0;

    /// <summary>Hands bytes to the client as if the shard had sent them; no plug-in sees them.</summary>
    public OnPacketSendRecv Recv { get; } = HostFunctions.OnPluginRecv;

    /// <summary>Sends bytes to the shard; no plug-in sees them.</summary>
    public OnPacketSendRecv Send { get; } = HostFunctions.OnPluginSend;

    public OnPacketSendRecv_new_intptr RecvFromMemory { get; } = HostFunctions.OnPluginRecv_new;

    public OnPacketSendRecv_new_intptr SendFromMemory { get; } = HostFunctions.OnPluginSend_new;

    public Func<string> GetVykFilePath { get; } = static () => Settings.GlobalSettings.VelkynOnlineDirectory;

    public Func<int, short> GetPacketLength { get; } = PacketsTable.GetPacketLength;

    public OnGetPlayerPosition GetPlayerPosition { get; } = HostFunctions.GetPlayerPosition;

    public Action<int> CastSpell { get; } = GameActions.CastSpell;

    public OnGetStaticImage GetStaticImage { get; } = HostFunctions.GetStaticImage;

    public RequestMove RequestMove { get; } = HostFunctions.RequestMove;

    public Action<string> SetTitle { get; } = HostFunctions.SetWindowTitle;

    public OnGetStaticData GetStaticData { get; } = HostFunctions.GetStaticData;

    public OnGetTileData GetTileData { get; } = HostFunctions.GetTileData;

    public OnGetCliloc GetCliloc { get; } = HostFunctions.GetCliloc;

    public OnPacketSendRecv? OnRecv { get; set; }

    public OnPacketSendRecv? OnSend { get; set; }

    /// <summary>When set, called in place of <see cref="OnRecv"/>.</summary>
    public OnPacketSendRecv_new? OnRecvInPlace { get; set; }

    /// <summary>When set, called in place of <see cref="OnSend"/>.</summary>
    public OnPacketSendRecv_new? OnSendInPlace { get; set; }

    public OnHotkey? OnHotkeyPressed { get; set; }

    public OnMouse? OnMouse { get; set; }

    public OnUpdatePlayerPosition? OnPlayerPositionChanged { get; set; }

    public OnDrawCmdList? OnDrawCmdList { get; set; }

    public OnWndProc? OnWndProc { get; set; }

    public Action? OnInitialize { get; set; }

    public Action? OnClientClosing { get; set; }

    public Action? OnConnected { get; set; }

    public Action? OnDisconnected { get; set; }

    public Action? OnFocusGained { get; set; }

    public Action? OnFocusLost { get; set; }

    /// <summary>Called once a frame, after the received packets are handled.</summary>
    public Action? Tick { get; set; }
}
