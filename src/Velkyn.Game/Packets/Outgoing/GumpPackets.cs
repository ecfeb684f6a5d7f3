/*
 * Builds the client's answers to windows, menus and text dialogs. Each constructor passes its
 * packet ID to the base and then writes the fields in the order they are sent. Two IDs serve two
 * classes each: 0xB1 for PGumpResponse and PVirtueGumpReponse, 0x7D for the two menu answers.
 */
using Velkyn.Network;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>Answers a window that the server designed.</summary>
public sealed class PGumpResponse : PacketWriter
{
    private const int MaxEntryLength = 239;

    public PGumpResponse(
        uint serial, uint gumpId, uint buttonId, ReadOnlySpan<uint> switches, ReadOnlySpan<(ushort Id, string Text)> entries)
        : base(0xB1)
    {
        WriteUInt(serial);
        WriteUInt(gumpId);
        WriteUInt(buttonId);
        // Each list follows its own count, which is written even when the list is empty.
        WriteUInt((uint)switches.Length);
        foreach (uint id in switches)
        {
            WriteUInt(id);
        }

        WriteUInt((uint)entries.Length);
        foreach ((ushort id, string text) in entries)
        {
            // One length serves both the field and the text, so they agree after a cut: 300
            // characters are sent as 239.
            int length = Math.Min(text.Length, MaxEntryLength);
            WriteUShort(id);
            WriteUShort((ushort)length);
            WriteUnicode(text, length);
        }
    }
}

/// <summary>Presses a picture of the virtue window.</summary>
public sealed class PVirtueGumpReponse : PacketWriter
{
    private const uint VirtueGumpId = 461;

    /// <summary>
    /// Has the same first three fields as PGumpResponse, with a fixed window ID, and ends there
    /// without the two counts.
    /// </summary>
    public PVirtueGumpReponse(uint serial, uint button)
        : base(0xB1)
    {
        WriteUInt(serial);
        WriteUInt(VirtueGumpId);
        WriteUInt(button);
    }
}

/// <summary>Picks an entry of an item menu, or closes it with index 0.</summary>
public sealed class PMenuResponse : PacketWriter
{
    public PMenuResponse(uint serial, ushort menuId, ushort index, ushort itemGraphic, ushort itemHue)
        : base(0x7D)
    {
        WriteUInt(serial);
        WriteUShort(menuId);
        // Closing the menu leaves out the last three fields, so the packet ends after the menu ID.
        // PGrayMenuResponse writes its index even when it is 0.
        if (index != 0)
        {
            WriteUShort(index);
            WriteUShort(itemGraphic);
            WriteUShort(itemHue);
        }
    }
}

/// <summary>Picks an entry of a text menu.</summary>
public sealed class PGrayMenuResponse : PacketWriter
{
    public PGrayMenuResponse(uint serial, ushort menuId, ushort index)
        : base(0x7D)
    {
        WriteUInt(serial);
        WriteUShort(menuId);
        WriteUShort(index);
    }
}

/// <summary>Answers or cancels a text-entry dialog.</summary>
public sealed class PTextEntryDialogResponse : PacketWriter
{
    public PTextEntryDialogResponse(uint serial, byte button, string text, bool ok)
        : base(0xAC)
    {
        WriteUInt(serial);
        WriteByte(button);
        WriteByte(0);
        WriteBool(ok);
        // Both the length and the text field are one longer than the text: "abc" gives 4.
        WriteUShort((ushort)(text.Length + 1));
        WriteASCII(text, text.Length + 1);
    }
}
