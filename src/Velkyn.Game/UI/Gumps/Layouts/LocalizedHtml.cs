using System.Globalization;

namespace Velkyn.Game.UI.Gumps.Layouts;

/// <summary>The layout commands that show a localized string as HTML.</summary>
internal static class LocalizedHtml
{
    private const int White15 = 0x7FFF;
    private const int White24 = 0xFFFFFF;

    /// <summary>"xmfhtmlgump x y width height cliloc background scrollbar".</summary>
    public static HtmlControl Plain(List<string> parts) =>
        Create(parts, backgroundAt: 6, ClilocLoader.Instance.GetString(Cliloc(parts[5])), color: 0);

    /// <summary>"xmfhtmlgumpcolor x y width height cliloc background scrollbar color".</summary>
    public static HtmlControl Colored(List<string> parts) =>
        Create(parts, backgroundAt: 6, ClilocLoader.Instance.GetString(Cliloc(parts[5])), parts.Number(8));

    /// <summary>"xmfhtmltok x y width height background scrollbar color cliloc [arguments]".</summary>
    public static HtmlControl WithArguments(List<string> parts)
    {
        string arguments = string.Concat(parts.Skip(9).Select(word => "\t" + word)).Trim('@').Replace('@', '\t');
        return Create(parts, backgroundAt: 5, ClilocLoader.Instance.Translate(Cliloc(parts[8]), arguments), parts.Number(7));
    }

    private static int Cliloc(string word) =>
        int.Parse(word.Replace("#", "", StringComparison.Ordinal), CultureInfo.InvariantCulture);

    private static HtmlControl Create(List<string> parts, int backgroundAt, string? text, int color)
    {
        Rectangle area = parts.Area();
        return new HtmlControl(
            area.X,
            area.Y,
            area.Width,
            area.Height,
            hasbackground: parts.Number(backgroundAt) == 1,
            hasscrollbar: parts.Number(backgroundAt + 1) != 0,
            useflagscrollbar: parts[backgroundAt] != "0" && parts[backgroundAt + 1] == "2",
            text,
            color == White15 ? White24 : color,
            ishtml: true)
        {
            IsFromServer = true,
        };
    }
}
