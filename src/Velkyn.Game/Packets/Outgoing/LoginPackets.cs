using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Opens the login connection with the cipher's seed and the client version.</summary>
public sealed class PSeed : PacketWriter
{
    public PSeed(uint seed, byte major, byte minor, byte build, byte extra)
        : base(0xEF)
    {
        WriteUInt(seed);
        WriteUInt(major);
        WriteUInt(minor);
        WriteUInt(build);
        WriteUInt(extra);
    }
}

/// <summary>Logs in at the login server.</summary>
public sealed class PFirstLogin : PacketWriter
{
    public PFirstLogin(string account, string password)
        : base(0x80)
    {
        WriteASCII(account, Fields.NameLength);
        WriteASCII(password, Fields.NameLength);
        WriteByte(0xFF);
    }
}

/// <summary>Picks a shard from the list.</summary>
public sealed class PSelectServer : PacketWriter
{
    public PSelectServer(byte index)
        : base(0xA0)
    {
        WriteUShort(index);
    }
}

/// <summary>Logs in at the game server with the key that the relay gave.</summary>
public sealed class PSecondLogin : PacketWriter
{
    public PSecondLogin(string account, string password, uint seed)
        : base(0x91)
    {
        WriteUInt(seed);
        WriteASCII(account, Fields.NameLength);
        WriteASCII(password, Fields.NameLength);
    }
}

/// <summary>Asks to delete the character in a slot.</summary>
public sealed class PDeleteCharacter : PacketWriter
{
    public PDeleteCharacter(byte index, uint clientAddress)
        : base(0x83)
    {
        Skip(Fields.NameLength);
        WriteUInt(index);
        WriteUInt(clientAddress);
    }
}

/// <summary>Enters the world with the character in a slot.</summary>
public sealed class PSelectCharacter : PacketWriter
{
    public PSelectCharacter(uint index, string name, uint clientAddress)
        : base(0x5D)
    {
        WriteUInt(Fields.Pattern);
        WriteASCII(name, Fields.NameLength);
        Skip(2);
        WriteUInt((uint)Client.Protocol);
        Skip(24);
        WriteUInt(index);
        WriteUInt(clientAddress);
    }
}
