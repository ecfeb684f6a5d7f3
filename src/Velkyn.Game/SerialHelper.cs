using System.Globalization;

namespace Velkyn.Game;

/// <summary>Tells from a serial's range what kind of thing it names.</summary>
public static class SerialHelper
{
    private const uint FirstItem = 0x4000_0000;
    private const uint LastItem = 0x7FFF_FFFF;

    public static bool IsValid(uint serial) => serial is > 0 and <= LastItem;

    public static bool IsMobile(uint serial) => serial is > 0 and < FirstItem;

    public static bool IsItem(uint serial) => serial is >= FirstItem and <= LastItem;

    /// <summary>The serial belongs to a client-only window, which never answers the shard.</summary>
    public static bool IsValidLocalGumpSerial(uint serial) => serial is >= 0xFFFF_FFE1 and <= 0xFFFF_FFFE;

    /// <summary>Reads "0x" hexadecimal, negative decimal (taken bit for bit) or plain decimal; throws on anything else.</summary>
    public static uint Parse(string str) => str switch
    {
        ['0', 'x', ..] => uint.Parse(str.AsSpan(2), NumberStyles.HexNumber),
        ['-', _, ..] => unchecked((uint)int.Parse(str)),
        _ => uint.Parse(str),
    };
}
