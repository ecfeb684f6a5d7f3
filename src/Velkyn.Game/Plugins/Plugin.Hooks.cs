namespace Velkyn.Game.Plugins;

// The points at which the client calls every plug-in, in the order of their registration.
public sealed partial class Plugin
{
    /// <summary>
    /// In the game, keys run bindings unless a text box other than the chat line has them, or the player is typing into the
    /// chat line opened with Enter.
    /// </summary>
    private static bool AreHotkeysOffered =>
        World.InGame
        && UIManager.SystemChat is { } chat
        && !(UIManager.KeyboardFocusControl is StbTextBox focused && focused != chat.TextBoxControl)
        && !(chat.IsActive && ProfileManager.Current is { ActivateChatAfterEnter: true });

    /// <summary>False when a plug-in blocks the packet; the later ones see it all the same.</summary>
    public static bool ProcessRecvPacket(ref byte[] data, ref int length)
    {
        bool passes = true;
        foreach (Plugin plugin in _plugins)
        {
            passes &= Offer(plugin._header.OnRecvInPlace, plugin._header.OnRecv, ref data, ref length);
        }

        return passes;
    }

    /// <summary>False when a plug-in blocks the packet; the later ones see it all the same.</summary>
    public static bool ProcessSendPacket(ref byte[] data, ref int length)
    {
        bool passes = true;
        foreach (Plugin plugin in _plugins)
        {
            passes &= Offer(plugin._header.OnSendInPlace, plugin._header.OnSend, ref data, ref length);
        }

        return passes;
    }

    /// <summary>False when a plug-in swallows the key.</summary>
    public static bool ProcessHotkeys(int key, int mod, bool ispressed)
    {
        bool passes = true;
        foreach (Plugin plugin in AreHotkeysOffered ? _plugins : [])
        {
            passes &= plugin._header.OnHotkeyPressed?.Invoke(key, mod, ispressed) ?? true;
        }

        return passes;
    }

    public static void ProcessMouse(int button, int wheel)
    {
        foreach (Plugin plugin in _plugins)
        {
            plugin._header.OnMouse?.Invoke(button, wheel);
        }
    }

    public static int ProcessWndProc(in SDL_Event e)
    {
        int result = 0;
        foreach (Plugin plugin in _plugins)
        {
            result |= plugin._header.OnWndProc?.Invoke(in e) ?? 0;
        }

        return result;
    }

    public static void ProcessDrawCmdList(GraphicsDevice device)
    {
        foreach (Plugin plugin in _plugins)
        {
            if (plugin._header.OnDrawCmdList is { } getCommands)
            {
                int count = 0;
                getCommands(out nint commands, ref count);
                plugin._drawing.Run(device, commands, count);
            }
        }
    }

    public static void UpdatePlayerPosition(int x, int y, int z)
    {
        foreach (Plugin plugin in _plugins)
        {
            try
            {
                plugin._header.OnPlayerPositionChanged?.Invoke(x, y, z);
            }
            catch (Exception)
            {
                Log.Error("Plugin initialization failed, please re login");
            }
        }
    }

    public static void Tick() => Notify(static header => header.Tick);

    public static void OnConnected() => Notify(static header => header.OnConnected);

    public static void OnDisconnected() => Notify(static header => header.OnDisconnected);

    public static void OnFocusGained() => Notify(static header => header.OnFocusGained);

    public static void OnFocusLost() => Notify(static header => header.OnFocusLost);

    /// <summary>Closes every plug-in; none is registered afterwards.</summary>
    public static void OnClosing()
    {
        while (_plugins is [var first, .. var rest])
        {
            _plugins = rest;
            first._header.OnClientClosing?.Invoke();
            first._drawing.Dispose();
        }
    }

    private static bool Offer(OnPacketSendRecv_new? inPlace, OnPacketSendRecv? hook, ref byte[] data, ref int length) =>
        inPlace?.Invoke(data, ref length) ?? hook?.Invoke(ref data, ref length) ?? true;

    private static void Notify(Func<PluginHeader, Action?> callbackOf)
    {
        foreach (Plugin plugin in _plugins)
        {
            callbackOf(plugin._header)?.Invoke();
        }
    }
}
