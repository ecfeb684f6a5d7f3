/*
 * Shows one button for each macro in a scroll area and, to the right, an editor for the macro last
 * clicked. New macros go through a name dialog to Create, which adds them to the manager, the list
 * and the editor; deletion goes through a question that undoes all of these. Dragging an entry out
 * of the list makes a floating macro button. The dialogs call back later, when the page may have
 * been disposed or the selection changed.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>The list of the character's macros beside an editor; it works on the live macros, so Apply only saves them.</summary>
internal sealed class MacrosPage : Control, IOptionsPage
{
    private const int ListWidth = 150;
    private const int EntryWidth = 130;
    private const int EditorLeft = 210;
    private const int DragThreshold = 5;

    private readonly MacroManager _macros;
    private readonly ScrollArea _list;
    /// <summary>
    /// Holds the one open editor, or null until a macro is first edited. Edit replaces it, and
    /// deletion disposes it.
    /// </summary>
    private MacroControl? _macroControl;

    public MacrosPage(MacroManager macros)
    {
        _macros = macros;
        (Width, Height) = (508, ListPage.PageHeight);
        WantUpdateSize = false;
        CanMove = true;

        AddCommand("New macro", y: 0, AskForName);
        AddCommand("Delete macro", y: 32, AskToDelete);
        Add(new Line(0, 59, ListWidth, 1, Color.Gray.PackedValue));
        Add(_list = new ScrollArea(0, 61, ListWidth, 360, normalScrollbar: true));
        Add(new Line(ListWidth + 1, 1, 1, 418, Color.Gray.PackedValue));
        foreach (Macro macro in macros.GetAllMacros())
        {
            AddEntry(macro);
        }
    }

    public void Store()
    {
    }

    public void TakeEffect()
    {
    }

    public void SetDefault()
    {
    }

    /// <summary>The buttons of the list and the editor act by themselves, and their ids are not the window's.</summary>
    public override void OnButtonClick(int buttonID)
    {
    }

    /// <summary>
    /// Starts a drag only if no other is under way, the mouse has moved at least 5 along one axis,
    /// and the press fell on this entry. An offset of (3, -4) has a maximum of 4 and is ignored;
    /// (0, -5) passes.
    /// </summary>
    private static void DragOutButton(NiceButton entry, Macro macro)
    {
        Point offset = Mouse.LDroppedOffset;
        Point press = Mouse.LDropPosition;
        // Rectangle.Contains leaves out the right and bottom edges, so the extra 1 lets a press
        // exactly on them count.
        var area = new Rectangle(entry.ScreenCoordinateX, entry.ScreenCoordinateY, entry.Width + 1, entry.Height + 1);
        if (UIManager.IsDragging || Math.Max(Math.Abs(offset.X), Math.Abs(offset.Y)) < DragThreshold || !area.Contains(press))
        {
            return;
        }

        var button = MacroButtonGump.Open(macro, press.X, press.Y);
        Point grip = Mouse.Position + new Point(button.Width / 2, button.Height / 2);
        UIManager.AttemptDragControl(button, grip, attemptAlwaysSuccessful: true);
    }

    private void AddCommand(string caption, int y, Action command)
    {
        var button = new NiceButton(0, y, EntryWidth, 20, ButtonAction.Activate, caption) { IsSelectable = false };
        button.OnLeftClick(command);
        Add(button);
    }

    private void AddEntry(Macro macro)
    {
        // The Tag is how AskToDelete gets from the selected button back to its macro.
        var entry = new NiceButton(0, 0, EntryWidth, 25, ButtonAction.Activate, macro.Name) { Tag = macro };
        entry.MouseUp += (_, _) => Edit(macro);
        entry.DragBegin += (_, _) => DragOutButton(entry, macro);
        _list.Add(entry);
        // Each added entry takes the selection, so after the constructor the last macro is
        // selected although no editor is open yet.
        entry.IsSelected = true;
    }

    private void Edit(Macro macro)
    {
        // The old editor must go first, or both would lie at the same place.
        _macroControl?.Dispose();
        _macroControl = AddAt(new MacroControl(macro), EditorLeft, 0);
    }

    private void AskForName() =>
        UIManager.Add(new EntryDialog(250, 150, "Macro name:", Create) { CanCloseWithRightClick = true });

    private void Create(string name)
    {
        // A blank name or one already in use ends the dialog without a message and without a new
        // macro.
        if (string.IsNullOrWhiteSpace(name) || _macros.FindMacro(name) is not null)
        {
            return;
        }

        var macro = Macro.CreateEmptyMacro(name);
        _macros.AppendMacro(macro);

        // The question can outlive the window.
        if (!IsDisposed)
        {
            AddEntry(macro);
            Edit(macro);
        }
    }

    private void AskToDelete()
    {
        // Returns if nothing is selected. Otherwise the pattern captures the button and the macro
        // now, so the answer deletes what was selected when the question was asked, even if
        // another entry has been picked since.
        if (NiceButton.GetSelected(_list, group: 0) is not { Tag: Macro macro } entry)
        {
            return;
        }

        UIManager.Add(new QuestionGump("Do you want\ndelete it?", isSure =>
        {
            if (isSure)
            {
                entry.Parent?.Dispose();
                _macroControl?.Dispose();
                MacroButtonGump.Close(macro);
                _macros.RemoveMacro(macro);
            }
        }));
    }
}
