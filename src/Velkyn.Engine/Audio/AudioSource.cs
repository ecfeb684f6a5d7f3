using SDL;
using static SDL.SDL3;

namespace Velkyn.Engine.Audio;

/// <summary>A voice that plays one clip at a time. It holds nothing of the device while it is stopped.</summary>
public sealed unsafe class AudioSource
{
    // Streams are fed between frames, so this is the longest frame that the music survives without a gap.
    private const float SecondsAhead = 0.4f;
    private const int SamplesPerRead = 4096;

    private SDL_AudioStream* _stream;

    /// <summary>The clip last played, until <see cref="Stop"/>.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>From 0 to 1; takes effect at once.</summary>
    public float Volume
    {
        get;
        set
        {
            field = AudioOutput.ClampVolume(value);
            if (_stream is not null)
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
        _stream = AudioOutput.Connect(this, clip);
        if (_stream is null)
        {
            return;
        }

        SDL_SetAudioStreamGain(_stream, Volume);
        if (clip.Reader is null)
        {
            Queue(clip.Samples.Span);
            SDL_FlushAudioStream(_stream);
        }
    }

    public void Stop()
    {
        if (_stream is not null)
        {
            SDL_DestroyAudioStream(_stream);
            _stream = null;
        }

        Clip = null;
        AudioOutput.Disconnect(this);
    }

    internal void Feed()
    {
        if (_stream is null || Clip is not { Reader: { } reader } clip)
        {
            return;
        }

        Span<float> samples = stackalloc float[SamplesPerRead];
        int wantedBytes = (int)(clip.SampleRate * SecondsAhead) * clip.Channels * sizeof(float);
        while (SDL_GetAudioStreamQueued(_stream) < wantedBytes)
        {
            int count = reader(samples);

            // The reader may have stopped this source, or given it another clip.
            if (Clip != clip || count < clip.Channels || !Queue(samples[..count]))
            {
                return;
            }
        }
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
