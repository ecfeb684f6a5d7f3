using NLayer;

namespace Velkyn.IO.Audio;

/// <summary>
/// The frame that the decoder is reading: a header and a view into the reader's buffer, both replaced for every frame,
/// so that playing a track allocates nothing.
/// </summary>
internal sealed class MpegFrame : IMpegFrame
{
    private byte[] _data = [];
    private int _start;
    private int _bit;
    private int _endBit;

    public MpegHeader Header { get; private set; }

    public int SampleRate => Header.SampleRate;

    public int SampleRateIndex => Header.SampleRateIndex;

    public int FrameLength => Header.FrameLength;

    public int BitRate => Header.BitRate;

    public MpegVersion Version => Header.Version;

    public MpegLayer Layer => Header.Layer;

    public MpegChannelMode ChannelMode => Header.ChannelMode;

    public int ChannelModeExtension => Header.ChannelModeExtension;

    public int SampleCount => Header.SampleCount;

    public int BitRateIndex => Header.BitRateIndex;

    public bool IsCopyrighted => Header.IsCopyrighted;

    public bool HasCrc => Header.HasCrc;

    /// <summary>True where the frame's checksum disagrees with what it covers; layer II frames are taken on trust.</summary>
    public bool IsCorrupted { get; private set; }

    public int Channels => Header.ChannelMode == MpegChannelMode.Mono ? 1 : 2;

    /// <summary>Points at the frame that starts at the offset; the whole frame must be in the buffer.</summary>
    public void Load(MpegHeader header, byte[] data, int start)
    {
        (Header, _data, _start, _endBit) = (header, data, start, header.FrameLength * 8);
        IsCorrupted = header.HasCrc && MpegChecksum.Disagrees(header, data.AsSpan(start, header.FrameLength));
        Reset();
    }

    public void Reset() => _bit = Header.DataStart * 8;

    /// <summary>Reads bits from the most significant on, a byte's worth at a time; past the frame's end they are zero.</summary>
    public int ReadBits(int count)
    {
        int value = 0;

        while (count > 0)
        {
            int left = 8 - (_bit & 7);
            int taken = Math.Min(left, count);
            int data = _bit < _endBit ? _data[_start + (_bit >> 3)] : 0;

            value = (value << taken) | ((data >> (left - taken)) & ((1 << taken) - 1));
            (_bit, count) = (_bit + taken, count - taken);
        }

        return value;
    }
}
