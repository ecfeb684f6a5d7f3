/*
 * Keeps the two looks as fixed sets of art, places and hues, and tells by the client version which
 * one applies.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>What differs between the two looks of the login window, apart from their pictures.</summary>
internal sealed record LoginLayout(
    ButtonArt QuitArt, Point Quit, ButtonArt ArrowArt, Point Arrow, Point AccountField, Point PasswordField,
    ushort FooterHue, ushort OptionHue, byte SliderFont)
{
    public static readonly LoginLayout Old = new(
        ButtonArt.From(5513), Quit: new(555, 4), ButtonArt.From(5540), Arrow: new(610, 445),
        AccountField: new(328, 343), PasswordField: new(328, 383), FooterHue: 846, OptionHue: 902, SliderFont: 1);

    /// <summary>
    /// This art runs downwards, normal 1482, pressed 1481, over 1480, so it is spelled out;
    /// ButtonArt.From(1482) would count up to 1483 and 1484.
    /// </summary>
    public static readonly LoginLayout New = new(
        new ButtonArt(1482, 1481, 1480), Quit: new(25, 240), new ButtonArt(1485, 1484, 1483), Arrow: new(280, 365),
        AccountField: new(218, 283), PasswordField: new(218, 333), FooterHue: 1153, OptionHue: 1153, SliderFont: 9);

    public static bool IsNew => Client.Version >= ClientVersion.CV_706400;
}
