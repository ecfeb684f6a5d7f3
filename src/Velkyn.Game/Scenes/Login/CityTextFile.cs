/*
 * Turns the city text file into one string per starting city. Read loads the file and treats a
 * missing or unreadable one as null, while Parse cuts the bytes into entries and ReadParagraphs
 * joins an entry's zero-terminated strings. The result may hold fewer than count entries, so
 * callers must allow for a short array.
 */
using System.Text;

namespace Velkyn.Game.Scenes.Login;

/// <summary>Reads the descriptions of the starting cities, which old clients keep in a file of their own.</summary>
public static class CityTextFile
{
    private const string FileName = "citytext.enu";

    private static ReadOnlySpan<byte> Marker => "END\0"u8;

    /// <summary>The first descriptions of the game's file; null when there is no file to read.</summary>
    public static string[]? Read(int count)
    {
        string path = VykFileManager.GetVykFilePath(FileName);
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllBytes(path), count) : null;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Cannot read {FileName}: {error.Message}");
            return null;
        }
    }

    public static string[] Parse(ReadOnlySpan<byte> data, int count)
    {
        List<string> descriptions = [];
        while (descriptions.Count < count && data.IndexOf(Marker) is >= 0 and int marker)
        {
            data = data[marker..];
            // Without a '<' the rest is dropped, which adds one empty description and ends the
            // loop.
            data = data.IndexOf((byte)'<') is >= 0 and int start ? data[start..] : [];
            descriptions.Add(ReadParagraphs(ref data));
        }

        return [.. descriptions];
    }

    private static string ReadParagraphs(ref ReadOnlySpan<byte> data)
    {
        var text = new StringBuilder();
        // The bytes "<a", 0, "b", 0, "." give "<a\n\nb\n\n".
        while (!data.IsEmpty && data[0] != '.' && !data.StartsWith(Marker))
        {
            int length = data.IndexOf((byte)0) is >= 0 and int end ? end : data.Length;
            if (length > 0)
            {
                text.Append(Encoding.Latin1.GetString(data[..length])).Append("\n\n");
            }

            // Steps over the terminator too; the minimum covers a last string without one.
            data = data[Math.Min(length + 1, data.Length)..];
        }

        return text.ToString();
    }
}
