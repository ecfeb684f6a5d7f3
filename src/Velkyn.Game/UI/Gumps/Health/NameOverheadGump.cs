/*
 * Keeps a name plate in step with its object, frame by frame. Update disposes the plate once the
 * object is gone or its handle is no longer wanted. Draw first calls SetName, which renders the
 * text again only when its source changed, then MoveToObject, which centres the resized plate on
 * the object and rejects a place outside the view. The result of both is kept in _isShown, so that
 * Contains takes the mouse only for a plate that was really drawn.
 */
namespace Velkyn.Game.UI.Gumps.Health;

/// <summary>The name plate that floats over a mobile or an item and takes clicks in its place.</summary>
public sealed partial class NameOverheadGump : Gump
{
    private const ushort ItemHue = 1153;
    private const int WidestText = 100;
    private const int NarrowestMobilePlate = 60;
    private const int Padding = 2;
    /// <summary>
    /// Added to an item's graphic to get the number of its cliloc name: graphic 3 asks for 1020003.
    /// </summary>
    private const int FirstItemName = 1020000;

    private readonly AlphaBlendControl _background;
    private readonly RenderedText _renderedText;

    // What the text was made from, because it is checked every frame.
    private (string? Name, ushort Graphic, int Amount)? _source;
    /// <summary>
    /// While this holds a point, MoveToObject uses it in place of the object's anchor. Like the
    /// anchor, it is measured from the view's corner.
    /// </summary>
    private Point? _lockedPosition;
    private bool _isShown;

    public NameOverheadGump(uint serial)
        : base(serial, 0)
    {
        AcceptMouseInput = true;
        WantUpdateSize = false;
        Entity? entity = World.Get(serial);
        ushort hue = entity is Mobile mobile ? Notoriety.GetHue(mobile.NotorietyFlag) : ItemHue;
        _renderedText =
            RenderedText.Create("", hue, style: FontStyle.BlackBorder, align: TEXT_ALIGN_TYPE.TS_CENTER, maxWidth: WidestText);
        _renderedText.IsHTML = true;
        _background = AddAt(new AlphaBlendControl(0.3f) { Hue = hue, WantUpdateSize = false }, 0, 0);
        SetTooltip(serial);
        // Comes last, because OnDisposed destroys _renderedText, which must exist by then.
        if (entity is null)
        {
            Dispose();
        }
    }

    public string Text => _renderedText.Text;

    /// <summary>Brings the text and the size up to date; false when there is nothing to show.</summary>
    public bool SetName()
    {
        if (IsDisposed || World.Get(LocalSerial) is not { } entity)
        {
            return false;
        }

        (string? Name, ushort Graphic, int Amount) source = entity is Item item
            ? (ListedName(item), item.Graphic, item.IsCorpse ? 1 : item.Amount)
            : (entity.Name, default, 1);
        // _source is null before the first call, so that call always renders. Later calls render
        // only when the name, graphic or amount differs, as when a listed name replaces the common
        // one.
        if (source != _source)
        {
            _source = source;
            string? name = entity is Item { } named && string.IsNullOrEmpty(source.Name) ? CommonName(named) : source.Name;
            // An amount above 1 is appended, so 5 of "Arrow" read "Arrow: 5". A corpse was given
            // the amount 1 above and therefore shows its name alone.
            ShowText(string.IsNullOrEmpty(name) ? "" : source.Amount > 1 ? $"{name}: {source.Amount}" : name, entity is Item);
        }

        return Text.Length > 0;
    }

    public override bool Contains(int x, int y) => _isShown && !IsDisposed;

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        if (World.Get(LocalSerial) is not { IsDestroyed: false, UseObjectHandles: true, ClosedObjectHandles: false })
        {
            Dispose();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        // SetName must run first, since MoveToObject centres the plate by the Width and Height
        // that ShowText sets.
        _isShown = SetName() && MoveToObject();
        if (!_isShown)
        {
            return false;
        }

        // Drawn at X and Y and not at the x and y passed in, which were taken before MoveToObject
        // changed the location.
        batcher.Outline(Color.Black, X - 1, Y - 1, Width + 1, Height + 1);
        base.Draw(batcher, X, Y);
        // Centres the text between the paddings: a plate 60 wide with text 30 wide starts it at
        // (60 - 30 - 4) / 2 + 2 = 15.
        return _renderedText.Draw(
            batcher, X + (Math.Max(0, Width - _renderedText.Width - (2 * Padding)) / 2) + Padding, Y + Padding);
    }

    protected override void OnDisposed() => _renderedText.Destroy();

    private static string? ListedName(Item item) =>
        World.OPL.TryGetNameAndData(item.Serial, out string? name, out _) ? name : null;

    private static string? CommonName(Item item) => string.IsNullOrEmpty(item.ItemData.Name)
        ? ClilocLoader.Instance.GetString(FirstItemName + item.Graphic)
        : StringHelper.CapitalizeAllWords(item.ItemData.Name);

    /// <summary>The middle of the plate, in the view.</summary>
    private static Point AnchorOf(Entity entity)
    {
        Point place;
        if (entity is Mobile mobile)
        {
            place = mobile.HeadPosition() - new Point(0, mobile.HeadLift());
        }
        else
        {
            // The lift is subtracted below: art 40 high raises the plate by 20, while an item
            // without art gets a negative lift and so moves half a tile down.
            int lift = ArtLoader.Instance.GetTexture(entity.Graphic) is { } art
                ? art.ImageRectangle.Height / 2
                : -GameObject.HalfTile;
            place = entity.RealScreenPosition
                + new Point((int)entity.Offset.X + GameObject.HalfTile, (int)(entity.Offset.Y - entity.Offset.Z) - lift);
        }

        return new Point((int)(place.X / SceneContext.Scale), (int)(place.Y / SceneContext.Scale));
    }

    private void ShowText(string name, bool isItem)
    {
        FontsLoader fonts = FontsLoader.Instance;
        // These switches sit on the shared loader, so they must stay set while the text is
        // measured, cropped and assigned, and be cleared before the method ends, or other text
        // would be laid out under them.
        fonts.SetUseHTML(isItem);
        fonts.RecalculateWidthByInfo = isItem;
        int width = fonts.GetWidthUnicode(_renderedText.Font, name);
        if (width > WidestText)
        {
            width = WidestText;
            name = fonts.GetTextByWidthUnicode(
                _renderedText.Font, name, width, isCropped: true, TEXT_ALIGN_TYPE.TS_CENTER, FontStyle.BlackBorder);
        }

        _renderedText.MaxWidth = width;
        _renderedText.Text = name;
        fonts.RecalculateWidthByInfo = false;
        fonts.SetUseHTML(false);
        // An item's plate hugs its text, while a mobile's has a least width: text 30 wide gives 34
        // for an item and 60 for a mobile.
        Width = _background.Width = Math.Max(_renderedText.Width + (2 * Padding), isItem ? 0 : NarrowestMobilePlate);
        Height = _background.Height = _renderedText.Height + (2 * Padding);
    }

    /// <summary>False when the plate would stick out of the view.</summary>
    private bool MoveToObject()
    {
        if (World.Get(LocalSerial) is not { } entity || ProfileManager.Current is not { } profile)
        {
            return false;
        }

        (Point corner, Point size) = (profile.ShownGameWindowPosition, profile.ShownGameWindowSize);
        Location = corner + (_lockedPosition ?? AnchorOf(entity)) + new Point(6 - (Width / 2), -(Height / 2));
        return X >= corner.X && Y >= corner.Y && X + Width <= corner.X + size.X && Y + Height <= corner.Y + size.Y;
    }
}
