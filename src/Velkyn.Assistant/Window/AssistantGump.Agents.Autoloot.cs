/*
 * Lets the player edit the autoloot settings, which the handlers write straight into Settings.
 * BuildAutoloot lays out the controls and has to run before the other methods, as they use the
 * fields it fills. Button presses come to OnAutolootButtonClick, which either acts on the selected
 * row or asks for a target that one of the two target handlers then receives. The list is rebuilt
 * from Settings.ItemsToLoot after an item is added or removed, and _lootSelected ties the chosen
 * row to the limit box and the Remove button.
 */
using System.Globalization;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.IO.Text;
using S = Velkyn.Assistant.Core.Settings.AssistantSettings;

namespace Velkyn.Assistant.Window;

// The Autoloot page: the switch, the container that loot goes into, and the kinds of item to loot with their limits.
public sealed partial class AssistantGump
{
    /// <summary>
    /// The list gets the number of ButtonType.AutolootList, the id under which
    /// OnAutolootButtonClick reads the chosen row.
    /// </summary>
    private const int AutolootGroup = (int)ButtonType.AutolootList;
    private const int LootLimitStep = 100;
    private const int LootLimitDigits = 6;

    private AssistCheckbox _enableAutoLoot = null!;
    private AssistCheckbox _disableInGuardZone = null!;
    private NiceButton _autolootContainer = null!;
    private NiceButton _removeautolootItem = null!;
    private NiceButton _insertautolootItem = null!;
    private AssistRowList _autolootArea = null!;
    private AssistArrowNumbersTextBox _autolootAmount = null!;
    private Label _autolootLimitLabel = null!;
    /// <summary>
    /// The graphic that keys the chosen entry in Settings.ItemsToLoot; set to 0 when that entry is
    /// removed.
    /// </summary>
    private ushort _lootSelected;

    /// <summary>Shows the autoloot items in their order, with the row of <paramref name="graphic"/> selected unless it is 0.</summary>
    public void UpdateAutolootList(ushort graphic = 0)
    {
        List<(string, object?)> rows = new(Settings.ItemsToLoot.Count);
        int selected = -1;
        foreach ((ushort kind, LootItem item) in Settings.ItemsToLoot)
        {
            // Taken before the row is added, so the count is the index the row will get: with two
            // rows in the list, a match is row 2. Without a match it stays -1.
            selected = graphic != 0 && kind == graphic ? rows.Count : selected;
            // The graphic goes along as the row's key, boxed as a ushort; SelectLootRow must test
            // for that same type to get it back.
            rows.Add((item.Text ?? string.Empty, kind));
        }

        ShowSelections(_autolootArea, rows, selected);
    }

    /// <summary>The shard forbids autoloot: the page is greyed out and the Hotkeys page offers only the scavenger.</summary>
    public void DisableAutoLoot()
    {
        foreach (Control control in (ReadOnlySpan<Control>)
            [_enableAutoLoot, _disableInGuardZone, _autolootContainer, _removeautolootItem, _insertautolootItem, _autolootArea, _autolootAmount])
        {
            control.IsEnabled = false;
        }

        _enableAutoLoot.Hue = _disableInGuardZone.Hue = DisabledHue;
        foreach (NiceButton button in (ReadOnlySpan<NiceButton>)[_autolootContainer, _removeautolootItem, _insertautolootItem])
        {
            button.TextLabel.Hue = DisabledHue;
        }

        // The button's own label carries the notice.
        _autolootContainer.TextLabel.Text = "Autoloot is Disabled";
        ShowAgentsEntries(autolootAllowed: false);
    }

    /// <summary>
    /// Each control is placed from the position and size of earlier ones, so the order of creation
    /// matters: the switch, the container button beside it, the second box below, then the frame,
    /// and under it the buttons and the limit.
    /// </summary>
    private void BuildAutoloot()
    {
        const int Page = (int)PageType.Autoloot;
        int x0 = AgentsX0;
        _enableAutoLoot = AddOptionCheckBox("Enabled", nameof(S.AutoLoot), x0 - (2 * U), Top + bh + (bh / 2), Page);
        _autolootContainer = AddCommandButton("Set Container", ButtonType.SetAutolootContainer,
            _enableAutoLoot.X + _enableAutoLoot.Width + bw, _enableAutoLoot.Y, 30 * U, _enableAutoLoot.Height, Page);
        _disableInGuardZone = AddOptionCheckBox(
            "Disable inside guards zone", nameof(S.NoAutoLootInGuards), _enableAutoLoot.X, _enableAutoLoot.Y + bh + (bh / 8), Page);

        int frameX = x0 - (3 * U);
        int frameY = _disableInGuardZone.Y + bh + (bh / 4);
        int frameWidth = U + _autolootContainer.X + _autolootContainer.Width;
        int frameHeight = HEIGHT - _disableInGuardZone.Y - (3 * bh);
        _autolootArea = FramedList(frameX, frameY, frameWidth, frameHeight, Page, "Loot Items", AutolootGroup);

        int y = frameY + frameHeight + (bh / 4);
        int width = (_autolootArea.Width / 2) - (bw / 4);
        _removeautolootItem = AddCommandButton("Remove Item", ButtonType.RemoveAutolootItem, frameX, y, width, bh - (bh / 4), Page);
        _insertautolootItem = AddCommandButton("Insert Item", ButtonType.InsertAutolootItem,
            _autolootArea.X + (_autolootArea.Width / 2) + ((bw - (bw / 8)) / 2), y, width, bh - (bh / 4), Page);

        _autolootLimitLabel = AddAt(new Label("Limit", isunicode: true, LabelHue, font: FONT), frameX + frameWidth + (bw / 4), y, Page);
        // Starts off at 0, as no row is chosen yet. The handler is attached after this first text
        // is set and so does not hear of it.
        _autolootAmount = new AssistArrowNumbersTextBox(_autolootLimitLabel.X + _autolootLimitLabel.Width + 2, y, 3 * bw,
            LootLimitStep, 0, S.MostLootLimit, FONT, LootLimitDigits, true, FontStyle.None, BoxTextHue)
        {
            Text = "0",
            IsEnabled = false,
        };
        _autolootAmount.ValueChanged += (_, value) => AutolootAmount_ValueChanged(value);
        Add(_autolootAmount, Page);

        // Needs the list control to exist, and DisableAutoLoot below needs all the controls, so
        // both come last.
        UpdateAutolootList();
        if (!Engine.Instance.AllowBit(FeatureBit.AutolootAgent))
        {
            DisableAutoLoot();
        }
    }

    private void OnAutolootButtonClick(ButtonType id)
    {
        switch (id)
        {
            case ButtonType.SetAutolootContainer:
                Prompt("Autoloot Container: Select AutoLoot Container", OnAutolootContainerTarget);
                break;
            case ButtonType.RemoveAutolootItem:
                Settings.ItemsToLoot.Remove(_lootSelected);
                // Cleared because SelectLootRow keeps the old graphic when the list has no
                // selected key; after the last row is removed, the box then turns off.
                _lootSelected = 0;
                // The neighbour's key is read before the call rebuilds the rows, while the list
                // still shows the removed one.
                UpdateAutolootList(_autolootArea.NeighbourKey is ushort next ? next : (ushort)0);

                // The neighbour shown selected is the one that the limit box and the next Remove act on.
                SelectLootRow();
                break;
            case ButtonType.InsertAutolootItem:
                Prompt("Autoloot List: Target item to add", OnAutolootItemTarget);
                break;
            case ButtonType.AutolootList:
                SelectLootRow();
                break;
        }
    }

    /// <summary>A chosen row shows its limit in the box, which is off while no listed row is chosen.</summary>
    private void SelectLootRow()
    {
        if (_autolootArea.SelectedKey is ushort graphic)
        {
            _lootSelected = graphic;
        }

        // Looks the graphic up again instead of relying on the row, so an entry no longer in the
        // settings turns the box off and shows 0.
        bool listed = Settings.ItemsToLoot.TryGetValue(_lootSelected, out LootItem item);
        _autolootAmount.IsEnabled = listed;
        // _lootSelected already names the new row here, so a change event raised by this text
        // could only write that row's own limit back.
        _autolootAmount.Text = listed ? item.Limit.ToString(CultureInfo.InvariantCulture) : "0";
    }

    private void AutolootAmount_ValueChanged(int value)
    {
        // A change while the box is off, or for a graphic no longer listed, is dropped.
        if (_autolootAmount.IsEnabled && Settings.ItemsToLoot.TryGetValue(_lootSelected, out LootItem item))
        {
            // Stores a copy with the new limit under the same graphic. The rows show only the
            // item's text, so the list needs no rebuild.
            Settings.ItemsToLoot[_lootSelected] = item with { Limit = (ushort)value };
        }
    }

    /// <summary>Loot goes into the backpack (the player or the backpack targeted) or a container somewhere inside it.</summary>
    private void OnAutolootContainerTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        // Without a player or a backpack there is nothing to check the target against, and the
        // setting stays as it is.
        if (CindervaneObjects.Player is not { Backpack: { } backpack } player)
        {
            return;
        }

        if (!SerialHelper.IsItem(serial))
        {
            if (serial == player.Serial)
            {
                // 0 stands for the backpack, so no serial of a particular one is kept.
                Settings.AutoLootContainer = 0;
            }
            else
            {
                TargetError("Autoloot: Invalid Container Target");
            }

            return;
        }

        // An item serial that is not found leaves the setting alone, without a message.
        if (CindervaneObjects.FindItem(serial) is not { } item)
        {
            return;
        }

        // Tested before the container check so that the backpack is stored as 0 and not by its
        // serial.
        if (item == backpack)
        {
            Settings.AutoLootContainer = 0;
        }
        else if (item.IsContainer && item.IsChildOf(backpack))
        {
            Settings.AutoLootContainer = serial;
        }
        else
        {
            TargetError("Autoloot: Not a container or not inside player backpack");
        }
    }

    /// <summary>
    /// Adds the graphic of the targeted item, so the entry stands for the kind and not for that
    /// single item.
    /// </summary>
    private void OnAutolootItemTarget(bool ground, uint serial, Point3D location, ushort graphic)
    {
        if (!SerialHelper.IsItem(serial))
        {
            TargetError("Autoloot: Invalid target");
            return;
        }

        // A kind already listed keeps its entry and its limit.
        if (Settings.ItemsToLoot.ContainsKey(graphic))
        {
            return;
        }

        // The default name for the graphic comes first; the targeted item's own name is used only
        // when that is empty. With neither, nothing is added.
        string name = CindervaneObjects.GetDefaultItemName(graphic);
        if (name.Length == 0 && CindervaneObjects.FindItem(serial) is { } item)
        {
            name = item.Name;
        }

        if (name.Length == 0)
        {
            return;
        }

        Settings.ItemsToLoot.Add(graphic, new LootItem(0, S.LootText(name, graphic)));
        // Called without a graphic, so the rebuilt list selects no row, not even the new one.
        UpdateAutolootList();
    }
}
