using System.Diagnostics.CodeAnalysis;
using System.Text;
using Velkyn.Utility.Files;

namespace Velkyn.Utility;

/// <summary>Reads client versions such as 7.0.15.1 or 4.0.11c from text and from the game's executable.</summary>
public static class ClientVersionHelper
{
    public static bool IsClientVersionValid(string? versionText, out ClientVersion version)
    {
        version = 0;
        string[] pieces = (versionText ?? "").ToLowerInvariant().Split('.');
        if (pieces.Length is < 3 or > 4)
        {
            return false;
        }

        // A letter stands in for a missing fourth piece.
        Span<byte> parts = stackalloc byte[4];
        if (pieces[^1] is [.. string number, char letter] && char.IsLetter(letter))
        {
            pieces[^1] = number;
            parts[3] = (byte)(char.IsAsciiLetterLower(letter) ? letter - 'a' : 26);
        }

        for (int i = 0; i < pieces.Length; i++)
        {
            if (!byte.TryParse(pieces[i], out parts[i]))
            {
                return false;
            }
        }

        version = (ClientVersion)((parts[0] << 24) | (parts[1] << 16) | (parts[2] << 8) | parts[3]);
        return true;
    }

    /// <summary>Brings a version as people and version resources write it ("7, 0, 15, 1") into the dotted form.</summary>
    public static string Normalize(string versionText) => versionText.Replace(',', '.').Replace(" ", "").ToLowerInvariant();

    /// <summary>Reads the file version of the "client.exe" that lies in the folder of <paramref name="clientpath"/>.</summary>
    public static bool TryParseFromFile(string clientpath, [NotNullWhen(true)] out string? version)
    {
        version = null;
        try
        {
            string executable = SafePath.FindIgnoringCase(Path.GetDirectoryName(Path.GetFullPath(clientpath))!, "client.exe");
            if (ReadFileVersion(File.ReadAllBytes(executable)) is { Length: > 0 } text)
            {
                version = Normalize(text);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }

        return version is not null;
    }

    // The base library reads a native executable's version resource only on Windows. In the resource, a string is a
    // six-byte header, its key in UTF-16, padding to a multiple of four bytes, and its zero-terminated value.
    private static string? ReadFileVersion(ReadOnlySpan<byte> executable)
    {
        const int LongestValue = 128;
        int resource = executable.LastIndexOf(Encoding.Unicode.GetBytes("VS_VERSION_INFO\0"));
        if (resource < 0)
        {
            return null;
        }

        byte[] paddedKey = Encoding.Unicode.GetBytes("FileVersion\0\0");
        int key = executable[resource..].IndexOf(paddedKey);
        if (key < 0)
        {
            return null;
        }

        ReadOnlySpan<byte> value = executable[(resource + key + paddedKey.Length)..];
        return Encoding.Unicode.GetString(value[..Math.Min(value.Length, LongestValue)]).Split('\0')[0];
    }
}
