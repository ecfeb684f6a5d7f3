using System.Globalization;

namespace Velkyn.Utility;

/// <summary>Reads graphic and hue numbers as shards and text files write them.</summary>
public static class UInt16Converter
{
    /// <summary>Hexadecimal and negative numbers throw when malformed; any other text that is no number gives 0.</summary>
    public static ushort Parse(string str) => str switch
    {
        ['0', 'x', ..] => ushort.Parse(str.AsSpan(2), NumberStyles.HexNumber),
        ['-', _, ..] => (ushort)short.Parse(str),
        _ => uint.TryParse(str, out uint value) ? (ushort)value : (ushort)0,
    };
}
