using Velkyn.Platform.Audio;

namespace Velkyn.IO.Audio;

/// <summary>A music track, decoded from its MP3 file a few blocks ahead of the voice while it plays.</summary>
public sealed class VykMusic(int index, string name, bool loop, string path) : Sound(name, index, AudioChannels.Stereo)
{
    private const int BlockBytes = 32768;

    private readonly byte[] _block = new byte[BlockBytes];
    private MusicDecoder? _decoder;

    public string Path { get; } = path;

    protected override void BeforePlay()
    {
        Stop();
        if (Mp3Stream.TryOpen(Path) is { } stream)
        {
            Frequency = stream.Frequency;
            _decoder = new MusicDecoder(stream, loop, BlockBytes);
        }
    }

    protected override ReadOnlySpan<byte> GetBuffer() =>
        _decoder is null ? default : _block.AsSpan(0, _decoder.Read(_block));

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
        _decoder?.Dispose();
        _decoder = null;
    }
}
