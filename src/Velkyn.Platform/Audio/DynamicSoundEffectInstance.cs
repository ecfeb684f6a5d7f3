using System.Buffers;
using System.Buffers.Binary;
using System.Runtime.CompilerServices;
using Velkyn.Engine.Audio;

namespace Velkyn.Platform.Audio;

/// <summary>
/// A voice for 16-bit PCM: one block played once, or a stream that asks for more through <see cref="BufferNeeded"/>.
/// </summary>
public sealed class DynamicSoundEffectInstance(int sampleRate, AudioChannels channels) : IDisposable
{
    private const int BlockSamples = 16384;
    private const float SampleScale = 1f / 32768;

    private static readonly Stack<AudioSource> SourcePool = new();

    private readonly int _channels = channels == AudioChannels.Stereo ? 2 : 1;

    // Guards the queue: Dispose may come from any thread while the engine reads.
    private readonly Lock _gate = new();
    private float[]? _queue;
    private int _queueStart;
    private int _queueEnd;
    private AudioSource? _source;
    private AudioClip? _lastBlock;
    private Action? _recycle;

    /// <summary>Raised on the main thread while a stream has less than one block queued; the handler submits the next.</summary>
    public event EventHandler? BufferNeeded;

    public AudioClip? Clip { get; private set; }

    public bool IsDisposed { get; private set; }

    public SoundState State { get; private set; }

    public float Volume
    {
        get;
        set
        {
            field = value;
            _source?.Volume = value;
        }
    } = 1;

    /// <summary>Releases the idle engine voices.</summary>
    public static void DisposePool()
    {
        while (SourcePool.TryPop(out AudioSource? idle))
        {
            idle.Release();
        }
    }

    public static float[] ConvertByteToFloat16(ReadOnlySpan<byte> pcm)
    {
        float[] samples = new float[pcm.Length / sizeof(short)];
        ConvertByteToFloat16(pcm, samples);
        return samples;
    }

    // A block of music runs the loop thousands of times at its first call, which would otherwise replace it mid-run.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void ConvertByteToFloat16(ReadOnlySpan<byte> pcm, Span<float> samples)
    {
        for (int i = 0; i < pcm.Length / sizeof(short); i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(pcm[(i * sizeof(short))..]) * SampleScale;
        }
    }

    public TimeSpan GetSampleDuration(int sizeInBytes) =>
        TimeSpan.FromMilliseconds((long)(sizeInBytes / sizeof(short)) * 1000 / ((long)_channels * sampleRate));

    /// <summary>Submits the first <paramref name="count"/> bytes of the buffer, or with zero all of it.</summary>
    public void SubmitBuffer(byte[] newBuffer, bool stream, int count) =>
        SubmitBuffer(count > 0 ? newBuffer.AsSpan(0, count) : newBuffer, stream);

    /// <summary>
    /// Sets the mono sound to play once or, with <paramref name="stream"/>, queues a stereo block of up to 32,768 bytes.
    /// </summary>
    public void SubmitBuffer(ReadOnlySpan<byte> pcm, bool stream = false)
    {
        lock (_gate)
        {
            if (IsDisposed)
            {
                return;
            }

            if (_queue is null && !stream)
            {
                Clip = _lastBlock = WholeClip(pcm);
                return;
            }

            if (stream && Clip?.Reader is null)
            {
                _queueStart = _queueEnd = 0;
                Clip = new AudioClip(sampleRate, channels: 2, PcmRead);
            }

            Append(pcm);
        }
    }

    /// <summary>Submits the last single block again, without converting it anew; false when there was none.</summary>
    public bool TryResubmit()
    {
        Clip = _lastBlock ?? Clip;
        return _lastBlock is not null;
    }

    public void Play(string name)
    {
        AudioClip clip = Clip ?? throw new InvalidOperationException("Nothing was submitted to play.");
        clip.Name = name;
        _source ??= SourcePool.TryPop(out AudioSource? idle) ? idle : new AudioSource();
        _source.Volume = Volume;
        _source.Play(clip);
        State = SoundState.Playing;
    }

    /// <summary>Stops the voice, from any thread. A stream that is submitted anew starts afresh.</summary>
    public void Stop()
    {
        State = SoundState.Stopped;
        if (_source is not null || Clip is not null)
        {
            HostbedMainThreadDispatcher.Dispatch(_recycle ??= RecycleSourceAndDestroyClip);
        }
    }

    public void Dispose()
    {
        lock (_gate)
        {
            IsDisposed = true;
            _queue = null;
            _lastBlock = null;
            _queueStart = _queueEnd = 0;
        }

        Stop();
    }

    /// <summary>Hands the engine queued samples, then silence, and returns how many were real.</summary>
    public int PcmRead(Span<float> data)
    {
        int count;
        bool runsLow;
        lock (_gate)
        {
            count = Math.Min(_queueEnd - _queueStart, data.Length);
            _queue.AsSpan(_queueStart, count).CopyTo(data);
            _queueStart += count;
            runsLow = !IsDisposed && _queueEnd - _queueStart < BlockSamples;
        }

        data[count..].Clear();
        if (runsLow)
        {
            BufferNeeded?.Invoke(this, EventArgs.Empty);
        }

        return count;
    }

    private AudioClip WholeClip(ReadOnlySpan<byte> pcm)
    {
        int count = pcm.Length / sizeof(short);
        float[] samples = ArrayPool<float>.Shared.Rent(count);
        ConvertByteToFloat16(pcm, samples);
        var clip = new AudioClip(sampleRate, channels: 1, samples.AsSpan(0, count));
        ArrayPool<float>.Shared.Return(samples);
        return clip;
    }

    private void Append(ReadOnlySpan<byte> pcm)
    {
        int count = pcm.Length / sizeof(short);
        int unread = _queueEnd - _queueStart;
        if (count > BlockSamples || unread + count > 2 * BlockSamples)
        {
            throw new ArgumentException("The block does not fit into the stream's queue.", nameof(pcm));
        }

        _queue ??= new float[2 * BlockSamples];
        _queue.AsSpan(_queueStart, unread).CopyTo(_queue);
        ConvertByteToFloat16(pcm, _queue.AsSpan(unread));
        _queueStart = 0;
        _queueEnd = unread + count;
    }

    private void RecycleSourceAndDestroyClip()
    {
        if (_source is not null)
        {
            _source.Stop();
            SourcePool.Push(_source);
            _source = null;
        }

        Clip = null;
    }
}
