using Velkyn.Game.Scenes.Login;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Network;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Login;

/// <summary>Shards that relay too often, to nowhere, or fall silent half-way through the login.</summary>
public sealed class StalledLoginTests : IDisposable
{
    private const int RelayLength = 11;

    private readonly LoginBench _login = new();
    private readonly DroppingPort _nowhere = new();

    public enum Stall
    {
        HalfAShardList,
        RelayToNowhere,
        SilentGameServer,
    }

    public void Dispose()
    {
        _nowhere.Dispose();
        _login.Dispose();
    }

    [Fact]
    public void OnlyTheFirstOfABurstOfRelaysIsFollowed()
    {
        _login.Answer(0xA0, session => session.Send(
        [
            .. Relay(session.Shard.Port, session.Shard.Relay(session.Version)),
            .. Relay(_nowhere.Port, 1),
            .. Relay(_nowhere.Port, 2),
        ]));

        _login.EnterShard();
        _login.Await<CharacterSelectionGump>();
        _login.Bench.Step(10);

        Assert.Equal(LoginSteps.CharacterSelection, _login.Scene.CurrentLoginStep);
        Assert.True(NetClient.Socket.IsConnected);
        _login.Shard.Received.Take(0x91);
        Assert.False(_login.Shard.Received.TryTake(packet => packet[0] == 0x91, out _));
    }

    [Fact]
    public void TheWindowGoesOnWhileTheGameServerIsDialledAndEscapeCallsItOff()
    {
        _login.Answer(0xA0, session => session.Send(Relay(_nowhere.Port, 1)));
        _login.EnterShard();
        _login.Bench.Engine.StepUntil(() => NetClient.LoginSocket.IsDisposed);
        _login.Bench.Step(5);

        Assert.Equal("Logging into Shard", LoginBench.Message);
        Assert.False(NetClient.Socket.IsConnected || NetClient.Socket.IsDisposed);

        _login.Bench.Input.Press(SDL_Keycode.SDLK_ESCAPE);
        _login.Await<ServerSelectionGump>();
        Assert.True(NetClient.Socket.IsDisposed);
    }

    [Theory]
    [InlineData(Stall.HalfAShardList, LoginSteps.VerifyingAccount, "Connection lost:\n`Timed Out`")]
    [InlineData(Stall.RelayToNowhere, LoginSteps.LoginInToServer, "Connection lost:\nTimed Out")]
    [InlineData(Stall.SilentGameServer, LoginSteps.LoginInToServer, "Connection lost:\nTimed Out")]
    public void AStalledLoginStepGivesUpAfterAMinute(Stall stall, LoginSteps waiting, string message)
    {
        Stalls(stall);
        _login.Scene.Connect(LoginBench.Account, LoginBench.Password);
        if (stall != Stall.HalfAShardList)
        {
            _login.Await<ServerSelectionGump>();
            _login.PressEnter();
        }

        _login.Await(waiting);
        if (stall != Stall.HalfAShardList)
        {
            // Until the relay has come, the silence is the login server's, which a loaded machine can make long.
            _login.Bench.Engine.StepUntil(() => NetClient.LoginSocket.IsDisposed);
        }

        _login.Bench.Engine.Step(59, seconds: 1);
        Assert.Equal(waiting, _login.Scene.CurrentLoginStep);

        _login.Bench.Engine.Step(2, seconds: 1);
        _login.Await(LoginSteps.PopUpMessage);
        Assert.Equal(message, LoginBench.Message);
    }

    [Fact]
    public void ACharacterListSentBeforeTheLoginIsReadIsDecompressedEveryTime()
    {
        // One character, "ada", no cities, no flags: the list as a game server compresses it.
        byte[] characters = Convert.FromHexString(
            "A9004501" + "616461" + new string('0', 2 * (27 + 30)) + "00" + "00000000");
        using var eager = new EagerGameServer(HuffmanEncoder.Compress(characters));
        _login.Answer(0xA0, session => session.Send(Relay(eager.Port, 1)));

        for (int attempt = 0; attempt < 20; attempt++)
        {
            if (attempt == 0)
            {
                _login.Scene.Connect(LoginBench.Account, LoginBench.Password);
            }
            else
            {
                _login.Scene.StepBack();
            }

            _login.Await<ServerSelectionGump>();
            _login.PressEnter();
            _login.Await(LoginSteps.CharacterSelection);
            Assert.Equal(["ada"], _login.Scene.Characters!);
        }
    }

    [Fact]
    public void AGameServerThatAnswersTheLoginWithNothingThatEndsItIsGivenUp()
    {
        ShardSession? game = null;
        _login.Answer(0x91, session => game = session);
        _login.EnterShard();
        _login.Bench.Engine.StepUntil(() => game is not null);

        // A ping a second, each handled, for a minute and a half.
        int pings = 0;
        EventHandler<Packet> count = (_, packet) => pings += packet.ID == 0x73 ? 1 : 0;
        NetClient.PacketReceived += count;
        try
        {
            for (int second = 1; second <= 90 && _login.Scene.CurrentLoginStep == LoginSteps.LoginInToServer; second++)
            {
                game!.Send([0x73, (byte)second]);
                _login.Bench.Engine.StepUntil(() => pings >= second || !NetClient.Socket.IsConnected);
                _login.Bench.Engine.Step(1, seconds: 1);
            }
        }
        finally
        {
            NetClient.PacketReceived -= count;
        }

        Assert.False(NetClient.Socket.IsConnected);
        _login.Await(LoginSteps.PopUpMessage);
        Assert.Equal("Connection lost:\nTimed Out", LoginBench.Message);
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

    private void Stalls(Stall stall)
    {
        switch (stall)
        {
            case Stall.HalfAShardList:
                // A list of one shard announces 46 bytes; the client gets 10 of them.
                _login.Answer(0x80, session => session.Send([0xA8, 0x00, 46, 0x5D, 0x00, 0x01, 0x00, 0x00, (byte)'F', (byte)'a']));
                break;
            case Stall.RelayToNowhere:
                _login.Answer(0xA0, session => session.Send(Relay(_nowhere.Port, 1)));
                break;
            default:
                _login.Answer(0x91, _ => { });
                break;
        }
    }
}
