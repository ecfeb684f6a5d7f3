/*
 * Drives the application's whole widget tree from a test. The constructor sets the build settings
 * before it adds Init and then steps the engine once; tests read labels and buttons through Texts,
 * click them and wait for the next text. The settings are static, so Dispose puts defaults back.
 */
using System.Numerics;

namespace Velkyn.Host.Tests;

/// <summary>The whole shell in a test engine, worked through what it shows.</summary>
public sealed class Shell : IDisposable
{
    public static readonly BuildSettings NoBuiltIn = new() { BuiltInHost = "" };

    public Shell(BuildSettings? build = null, bool mobile = false, params ServerConfiguration[] supported)
    {
        BuildSettings.Current = build ?? NoBuiltIn;
        Engine = new TestEngine(1024, 768, mobile);
        Root = Application.Add(new Init(new SupportedServerConfigurations(supported))).Widgets.Root;
        Engine.Step();
    }

    public TestEngine Engine { get; }

    public ScriptedInput Input => Engine.Input;

    public Widget Root { get; private set; }

    public IEnumerable<string> Texts =>
        All<Label>().Select(label => label.Text).Concat(All<Button>().Select(button => button.Text));

    public static ServerConfiguration Valid(string name) =>
        new() { Name = name, VykServerUrl = "127.0.0.1", FileDownloadServerUrl = "127.0.0.1", ClientVersion = "7.0.117.1" };

    public IEnumerable<T> All<T>() => Root.VisibleTree().OfType<T>();

    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text));

    public void WaitFor(string text) => Engine.StepUntil(() => Shows(text));

    /// <summary>
    /// Takes the last visible match when captions repeat, and throws when no button has exactly
    /// this caption, whereas Shows accepts a part of a text.
    /// </summary>
    public void Click(string caption) => Click(All<Button>().Last(button => button.Text == caption));

    public void Click(Widget widget)
    {
        // A step comes first, so that the bounds are up to date when their center is taken as the
        // place to click.
        Engine.Step();
        Vector2 place = widget.Bounds.Center;
        Input.Click(place.X, place.Y);
    }

    public ServerConfiguration Store(ServerConfiguration configuration)
    {
        ServerConfigurationModel.AddServerConfiguration(configuration);
        StateManager.GoToState<ServerConfigurationState>();
        Engine.Step();
        return configuration;
    }

    public void Play(ServerConfiguration configuration) => Click(Store(configuration).Name!);

    public void Restart()
    {
        Engine.Restart();
        // The old widgets belong to the application before the restart, so Root must be replaced
        // before anything searches it.
        Root = Application.Add(new Init()).Widgets.Root;
        Engine.Step();
    }

    public void Dispose()
    {
        Engine.Dispose();
        BuildSettings.Current = new BuildSettings();
    }
}
