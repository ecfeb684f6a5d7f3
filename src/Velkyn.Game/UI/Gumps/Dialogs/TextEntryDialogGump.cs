namespace Velkyn.Game.UI.Gumps.Dialogs;

/// <summary>The shard's request for a line of text or a number.</summary>
public sealed class TextEntryDialogGump : DialogGump
{
    private const ushort BackgroundArt = 1140;
    private const ushort FieldArt = 1143;
    private const byte NumberVariant = 2;
    private const int Okay = 0;
    private const int Cancel = 1;

    private readonly StbTextBox _textBox;

    public TextEntryDialogGump(
        uint serial, int x, int y, byte variant, int maxlen, string text, string description, byte buttonid, byte parentid)
        : base(serial)
    {
        (ButtonID, ParentID, IsFromServer) = (buttonid, parentid, true);
        var background = new GumpPic(0, 0, BackgroundArt);
        Bounds = new Rectangle(x, y, background.Width, background.Height);
        Add(background);
        AddAt(new Label(text, isunicode: false, InkHue, font: 2), 60, 50);
        AddAt(new Label(description, isunicode: false, InkHue, font: 2), 60, 108);
        Add(new GumpPic(60, 130, FieldArt));
        _textBox = AddAt(new StbTextBox(font: 1, maxlen, isunicode: false, hue: InkHue) { Width = 250 }, 71, 137);
        _textBox.NumbersOnly = variant == NumberVariant;

        // The box takes the keyboard only when clicked: a shard that opened dialog after dialog would otherwise keep it
        // from the chat line. Enter in it answers nothing; only the two buttons do.
        AddButton(Okay, 117, 190, normal: 1147, pressed: 1148, over: 1149);
        AddButton(Cancel, 204, 190, normal: 1144, pressed: 1144, over: 1146);
    }

    public byte ButtonID { get; }

    public byte ParentID { get; }

    protected override int? ClosingButton => Cancel;

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID is Okay or Cancel)
        {
            NetClient.Socket.Send(new PTextEntryDialogResponse(LocalSerial, ButtonID, _textBox.Text, buttonID == Okay));
            Dispose();
        }
    }
}
