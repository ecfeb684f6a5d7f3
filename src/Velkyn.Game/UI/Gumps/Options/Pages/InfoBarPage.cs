/*
 * Edits the info bar as a list of builder rows, one for each item the manager holds and one for
 * each click on the add button. The rows are a working copy: the manager's list changes only in
 * Store, which rebuilds it from them. TakeEffect then opens, refreshes or closes the bar according
 * to the profile.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>Whether the info bar is shown, and the list of what it shows.</summary>
internal sealed class InfoBarPage : ListPage
{
    private const ushort NewItemHue = 953;
    private const int NewBarCorner = 300;

    private readonly InfoBarManager _infoBars;
    /// <summary>
    /// Rows disposed by the user stay in this list; Store skips them by testing IsDisposed.
    /// </summary>
    private readonly List<InfoBarBuilderControl> _infoBarBuilderControls = [];

    public InfoBarPage(InfoBarManager infoBars, Profile profile)
        : base(profile)
    {
        _infoBars = infoBars;
        Check("Show Info Bar", p => p.ShowInfoBar);
        OptionRow row = Row();
        row.Label("Data highlight type:");
        row.Choice(Bind(p => p.InfoBarHighlightType), ["Text color", "Colored bars"], 130, 0, width: 150);
        Row().Button(
            "+ Add item", () => AddItem(new InfoBarItem("", InfoBarVars.HP, NewItemHue)), 10, 90, 20, TEXT_ALIGN_TYPE.TS_LEFT);

        OptionRow heads = Row();
        heads.Label("Label", 0, 15);
        heads.Label("Color", 150, 15);
        heads.Label("Data", 200, 15);
        Add(new Line(0, 0, PageWidth, 1, Color.Gray.PackedValue));
        Add(new Line(0, 0, PageWidth, 5, Color.Black.PackedValue));
        foreach (InfoBarItem item in infoBars.GetInfoBars())
        {
            AddItem(item);
        }
    }

    public override void Store()
    {
        base.Store();
        // Without this, the items loaded by the constructor would be added a second time.
        // Surviving rows go back in the order in which they were created.
        _infoBars.Clear();
        foreach (InfoBarBuilderControl row in _infoBarBuilderControls.Where(row => !row.IsDisposed))
        {
            _infoBars.AddItem(new InfoBarItem(row.LabelText, row.Var, row.Hue));
        }
    }

    /// <summary>
    /// Has three outcomes: a bar that is not wanted is disposed, a missing one is created at 300,
    /// 300, and an open one reloads its items and is brought back within the screen.
    /// </summary>
    public override void TakeEffect()
    {
        base.TakeEffect();
        InfoBarGump? bar = UIManager.GetGump<InfoBarGump>();
        if (!Profile.ShowInfoBar)
        {
            bar?.Dispose();
        }
        else if (bar is null)
        {
            UIManager.Add(new InfoBarGump { X = NewBarCorner, Y = NewBarCorner });
        }
        else
        {
            bar.ResetItems();
            bar.SetInScreen();
        }
    }

    private void AddItem(InfoBarItem item)
    {
        var row = new InfoBarBuilderControl(item);
        _infoBarBuilderControls.Add(row);
        Add(row);
    }
}
