namespace Velkyn.Host.Menu;

/// <summary>A button that opens a fixed web address, and is hidden when it has none.</summary>
public sealed class OpenUrlButtonView : Button
{
    public OpenUrlButtonView(string text, string url)
        : base(text, () => UrlOpener.Open(url)) => Visible = url.Length > 0;
}
