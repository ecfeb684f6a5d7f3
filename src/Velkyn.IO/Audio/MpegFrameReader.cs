using System.Buffers.Binary;

namespace Velkyn.IO.Audio;

/// <summary>
/// Finds the MPEG audio frames of a stream, one after the other, in a buffer that it reuses. A tag in front is skipped,
/// and after damage the frames are found again where two in a row agree.
/// </summary>
internal sealed class MpegFrameReader
{
    // Several times the longest frame (layer II at its highest rate and lowest sample rate is under 3 kB).
    private const int BufferLength = 16384;

    private const int TagHeaderLength = 10;
    private const int TagFooterFlag = 0x10;

    private readonly Stream _stream;
    private readonly byte[] _buffer = new byte[BufferLength];
    private int _start;
    private int _end;
    private bool _inStep;

    // Later frames must keep its version, layer and sample rate, so that stray bytes after damage are not taken for one.
    private MpegHeader _first;

    /// <summary>The stream must be able to seek, so that a track can start over.</summary>
    public MpegFrameReader(Stream stream)
    {
        _stream = stream;
        Rewind();
    }

    /// <summary>False at the end of the stream, or where nothing in the rest of it is a frame.</summary>
    public bool TryRead(MpegFrame frame)
    {
        while (Fill(MpegHeader.Length))
        {
            var header = new MpegHeader(BinaryPrimitives.ReadUInt32BigEndian(_buffer.AsSpan(_start)));

            if (IsFrame(header) && (_inStep || IsFollowed(header)))
            {
                frame.Load(header, _buffer, _start);
                _start += header.FrameLength;
                _first = _first.Bits == 0 ? header : _first;
                _inStep = true;

                return true;
            }

            _start++;
            _inStep = false;
        }

        return false;
    }

    public void Rewind()
    {
        _stream.Position = 0;
        (_start, _end, _inStep) = (0, 0, false);
        SkipTag();
    }

    private bool IsFrame(MpegHeader header) =>
        header.IsValid && (_first.Bits == 0 || header.Continues(_first)) && Fill(header.FrameLength);

    /// <summary>A frame is believed where the stream ends after it or the next one agrees with it.</summary>
    private bool IsFollowed(MpegHeader header)
    {
        if (!Fill(header.FrameLength + MpegHeader.Length))
        {
            return true;
        }

        var next = new MpegHeader(BinaryPrimitives.ReadUInt32BigEndian(_buffer.AsSpan(_start + header.FrameLength)));

        return next.IsValid && next.Continues(header);
    }

    /// <summary>A tag of names and pictures may come first; its length is written in seven bits a byte.</summary>
    private void SkipTag()
    {
        ReadOnlySpan<byte> size = Fill(TagHeaderLength) ? _buffer.AsSpan(_start + 6, 4) : default;

        if (size.IsEmpty || !_buffer.AsSpan(_start).StartsWith("ID3"u8) || size.ContainsAnyExceptInRange<byte>(0, 0x7F))
        {
            return;
        }

        long length = TagHeaderLength + (size[0] << 21 | size[1] << 14 | size[2] << 7 | size[3]);
        length += (_buffer[_start + 5] & TagFooterFlag) != 0 ? TagHeaderLength : 0;

        if (length <= _end - _start)
        {
            _start += (int)length;
        }
        else
        {
            _stream.Position += length - (_end - _start);
            (_start, _end) = (0, 0);
        }
    }

    /// <summary>Makes sure that so many bytes are in the buffer from the start on; false where the stream ends first.</summary>
    private bool Fill(int count)
    {
        if (_end - _start >= count)
        {
            return true;
        }

        if (_start + count > _buffer.Length)
        {
            _buffer.AsSpan(_start, _end - _start).CopyTo(_buffer);
            (_start, _end) = (0, _end - _start);
        }

        while (_end - _start < count)
        {
            int read = _stream.Read(_buffer, _end, _buffer.Length - _end);

            if (read == 0)
            {
                return false;
            }

            _end += read;
        }

        return true;
    }
}
