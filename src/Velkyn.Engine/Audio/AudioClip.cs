namespace Velkyn.Engine.Audio;

/// <summary>Writes a stream's next samples and returns how many it had. It is called on the main thread.</summary>
public delegate int SampleReader(Span<float> samples);

/// <summary>Sound to play, as interleaved samples from -1 to 1: given whole, or read piece by piece.</summary>
public sealed class AudioClip
{
    // The device reads a whole clip where it lies, so it is kept where the collector never moves it.
    private readonly float[] _samples;

    public AudioClip(int sampleRate, int channels, ReadOnlySpan<float> samples)
    {
        SampleRate = sampleRate;
        Channels = channels;
        _samples = samples.IsEmpty ? [] : GC.AllocateUninitializedArray<float>(samples.Length, pinned: true);
        samples.CopyTo(_samples);
    }

    public AudioClip(int sampleRate, int channels, SampleReader reader)
        : this(sampleRate, channels, ReadOnlySpan<float>.Empty)
    {
        Reader = reader;
    }

    public string Name { get; set; } = "clip";

    public int SampleRate { get; }

    public int Channels { get; }

    /// <summary>All samples of a clip that was given whole; empty for a stream.</summary>
    public ReadOnlyMemory<float> Samples => _samples;

    public SampleReader? Reader { get; }
}
