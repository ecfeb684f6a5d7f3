namespace Velkyn.Game.UI.Gumps.Login;

/// <summary>A text box that shows an asterisk for each character and lets nothing be selected.</summary>
internal sealed class PasswordStbTextBox : StbTextBox
{
    public PasswordStbTextBox(byte font, int maxCharCount, int maxWidth, ushort hue)
        : base(font, maxCharCount, maxWidth, isunicode: false, hue: hue) => NoSelection = true;

    protected override bool IsSecret => true;
}
