using SDL;
using static SDL.SDL3;

namespace Velkyn.Engine.Audio;

/// <summary>The audio device, opened for the first sound. Without one, sources accept every call and stay silent.</summary>
public static unsafe class AudioOutput
{
    private static readonly List<AudioSource> Connected = [];
    private static readonly List<AudioSource> Pending = [];
    private static readonly List<AudioSource> Holding = [];
    private static SDL_AudioDeviceID _device;
    private static bool _mayOpenDevice;

    /// <summary>From 0 to 1; multiplies the volume of every source.</summary>
    public static float MasterVolume
    {
        get;
        set
        {
            field = ClampVolume(value);
            if (_device != 0)
            {
                SDL_SetAudioDeviceGain(_device, field);
            }
        }
    } = 1;

    /// <summary>The sources that were started and not stopped since, oldest first.</summary>
    public static IReadOnlyList<AudioSource> Sources => Connected;

    internal static float ClampVolume(float volume) => float.IsNaN(volume) ? 0 : Math.Clamp(volume, 0, 1);

    internal static void Start(bool silent)
    {
        _mayOpenDevice = !silent;
        MasterVolume = 1;
    }

    internal static void Stop()
    {
        while (Connected.Count > 0)
        {
            Connected[^1].Stop();
        }

        while (Holding.Count > 0)
        {
            Holding[^1].Release();
        }

        CommitPending();

        _mayOpenDevice = false;
        if (_device != 0)
        {
            SDL_CloseAudioDevice(_device);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            _device = 0;
        }
    }

    /// <summary>Hands the device what the frame's starts and stops asked for, then tops up the streams.</summary>
    internal static void FeedStreams()
    {
        CommitPending();
        for (int i = 0; i < Connected.Count; i++)
        {
            Application.Guard(static source => source.Feed(), Connected[i]);
        }
    }

    internal static void Connect(AudioSource source) => Connected.Add(source);

    internal static void Disconnect(AudioSource source) => Connected.Remove(source);

    /// <summary>Has the source brought to the device when the frame's audio is fed.</summary>
    internal static void MarkPending(AudioSource source) => Pending.Add(source);

    /// <summary>Lists a source that keeps a device stream, so that closing the device gives the stream back first.</summary>
    internal static void Hold(AudioSource source) => Holding.Add(source);

    internal static void Forget(AudioSource source) => Holding.Remove(source);

    /// <summary>Returns a stream into the device for the clip's format, or null when there is none.</summary>
    internal static SDL_AudioStream* OpenStream(AudioClip clip)
    {
        OpenDeviceOnce();
        if (_device == 0)
        {
            return null;
        }

        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = clip.Channels, freq = clip.SampleRate };
        SDL_AudioStream* stream = SDL_CreateAudioStream(&format, null);
        if (stream is not null && SDL_BindAudioStream(_device, stream))
        {
            return stream;
        }

        EngineLog.Warning($"Could not play {clip.Name}: {SDL_GetError()}");
        SDL_DestroyAudioStream(stream);
        return null;
    }

    private static void CommitPending()
    {
        for (int i = 0; i < Pending.Count; i++)
        {
            Application.Guard(static source => source.Commit(), Pending[i]);
        }

        Pending.Clear();
    }

    private static void OpenDeviceOnce()
    {
        if (!_mayOpenDevice)
        {
            return;
        }

        _mayOpenDevice = false;
        if (SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            _device = SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null);
        }

        if (_device == 0)
        {
            EngineLog.Warning($"No audio device, so the game runs silent: {SDL_GetError()}");
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
            return;
        }

        SDL_SetAudioDeviceGain(_device, MasterVolume);
    }
}
