using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Sounds;

/// <summary>A sound's level, from -1 to 1, at a time in seconds.</summary>
public delegate double Wave(double time);

/// <summary>The few ingredients that all sample sounds are mixed from.</summary>
public static class Synth
{
    private const double Attack = 0.003;

    /// <summary>A struck tone that dies away, its pitch sliding by <paramref name="glide"/> hertz a second.</summary>
    public static Wave Tone(double hertz, double decay, double glide = 0) =>
        time => Math.Sin(Math.Tau * time * (hertz + (glide * time / 2))) * Envelope(time, decay);

    /// <summary>A burst of noise; the higher <paramref name="hertz"/>, the brighter.</summary>
    public static Wave Hiss(double hertz, double decay, int seed = 0) =>
        time => ((2 * Noise.Smooth((float)(time * hertz), 0, seed)) - 1) * Envelope(time, decay);

    public static Wave Mix(params Wave[] waves) => time => waves.Sum(wave => wave(time));

    public static Wave At(this Wave wave, double start) => time => time < start ? 0 : wave(time - start);

    public static Wave Times(this Wave wave, double gain) => time => wave(time) * gain;

    /// <summary>Fades a sound in, which turns a knock into a sweep.</summary>
    public static Wave Swelling(this Wave wave, double seconds) => time => wave(time) * Math.Min(1, time / seconds);

    private static double Envelope(double time, double decay) => Math.Min(1, time / Attack) * Math.Exp(-time / decay);
}
