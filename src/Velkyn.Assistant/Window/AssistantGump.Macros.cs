using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Editor;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Controls.Shapes;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.IO.Text;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Window;

// The Macros page: the macro list, the script editor, play and record, the macro's flags and its key.
public sealed partial class AssistantGump
{
    private const int MacroListGroup = (int)ButtonType.MacroList;
    private const ushort EditorBackgroundArt = 3004;
    private const ushort DisabledHue = 35;
    private const ushort ActiveHue = 63;
    private static readonly uint EditorFrameColor = Color.Red.PackedValue;

    private AssistRowList _macroList = null!;
    private NiceButton _playMacro = null!;
    private NiceButton _recordMacro = null!;
    private NiceButton _removeMacro = null!;
    private NiceButton _newMacro = null!;
    private NiceButton _saveMacro = null!;
    private AssistCheckbox _recordTypeUse = null!;
    private AssistCheckbox _loopMacro = null!;
    private AssistCheckbox _noInterruptMacro = null!;
    private AssistCheckbox _returnToParent = null!;
    private AssistHotkeyBox _macroHotkeyBox = null!;

    // Set while a macro is being shown, so that the flag boxes taking its state write nothing back.
    private bool _showingMacro;

    // Whether the page shows that a run goes on: Play then reads "Stop" and ends it, whichever macro is shown.
    private bool _runShown;

    /// <summary>The name of the macro shown in the editor; none until one is chosen.</summary>
    public string? MacroSelected { get; set; }

    /// <summary>The macro editor; the recorder writes into it and Save, Play and binding a key store its text.</summary>
    public ScriptTextBox MacroBox { get; private set; } = null!;

    /// <summary>The Play button, which reads "Stop" while a macro runs.</summary>
    public NiceButton PlayMacro => _playMacro;

    /// <summary>The Record button, which reads "Stop" while recording.</summary>
    public NiceButton RecordMacro => _recordMacro;

    /// <summary>The box that has uses recorded by the used object's type; shown only while recording.</summary>
    public AssistCheckbox RecordTypeUse => _recordTypeUse;

    /// <summary>Rebuilds the macro list and the tree's Macros list; the named macro is selected and shown.</summary>
    public void UpdateMacroListGump(string? macroname = null)
    {
        List<string> names = [StopMacroEntry];
        List<(string, object?)> rows = new(ScriptManager.MacroDictionary.Count);
        int selected = -1;
        foreach ((string name, HotKeyOpts macro) in ScriptManager.MacroDictionary)
        {
            names.Add(name);
            MacroSelected = macroname;
            if (macroname == name)
            {
                selected = rows.Count;
                SetMacroText(macro);
            }

            rows.Add((name, name));
        }

        ShowSelections(_macroList, rows, selected);
        _macrosHK?.SetItemsValue([.. names]);
    }

    /// <summary>Shows the selected macro, or an empty editor that cannot be typed in when none is selected.</summary>
    public void SetMacroText() =>
        SetMacroText(MacroSelected is { } name ? ScriptManager.MacroDictionary.GetValueOrDefault(name) : null);

    /// <summary>Shows a macro's script, flags and key; with none, or one without a script, the page is empty and off.</summary>
    public void SetMacroText(HotKeyOpts? opts)
    {
        _showingMacro = true;
        try
        {
            if (opts?.Macro is { } script)
            {
                ShowMacro(opts, script);
            }
            else
            {
                ShowNoMacro();
            }
        }
        finally
        {
            _showingMacro = false;
        }
    }

    /// <summary>The shard forbids looping macros: the two boxes that would loop say so and are off.</summary>
    /// <remarks>The shown macro's Loop box is cleared at once; the macro keeps its flag for a shard that allows looping.</remarks>
    public void DisableLoop()
    {
        _showingMacro = true;
        _loopMacro.IsChecked = false;
        _showingMacro = false;
        foreach ((AssistCheckbox box, string caption) in new[] { (_loopMacro, "DISABLED"), (_returnToParent, "Macro Loop DISABLED") })
        {
            box.Text = caption;
            box.Hue = DisabledHue;
            box.IsEnabled = false;
        }
    }

    partial void BuildMacrosPage()
    {
        const int Page = (int)PageType.Macros;
        int frameWidth = bw + (WIDTH / 4) + (bw / 2);
        PageFrame(3, PageTop, frameWidth, HEIGHT + (bh / 8) - PageTop - (2 * bh), Page, "Macro Names");
        int listWidth = bw + (WIDTH / 4) + (bw / 4) + (bw / 8);
        _macroList = CreateSelectionList((bw / 8) + (bw / 16), ListTop, listWidth, HEIGHT - ListTop - (2 * bh), MacroListGroup);
        Add(_macroList, Page);
        BuildMacroListButtons(listWidth, Page);

        int editorX = (2 * (bw / 8)) + (WIDTH / 4) + bw + (bw / 2);
        (int editorWidth, int editorHeight) = ((WIDTH / 2) - bw, HEIGHT - PageTop - (2 * bh));
        BuildMacroEditor(editorX, editorWidth, editorHeight, Page);

        int inspectorY = PageTop + editorHeight + (bh / 4);
        NiceButton inspector = AddCommandButton("Object Inspector", ButtonType.ObjectInspector, editorX, inspectorY, 5 * bw, bh, Page);
        _returnToParent = AddOptionCheckBox(
            "playmacro Returns to Parent", nameof(S.ReturnToParentScript), inspector.X + inspector.Width + (bw / 8), inspectorY, Page);

        BuildMacroControls(editorX + editorWidth + (bh / 8), Page);
        // A run goes on through a logout and a change of profile, and so past the window that started it.
        _runShown = ScriptManager.ScriptRunning;
        ScriptManager.RunShown = ShowMacroRunning;
        UpdateMacroListGump();
        SetMacroText(null);
    }

    private void BuildMacroListButtons(int listWidth, int page)
    {
        int y = ListTop + _macroList.Height + (bh / 8);
        int height = HEIGHT - y - (bh / 4);
        _removeMacro = AddCommandButton("Remove", ButtonType.RemoveMacro, 3, y, (bw / 2) + (listWidth / 4), height, page);
        _newMacro = AddCommandButton(
            "New", ButtonType.NewMacro, _removeMacro.X + _removeMacro.Width + (bw / 8), y, listWidth / 4, height, page);
        _saveMacro = AddCommandButton(
            "Save", ButtonType.SaveMacro, _newMacro.X + _newMacro.Width + (bw / 8), y, (bw / 2) + (listWidth / 4), height, page);
    }

    private void BuildMacroEditor(int x, int width, int height, int page)
    {
        AddAt(new GumpPicTiled(EditorBackgroundArt) { Width = width, Height = height }, x, PageTop, page);
        Line.CreateRectangleArea(this, x, PageTop, width, height, page, EditorFrameColor);

        MacroBox = new ScriptTextBox(FONT, width);
        Add(new AreaContainer(x + 2, PageTop + 2, width - 4, height - 4, MacroBox), page);
        ScriptManager.MacroEditor = MacroBox;
    }

    private void BuildMacroControls(int x0, int page)
    {
        int width = ((WIDTH - x0) / 2) - (bw / 8);
        _playMacro = AddCommandButton("Play", ButtonType.PlayMacro, x0, PageTop, width, bh, page);
        _recordMacro = AddCommandButton("Record", ButtonType.RecordMacro, x0 + width + (bw / 8), PageTop, width, bh, page);
        _recordTypeUse = AddOptionCheckBox("Rec Type Use", nameof(S.RecordTypeUse), x0, PageTop + bh + (bh / 8), page, InnerRight);
        (_recordTypeUse.IsVisible, _recordTypeUse.IsEnabled) = (false, false);
        _loopMacro = AddMacroFlagBox("Loop", x0, _recordTypeUse.Y + _recordTypeUse.Height + (bh / 8), page,
            static (macro, on) => macro.Loop = on);
        _noInterruptMacro = AddMacroFlagBox("No Interrupt", x0, _loopMacro.Y + _loopMacro.Height + (bh / 8), page,
            static (macro, on) => macro.NoAutoInterrupt = on);

        int boxY = _noInterruptMacro.Y + _noInterruptMacro.Height + (bh / 4);
        _macroHotkeyBox = new AssistHotkeyBox(x0, boxY, WIDTH - x0 - (bw / 8), HEIGHT - PageTop - (8 * bh), FONT, LabelHue);
        _macroHotkeyBox.HotkeyChanged += (_, _) => SaveMacroHotkey();
        _macroHotkeyBox.HotkeyCleared += (_, _) => ClearMacroHotkey();
        _macroHotkeyBox.AddButton += (_, _) => AddMacroButton();
        Add(_macroHotkeyBox, page);
    }

    /// <summary>A box that sets one flag of the selected macro when the player ticks it.</summary>
    private AssistCheckbox AddMacroFlagBox(string caption, int x, int y, int page, Action<HotKeyOpts, bool> setFlag)
    {
        var box = new AssistCheckbox(210, 211, caption, FONT, LabelHue, isunicode: true) { X = x, Y = y };
        box.ValueChanged += (_, _) =>
        {
            if (!_showingMacro && SelectedMacro() is { } macro)
            {
                setFlag(macro, box.IsChecked);
            }
        };
        Add(box, page);
        return box;
    }

    private HotKeyOpts? SelectedMacro() =>
        MacroSelected is { } name ? ScriptManager.MacroDictionary.GetValueOrDefault(name) : null;

    private void ShowMacro(HotKeyOpts macro, string script)
    {
        MacroBox.IsEditable = true;
        MacroBox.SetText(script);
        MacroBox.CaretIndex = 0;
        (_noInterruptMacro.IsEnabled, _noInterruptMacro.IsChecked) = (true, macro.NoAutoInterrupt);
        bool looping = Engine.Instance.AllowBit(FeatureBit.LoopingMacros);
        _loopMacro.IsEnabled = looping;
        _loopMacro.Hue = looping ? LabelHue : DisabledHue;
        _loopMacro.IsChecked = looping && macro.Loop;
        ShowKeyOf(_macroHotkeyBox, macro.Param);
        ShowPlayAndRecord();
    }

    private void ShowNoMacro()
    {
        MacroBox.SetText(string.Empty);
        MacroBox.IsEditable = false;
        foreach (AssistCheckbox box in (ReadOnlySpan<AssistCheckbox>)[_noInterruptMacro, _loopMacro])
        {
            (box.IsChecked, box.IsEnabled) = (false, false);
        }

        ShowKeyOf(_macroHotkeyBox, null);
        ShowPlayAndRecord();
    }

    /// <summary>
    /// While a run goes on Play reads "Stop" and ends it, whatever the page shows, and nothing can be recorded; else both
    /// act on the shown macro, and only Record's stop while it records.
    /// </summary>
    private void ShowPlayAndRecord()
    {
        bool shown = MacroBox.IsEditable;
        _playMacro.TextLabel.Text = _runShown ? "Stop" : "Play";
        if (ScriptManager.Recording)
        {
            EnableButton(_playMacro, false);
            return;
        }

        EnableButton(_playMacro, _runShown || shown);
        EnableButton(_recordMacro, !_runShown && shown);
    }

    /// <summary>A button that is off shows its label in the disabled hue.</summary>
    private static void EnableButton(NiceButton button, bool on)
    {
        button.IsEnabled = on;
        button.TextLabel.Hue = on ? LabelHue : DisabledHue;
    }

    private void OnMacroButtonClick(ButtonType id)
    {
        switch (id)
        {
            case ButtonType.MacroList:
                MacroSelected = _macroList.SelectedKey as string;
                SetMacroText();
                break;
            case ButtonType.SaveMacro:
                StoreEditedMacro();
                break;
            case ButtonType.PlayMacro:
                // During a run it stops that run, even with no macro, or one of another profile's, shown.
                ScriptManager.PlayScript(StoreEditedMacro(), fromScript: false, fromButton: true);
                GameKeyboard.GiveBack();
                break;
            case ButtonType.RecordMacro when SelectedMacro() is not null:
                ScriptManager.Recording = !ScriptManager.Recording;
                ShowRecording(ScriptManager.Recording);
                if (!ScriptManager.Recording)
                {
                    // What was recorded sits in the editor alone until it is stored, as Play stores it.
                    StoreEditedMacro();
                }

                GameKeyboard.GiveBack();
                break;
            case ButtonType.RemoveMacro:
                RemoveSelectedMacro();
                break;
            case ButtonType.NewMacro:
                OpenOnScreen(new NewMacroGump());
                break;
            case ButtonType.ObjectInspector:
                Targeting.OneTimeTarget(false, OnInspectTarget);
                break;
        }
    }

    /// <summary>
    /// Before the assistant saves by itself, and before a new size makes the window anew, what was typed and not yet left
    /// is taken: a cell of an agent's list and a number box as leaving them would take it, and the lines typed or recorded
    /// into the shown macro as Play would make them its script, so that the save keeps them and the profile counts as
    /// changed.
    /// </summary>
    private void TakeTypedText()
    {
        CommitTypedCell();
        TakeTypedNumbers(this);
        TakeShownMacroText();
    }

    /// <summary>Every number box of the pages, at any depth, takes what was typed into it.</summary>
    private static void TakeTypedNumbers(Control parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            if (parent.Children[i] is AssistArrowNumbersTextBox box)
            {
                box.TakeTyped();
            }
            else
            {
                TakeTypedNumbers(parent.Children[i]);
            }
        }
    }

    /// <summary>The shown macro's edited lines become its script.</summary>
    private void TakeShownMacroText()
    {
        if (MacroBox.IsEditable && SelectedMacro() is { } macro && !MacroBox.Shows(macro.Macro))
        {
            macro.Macro = MacroBox.Text;
        }
    }

    /// <summary>The editor's text, when edited, becomes the selected macro's script, and the configuration and profile are saved.</summary>
    private HotKeyOpts? StoreEditedMacro()
    {
        if (SelectedMacro() is not { } macro)
        {
            return null;
        }

        if (!MacroBox.Shows(macro.Macro))
        {
            macro.Macro = MacroBox.Text;
        }

        SaveConfigAndProfile();
        return macro;
    }

    /// <summary>
    /// Removes the selected macro, then selects the row above it, or the one below when it was the first. Its key stays
    /// bound, for a macro of the same name made again; a run of it goes on until it ends or is stopped.
    /// </summary>
    private void RemoveSelectedMacro()
    {
        if (MacroSelected is not { } name)
        {
            return;
        }

        ScriptManager.MacroDictionary.Remove(name);
        MacroSelected = null;
        UpdateMacroListGump(_macroList.NeighbourKey as string);
    }

    /// <summary>While recording only the recording can be stopped; the rest of the page is greyed out.</summary>
    private void ShowRecording(bool recording)
    {
        _recordMacro.TextLabel.Text = recording ? "Stop" : "Record";
        _recordMacro.TextLabel.Hue = recording ? ActiveHue : LabelHue;
        (_recordTypeUse.IsVisible, _recordTypeUse.IsEnabled) = (recording, recording);
        foreach (NiceButton button in (ReadOnlySpan<NiceButton>)[_newMacro, _removeMacro, _saveMacro])
        {
            EnableButton(button, !recording);
        }

        bool looping = !recording && Engine.Instance.AllowBit(FeatureBit.LoopingMacros);
        (_loopMacro.IsEnabled, _loopMacro.Hue) = (looping, looping ? LabelHue : DisabledHue);
        (_noInterruptMacro.IsEnabled, _noInterruptMacro.Hue) = (!recording, recording ? DisabledHue : LabelHue);
        _macroList.IsEnabled = !recording;
        ShowPlayAndRecord();
    }

    /// <summary>While a macro runs its Play button stops it, and it cannot be recorded into.</summary>
    private void ShowMacroRunning(bool running)
    {
        if (IsDisposed)
        {
            return;
        }

        _runShown = running;
        ShowPlayAndRecord();
    }

    private static void OnInspectTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if ((int)serial > 0 && CindervaneObjects.FindEntity(serial) is { } entity)
        {
            OpenOnScreen(new ObjectInspectorGump(entity));
        }
    }

    private void SaveMacroHotkey()
    {
        if (MacroSelected is { } name && HotKeys.GetVKfromSDL((int)_macroHotkeyBox.Key, (int)_macroHotkeyBox.Mod, out uint code))
        {
            OnHotKeyChanged(name, _macroHotkeyBox, code, ismacro: true);
        }
    }

    private void ClearMacroHotkey()
    {
        if (MacroSelected is { } name)
        {
            HotKeys.RemoveHotKey(name);
        }
    }

    /// <summary>Puts a button for the selected macro on the screen beside the window, in place of one already there.</summary>
    private void AddMacroButton()
    {
        if (MacroSelected is not { } name)
        {
            return;
        }

        UIManager.Gumps.OfType<AssistantMacroButtonGump>().FirstOrDefault(button => button.MacroName == name)?.Dispose();
        var button = new AssistantMacroButtonGump(name, 0, 0);
        button.Location = BesideWindow(button.Width, button.Height);
        OpenOnScreen(button);
    }

    /// <summary>
    /// Another profile's macros replace the shown one. A recording into it ends: its lines were kept as the profile left,
    /// and it would otherwise go on into an editor that shows no macro, with no button left to stop it.
    /// </summary>
    partial void ProfileChanged()
    {
        if (ScriptManager.Recording)
        {
            ScriptManager.Recording = false;
            ShowRecording(false);
        }

        SetMacroText(null);
    }
}
