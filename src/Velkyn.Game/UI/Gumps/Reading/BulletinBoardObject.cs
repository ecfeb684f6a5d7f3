/*
 * Forms one row of a bulletin board's list, a pin and a header line, and requests the full message
 * on a double click. Its own serial names the message, and the window that holds it supplies the
 * board's serial.
 */
namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>The header of one message on a board; a double click asks the shard for the rest.</summary>
public sealed class BulletinBoardObject : ScrollAreaItem
{
    private const ushort PinArt = 5411;
    private const int RowWidth = 230;
    private const int RowHeight = 18;
    private const int TextX = 23;

    public BulletinBoardObject(uint serial, string text)
    {
        LocalSerial = serial;
        (Width, Height) = (RowWidth, RowHeight);
        CanMove = true;
        BoardLettering style = BoardLettering.Current;
        Add(new GumpPic(0, 0, PinArt));
        AddAt(new Label(text, style.IsUnicode, style.Hue, RowWidth - TextX, style.ValueFont, FontStyle.Fixed), TextX, 1);
    }

    public override void Update(double totalMS, double frameMS)
    {
        // Cleared before each base update so that the row keeps its fixed size of 230 by 18.
        WantUpdateSize = false;
        base.Update(totalMS, frameMS);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        // A row that is in no window has no board to name, so the click is left unhandled.
        if (button != MouseButtonType.Left || RootParent is not { } board)
        {
            return false;
        }

        NetClient.Socket.Send(new PBulletinBoardRequestMessage(board.LocalSerial, LocalSerial));
        UIManager.NoteAskedToOpen(LocalSerial);
        return true;
    }
}
