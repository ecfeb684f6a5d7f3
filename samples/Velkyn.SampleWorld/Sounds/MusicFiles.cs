namespace Velkyn.SampleWorld.Sounds;

/// <summary>Writes a few short tunes and the table that gives them their numbers.</summary>
public sealed class MusicFiles : IFileSet
{
    public const ushort Village = 9;

    private const double MiddleC = 261.63;
    private const int BeatsPerBar = 4;

    // Notes are semitones from middle C: the melody has one a beat, the bass one a bar.
    private static readonly Tune[] Tunes =
    [
        new("welcome", [0, 8, 78], Beat: 0.55,
            [2, 5, 9, 7, 5, 4, 2, 0, 2, 5, 9, 12, 14, 12, 9, 7, 10, 9, 7, 5, 7, 9, 4, 0, 5, 4, 2, 0, 2, -3, 2, 2],
            [-10, -12, -10, -7, -14, -12, -14, -10]),
        new("village", [Village], Beat: 0.42,
            [7, 4, 0, 4, 5, 9, 12, 9, 7, 4, 7, 12, 11, 7, 2, 7, 9, 12, 9, 5, 4, 7, 4, 0, 2, 5, 11, 14, 12, 7, 4, 0],
            [-12, -7, -12, -5, -7, -12, -5, -12]),
        new("battle", [38, 39, 40], Beat: 0.22,
            [4, 4, 7, 4, 11, 9, 7, 6, 4, 4, 7, 11, 12, 11, 9, 7, 9, 9, 12, 9, 7, 7, 11, 7, 6, 7, 9, 6, 3, -1, 3, 6],
            [-8, -8, -8, -12, -15, -8, -13, -13]),
        new("lament", [42], Beat: 0.8, [9, 7, 5, 4, 5, 4, 2, 0, 2, 0, -1, -4, -3, 0, -3, -3], [-15, -10, -8, -15]),
    ];

    public void Write(string directory)
    {
        string folder = Directory.CreateDirectory(Path.Combine(directory, "Music", "Digital")).FullName;

        foreach (Tune tune in Tunes)
        {
            File.WriteAllBytes(
                Path.Combine(folder, $"{tune.Name}.mp3"), MpegFormat.Encode(tune.Level, tune.Melody.Length * tune.Beat));
        }

        IEnumerable<string> lines = Tunes.SelectMany(tune => tune.Numbers, (tune, number) => $"{number} {tune.Name},loop\n");
        File.WriteAllText(Path.Combine(folder, "Config.txt"), string.Concat(lines));
    }

    private sealed record Tune(string Name, int[] Numbers, double Beat, int[] Melody, int[] Bass)
    {
        public double Level(double time) => (0.22 * Pluck(Melody, Beat, time)) + (0.16 * Pluck(Bass, Beat * BeatsPerBar, time));

        /// <summary>
        /// The note of the moment, with the two before it still ringing; the tune's end rings on into its start.
        /// </summary>
        private static double Pluck(int[] notes, double length, double time) =>
            Enumerable.Range((int)(time / length) - 2, 3).Sum(index =>
            {
                double hertz = MiddleC * Math.Pow(2, notes[(index + notes.Length) % notes.Length] / 12.0);

                return Synth.Tone(hertz, length / 2).Swelling(0.02)(time - (index * length));
            });
    }
}
