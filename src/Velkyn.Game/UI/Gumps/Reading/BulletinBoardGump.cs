using Velkyn.Utility.Collections;

namespace Velkyn.Game.UI.Gumps.Reading;

/// <summary>A bulletin board: the headers of its messages, and a blank note to start a new one.</summary>
public sealed class BulletinBoardGump : Gump
{
    /// <summary>The graphic of the items that stand for messages.</summary>
    public const ushort MessageGraphic = 0x0EB0;

    /// <summary>
    /// Far more headers than a board is read with; past it the header sent longest ago goes. Each is a row of the list,
    /// laid out every frame.
    /// </summary>
    public const int MostHeaders = 512;

    private const ushort BoardArt = 2170;

    private readonly ScrollArea _area = new(127, 159, 241, 195, normalScrollbar: false);
    private readonly RecentCache<uint, BulletinBoardObject> _rows = new(MostHeaders);

    public BulletinBoardGump(uint serial, int x, int y, string name)
        : base(serial, 0)
    {
        Location = new Point(x, y);
        CanMove = true;
        Add(new GumpPic(0, 0, BoardArt));
        AddAt(new Label(name, isunicode: true, hue: 1, 170, font: 1, FontStyle.None, TEXT_ALIGN_TYPE.TS_CENTER), 159, 36);
        var note = new HitBox(15, 170, 80, 80, alpha: 1);
        note.MouseUp += (_, _) => Compose();
        Add(note);
        Add(_area);
    }

    /// <summary>Takes a message that the shard has deleted off its board, and closes the window that shows it.</summary>
    public static void RemoveMessage(uint board, uint message)
    {
        UIManager.GetGump<BulletinBoardGump>(board)?.RemoveBulletinObject(message);
        foreach (BulletinBoardItem window in MessageWindows(board).Where(window => window.ShowsMessage(message)))
        {
            window.Dispose();
        }
    }

    public void AddBulletinObject(uint serial, string msg)
    {
        RemoveBulletinObject(serial);
        if (_rows.Count >= MostHeaders && _rows.TryGetOldest(out KeyValuePair<uint, BulletinBoardObject> oldest))
        {
            RemoveBulletinObject(oldest.Key);
        }

        var row = new BulletinBoardObject(serial, msg);
        _rows.Set(serial, row);
        _area.Add(row);
    }

    public void RemoveBulletinObject(uint serial)
    {
        if (_rows.TryGetValue(serial, out BulletinBoardObject? row))
        {
            _rows.Remove(serial);
            _area.Remove(row);
            row.Dispose();
        }
    }

    public override void OnButtonClick(int buttonID)
    {
    }

    protected override void OnDisposed()
    {
        foreach (BulletinBoardItem window in MessageWindows(LocalSerial))
        {
            window.Dispose();
        }
    }

    private static BulletinBoardItem[] MessageWindows(uint board) =>
        [.. UIManager.Gumps.OfType<BulletinBoardItem>().Where(window => window.LocalSerial == board)];

    private void Compose()
    {
        // The right click that closes the board arrives here afterwards.
        if (!IsDisposed)
        {
            UIManager.GetGump<BulletinBoardItem>(LocalSerial)?.Dispose();
            BulletinBoardItem.Compose(LocalSerial, replyTo: 0, subject: "", "Date/Time");
        }
    }
}
