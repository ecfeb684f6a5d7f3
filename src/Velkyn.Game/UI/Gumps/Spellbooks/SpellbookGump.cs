using System.Xml;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>The window of one spellbook item: an index of the spells it holds, then half a page for each.</summary>
public sealed partial class SpellbookGump : PagedBookGump
{
    /// <summary>The pages hold over a hundred names and icons, of which those of one page show.</summary>
    private const int HiddenPagesEvery = 16;

    private readonly DataBox _dataBox = new(0, 0, 0, 0, HiddenPagesEvery) { CanMove = true };
    private readonly GumpPic? _picBase;
    private SpellSchool _school = SpellSchool.Magery;

    /// <summary>A bare window, good only for <see cref="Restore"/>.</summary>
    public SpellbookGump()
    {
    }

    public SpellbookGump(uint item)
        : base(item)
    {
        if (!AssignGraphic())
        {
            return;
        }

        Add(_picBase = new GumpPic(0, 0, _school.BookArt));
        _picBase.OnLeftDoubleClick(() => IsMinimized = false);

        // Under the pages, so that a long heading stays readable.
        AddCorners();
        _dataBox.Bounds = _picBase.Bounds;
        Add(_dataBox);
        AddAt(new HitBox(0, 0, 27, 23), 0, 98).OnLeftClick(() => IsMinimized = true);
        RequestUpdateContents();
        Rustle();
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_SPELLBOOK;

    public override bool IsOutOfReach => World.Items.Get(LocalSerial) is null;

    public bool IsMinimized
    {
        get;
        set
        {
            if (field != value && _picBase is not null)
            {
                field = value;
                _picBase.Graphic = value ? _school.MinimizedArt : _school.BookArt;
                ShowOnly(_picBase, value);
                WantUpdateSize = true;
            }
        }
    }

    public override void SetActivePage(int page)
    {
        if (page != ActivePage)
        {
            base.SetActivePage(page);
        }
    }

    public override void OnPageChanged() => _dataBox.ActivePage = ActivePage;

    /// <summary>The circle buttons of the magery book have the number of their index page, from 0.</summary>
    public override void OnButtonClick(int buttonID)
    {
        if (buttonID is >= 0 and < CircleCount / 2)
        {
            SetActivePage(buttonID + 1);
        }
    }

    public override void Update(double totalMS, double frameMS)
    {
        if (IsOutOfReach)
        {
            Dispose();
        }

        base.Update(totalMS, frameMS);
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("isminimized", IsMinimized);
    }

    /// <summary>Only the shard knows what the book holds, so it is asked to open it again.</summary>
    public override void Restore(XmlElement xml)
    {
        Client.GetScene<GameScene>()?.ReopenDelayed(LocalSerial);
        Dispose();
    }

    protected override void OnDisposed()
    {
        if (_picBase is not null)
        {
            Rustle();
            UIManager.SavePosition(LocalSerial, PlayerPlace);
        }
    }

    protected override void UpdateContents()
    {
        if (AssignGraphic())
        {
            CreateBook();
        }
    }

    protected override bool IsClick(MouseEventArgs release) => base.IsClick(release) && Mouse.LDroppedOffset == Point.Zero;

    /// <summary>Takes the school from the book item; closes the window and gives false when that is gone.</summary>
    private bool AssignGraphic()
    {
        if (World.Items.Get(LocalSerial) is not { } book)
        {
            Dispose();
            return false;
        }

        _school = SpellSchool.Of(book.Graphic) ?? _school;
        return true;
    }
}
