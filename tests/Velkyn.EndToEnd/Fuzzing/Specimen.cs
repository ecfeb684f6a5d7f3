using Velkyn.Network;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>One valid packet: its id, and what follows the header.</summary>
internal sealed record Specimen(byte Id, Group Body)
{
    private const int DynamicHeaderLength = 3;

    public byte[] Encode() => Frame(Body.Encode());

    /// <summary>Gives a body the header and the length without which the connection would not deliver it.</summary>
    public byte[] Frame(byte[] body)
    {
        if (PacketsTable.GetPacketLength(Id) is >= 0 and var fixedLength)
        {
            return Field.Fit([Id, .. body], fixedLength);
        }

        int length = Math.Min(body.Length + DynamicHeaderLength, ushort.MaxValue);
        return Field.Fit([Id, (byte)(length >> 8), (byte)length, .. body], length);
    }
}
