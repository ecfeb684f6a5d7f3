/*
 * Runs the client and a scripted shard together in the test's process. The constructor starts the
 * shard, then the engine and the shell, installs sample files, and activates a configuration that
 * leads to the login window. Tests then send input and step frames until a condition holds, since
 * nothing advances between steps. Scenes, world and settings are static, so only one instance may
 * live at a time, and disposing it makes the final checks.
 */
using System.Collections.Concurrent;
using Velkyn.Engine.Widgets;
using Velkyn.Game.Objects;
using Velkyn.Host;
using Velkyn.Host.Servers;
using Velkyn.Host.Startup;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.EndToEnd;

/// <summary>The whole client in this process, from its start-up to the login window, before the sample shard.</summary>
internal sealed class Playthrough : IDisposable
{
    /// <summary>
    /// Filled on whichever thread logs, hence a concurrent queue.
    /// </summary>
    private readonly ConcurrentQueue<string> _errors = new();

    /// <param name="onScreen">In a window of the display that DISPLAY names, instead of offscreen.</param>
    public Playthrough(
        string version = "7.0.117.1", bool encrypted = false, bool mobile = false, bool packaged = false, bool onScreen = false)
    {
        Assert.True(ClientVersionHelper.IsClientVersionValid(version, out ClientVersion packed));
        // Subscribed before the shard and the engine exist, so that errors during start-up count
        // too.
        Log.MessageLogged += RecordError;
        Shard = new ScriptedShard(ShardOptions.ForTests with
        {
            Version = packed,
            Encryption = encrypted ? SampleCipherConstants.Value : null,
        });
        Engine = new TestEngine(1024, 768, mobile, onScreen: onScreen);
        BuildSettings.Current = new BuildSettings { BuiltInHost = "" };
        Shell = Application.Add(new Init()).Widgets.Root;
        Engine.Step();

        // The port is known only once the shard is running. The files are marked as downloaded
        // because Install puts them in place itself.
        var configuration = new ServerConfiguration
        {
            Name = "Sample",
            VykServerUrl = "127.0.0.1",
            VykServerPort = $"{Shard.Port}",
            ClientVersion = version,
            UseEncryption = encrypted,
            AllFilesDownloaded = true,
        };
        Install(configuration.GetPathToSaveFiles(), packed, packaged);
        ServerConfigurationModel.AddServerConfiguration(configuration);
        // Activating the configuration lets the client go on to its login scene, so the files must
        // be installed by now.
        ServerConfigurationModel.ActiveConfiguration = configuration;
        Engine.StepUntil(() => Client.GetScene<LoginScene>() is not null);
        Engine.Step(2);
    }

    /// <summary>
    /// Null until the world is entered, so use it only after AwaitWorld or LogIn.
    /// </summary>
    public static PlayerMobile Player => World.Player!;

    public TestEngine Engine { get; }

    public ScriptedInput Input => Engine.Input;

    public ScriptedShard Shard { get; }

    /// <summary>
    /// Restart replaces it; a reference taken earlier belongs to the closed client.
    /// </summary>
    public Widget Shell { get; private set; }

    /// <summary>Closes the client as the window's close does and starts it again, on a screen of that size, at its login window.</summary>
    public void Restart(int width, int height)
    {
        // Remembered by name, because the configuration is looked up afresh after the restart.
        // Single throws unless exactly one bears that name.
        string name = ServerConfigurationModel.RequireActive().Name!;
        Engine.Restart(width, height);
        Shell = Application.Add(new Init()).Widgets.Root;
        Engine.Step();
        ServerConfigurationModel.ActiveConfiguration = ServerConfigurationModel.ServerConfigurations.Single(c => c.Name == name);
        Engine.StepUntil(() => Client.GetScene<LoginScene>() is not null);
        Engine.Step(2);
    }

    public void TypeLogin()
    {
        Input.Type("ada");
        Input.Press(SDLK_TAB);
        Input.Type("secret");
        Input.Press(SDLK_RETURN);
    }

    /// <summary>
    /// Return accepts what is already selected at each step. The account needs a character, or
    /// character selection is not reached.
    /// </summary>
    public void LogIn()
    {
        TypeLogin();
        Await(LoginSteps.ServerSelection);
        Input.Press(SDLK_RETURN);
        Await(LoginSteps.CharacterSelection);
        Input.Press(SDLK_RETURN);
        AwaitWorld();
    }

    public void Await(LoginSteps step)
    {
        // Without a login scene the comparison is with null and false, so the wait goes on.
        Engine.StepUntil(() => Client.GetScene<LoginScene>()?.CurrentLoginStep == step);
        Engine.Step(2);
    }

    public void AwaitWorld()
    {
        Engine.StepUntil(() => Client.GetScene<GameScene>() is not null);
        Engine.Step(2);
    }

    /// <summary>Runs frames until the shard has confirmed a step away from where the player stands now.</summary>
    public void AwaitConfirmedStep()
    {
        Platform.Point start = World.RangeSize;
        Engine.StepUntil(() => World.RangeSize != start);
    }

    public void WalkAndTalk()
    {
        // Held down over as many frames as the step takes to be confirmed, and released before
        // typing.
        Input.KeyDown(SDLK_DOWN);
        AwaitConfirmedStep();
        Input.KeyUp(SDLK_DOWN);

        Input.Type("hello");
        Input.Press(SDLK_RETURN);
        // An entry whose text is only the speaker's name is no answer to the greeting, so it does
        // not count.
        Engine.StepUntil(() =>
            Game.Managers.Talk.JournalManager.Entries.Any(entry => entry.Name == "Elowen" && entry.Text != "Elowen"));
    }

    /// <summary>The errors logged so far, for a test that provokes them; any other fails the test.</summary>
    public string[] TakeErrors()
    {
        string[] errors = [.. _errors];
        _errors.Clear();
        return errors;
    }

    public void Dispose()
    {
        // Both ends are closed while errors are still recorded, so faults on shutdown count. The
        // assertions come last because a failing one throws, which would skip any clean-up after
        // it.
        Engine.Dispose();
        Shard.Dispose();
        Log.MessageLogged -= RecordError;
        BuildSettings.Current = new BuildSettings();
        Assert.Empty(_errors);
        Assert.Empty(Shard.Errors);
        Assert.DoesNotContain(Engine.Log, entry => entry.Severity == LogSeverity.Error);
    }

    private static void Install(string directory, ClientVersion version, bool packaged)
    {
        // The conversions work on the copied files, so the copy comes first, and packaging follows
        // the change to older forms.
        SampleGameFiles.CopyTo(directory);
        SampleCipherConstants.Write(directory);
        if (version < ClientVersion.CV_7090)
        {
            OlderForms.Convert(directory);
        }

        if (packaged)
        {
            PackageForms.Convert(directory);
        }
    }

    private void RecordError(LogTypes type, string text)
    {
        if (type == LogTypes.Error)
        {
            _errors.Enqueue(text);
        }
    }
}
