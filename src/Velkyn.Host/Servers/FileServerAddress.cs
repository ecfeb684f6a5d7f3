namespace Velkyn.Host.Servers;

/// <summary>A file server's address as the player typed it, with its port; the port alone decides the scheme.</summary>
public sealed record FileServerAddress(string Address, int Port)
{
    private const int HttpPort = 80;
    private const int HttpsPort = 443;

    /// <summary>What is wrong with an address and a port, or null.</summary>
    public static string? Check(string address, string? port)
    {
        if (string.IsNullOrWhiteSpace(WithoutScheme(address)))
        {
            return "File Download Server Address cannot be empty.";
        }

        return Uri.TryCreate(new FileServerAddress(address, HttpPort).Root(), UriKind.Absolute, out _)
            ? CheckPort("File Download Server", port)
            : "File Download Server Address is not valid";
    }

    /// <summary>What is wrong with the named server's port, or null.</summary>
    public static string? CheckPort(string server, string? text)
    {
        if (!int.TryParse(text, out int port))
        {
            return $"{server} port is not valid.";
        }

        return port is < 0 or > ushort.MaxValue ? $"{server} port needs to be between 0 and 65535" : null;
    }

    /// <summary>The address itself as a URL, without a closing slash.</summary>
    public string Root()
    {
        string text = WithoutScheme(Address).Trim();
        int hostLength = text.IndexOfAny(['/', '?']) is >= 0 and int end ? end : text.Length;
        string host = text[..hostLength];
        bool isBareIPv6 = host.Contains(':') && !host.StartsWith('[');
        string scheme = Port == HttpsPort ? "https" : "http";
        string port = Port is HttpPort or HttpsPort ? "" : $":{Port}";
        return $"{scheme}://{(isBareIPv6 ? $"[{host}]" : host)}{port}{text[hostLength..].TrimEnd('/')}";
    }

    public Uri GetUri(string path = "") =>
        new($"{Root()}/{string.Join('/', path.Split('/', '\\').Select(Uri.EscapeDataString))}");

    private static string WithoutScheme(string address) => address.Replace("http://", "").Replace("https://", "");
}
