/*
 * Checks that a login survives a shard that misbehaves: extra relays, dials that get no answer,
 * silence at each step and lists that arrive in pieces. Stalls scripts the fault, Reach drives the
 * login up to it and WaitsOn names the connection concerned; the scripting has to come first, as
 * the shard answers while the login runs. Time is simulated by stepping the engine, so minutes of
 * waiting pass quickly. The two connections are static: LoginSocket up to the relay, Socket from
 * there on.
 */
using System.Text;
using Velkyn.Game.Objects;
using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Network;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Login;

/// <summary>Shards that relay too often or to nowhere, or fall silent or slow half-way through the login.</summary>
public sealed class StalledLoginTests : IDisposable
{
    /// <summary>
    /// One byte of id, four of address, two of port and four of seed.
    /// </summary>
    private const int RelayLength = 11;

    private readonly LoginBench _login = new();
    /// <summary>
    /// The dialling tests need a dial to this port to stay pending, neither accepted nor refused.
    /// </summary>
    private readonly DroppingPort _nowhere = new();

    public enum Stall
    {
        UnansweredDial,
        SilentLoginServer,
        HalfAShardList,
        SilentAfterShardChoice,
        RelayToNowhere,
        SilentGameServer,
        SilentAfterCharacterChoice,
        SilentAfterNewCharacter,
    }

    public void Dispose()
    {
        // Goes first because disposing the bench also asserts, and a failure there would leave the
        // port open.
        _nowhere.Dispose();
        _login.Dispose();
    }

    [Fact]
    public void OnlyTheFirstOfABurstOfRelaysIsFollowed()
    {
        // All three relays go out in one send, so the client may find the later two already
        // waiting. Following either would take it to the port that does not answer.
        _login.Answer(0xA0, session => session.Send(
        [
            .. Relay(session.Shard.Port, session.Shard.Relay(session.Version)),
            .. Relay(_nowhere.Port, 1),
            .. Relay(_nowhere.Port, 2),
        ]));

        _login.EnterShard();
        _login.Await<CharacterSelectionGump>();
        // The extra steps give a stray relay the chance to tear down the good connection.
        _login.Bench.Step(10);

        Assert.Equal(LoginSteps.CharacterSelection, _login.Scene.CurrentLoginStep);
        Assert.True(NetClient.Socket.IsConnected);
        _login.Shard.Received.Take(0x91);
        // A second game login would mean that a second relay had been followed.
        Assert.False(_login.Shard.Received.TryTake(packet => packet[0] == 0x91, out _));
    }

    [Fact]
    public void TheWindowGoesOnWhileTheGameServerIsDialledAndEscapeCallsItOff()
    {
        _login.Answer(0xA0, session => session.Send(Relay(_nowhere.Port, 1)));
        _login.EnterShard();
        // The login connection is given up when the relay is followed, so its disposal marks the
        // start of the dial.
        _login.Bench.Engine.StepUntil(() => NetClient.LoginSocket.IsDisposed);
        _login.Bench.Step(5);

        Assert.Equal("Logging into Shard", LoginBench.Message);
        // Neither connected nor disposed means that the dial is still under way.
        Assert.False(NetClient.Socket.IsConnected || NetClient.Socket.IsDisposed);

        _login.Bench.Input.Press(SDL_Keycode.SDLK_ESCAPE);
        _login.Await<ServerSelectionGump>();
        Assert.True(NetClient.Socket.IsDisposed);
    }

    /// <summary>
    /// Each row gives the step that waits and the step it falls back to: the login window while no
    /// shard has been chosen, the shard list afterwards.
    /// </summary>
    [Theory]
    [InlineData(Stall.UnansweredDial, LoginSteps.Connecting, LoginSteps.Main)]
    [InlineData(Stall.SilentLoginServer, LoginSteps.VerifyingAccount, LoginSteps.Main)]
    [InlineData(Stall.HalfAShardList, LoginSteps.VerifyingAccount, LoginSteps.Main)]
    [InlineData(Stall.SilentAfterShardChoice, LoginSteps.LoginInToServer, LoginSteps.ServerSelection)]
    [InlineData(Stall.RelayToNowhere, LoginSteps.LoginInToServer, LoginSteps.ServerSelection)]
    [InlineData(Stall.SilentGameServer, LoginSteps.LoginInToServer, LoginSteps.ServerSelection)]
    [InlineData(Stall.SilentAfterCharacterChoice, LoginSteps.EnteringAldmoor, LoginSteps.ServerSelection)]
    [InlineData(Stall.SilentAfterNewCharacter, LoginSteps.CharacterCreationDone, LoginSteps.ServerSelection)]
    public void AStalledLoginStepWaitsForTheShardUntilThePlayerCallsItOff(Stall stall, LoginSteps waiting, LoginSteps back)
    {
        Stalls(stall);
        Reach(stall);
        _login.Await(waiting);
        bool dials = stall is Stall.UnansweredDial or Stall.RelayToNowhere;
        NetClient waits = WaitsOn(stall);

        // A dial to the game server begins once the relay has been followed.
        _login.Bench.Engine.StepUntil(() => stall == Stall.UnansweredDial
            || (stall == Stall.RelayToNowhere ? NetClient.LoginSocket.IsDisposed : waits.IsConnected));
        // Five simulated minutes, 300 steps of a second each, in which no timeout may end the
        // wait.
        _login.Bench.Engine.Step(300, seconds: 1);
        Assert.Equal(waiting, _login.Scene.CurrentLoginStep);
        // A pending dial is not connected yet, whereas a silent server holds an open connection.
        // In neither case may the client have closed it.
        Assert.Equal(!dials, waits.IsConnected);
        Assert.False(waits.IsDisposed);

        // The window's Cancel where it has one, Escape where it has none.
        LoadingGump window = _login.Await<LoadingGump>();
        if (WindowBench.Find<Button>(window).Any(button => button.ButtonID == (int)LoginButtons.Cancel))
        {
            _login.Bench.ClickButton(window, (int)LoginButtons.Cancel);
        }
        else
        {
            _login.Bench.Input.Press(SDL_Keycode.SDLK_ESCAPE);
        }

        _login.Await(back);
        Assert.True(NetClient.Socket.IsDisposed);
        // Back at the login window the login connection is closed; back at the shard list it must
        // not be. In the RelayToNowhere case it was seen disposed above, so by now that has to
        // have changed.
        Assert.Equal(back == LoginSteps.Main, NetClient.LoginSocket.IsDisposed);
    }

    [Fact]
    public void AShardListThatTricklesInForMoreThanAMinuteIsWaitedFor()
    {
        const int Shards = 20, EntryLength = 40, BytesASecond = 10;
        ShardSession? server = null;
        // The handler sends nothing and just hands its session to the test, which then sends the
        // list at its own pace.
        _login.Answer(0x80, session => server = session);
        _login.Scene.Connect(LoginBench.Account, LoginBench.Password);
        _login.Bench.Engine.StepUntil(() => server is not null);

        // Id, length, a flag byte and the count, then "Shard 1" to "Shard 20" with the indexes 1 to 20: 806 bytes.
        var list = new List<byte> { 0xA8, 0x03, 0x26, 0x5D, 0x00, Shards };
        for (int shard = 1; shard <= Shards; shard++)
        {
            // An entry is the index in two bytes, high byte first, a name of 32 bytes padded with
            // zeros, two bytes left at zero and the address in four.
            byte[] entry = new byte[EntryLength];
            (entry[0], entry[1]) = (0, (byte)shard);
            Encoding.ASCII.GetBytes($"Shard {shard}").CopyTo(entry, 2);
            (entry[36], entry[37], entry[38], entry[39]) = (127, 0, 0, 1);
            list.AddRange(entry);
        }

        // 806 bytes at 10 a second take 81 sends, so the list needs 81 simulated seconds. The last
        // send carries the remaining 6 bytes.
        for (int sent = 0; sent < list.Count; sent += BytesASecond)
        {
            server!.Send([.. list.Skip(sent).Take(BytesASecond)]);
            _login.Bench.Engine.Step(1, seconds: 1);
        }

        _login.Await<ServerSelectionGump>();
        Assert.Equal(Shards, _login.Scene.Servers!.Length);
        Assert.Equal(((ushort)20, "Shard 20"), (_login.Scene.Servers[^1].Index, _login.Scene.Servers[^1].Name));
    }

    [Fact]
    public void ACharacterListSentBeforeTheLoginIsReadIsDecompressed()
    {
        // One character, "ada", no cities, no flags: the list as a game server compresses it, sent the moment it accepts.
        byte[] characters = Convert.FromHexString(
            "A9004501" + "616461" + new string('0', 2 * (27 + 30)) + "00" + "00000000");
        // The plain packet is 69 bytes, the 0x0045 in its header: 4 of header, 60 for the one name
        // and its padding, 1 for the cities and 4 for the flags.
        byte[] compressed = HuffmanEncoder.Compress(characters);
        using var eager = new EagerGameServer(compressed);
        _login.Answer(0xA0, session => session.Send(Relay(eager.Port, 1)));

        // A switch made once the connection is up would come after the list had been read as it stands.
        NetworkSeams.HoldCompressionSwitchUntilRead(NetClient.Socket, holds: true);
        try
        {
            _login.EnterShard();
            // Waits until the relay has been followed and the whole list has come in, so the hold
            // covers all of its bytes.
            _login.Bench.Engine.StepUntil(() =>
                NetClient.LoginSocket.IsDisposed && NetClient.Socket.Statistics.TotalBytesReceived >= compressed.Length);
            _login.Bench.Step(2);
        }
        finally
        {
            // The connection is static, so the hold must be lifted even when the login fails, or
            // later tests would inherit it.
            NetworkSeams.HoldCompressionSwitchUntilRead(NetClient.Socket, holds: false);
        }

        Assert.Equal(LoginSteps.CharacterSelection, _login.Scene.CurrentLoginStep);
        Assert.Equal(["ada"], _login.Scene.Characters!);
    }

    [Fact]
    public void EscapeCallsOffTheVerificationOfAnAccount()
    {
        Stalls(Stall.HalfAShardList);
        _login.Scene.Connect(LoginBench.Account, LoginBench.Password);
        _login.Await(LoginSteps.VerifyingAccount);

        _login.Bench.Input.Press(SDL_Keycode.SDLK_ESCAPE);
        _login.Await<LoginGump>();

        Assert.False(NetClient.LoginSocket.IsConnected);
    }

    private static byte[] Relay(ushort port, uint seed) =>
        new ShardPacket(0x8C).Bytes([127, 0, 0, 1]).U16(port).U32(seed).ToArray(RelayLength);

    /// <summary>The connection that the waiting step waits on: dialling, or open and silent.</summary>
    private static NetClient WaitsOn(Stall stall) => stall switch
    {
        Stall.UnansweredDial or Stall.SilentLoginServer or Stall.HalfAShardList or Stall.SilentAfterShardChoice =>
            NetClient.LoginSocket,
        _ => NetClient.Socket,
    };

    private void Reach(Stall stall)
    {
        // An empty account makes the scene go on to character creation by itself; otherwise Rowan
        // is there to be chosen. The slots must be filled before the login, which delivers the
        // list.
        _login.GiveCharacters(stall == Stall.SilentAfterNewCharacter ? [] : ["Rowan"]);
        if (stall is Stall.UnansweredDial or Stall.SilentLoginServer or Stall.HalfAShardList)
        {
            // These three stalls come before any shard is offered, so waiting for the shard list
            // as EnterShard does would not end.
            _login.Scene.Connect(LoginBench.Account, LoginBench.Password);
            return;
        }

        _login.EnterShard();
        if (stall == Stall.SilentAfterCharacterChoice)
        {
            _login.Await<CharacterSelectionGump>();
            _login.PressEnter();
        }
        else if (stall == Stall.SilentAfterNewCharacter)
        {
            _login.Await(LoginSteps.CharacterCreation);
            _login.Scene.CreateCharacter(new PlayerMobile(2) { Name = "Oak" }, cityIndex: 0, profession: 1);
        }
    }

    /// <summary>
    /// Scripts the fault before the login starts. The two stalls that follow a character need no
    /// case here, because LoginBench already leaves those packets unanswered.
    /// </summary>
    private void Stalls(Stall stall)
    {
        switch (stall)
        {
            case Stall.UnansweredDial:
                // The dial takes its port from the settings, so changing it here sends the coming
                // Connect to the silent port.
                LoginBench.Settings.Port = _nowhere.Port;
                break;
            case Stall.SilentLoginServer:
                _login.Answer(0x80, _ => { });
                break;
            case Stall.HalfAShardList:
                // A list of one shard announces 46 bytes; the client gets 10 of them.
                _login.Answer(0x80, session => session.Send([0xA8, 0x00, 46, 0x5D, 0x00, 0x01, 0x00, 0x00, (byte)'F', (byte)'a']));
                break;
            case Stall.SilentAfterShardChoice:
                _login.Answer(0xA0, _ => { });
                break;
            case Stall.RelayToNowhere:
                _login.Answer(0xA0, session => session.Send(Relay(_nowhere.Port, 1)));
                break;
            case Stall.SilentGameServer:
                _login.Answer(0x91, _ => { });
                break;
        }
    }
}
