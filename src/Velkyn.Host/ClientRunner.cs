using Velkyn.Engine.Input;
using Velkyn.Engine.Windowing;
using Velkyn.Game;
using Velkyn.Game.Objects;
using Velkyn.Game.Plugins;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Host.OnScreen;
using Velkyn.Host.Startup;
using Velkyn.Platform;

namespace Velkyn.Host;

/// <summary>Carries the running game: starts it, drives its two passes and keeps it in step with the shell.</summary>
public sealed partial class ClientRunner(WidgetLayer widgets, OnScreenControls controls) : HostComponent
{
    /// <summary>Logged once the first frame of a game has been presented, for whoever waits on the client or times it.</summary>
    public const string ReadyMessage = "The login window is on the screen.";

    /// <summary>After a stall the game goes on where it was, rather than leaping ahead.</summary>
    private const float LongestFrameSeconds = 0.05f;

    private readonly string _shellTitle = Screen.Title;
    private (int Width, int Height) _lastScreen;
    private long _framesDrawn;

    /// <summary>The game could not start; the argument says why.</summary>
    public event Action<string>? OnError;

    /// <summary>The player has quit the game.</summary>
    public event Action? OnExiting;

    /// <summary>The game has a new scene; the argument is true for the game scene.</summary>
    public event Action<bool>? SceneChanged;

    public bool UseGraphicsDrawTexture { get; init; } = true;

    public bool ScaleGameToFitScreen { get; init; }

    public bool ShowMovementJoystickOnNonMobilePlatforms { get; init; }

    /// <summary>For debugging: leaves the login scene for a world without a shard, once.</summary>
    public bool ForceEnterWorld { get; set; }

    private static bool IsInGame => Client.GetScene<GameScene>() is not null;

    /// <summary>Presses the login window's log-in button, when that window is what the player sees.</summary>
    public static void Login()
    {
        if (Client.GetScene<LoginScene>() is { CurrentLoginStep: LoginSteps.Main })
        {
            UIManager.GetGump<LoginGump>()?.OnButtonClick(0);
        }
    }

    public void StartGame(ServerConfiguration configuration)
    {
        // The key or click that started the game is not meant for it.
        EngineInput.DiscardEvents();
        try
        {
            GameSettings.Prepare(configuration);
            Log.Start(LogTypes.All);
            Client.Run();
            Client.Game?.Exiting += OnGameExiting;
            if (IsOn(UserPreferences.EnableAssistant))
            {
                Plugin.LoadInternalAssistant();
            }

            ApplyScalingFactor();
            UpdateControls();
            _framesDrawn = 0;
        }
        catch (Exception error)
        {
            Console.WriteLine(error);
            EndGame();
            OnError?.Invoke(error.ToString());
        }
    }

    protected override void OnCreate()
    {
        FollowPreferences();
        controls.Esc.Clicked += () => Client.Game?.EscOverride = true;
        ProfileManager.ProfileLoaded += OnProfileLoaded;
        Client.SceneChanged += OnSceneChanged;
    }

    protected override void Update()
    {
        if (Client.Game is not { } game)
        {
            return;
        }

        if (_framesDrawn == 1)
        {
            Log.Trace(ReadyMessage);
            StartUpJit.End();
        }

        if (_lastScreen != (Screen.Width, Screen.Height))
        {
            _lastScreen = (Screen.Width, Screen.Height);
            ApplyScalingFactor();
        }

        if (ForceEnterWorld && game.Scene is LoginScene)
        {
            EnterFakeWorld(game);
        }

        game.GetScene<GameScene>()?.JoystickInput = new Vector2(controls.Joystick.Input.X, -controls.Joystick.Input.Y);
        game.KeymodOverride = controls.HeldModifiers;
        game.Tick(MathF.Min(Application.DeltaTime, LongestFrameSeconds));
    }

    protected override void AfterRender()
    {
        if (Client.Game is { } game)
        {
            game.Batcher.UseGraphicsDrawTexture = UseGraphicsDrawTexture;
            game.DrawHostbed(Application.DeltaTime);
            ForceEnterWorld = false;
            _framesDrawn++;
        }
    }

    protected override void OnQuit() => EndGame();

    protected override void OnDestroy()
    {
        ProfileManager.ProfileLoaded -= OnProfileLoaded;
        Client.SceneChanged -= OnSceneChanged;
    }

    private static void EnterFakeWorld(GameController game)
    {
        ProfileManager.Load("fakeserver", "fakeaccount", "fakecharacter");
        var player = new PlayerMobile(0);
        World.Player = player;
        World.Mobiles.Add(player);
        World.MapIndex = 0;
        player.SetPosition(1443, 1677, 0);
        player.AddToTile();
        game.SetScene(new GameScene());
    }

    private void OnSceneChanged()
    {
        ApplyScalingFactor();
        UpdateControls();
        ApplyRunThreshold();
        SceneChanged?.Invoke(IsInGame);
    }

    private void OnGameExiting(object? sender, EventArgs e)
    {
        EndGame();
        RestoreWindow();
        OnExiting?.Invoke();
    }

    /// <summary>Saves and unloads whatever is left of the game.</summary>
    private void EndGame()
    {
        using GameController? game = Client.Game;
        game?.UnloadContent();
        UpdateControls();
    }

    private void RestoreWindow()
    {
        Screen.Title = _shellTitle;
        Screen.IsResizable = true;
        ShellScreen.KeepWindowLargeEnough();
    }
}
