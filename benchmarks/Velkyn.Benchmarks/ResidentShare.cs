using System.Buffers;

namespace Velkyn.Benchmarks;

/// <summary>Where the resident memory of this process lies, read from the kernel's list of its mappings.</summary>
internal static class ResidentShare
{
    private const string Mappings = "/proc/self/smaps";

    /// <summary>The runtime keeps the code that it compiles in a memory file of this name.</summary>
    private const string CompiledCode = "/memfd:doublemapper";

    private static readonly SearchValues<char> HexDigits = SearchValues.Create("0123456789abcdef");

    private enum Kind
    {
        Anonymous,
        CompiledCode,
        Library,
        Data,
    }

    /// <summary>Empty where the system keeps no such list.</summary>
    public static string Describe()
    {
        if (!File.Exists(Mappings))
        {
            return string.Empty;
        }

        long managed = GC.GetGCMemoryInfo().TotalCommittedBytes;
        long[] bytes = Sum();
        return $"; managed heap committed {managed >> 20} MB, "
            + $"other anonymous (driver's textures, C library) {(bytes[(int)Kind.Anonymous] - managed) >> 20} MB, "
            + $"compiled code {bytes[(int)Kind.CompiledCode] >> 20} MB, libraries {bytes[(int)Kind.Library] >> 20} MB, "
            + $"other mapped files {bytes[(int)Kind.Data] >> 20} MB";
    }

    private static long[] Sum()
    {
        long[] bytes = new long[Enum.GetValues<Kind>().Length];
        Kind kind = Kind.Anonymous;
        foreach (string line in File.ReadLines(Mappings))
        {
            if (line.StartsWith("Rss:", StringComparison.Ordinal))
            {
                bytes[(int)kind] += long.Parse(line.AsSpan(4).Trim().TrimEnd(" kB"), provider: null) << 10;
            }
            else if (IsMappingHeader(line))
            {
                string[] fields = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                kind = KindOf(fields.Length == 6 ? fields[5] : string.Empty);
            }
        }

        return bytes;
    }

    private static Kind KindOf(string path) => path switch
    {
        "" or ['[', ..] => Kind.Anonymous,
        _ when path.StartsWith(CompiledCode, StringComparison.Ordinal) => Kind.CompiledCode,
        _ when path.EndsWith(".so", StringComparison.Ordinal) || path.Contains(".so.", StringComparison.Ordinal)
            || path.EndsWith(".dll", StringComparison.Ordinal) => Kind.Library,
        _ => Kind.Data,
    };

    /// <summary>A mapping begins with its address range, such as 7f00-7f10, where the other lines begin with a name.</summary>
    private static bool IsMappingHeader(string line)
    {
        int dash = line.IndexOf('-', StringComparison.Ordinal);
        return dash > 0 && !line.AsSpan(0, dash).ContainsAnyExcept(HexDigits);
    }
}
