using System.Net.Sockets;
using Velkyn.Engine;
using Velkyn.Game.Input.Hotkeys;
using Velkyn.Game.Scenes.Interaction;
using Velkyn.Game.Scenes.Rendering;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.Walking;

namespace Velkyn.Game.Scenes;

/// <summary>The scene of a character in the world: it updates the world, draws it and takes the input meant for it.</summary>
public sealed partial class GameScene : Scene
{
    public const int MinimumViewportWidth = 200;
    public const int MinimumViewportHeight = 300;

    private const int PingInterval = 1000;

    private readonly UseItemQueue _useItemQueue = new();
    private readonly AllocationBurst _allocationBurst = new();
    private readonly PlacementPreview _placementPreview = new();
    private readonly PiecePreview _piecePreview = new();
    private readonly SendStallNotice _stallNotice = new();
    private bool _forceStopScene;
    private long _timePing;

    public GameScene()
        : base(canResize: true, canBeMaximized: true, canLoadAudio: true)
    {
        _renderList = new RenderList(_camera);
        _mouse = new WorldMouse(_steering, _dragSelection);
        _keys = new WorldKeys(_steering);
    }


    /// <summary>The character's macros, while the scene is loaded.</summary>
    public MacroManager? Macros { get; set; }

    /// <summary>The entries of the character's info bar, while the scene is loaded.</summary>
    public InfoBarManager? InfoBars { get; set; }

    public Weather Weather { get; } = new();

    public HotkeysManager Hotkeys { get; } = new();

    /// <summary>Queues a double click; the shard gets one a second. False when too many wait already.</summary>
    public bool DoubleClickDelayed(uint serial) => _useItemQueue.Add(serial);

    /// <summary>Queues the double click that reopens a container of the saved windows, once the world knows it.</summary>
    public bool ReopenDelayed(uint serial) => _useItemQueue.AddRestored(serial);

    public void RequestQuitGame() => UIManager.Add(new QuestionGump("Quit\nVelkyn Online?", yes =>
    {
        if (yes && !IsDestroyed)
        {
            Client.Game?.SetScene(new LoginScene());
        }
    }));

    public override void Load()
    {
        base.Load();
        Profile profile = ProfileManager.Current
            ?? throw new InvalidOperationException("The game scene needs a character's profile.");
        ItemHold.Clear();
        Macros = MacroManager.LoadFor(profile);
        InfoBars = new InfoBarManager();
        InfoBars.Load();
        UIManager.Add(new WorldViewportGump(this, profile));
        if (!profile.TopbarGumpIsDisabled)
        {
            TopBarGump.Create();
        }

        CommandManager.Initialize();
        NetClient.Socket.Disconnected += SocketOnDisconnected;
        MessageManager.MessageReceived += JournalFeed.ChatOnMessageReceived;
        Scale = profile.DefaultScale;
        UIManager.ContainerScale = profile.ContainersScale / 100f;
        GameWindowState.Restore(profile);
        CircleOfTransparency.Create(profile.CircleOfTransparencyRadius);
        Plugin.OnConnected();
    }

    public override void Unload()
    {
        ItemHold.Clear();
        Attempt("tell the plug-ins", Plugin.OnDisconnected);
        TargetManager.Reset();
        _placementPreview.Remove();
        _piecePreview.Remove();
        Save();
        (Macros, InfoBars) = (null, null);
        ProfileManager.UnLoadProfile();
        StaticFilters.CleanCaveTextures();
        StaticFilters.CleanTreeTextures();
        NetClient.Socket.Disconnected -= SocketOnDisconnected;
        NetClient.Socket.Disconnect();
        ViewportTexture?.Dispose();
        ViewportTexture = null;
        CommandManager.UnRegisterAll();
        VykChatManager.Clear();
        Weather.Reset();
        NameOverHeadManager.Close();
        UIManager.Clear();
        World.Clear();
        RepeatedWarning.SumUpAll();
        DelayedObjectClickManager.Clear();
        _useItemQueue.Clear();
        MessageManager.MessageReceived -= JournalFeed.ChatOnMessageReceived;
        GameWindowState.Store();
        CircleOfTransparency.Dispose();
        base.Unload();

        // Leaving the world frees much of the heap, which the collector would otherwise keep for a busy world.
        Application.GiveBackFreeMemory();
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        GameWindowState.KeepFitted();
        PacketHandlers.SendRureVodavuRequests();
        if (_forceStopScene)
        {
            var login = new LoginScene();
            Client.Game?.SetScene(login);
            login.Reconnect = true;
            return;
        }

        if (!World.InGame || ProfileManager.Current is not { } profile)
        {
            return;
        }

        World.Update(totalMS, frameMS);
        if (_allocationBurst.HasEnded((long)totalMS, static () => GC.GetTotalAllocatedBytes()))
        {
            Application.GiveBackFreeMemory();
        }

        AnimatedStaticsManager.Process();
        BoatMovingManager.Update();
        Pathfinder.ProcessAutoWalk();
        DelayedObjectClickManager.Update();
        _steering.Update(World.Player, profile);
        PingWhenDue(totalMS);
        _stallNotice.Update(NetClient.Socket.StalledFor, NetClient.Socket.IsConnected);
        Macros?.Update();
        if (World.Player.IsCorpseOpeningSuspended)
        {
            _useItemQueue.ClearCorpses();
        }

        _useItemQueue.Update(totalMS, frameMS);
        TrackPointer(profile);
        _placementPreview.Update(World.Map);
        _piecePreview.Update(World.Map);
        _mouse.Update();
    }

    /// <summary>Writes each of the character's files that can be written.</summary>
    public void Save()
    {
        Attempt("save the character's settings", SaveCharacter);
        Attempt("save the macros", () => Macros?.Save());
        Attempt("save the info bar", () => InfoBars?.Save());
    }

    private static void SaveCharacter()
    {
        UIManager.GetGump<WorldMapGump>()?.SaveSettings();
        ProfileManager.Current?.Save(UIManager.GetSavableGumps());
    }

    /// <summary>Runs a step of saving or unloading whose failure must not keep the player in a half-closed world.</summary>
    private static void Attempt(string purpose, Action step)
    {
        try
        {
            step();
        }
        catch (Exception error)
        {
            Log.Error($"Could not {purpose}: {error}");
        }
    }

    private void PingWhenDue(double totalMS)
    {
        if (totalMS > _timePing)
        {
            NetClient.Socket.Statistics.SendPing();
            _timePing = (long)totalMS + PingInterval;
        }
    }

    // The connection reports its loss from its own update, so this runs on the main thread.
    private void SocketOnDisconnected(object? sender, SocketError error)
    {
        if (Settings.GlobalSettings.Reconnect)
        {
            _forceStopScene = true;
            return;
        }

        string reason = StringHelper.AddSpaceBeforeCapital(error.ToString());
        UIManager.Add(new MessageBoxGump(200, 200, $"Connection lost:\n{reason}", ok =>
        {
            if (ok && !IsDestroyed)
            {
                Client.Game?.SetScene(new LoginScene());
            }
        }));
    }
}
