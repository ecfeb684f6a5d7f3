/*
 * Plays sine tones through the audio layer and checks what SDL's disk driver wrote to a temporary
 * file. The constructor sets the variables that choose this driver, before a test starts its
 * engine; xUnit calls Dispose after the test method, when the engine is already disposed and the
 * file can go. Tone makes the samples, and Heard reads the left channel back for the tests to
 * count waves and measure peaks.
 */
using System.Runtime.InteropServices;
using Velkyn.Engine.Audio;
using Velkyn.Platform.Audio;
using Velkyn.TestSupport;

namespace Velkyn.Engine.Tests;

/// <summary>What would be heard, as SDL's disk driver writes it: 16-bit stereo at 44,100 Hz.</summary>
public sealed class AudioOutputTests : IDisposable
{
    private const int DeviceRate = 44100;
    /// <summary>
    /// Half the device rate, so each clip frame is heard as two and the integer divisions below
    /// lose nothing.
    /// </summary>
    private const int ClipRate = 22050;
    private const int Pitch = 440;

    private readonly string _recording = Path.GetTempFileName();
    private readonly NativeVariable[] _variables;
    private int _framesMade;

    public AudioOutputTests() => _variables =
    [
        new("SDL_AUDIO_DRIVER", "disk"),
        new("SDL_AUDIO_DISK_OUTPUT_FILE", _recording),
        new("SDL_AUDIO_FORMAT", "S16"),
        new("SDL_AUDIO_CHANNELS", "2"),
        new("SDL_AUDIO_FREQUENCY", $"{DeviceRate}"),
    ];

    public void Dispose()
    {
        Array.ForEach(_variables, variable => variable.Dispose());
        File.Delete(_recording);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AToneIsHeardWholeAtItsPitchAndVolume(bool streamed)
    {
        const int Frames = 20000;
        const int HeardFrames = Frames * (DeviceRate / ClipRate);
        using var engine = new TestEngine(16, 16, audio: true);
        using var voice = new DynamicSoundEffectInstance(ClipRate, streamed ? AudioChannels.Stereo : AudioChannels.Mono);
        // The streamed tone comes as 8,192 frames submitted below, then 8,192 and 3,616 from here,
        // then empty buffers. In the other case the whole tone is already made, so this yields no
        // frames and its channel count has no effect.
        voice.BufferNeeded += (_, _) => voice.SubmitBuffer(Tone(Math.Min(8192, Frames - _framesMade), channels: 2));
        voice.SubmitBuffer(streamed ? Tone(8192, channels: 2) : Tone(Frames, channels: 1), streamed);
        voice.Volume = 0.5f;
        SoundEffect.MasterVolume = 0.5f;

        voice.Play("tone");
        engine.StepUntil(() => Heard().Length > HeardFrames - 100);

        short[] heard = Heard();
        int waves = heard.Zip(heard.Skip(1)).Count(pair => pair.First <= 2000 && pair.Second > 2000);
        // 440 Hz over 20,000 frames at 22,050 Hz make 399 waves, counted where the signal rises
        // through 2,000, half the peak of 16,000 x 0.5 x 0.5 = 4,000.
        Assert.InRange(waves, 398, 400);
        Assert.InRange(heard.Max(), 3900, 4100);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void OfTheStartsInAFrameOnlyTheLastIsHeardAndALaterFrameStartsItAnew(int laterChannels)
    {
        const int Frames = 8000;
        const int HeardFrames = 2 * Frames * (DeviceRate / ClipRate);
        using var engine = new TestEngine(16, 16, audio: true);
        var voice = new AudioSource();
        AudioClip high = Clip(Frames / 2, channels: 1, pitch: 4 * Pitch);

        voice.Play(high);
        voice.Play(Clip(Frames, channels: 1, Pitch));
        voice.Volume = 0.5f;
        engine.StepUntil(() => Heard().Length > (HeardFrames / 2) - 100);
        voice.Play(high);
        voice.Stop();
        voice.Volume = 0.25f;
        voice.Play(Clip(Frames, laterChannels, Pitch));
        engine.StepUntil(() => Heard().Length > HeardFrames - 100);

        short[] heard = Heard();
        int waves = heard.Zip(heard.Skip(1)).Count(pair => pair.First <= 1000 && pair.Second > 1000);
        // Each 8,000-frame tone makes about 159.6 waves, 319 for both; the high clip, if heard
        // once, would add another 319.
        Assert.InRange(waves, 317, 322);
        Assert.InRange(heard[..(HeardFrames / 2)].Max(), 7800, 8200);
        Assert.InRange(heard[(HeardFrames / 2)..].Max(), 3900, 4100);
    }

    [Fact]
    public void WithoutADeviceItWarnsOnceAndRunsSilent()
    {
        // Replaces the disk driver the constructor chose, and so has to come before the engine
        // starts.
        using var missing = new NativeVariable("SDL_AUDIO_DRIVER", "missing");
        using var engine = new TestEngine(16, 16, audio: true);
        using var voice = new DynamicSoundEffectInstance(ClipRate, AudioChannels.Mono);

        for (int i = 0; i < 2; i++)
        {
            voice.SubmitBuffer(Tone(100, channels: 1));
            voice.Play("tone");
            engine.Step();
        }

        Assert.Equal(LogSeverity.Warning, Assert.Single(engine.Log).Severity);
    }

    private AudioClip Clip(int frames, int channels, int pitch) =>
        new(ClipRate, channels, DynamicSoundEffectInstance.ConvertByteToFloat16(Tone(frames, channels, pitch)));

    private byte[] Tone(int frames, int channels, int pitch = Pitch)
    {
        short[] samples = new short[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            // Both channels of a frame get the same value, and _framesMade carries the phase on
            // from one buffer to the next, so a streamed tone has no jump that could alter the
            // wave count.
            samples[i] = (short)(16000 * Math.Sin(2 * Math.PI * pitch * (_framesMade + (i / channels)) / ClipRate));
        }

        _framesMade += frames;
        return MemoryMarshal.AsBytes(samples.AsSpan()).ToArray();
    }

    /// <summary>The left channel without its silences, so that a gap on a busy machine changes nothing.</summary>
    private short[] Heard()
    {
        short[] samples = MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(_recording).AsSpan()).ToArray();
        // A zero is kept when the left sample before it was not zero, so that a wave crossing zero
        // stays whole: 0 0 5 0 0 -5 becomes 5 0 -5.
        return [.. samples.Where((sample, i) => i % 2 == 0 && (sample != 0 || (i >= 2 && samples[i - 2] != 0)))];
    }
}
