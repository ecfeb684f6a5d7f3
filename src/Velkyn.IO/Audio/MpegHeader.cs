using NLayer;

namespace Velkyn.IO.Audio;

/// <summary>The four bytes that open an MPEG audio frame, and what follows from them.</summary>
internal readonly record struct MpegHeader(uint Bits)
{
    public const int Length = 4;

    private const uint SyncMask = 0xFFE0_0000;
    private const int CrcLength = 2;
    private const int FreeFormat = 0;
    private const int BadBitRate = 15;
    private const int BadSampleRate = 3;

    // Kilobits per second by bit-rate index.
    private static readonly int[][] BitRates =
    [
        [0, 32, 64, 96, 128, 160, 192, 224, 256, 288, 320, 352, 384, 416, 448], // version 1, layer I
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320, 384], // version 1, layer II
        [0, 32, 40, 48, 56, 64, 80, 96, 112, 128, 160, 192, 224, 256, 320], // version 1, layer III
        [0, 32, 48, 56, 64, 80, 96, 112, 128, 144, 160, 176, 192, 224, 256], // later versions, layer I
        [0, 8, 16, 24, 32, 40, 48, 56, 64, 80, 96, 112, 128, 144, 160], // later versions, layers II and III
    ];

    private static readonly int[] SampleRates = [44100, 48000, 32000];

    /// <summary>
    /// False for anything else than a frame of known length. Free-format frames have none, so they count as damage.
    /// </summary>
    public bool IsValid => (Bits & SyncMask) == SyncMask && Version != MpegVersion.Unknown && Layer != MpegLayer.Unknown
        && BitRateIndex is not (FreeFormat or BadBitRate) && SampleRateIndex != BadSampleRate;

    public MpegVersion Version => ((Bits >> 19) & 3) switch
    {
        0 => MpegVersion.Version25,
        2 => MpegVersion.Version2,
        3 => MpegVersion.Version1,
        _ => MpegVersion.Unknown,
    };

    public MpegLayer Layer => (MpegLayer)((4 - ((Bits >> 17) & 3)) & 3);

    public bool HasCrc => (Bits & (1 << 16)) == 0;

    public int BitRateIndex => (int)(Bits >> 12) & 15;

    public int BitRate => 1000 * BitRates[BitRateRow][BitRateIndex];

    public int SampleRateIndex => (int)(Bits >> 10) & 3;

    public int SampleRate => SampleRates[SampleRateIndex] >> Version switch
    {
        MpegVersion.Version1 => 0,
        MpegVersion.Version2 => 1,
        _ => 2,
    };

    public int Padding => (int)(Bits >> 9) & 1;

    public MpegChannelMode ChannelMode => (MpegChannelMode)((Bits >> 6) & 3);

    public int ChannelModeExtension => (int)(Bits >> 4) & 3;

    public bool IsCopyrighted => (Bits & (1 << 3)) != 0;

    public int SampleCount => Layer switch
    {
        MpegLayer.LayerI => 384,
        MpegLayer.LayerIII when Version != MpegVersion.Version1 => 576,
        _ => 1152,
    };

    /// <summary>In bytes, the header included. Layer I counts in slots of four bytes.</summary>
    public int FrameLength => Layer == MpegLayer.LayerI
        ? ((12 * BitRate / SampleRate) + Padding) * 4
        : (SampleCount / 8 * BitRate / SampleRate) + Padding;

    /// <summary>Where the frame's own data begins.</summary>
    public int DataStart => Length + (HasCrc ? CrcLength : 0);

    private int BitRateRow => Version == MpegVersion.Version1 ? (int)Layer - 1 : Layer == MpegLayer.LayerI ? 3 : 4;

    /// <summary>Whether a frame with this header can follow one with the other in the same stream.</summary>
    public bool Continues(MpegHeader other) =>
        Version == other.Version && Layer == other.Layer && SampleRateIndex == other.SampleRateIndex;
}
