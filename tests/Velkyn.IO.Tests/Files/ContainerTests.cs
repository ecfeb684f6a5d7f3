/*
 * Checks the low-level readers on tiny hand-made files: the bounded data reader, index and data
 * file pairs, named packages, inflating and definition text. Each test builds its bytes with the
 * helpers of Raw, writes them into a temporary folder where a file is needed, and compares the
 * decoded values exactly. Bad input has two accepted outcomes, an exception or an empty result
 * with a logged line, and the tests pin down which one applies where.
 */
using static Velkyn.IO.Tests.Files.Raw;

namespace Velkyn.IO.Tests.Files;

public sealed class ContainerTests : IDisposable
{
    private readonly GameFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ReaderDecodesValuesAndRefusesToLeaveItsData()
    {
        var reader = new DataReader();
        // The array has 13 bytes but the reader is told 12. After nine are read only three remain,
        // so ReadInt must fail although a fourth byte lies in the array.
        reader.SetData([0x12, 0x34, 0x12, 0x34, 0x41, 0, 0xE9, 0, 0, 1, 2, 3, 4], 12);

        // The five text bytes are 41 00 E9 00 00: zeros are left out and do not end the string.
        Assert.Equal((0x3412, 0x1234, "Aé"), (reader.ReadUShort(), reader.ReadUShortReversed(), reader.ReadASCII(5)));
        Assert.Throws<EndOfStreamException>(() => reader.ReadInt());
        Assert.Throws<EndOfStreamException>(() => reader.ReadASCII(-1));
        // Seeking out of range is accepted; it is the read after it that throws.
        reader.Seek(-1);
        Assert.Throws<EndOfStreamException>(() => reader.ReadByte());
        reader.ReleaseData();
    }

    [Fact]
    public void IndexEntriesHaveDataOnlyWhenTheyFitTheFile()
    {
        // Four records of 12 bytes and a stray byte that must not make a fifth. In a 4-byte file,
        // 1 + 3 just fits and 2 + 3 does not; -16 + 32 would look harmless if the sum wrapped
        // round.
        byte[] index = [.. I32(1, 3, 0x200010, -1, -1, -1, 2, 3, 0, -16, 32, 0), 0];
        using var file = new VykFileMul(_folder.Write("a.mul", [1, 2, 3, 4]), _folder.Write("a.idx", index));
        VykFileIndex[] entries = [];

        file.FillEntries(ref entries);

        Assert.Equal([true, false, false, false], entries.Select(entry => entry.HasData));
        Assert.Equal([2, 3, 4], entries[0].Data.ToArray());
        // The third field, 0x200010, splits into width 0x20 in its high half and height 0x10 in
        // its low half.
        Assert.Equal((0x20, 0x10), (entries[0].Width, entries[0].Height));
        // Offsets are read as unsigned, so -1 becomes 4294967295, while an extra field of -1 gives
        // no size at all.
        Assert.Equal((4294967295L, 0, 0), (entries[1].Offset, entries[1].Width, entries[1].Height));
    }

    [Fact]
    public void MissingAndEmptyFilesAreLoggedAndReadAsEmpty()
    {
        using var file = new VykFileMul(_folder.PathOf("gone.mul"), _folder.Write("empty.idx", ""));
        var entries = new VykFileIndex[1];

        file.FillEntries(ref entries);

        // The array came in with one element, so FillEntries has to replace it and not just leave
        // it alone.
        Assert.Empty(entries);
        Assert.Equal([$"{file.FilePath}  not exists.", $"{_folder.PathOf("empty.idx")}  size must be > 0"], _folder.Logged);
    }

    [Theory]
    [InlineData("", 0xDEADBEEFDEADBEEF)]
    [InlineData("Four score and seven years ago", 0xCE7226E617770551)]
    public void NameHashMatchesThePublishedVectors(string name, ulong hash) => Assert.Equal(hash, VykFileVkp.CreateHash(name));

    [Fact]
    public void PackageEntriesAreFoundByNameWithTheirSizeSplitOff()
    {
        // The pattern asks for e/00, e/01 and e/02. The first is absent, so its slot keeps the old
        // Hue; e/02 has one byte, too few for the eight that hold the two sizes; e/09 counts in
        // the total but fits no slot.
        byte[] bytes = Package(("e/01", [.. I32(5, 6), 7, 8], 0), ("e/02", [1], 0), ("e/09", [.. I32(1, 1), 9], 0));
        using var package = new VykFileVkp(_folder.Write("a.vkp", bytes), "e/{0:D2}", hasextra: true);
        VykFileIndex[] entries = [new() { Hue = 33 }, default, default];

        package.FillEntries(ref entries);

        Assert.Equal(3, package.TotalEntriesCount);
        Assert.Equal(33, entries[0].Hue);
        Assert.Equal([7, 8], entries[1].Data.ToArray());
        Assert.Equal((5, 6), (entries[1].Width, entries[1].Height));
        Assert.False(entries[2].HasData);
    }

    [Theory]
    [InlineData("KVX", 0, 0)]
    [InlineData("KVQ", 0, 20)]
    [InlineData("KVQ", 0, 9999)]
    [InlineData("KVQ", int.MaxValue, 0)]
    public void PackageWithBadMagicOrTablesIsRefused(string magic, int count, long nextBlock)
    {
        // The header takes 20 bytes and the first table follows it at once, making a 32-byte file.
        // A next block of 20 therefore leads back to the same table, and 9999 lies past the end.
        string path = _folder.Write("a.vkp", [.. Utf8(magic, 12), .. I64(20), .. I32(count), .. I64(nextBlock)]);

        Assert.Equal("Bad vkp file", Assert.Throws<ArgumentException>(() => new VykFileVkp(path, "{0}")).Message);
    }

    [Fact]
    public void PackageWithARepeatedNameIsRefused() =>
        Assert.Throws<ArgumentException>(() =>
            new VykFileVkp(_folder.Write("a.vkp", Package(("a", [1], 0), ("a", [2], 0))), "{0}"));

    [Fact]
    public void InflatingPadsWithZerosAndGivesNothingForBadInput()
    {
        Assert.Equal([1, 2, 0], VykFileVkp.Inflate(Deflate([1, 2]), 3));
        Assert.Empty(VykFileVkp.Inflate(Deflate([1, 2]), int.MaxValue));
        // The first two bytes are a valid zlib header, so the failure comes from the compressed
        // data behind it.
        Assert.Empty(VykFileVkp.Inflate([0x78, 0x9C, 0xFF, 0xFF], 3));
    }

    [Fact]
    public void DefinitionLinesAreFilteredAndSplitIntoNumbersAndGroups()
    {
        // Three lines survive: the note, the line that starts with a word, the one with a negative
        // number and the two-part "5 {6}" are dropped.
        string path = _folder.Write(
            "a.def", "  # note\nword 1 2\n-1 {2} 3\n5 {6}\n0x10\t{0x11, -1, 18 2x}7 # 8\n1 {2 3\n9 {-4,5} 1x");
        using var reader = new DefReader(path, minsize: 3);

        Assert.True(reader.Next());
        Assert.Equal((3, 3, 16), (reader.LinesCount, reader.PartsCount, reader.ReadInt()));
        // A group skips what is negative or not a number, here -1 and 2x.
        Assert.Equal([17, 18], reader.ReadGroup()!);
        Assert.Equal((7, 0), (reader.ReadInt(), reader.ReadInt()));

        Assert.True(reader.Next());
        Assert.Null(reader.ReadGroup());
        Assert.Null(reader.ReadGroup());
        Assert.Equal(["Index out of range [Line: 0]. Returned '0'", $"Missing }} at line 2, in '{path}'"], _folder.Logged);

        Assert.True(reader.Next());
        // The failed call still moves past the 9, so the next one reads the group, and unlike
        // ReadGroup it keeps a negative number.
        Assert.Equal("It's not a group", Assert.Throws<FormatException>(() => reader.ReadGroupInt()).Message);
        Assert.Equal(-4, reader.ReadGroupInt());
        Assert.Contains(path, Assert.Throws<FormatException>(() => reader.ReadInt()).Message);
        Assert.False(reader.Next());
        Assert.Throws<FormatException>(() => new DefReader(_folder.Write("b.def", "1 } 2 { 3")));
    }
}
