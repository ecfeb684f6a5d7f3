using Velkyn.Network.Encryption;

namespace Velkyn.SampleWorld.Shard;

/// <summary>Made-up cipher constants for the sample shard; they fit no other.</summary>
public static class SampleCipherConstants
{
    public static CipherConstants Value { get; } = new()
    {
        SeedMaskLow = 0x0BADF00D,
        SeedMaskHigh = 0x600DCAFE,
        SecondKey = [new(0x01000000, Major: 1), new(1009, Minor: 2), new(77, Minor: 1, Build: 1), new(0x13572468)],
        ThirdKey = [new(0x00010000, Minor: 1), new(0x00000100, Major: 1), new(31, Build: 2), new(0x0F1E2D3C)],
        FixedKeys = new(0x11112222, 0x33334444, 0x55556666),
        SquareStep = new(High: new(9, 0x01020305, 0x0708090B), Low: new(7, 0x0A0B0C0D, 0x10203041)),
        Blowfish = new(
            Keys: Table(0x10, BlowfishEncryption.KeyLength),
            StartRegisters: Table(0x40, BlowfishEncryption.RegisterLength),
            SwitchRegisters: Table(0xA0, BlowfishEncryption.RegisterLength)),
    };

    /// <summary>Writes the file that lets a client with this data directory talk to the encrypted sample shard.</summary>
    public static void Write(string directory) =>
        File.WriteAllText(Path.Combine(directory, CipherConstants.FileName), Value.ToJson());

    private static byte[][] Table(int first, int rowLength) =>
        [.. Enumerable.Range(first, BlowfishEncryption.Rows * rowLength).Select(value => (byte)value).Chunk(rowLength)];
}
