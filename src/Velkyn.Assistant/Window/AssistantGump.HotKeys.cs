using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.Window.Pages;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform.Input;

namespace Velkyn.Assistant.Window;

// The Hotkeys page: every named action as a tree of lists, and the key box that binds the chosen one.
public sealed partial class AssistantGump
{
    private const ushort TreePlayArt = 2362;
    private const ushort TreePlayPressedArt = 2361;
    private const int NestedIndent = 20;
    private const int TreeTop = 2;
    private const string StopMacroEntry = "Stop Current Macro";

    private static readonly string[] AgentsEntries = ["Autoloot Target", "Toggle Autoloot", "Toggle Scavenger"];
    private static readonly string[] AgentsEntriesWithoutAutoloot = ["Toggle Scavenger"];

    private ScrollArea? _hotkeyTree;
    private AssistHotkeyBox? _hotkeyBox;
    private AssistMultiSelectionShrinkbox? _agentsHK;
    private AssistMultiSelectionShrinkbox? _dressHK;
    private AssistMultiSelectionShrinkbox? _undressHK;
    private AssistMultiSelectionShrinkbox? _organizerHK;
    private AssistMultiSelectionShrinkbox? _buyHK;
    private AssistMultiSelectionShrinkbox? _sellHK;
    private AssistMultiSelectionShrinkbox? _macrosHK;
    private AssistMultiSelectionShrinkbox? _spellsHK;

    /// <summary>The tree's list of skills, filled from the skill definitions.</summary>
    public AssistMultiSelectionShrinkbox? SkillsHK { get; private set; }

    /// <summary>The action chosen in the tree; the key box beside it edits its key, and is off while there is none.</summary>
    public string? SelectedHK
    {
        get;
        set
        {
            field = string.IsNullOrEmpty(value) ? null : value;
            if (_hotkeyBox is { } box)
            {
                ShowKeyOf(box, field);
            }
        }
    }

    partial void BuildHotkeysPage()
    {
        const int page = (int)PageType.Hotkeys;
        int frameWidth = WIDTH - 37 - (6 * bw);
        PageFrame(bw / 8, PageTop, frameWidth, HEIGHT - PageTop - (bh / 8), page, "Controllable Elements");
        _hotkeyTree = new ScrollArea(6, ListTop, WIDTH - 43 - (6 * bw), HEIGHT - ListTop - (bh / 4), normalScrollbar: true);
        Add(_hotkeyTree, page);
        BuildHotkeyTree(_hotkeyTree);

        int boxFrameX = WIDTH + (bw / 2) - 43 - (6 * bw);
        PageFrame(boxFrameX, ListTop, WIDTH - boxFrameX - (bw / 8), HEIGHT - ListTop - (8 * bh), page, "Hotkey");
        int boxX = boxFrameX + 3;
        _hotkeyBox = new AssistHotkeyBox(boxX, ListTop + 6, WIDTH - boxX - (bw / 8) - 5, HEIGHT - ListTop - 6 - (8 * bh), FONT, 900);
        _hotkeyBox.HotkeyChanged += (_, _) => SaveSelectedHotkey();
        _hotkeyBox.HotkeyCleared += (_, _) => ClearSelectedHotkey();
        _hotkeyBox.AddButton += (_, _) => AddHotkeyButton();
        Add(_hotkeyBox, page);
        SelectedHK = null;
        HotKeys.KeyBoxCapturing = static () => UIManager.KeyboardFocusControl is AssistHotkeyBox { CapturesKeys: true };
    }

    /// <summary>Adds the list of one school of spells under "Spells", with an action for each spell.</summary>
    public void AddSpellsToHotkeys(string classname, IEnumerable<string> spells)
    {
        if (_spellsHK is null)
        {
            return;
        }

        AssistMultiSelectionShrinkbox school = NewTreeList(classname, [.. spells], NestedIndent);
        school.OnOptionSelected += OnSpellSelected;
        _spellsHK.NestBox(school);
    }

    /// <summary>Binds a key code to an action, or to a macro, which is made when there is none of that name.</summary>
    public void OnHotKeyChanged(string name, AssistHotkeyBox box, uint code, bool ismacro)
    {
        MacroAction pass = box.PassToQRV ? MacroAction.PassToVyk : MacroAction.None;
        HotKeyOpts binding;
        if (ismacro)
        {
            if (!ScriptManager.MacroDictionary.TryGetValue(name, out HotKeyOpts? macro))
            {
                macro = new HotKeyOpts(pass, HotKeys.MacroPlayAction, name);
                ScriptManager.MacroDictionary[name] = macro;
            }

            if (MacroSelected == name && MacroBox is { } editor && !editor.Shows(macro.Macro))
            {
                macro.Macro = editor.Text;
            }

            binding = new HotKeyOpts(pass, HotKeys.MacroPlayAction, name);
        }
        else
        {
            binding = new HotKeyOpts(pass, name);
        }

        if (!HotKeys.AddHotkey(code, binding))
        {
            AskToOverwrite(box, code, binding);
        }
    }

    /// <summary>Shows in a key box the key bound to a name; with no name the box is emptied and off.</summary>
    private static void ShowKeyOf(AssistHotkeyBox box, string? name)
    {
        HotKeys.GetSDLKeyCodes(name, out int key, out int mod);
        box.SetKey((SDL_Keycode)key, (SDL_Keymod)mod);
        box.IsEnabled = name is not null;
    }

    /// <summary>A key already held by another binding is moved only when the player agrees; else the box shows its old key.</summary>
    private static void AskToOverwrite(AssistHotkeyBox box, uint code, HotKeyOpts binding)
    {
        string? holder = HotKeys.AllHotKeys.GetValueOrDefault(code)?.Name;
        OpenOnScreen(new OverWriteHKGump(code, binding, box, binding.Name, holder));
    }

    private void BuildHotkeyTree(ScrollArea tree)
    {
        AddTreeRoot(tree, "Main", ["Ping", "Resyncronize", "Toggle Hotkeys", "Snapshot"]);

        AssistMultiSelectionShrinkbox actions = AddTreeRoot(tree, "Actions", ["Grab Item", "Drop Current", "Toggle Mounted"]);
        NestAction(actions, "Use", ["Last Object", "Left Hand", "Right Hand"]);
        NestAction(actions, "Show Names", ["All", "Corpses", "Mobiles"]);
        NestAction(actions, "Creatures", ["Come", "Follow", "Guard", "Kill", "Stay", "Stop"]);

        _agentsHK = AddTreeRoot(tree, "Agents", AgentsEntries);
        _dressHK = NestAction(_agentsHK, "Dress", []);
        _undressHK = NestAction(_agentsHK, "Undress", []);
        _organizerHK = NestAction(_agentsHK, "Organizer", []);
        AssistMultiSelectionShrinkbox vendors = NestAction(_agentsHK, "Vendors", []);
        _buyHK = NestAction(vendors, "Buy", [], NestedIndent);
        _sellHK = NestAction(vendors, "Sell", [], NestedIndent);

        AssistMultiSelectionShrinkbox combat = AddTreeRoot(tree, "Combat", []);
        NestAction(combat, "Abilities", ["Primary", "Secondary", "Stun (Pre-Era5)", "Disarm (Pre-Era5)"]);
        NestAction(combat, "Attack", ["Enemy", "Last Target", "Last Combatant"]);
        NestAction(combat, "Bandage", ["Self", "Last", "Mount", "Target"]);
        AssistMultiSelectionShrinkbox consume = NestAction(combat, "Consume", []);
        NestAction(consume, "Potions", ["Agility", "Cure", "Explosion", "Heal", "Refresh", "Strength", "Nightsight"], 2 * NestedIndent);
        NestAction(consume, "Miscellaneous",
            ["Enchanted Apple", "Orange Petals", "Wrath Grapes", "Rose of Orvessa", "Smoke Bomb", "Spell Stone", "Healing Stone"],
            2 * NestedIndent);
        NestAction(combat, "Toggle Hands", ["Left", "Right"]);
        NestAction(combat, "Equip Wands",
            ["Clumsy", "Identification", "Heal", "Feeblemind", "Weakness", "Magic Arrow", "Harm", "Fireball", "Greater Heal",
                "Lightning", "Mana Drain"]);

        SkillsHK = AddTreeRoot(tree, "Skills", [.. Engine.Instance.Definitions.UsableSkills.Values], OnSkillSelected);

        _spellsHK = AddTreeRoot(tree, "Spells", ["Last"]);
        NestAction(_spellsHK, "Big Heal", ["Friend", "Self"]);
        NestAction(_spellsHK, "Mini Heal", ["Friend", "Self"]);
        foreach ((string school, List<string> spells) in Engine.Instance.Definitions.Schools)
        {
            AddSpellsToHotkeys(school, spells);
        }

        AssistMultiSelectionShrinkbox targeting = AddTreeRoot(tree, "Targeting", []);
        NestAction(targeting, "Attack", ["Enemy", "Last"]);
        NestAction(targeting, "Friends", ["Add", "Remove"]);
        NestAction(targeting, "Get", []);
        NestAction(targeting, "Set", ["Enemy", "Friend"]);

        _macrosHK = AddTreeRoot(tree, "Macros", [StopMacroEntry], OnTreeMacroSelected);
    }

    private AssistMultiSelectionShrinkbox AddTreeRoot(
        ScrollArea tree, string title, string[] entries, EventHandler<Control>? onSelected = null)
    {
        AssistMultiSelectionShrinkbox list = NewTreeList(title, entries, 0);
        list.Y = TreeTop;
        list.Width = tree.Width - (bw / 2);
        list.OnOptionSelected += onSelected ?? OnActionSelected;
        tree.Add(list);
        return list;
    }

    private AssistMultiSelectionShrinkbox NestAction(
        AssistMultiSelectionShrinkbox parent, string title, string[] entries, int indent = NestedIndent)
    {
        AssistMultiSelectionShrinkbox list = NewTreeList(title, entries, indent);
        list.OnOptionSelected += OnActionSelected;
        parent.NestBox(list);
        return list;
    }

    private AssistMultiSelectionShrinkbox NewTreeList(string title, string[] entries, int x) =>
        new(x, TreeTop, _hotkeyTree!.Width - (bw / 2) - x, title, entries, 900, true, FONT,
            (int)ButtonType.HotKeyList, TreePlayArt, TreePlayPressedArt, false);

    /// <summary>An entry of an action list: its name is built from the titles around it; its play button runs it.</summary>
    private void OnActionSelected(object? sender, Control row) =>
        SelectTreeEntry(sender, row, static (list, entry) => HotkeyActionNames.Of(entry, TitlesFrom(list)), static _ => null);

    /// <summary>A spell keeps its whole name, and its play button hands the name to the action.</summary>
    private void OnSpellSelected(object? sender, Control row) =>
        SelectTreeEntry(sender, row, static (list, spell) => HotkeyActionNames.Of(spell, TitlesFrom(list), wholeEntry: true),
            static spell => spell);

    private void OnSkillSelected(object? sender, Control row) =>
        SelectTreeEntry(sender, row, static (list, skill) => HotkeyActionNames.OfSkill(list.Name, skill), static _ => null);

    /// <summary>The chosen entry's action becomes the selected one, and is run at once when its play button was pressed.</summary>
    private void SelectTreeEntry(
        object? sender, Control row, Func<AssistMultiSelectionShrinkbox, string, string> nameOf, Func<string, string?> paramOf)
    {
        if (sender is not AssistMultiSelectionShrinkbox list || !TrySelected(list, out string entry))
        {
            SelectedHK = null;
            return;
        }

        SelectedHK = nameOf(list, entry);
        if (row is Button)
        {
            HotKeys.PlayFunc(SelectedHK, paramOf(entry));
        }
    }

    /// <summary>The first entry stops the running macro; the others are the macros, bound and played by their names.</summary>
    private void OnTreeMacroSelected(object? sender, Control row)
    {
        if (sender is not AssistMultiSelectionShrinkbox list || !TrySelected(list, out string macro))
        {
            SelectedHK = null;
            return;
        }

        bool stop = list.SelectedIndex == 0;
        SelectedHK = stop ? HotkeyActionNames.StopMacro : macro;
        if (row is Button)
        {
            HotKeys.PlayFunc(stop ? HotkeyActionNames.StopMacro : HotKeys.MacroPlayAction, stop ? null : macro);
        }
    }

    private static bool TrySelected(AssistMultiSelectionShrinkbox list, out string entry)
    {
        entry = list.SelectedName ?? string.Empty;
        return list.Name.Length > 0 && list.SelectedName is not null;
    }

    /// <summary>The list's own title, then each enclosing title outwards.</summary>
    private static IEnumerable<string> TitlesFrom(AssistMultiSelectionShrinkbox list)
    {
        for (AssistMultiSelectionShrinkbox? box = list; box is not null; box = box.ParentBox)
        {
            yield return box.Name;
        }
    }

    private void SaveSelectedHotkey()
    {
        if (_hotkeyBox is { } box && SelectedHK is { } name
            && HotKeys.GetVKfromSDL((int)box.Key, (int)box.Mod, out uint code))
        {
            OnHotKeyChanged(name, box, code, HotkeyActionNames.IsMacroName(name));
        }
    }

    private void ClearSelectedHotkey()
    {
        if (SelectedHK is { } name)
        {
            HotKeys.RemoveHotKey(name);
        }
    }

    /// <summary>Puts a button for the chosen action on the screen beside the window, in place of one already there.</summary>
    private void AddHotkeyButton()
    {
        if (SelectedHK is not { } name)
        {
            return;
        }

        UIManager.Gumps.OfType<AssistantHotkeyButtonGump>().FirstOrDefault(button => button.HotkeyName == name)?.Dispose();
        var button = new AssistantHotkeyButtonGump(name, 0, 0);
        button.Location = BesideWindow(button.Width, button.Height);
        OpenOnScreen(button);
    }

    /// <summary>The entries of the Agents list: without autoloot, only the scavenger's switch is offered.</summary>
    private void ShowAgentsEntries(bool autolootAllowed) =>
        _agentsHK?.SetItemsValue(autolootAllowed ? AgentsEntries : AgentsEntriesWithoutAutoloot);
}
