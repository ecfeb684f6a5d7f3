/*
 * Declares the counter options and keeps the counter bar in step with them. Cell size, rows and
 * columns have no effects of their own; TakeEffect passes all three to an open bar in one call.
 * Switching the bar on or off goes through ShowBar, which runs only when that option has changed.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The bar that counts items of the backpack.</summary>
internal sealed class CountersPage : ListPage
{
    private const int NewBarCorner = 200;

    public CountersPage(Profile profile)
        : base(profile)
    {
        Check("Enable Counters", p => p.CounterBarEnabled).Default(false).OnChange(ShowBar);
        Check("Highlight On Use", p => p.CounterBarHighlightOnUse).Default(false);
        Check("Enable abbreviated amount values when amount is or exceeds", p => p.CounterBarDisplayAbbreviatedAmount)
            .Default(false);
        Row().Number(Bind(p => p.CounterBarAbbreviatedAmount), 30, 10).Default(1000);
        Check("Highlight red when amount is below", p => p.CounterBarHighlightOnAmount).Default(false);
        Row().Number(Bind(p => p.CounterBarHighlightAmount), 30, 10, digits: 2).Default(5);

        Row().Label("Counter Layout:", y: NewGroup + 5);
        OptionRow row = Row();
        Label label = row.Label("Cell size:", 10, 10);
        var cellSize = row.Slider(Bind(p => p.CounterBarCellSize), 30, 80, label.Bounds.Right + 10, label.Y + 5, width: 80)
            .Default(40);

        row = Row();
        // The slider's bottom edge, measured in its own row, serves as the captions' offset in the
        // next one.
        int top = cellSize.Control.Bounds.Bottom + 25;
        var rows = row.Number("Rows:", Bind(p => p.CounterBarRows), Indent, top, digits: 5).Default(1);
        row.Number("Columns:", Bind(p => p.CounterBarColumns), rows.Control.Bounds.Right + 30, top, digits: 5).Default(1);
    }

    public override void TakeEffect()
    {
        // Runs on every Apply, changed or not, and does nothing without an open bar. One that
        // ShowBar creates afterwards gets the same stored layout through its constructor.
        UIManager.GetGump<CounterBarGump>()?.SetLayout(
            Profile.CounterBarCellSize, Profile.CounterBarRows, Profile.CounterBarColumns);
        base.TakeEffect();
    }

    /// <summary>A bar that is switched off is only hidden, so that it keeps its counters.</summary>
    private void ShowBar(bool isOn)
    {
        // Reuses a hidden bar if there is one; switching off with no bar open does nothing.
        if (UIManager.GetGump<CounterBarGump>() is { } bar)
        {
            bar.IsVisible = bar.IsEnabled = isOn;
        }
        else if (isOn)
        {
            UIManager.Add(new CounterBarGump(
                NewBarCorner, NewBarCorner, Profile.CounterBarCellSize, Profile.CounterBarRows, Profile.CounterBarColumns));
        }
    }
}
