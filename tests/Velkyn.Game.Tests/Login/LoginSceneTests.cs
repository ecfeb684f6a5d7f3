/*
 * Plays the login from the typed account to the entry into the world, along with its refusals,
 * lost connections, reconnects and character list. Each test builds its own LoginBench, scripts
 * the shard where the usual answers do not fit, drives the scene by input or by Connect, and then
 * checks the windows, the settings or the packets the shard received. Packets are checked by raw
 * offset, with Field reading the padded names. The last test needs no scene and feeds bytes
 * straight to the city text parser.
 */
using System.Text;
using Velkyn.Game.Configuration;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Login;

public sealed class LoginSceneTests
{
    private const int Ok = (int)LoginButtons.OK;

    [Theory]
    [InlineData(ShardOptions.SampleVersion, "new")]
    [InlineData(ClientVersion.CV_5090, "old")]
    public void TypingAndPressingEnterLeadsToTheChosenCharacter(ClientVersion version, string look)
    {
        using var login = new LoginBench(version);
        login.GiveCharacters("Rowan", null, "Maple");
        login.TypeLogin();
        login.Bench.SavePicture($"login-{look}");
        login.PressEnter();
        ServerSelectionGump shards = login.Await<ServerSelectionGump>();
        login.Bench.SavePicture($"login-{look}-shards");
        login.Bench.Click(Named(shards, $" {ScriptedShard.Name}"));
        CharacterSelectionGump characters = login.Await<CharacterSelectionGump>();
        login.Bench.SavePicture($"login-{look}-characters");
        login.Bench.DoubleClick(Named(characters, "Maple"));
        login.Await(LoginSteps.EnteringAldmoor);

        byte[] first = login.Shard.Received.Take(0x80);
        // The account fills bytes 1 to 30 of the packet and the password bytes 31 to 60.
        Assert.Equal(("ada", "secret"), (Field(first, 1), Field(first, 31)));
        byte[] play = login.Shard.Received.Take(0x5D);
        // Byte 68 carries the slot, counted from zero with the empty ones included: Maple stands
        // third, behind an empty slot, so it is 2.
        Assert.Equal(("Maple", 2), (Field(play, 5), play[68]));
        Assert.Equal("Entering Aldmoor...", LoginBench.Message);
        // Entering the world has to store the character's name for the next login and leave no
        // password in the settings.
        Assert.Equal(
            (ScriptedShard.Name, "Maple", ""),
            (World.ServerName, LoginBench.Settings.LastCharacterName, LoginBench.Settings.Password));
    }

    [Fact]
    public void TheLoginWindowRemembersTheAccountAndTheMusicOption()
    {
        const int LogIn = 0;
        using var login = new LoginBench();
        LoginGump window = login.Await<LoginGump>();
        login.TypeLogin();
        login.Bench.Click(WindowBench.Find<Checkbox>(window).Single(box => box.Text == "Save Account"));
        login.Bench.Click(WindowBench.Find<Checkbox>(window).Single(box => box.Text == "Music"));
        Assert.Null(LoginBench.Shown<HSliderBar>());
        // An idle login window must not allocate from frame to frame; the measurement comes after
        // the clicks, when the window has settled.
        Assert.Equal(0, login.Bench.AllocatedBytesPerFrame());
        login.Bench.ClickButton(window, LogIn);
        login.Await<ServerSelectionGump>();
        // Going back builds the login window again, so the boxes show what the scene kept: the
        // account, and the password with the focus on it.
        login.Scene.StepBack();

        StbTextBox[] boxes = [.. WindowBench.Find<StbTextBox>(login.Await<LoginGump>())];
        Assert.Equal([("ada", false), ("secret", true)], boxes.Select(box => (box.Text, box.HasKeyboardFocus)));
        Assert.False(LoginBench.Settings.LoginMusic);
        // The password may come back in the box but must not be readable in the settings file.
        Assert.DoesNotContain("secret", File.ReadAllText(Settings.GetSettingsFilepath()));
    }

    [Theory]
    [InlineData("Birch", 3)]
    [InlineData("Gone", 1)]
    [InlineData("", 1)]
    public void AutologinEntersTheLastCharacterOrTheFirstThereIs(string last, int slot)
    {
        using var login = new LoginBench();
        // Slots 0 and 2 are empty. "Birch" is found in slot 3, while "Gone" and the empty name
        // match nobody and fall back to the first occupied slot, 1.
        login.GiveCharacters(null, "Rowan", null, "Birch");
        (LoginBench.Settings.AutoLogin, LoginBench.Settings.LastCharacterName, LoginBench.Settings.LastServerNum) =
            (true, last, 3);
        login.Scene.Connect(LoginBench.Account, LoginBench.Password);
        login.Await(LoginSteps.EnteringAldmoor);

        Assert.Equal(slot, login.Shard.Received.Take(0x5D)[68]);
        // The stored shard number starts as 3 and has to be replaced by 1 on the way in.
        Assert.Equal(1, LoginBench.Settings.LastServerNum);
    }

    [Fact]
    public void AnEmptyAccountIsNeverSent()
    {
        using var login = new LoginBench();
        LoginGump window = login.Await<LoginGump>();
        // Both ways of submitting are tried, Enter and the log-in button, and the steps after them
        // give a wrongly sent packet time to go out.
        login.PressEnter();
        login.Bench.ClickButton(window, 0);
        login.Bench.Step(5);

        Assert.Equal(LoginSteps.Main, login.Scene.CurrentLoginStep);
        Assert.False(login.Shard.Received.TryTake(packet => packet[0] == 0x80, out _));
    }

    [Fact]
    public void ARefusalStaysOnScreenWhenTheServerHangsUp()
    {
        using var login = new LoginBench();
        // The refusal and the hang-up arrive together, so the disconnect is handled while the
        // reason is on the screen and must not replace it.
        login.Answer(0x80, session =>
        {
            session.Send([0x82, 0x02]);
            session.Close();
        });
        login.Scene.Connect("ada", "wrong");
        login.Await(LoginSteps.PopUpMessage);
        // Without this wait the message could be checked before the client had noticed the
        // hang-up, and the test would prove nothing.
        login.Bench.Engine.StepUntil(() => Network.NetClient.LoginSocket.IsDisposed);
        login.Bench.SavePicture("login-message");

        Assert.Equal("Your account has been blocked.", LoginBench.Message);
        login.Bench.ClickButton(login.Await<LoadingGump>(), Ok);
        login.Await<LoginGump>();
    }

    [Theory]
    [InlineData(0xA0, "Connection lost:\n`Socket Error`")]
    [InlineData(0x91, "Connection lost:\nSocket Error")]
    public void AServerThatHangsUpWithoutAWordIsReported(byte packet, string message)
    {
        using var login = new LoginBench();
        // Closing on 0xA0, the shard choice, breaks the login connection; closing on 0x91 breaks
        // the connection to the game server. The two report texts differ in their backquotes.
        login.Answer(packet, session => session.Close());
        login.EnterShard();
        login.Await(LoginSteps.PopUpMessage);

        Assert.Equal(message, LoginBench.Message);
    }

    [Fact]
    public void AnUnreachableServerIsTriedAgainWhenTheSettingsAskForIt()
    {
        using var login = new LoginBench();
        // Nothing can be reached on port 0, so the first dial fails; the real port is kept to be
        // put back later.
        ushort open = LoginBench.Settings.Port;
        (LoginBench.Settings.Port, LoginBench.Settings.Reconnect, LoginBench.Settings.ReconnectTime) = (0, true, 5);
        login.Scene.Connect("ada", "");
        login.Await(LoginSteps.PopUpMessage);
        Assert.StartsWith("Reconnect, please wait...`1`\n", LoginBench.Message);
        // The failed dial has to log exactly one error, and this takes it out of the bench.
        Assert.Single(login.Bench.TakeErrors());

        // From here the test gives no input: the scene must dial again by itself and go on through
        // shard and character into the world.
        LoginBench.Settings.Port = open;
        login.Await(LoginSteps.EnteringAldmoor);
        Assert.Equal("Entering Aldmoor...", LoginBench.Message);
    }

    [Fact]
    public void CancellingTheVerificationClosesTheConnection()
    {
        using var login = new LoginBench();
        // With no answer to the account packet, the scene stays at the verification and there is
        // something to cancel.
        login.Answer(0x80, _ => { });
        login.Scene.Connect("ada", "");
        login.Await(LoginSteps.VerifyingAccount);
        login.Bench.ClickButton(login.Await<LoadingGump>(), (int)LoginButtons.Cancel);
        login.Await<LoginGump>();

        Assert.False(Network.NetClient.LoginSocket.IsConnected);
    }

    [Fact]
    public void ReconnectingUsesTheTypedPasswordAndOneAttemptAtATime()
    {
        using var login = new LoginBench();
        int attempts = 0;
        // Counts the shard choices while the shard still gives its usual answer, since the login
        // has to go on.
        login.Shard.Script(session => session.On(0xA0, _ => Interlocked.Increment(ref attempts)));
        login.EnterShard();
        login.Await<CharacterSelectionGump>();
        // Drops the first login's packets, so that what is taken below can come from the reconnect
        // alone.
        login.Shard.Received.Clear();

        // The second scene is given no account or password, so it has to use those of the first
        // login.
        var again = new LoginScene { Reconnect = true };
        login.Bench.Game.SetScene(again);
        login.Bench.Engine.StepUntil(() => again.CurrentLoginStep == LoginSteps.EnteringAldmoor);

        Assert.Equal("secret", Field(login.Shard.Received.Take(0x80), 31));
        Assert.False(login.Shard.Received.TryTake(packet => packet[0] == 0x80, out _));
        // One shard choice for the first login and one for the reconnect; a third would mean that
        // two attempts ran side by side.
        Assert.Equal(2, attempts);
    }

    [Fact]
    public void DeletingAsksFirstAndBackLeadsToTheShardList()
    {
        const int Delete = 1, Back = 3;
        using var login = new LoginBench();
        login.GiveCharacters("Rowan", "Maple");
        login.EnterShard();
        CharacterSelectionGump list = login.Await<CharacterSelectionGump>();
        login.Bench.Click(Named(list, "Maple"));
        login.Bench.ClickButton(list, Delete);
        login.Bench.SavePicture("login-delete");
        // Cancel must leave the list as it was, because the same instance is clicked again below.
        login.Bench.ClickButton(login.Await<LoadingGump>(), (int)LoginButtons.Cancel);
        Assert.Null(LoginBench.Shown<LoadingGump>());

        login.Bench.ClickButton(list, Delete);
        Assert.Equal("Permanently delete Maple", login.Await<LoadingGump>().Text);
        login.Bench.ClickButton(login.Await<LoadingGump>(), Ok);
        // The old list has to be gone first, or the next wait would find it at once and the
        // deleted name with it.
        login.Bench.Engine.StepUntil(() => list.IsDisposed);
        list = login.Await<CharacterSelectionGump>();
        Assert.Equal(["Character Selection", "Rowan"], WindowBench.Texts(list));

        login.Bench.ClickButton(list, Back);
        login.Await<ServerSelectionGump>();
    }

    [Theory]
    [InlineData(0x11E8u, 0x310FFu, 7)]
    [InlineData(0x11E8u, 0x1Fu, 5)]
    [InlineData(0x1A8u, 0x310FFu, 5)]
    public void OnlyTheSlotsThatTheAccountHasAreListed(uint flags, uint unlocked, int listed)
    {
        // Seven slots need both values: 0x11E8 with 0x310FF lists seven, and changing either one
        // of them brings it down to five.
        using var login = new LoginBench(options: plain => plain with { CharacterListFlags = flags, LockedFeatures = unlocked });
        login.GiveCharacters("A", "B", "C", "D", "E", "F", "G");
        login.EnterShard();
        CharacterSelectionGump list = login.Await<CharacterSelectionGump>();

        // The names are single letters, so the texts of length one are the characters listed.
        Assert.Equal(listed, WindowBench.Texts(list).Count(text => text.Length == 1));
        Assert.DoesNotContain(WindowBench.Find<Button>(list), button => button.ButtonID == 0);
    }

    [Fact]
    public void APlayerWhoArrivesBeforeTheWindowChangesIsKept()
    {
        using var login = new LoginBench();
        login.EnterShard();
        login.Await<CharacterSelectionGump>();
        // The choice is made but the window has not changed yet. A player added in between must
        // survive the step that follows, so that step may not clear the world.
        login.Scene.SelectCharacter(0);
        World.Mobiles.Add(World.Player = new Objects.PlayerMobile(7));
        login.Bench.Step();

        Assert.NotNull(World.Get(7));
    }

    [Fact]
    public void AShardListIsNoLongerThanItsBytesAndLosesControlCharacters()
    {
        using var login = new LoginBench();
        // The packet announces 60000 shards but has bytes for one entry: the index 300, a name of
        // 32 bytes and 6 more. The reader has to stop at the end of the bytes, and the bell
        // character drops out of "Far away" as "Faraway".
        login.Answer(0x80, session =>
            session.Send(new ShardPacket(0xA8).U8(0).U16(60000).U16(300).Ascii("Far\u0007away", 32).Zeros(6)));
        login.Scene.Connect("ada", "");
        login.Await<ServerSelectionGump>();
        Assert.Equal("Faraway", Assert.Single(login.Scene.Servers!).Name);

        login.PressEnter();
        // The choice carries the low byte of the index behind a zero: 300 is 256 + 44, so 44 is
        // sent.
        Assert.Equal([0xA0, 0, 44], login.Shard.Received.Take(0xA0));
    }

    /// <summary>
    /// In the first case, text before END and between END and "&lt;" is skipped, a line starting
    /// with "." ends the entry, and the unterminated last entry still counts, giving three entries
    /// where five were allowed. The second case stops at its count of one, and the third has no
    /// text to read.
    /// </summary>
    [Theory]
    [InlineData("junkEND\0xx<a>\0\0b\0.ignoredEND\0<c>\0END\0<d>", 5, "<a>\n\nb\n\n|<c>\n\n|<d>\n\n")]
    [InlineData("END\0<a>\0END\0<b>\0", 1, "<a>\n\n")]
    [InlineData("END\0no text", 2, "")]
    public void CityTextsAreReadUpToTheEndOfTheFile(string file, int count, string expected) =>
        Assert.Equal(expected, string.Join('|', CityTextFile.Parse(Encoding.Latin1.GetBytes(file), count)));

    /// <summary>
    /// Finds the control that holds a label with exactly this text, which is what a click has to
    /// hit; it throws if there is no such label.
    /// </summary>
    private static Control Named(Control window, string text) =>
        WindowBench.Find<Label>(window).First(label => label.Text == text).Parent!;

    /// <summary>
    /// Reads a 30-byte text field and cuts its zero padding.
    /// </summary>
    private static string Field(byte[] packet, int offset) => Encoding.ASCII.GetString(packet, offset, 30).TrimEnd('\0');
}
