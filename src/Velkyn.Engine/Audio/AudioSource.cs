using SDL;
using static SDL.SDL3;

namespace Velkyn.Engine.Audio;

/// <summary>
/// A voice that plays one clip at a time. What it is told reaches the device when the frame's audio is fed, so of
/// several starts in one frame only the last is heard, and it costs the device once.
/// </summary>
public sealed unsafe class AudioSource
{
    // Streams are fed between frames, so this is the longest frame that the music survives without a gap.
    private const float SecondsAhead = 0.4f;
    private const int SamplesPerRead = 4096;

    private SDL_AudioStream* _stream;
    private (int SampleRate, int Channels) _streamFormat;

    // The clip whose samples the stream reads where they lie: it must live until the stream lets go of them.
    private AudioClip? _queued;
    private bool _startsAnew;
    private bool _isPending;

    /// <summary>The clip last played, until <see cref="Stop"/>.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>From 0 to 1; takes effect at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = AudioOutput.ClampVolume(value);

            // A start to come takes the volume with it, and a stopped stream is silenced when the frame ends.
            if (_stream is not null && Clip is not null && !_startsAnew)
            {
                SDL_SetAudioStreamGain(_stream, field);
            }
        }
    } = 1;

    /// <summary>Plays a whole clip once, or a stream until it is stopped.</summary>
    public void Play(AudioClip clip)
    {
        Stop();
        Clip = clip;
        _startsAnew = true;
        AudioOutput.Connect(this);
        MarkPending();
    }

    public void Stop()
    {
        if (Clip is null)
        {
            return;
        }

        Clip = null;
        _startsAnew = false;
        AudioOutput.Disconnect(this);
        MarkPending();
    }

    /// <summary>Stops at once and gives the device stream back; a later <see cref="Play"/> makes a new one.</summary>
    public void Release()
    {
        Stop();
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
            AudioOutput.Forget(this);
        }

        _queued = null;
    }

    /// <summary>Brings the device up to what the frame asked for: the last clip started, or silence.</summary>
    internal void Commit()
    {
        _isPending = false;
        if (_stream is not null)
        {
            SDL_ClearAudioStream(_stream);
        }

        _queued = null;
        if (Clip is not { } clip || !_startsAnew)
        {
            return;
        }

        _startsAnew = false;
        if (!TryPrepareStream(clip))
        {
            return;
        }

        SDL_SetAudioStreamGain(_stream, Volume);
        if (clip.Reader is null)
        {
            QueueWhole(clip);
        }
    }

    internal void Feed()
    {
        if (_stream is null || _startsAnew || Clip is not { Reader: { } reader } clip)
        {
            return;
        }

        Span<float> samples = stackalloc float[SamplesPerRead];
        int wantedBytes = (int)(clip.SampleRate * SecondsAhead) * clip.Channels * sizeof(float);
        while (SDL_GetAudioStreamQueued(_stream) < wantedBytes)
        {
            int count = reader(samples);

            // The reader may have stopped this source, or given it another clip.
            if (Clip != clip || _startsAnew || count < clip.Channels || !Queue(samples[..count]))
            {
                return;
            }
        }
    }

    private void MarkPending()
    {
        if (!_isPending)
        {
            _isPending = true;
            AudioOutput.MarkPending(this);
        }
    }

    private bool TryPrepareStream(AudioClip clip)
    {
        var format = (clip.SampleRate, clip.Channels);
        if (_stream is null)
        {
            _stream = AudioOutput.OpenStream(clip);
            _streamFormat = format;
            if (_stream is not null)
            {
                AudioOutput.Hold(this);
            }

            return _stream is not null;
        }

        if (_streamFormat != format)
        {
            var spec = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.Channels, freq = clip.SampleRate };
            if (!SDL_SetAudioStreamFormat(_stream, &spec, null))
            {
                EngineLog.Warning($"Could not play {clip.Name}: {SDL_GetError()}");
                return false;
            }

            _streamFormat = format;
        }

        return true;
    }

    private void QueueWhole(AudioClip clip)
    {
        ReadOnlySpan<float> samples = clip.Samples.Span;
        int wholeFrames = samples.Length - (samples.Length % clip.Channels);
        _queued = clip;

        // The samples never move, and the stream is cleared before the clip is let go.
        fixed (float* first = samples)
        {
            SDL_PutAudioStreamDataNoCopy(_stream, (nint)first, wholeFrames * sizeof(float), null, 0);
        }

        SDL_FlushAudioStream(_stream);
    }

    private bool Queue(ReadOnlySpan<float> samples)
    {
        int wholeFrames = samples.Length - (samples.Length % Clip!.Channels);
        fixed (float* first = samples)
        {
            return SDL_PutAudioStreamData(_stream, (nint)first, wholeFrames * sizeof(float));
        }
    }
}
