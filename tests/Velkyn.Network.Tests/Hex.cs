namespace Velkyn.Network.Tests;

/// <summary>Bytes written out as hexadecimal digits, with blanks between the fields.</summary>
internal static class Hex
{
    public static byte[] Bytes(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    public static void Equal(string expected, ReadOnlySpan<byte> actual) =>
        Assert.Equal(expected.Replace(" ", ""), Convert.ToHexString(actual));
}
