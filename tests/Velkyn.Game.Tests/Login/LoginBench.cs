/*
 * Sets up a login scene in a test window, connected through the global settings to a scripted
 * shard. Tests change the shard's answers or characters first, then drive the scene by typed input
 * or by Connect, and use the Await methods to step the engine until a window or login step is
 * reached. The world, the settings and the window list are static, so one bench at a time can own
 * them. Disposal also checks that the shard's scripts raised no errors.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Login;

/// <summary>The login scene before a scripted shard that, unless told otherwise, stops short of sending the world.</summary>
internal sealed class LoginBench : IDisposable
{
    public const string Account = "ada";
    public const string Password = "secret";

    public LoginBench(
        ClientVersion version = ShardOptions.SampleVersion,
        Func<ShardOptions, ShardOptions>? options = null,
        bool sendsWorld = false)
    {
        string dotted = string.Join('.', BitConverter.GetBytes((uint)version).Reverse());
        Bench = new WindowBench(LoginScene.ScreenWidth, LoginScene.ScreenHeight, version: dotted);
        World.Clear();
        ProfileManager.UnLoadProfile();

        // The callback receives options that already carry the version, so it should derive its
        // result from them with a with-expression or the shard and client versions part ways.
        ShardOptions plain = ShardOptions.ForTests with { Version = version };
        Shard = new ScriptedShard(options?.Invoke(plain) ?? plain);
        // Empty answers to these packets hold the scene at its last waiting step.
        // StalledLoginTests relies on this for its silences after a character is chosen or
        // created.
        foreach (byte entering in sendsWorld ? [] : (byte[])[0x5D, 0x00, 0xF8])
        {
            Answer(entering, _ => { });
        }

        Settings.Port = Shard.Port;
        Bench.Game.SetScene(Scene);
        Bench.Step();
    }

    public static Settings Settings => Settings.GlobalSettings;

    public static string? Message => UIManager.GetGump<LoadingGump>()?.Text;

    public WindowBench Bench { get; }

    public ScriptedShard Shard { get; }

    public LoginScene Scene { get; } = new();

    /// <summary>The front window or page of a type that is on the screen.</summary>
    public static T? Shown<T>()
        where T : Control => UIManager.Gumps.SelectMany(WindowBench.ShownParts).OfType<T>().FirstOrDefault();

    /// <summary>Replaces the shard's answer to a packet.</summary>
    public void Answer(byte id, Action<ShardSession> answer) =>
        Shard.Script(session => session.Override(id, _ => answer(session)));

    /// <summary>
    /// Fills the account's slots by position and empties the rest: "Rowan", null, "Maple" occupies
    /// slots 0 and 2. Call it before logging in, since the shard sends its list during the login.
    /// </summary>
    public void GiveCharacters(params string?[] names)
    {
        SavedCharacter?[] slots = Shard.CharactersOf(Account);
        for (int slot = 0; slot < slots.Length; slot++)
        {
            slots[slot] = names.ElementAtOrDefault(slot) is { } name ? new SavedCharacter(name) : null;
        }
    }

    /// <summary>
    /// Steps once more after the window appears and then looks it up again, so the caller gets the
    /// instance that is on the screen after that step.
    /// </summary>
    public T Await<T>()
        where T : Control
    {
        Bench.Engine.StepUntil(() => Shown<T>() is not null);
        Bench.Step();
        return Shown<T>()!;
    }

    public void Await(LoginSteps step)
    {
        Bench.Engine.StepUntil(() => Scene.CurrentLoginStep == step);
        Bench.Step();
    }

    /// <summary>
    /// Relies on the account box having the keyboard focus at the start; Tab moves on to the
    /// password.
    /// </summary>
    public void TypeLogin()
    {
        Bench.Input.Type(Account);
        Bench.Input.Press(SDL_Keycode.SDLK_TAB);
        Bench.Input.Type(Password);
    }

    public void PressEnter() => Bench.Input.Press(SDL_Keycode.SDLK_RETURN);

    /// <summary>Logs in and picks the shard.</summary>
    public void EnterShard()
    {
        Scene.Connect(Account, Password);
        Await<ServerSelectionGump>();
        PressEnter();
    }

    public void Dispose()
    {
        // The shard is released even if closing the window throws. Its errors are checked last,
        // when both sides have stopped.
        try
        {
            Bench.Dispose();
        }
        finally
        {
            Shard.Dispose();
        }

        Assert.Empty(Shard.Errors);
    }
}
