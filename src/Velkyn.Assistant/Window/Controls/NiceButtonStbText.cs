using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.Platform.Renderer;

namespace Velkyn.Assistant.Window.Controls;

/// <summary>
/// A selectable list row of cells: one label and editable text boxes, optionally led by a check box; one row per group
/// is selected.
/// </summary>
public class NiceButtonStbText : HitBox
{
    private const int CellGap = 3;
    private const ushort CellHue = 999;
    private const ushort CheckboxHue = 900;
    private const FontStyle CellStyle = FontStyle.BlackBorder | FontStyle.Cropped;

    private readonly ButtonAction _action;
    private readonly int _groupnumber;
    private bool _isSelected;
    private byte _SelectedArea;

    // The label's column; the label itself is laid out a little wider than the text it may hold.
    private int _labelCellWidth;

    /// <param name="widths">The cells' widths, at least one for each text.</param>
    /// <param name="labelentrynum">The cell that is a label; every other cell is a text box.</param>
    /// <param name="texts">The cells' texts, the first cell's first.</param>
    public NiceButtonStbText(
        int x, int y, int h, ButtonAction action, byte font, int groupnumber, TEXT_ALIGN_TYPE align, int[] widths,
        int labelentrynum, bool withCheckbox, params string[] texts)
        : base(x, y, widths.Sum() + (CellGap * widths.Length), h)
    {
        if (widths.Length < texts.Length)
        {
            throw new ArgumentException(
                "the width and numberonly array must contain the same number of elements of text parameter", nameof(widths));
        }

        if (texts.Length == 0)
        {
            throw new ArgumentException("the text parameter cannot be empty!", nameof(texts));
        }

        if (labelentrynum >= texts.Length)
        {
            throw new ArgumentException(
                "the labelentrynum must be lower than the number of text element!", nameof(labelentrynum));
        }

        (_action, _groupnumber) = (action, groupnumber);
        TextBoxes = new StbTextBox[texts.Length - 1];
        TextLabel = AddCells(font, align, widths, labelentrynum, withCheckbox, texts);
        foreach (StbTextBox cell in TextBoxes)
        {
            (cell.Y, cell.Height) = (TextLabel.Y, TextLabel.Height);
            cell.FocusEnter += (_, _) => Parent?.OnFocusEnter();
            cell.FocusLost += (_, _) => Parent?.OnFocusLost();
        }
    }

    public Label TextLabel { get; }

    /// <summary>The text cells, left to right.</summary>
    public StbTextBox[] TextBoxes { get; }

    public AssistCheckbox? Checkbox { get; private set; }

    /// <summary>The button id, or the page, that a click asks the window for.</summary>
    public int ButtonParameter { get; set; }

    public bool IsSelectable { get; } = true;

    /// <summary>Selecting a row deselects the other rows of its group in the same list.</summary>
    public bool IsSelected
    {
        get => _isSelected && IsSelectable;
        set
        {
            if (!IsSelectable)
            {
                return;
            }

            _isSelected = value;
            if (value)
            {
                foreach (NiceButtonStbText other in Group(RowHolder(), _groupnumber))
                {
                    if (other != this)
                    {
                        other._isSelected = false;
                    }
                }
            }
        }
    }

    /// <summary>The cell clicked last: 0 for the label, n for the n-th text cell.</summary>
    internal byte SelectedArea
    {
        get => _SelectedArea;
        set => _SelectedArea = value;
    }

    /// <summary>The selected row of a group among a control's rows, or those of every row of a scroll area.</summary>
    public static NiceButtonStbText? GetSelected(Control parent, int group) =>
        Group(parent, group).FirstOrDefault(row => row.IsSelected);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsSelected && SelectedCell() is { } cell)
        {
            batcher.Fill(Color.White, x + cell.X, y, cell == TextLabel ? _labelCellWidth : cell.Width, Height, HueVector.Plain(Alpha));
        }

        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        IsSelected = true;
        _SelectedArea = 0;
        for (int i = TextBoxes.Length - 1; i >= 0; i--)
        {
            if (TextBoxes[i].X <= x && x <= TextBoxes[i].X + TextBoxes[i].Width)
            {
                _SelectedArea = (byte)(i + 1);
                break;
            }
        }

        if (_action == ButtonAction.Activate)
        {
            OnButtonClick(ButtonParameter);
        }
        else
        {
            ChangePage(ButtonParameter);
        }
    }

    private static IEnumerable<NiceButtonStbText> Group(Control? holder, int group) => holder switch
    {
        null => [],
        ScrollArea => holder.FindControls<ScrollAreaItem>().SelectMany(row => Group(row, group)),
        _ => holder.FindControls<NiceButtonStbText>().Where(row => row._groupnumber == group),
    };

    private Control? SelectedCell() => _SelectedArea == 0 ? TextLabel
        : _SelectedArea <= TextBoxes.Length ? TextBoxes[_SelectedArea - 1] : null;

    /// <summary>The control whose rows are this one's fellows: a whole scroll area when the row sits in one.</summary>
    private Control? RowHolder() => Parent is ScrollAreaItem { Parent: ScrollArea area } ? area : Parent;

    private Label AddCells(
        byte font, TEXT_ALIGN_TYPE align, int[] widths, int labelentrynum, bool withCheckbox, string[] texts)
    {
        int boxWidth = 0;
        int edge = 0;
        if (withCheckbox)
        {
            Checkbox = new AssistCheckbox(210, 211, string.Empty, font, CheckboxHue, isunicode: true)
            {
                Priority = ClickPriority.High,
            };
            Add(Checkbox);
            boxWidth = edge = Checkbox.Width;
            if (widths[0] < boxWidth)
            {
                throw new ArgumentException(
                    "the primary width must be greater than zero, but the checkbox is eating all the space available",
                    nameof(widths));
            }
        }

        Label? label = null;
        int textCell = 0;
        for (int i = 0; i < texts.Length; i++)
        {
            edge = i switch
            {
                0 => edge,
                1 => edge + CellGap - boxWidth + widths[0],
                _ => edge + CellGap + widths[i - 1],
            };

            int narrowing = i == 0 ? boxWidth : 0;
            if (i == labelentrynum)
            {
                _labelCellWidth = widths[i] - narrowing;
                label = AddAt(
                    new Label(texts[i], isunicode: true, CellHue, widths[i] - narrowing, RenderedText.DefaultFont, CellStyle, align),
                    edge,
                    0);
                label.Y = (Height - label.Height) / 2;
            }
            else
            {
                TextBoxes[textCell++] = AddAt(
                    new StbTextBox(font, StbTextBox.NoLimit, widths[i] - narrowing, isunicode: true, CellStyle, CellHue, align)
                    {
                        Width = widths[i] - narrowing,
                        Priority = ClickPriority.High,
                        Text = texts[i],
                    },
                    edge,
                    0);
            }
        }

        return label!;
    }
}
