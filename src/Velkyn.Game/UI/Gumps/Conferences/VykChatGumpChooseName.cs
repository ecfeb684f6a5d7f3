/*
 * Lays out an explanation, a framed row below it with the name entry, and two buttons at a fixed
 * place. The okay button sends the name to the server, and either button closes the window.
 */
namespace Velkyn.Game.UI.Gumps.Conferences;

/// <summary>Asks once for the name that the player bears in the chat system.</summary>
public sealed class VykChatGumpChooseName : Gump
{
    private const string Explanation =
        "You are about to choose your name for the Velkyn Online chat system. This name will be PERMANENT and unique on this "
        + "shard. It will apply to all characters using this account. Do not use your Velkyn Online account name for this name "
        + "as the name you choose will be public. Enter your chat name here:";

    private const int Border = 4;
    private const int Margin = 6;
    private const int RowHeight = 27;

    private readonly StbTextBox _textBox;

    public VykChatGumpChooseName()
        : base(0, 0)
    {
        Bounds = new Rectangle(250, 100, 210, 330);
        AcceptKeyboardInput = true;
        AcceptMouseInput = true;

        Add(new AlphaBlendControl(0) { Width = Width, Height = Height });
        Add(new BorderControl(0, 0, Width, Height, Border));
        Label explanation = AddAt(new Label(Explanation, isunicode: true, hue: 23, Width - 17, font: 3), Margin, Margin);

        // The explanation wraps, so its height is known only once the label exists; the rows below
        // start from its measured bottom.
        int y = explanation.Bounds.Bottom;
        Add(new BorderControl(0, y, Width, RowHeight, Border));
        Label name = AddAt(new Label("Name:", isunicode: true, hue: 51, font: 3), Margin, y + 2);
        Add(new BorderControl(0, name.Bounds.Bottom, Width, RowHeight, Border));
        // The entry takes the width that the caption leaves. A caption ending at 50 gives an entry
        // from 52 that is 210 - 50 - 19 = 141 wide.
        _textBox = AddAt(NameForm.CreateEntry(Width - name.Bounds.Right - 19), name.Bounds.Right + 2, name.Y);
        NameForm.AddButtons(this, 187, 307);
    }

    public override void OnButtonClick(int buttonID)
    {
        // A blank name is not sent, yet the window closes as if cancelled.
        if (buttonID == NameForm.OkayButton && !string.IsNullOrWhiteSpace(_textBox.Text))
        {
            NetClient.Socket.Send(new POpenChat(_textBox.Text));
        }

        Dispose();
    }
}
