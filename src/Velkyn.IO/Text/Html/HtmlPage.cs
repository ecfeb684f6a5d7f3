namespace Velkyn.IO.Text.Html;

/// <summary>What the body tag of one HTML text sets for the whole of it; colours are 0xBBGGRRAA.</summary>
internal record struct HtmlPage()
{
    public uint BackgroundColor { get; set; }

    public uint LinkColor { get; set; } = 0xFF0000FF;

    public uint VisitedLinkColor { get; set; } = 0x0000FFFF;

    public int LeftMargin { get; set; }

    public int TopMargin { get; set; }

    public int RightMargin { get; set; }

    public int BottomMargin { get; set; }
}
