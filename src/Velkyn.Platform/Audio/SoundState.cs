namespace Velkyn.Platform.Audio;

/// <summary>Whether a voice was last started or stopped.</summary>
public enum SoundState
{
    Playing = 0,
    Stopped = 1,
}
