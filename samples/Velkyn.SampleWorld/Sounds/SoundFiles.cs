/*
 * Synthesizes the sound effects and writes them as numbered entries of a data file with an index.
 * Effects pairs each number with a name, a length and a Wave, a function from time to level;
 * building the table only composes these functions. Write then has Encode sample each one in turn
 * and hands the bytes to an IndexedFile, which is saved once all are added.
 */
using Velkyn.SampleWorld.Formats;
using static Velkyn.SampleWorld.Sounds.Synth;

namespace Velkyn.SampleWorld.Sounds;

/// <summary>Writes the sound effects: those that the client plays by itself, and some for the sample shard.</summary>
public sealed class SoundFiles : IFileSet
{
    public const ushort Coins = 55;
    public const ushort Click = 74;
    public const ushort DoorOpening = 234;
    public const ushort DoorClosing = 241;
    public const ushort Hit = 315;
    public const ushort Spell = 491;
    public const ushort Miss = 568;

    private const int SampleRate = 22050;
    private const int NameBytes = 40;
    private const double FadeOut = 0.02;

    /// <summary>
    /// Order matters in these chains: Swelling before At starts the fade-in with the delayed sound,
    /// and Times after Mix scales the whole mix.
    /// </summary>
    private static readonly Effect[] Effects =
    [
        new(Coins, "coins", 0.4, Mix(Tone(3100, 0.05), Tone(4200, 0.04).At(0.06), Tone(3600, 0.07).At(0.13)).Times(0.3)),
        new(66, "drop", 0.2, Mix(Tone(110, 0.04), Hiss(900, 0.03)).Times(0.5)),
        new(72, "open bag", 0.35, Mix(Hiss(2600, 0.09).Swelling(0.06), Hiss(1500, 0.05, 1).At(0.14)).Times(0.5)),
        new(Click, "click", 0.06, Mix(Tone(1800, 0.008), Hiss(6000, 0.005)).Times(0.4)),
        new(81, "out of reach", 0.3, Mix(Tone(220, 0.05), Tone(165, 0.06).At(0.11)).Times(0.5)),
        new(85, "page", 0.3, Hiss(5200, 0.08).Swelling(0.1).Times(0.8)),
        new(88, "close bag", 0.25, Mix(Hiss(1900, 0.05).Swelling(0.04), Tone(130, 0.03).At(0.09)).Times(0.5)),
        new(DoorOpening, "door opening", 0.6,
            Mix(Tone(900, 0.01), Mix(Tone(310, 0.2, 260), Tone(625, 0.16, 500)).Swelling(0.15).At(0.06)).Times(0.35)),
        new(DoorClosing, "door closing", 0.35,
            Mix(Tone(85, 0.07), Hiss(700, 0.04), Tone(1100, 0.01).At(0.07).Times(0.5)).Times(0.5)),
        new(297, "gallop", 0.3, Mix(Hoof(520), Hoof(430).At(0.08), Hoof(480).At(0.16))),
        new(298, "gallop", 0.3, Mix(Hoof(450), Hoof(540).At(0.08), Hoof(410).At(0.16))),
        new(299, "left step", 0.15, Step(95, seed: 2)),
        new(300, "right step", 0.15, Step(82, seed: 3)),
        new(Hit, "hit", 0.25, Mix(Tone(170, 0.05, -400), Hiss(2400, 0.025)).Times(0.55)),
        new(Spell, "spell", 0.9, Mix(Tone(660, 0.2), Tone(880, 0.2).At(0.09), Tone(1320, 0.2).At(0.18)).Times(0.25)),
        new(Miss, "miss", 0.3, Hiss(1700, 0.07).Swelling(0.12)),
    ];

    public void Write(string directory)
    {
        var file = new IndexedFile();

        foreach (Effect effect in Effects)
        {
            file.Add(effect.Number, Encode(effect));
        }

        file.Save(directory, "sound.mul", "soundidx.mul");
    }

    private static Wave Step(double hertz, int seed) => Mix(Tone(hertz, 0.025), Hiss(1400, 0.025, seed)).Times(0.3);

    /// <summary>
    /// A short knock with a longer thump two octaves below, such as 520 and 130 hertz.
    /// </summary>
    private static Wave Hoof(double hertz) => Mix(Tone(hertz, 0.012), Tone(hertz / 4, 0.025)).Times(0.25);

    private static byte[] Encode(Effect effect) => Bytes.Of(writer =>
    {
        writer.WriteFixed(effect.Name, NameBytes);

        // A length of 0.4 seconds gives 8820 samples, or 17640 bytes after the name.
        for (int sample = 0; sample < effect.Seconds * SampleRate; sample++)
        {
            double time = (double)sample / SampleRate;
            // The last 0.02 seconds fade to zero in a straight line, with half the level left at
            // 0.01 before the end, so a sound still ringing there doesn't stop with a click.
            double level = effect.Wave(time) * Math.Min(1, (effect.Seconds - time) / FadeOut);
            // Mixed waves can pass 1, so the level is clamped before it is scaled; otherwise it
            // might not fit a short.
            writer.Write((short)(Math.Clamp(level, -1, 1) * short.MaxValue));
        }
    });

    private sealed record Effect(int Number, string Name, double Seconds, Wave Wave);
}
