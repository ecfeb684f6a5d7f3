namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>The lettering and ornaments that the spell, combat and racial books have in common.</summary>
internal static class BookPrint
{
    public const byte HeadingFont = 6;
    public const byte ListFont = 9;

    /// <summary>The width of a text that stands beside an icon.</summary>
    public const int CaptionWidth = 80;

    public const int IndexRowHeight = 15;

    private const ushort InkHue = 0x0288;
    private const ushort PointedHue = 51;
    private const ushort RuleArt = 2101;
    private const int RuleY = 88;

    public static Label Text(string text, byte font = HeadingFont, int maxWidth = 0) => new(text, false, InkHue, maxWidth, font);

    public static HoveredLabel IndexEntry(string name, int maxWidth = 0, FontStyle style = FontStyle.None) =>
        new(name, false, InkHue, PointedHue, InkHue, maxWidth, ListFont, style);

    /// <summary>The line under a page's icon.</summary>
    public static GumpPicTiled Rule(int x, int width, int height) => new(x, RuleY, width, height, RuleArt);

    /// <summary>Gives a control a localized string as its tooltip.</summary>
    public static T Explained<T>(this T control, int text, int maxWidth)
        where T : Control
    {
        control.SetTooltip(ClilocLoader.Instance.GetString(text), maxWidth);
        return control;
    }
}
