/*
 * Adds a focused text field below the message of a PanelDialog and hands its text to the optional
 * callback on okay, before the base class disposes the dialog.
 */
namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>Asks the player for a line of text on the client's own behalf.</summary>
public sealed class EntryDialog : PanelDialog
{
    private const int FieldHeight = 25;
    private const int FieldRim = 2;

    private readonly Action<string>? _action;
    private readonly StbTextBox _textBox;

    public EntryDialog(int w, int h, string message, Action<string>? action)
        : base(w, h)
    {
        _action = action;
        // The message starts at 45, so the field begins 5 pixels below it, however tall it is: a
        // height of 40 gives 90.
        int fieldY = AddMessage(message).Height + 50;
        int fieldWidth = w - TextMargins;
        int textWidth = fieldWidth - (2 * FieldRim);
        AddAt(new ResizePic(FieldArt) { Width = fieldWidth, Height = FieldHeight }, TextX, fieldY);
        _textBox = new StbTextBox(RenderedText.DefaultFont, maxWidth: textWidth, style: FontStyle.Fixed | FontStyle.BlackBorder)
        {
            Bounds = new Rectangle(TextX + FieldRim, fieldY + FieldRim, textWidth, FieldHeight),
        };
        Add(_textBox);
        _textBox.SetKeyboardFocus();
        AddOkayButton(pressed: 1154, over: 1155);
    }

    protected override void OnOkay() => _action?.Invoke(_textBox.Text);
}
