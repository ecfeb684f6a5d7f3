/*
 * Starts the real game client from a configuration and checks how it begins, fails, takes
 * on-screen input and closes. Most tests build a Shell, play a configuration and step the engine
 * until Client.Game or a message shows the outcome; two others check the shard type and the scale
 * without starting a game. Client.Game, the current scene, the profile and the preferences are
 * static, so they are looked up afresh after a start or restart. Servers are declared before the
 * shell, so that the shell is disposed first.
 */
using System.Numerics;
using Velkyn.Engine.Input;
using Velkyn.Game;
using Velkyn.Game.Scenes;
using Velkyn.Game.Scenes.Login;
using Velkyn.Host.OnScreen;
using Velkyn.SampleWorld.Shard;
using Velkyn.Utility;

namespace Velkyn.Host.Tests;

public sealed class GameRunnerTests
{
    [Fact]
    public void TheSampleFilesAreDownloadedPlayedLeftAndPlayedAgain()
    {
        using var server = new FileServer(SampleGameFiles.Folder);
        using var shell = new Shell();
        ServerConfiguration configuration = Shell.Valid("Sample");
        configuration.FileDownloadServerPort = $"{server.Port}";

        shell.Play(configuration);
        // The download takes an unknown number of frames, so the test waits for the game itself
        // and not for a fixed count.
        shell.Engine.StepUntil(() => Client.Game is not null);
        shell.Engine.Step();
        Assert.False(shell.Shows("Language"));

        Client.Game!.Exit();
        // The menu is back once a step has followed Exit.
        shell.Engine.Step();
        UserPreferences.TextureFiltering.CurrentValue = 1;
        Assert.True(shell.Shows("Language: English"));

        // Forgets the first download, so the empty list below proves that the second start reused
        // the files on disk.
        server.Requests.Clear();
        shell.Input.Press(SDLK_RETURN);
        Assert.Equal(LoginSteps.Main, Client.GetScene<LoginScene>()?.CurrentLoginStep);
        Assert.Empty(server.Requests);
        Assert.DoesNotContain(shell.Engine.Log, entry => entry.Severity == LogSeverity.Error);
    }

    /// <summary>
    /// 70000 is above 65535, the highest port. The second case has a good port and fails on the
    /// folder. "not needed" is no number, which shows that the download port is ignored once a
    /// local folder is given.
    /// </summary>
    [Theory]
    [InlineData("70000", ".", "Vyk Server port is not valid.")]
    [InlineData("2593", "/no/such/folder", "is not a valid directory")]
    public void AFailedStartShowsWhyAndLeavesNoGame(string port, string folder, string reason)
    {
        using var shell = new Shell();
        ServerConfiguration bad = Shell.Valid("Bad");
        (bad.VykServerPort, bad.FileDownloadServerPort, bad.ClientPathForHostbedEditor) = (port, "not needed", folder);

        shell.Play(bad);

        Assert.True(shell.Shows(reason));
        Assert.Null(Client.Game);
        shell.Input.Press(SDLK_RETURN);
        Assert.IsType<ServerConfigurationState>(StateManager.CurrentState);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void DamagedFontsAreRefusedAtTheStartWithAClearMessage(bool zeroed)
    {
        using var shell = new Shell();
        string folder = Path.Combine(shell.Engine.DataDirectory, "damaged");
        SampleGameFiles.CopyTo(folder);
        string fonts = Path.Combine(folder, "fonts.mul");
        // Read before File.Create empties the file, since the damaged version is made from these
        // bytes.
        byte[] bytes = File.ReadAllBytes(fonts);
        using (FileStream damaged = File.Create(fonts))
        {
            // Either the full length in zeros or the first half of the real bytes, so both wrong
            // content and a wrong length are covered.
            damaged.Write(zeroed ? new byte[bytes.Length] : bytes.AsSpan(0, bytes.Length / 2));
        }

        ServerConfiguration configuration = Shell.Valid("Damaged");
        (configuration.FileDownloadServerPort, configuration.ClientPathForHostbedEditor) = ("not needed", folder);
        shell.Play(configuration);

        Assert.True(shell.Shows("fonts.mul is missing or damaged: font "), string.Join('\n', shell.Texts));
        Assert.Null(Client.Game);
    }

    [Fact]
    public void AConfigurationsOwnCipherConstantsComeBeforeThoseOfAGameFolder()
    {
        using var shell = new Shell();
        ServerConfiguration configuration = Shell.Valid("Secret");
        (configuration.UseEncryption, configuration.ClientPathForHostbedEditor) = (true, SampleGameFiles.Folder);
        // Store returns the configuration whose save directory is used here; the folder has to
        // exist before the write.
        string file = Path.Combine(shell.Store(configuration).GetPathToSaveFiles(), "encryption.json");
        File.WriteAllText(file, "{}");

        shell.Click("Secret");

        // The empty object holds no constants, so the start stops with a message naming the file
        // it read. That path shows which of the two places came first.
        Assert.True(shell.Shows(file));
    }

    [Fact]
    public void OnATouchScreenTheControlsReachTheGameAndClosingSavesTheProfile()
    {
        using var shard = new ScriptedShard(ShardOptions.ForTests);
        using var shell = new Shell(mobile: true);
        UserPreferences.ShowModifierKeyButtons.CurrentValue = 1;
        ServerConfiguration configuration = Shell.Valid("Sample");
        (configuration.VykServerPort, configuration.AllFilesDownloaded) = ($"{shard.Port}", true);
        SampleGameFiles.CopyTo(configuration.GetPathToSaveFiles());
        shell.Play(configuration);
        // The joystick belongs to the game world and must not appear on the login screen.
        Assert.Empty(shell.All<MobileJoystick>());

        GameScene scene = EnterWorld(shell);
        Vector2 centre = shell.All<MobileJoystick>().Single().Bounds.Center;
        shell.Input.FingerDown(1, centre.X, centre.Y - 40);
        shell.Click("Ctrl");
        shell.Click("Shift");

        // The finger is 40 above the centre of a joystick with a reach of 80, hence 0.5, and up is
        // negative.
        Assert.Equal((0, -0.5f), (scene.JoystickInput.X, scene.JoystickInput.Y));
        // SDL's two Shift bits, 0x03, together with its two Ctrl bits, 0xC0.
        Assert.Equal(0xC3, (int)Client.Game!.KeymodOverride);
        Assert.True(ProfileManager.Current!.DisableAutoMove);
        UserPreferences.ScaleSize.CurrentValue = 150;
        Assert.Equal(1.5f, Client.Game.Batcher.scale);
        // Finger 1 is still down, so the controls must let go of it when they disappear, or the
        // character would walk on.
        UserPreferences.UseMouseOnMobile.CurrentValue = 1;
        shell.Engine.Step();
        Assert.False(EngineInput.IsOverWidget(centre));
        Assert.Equal(0, scene.JoystickInput.Y);

        string[] profiles = Directory.GetFiles(shell.Engine.DataDirectory, "profile.json", SearchOption.AllDirectories);
        // With the earlier profiles gone, the single one found after the restart must have been
        // written while closing.
        Array.ForEach(profiles, File.Delete);
        shell.Restart();
        Assert.Null(Client.Game);
        Assert.Single(Directory.GetFiles(shell.Engine.DataDirectory, "profile.json", SearchOption.AllDirectories));
    }

    /// <summary>
    /// The host word is matched without regard to case, but it does not decide alone: with version
    /// 3.0.8y the same host gives type 1. The newer version at another host gives 0.
    /// </summary>
    [Theory]
    [InlineData("Play.FARREACH.example", "7.0.117.1", 2)]
    [InlineData("play.farreach.example", "3.0.8y", 1)]
    [InlineData("other.example", "7.0.117.1", 0)]
    public void TheShardTypeFollowsTheAddressAndThenTheVersion(string address, string version, int type)
    {
        using var shell = new Shell(Shell.NoBuiltIn with { FarreachHostWord = "farreach" });

        GameSettings.Prepare(new ServerConfiguration { Name = "Test", VykServerUrl = address, ClientVersion = version });

        Assert.Equal((type, type == 2), (Settings.GlobalSettings.ShardType, QRVEnviroment.IsFarreach));
    }

    /// <summary>
    /// 2.25 is 1080 / 480. In the game the same screen gives 2.53125, which is 1.125 times as much.
    /// Without fitting the scale stays 1, even at 0 percent. The expected values are exact in
    /// binary, so they can be compared without a tolerance.
    /// </summary>
    [Theory]
    [InlineData(2400, 1080, true, false, 150, 2.25f)]
    [InlineData(2400, 1080, true, true, 150, 2.53125f)]
    [InlineData(800, 480, true, true, 100, 1)]
    [InlineData(2400, 1080, false, false, 150, 1)]
    [InlineData(2400, 1080, false, true, 0, 1)]
    public void TheScaleFollowsScreenSceneAndPreference(int width, int height, bool fit, bool inGame, int percent, float scale) =>
        Assert.Equal(scale, ClientRunner.ScaleFor(width, height, fit, inGame, percent));

    /// <summary>
    /// Takes the login from its first screen into the world. The shard answers over several frames,
    /// so each choice waits for the step it belongs to. It needs the login scene to be current
    /// already.
    /// </summary>
    private static GameScene EnterWorld(Shell shell)
    {
        LoginScene login = Client.GetScene<LoginScene>()!;
        login.Connect("player", "secret");
        shell.Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.ServerSelection);
        login.SelectRememberedServer();
        shell.Engine.StepUntil(() => login.CurrentLoginStep == LoginSteps.CharacterSelection);
        login.SelectCharacter(0);
        shell.Engine.StepUntil(() => Client.GetScene<GameScene>() is not null);
        // Gives the new scene one full frame, so that its on-screen controls exist when the caller
        // looks for them.
        shell.Engine.Step();
        return Client.GetScene<GameScene>()!;
    }
}
