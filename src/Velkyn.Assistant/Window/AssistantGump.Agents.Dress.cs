/*
 * Builds two linked row lists, dress lists on the left and the chosen list's layers beside them,
 * with the buttons that act on both. BuildDress must run first, because the Update methods write
 * to controls it creates. Clicks go to OnDressButtonClick, which changes DressList.DressLists or
 * the selection fields and then redraws. The selection is a slot number in DressList.DressLists,
 * where a removed list leaves a null, so slot and row numbers can differ. Creating or removing a
 * list also calls AddDressListToHotkeys, so that the hotkeys follow the lists.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Utility;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Window;

// The Dress page: the dress lists, the item each keeps for a layer, and dressing and undressing with them.
public sealed partial class AssistantGump
{
    /// <summary>
    /// Both values double as ids in OnDressButtonClick, whose DressList and DressListItem cases
    /// read the key of the picked row.
    /// </summary>
    private const int DressListGroup = (int)ButtonType.DressList;
    private const int DressItemGroup = (int)ButtonType.DressListItem;

    private AssistRowList _dressListsArea = null!;
    private AssistRowList _dressItemsArea = null!;
    private NiceButton _removeDressList = null!;
    private NiceButton _setUndressCont = null!;
    private NiceButton _dressButton = null!;
    private NiceButton _undressButton = null!;
    private NiceButton _importDress = null!;
    private NiceButton _newItemDress = null!;
    private NiceButton _removeItemDress = null!;
    private NiceButton _clearAllDress = null!;
    private NiceButton _typeOrSerialDress = null!;
    private AssistCheckbox _moveConflictingItems = null!;
    /// <summary>
    /// A slot in DressList.DressLists, not a row number. NoSlot (0xFFFF) lies past the end of any
    /// collection of up to 65535 slots, so the range test in SelectedDressList turns it into null.
    /// </summary>
    private ushort _dressListSelected = NoSlot;
    /// <summary>
    /// A list keeps one item per layer, so the layer alone identifies the entry that Remove takes
    /// out.
    /// </summary>
    private Layer _dressItemSelected;

    /// <summary>Whether a dress item made from now on is kept by its type rather than by its serial.</summary>
    public bool TypeDress
    {
        get => Settings.TypeDress;
        set => Settings.TypeDress = value;
    }

    /// <summary>Shows the dress lists, with the list in <paramref name="slot"/> selected unless it is 0xFFFF.</summary>
    public void UpdateDressListGump(ushort slot = NoSlot)
    {
        List<(string, object?)> rows = [];
        int selected = -1;
        // Null slots are skipped, so a row carries its slot as key: with slots 0 and 2 filled,
        // slot 2 becomes row 1 but is still captioned Dress-3.
        for (int i = 0; i < DressList.DressLists.Count; i++)
        {
            if (DressList.DressLists[i] is not null)
            {
                // rows.Count is read before the row is added, so it is the index this row is about
                // to get.
                selected = slot != NoSlot && i == slot ? rows.Count : selected;
                rows.Add(($"Dress-{i + 1}", (ushort)i));
            }
        }

        ShowSelections(_dressListsArea, rows, selected);
    }

    /// <summary>Shows the items of the selected list, with the item of <paramref name="layer"/> selected unless it is none.</summary>
    public void UpdateDressItemsGump(Layer layer = Layer.Invalid)
    {
        DressList? list = SelectedDressList();
        // The pattern fails for a null list as well as for an empty one, so one flag covers both.
        bool hasItems = list is { LayerItems.Count: > 0 };
        bool selected = false;
        foreach (NiceButton button in (ReadOnlySpan<NiceButton>)[_dressButton, _undressButton, _clearAllDress])
        {
            EnableButton(button, hasItems);
        }

        List<(string, object?)> rows = [];
        int selectedRow = -1;
        foreach ((Layer worn, DressItem item) in list?.LayerItems ?? [])
        {
            // Enum.ToString does not promise which name it gives when two members share a value,
            // so the name is taken from LayerName.
            string text = StringHelper.AddSpaceBeforeCapital(LayerName(worn)) + ": 0x" + item.TypeID;
            selectedRow = layer != Layer.Invalid && worn == layer ? rows.Count : selectedRow;
            // The two are equal only on the pass that matched, before its row is added. A layer
            // the list does not hold leaves selectedRow at -1 and Remove disabled.
            selected |= selectedRow == rows.Count;
            rows.Add((text, worn));
        }

        ShowSelections(_dressItemsArea, rows, selectedRow);

        EnableButton(_removeItemDress, selected);
        // These buttons also make sense for a list without items, so they ask only for a selected
        // list.
        foreach (NiceButton button in (ReadOnlySpan<NiceButton>)[_removeDressList, _setUndressCont, _newItemDress, _importDress])
        {
            EnableButton(button, list is not null);
        }
    }

    /// <summary>Registers the dress and undress action of every list and offers them in the Hotkeys page's tree.</summary>
    public void AddDressListToHotkeys()
    {
        HotKeys.AgentHotKeys.AddDressListToHotkeys();
        // OfType drops the null slots. The null-conditional calls below let this run while either
        // tree entry is absent.
        string[] names = [.. DressList.DressLists.OfType<DressList>().Select(list => list.Name)];
        _dressHK?.SetItemsValue(names);
        _undressHK?.SetItemsValue(names);
    }

    /// <summary>Layers 1 and 24 have two names each; a list shows the one of the item worn there.</summary>
    private static string LayerName(Layer layer) => layer switch
    {
        Layer.RightHand => nameof(Layer.RightHand),
        Layer.InnerLegs => nameof(Layer.InnerLegs),
        _ => layer.ToString(),
    };

    /// <summary>
    /// Places the controls from left to right, measuring each block from the one before, and fills
    /// them last. The closing update calls need every button to exist, because UpdateDressItemsGump
    /// enables or disables them.
    /// </summary>
    private void BuildDress()
    {
        const int Page = (int)PageType.Dress;
        int x = AgentsX0 - (3 * U);
        _moveConflictingItems = AddOptionCheckBox("Move conflicting items", nameof(S.MoveConflictingItems), x, Top + bh, Page);
        int listsY = Top + (2 * bh) + (bh / 8);
        (int listsWidth, int listsHeight) = (7 * bw, HEIGHT - (5 * bh));
        _dressListsArea = FramedList(x, listsY, listsWidth, listsHeight, Page, "Dress Lists", DressListGroup);
        (_removeDressList, _) = ListButtons(x, listsY + listsHeight, listsWidth, ButtonType.RemoveDressList, ButtonType.CreateDressList, Page);
        EnableButton(_removeDressList, false);

        int itemsX = x + listsWidth + (bw / 2);
        int itemsY = bh + Top + (bh / 4);
        (int itemsWidth, int itemsHeight) = (WIDTH - itemsX - (4 * bw), HEIGHT - (4 * bh));
        _dressItemsArea = FramedList(itemsX, itemsY, itemsWidth, itemsHeight, Page, "Dress Items", DressItemGroup);
        int rowHeight = bh - (bh / 4);
        _setUndressCont = AddCommandButton("Set Undress Container", ButtonType.SetUndressContainer, _dressItemsArea.X,
            itemsY + itemsHeight + (Row / 2), _dressItemsArea.Width, rowHeight, Page);
        BuildDressButtons(itemsX + itemsWidth + (bw / 4), itemsY, rowHeight + (bh / 2), Page);
        // The DressTypeOrSerial click only flips the setting, so ShowDressType is tied to that
        // setting here. This has to follow BuildDressButtons, which creates the label that
        // ShowDressType writes.
        ShowOption(nameof(S.TypeDress), ShowDressType);
        UpdateDressListGump();
        UpdateDressItemsGump();
    }

    /// <summary>
    /// Stacks the column in the order of the calls to Next: each call moves the captured y down by
    /// the button height and its gap, so reordering the calls reorders the buttons.
    /// </summary>
    private void BuildDressButtons(int x, int y, int height, int page)
    {
        // x arrives as WIDTH - 4 * bw + bw / 4, so WIDTH cancels out: with a bw of 40 the width is
        // 160 - 10 - 10 = 140.
        int width = WIDTH - x - (bw / 4);
        NiceButton Next(string caption, ButtonType id, int gap)
        {
            NiceButton button = AddCommandButton(caption, id, x, y, width, height, page);
            y += height + gap;
            return button;
        }

        _dressButton = Next("Dress", ButtonType.DressSelectedList, bh / 4);
        _undressButton = Next("Undress", ButtonType.UndressSelectedList, bh / 4);
        _importDress = Next("Import", ButtonType.ImportCurrentlyDressed, bh / 4);
        _newItemDress = Next("New Item", ButtonType.AddItemToDressList, bh / 4);
        _removeItemDress = Next("Remove", ButtonType.RemoveItemFromDressList, bh / 2);
        _clearAllDress = Next("Clear All", ButtonType.ClearSelectedDressList, bh / 2);
        _typeOrSerialDress = AddCommandButton("Use Serial", ButtonType.DressTypeOrSerial, x, y, width, bh, page);
    }

    /// <summary>
    /// The caption and hue tell the mode in force, not the one a click would switch to.
    /// </summary>
    private void ShowDressType()
    {
        _typeOrSerialDress.TextLabel.Text = TypeDress ? "Use Type" : "Use Serial";
        _typeOrSerialDress.TextLabel.Hue = TypeDress ? ActiveHue : SerialHue;
    }

    /// <summary>The selected list when its slot holds one.</summary>
    private DressList? SelectedDressList() =>
        _dressListSelected < DressList.DressLists.Count ? DressList.DressLists[_dressListSelected] : null;

    /// <summary>
    /// A case whose guard fails does nothing, so a click that needs a list is ignored when none is
    /// selected.
    /// </summary>
    private void OnDressButtonClick(ButtonType id)
    {
        DressList? list = SelectedDressList();
        switch (id)
        {
            case ButtonType.DressList:
                if (_dressListsArea.SelectedKey is ushort slot)
                {
                    _dressListSelected = slot;
                }

                UpdateDressItemsGump();
                break;
            case ButtonType.RemoveDressList when list is not null:
                RemoveDressList();
                break;
            case ButtonType.CreateDressList:
                // The new slot is stored before the redraws, since UpdateDressItemsGump finds its
                // list through this field.
                _dressListSelected = DressList.CreateNewFree();
                UpdateDressListGump(_dressListSelected);
                UpdateDressItemsGump();
                AddDressListToHotkeys();
                break;
            case ButtonType.SetUndressContainer when list is not null:
                // The lambda holds on to the list selected at the click, so the answer goes to
                // that list even if another is selected before the player targets.
                Prompt("Undress Container: Target a container", (_, serial, _, _) => OnUndressContainerTarget(list, serial));
                break;
            case ButtonType.DressSelectedList when list is not null:
                list.Dress();
                break;
            case ButtonType.UndressSelectedList when list is not null:
                list.Undress();
                break;
            // The guard tests only the range, so a slot holding null gets here too; nothing is
            // imported then and the items are just redrawn.
            case ButtonType.ImportCurrentlyDressed when _dressListSelected < DressList.DressLists.Count:
                list?.ImportCurrentItems();
                UpdateDressItemsGump();
                break;
            case ButtonType.AddItemToDressList when list is not null:
                Prompt("Dress Item: Target item to add", (_, serial, _, graphic) => OnDressItemTarget(list, serial, graphic));
                break;
            // The guard itself removes the entry. Remove runs only for a non-null list, and its
            // false for a layer that is not there skips the whole case, redraw included.
            case ButtonType.RemoveItemFromDressList when list is not null && list.LayerItems.Remove(_dressItemSelected):
                // The neighbour shown selected is the one that the next Remove takes.
                _dressItemSelected = _dressItemsArea.NeighbourKey is Layer next ? next : Layer.Invalid;
                // Has to follow the read of NeighbourKey, because it replaces the rows that the
                // neighbour is found in.
                UpdateDressItemsGump(_dressItemSelected);
                break;
            case ButtonType.ClearSelectedDressList when _dressListSelected < DressList.DressLists.Count:
                DressList.ClearAll(_dressListSelected);
                UpdateDressItemsGump();
                break;
            case ButtonType.DressListItem:
                SelectDressItem();
                break;
            case ButtonType.DressTypeOrSerial:
                TypeDress = !TypeDress;
                break;
        }
    }

    private void RemoveDressList()
    {
        // Slots count from 0 and captions from 1, so slot 2 drops agents.dress.dress-3 and
        // agents.undress.dress-3.
        string number = (_dressListSelected + 1).ToString(XmlFileParser.Culture);
        HotKeys.RemoveHotKey("agents.dress.dress-" + number);
        HotKeys.RemoveHotKey("agents.undress.dress-" + number);
        // The slot is emptied instead of taken out, so later lists keep their slots, numbers and
        // hotkey names.
        DressList.DressLists[_dressListSelected] = null;
        _dressListSelected = NoSlot;
        // Read while the rows still show the removed list, since UpdateDressListGump rebuilds them
        // below. Without a neighbour the key is no ushort and the selection becomes NoSlot.
        object? next = _dressListsArea.NeighbourKey;
        _dressListSelected = next is ushort slot ? slot : NoSlot;
        UpdateDressListGump(_dressListSelected);
        UpdateDressItemsGump();
        AddDressListToHotkeys();
    }

    private void SelectDressItem()
    {
        // Row keys are the Layer values that UpdateDressItemsGump stored, so a missing selection
        // fails the type test and turns Remove off.
        if (_dressItemsArea.SelectedKey is Layer layer)
        {
            _dressItemSelected = layer;
            EnableButton(_removeItemDress, true);
        }
        else
        {
            EnableButton(_removeItemDress, false);
        }
    }

    /// <summary>A container that the player carries, at any depth, becomes the list's undress bag.</summary>
    private static void OnUndressContainerTarget(DressList list, uint serial)
    {
        // A refusal at any step leaves the earlier undress bag in place. The last test looks at
        // the outermost holder, so a pouch within a bag in the player's backpack passes and a
        // chest on the ground does not.
        if (!SerialHelper.IsItem(serial))
        {
            TargetError("Undress Container: Invalid target");
        }
        else if (CindervaneObjects.FindItem(serial) is not { IsContainer: true } bag)
        {
            TargetError("Undress Container: Target is NOT a container");
        }
        else if (bag.RootContainer is VykMobile owner && owner == CindervaneObjects.Player)
        {
            list.UndressBag = serial;
        }
        else
        {
            TargetError("Undress Container: container must be inside your backpack!");
        }
    }

    /// <summary>A worn kind of item is kept for its layer, in place of what the list kept there.</summary>
    private void OnDressItemTarget(DressList list, uint serial, ushort graphic)
    {
        if (!SerialHelper.IsItem(serial))
        {
            TargetError("Dress Item: Invalid target");
            return;
        }

        // An item that cannot be found and one whose layer cannot be dressed get the same refusal.
        if (CindervaneObjects.FindItem(serial) is not { } item || !DressList.IsDressable(item.Layer))
        {
            TargetError("Dress Item: Target is NOT a dressable type");
            return;
        }

        // The indexer overwrites, so a second item for a layer replaces the first. TypeDress is
        // passed at this moment, so flipping the mode later leaves this entry as it was made.
        list.LayerItems[item.Layer] = new DressItem(serial, graphic, TypeDress);
        // The selection may have changed while the prompt was open. The entry is kept either way,
        // but the page is redrawn only if it shows this list.
        if (ReferenceEquals(list, SelectedDressList()))
        {
            UpdateDressItemsGump(item.Layer);
        }
    }
}
