using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Velkyn.Utility.Files;

/// <summary>Turns names that come from outside into paths that stay where they belong, on every operating system.</summary>
public static class SafePath
{
    private const int MaxSegmentLength = 80;

    // What the common file systems allow: a name of 255 bytes, a path of 4,096 with its terminating zero.
    private const int MaxNameBytes = 255;
    private const int MaxPathBytes = 4095;

    private static readonly SearchValues<char> Reserved = SearchValues.Create("/\\:*?\"<>|");
    private static readonly HashSet<string> DeviceNames = new(["CON", "PRN", "AUX", "NUL"], StringComparer.OrdinalIgnoreCase);
    private static readonly HashSet<string> NumberedDevices = new(["COM", "LPT"], StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Makes one file or folder name of any text. An ordinary name is only trimmed, and an empty one stays empty.
    /// </summary>
    public static string ToSegment(string name)
    {
        name = name.Trim();
        string segment = string.Concat(name.Take(MaxSegmentLength).Select(c => IsIllegal(c) ? '_' : c));
        return IsOnlyDots(segment) ? segment.Replace('.', '_') : segment;
    }

    /// <summary>Whether the name, as it stands, is one plain file or folder name that a file system can hold.</summary>
    public static bool IsSegment([NotNullWhen(true)] string? name) =>
        !string.IsNullOrWhiteSpace(name) && !name.Any(IsIllegal) && !IsOnlyDots(name)
        && Encoding.UTF8.GetByteCount(name) <= MaxNameBytes;

    /// <summary>
    /// Joins a relative name, written with either slash, to the root; false when the result is not below the root.
    /// </summary>
    public static bool TryResolveInside(string root, string relative, [NotNullWhen(true)] out string? path)
    {
        string[] segments = [.. relative.Split('/', '\\').Where(segment => segment is not ("" or "."))];
        bool isInside = segments.Length > 0 && relative[0] is not ('/' or '\\') && segments.All(IsSegment);
        path = isInside ? Path.Combine([Path.GetFullPath(root), .. segments]) : null;
        if (path is not null && Encoding.UTF8.GetByteCount(path) > MaxPathBytes)
        {
            path = null;
        }

        return path is not null;
    }

    /// <summary>
    /// Joins a relative name to the root in the letter case found on disk; what does not exist keeps the given case.
    /// </summary>
    public static string FindIgnoringCase(string root, string relative)
    {
        string path = root;
        foreach (string segment in relative.Split(['/', '\\'], StringSplitOptions.RemoveEmptyEntries))
        {
            string exact = Path.Combine(path, segment);
            path = Path.Exists(exact) || !Directory.Exists(path)
                ? exact
                : Directory.EnumerateFileSystemEntries(path)
                    .FirstOrDefault(entry => Path.GetFileName(entry).Equals(segment, StringComparison.OrdinalIgnoreCase))
                    ?? exact;
        }

        return path;
    }

    /// <summary>
    /// Whether Windows takes the name for a device rather than a file, as it does "con", "nul" or "com1", also with an
    /// extension after it ("nul.xml"), in any letter case.
    /// </summary>
    public static bool IsDeviceName(string name)
    {
        string stem = name.Split('.')[0].TrimEnd(' ');
        return stem.Length switch
        {
            3 => DeviceNames.Contains(stem),
            4 => NumberedDevices.Contains(stem[..3]) && stem[3] is (>= '0' and <= '9') or '\u00B9' or '\u00B2' or '\u00B3',
            _ => false,
        };
    }

    private static bool IsIllegal(char c) => char.IsControl(c) || Reserved.Contains(c);

    // Windows drops trailing dots and blanks, so ".. " is as dangerous as "..".
    private static bool IsOnlyDots(string name) => !name.AsSpan().ContainsAnyExcept('.', ' ');
}
