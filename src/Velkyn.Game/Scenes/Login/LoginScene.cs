/*
 * Runs the login as a state machine in which CurrentLoginStep is the state and Update turns its
 * changes into windows. Packet handlers, socket events and button clicks mostly just set the step,
 * some of them from another thread; the next Update notices the difference from _lastLoginStep and
 * shows the window for the new step. Load attaches the network handlers and may start a login at
 * once, and Unload detaches them. PopupMessage travels beside the step and is used up by the first
 * loading window that shows it.
 */
using Velkyn.Game.UI.Gumps.Creation;
using Velkyn.Game.UI.Gumps.Login;

namespace Velkyn.Game.Scenes.Login;

/// <summary>Leads the player from the account prompt to the moment the world arrives, with one window for each step.</summary>
public sealed partial class LoginScene() : Scene(false, false, true)
{
    public const int ScreenWidth = 640;
    public const int ScreenHeight = 480;

    private const uint PingInterval = 60_000;

    // The login connection's task moves the step on when it has connected.
    private volatile LoginSteps _step;
    /// <summary>
    /// The step whose window is showing. It starts as Main because Load opens that window itself,
    /// and null makes the next Update build a window even if the step is unchanged.
    /// </summary>
    private LoginSteps? _lastLoginStep = LoginSteps.Main;
    private Gump? _currentGump;
    private uint _pingTime;

    public LoginSteps CurrentLoginStep
    {
        get => _step;
        set => _step = value;
    }

    /// <summary>A message that the next loading window shows in place of its own text.</summary>
    public string? PopupMessage { get; set; }

    private static Settings Settings => Settings.GlobalSettings;

    /// <summary>
    /// Versions between the two bounds get 0.
    /// </summary>
    private static int LoginMusic => Client.Version switch
    {
        >= ClientVersion.CV_7000 => 78,
        <= ClientVersion.CV_308Z => 8,
        _ => 0,
    };

    public override void Load()
    {
        base.Load();
        UIManager.Add(new LoginBackground());
        Show(new LoginGump(this));

        // Attached before the automatic login below, which may connect before Load has returned.
        NetClient.PacketReceived += NetClient_PacketReceived;
        NetClient.Socket.Disconnected += NetClient_Disconnected;
        NetClient.Socket.Connected += GameSocket_Connected;
        NetClient.LoginSocket.Connected += NetClient_Connected;
        NetClient.LoginSocket.Disconnected += Login_NetClient_Disconnected;

        Audio?.PlayMusic(LoginMusic, false, true);

        // A new scene starts at Main, so the first condition holds only if the step was set before
        // loading, as for a reconnect. SkipLoginScreen is cleared once used, so it skips one
        // prompt only.
        bool skipsPrompt = (ChoosesByItself && CurrentLoginStep != LoginSteps.Main) || QRVEnviroment.SkipLoginScreen;
        if (skipsPrompt && !string.IsNullOrEmpty(Settings.Username))
        {
            QRVEnviroment.SkipLoginScreen = false;
            ConnectWithSavedAccount();
        }

        if (Client.Game?.IsWindowMaximized() == true)
        {
            Client.Game.RestoreWindow();
        }

        Client.Game?.SetWindowSize(ScreenWidth, ScreenHeight);
    }

    public override void Unload()
    {
        // Detached before the login socket closes, so that closing it is not taken for a lost
        // connection. The game socket is left open, as the world is played over it.
        NetClient.PacketReceived -= NetClient_PacketReceived;
        NetClient.Socket.Disconnected -= NetClient_Disconnected;
        NetClient.Socket.Connected -= GameSocket_Connected;
        NetClient.LoginSocket.Connected -= NetClient_Connected;
        NetClient.LoginSocket.Disconnected -= Login_NetClient_Disconnected;
        NetClient.LoginSocket.Disconnect();

        ShowBusyCursor(false);
        UIManager.Clear();
        base.Unload();
    }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        // Comes before the step is read, so that a loss shows its message in this same update.
        HandleLostLoginConnection();

        // Read once, since another thread may change it meanwhile. The window and _lastLoginStep
        // then agree, and a later change is caught by the next update.
        LoginSteps step = CurrentLoginStep;
        if (_lastLoginStep != step)
        {
            _lastLoginStep = step;
            ShowBusyCursor(false);
            Show(GetGumpForStep(step));
        }

        UpdateReconnect((long)totalMS);
        if (step == LoginSteps.CharacterCreation && Time.Ticks > _pingTime)
        {
            KeepAlive();
        }
    }

    /// <summary>Escape calls off a step that waits on a server, also where its window shows no button.</summary>
    public override void OnKeyDown(SDL_KeyboardEvent e)
    {
        base.OnKeyDown(e);
        if (e.keysym.sym == SDL_Keycode.SDLK_ESCAPE && AwaitsServer(CurrentLoginStep))
        {
            StepBack();
        }
    }

    private static void ShowBusyCursor(bool isBusy) => UIManager.GameCursor?.IsLoading = isBusy;

    /// <summary>Drops the wizard's preview, but never the world that the game server has begun to send.</summary>
    private static void RemovePreviewObjects()
    {
        // GetGumpForStep gets here on every change of step, even after the player has arrived,
        // hence this check.
        if (World.Player is not null)
        {
            return;
        }

        foreach (Item item in World.Items)
        {
            World.RemoveItem(item.Serial);
        }

        foreach (Mobile mobile in World.Mobiles)
        {
            World.RemoveMobile(mobile.Serial);
        }

        World.Items.Clear();
        World.Mobiles.Clear();
    }

    private static (string Text, LoginButtons Buttons) ProgressOf(LoginSteps step) => step switch
    {
        LoginSteps.Connecting => (ClilocLoader.Instance.GetString(3000002, "Connecting..."), LoginButtons.None),
        LoginSteps.VerifyingAccount => (ClilocLoader.Instance.GetString(3000003, "Verifying Account..."), LoginButtons.Cancel),
        LoginSteps.LoginInToServer => (ClilocLoader.Instance.GetString(3000053, "Logging into Shard"), LoginButtons.None),
        LoginSteps.EnteringAldmoor => (ClilocLoader.Instance.GetString(3000001, "Entering Aldmoor..."), LoginButtons.None),
        LoginSteps.CharacterCreationDone => ("Creating character...", LoginButtons.None),
        _ => ("No Text", LoginButtons.None),
    };

    private void Show(Gump window)
    {
        UIManager.Add(window);
        _currentGump?.Dispose();
        _currentGump = window;
    }

    /// <summary>
    /// Stores the text before the step, so that whoever sees the new step also finds its message.
    /// If the step is PopUpMessage already, Update sees no change, and the caller must reset
    /// _lastLoginStep or set the window's text itself.
    /// </summary>
    private void ShowMessage(string message)
    {
        PopupMessage = message;
        CurrentLoginStep = LoginSteps.PopUpMessage;
    }

    private Gump GetGumpForStep(LoginSteps step)
    {
        RemovePreviewObjects();
        switch (step)
        {
            case LoginSteps.Main:
                // Drops a message that was not shown, which would otherwise turn up in a later
                // loading window.
                PopupMessage = null;
                return new LoginGump(this);
            case LoginSteps.ServerSelection:
                return new ServerSelectionGump(this);
            case LoginSteps.CharacterSelection:
                return new CharacterSelectionGump(this);
            case LoginSteps.CharacterCreation:
                // Puts the first ping one full interval after the wizard opens.
                _pingTime = Time.Ticks + PingInterval;
                return new CharCreationGump(this);
            default:
                // The remaining steps wait on a server, except for the message, which waits on the
                // player.
                ShowBusyCursor(step != LoginSteps.PopUpMessage);
                return GetLoadingScreen(step);
        }
    }

    /// <summary>
    /// A pending message wins over the step's own text and brings an OK button. When Connect fails
    /// at once, for example, the step is still Connecting, but the window shows the failure, and OK
    /// leads through StepBack to Main.
    /// </summary>
    private LoadingGump GetLoadingScreen(LoginSteps step)
    {
        (string text, LoginButtons buttons) = PopupMessage is { } message ? (message, LoginButtons.OK) : ProgressOf(step);
        PopupMessage = null;
        return new LoadingGump(text, buttons, OnLoadingGumpButtonClick);
    }

    private void OnLoadingGumpButtonClick(int buttonId)
    {
        if ((LoginButtons)buttonId is LoginButtons.OK or LoginButtons.Cancel)
        {
            StepBack();
        }
    }

    private void KeepAlive()
    {
        // Prefers the game server's connection, which is the one in use once characters are
        // listed.
        NetClient connection = NetClient.Socket.IsConnected ? NetClient.Socket : NetClient.LoginSocket;
        if (connection.IsConnected)
        {
            connection.Send(new PPing());
        }

        // Moved on even when nothing was sent, so that a dead connection is tried once per
        // interval and not in every update.
        _pingTime = Time.Ticks + PingInterval;
    }
}
