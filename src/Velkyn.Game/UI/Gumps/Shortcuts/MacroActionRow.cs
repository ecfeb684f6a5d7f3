/*
 * Pairs a list of macro types, which lives as long as the row, with a second editor that Edit
 * rebuilds to suit the action. A newly chosen type is not applied here: typeChosen receives it,
 * and its handler makes the new action and hands it back through Edit. A chosen subtype or typed
 * text, by contrast, goes straight into the action.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>One action in the macro editor: its type and, below that, the choice or the text that the type takes.</summary>
internal sealed class MacroActionRow : ScrollAreaItem
{
    private const ushort FrameArt = 3000;
    private const int ListHeight = 300;
    private const int Indent = 20;
    private const int LongestText = 80;
    private const int TextWidth = 236;

    private readonly Combobox _types;

    public MacroActionRow(MacroObject action, Action<MacroActionRow, MacroType> typeChosen)
    {
        // The type's number is the list index in both directions, so MacroNames must follow the
        // order of the MacroType values.
        _types = new Combobox(0, 0, 200, MacroManager.MacroNames, (int)action.Code, ListHeight);
        _types.OnOptionSelected += (_, index) => typeChosen(this, (MacroType)index);
        Add(_types);
        Edit(action);
    }

    public MacroObject Action { get; private set; }

    [MemberNotNull(nameof(Action))]
    public void Edit(MacroObject action)
    {
        Action = action;
        // FindAll returns a list of its own, so disposing of children cannot disturb the walk. The
        // type list is spared because Edit can run from within its own selection event.
        Children.FindAll(child => child != _types).ForEach(child => child.Dispose());
        WantUpdateSize = true;
        // An action of type None gets no second editor, whatever its SubMenuType.
        if (action is { Code: not MacroType.None, SubMenuType: MacroArgument.Choice })
        {
            AddChoices(action);
        }
        else if (action is { Code: not MacroType.None, SubMenuType: MacroArgument.Text })
        {
            // An action that is not a MacroObjectString arrives as null; its box starts empty and
            // what is typed is stored nowhere.
            AddTextBox(action as MacroObjectString);
        }
    }

    private void AddChoices(MacroObject action)
    {
        (MacroSubType first, int count) = Macro.GetBoundByCode(action.Code);
        string[] names = [.. Enumerable.Range(0, count).Select(index => (first + index).ToString())];
        // List indexes count from the first subtype of this type. If that is 10, a SubCode of 12
        // selects index 2, and choosing index 3 stores 13.
        var choices = new Combobox(Indent, _types.Height + 2, 180, names, action.SubCode - first, ListHeight);
        choices.OnOptionSelected += (_, index) => action.SubCode = first + index;
        Add(choices);
    }

    private void AddTextBox(MacroObjectString? action)
    {
        // The type list's height serves as the line height: the text box is two such lines tall,
        // and its frame 4 pixels taller.
        int line = _types.Height;
        AddAt(new ResizePic(FrameArt) { Width = TextWidth + 4, Height = (2 * line) + 4 }, Indent - 2, line + 2);
        var box = new StbTextBox(RenderedText.DefaultFont, LongestText, TextWidth, style: FontStyle.BlackBorder)
        {
            Width = TextWidth,
            Height = 2 * line,
            Text = action?.Text ?? "",
        };
        box.TextChanged += (_, _) => action?.Text = box.Text;
        AddAt(box, Indent, line + 5);
    }
}
