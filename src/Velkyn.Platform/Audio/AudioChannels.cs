namespace Velkyn.Platform.Audio;

/// <summary>How many channels a sound's samples are interleaved from.</summary>
public enum AudioChannels
{
    Mono = 1,
    Stereo = 2,
}
