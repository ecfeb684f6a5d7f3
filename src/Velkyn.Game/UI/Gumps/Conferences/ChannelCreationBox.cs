/*
 * Builds a small form inside its parent window, with three framed rows: a caption, a name entry,
 * and the two buttons that NameForm makes. A click arrives in OnButtonClick, which sends the typed
 * name to the server if the okay button was pressed.
 */
namespace Velkyn.Game.UI.Gumps.Conferences;

/// <summary>Asks for the name of a new channel.</summary>
public sealed class ChannelCreationBox : Control
{
    private const int BoxWidth = 200;
    private const int BoxHeight = 60;
    private const int RowStep = 22;
    private const ushort CaptionHue = 35;

    private readonly StbTextBox _textBox;

    /// <summary>The point is the middle of the box.</summary>
    public ChannelCreationBox(int x, int y)
    {
        Bounds = new Rectangle(x - (BoxWidth / 2), y - (BoxHeight / 2), BoxWidth, BoxHeight);
        CanMove = true;
        AcceptKeyboardInput = false;

        Add(new AlphaBlendControl(0) { Width = BoxWidth, Height = BoxHeight });
        // The frames are 25 high but start 22 apart, at 0, 22 and 44, so neighbours overlap by 3.
        for (int row = 0; row < 3; row++)
        {
            Add(new BorderControl(0, row * RowStep, BoxWidth, 25, 3));
        }

        AddAt(new Label("Create a channel:", isunicode: true, CaptionHue, BoxWidth - 4, font: 1), 6, 3);
        AddAt(new Label("Name:", isunicode: true, CaptionHue, BoxWidth - 4, font: 1), 6, 25);
        _textBox = AddAt(NameForm.CreateEntry(150), 45, 25);
        NameForm.AddButtons(this, 178, 47);
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == NameForm.OkayButton)
        {
            NetClient.Socket.Send(new PChatCreateChannelCommand(_textBox.Text));
        }

        // Both buttons end here; VykChatGump tests IsDisposed before it opens another box.
        Dispose();
    }
}
