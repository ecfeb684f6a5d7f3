/*
 * Shows one message with OK, Cancel, both or neither, and hands the id of the clicked button to
 * the callback given at construction. The window does not close itself: its owner decides what the
 * answer means. Without a callback a click does nothing.
 */
namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>A framed message in the middle of the login screen, with up to two buttons.</summary>
public sealed class LoadingGump : LoginScreenGump
{
    private const int ButtonY = 304;

    private static readonly ButtonArt OkArt = ButtonArt.From(1153);
    private static readonly ButtonArt CancelArt = ButtonArt.From(1150);

    private readonly Action<int>? _buttonClick;
    private readonly Label _label;

    public LoadingGump(string labelText, LoginButtons showButtons, Action<int>? buttonClick = null)
    {
        _buttonClick = buttonClick;
        AddFrame(PanelArt, 142, 134, 366, 212);
        _label = AddAt(
            new Label(labelText, isunicode: false, HeadingHue, 326, HeadingFont, align: TEXT_ALIGN_TYPE.TS_CENTER), 162, 178);

        // The value is compared whole, not bit by bit, so OK combined with None (2 | 1 = 3) shows
        // no button. A pair stands at 264 and 348, a lone button midway: (264 + 348) / 2 = 306.
        bool hasBoth = showButtons == (LoginButtons.OK | LoginButtons.Cancel);
        if (hasBoth || showButtons == LoginButtons.OK)
        {
            AddAt(OkArt.Create((int)LoginButtons.OK), hasBoth ? 264 : 306, ButtonY);
        }

        if (hasBoth || showButtons == LoginButtons.Cancel)
        {
            AddAt(CancelArt.Create((int)LoginButtons.Cancel), hasBoth ? 348 : 306, ButtonY);
        }
    }

    public string Text => _label.Text;

    public void SetText(string text) => _label.Text = text;

    public override void OnButtonClick(int buttonID) => _buttonClick?.Invoke(buttonID);

    protected override void OnKeyDown(SDL_Keycode key, SDL_Keymod mod)
    {
        if (IsEnter(key))
        {
            OnButtonClick((int)LoginButtons.OK);
        }
    }
}
