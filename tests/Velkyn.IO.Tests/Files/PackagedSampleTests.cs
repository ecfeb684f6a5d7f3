/*
 * Checks that the sample world reads the same from packages as from plain files. The one test
 * copies the sample into a temporary folder, converts the copy, and loads first the plain set and
 * then the packaged one. After each load DescribeEverything turns the loaders' contents into lines
 * of text, and the two lists must match. The readers below it return null for a number without
 * data, which drops that number from the list. They use the shared loader instances, so they
 * describe whichever set was loaded last.
 */
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.IO.Resources.Decoding;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.WindowArt.Character;
using Velkyn.TestSupport;

namespace Velkyn.IO.Tests.Files;

public sealed class PackagedSampleTests
{
    [Fact]
    public void PackagesGiveWhatThePlainFilesGive()
    {
        using var folder = new GameFolder();
        SampleGameFiles.CopyTo(folder.Options.Directory);
        PackageForms.Convert(folder.Options.Directory);

        VykFileManager.Load(SampleGameFiles.Options);
        // Spread into an array before the next load, because afterwards the same readers would
        // describe the packaged files.
        string[] plain = [.. DescribeEverything()];
        VykFileManager.Load(SampleGameFiles.Options with { Directory = folder.Options.Directory, IsVKPInstallation = true });
        // The folder has been recording since before the first load, so a warning from either load
        // or from reading the plain set fails here.
        Assert.Empty(folder.Logged);

        Assert.Equal(plain, DescribeEverything());
        // Two empty lists would be equal as well, so each kind has to appear at least once.
        Assert.Equal(
            ["land", "static", "gump", "block", "multi", "sound", "frames"], plain.Select(line => line.Split(' ')[0]).Distinct());
        // This and the check for missing plain files make sure that the second list really came
        // from packages.
        Assert.IsType<AnimationGroupVkp>(Action(Bodies.Man, 0));
        Assert.DoesNotContain(
            ["art.mul", "gumpart.mul", "map0.mul", "multi.mul", "sound.mul"], name => File.Exists(folder.PathOf(name)));
    }

    private static IEnumerable<string> DescribeEverything() =>
    [
        .. Describe("land", TileDataLoader.LandCount, Land),
        .. Describe("static", 0x10000, Static),
        .. Describe("gump", 0x10000, Gump),
        .. Describe("block", MapLoader.Instance.BlockData[0]!.Length, Block),
        .. Describe("multi", 0x2200, Multi),
        .. Describe("sound", 2048, Sound),
        .. Describe("frames", AnimationsLoader.MaxBodies * AnimationsLoader.MaxGroups, Frames),
    ];

    /// <summary>One line for each number that has data, so that a difference names its place.</summary>
    private static IEnumerable<string> Describe(string kind, int count, Func<int, string?> read) =>
        from id in Enumerable.Range(0, count)
        let content = read(id)
        where content is not null
        select $"{kind} {id} {content}";

    /// <summary>
    /// Hashes the raw bytes in order, which keeps a line short however large the item is.
    /// </summary>
    private static string Digest<T>(ReadOnlySpan<T> values) where T : unmanaged =>
        Convert.ToHexString(SHA256.HashData(MemoryMarshal.AsBytes(values)));

    private static string? Land(int id) =>
        ArtDecoder.DecodeLand(ArtLoader.Instance.GetValidRefEntry(id).Data) is { } pixels ? Digest<uint>(pixels) : null;

    /// <summary>
    /// The width is part of the line because the hash sees a flat run of pixels: 12 equal pixels
    /// could be 3 x 4 or 4 x 3. With the width known, the height follows from the pixel count.
    /// </summary>
    private static string? Static(int id) =>
        ArtLoader.Instance.ReadStaticArt((ushort)id, out short width, out _, out _) is { } pixels
            ? $"{width} {Digest<uint>(pixels)}"
            : null;

    /// <summary>The status window is left out: its packaged picture is a wider one.</summary>
    private static string? Gump(int id) =>
        id != StatusArt.ModernArt && GumpsLoader.Instance.GetGumpPixels((uint)id, out int width, out _) is { } pixels
            ? $"{width} {Digest<uint>(pixels)}"
            : null;

    /// <summary>
    /// Skips blocks of map 0 without land. Each hash is 64 hex digits long, so the two can be
    /// joined without a separator.
    /// </summary>
    private static string? Block(int id) =>
        MapLoader.Instance.BlockData[0]![id] is { MapAddress: not 0 } block ? Digest(block.Cells) + Digest(block.Statics) : null;

    private static string? Multi(int id) =>
        MultiLoader.Instance.GetValidRefEntry(id).HasData ? string.Join(' ', MultiLoader.Instance.GetComponents(id)) : null;

    private static string? Sound(int id) =>
        SoundsLoader.Instance.TryGetSound(id, out byte[]? pcm, out string? name) ? $"{name} {Digest<byte>(pcm)}" : null;

    /// <summary>Each action from one of its sides, taking turns.</summary>
    private static string? Frames(int id)
    {
        (int body, int group) = Math.DivRem(id, AnimationsLoader.MaxGroups);
        // The id is body * MaxGroups + group. An action without frames leaves the result null and
        // so gets no line.
        StoredFrames stored = AnimationsLoader.Instance.OpenFrames(
            Action(body, group), (body + group) % AnimationGroup.DirectionCount);
        string? frames = null;
        for (int i = 0; i < stored.Count; i++)
        {
            FrameHeader header = stored.HeaderOf(i);
            // A new array is all zero, so pixels that decoding does not write cannot carry over
            // from the previous frame.
            uint[] pixels = new uint[header.Width * header.Height];
            stored.Decode(i, pixels);
            frames += header + Digest<uint>(pixels);
        }

        return frames;
    }

    /// <summary>
    /// The loader takes these three by reference and may change them, so they are handed over as
    /// locals and the caller's numbers stay as they were.
    /// </summary>
    private static AnimationGroup Action(int body, int group)
    {
        (ushort graphic, byte action, ushort hue) = ((ushort)body, (byte)group, 0);
        return AnimationsLoader.Instance.GetBodyAnimationGroup(ref graphic, ref action, ref hue);
    }
}
