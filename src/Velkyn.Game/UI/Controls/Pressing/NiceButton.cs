/*
 * Draws a text button that highlights itself while selected and, on a left click, either reports
 * an id or changes the page. Selecting one button clears the others of the same group number under
 * the same holder. Inside a ScrollArea every button sits in a row of its own, so the group is
 * searched across all rows of the area.
 */
namespace Velkyn.Game.UI.Controls.Pressing;

/// <summary>A flat text button, such as a tab or list entry, of which one per group is selected.</summary>
public class NiceButton : HitBox
{
    private const ushort CaptionHue = 999;

    private readonly ButtonAction _action;
    private readonly int _group;

    public NiceButton(
        int x,
        int y,
        int w,
        int h,
        ButtonAction action,
        string? text,
        int groupnumber = 0,
        TEXT_ALIGN_TYPE align = TEXT_ALIGN_TYPE.TS_CENTER)
        : base(x, y, w, h)
    {
        _action = action;
        _group = groupnumber;
        TextLabel = new Label(
            text, isunicode: true, CaptionHue, w, style: FontStyle.BlackBorder | FontStyle.Cropped, align: align);
        // Centres the caption vertically: a label 18 high in a button of 30 starts at 6.
        AddAt(TextLabel, 0, (h - TextLabel.Height) / 2);
    }

    public Label TextLabel { get; }

    /// <summary>The button id or page that a click asks for.</summary>
    public int ButtonParameter { get; set; }

    public bool IsSelectable { get; set; } = true;

    public bool IsSelected
    {
        // A stored selection reads as false while IsSelectable is off, and shows again when it is
        // turned back on.
        get => field && IsSelectable;
        set
        {
            if (!IsSelectable)
            {
                return;
            }

            field = value;
            if (value)
            {
                // Only selecting spreads to the group; the false that the others receive stops
                // here, so the setters do not recurse endlessly.
                DeselectOthers();
            }
        }
    }

    public static NiceButton? GetSelected(Control parent, int group) =>
        Group(parent, group).FirstOrDefault(button => button.IsSelected);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsSelected)
        {
            DrawHighlight(batcher, x, y);
        }

        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        // Selection comes first, so the click's handler already finds this button through
        // GetSelected. A button that is not selectable still performs its action.
        IsSelected = true;
        if (_action == ButtonAction.Activate)
        {
            OnButtonClick(ButtonParameter);
        }
        else
        {
            ChangePage(ButtonParameter);
        }
    }

    private static IEnumerable<NiceButton> Group(Control holder, int group) => holder is ScrollArea
        ? holder.FindControls<ScrollAreaItem>().SelectMany(row => Group(row, group))
        : holder.FindControls<NiceButton>().Where(button => button._group == group);

    private void DeselectOthers()
    {
        // Steps up from the row to the area, since the row alone would not show the rivals.
        // Without a parent there is nothing to clear.
        if ((Parent is ScrollAreaItem { Parent: ScrollArea area } ? area : Parent) is not { } holder)
        {
            return;
        }

        foreach (NiceButton other in Group(holder, _group))
        {
            if (other != this)
            {
                other.IsSelected = false;
            }
        }
    }
}
