namespace Velkyn.IO.Text.Html;

/// <summary>The target of a link in an HTML text.</summary>
public sealed class WebLink(string link)
{
    public string Link { get; } = link;

    public bool IsVisited { get; internal set; }
}
