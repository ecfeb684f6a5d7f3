using Velkyn.Platform.Audio;

namespace Velkyn.IO.Audio;

/// <summary>A sound effect, held whole in memory, with the place in the world where it is heard.</summary>
public sealed class VykSound : Sound
{
    /// <summary>Half a second of silence ends every effect, so that the voice does not cut its last samples.</summary>
    internal const int SilenceBytes = 22050;

    private const int DelaySlackBytes = 32;
    private const float BytesPerDelayMillisecond = 88.2f;

    private readonly byte[] _waveBuffer;

    public VykSound(string name, int index, byte[] buffer) : base(name, index, AudioChannels.Mono)
    {
        _waveBuffer = buffer;
        Delay = (uint)(Math.Max(buffer.Length - DelaySlackBytes, 0) / BytesPerDelayMillisecond);
    }

    public int X { get; set; }

    public int Y { get; set; }

    public bool CalculateByDistance { get; set; }

    protected override uint DistortionFix => 500;

    protected override ReadOnlySpan<byte> GetBuffer() => _waveBuffer;
}
