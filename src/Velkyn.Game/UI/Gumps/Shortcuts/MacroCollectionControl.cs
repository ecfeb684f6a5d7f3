namespace Velkyn.Game.UI.Gumps.Shortcuts;

/// <summary>The actions of a macro as a scrolling list of editable rows.</summary>
public sealed class MacroCollectionControl : Control
{
    private readonly ScrollArea _scrollArea;

    public MacroCollectionControl(Macro macro, int w, int h)
    {
        Macro = macro;
        CanMove = true;
        _scrollArea = new ScrollArea(0, 50, w, h, normalScrollbar: true);
        Add(_scrollArea);
        foreach (MacroObject action in macro.Actions)
        {
            AddRow(action);
        }
    }

    public Macro Macro { get; }

    /// <summary>Appends an action that is still to be chosen, unless there is one already.</summary>
    public void AddEmpty()
    {
        if (Macro.Actions.All(action => action.Code != MacroType.None))
        {
            MacroObject action = Macro.Create(MacroType.None);
            Macro.AppendMacro(action);
            AddRow(action);
        }
    }

    public void RemoveLast()
    {
        if (_scrollArea.FindControls<MacroActionRow>().LastOrDefault() is { } row)
        {
            RemoveRow(row);
        }
    }

    /// <summary>The scene's macro of that name, or a new empty one, which joins the scene's macros.</summary>
    internal static Macro FindOrCreate(string name)
    {
        MacroManager? manager = Client.GetScene<GameScene>()?.Macros;
        if (manager?.FindMacro(name) is not { } macro)
        {
            macro = Macro.CreateEmptyMacro(name);
            manager?.AppendMacro(macro);
        }

        return macro;
    }

    private void AddRow(MacroObject action) => _scrollArea.Add(new MacroActionRow(action, ChangeType));

    private void ChangeType(MacroActionRow row, MacroType type)
    {
        if (type == MacroType.None)
        {
            RemoveRow(row);
            return;
        }

        MacroObject action = Macro.Create(type);
        Macro.Replace(row.Action, action);
        row.Edit(action);
    }

    private void RemoveRow(MacroActionRow row)
    {
        Macro.Remove(row.Action);
        row.Dispose();
        if (Macro.FirstNode is null)
        {
            AddEmpty();
        }
    }
}
