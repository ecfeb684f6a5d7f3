/*
 * Supplies the login window's pictures as a list that pairs each gump number with a function to
 * paint it, or takes a button's rows under several numbers at once. Prompt, Backdrop and the
 * titled picture 9001 start from the same dusk painting and end with dithering, after their own
 * changes. Backdrop and Medallion each serve two numbers, the second medallion with a letter on
 * it.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.WindowArt.Login;

/// <summary>The backdrops and buttons of the login window in both its looks, and of the shard and character lists.</summary>
public sealed class LoginArt : IGumpSet
{
    /// <summary>
    /// Light, because both captions stand on the dark, nearly opaque plate in Prompt.
    /// </summary>
    private static readonly SKColor Lettering = new(250, 226, 168);

    public IEnumerable<GumpArt> Gumps =>
    [
        new(334, Prompt),
        new(336, Backdrop),
        new(337, Wordmark),
        .. Buttons.Captioned("Quit", 72, 28, Buttons.Refuse).Rows(1482, 1481, 1480),
        .. Buttons.Captioned("Log in", 86, 30, Buttons.Accept).Rows(1485, 1484, 1483),

        new(5500, Backdrop),
        new(5536, () => new Picture(40, 36)
            .Ball(22, 18, 16, 16, Palette.Gold)
            .Outline(Palette.Ink)
            .Caption("V", 22, 18, 20, Palette.DarkWood)),
        new(9001, () => DuskPainting.Paint().Moonlit().Titled(122, 92).Dithered()),
        new(1418, () => Medallion().Caption("V", 38, 38, 44, Palette.Gold)),
        .. Buttons.Captioned("Quit", 72, 28, Buttons.Refuse).Rows(5513, 5515, 5514),

        new(1417, Medallion),
        .. new ButtonPainter(Globe).Rows(5608, 5610, 5609),
        .. Buttons.Captioned("Time Zone", 83, 20).Rows(2363, 2364, 2365),
        .. Buttons.Captioned("% Full", 83, 20).Rows(2366, 2367, 2368),
        .. Buttons.Captioned("Connection", 83, 20).Rows(2369, 2370, 2371),
        .. Buttons.Captioned("New", 62, 26, Buttons.Accept).Rows(5533, 5535, 5534),
        .. Buttons.Captioned("Delete", 62, 26, Buttons.Refuse).Rows(5530, 5532, 5531),
    ];

    /// <summary>The painting under the title, with a captioned plate where the window puts its two fields.</summary>
    private static Picture Prompt() => DuskPainting.Paint()
        .Moonlit()
        .Titled(112, 92)
        .Rect(198, 252, 250, 154, new SKColor(10, 12, 26, 205), 8)
        .Stroke(
            "M206 252.5H440Q447.5 252.5 447.5 260V398Q447.5 405.5 440 405.5"
            + "H206Q198.5 405.5 198.5 398V260Q198.5 252.5 206 252.5",
            Surfaces.BrassColor)
        .Caption("Account Name", 323, 272, 13, Lettering)
        .Caption("Password", 323, 323, 13, Lettering)
        .Dithered();

    /// <summary>Dimmed, so that bright captions can stand on it.</summary>
    private static Picture Backdrop() => DuskPainting.Paint().Shade((_, _, color) => color.Lit(0.62f)).Dithered();

    /// <summary>
    /// The outline comes after the caption, as the picture is empty until the letters are drawn.
    /// </summary>
    private static Picture Wordmark() => new Picture(124, 36).Caption("Velkyn", 64, 17, 26, Palette.Gold).Outline(Palette.Ink);

    /// <summary>
    /// Each shape covers the middle of the one before, so the order matters: radii 38, 37 and 33
    /// leave a rim of ink 1 pixel wide and a brass ring of 4.
    /// </summary>
    private static Picture Medallion() => new Picture(76, 76)
        .Ellipse(38, 38, 38, 38, Palette.Ink)
        .Ball(38, 38, 37, 37, Surfaces.BrassColor)
        .Ball(38, 38, 33, 33, Palette.DarkWood);

    private static Picture Globe(ButtonState state)
    {
        const int Radius = 28;
        float light = state switch { ButtonState.Over => 1.25f, ButtonState.Pressed => 0.8f, _ => 1 };
        // Land takes its light from the blue of the shaded ball beneath it, so it darkens with the
        // sea: blue 120 gives grass the factor 0.8. Keeping the sea's alpha leaves the corners
        // outside the ball transparent.
        return new Picture(2 * Radius, 2 * Radius)
            .Ball(Radius, Radius, Radius, Radius, Palette.Water.Lit(1.15f))
            .Shade((x, y, sea) => (DuskPainting.Rough(x / 13f, y / 13f, 5) > 0.52f ? Palette.Grass.Lit(sea.Blue / 150f) : sea)
                .Lit(light).WithAlpha(sea.Alpha));
    }
}
