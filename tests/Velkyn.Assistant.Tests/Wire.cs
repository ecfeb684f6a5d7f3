using Velkyn.Game;
using Velkyn.Network;
using Velkyn.Utility;

namespace Velkyn.Assistant.Tests;

/// <summary>Packet bytes written out by hand, and the client version whose length table they follow.</summary>
public static class Wire
{
    /// <summary>Hexadecimal digits, with blanks between fields for reading.</summary>
    public static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", string.Empty, StringComparison.Ordinal));

    public static void UseVersion(ClientVersion version)
    {
        Client.Version = version;
        PacketsTable.AdjustPacketSizeByVersion(version);
    }
}
