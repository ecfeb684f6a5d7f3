using System.Reflection;

namespace Velkyn.Engine.Storage;

/// <summary>The files of <c>assets/resources</c>, built into the program and found by their name without its extension.</summary>
public static class NamedResources
{
    /// <summary>The resource as a stream for the caller to dispose, or null when there is none of that name.</summary>
    public static Stream? Open(string name) => Assembly.GetExecutingAssembly().GetManifestResourceStream("named/" + name);

    public static byte[]? ReadBytes(string name)
    {
        using Stream? stream = Open(name);
        if (stream is null)
        {
            return null;
        }

        byte[] bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }

    public static string? ReadText(string name)
    {
        if (Open(name) is not { } stream)
        {
            return null;
        }

        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }
}
