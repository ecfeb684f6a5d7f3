/*
 * Requests the server's root address and reads file names from the reply, as JSON or HTML
 * according to its content type. ReadNames returns null when it can't read a list, and OnListing
 * turns that into an error.
 */
using System.Text.Json;
using System.Text.RegularExpressions;
using Velkyn.Engine.Web;

namespace Velkyn.Host.Downloads;

/// <summary>Learns the files from an ordinary server's listing, in JSON or HTML.</summary>
public sealed partial class ListingDownloader(DownloadJob job) : DownloaderBase(job)
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(5);

    public override void Initialize() => RequestText("", OnListing, Timeout);

    // Without backtracking, no page can make the search take longer than its length.
    [GeneratedRegex(@"<a\shref=[^>]*>([^<]*)</a>", RegexOptions.IgnoreCase | RegexOptions.NonBacktracking)]
    private static partial Regex Link();

    private static IEnumerable<string>? ReadNames(WebRequest listing)
    {
        string contentType = listing.GetResponseHeader("Content-Type") ?? "";
        // The header may carry more than the type, as in "application/json; charset=utf-8", so it
        // is searched rather than compared.
        if (contentType.Contains("application/json"))
        {
            EngineLog.Info($"Json response: {listing.Text}");
            return JsonSerializer.Deserialize<string?[]>(listing.Text)?.OfType<string>();
        }

        // The name is the link's text, not its address. A page without links gives an empty
        // sequence, not null.
        return contentType.Contains("text/html") ? Link().Matches(listing.Text).Select(link => link.Groups[1].Value) : null;
    }

    private void OnListing(WebRequest listing)
    {
        if (ReadNames(listing) is { } names)
        {
            Job.State.SetFileListAndDownload(Job, names, resourcePath: "");
        }
        else
        {
            Job.State.StopAndShowError(UnreadableList);
        }
    }
}
