/*
 * Convert reads the whole animation file into memory, lets TakeActions move the actions of people
 * and equipment out of it, has Pack write them to a package, and saves what is left over the old
 * files. The dictionary of plain records is shared and shrinks on the way, so the leftovers must
 * be written last.
 */
using static Velkyn.SampleWorld.Formats.AnimationFormat;

namespace Velkyn.SampleWorld.Formats;

/// <summary>
/// Moves the people and what they wear from the plain animation files into a package. Beasts stay where they are, as
/// packaged ones number their actions differently.
/// </summary>
internal static class AnimationPackages
{
    private const int PeopleActions = 35;
    private const int HeaderBytes = 40, UnreadHeaderBytes = 32, FrameRecordBytes = 16, UnreadRecordBytes = 12;
    private const int PaletteBytes = 512;
    private const string PackagedFlag = "10000";

    /// <summary>
    /// Compares the five arrays by reference, not by content. That is enough because
    /// IndexedFile.Read hands out one array for all records that share their bytes; copying the
    /// arrays on the way here would stop equal actions from being grouped.
    /// </summary>
    private static readonly EqualityComparer<byte[][]> SameArrays =
        EqualityComparer<byte[][]>.Create((a, b) => a!.SequenceEqual(b!), arrays => arrays[0].GetHashCode());

    public static void Convert(string directory)
    {
        string kindsPath = Path.Combine(directory, "mobtypes.txt");
        string[][] kinds = [.. File.ReadLines(kindsPath).Select(line => line.Split(' '))];
        SortedDictionary<int, (byte[] Data, int Extra)> plain = IndexedFile.Read(directory, "anim.mul", "anim.idx");

        List<(string Name, byte[][] Directions)> actions = [];
        foreach (string[] words in kinds.Where(words => words[1] is "human" or "equipment"))
        {
            // Changes the line inside kinds, which is written back to mobtypes.txt below.
            words[2] = PackagedFlag;
            actions.AddRange(TakeActions(plain, int.Parse(words[0])));
        }

        Pack(actions).Save(directory, "AnimationFrame1.vkp");
        new PackageFile().Save(directory, "AnimationSequence.vkp");
        File.WriteAllText(kindsPath, string.Concat(kinds.Select(words => string.Join(' ', words) + '\n')));

        var rest = new IndexedFile { LeadingPadding = LeadingPadding };
        foreach ((int record, (byte[] data, _)) in plain)
        {
            rest.Add(record, data);
        }

        rest.Save(directory, "anim.mul", "anim.idx");
    }

    private static IEnumerable<(string, byte[][])> TakeActions(SortedDictionary<int, (byte[] Data, int Extra)> plain, int body)
    {
        for (int group = 0; group < PeopleActions; group++)
        {
            int[] records = [.. Enumerable.Range(RecordOf(body, group, 0), Directions)];
            // An action moves only if all five directions exist; otherwise its records stay in the
            // plain file.
            if (records.All(plain.ContainsKey))
            {
                yield return ($"build/animationlegacyframe/{body:D6}/{group:D2}.bin", [.. records.Select(id => plain[id].Data)]);
                // Runs only when the caller asks for the next action, so the sequence must be read
                // to its end, as AddRange does.
                Array.ForEach(records, id => plain.Remove(id));
            }
        }
    }

    /// <summary>Many bodies and actions show the same five directions, which are deflated and stored once.</summary>
    private static PackageFile Pack(List<(string Name, byte[][] Directions)> actions)
    {
        var package = new PackageFile();
        // Encoding and deflating run in parallel, while AsOrdered keeps the package's order the
        // same on every run.
        var films = actions
            .GroupBy(action => action.Directions, SameArrays)
            .AsParallel().AsOrdered()
            .Select(film => (Actions: film, Record: PackageFile.Record.Deflated(Encode(film.First().Directions))));

        foreach (var film in films)
        {
            foreach ((string name, _) in film.Actions)
            {
                package.Add(name, film.Record);
            }
        }

        return package;
    }

    /// <summary>One table for the frames of all directions; each record counts the way to its frame from itself.</summary>
    private static byte[] Encode(byte[][] directions) => Bytes.Of(writer =>
    {
        byte[][] frames = [.. directions.SelectMany(FramesWithPalette)];
        writer.Write(new byte[UnreadHeaderBytes]);
        writer.Write(frames.Length);
        writer.Write(HeaderBytes);

        int distance = frames.Length * FrameRecordBytes;
        foreach (byte[] frame in frames)
        {
            writer.Write(new byte[UnreadRecordBytes]);
            writer.Write(distance);
            // The next record lies 16 bytes further on, hence the subtraction. Two frames, the
            // first of 600 bytes, get the distances 32 and 32 + 600 - 16 = 616.
            distance += frame.Length - FrameRecordBytes;
        }

        Array.ForEach(frames, writer.Write);
    });

    /// <summary>
    /// Splits a direction as AnimationFormat.Encode wrote it: palette, frame count, then offsets
    /// counted from the end of the palette. Each frame gets its own copy of the palette in front.
    /// </summary>
    private static IEnumerable<byte[]> FramesWithPalette(byte[] direction)
    {
        int Word(int index) => BitConverter.ToInt32(direction, PaletteBytes + (index * sizeof(int)));
        int[] starts = [.. Enumerable.Range(1, Word(0)).Select(frame => PaletteBytes + Word(frame))];

        // Frames may share their bytes, so one ends where any later one begins.
        int EndOf(int start) => starts.Where(next => next > start).Append(direction.Length).Min();
        return starts.Select<int, byte[]>(start => [.. direction[..PaletteBytes], .. direction[start..EndOf(start)]]);
    }
}
