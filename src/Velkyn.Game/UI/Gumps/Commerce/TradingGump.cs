/*
 * Shows a secure trade and passes the player's part in it on to the server. The constructor picks
 * a layout by client version, places names, boxes and check marks, and requests the contents,
 * which UpdateContents draws from the containers ID1 and ID2. Dropping a held item on the player's
 * box puts it into ID1. Either side's change of mind rebuilds the check marks, but only the
 * player's own click is sent. Disposing of the window cancels the trade.
 */
namespace Velkyn.Game.UI.Gumps.Commerce;

/// <summary>A secure trade: what each side puts in, and whether each side agrees.</summary>
public sealed partial class TradingGump : TextContainerGump
{
    private const int Reach = 5;
    private const ushort UndecidedArt = 2151;
    private const ushort AgreedArt = 2153;

    private static readonly Layout OldLayout =
        new(2150, 1, 902, new(84, 40), new(260, 170), new(45, 70), new(192, 70), new(52, 29), new(266, 160));
    private static readonly Layout NewLayout =
        new(2186, 3, 1153, new(73, 32), new(250, 244), new(30, 110), new(192, 110), new(37, 29), new(258, 240));

    private readonly Layout _layout;
    private readonly DataBox _myBox;
    private readonly DataBox _hisBox;
    private Checkbox? _myCheckbox;
    private GumpPic? _hisPic;

    public TradingGump(uint local, string name, uint id1, uint id2)
        : base(local, 0)
    {
        (ID1, ID2) = (id1, id2);
        CanMove = AcceptMouseInput = true;
        bool tradesCoins = Client.Version >= ClientVersion.CV_704565;
        _layout = tradesCoins ? NewLayout : OldLayout;

        Add(new GumpPic(0, 0, _layout.Art));
        AddName(World.Player?.Name, _layout.MyName);
        // The layout gives the right end of this name, so its width is taken off: an end at 260
        // and a name 90 wide start it at 170.
        AddName(name, _layout.HisNameEnd - new Point(FontsLoader.Instance.GetWidthASCII(_layout.Font, name), 0));
        if (tradesCoins)
        {
            AddCoins();
        }

        if (Client.Version < ClientVersion.CV_500A)
        {
            AddAt(new ColorBox(110, 60, 0, 0xFF000001), 45, 90);
            AddAt(new ColorBox(110, 60, 0, 0xFF000001), 192, 70);
        }

        _myBox = AddBox(_layout.MyBox);
        _hisBox = AddBox(_layout.HisBox);
        SetCheckboxes();
        RequestUpdateContents();
    }

    /// <summary>The container of the player's items.</summary>
    public uint ID1 { get; }

    /// <summary>The container of the other side's items.</summary>
    public uint ID2 { get; }

    public override bool IsOutOfReach => World.DistanceTo(LocalSerial) > Reach;

    public bool ImAccepting
    {
        get;
        set => SetAccepting(ref field, value);
    }

    public bool HeIsAccepting
    {
        get;
        set => SetAccepting(ref field, value);
    }

    public override bool ShowsContentsOf(uint container) => container == LocalSerial || container == ID1 || container == ID2;

    public override void OnButtonClick(int buttonID)
    {
    }

    protected override void UpdateContents()
    {
        // A container that the world does not know leaves its box as it was.
        if (World.Get(ID1) is { } mine)
        {
            Fill(_myBox, mine);
            if (World.Get(ID2) is { } his)
            {
                Fill(_hisBox, his);
            }
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        // Only the player's own box reacts; the other side's items can be neither added to nor
        // clicked through here.
        if (button != MouseButtonType.Left || !_myBox.Bounds.Contains(x, y))
        {
            return;
        }

        if (ItemHold.IsOnPointer)
        {
            ArtTexture? art = ArtLoader.Instance.GetTexture(ItemHold.DisplayedGraphic);
            (int width, int height) = (art?.Width ?? 0, art?.Height ?? 0);
            // Centres the art on the pointer and makes the place relative to the box: with the
            // pointer at 100, the box at 30 and art 44 wide, X is 100 - 30 - 22 = 48. Missing art
            // counts as 0 by 0.
            Point place = Inside(_myBox, new Rectangle(x - _myBox.X - (width >> 1), y - _myBox.Y - (height >> 1), width, height));
            GameActions.DropItem(ItemHold.Serial, place.X, place.Y, 0, ID1);
        }
        else if (SelectedObject.Object is Item item)
        {
            ClickEntity(item);
        }
    }

    protected override void OnDisposed()
    {
        base.OnDisposed();
        // Runs however the window comes to be disposed of, so code that closes it also calls off
        // the trade.
        GameActions.CancelTrade(ID1);
    }

    /// <summary>
    /// Moves the art's corner so that the art stays in the box: in a width of 110, art 44 wide at X
    /// 90 moves to 66, and at -5 to 0. The outer Max wins when the art is larger than the box,
    /// which puts it at 0.
    /// </summary>
    private static Point Inside(DataBox box, Rectangle art) =>
        new(Math.Max(0, Math.Min(art.X, box.Width - art.Width)), Math.Max(0, Math.Min(art.Y, box.Height - art.Height)));

    private static void Fill(DataBox box, Entity container)
    {
        box.Clear();
        foreach (Item item in container.Contents)
        {
            var picture = new ItemGump(item.Serial, item.DisplayedGraphic, item.Hue, item.X, item.Y);
            // The picture starts at the item's own place in its container and is moved only as far
            // as the box demands.
            picture.Location = Inside(box, picture.Bounds);
            box.Add(picture);
        }
    }

    private void AddName(string? name, Point place) =>
        AddAt(new Label(name, isunicode: false, _layout.Hue, font: _layout.Font), place.X, place.Y);

    private DataBox AddBox(Point place) =>
        AddAt(new DataBox(0, 0, 110, 80) { ContainsByBounds = true, CanMove = true }, place.X, place.Y);

    /// <summary>
    /// Takes the backing field by reference so that both properties share the test. Setting the
    /// same value again does nothing, which spares the check marks a rebuild.
    /// </summary>
    private void SetAccepting(ref bool state, bool value)
    {
        if (state != value)
        {
            state = value;
            SetCheckboxes();
        }
    }

    private void SetCheckboxes()
    {
        // Replaces both marks, because their art depends on the state; on the first call, from the
        // constructor, there are none to dispose of. The checkbox's two pictures are neighbours,
        // 2151 and 2152 or 2153 and 2154, and each new checkbox needs its handler attached again.
        _myCheckbox?.Dispose();
        _hisPic?.Dispose();
        ushort mine = ImAccepting ? AgreedArt : UndecidedArt;
        _myCheckbox = AddAt(new Checkbox(mine, (ushort)(mine + 1)), _layout.MyCheck.X, _layout.MyCheck.Y);
        _myCheckbox.ValueChanged += MyCheckboxOnValueChanged;
        Add(_hisPic = new GumpPic(_layout.HisCheck.X, _layout.HisCheck.Y, HeIsAccepting ? AgreedArt : UndecidedArt));
    }

    private void MyCheckboxOnValueChanged(object? sender, EventArgs e)
    {
        // The setter disposes of the checkbox that raised this event and puts a new one in its
        // place. The server is told here and not in the setter, so assigning ImAccepting from
        // elsewhere sends nothing.
        ImAccepting = !ImAccepting;
        GameActions.AcceptTrade(ID1, ImAccepting);
    }

    /// <summary>
    /// The points are the top left corners of what they place, except HisNameEnd, which is where
    /// the other side's name ends on the right.
    /// </summary>
    private sealed record Layout(
        ushort Art, byte Font, ushort Hue,
        Point MyName, Point HisNameEnd, Point MyBox, Point HisBox, Point MyCheck, Point HisCheck);
}
