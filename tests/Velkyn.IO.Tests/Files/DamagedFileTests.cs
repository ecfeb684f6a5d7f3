/*
 * Feeds damaged game files to the loaders and accepts just two outcomes: reading goes through, or
 * loading fails with an error that names the damaged file. The first test copies the sample files,
 * optionally converts them to packages, and for each one applies damage, loads, reads, unloads and
 * restores the bytes, so that a single file is damaged at a time. The second test hammers one
 * small package in 400 rounds. Both draw their damage from Apply with a fixed seed, and both end
 * by checking that no file stays mapped.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.IO.Resources.Decoding;
using Velkyn.IO.Text;
using Velkyn.SampleWorld.Formats;
using Velkyn.TestSupport;

namespace Velkyn.IO.Tests.Files;

/// <summary>
/// Damages each sample file in turn, the same way on every run, and then reads everything that the loaders offer.
/// </summary>
public sealed class DamagedFileTests : IDisposable
{
    private const int Seed = 20261;
    private const string Sentence = "The <b>quick</b> brown fox, 0123456789, buys from the bank!";

    private readonly GameFolder _folder = new();

    public enum Damage
    {
        CutToAStub,
        CutAnywhere,
        Scrambled,
        ExtremeWords,
    }

    public void Dispose() => _folder.Dispose();

    [Theory]
    [InlineData(Damage.CutToAStub)]
    [InlineData(Damage.CutAnywhere)]
    [InlineData(Damage.Scrambled)]
    [InlineData(Damage.ExtremeWords)]
    [InlineData(Damage.CutAnywhere, true)]
    [InlineData(Damage.ExtremeWords, true)]
    public void DamagedFileGivesEmptyEntriesOrAnErrorThatNamesIt(Damage damage, bool packages = false)
    {
        string directory = _folder.Options.Directory;
        SampleGameFiles.CopyTo(directory);
        if (packages)
        {
            PackageForms.Convert(directory);
        }

        foreach (string path in Directory.GetFiles(directory, packages ? "*.vkp" : "*"))
        {
            string name = Path.GetFileName(path);
            byte[] intact = File.ReadAllBytes(path);
            // The seed mixes in the sum of the name's characters, so files are damaged differently
            // yet identically on each run; string.GetHashCode would change between processes. Hits
            // grow with size: a 10000-byte file gets 8 + 50 = 58.
            File.WriteAllBytes(path, Apply(damage, intact, new Random(Seed + name.Sum(c => c)), hits: 8 + intact.Length / 200));

            // The exception is recorded and not thrown on, so that the assertion can say which
            // file was being read.
            Exception? failure = Record.Exception(() => LoadAndRead(directory, name));

            Assert.True(failure is null, $"{name}: {failure}");
            // Unloading must come before the bytes are written back, since the loaders map the
            // files. It is also needed when loading failed halfway.
            VykFileManager.Unload();
            Assert.Empty(_folder.MappedFiles());
            File.WriteAllBytes(path, intact);
        }
    }

    [Fact]
    public void DamagedPackageIsRefusedOrKeepsItsEntriesInsideTheFile()
    {
        // One entry is compressed and one is stored with two leading integers, so damage can reach
        // both ways of reading an entry.
        byte[] intact = Raw.Package(("0", Raw.Deflate(new byte[300]), 300), ("1", [.. Raw.I32(1, 1), 2, 3], 2));
        var random = new Random(Seed);

        for (int round = 0; round < 400; round++)
        {
            // The generator is shared by the rounds, so a round can be repeated only by running
            // those before it. Damage changes in steps of four and hasExtra in steps of three, so
            // twelve rounds cover each pairing.
            string path = _folder.Write("a.vkp", Apply((Damage)(round % 4), intact, random, hits: 1));

            if (Record.Exception(() => ReadPackage(path, hasExtra: round % 3 == 0)) is { } failure)
            {
                // A failed assertion inside ReadPackage is recorded too, but its message differs,
                // so it cannot pass for a refusal.
                Assert.Equal("Bad vkp file", failure.Message);
            }
        }

        Assert.Empty(_folder.MappedFiles());
    }

    private static void ReadPackage(string path, bool hasExtra)
    {
        using var package = new VykFileVkp(path, "{0}", hasExtra);
        var entries = new VykFileIndex[2];
        package.FillEntries(ref entries);

        foreach (VykFileIndex entry in entries.Where(entry => entry.HasData))
        {
            // Overlaps gives the offset of the entry's data within the mapped file, from which its
            // end can be checked against the file's length.
            Assert.True(package.Span.Overlaps(entry.Data, out int start) && start + entry.Length <= package.Length);
            // The result is dropped; what counts is that damaged data or a wrong length does not
            // throw.
            VykFileVkp.Inflate(entry.Data, entry.DecompressedLength);
        }
    }

    private static byte[] Apply(Damage damage, byte[] intact, Random random, int hits)
    {
        if (damage is Damage.CutToAStub or Damage.CutAnywhere)
        {
            // Next excludes its upper bound, so a stub has 0 to 15 bytes and a cut file that was
            // not empty loses at least one.
            return intact[..random.Next(damage == Damage.CutToAStub ? Math.Min(intact.Length, 16) : intact.Length)];
        }

        byte[] bytes = [.. intact];
        // These values strain signs, sums and bounds: 0x7FFF7FFF is two largest shorts side by
        // side, and the length minus one points at the last byte.
        int[] extremes = [0, -1, int.MaxValue, int.MinValue, 0x7FFF7FFF, intact.Length - 1];

        // A file below four bytes has no whole word to hit and comes back unchanged.
        for (int i = 0; i < hits && bytes.Length >= sizeof(int); i++)
        {
            // Offsets fall on multiples of four, where integer fields often lie; up to three bytes
            // at the end stay untouched.
            int offset = random.Next(bytes.Length / sizeof(int)) * sizeof(int);

            if (damage == Damage.ExtremeWords)
            {
                BitConverter.TryWriteBytes(bytes.AsSpan(offset), extremes[random.Next(extremes.Length)]);
            }
            else
            {
                bytes[offset + random.Next(sizeof(int))] = (byte)random.Next(256);
            }
        }

        return bytes;
    }

    private static void LoadAndRead(string directory, string name)
    {
        try
        {
            VykFileManager.Load(SampleGameFiles.Options with { Directory = directory, IsVKPInstallation = true });
        }
        catch (Exception error) when (error is InvalidDataException or IOException or FormatException or ArgumentException)
        {
            // ToString includes inner exceptions, so the name may stand in any of them. Exceptions
            // of other types are not caught and fail the test.
            Assert.Contains(name, error.ToString());
            return;
        }

        // Reading everything after every damage would take minutes, so each file wakes only those who read it.
        Action read = name.ToLowerInvariant() switch
        {
            ['a', 'r', 't', ..] => ReadArt,
            ['g', 'u', 'm', 'p', ..] => ReadGumps,
            ['m', 'a', 'p', ..] or ['s', 't', 'a', ..] => ReadMaps,
            ['a', 'n', 'i', 'm', ..] or ['b', 'o', 'd', 'y', ..] or "corpse.def" or "mobtypes.txt" => ReadAnimations,
            _ => ReadTheRest,
        };
        read();
    }

    private static void ReadArt()
    {
        // The counter is wider than ushort, because a ushort could not exceed the limit and the
        // loop would not end.
        for (uint id = 0; id <= ushort.MaxValue; id++)
        {
            ArtLoader.Instance.GetTexture(id)?.Dispose();
            // The entry's raw bytes go straight to the land decoder, whatever they hold.
            ArtDecoder.DecodeLand(ArtLoader.Instance.GetValidRefEntry((int)id).Data);
        }
    }

    private static void ReadGumps()
    {
        for (uint id = 0; id <= ushort.MaxValue; id++)
        {
            GumpsLoader.Instance.GetGumpPixels(id, out _, out _);
        }
    }

    private static void ReadMaps()
    {
        for (int block = 0; block < 64 * 512; block++)
        {
            // The counter is split into 64 columns of 512 blocks: block 513 is column 1, row 1.
            MapLoader.Instance.GetRadarMapBlock(0, block / 512, block % 512);
        }
    }

    private static void ReadAnimations()
    {
        AnimationsLoader loader = AnimationsLoader.Instance;

        for (int id = 0; id <= ushort.MaxValue; id++)
        {
            AnimDataLoader.Instance.CalculateCurrentGraphic((ushort)id);
        }

        // The step of 7 samples the groups to save time. As 7 and 5 share no factor, i % 5 still
        // runs through all directions: 0, 2, 4, 1, 3.
        for (int i = 0; i < AnimationsLoader.MaxBodies * AnimationsLoader.MaxGroups; i += 7)
        {
            (ushort body, byte group, ushort hue) =
                ((ushort)(i / AnimationsLoader.MaxGroups), (byte)(i % AnimationsLoader.MaxGroups), 0);
            // Body and group go in by reference and may come back changed, so they are stored in
            // the loader only after this call.
            AnimationDirection direction = loader.GetBodyAnimationGroup(ref body, ref group, ref hue).Direction[i % 5];
            (loader.AnimID, loader.AnimGroup, loader.Direction) = (body, group, (byte)(i % 5));
            if (loader.LoadDirectionGroup(ref direction))
            {
                loader.GetFrame(direction, 0);
                loader.DecodeWaitingFrames();
            }
        }
    }

    private static void ReadTheRest()
    {
        for (ushort id = 0; id < 0x800; id++)
        {
            TexmapsLoader.Instance.GetTextmapTexture(id, out _);
            LightsLoader.Instance.GetLight(id, out _, out _);
            MultiLoader.Instance.GetComponents(id);
            HuesLoader.Instance.GetPartialHueColor(0x4210, id);
            SoundsLoader.Instance.TryGetSound(id, out _, out _);
        }

        for (byte font = 0; font < 10; font++)
        {
            // The fonts run up to 9, whether or not the damaged files still hold them.
            FontsLoader.Instance.PaintASCII(font, Sentence, 33, 120, TEXT_ALIGN_TYPE.TS_CENTER, FontStyle.None);
            FontsLoader.Instance.PaintUnicode(
                font, Sentence, 33, 30, 120, TEXT_ALIGN_TYPE.TS_LEFT, FontStyle.Underline | FontStyle.BlackBorder);
        }

        MultiMapLoader.Instance.LoadMap(200, 200, 0, 0, 512, 512)?.Dispose();
        MultiMapLoader.Instance.LoadFacet(0, 200, 200, 0, 0, 256, 256)?.Dispose();
        SpeechesLoader.Instance.GetKeywords(Sentence);
        ClilocLoader.Instance.Translate(1061176, "a\tb");
    }
}
