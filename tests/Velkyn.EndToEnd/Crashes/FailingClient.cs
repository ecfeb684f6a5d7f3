/*
 * Runs the real host program in this process and makes it fail in a chosen place after a login.
 * Run starts a task that waits for the main thread's dispatcher and adds this component through
 * it, then calls the host's entry point. Start begins the Play routine, which logs in, alters the
 * profile, provokes the fault and prints the notice once it shows. The parent test reads that line
 * from standard output.
 */
using System.Collections;
using Velkyn.Engine.Widgets;
using Velkyn.Host;
using Velkyn.Host.Servers;
using Velkyn.Host.Startup;
using Velkyn.Platform;

namespace Velkyn.EndToEnd.Crashes;

/// <summary>The real program, with a component slipped in that logs in, changes an option and then throws.</summary>
internal sealed class FailingClient(string files, string port, string place) : HostComponent
{
    public const string Password = "open-sesame";
    public const string Marker = "unsaved option";

    private bool _failsEveryFrame;

    public static int Run(string home, string files, string port, string place)
    {
        Environment.SetEnvironmentVariable("VELKYN_HOME", home);
        BuildSettings.Current = new BuildSettings { BuiltInHost = "" };
        // Started before the entry point is invoked, since that call holds this thread until the
        // program ends. The component is added on the main thread, not on the task's.
        _ = Task.Run(() =>
        {
            SpinWait.SpinUntil(HostbedMainThreadDispatcher.Exists);
            HostbedMainThreadDispatcher.Instance().Enqueue(() => Application.Add(new FailingClient(files, port, place)));
        });
        // The cast needs an entry point that returns an int; the null target means that it is
        // static.
        return (int)typeof(Init).Assembly.EntryPoint!.Invoke(null, [Array.Empty<string>()])!;
    }

    protected override void Start() => StartRoutine(Play());

    protected override void AfterRender()
    {
        // Provoke only sets the flag for "frame", so the exception is thrown here after rendering,
        // outside the Play routine, and again in each later frame. Play can therefore go on and
        // look for the notice.
        if (_failsEveryFrame)
        {
            Fail();
        }
    }

    /// <summary>
    /// The password is put into the message on purpose: the test expects the report to show *** in
    /// its place.
    /// </summary>
    private static void Fail() => throw new InvalidOperationException($"Broken by '{Password}'");

    private static bool ShowsNotice(out string text)
    {
        // With no widget layer as the hit-test target, the shell is null, the text becomes empty
        // and the answer is false, so Play asks again in the next frame.
        Widget? shell = Engine.Input.EngineInput.WidgetHitTest?.Target is WidgetLayer layer ? layer.Root : null;
        text = string.Join(' ', shell?.VisibleTree().OfType<Label>().Select(label => label.Text) ?? []);
        return text.Contains("went wrong", StringComparison.Ordinal);
    }

    private IEnumerator Play()
    {
        var configuration = new ServerConfiguration
        {
            Name = "Sample",
            VykServerUrl = "127.0.0.1",
            VykServerPort = port,
            ClientVersion = "7.0.117.1",
            ClientPathForHostbedEditor = files,
        };
        ServerConfigurationModel.AddServerConfiguration(configuration);
        ServerConfigurationModel.ActiveConfiguration = configuration;
        while (Client.GetScene<LoginScene>() is null)
        {
            yield return null;
        }

        Settings.GlobalSettings.AutoLogin = true;
        Client.GetScene<LoginScene>()!.Connect("ada", Password);
        while (Client.GetScene<GameScene>() is null)
        {
            yield return null;
        }

        // Changed in memory only. Nothing in this class saves it, so the marker reaches
        // profile.json only if the program saves the profile upon the fault.
        ProfileManager.Current!.SpellDisplayFormat = Marker;
        Provoke();
        string notice;
        while (!ShowsNotice(out notice))
        {
            if (place == "task")
            {
                // A task's fault is unobserved only once the collector has found the task forgotten.
                GC.Collect();
                GC.WaitForPendingFinalizers();
            }

            yield return null;
        }

        // The test kills the process at this line, so nothing is saved by quitting.
        yield return null;
        // The test reads a single line, so the log's path must come before any line break in the
        // notice.
        Console.WriteLine($"NOTICE {notice}");
    }

    private void Provoke()
    {
        // The "pool" case has no label of its own: it takes the default branch, as would a
        // misspelt place.
        switch (place)
        {
            case "frame":
                _failsEveryFrame = true;
                break;
            case "thread":
                new Thread(Fail).Start();
                break;
            case "task":
                _ = Task.Run(Fail);
                break;
            default:
                ThreadPool.QueueUserWorkItem(_ => Fail());
                break;
        }
    }
}
