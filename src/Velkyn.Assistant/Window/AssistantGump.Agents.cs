using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.IO.Text;

namespace Velkyn.Assistant.Window;

// The Agents pages' tabs and shared layout, and the hooks through which the shell reaches the Hotkeys, Macros and
// Agents pages.
public sealed partial class AssistantGump
{
    private const int ButtonGroupSize = 64;
    private const int AgentsTabGroup = 16;
    private const int TableRowInset = 2;
    private const int EmptyColumnWidth = 16;
    private const ushort SerialHue = 90;
    private const ushort NoSlot = 0xFFFF;
    private const string CellPlaceholder = "0";

    private static readonly string[] AgentsPageNames = ["Autoloot", "Dress", "Organizer", "Scavenger", "Vendors"];

    // The cell whose text was typed into last and is not yet committed, with what commits it.
    private (StbTextBox Cell, Action<StbTextBox, object> Commit)? _typedCell;

    /// <summary>A fifth of the Agents pages' horizontal unit (bw less an eighth).</summary>
    private static int AgentsX0 => 4 * U;

    partial void BuildAgentsPages()
    {
        AddSubPageTabs(AgentsX0, AgentsPageNames, PageType.Autoloot, AgentsTabGroup, _agentsPageButtons);
        BuildAutoloot();
        BuildDress();
        BuildOrganizer();
        BuildScavenger();
        BuildVendors();
        FollowBindings();
    }

    partial void OnPageButtonClick(int buttonID, ref bool handled)
    {
        var id = (ButtonType)buttonID;
        handled = true;
        switch ((ButtonType)(buttonID / ButtonGroupSize * ButtonGroupSize))
        {
            case ButtonType.PlayMacro:
                OnMacroButtonClick(id);
                break;
            case ButtonType.SetAutolootContainer:
                OnAutolootButtonClick(id);
                break;
            case ButtonType.DressList:
                OnDressButtonClick(id);
                break;
            case ButtonType.OrganizerList:
                OnOrganizerButtonClick(id);
                break;
            case ButtonType.InsertScavengeItem:
                OnScavengerButtonClick(id);
                break;
            case ButtonType.BuySellList:
                OnVendorsButtonClick(id);
                break;
            default:
                handled = false;
                break;
        }
    }

    partial void RefreshPagesFromSettings()
    {
        // Macros read in replace the ones shown, so none stays selected.
        MacroSelected = null;
        UpdateMacroListGump();
        SetMacroText(null);
        UpdateAutolootList(_lootSelected);
        UpdateDressListGump(_dressListSelected);
        UpdateDressItemsGump(0);
        UpdateOrganizerListGump(_organizerListSelected);
        UpdateOrganizerItemsGump(NoSlot);
        UpdateScavengerItemsGump(null);
        ShowScavengerEnabled();
        UpdateVendorsListGump(null);
        AddDressListToHotkeys();
        AddOrganizerListToHotkeys();
        AddVendorsListToHotkeys();
    }

    partial void FeaturesChanged()
    {
        if (!Engine.Instance.AllowBit(FeatureBit.LoopingMacros))
        {
            DisableLoop();
        }

        if (!Engine.Instance.AllowBit(FeatureBit.AutolootAgent))
        {
            DisableAutoLoot();
        }

        UpdateVendorsListGump(null);
    }

    /// <summary>A grey frame with its title in the labels' hue and font.</summary>
    private void PageFrame(int x, int y, int width, int height, int page, string title) =>
        Line.CreateRectangleArea(this, x, y, width, height, page, FrameColor, 1, title, LabelHue, FONT);

    /// <summary>A frame with its list of plain rows inside, two in from the left and half a row down.</summary>
    private AssistRowList FramedList(int x, int y, int width, int height, int page, string title, int rowId)
    {
        PageFrame(x, y, width, height, page, title);
        AssistRowList list = CreateSelectionList(x + 2, y + (Row / 2), width - 6, height - (3 * (Row / 4)), rowId);
        Add(list, page);
        return list;
    }

    /// <summary>
    /// A row of titled columns, each overlapping the one before, then an empty narrow one, with one list across them all;
    /// gives the list and the cells' widths. The list's rows are made by <paramref name="makeRow"/>, given those widths.
    /// </summary>
    private (AssistRowList List, int[] Cells) ColumnTable(
        int x, int y, int height, int page, Func<int[], Control> makeRow, params (string Title, int Width)[] columns)
    {
        int[] cells = new int[columns.Length];
        int left = x;
        for (int i = 0; i < columns.Length; i++)
        {
            PageFrame(left, y, columns[i].Width, height, page, columns[i].Title);
            cells[i] = columns[i].Width - (i == 0 ? 4 : 2);
            left += columns[i].Width - (i == 0 ? 1 : 2);
        }

        Line.CreateRectangleArea(this, left, y, EmptyColumnWidth, height, page, FrameColor);
        var list = new AssistRowList(
            x, y + (Row / 2), cells.Sum() + (2 * cells.Length) + 12, height - (3 * (Row / 4)), () => makeRow(cells));
        Add(list, page);
        return (list, cells);
    }

    /// <summary>The left edges of a table's columns, as <see cref="ColumnTable"/> lays them out.</summary>
    private static int ColumnX(int x, (string Title, int Width)[] columns, int index)
    {
        for (int i = 0; i < index; i++)
        {
            x += columns[i].Width - (i == 0 ? 1 : 2);
        }

        return x;
    }

    /// <summary>A list's Remove at its left and New at its right, half a row under its frame.</summary>
    private (NiceButton Remove, NiceButton New) ListButtons(
        int frameX, int frameBottom, int frameWidth, ButtonType remove, ButtonType create, int page, int inset = 0)
    {
        int width = (bw / 2) + (frameWidth / 4);
        int y = frameBottom + (Row / 2) - inset;
        return (AddCommandButton("Remove", remove, frameX + inset, y, width, bh, page),
            AddCommandButton("New", create, frameX + frameWidth - width - inset, y, width, bh, page));
    }

    /// <summary>A check box of the Agents pages, which reports to the page that made it.</summary>
    private AssistCheckbox AddAgentCheckBox(string caption, int x, int y, int page, EventHandler onChange)
    {
        var box = new AssistCheckbox(210, 211, caption, FONT, LabelHue, isunicode: true) { X = x, Y = y };
        box.ValueChanged += onChange;
        Add(box, page);
        return box;
    }

    /// <summary>
    /// A list row of cells: one fixed label, the others edit cells, with a check box in front when asked; the list gives
    /// it its entry. It stands two pixels in, since its first two cells begin on their columns' left lines, which their
    /// text would cover.
    /// </summary>
    private static NiceButtonStbText CreateTextSelection(
        int y, int group, int id, TEXT_ALIGN_TYPE align, int[] widths, int labelColumn, bool withCheckbox, int cellCount)
    {
        // Laid out on a digit, whose line is as high as any entry's, so the cells stand where an entry's text will.
        string[] texts = [.. Enumerable.Repeat(CellPlaceholder, cellCount)];
        return new NiceButtonStbText(TableRowInset, y, bh - (bh / 4), ButtonAction.Activate, FONT, group, align, widths, labelColumn,
            withCheckbox, texts)
        {
            ButtonParameter = id,
        };
    }

    /// <summary>Gives a row of cells another entry: its texts and tags change, and no cell counts as typed into.</summary>
    private void BindCells(Action bind)
    {
        (StbTextBox, Action<StbTextBox, object>)? typed = _typedCell;
        bind();
        _typedCell = typed;
    }

    /// <summary>An edit cell of a row: it remembers being typed into, and commits on losing the focus.</summary>
    private void EditCell(StbTextBox cell, bool digitsOnly, Action<StbTextBox, object> commit)
    {
        cell.NumbersOnly = digitsOnly;
        cell.TextChanged += (_, _) => _typedCell = (cell, commit);
        cell.FocusLost += (_, _) =>
        {
            if (_typedCell?.Cell == cell)
            {
                CommitTypedCell();
            }

            _typedCell = null;
        };
    }

    /// <summary>The cell typed into and not yet left commits its text, as leaving it would.</summary>
    private void CommitTypedCell()
    {
        if (_typedCell is ({ IsDisposed: false, Tag: { } entry } cell, var commit))
        {
            _typedCell = null;
            commit(cell, entry);
        }
    }

    /// <summary>
    /// A recoloured entry takes the old one's place in its whole row: the row, its cells and its check box, so that the
    /// name, amount, enabled flag and Remove that follow act on the entry the list now holds.
    /// </summary>
    private static void Retag(StbTextBox cell, object old, object replacement)
    {
        Control row = cell.Parent ?? cell;
        foreach (Control control in row.FindControls<Control>().Append(row))
        {
            if (ReferenceEquals(control.Tag, old))
            {
                control.Tag = replacement;
            }
        }
    }

    /// <summary>A check box that is off shows its caption in the disabled hue.</summary>
    private static void EnableBox(AssistCheckbox box, bool on)
    {
        box.IsEnabled = on;
        box.Hue = on ? LabelHue : DisabledHue;
    }

    /// <summary>The window's key boxes follow every binding made or removed, wherever it was made.</summary>
    private void FollowBindings()
    {
        HotKeys.KeyBound = name =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (name == SelectedHK && _hotkeyBox is { } box)
            {
                ShowKeyOf(box, name);
            }

            if (name == MacroSelected)
            {
                ShowKeyOf(_macroHotkeyBox, name);
            }
        };
        HotKeys.KeyUnbound = name =>
        {
            if (IsDisposed)
            {
                return;
            }

            if (name == SelectedHK)
            {
                SelectedHK = null;
            }

            if (name == MacroSelected)
            {
                ShowKeyOf(_macroHotkeyBox, name);
            }
        };
    }
}
