using System.Buffers.Binary;
using NLayer;

namespace Velkyn.IO.Audio;

/// <summary>Decodes an MP3 file into 16-bit stereo PCM, a frame at a time, in buffers that it reuses.</summary>
internal sealed class Mp3Stream : IDisposable
{
    private const int BytesPerFrame = 2 * sizeof(short);
    private const int MostSamplesPerMpegFrame = 2 * 1152;

    /// <summary>
    /// How far back the decoder's filters remember: a granule of 576 samples in the third layer's transform, then 512 in
    /// the synthesis that every layer ends with.
    /// </summary>
    private const int DecoderMemory = 576 + 512;

    /// <summary>The protection bit: set, the frame carries no checksum.</summary>
    private const uint NoChecksum = 1 << 16;

    private readonly FileStream _file;
    private readonly MpegFrameReader _reader;
    private readonly MpegFrame _frame = new();
    private readonly MpegFrameDecoder _decoder = new();
    private readonly float[] _samples = new float[MostSamplesPerMpegFrame];
    private readonly MpegHeader _silentHeader;
    private readonly byte[] _silence;
    private readonly bool _borrowsBeforeStart;
    private int _next;
    private int _count;
    private int _channels = 1;

    private Mp3Stream(FileStream file, MpegFrameReader reader, MpegFrame first)
    {
        (_file, _reader, Frequency) = (file, reader, first.SampleRate);
        _silentHeader = new MpegHeader(first.Header.Bits | NoChecksum);
        _silence = new byte[_silentHeader.FrameLength];
        _borrowsBeforeStart = BorrowsBits(first);
    }

    public int Frequency { get; }

    /// <summary>Null when the file is missing or holds no MP3 data.</summary>
    public static Mp3Stream? TryOpen(string path)
    {
        FileStream? file = null;

        try
        {
            file = File.OpenRead(path);
            var reader = new MpegFrameReader(file);
            var first = new MpegFrame();

            if (reader.TryRead(first))
            {
                var stream = new Mp3Stream(file, reader, first);
                reader.Rewind();

                return stream;
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        file?.Dispose();

        return null;
    }

    /// <summary>Fills the buffer as far as the track lasts and returns the number of bytes written.</summary>
    public int Read(Span<byte> pcm)
    {
        int written = 0;

        while (pcm.Length - written >= BytesPerFrame && (HasDecodedSamples || DecodeNext()))
        {
            written += CopyDecoded(pcm[written..]);
        }

        return written;
    }

    /// <summary>Starts over, keeping nothing of the track's end.</summary>
    /// <remarks>
    /// Frames of silence clear the decoder's filters to the zeros that a new decoder starts with, and keep their storage,
    /// which a reset of the decoder would give up for the next frame to allocate anew.
    /// </remarks>
    public void Rewind()
    {
        if (_borrowsBeforeStart)
        {
            _decoder.Reset();
        }
        else
        {
            DecodeSilence();
        }

        _reader.Rewind();
        (_next, _count) = (0, 0);
    }

    public void Dispose() => _file.Dispose();

    private bool HasDecodedSamples => _next + _channels <= _count;

    /// <summary>Writes what is left of the decoded frame as stereo pairs (mono twice) and returns the bytes written.</summary>
    private int CopyDecoded(Span<byte> pcm)
    {
        int written = 0;

        for (; HasDecodedSamples && pcm.Length - written >= BytesPerFrame; _next += _channels, written += BytesPerFrame)
        {
            BinaryPrimitives.WriteInt16LittleEndian(pcm[written..], ToPcm(_samples[_next]));
            BinaryPrimitives.WriteInt16LittleEndian(pcm[(written + sizeof(short))..], ToPcm(_samples[_next + _channels - 1]));
        }

        return written;
    }

    /// <summary>
    /// Whether the first frame takes bits from frames before it, as one cut out of a longer stream may. A new decoder has
    /// none to give and leaves that frame silent, where after the silence it would decode the silence's bits instead.
    /// </summary>
    private static bool BorrowsBits(MpegFrame first) =>
        first.Layer == MpegLayer.LayerIII && first.ReadBits(first.Version == MpegVersion.Version1 ? 9 : 8) != 0;

    /// <summary>Silence in the track's own format: with every bit after the header zero, no band carries a sample.</summary>
    private void DecodeSilence()
    {
        for (int decoded = 0; decoded < DecoderMemory; decoded += _silentHeader.SampleCount)
        {
            _frame.Load(_silentHeader, _silence, 0);
            _decoder.DecodeFrame(_frame, _samples, 0);
        }
    }

    private static short ToPcm(float sample) => (short)(Math.Clamp(sample, -1, 1) * short.MaxValue);

    /// <summary>
    /// A frame can give no samples, as when it needs data from frames that came before the track's start. A damaged one is
    /// passed over rather than heard as noise.
    /// </summary>
    private bool DecodeNext()
    {
        while (_reader.TryRead(_frame))
        {
            if (_frame.IsCorrupted)
            {
                continue;
            }

            (_channels, _next) = (_frame.Channels, 0);
            _count = _decoder.DecodeFrame(_frame, _samples, 0);

            if (_count >= _channels)
            {
                return true;
            }
        }

        return false;
    }
}
