using static SDL.SDL3;

namespace Velkyn.Engine;

/// <summary>Opens links in the user's browser.</summary>
public static class UrlOpener
{
    /// <summary>
    /// Opens an http or https link. Anything else is refused, because links come from shards and other players.
    /// </summary>
    public static bool Open(string? url)
    {
        if (!TryParse(url?.Trim() ?? "", out Uri uri))
        {
            EngineLog.Warning("Refused to open a link that is not an http or https address.");
            return false;
        }

        return Application.Device.Browser(uri);
    }

    internal static bool OpenInSystemBrowser(Uri uri)
    {
        if (SDL_OpenURL(uri.AbsoluteUri))
        {
            return true;
        }

        EngineLog.Warning($"Could not open a link: {SDL_GetError()}");
        return false;
    }

    private static bool TryParse(string url, out Uri uri)
    {
        string absolute = url.StartsWith("www.", StringComparison.OrdinalIgnoreCase) ? "http://" + url : url;
        return Uri.TryCreate(absolute, UriKind.Absolute, out uri!) && uri.Scheme is "http" or "https";
    }
}
