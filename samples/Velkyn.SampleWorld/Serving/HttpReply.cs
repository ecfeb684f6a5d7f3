using System.Text;

namespace Velkyn.SampleWorld.Serving;

/// <summary>What the file server answers to one request.</summary>
public sealed record HttpReply(byte[] Body, string ContentType = "application/octet-stream", string Status = "200 OK")
{
    public static HttpReply NotFound { get; } = new([], Status: "404 Not Found");

    /// <summary>Set above the body's length, it makes a transfer that breaks off.</summary>
    public int AnnouncedLength { get; init; } = Body.Length;

    public static HttpReply Text(string text, string contentType = "text/plain") =>
        new(Encoding.UTF8.GetBytes(text), contentType);
}
