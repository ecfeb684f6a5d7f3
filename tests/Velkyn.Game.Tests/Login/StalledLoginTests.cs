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
