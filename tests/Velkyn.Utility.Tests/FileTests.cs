/*
 * Exercises the path, saving, version and inflating helpers, mostly through their effects on real
 * files. xUnit makes a new instance of the class for each test case, so each works in its own
 * temporary directory, which Dispose deletes with all that the case left in it. The remaining
 * cases only pass names or bytes in and compare what comes out.
 */
using System.Text;
using Velkyn.Utility.Binary;
using Velkyn.Utility.Files;

namespace Velkyn.Utility.Tests;

public sealed class FileTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("velkyn-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    /// <summary>
    /// Outer spaces go, but a final dot stays. Separators, colons and NUL each become an
    /// underscore, and dots are replaced only where they make up the whole name.
    /// </summary>
    [Theory]
    [InlineData(" Lord Björn Jr. ", "Lord Björn Jr.")]
    [InlineData("..", "__")]
    [InlineData("../x", ".._x")]
    [InlineData("C:\\a\0", "C__a_")]
    public void Outside_names_become_one_path_segment(string name, string segment) =>
        Assert.Equal(segment, SafePath.ToSegment(name));

    /// <summary>
    /// Backslashes count as separators on each platform. The name with a space after its dots is
    /// refused, though read literally it would end at a/b.txt below the root.
    /// </summary>
    [Theory]
    [InlineData("Music\\a.mp3", "Music/a.mp3")]
    [InlineData("./a.mul", "a.mul")]
    [InlineData("../a.txt", null)]
    [InlineData("a/.. /../b.txt", null)]
    [InlineData("/etc/a.txt", null)]
    [InlineData("C:a.txt", null)]
    [InlineData("", null)]
    public void Only_names_below_the_root_resolve(string name, string? expected)
    {
        Assert.Equal(expected is not null, SafePath.TryResolveInside(_root, name, out string? path));
        Assert.Equal(expected is null ? null : Path.GetFullPath(expected, _root), path);
    }

    /// <summary>
    /// The ending, and spaces before it, do not count. A port name needs exactly one digit, and a
    /// superscript one counts as a digit.
    /// </summary>
    [Theory]
    [InlineData("con", true)]
    [InlineData("NUL.xml", true)]
    [InlineData("aux .txt", true)]
    [InlineData("com1", true)]
    [InlineData("lpt\u00B9", true)]
    [InlineData("com", false)]
    [InlineData("console", false)]
    [InlineData("com10", false)]
    [InlineData("Hunting", false)]
    public void Names_that_windows_takes_for_devices_are_known_in_any_case_and_with_any_ending(string name, bool device) =>
        Assert.Equal(device, SafePath.IsDeviceName(name));

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_unreadable_ones_are_all_kept_also_when_replaced()
    {
        // The folder "new" does not exist yet, so the first write has to create it.
        string path = Path.Combine(_root, "new", "profile.json");
        SafeFile.Write(path, "first", ownerOnly: true);
        Assert.Throws<IOException>(() => SafeFile.Write(path, _ => throw new IOException()));
        // Unix file modes cannot be read on Windows, so the platform is tested first. Elsewhere
        // the owner-only mode must have outlived the failed save.
        Assert.True(OperatingSystem.IsWindows()
            || File.GetUnixFileMode(path) == (UnixFileMode.UserRead | UnixFileMode.UserWrite));

        string? first = SafeFile.SetAside(path);
        SafeFile.Write(path, "second");
        string? second = SafeFile.SetAside(path);
        SafeFile.Write(path, "third");
        string third = SafeFile.ReplaceUnreadable(path, "fourth");

        // Reading all four files back shows that no set-aside file took the place of an earlier
        // one.
        Assert.Equal(
            ("first", "second", "third", "fourth"),
            (File.ReadAllText(first!), File.ReadAllText(second!), File.ReadAllText(third), File.ReadAllText(path)));
        Assert.Equal(path + ".unreadable3", third);
    }

    [Fact]
    public void Saves_of_one_file_at_once_all_succeed_and_leave_one_of_them_whole()
    {
        // Two clients on one data directory write the same default files as they start.
        string path = Path.Combine(_root, "cave.txt");
        // Each text is one letter repeated, 'a' to 'h', so a cut or mixed file would equal none of
        // them.
        string[] texts = [.. Enumerable.Range(0, 8).Select(writer => new string((char)('a' + writer), 100_000))];

        var writers = new ParallelOptions { MaxDegreeOfParallelism = 8 };
        Parallel.For(0, 8 * 20, writers, save => SafeFile.Write(path, texts[save % 8]));

        Assert.Contains(File.ReadAllText(path), texts);
        // No temporary file may remain beside the saved one.
        Assert.Equal([path], Directory.GetFiles(_root));
    }

    [Fact]
    public void A_save_clears_what_killed_saves_left_but_not_one_in_progress()
    {
        // The first leftover is five minutes old and belongs to cave.txt, so it must go. The
        // second was just written, and the third, though old, belongs to cave.txts; both must
        // stay.
        string path = Path.Combine(_root, "cave.txt");
        (string killed, string running, string other) = (path + ".71-3.tmp", path + ".72-1.tmp", path + "s.71-3.tmp");
        foreach (string leftover in new[] { killed, running, other })
        {
            File.WriteAllText(leftover, "half");
            File.SetLastWriteTimeUtc(leftover, DateTime.UtcNow.AddMinutes(leftover == running ? 0 : -5));
        }

        SafeFile.Write(path, "whole");

        Assert.Equal([path, running, other], Directory.GetFiles(_root).Order());
    }

    [Fact]
    public void The_version_is_read_from_the_executable_whatever_its_letter_case()
    {
        // C# has no octal escapes, so \0\07 is two NULs followed by the digit 7. The value's
        // commas and spaces must come out as dots.
        byte[] resource = Encoding.Unicode.GetBytes("MZ..VS_VERSION_INFO\0..FileVersion\0\07, 0, 15, 1\0ProductName");
        File.WriteAllBytes(Path.Combine(_root, "Client.EXE"), resource);

        Assert.True(ClientVersionHelper.TryParseFromFile(Path.Combine(_root, "client.exe"), out string? version));
        Assert.Equal("7.0.15.1", version);
        // A missing directory must give false and not an exception.
        Assert.False(ClientVersionHelper.TryParseFromFile(Path.Combine(_root, "none", "client.exe"), out _));
    }

    [Fact]
    public void Inflating_stops_at_the_shorter_of_block_and_buffer()
    {
        byte[] hello = Convert.FromHexString("789CCB48CDC9C90700062C0215");
        byte[] buffer = "......."u8.ToArray();

        // The result is the number of bytes written: 2 when the buffer is shorter than the text,
        // with the bytes behind it untouched, and 5 when the text is shorter.
        Assert.Equal(2, ZLib.Decompress(hello, buffer.AsSpan(0, 2)));
        Assert.Equal("he....."u8, buffer);
        Assert.Equal(5, ZLib.Decompress(hello, buffer));
        Assert.Equal("hello.."u8, buffer);
        // Without its first byte the block no longer begins with a zlib header.
        Assert.Throws<InvalidDataException>(() => ZLib.Decompress(hello.AsSpan(1), buffer));
    }
}
