using Velkyn.Platform.Audio;
using Velkyn.Utility;

namespace Velkyn.IO.Audio;

/// <summary>A music track, decoded from its MP3 file a block at a time while it plays.</summary>
public sealed class VykMusic(int index, string name, bool loop, string path) : Sound(name, index, AudioChannels.Stereo)
{
    private const int BlockBytes = 32768;

    private readonly byte[] _block = new byte[BlockBytes];
    private Mp3Stream? _stream;

    public string Path { get; } = path;

    protected override void BeforePlay()
    {
        Stop();
        _stream = Mp3Stream.TryOpen(Path);
        Frequency = _stream?.Frequency ?? Frequency;
    }

    protected override ReadOnlySpan<byte> GetBuffer()
    {
        if (_stream == null)
        {
            return default;
        }

        try
        {
            int count = _stream.Read(_block);

            if (loop && count < _block.Length)
            {
                _stream.Rewind();
                count += _stream.Read(_block.AsSpan(count));
            }

            return _block.AsSpan(0, count);
        }
        catch (Exception exception) // The decoder reports damaged data with exceptions of every kind.
        {
            Log.Error(exception.ToString());

            return default;
        }
    }

    protected override void OnBufferNeeded(object? sender, EventArgs e)
    {
        if (GetBuffer() is { IsEmpty: false } block)
        {
            Voice?.SubmitBuffer(block, stream: false);
        }
        else
        {
            Stop();
        }
    }

    protected override void AfterStop()
    {
        // A stopped voice keeps what it had queued, which must not open the next play.
        ReleaseVoice();
        _stream?.Dispose();
        _stream = null;
    }
}
