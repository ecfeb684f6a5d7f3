/*
 * Brings the program up in a fixed order. OnCreate redirects the console, loads the preferences,
 * builds the widgets and states, and fills ServerConfigurationModel; Start then enters BootState,
 * which reads the default configuration set there. From BootState the way leads to the
 * configuration screens or to the download, and on to the game. OnQuit resets the state manager,
 * and OnDestroy gives the console back.
 */
using System.Text.Json;
using Velkyn.Engine.Storage;
using Velkyn.Host.Downloads;
using Velkyn.Host.Menu;
using Velkyn.Host.OnScreen;
using Velkyn.Host.Servers.Screens;

namespace Velkyn.Host.Startup;

/// <summary>The start-up component: prepares the process, builds the shell and enters the first state.</summary>
public sealed class Init(SupportedServerConfigurations? supportedServers = null) : HostComponent
{
    private const string SupportedServersKey = "downloadedSupportedServerConfigurations";

    /// <summary>
    /// Taken when the object is made, before OnCreate redirects the console, so that OnDestroy can
    /// restore it.
    /// </summary>
    private readonly TextWriter _console = Console.Out;

    /// <summary>The program's directory on removable storage; null where there is none.</summary>
    public static string? ExternalStoragePath => Application.Device.ExternalStoragePath;

    public WidgetLayer Widgets { get; } = new();

    protected override void OnCreate()
    {
        ConsoleRedirect.Redirect();
        UserPreferences.Initialize();
        BuildShell();
        // Stored servers take precedence over those passed to the constructor; with neither, the
        // list is empty.
        ServerConfigurationModel.Initialize(ReadSupportedServers() ?? supportedServers?.ServerConfigurations ?? []);
    }

    protected override void Start() => StateManager.GoToState<BootState>();

    protected override void OnQuit() => StateManager.Reset();

    protected override void OnDestroy() => Console.SetOut(_console);

    private static List<ServerConfiguration>? ReadSupportedServers()
    {
        try
        {
            string text = PreferenceStore.GetString(SupportedServersKey);
            // An empty list becomes null, so that OnCreate falls back to the servers passed in.
            return ServerConfigurationJson.Read(text) is { Count: > 0 } servers ? servers : null;
        }
        catch (JsonException error)
        {
            EngineLog.Exception(error);
            return null;
        }
    }

    /// <summary>Widgets made later are drawn over those made before.</summary>
    private void BuildShell()
    {
        Widget root = Application.Add(Widgets).Root;
        var configurations = new ServerConfigurationPresenter(root);
        DownloadPresenter downloads = Application.Add(new DownloadPresenter(root));
        ErrorPresenter errors = Application.Add(new ErrorPresenter(root));
        root.Add(new VykYukleme());
        Application.Add(new VykDilDugmesi(root));
        OnScreenControls controls = root.Add(new OnScreenControls());
        // Disabled from the start, because GameState enables the runner when a game begins.
        ClientRunner runner = Application.Add(new ClientRunner(Widgets, controls) { Enabled = false });
        Application.Add(new MenuPresenter(Widgets, runner, controls.Scaler));
        root.Add(new FingerVisualization());

        // The states come last, since their constructors take the screens and the runner, and some
        // subscribe to their events.
        StateManager.AddState(new BootState());
        StateManager.AddState(new ServerConfigurationState(configurations));
        StateManager.AddState(new DownloadState(downloads));
        StateManager.AddState(new GameState(runner, errors));
    }
}
