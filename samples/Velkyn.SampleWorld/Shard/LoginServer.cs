using System.Net;
using Velkyn.SampleWorld.Shard.Wire;

namespace Velkyn.SampleWorld.Shard;

/// <summary>Accepts any account, lists the one shard and relays the client back to the same port.</summary>
internal static class LoginServer
{
    private const int ShardNameLength = 32;

    public static void Attach(ShardSession session)
    {
        byte[] address = IPAddress.Loopback.GetAddressBytes();
        session.On(0x80, _ => session.Send(ShardList(address)));
        session.On(0xA0, _ => session.Send(
            new ShardPacket(0x8C).Bytes(address).U16(session.Shard.Port).U32(session.Shard.Relay(session.Version))));
    }

    private static ShardPacket ShardList(byte[] address)
    {
        const int Count = 1, Index = 0, PercentFull = 0, Timezone = 0;

        // Unlike the relay, the list holds its addresses backwards.
        return new ShardPacket(0xA8)
            .Zeros(1).U16(Count)
            .U16(Index).Ascii(ScriptedShard.Name, ShardNameLength).U8(PercentFull).U8(Timezone)
            .Bytes([.. Enumerable.Reverse(address)]);
    }
}
