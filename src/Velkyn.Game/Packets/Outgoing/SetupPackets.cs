using Velkyn.Game.Configuration;
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Tells the client version as text.</summary>
public sealed class PClientVersion : PacketWriter
{
    public PClientVersion(string version)
        : base(0xBD)
    {
        WriteASCII(version);
    }
}

/// <summary>Tells the kind of client and its protocol level.</summary>
public sealed class PClientType : ExtendedRequest
{
    public PClientType()
        : base(0x000F)
    {
        // The protocol level is not sent itself: it counts how many low bits are set.
        uint count = (uint)Client.Protocol;
        WriteByte(0x0A);
        WriteUInt(count >= 32 ? uint.MaxValue : (1u << (int)count) - 1);
    }
}

/// <summary>Tells the client's language code.</summary>
public sealed class PLanguage : ExtendedRequest
{
    public PLanguage(string language)
        : base(0x000B)
    {
        WriteASCII(language);
    }
}

/// <summary>Tells the size of the world view in pixels.</summary>
public sealed class PGameWindowSize : ExtendedRequest
{
    public PGameWindowSize(uint width, uint height)
        : base(0x0005)
    {
        WriteUInt(width);
        WriteUInt(height);
    }
}

/// <summary>Tells how many tiles far the client wants to see.</summary>
public sealed class PClientViewRange : PacketWriter
{
    private const byte MinRange = 5;
    private const byte MaxRange = 24;

    public PClientViewRange(byte range)
        : base(0xC8)
    {
        WriteByte(Math.Clamp(range, MinRange, MaxRange));
    }
}

/// <summary>Tells whether the contents of public houses should be sent.</summary>
public sealed class PShowPublicHouseContent : PacketWriter
{
    public PShowPublicHouseContent(bool show)
        : base(0xFB)
    {
        WriteBool(show);
    }
}

/// <summary>Acknowledges the shard's list of allowed assistant features.</summary>
public sealed class PWhetstoneAnswer : PacketWriter
{
    public PWhetstoneAnswer()
        : base(0xF0)
    {
        WriteByte(0xFF);
    }
}

/// <summary>The fixed 40-byte answer to a shard's handshake speech, whose body comes from the settings.</summary>
public sealed class PACKTalk : PacketWriter
{
    private const int BodyLength = 36;

    public PACKTalk()
        : base(0x03)
    {
        Span<byte> body = stackalloc byte[BodyLength];
        Convert.FromHexString(Settings.GlobalSettings.HandshakeAnswer, body, out _, out _);
        WriteBytes(body);
        WriteByte(0);
    }
}

/// <summary>Asks for the true position after the walk sequence got out of step.</summary>
public sealed class PResend() : PacketWriter(0x22);
