using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Clicks an object, which asks for its name.</summary>
public sealed class PClickRequest : PacketWriter
{
    public PClickRequest(uint serial)
        : base(0x09)
    {
        WriteUInt(serial);
    }
}

/// <summary>Uses an object.</summary>
public sealed class PDoubleClickRequest : PacketWriter
{
    public PDoubleClickRequest(uint serial)
        : base(0x06)
    {
        WriteUInt(serial);
    }
}

/// <summary>Asks for a mobile's status.</summary>
public sealed class PStatusRequest : PacketWriter
{
    public PStatusRequest(uint serial)
        : base(0x34)
    {
        WriteUInt(Fields.Pattern);
        WriteByte(0x04);
        WriteUInt(serial);
    }
}

/// <summary>Tells that a mobile's status is no longer shown.</summary>
public sealed class PCloseStatusBarGump : ExtendedRequest
{
    public PCloseStatusBarGump(uint serial)
        : base(0x000C)
    {
        WriteUInt(serial);
    }
}

/// <summary>Asks for a mobile's name.</summary>
public sealed class PNameRequest : PacketWriter
{
    public PNameRequest(uint serial)
        : base(0x98)
    {
        WriteUInt(serial);
    }
}

/// <summary>Renames a pet.</summary>
public sealed class PRenameRequest : PacketWriter
{
    public PRenameRequest(uint serial, string name)
        : base(0x75)
    {
        WriteUInt(serial);
        WriteASCII(name, Fields.NameLength);
    }
}

/// <summary>Asks for the property lists of up to fifteen objects.</summary>
public sealed class PRureVodavuRequest : PacketWriter
{
    public const int MaxSerials = 15;

    /// <param name="serials">The first <see cref="MaxSerials"/> of them are asked for.</param>
    public PRureVodavuRequest(ReadOnlySpan<uint> serials)
        : base(0xD6)
    {
        foreach (uint serial in serials[..Math.Min(MaxSerials, serials.Length)])
        {
            WriteUInt(serial);
        }
    }
}

/// <summary>Asks for one object's property list, in the older form.</summary>
public sealed class PRureVodavuRequestOld : ExtendedRequest
{
    public PRureVodavuRequestOld(uint serial)
        : base(0x0010)
    {
        WriteUInt(serial);
    }
}

/// <summary>Asks for an object's context menu.</summary>
public sealed class PRequestPopupMenu : ExtendedRequest
{
    public PRequestPopupMenu(uint serial)
        : base(0x0013)
    {
        WriteUInt(serial);
    }
}

/// <summary>Picks an entry of an object's context menu.</summary>
public sealed class PPopupMenuSelection : ExtendedRequest
{
    public PPopupMenuSelection(uint serial, ushort entry)
        : base(0x0015)
    {
        WriteUInt(serial);
        WriteUShort(entry);
    }
}
