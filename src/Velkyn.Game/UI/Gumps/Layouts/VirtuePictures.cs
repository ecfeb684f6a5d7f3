/*
 * Turns a layout picture that is marked as a virtue into one that is hit by its bounds and carries
 * a tooltip. MarkIfVirtue looks for the mark after the first four words, then joins a title chosen
 * by hue to a name chosen by art; other pictures come back unchanged.
 */
namespace Velkyn.Game.UI.Gumps.Layouts;

/// <summary>The pictures of a layout that stand for virtues: the art tells which, the hue the player's rank in it.</summary>
internal static class VirtuePictures
{
    private const string ClassName = "virtuegumpitem";
    private const int TooltipWidth = 100;

    public static GumpPic MarkIfVirtue(GumpPic picture, List<string> parts)
    {
        if (parts.Skip(4).Any(word => word.Contains(ClassName, StringComparison.OrdinalIgnoreCase)))
        {
            picture.ContainsByBounds = picture.IsVirtue = true;
            string? name = ClilocLoader.Instance.GetString(NameOf(picture.Graphic));
            picture.SetTooltip(TitleOf(picture) + (string.IsNullOrEmpty(name) ? "Unknown virtue" : name), TooltipWidth);
        }

        return picture;
    }

    /// <summary>
    /// Arms are tried from the top, so hue 2406 gives "Seeker of " with art 111 and "Knight of "
    /// with other art; an unlisted hue adds no title.
    /// </summary>
    private static string TitleOf(GumpPic picture) => picture.Hue switch
    {
        18 or 235 or 1154 or 1348 or 1547 or 2210 or 2213 => "Seeker of ",
        618 or 1352 or 1552 or 2118 or 2212 or 2216 or 2302 or 2404 => "Follower of ",
        2406 when picture.Graphic == 111 => "Seeker of ",
        33 or 43 or 53 or 67 or 98 or 318 or 1153 or 2406 => "Knight of ",
        _ => "",
    };

    private static int NameOf(ushort art) => art switch
    {
        105 => 1051002,
        106 => 1051007,
        107 => 1051005,
        109 => 1051006,
        110 => 1051001,
        111 => 1051003,
        112 => 1051004,
        _ => 1051000,
    };
}
