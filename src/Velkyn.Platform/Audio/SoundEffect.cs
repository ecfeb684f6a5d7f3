using Velkyn.Engine.Audio;

namespace Velkyn.Platform.Audio;

/// <summary>What applies to all sounds at once.</summary>
public static class SoundEffect
{
    /// <summary>From 0 to 1; multiplies the volume of every sound and of the music.</summary>
    public static float MasterVolume
    {
        get => AudioOutput.MasterVolume;
        set => AudioOutput.MasterVolume = value;
    }
}
