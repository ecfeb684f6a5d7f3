/*
 * Gives the login windows a common size, fonts, hues and art, and helpers that place arrows,
 * frames and headings at screen positions. The constructor turns off closing by right click and
 * fixes the size, and derived constructors then add their controls, optionally on a numbered page.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>A window that covers the login screen and that only the scene closes.</summary>
public abstract class LoginScreenGump : Gump
{
    protected const ushort PanelArt = 2600;
    protected const ushort FieldArt = 3000;
    protected const ushort MedallionArt = 1417;
    protected const ushort HeadingHue = 902;
    protected const ushort EntryHue = 847;
    protected const ushort HighlightHue = 33;
    protected const ushort LightHue = 1153;
    protected const byte HeadingFont = 2;
    protected const byte EntryFont = 5;
    protected const byte SmallFont = 9;

    protected static readonly ButtonArt ForwardArrow = ButtonArt.From(5540);

    private static readonly ButtonArt BackArrow = ButtonArt.From(5537);

    protected LoginScreenGump()
        : base(0, 0)
    {
        CanCloseWithRightClick = false;
        // Keeps the window at the full screen size set next, instead of letting it follow the
        // extent of its controls.
        WantUpdateSize = false;
        (Width, Height) = (LoginScene.ScreenWidth, LoginScene.ScreenHeight);
        // Page 1 is open from the start, so a window with several pages puts its first view there
        // and switches with ChangePage.
        ActivePage = 1;
    }

    protected static bool IsEnter(SDL_Keycode key) => key is SDL_Keycode.SDLK_RETURN or SDL_Keycode.SDLK_KP_ENTER;

    protected static string Localized(int number, string fallback = "") => ClilocLoader.Instance.GetString(number, fallback);

    protected void AddBackArrow(int id, int page = 0) => AddAt(BackArrow.Create(id), 586, 445, page);

    protected void AddForwardArrow(int id, int page = 0) => AddAt(ForwardArrow.Create(id), 610, 445, page);

    protected void AddFrame(ushort art, int x, int y, int width, int height, int page = 0) =>
        AddAt(new ResizePic(art) { Width = width, Height = height }, x, y, page);

    protected void AddHeading(string text, int x, int y, int page = 0) =>
        AddAt(new Label(text, isunicode: false, HeadingHue, font: HeadingFont), x, y, page);
}
