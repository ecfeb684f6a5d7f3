using Velkyn.Platform.Audio;
using Velkyn.Utility;

namespace Velkyn.IO.Audio;

/// <summary>Something that can be played: a sound effect or a music track.</summary>
public abstract class Sound(string? name, int index, AudioChannels channels) : IDisposable
{
    private long _blockedUntil;

    public string Name { get; } = name?.Replace(".mp3", string.Empty, StringComparison.Ordinal) ?? string.Empty;

    public int Index { get; } = index;

    /// <summary>The clock time at which what was submitted by <see cref="Play"/> has been heard.</summary>
    public double DurationTime { get; private set; }

    /// <summary>With <see cref="DistortionFix"/> taken off, the milliseconds before the sound may start again.</summary>
    public uint Delay { get; protected init; }

    public float Volume
    {
        get;
        set
        {
            field = Math.Clamp(value, 0, 1);
            ApplyVolume();
        }
    } = 1;

    /// <summary>What distance takes off the volume.</summary>
    public float VolumeFactor
    {
        get;
        set
        {
            field = value;
            ApplyVolume();
        }
    }

    public bool IsPlaying => Voice is { State: SoundState.Playing } && DurationTime > Time.Ticks;

    protected internal DynamicSoundEffectInstance? Voice { get; private set; }

    protected int Frequency { get; set; } = 22050;

    /// <summary>The milliseconds of silence at the end of the data.</summary>
    protected virtual uint DistortionFix => 0;

    /// <summary>Starts the sound from its beginning; false when it was started too recently or has no data.</summary>
    public bool Play(float volume = 1, float volumeFactor = 0)
    {
        if (Time.Ticks < _blockedUntil)
        {
            return false;
        }

        BeforePlay();
        ReadOnlySpan<byte> buffer = GetBuffer();

        if (buffer.IsEmpty)
        {
            Stop();

            return false;
        }

        if (Voice == null)
        {
            Voice = new DynamicSoundEffectInstance(Frequency, channels);
            Voice.BufferNeeded += OnBufferNeeded;
        }

        Voice.Stop();

        // An effect is the same every time, and a crowd's footsteps start it many times in a frame.
        if (!Voice.TryResubmit())
        {
            Voice.SubmitBuffer(buffer, stream: this is VykMusic);
        }

        (VolumeFactor, Volume) = (volumeFactor, volume);
        _blockedUntil = (long)Time.Ticks + Delay - DistortionFix;
        DurationTime = Time.Ticks + Voice.GetSampleDuration(buffer.Length).TotalMilliseconds - DistortionFix;
        Voice.Play(Name);

        return true;
    }

    public void Stop()
    {
        Voice?.Volume = 0;
        Voice?.Stop();
        AfterStop();
    }

    /// <summary>Stops the sound and gives up its voice; it can still be played again.</summary>
    public void Dispose()
    {
        ReleaseVoice();
        AfterStop();
        GC.SuppressFinalize(this);
    }

    /// <summary>The next PCM data to play; empty when there is none.</summary>
    protected abstract ReadOnlySpan<byte> GetBuffer();

    protected virtual void OnBufferNeeded(object? sender, EventArgs e)
    {
    }

    protected virtual void BeforePlay()
    {
    }

    protected virtual void AfterStop()
    {
    }

    protected void ReleaseVoice()
    {
        Voice?.BufferNeeded -= OnBufferNeeded;
        Voice?.Dispose();
        Voice = null;
    }

    private void ApplyVolume() => Voice?.Volume = Math.Max(Volume - VolumeFactor, 0);
}
