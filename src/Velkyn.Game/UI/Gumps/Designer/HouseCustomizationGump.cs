/*
 * Assembles the house designer's window and keeps it in step with the HouseCustomizationManager it
 * creates. The constructor adds the fixed parts once, with the list below the frame and the
 * changing buttons above it, then calls Update, which empties and refills the two data boxes and
 * refreshes the counters. Later clicks change the manager or Page and call Update again. Disposal
 * takes the manager out of World and tells the server that building has ended.
 */
using static Velkyn.Game.UI.Gumps.Designer.ID_GUMP_CUSTOM_HOUSE;

namespace Velkyn.Game.UI.Gumps.Designer;

/// <summary>The house designer's window; its <see cref="Control.Page"/> is the page of the list that it shows.</summary>
public sealed partial class HouseCustomizationGump : Gump
{
    private const ushort CounterHue = 1153;
    private const ushort AtLimitHue = 38;
    private const int ComponentsRight = 82;
    private const int CounterY = 142;
    private const int LimitsText = 1061039;
    private const int PiecePrice = 500;

    private static readonly (ID_GUMP_CUSTOM_HOUSE Id, int X, int Y, int Art, string Tooltip)[] KindButtons =
    [
        (ID_GCH_STATE_WALL, 9, 41, 22100, "Walls"),
        (ID_GCH_STATE_DOOR, 39, 40, 22103, "Doors"),
        (ID_GCH_STATE_FLOOR, 70, 40, 22106, "Floors"),
        (ID_GCH_STATE_STAIR, 9, 72, 22109, "Stairs"),
        (ID_GCH_STATE_ROOF, 39, 72, 22408, "Roofs"),
        (ID_GCH_STATE_MISC, 69, 72, 22115, "Miscellaneous"),
        (ID_GCH_STATE_MENU, 69, 100, 22124, "System Menu"),
    ];

    private readonly HouseCustomizationManager _customHouseManager;

    /// <summary>The list of pieces, which lies under the frame.</summary>
    private readonly DataBox _dataBox = NewLayer();

    /// <summary>The buttons that change with the designer's state.</summary>
    private readonly DataBox _dataBoxGUI = NewLayer();
    /// <summary>
    /// The counters live outside the two data boxes, so Update changes their text in place.
    /// </summary>
    private readonly Label _textComponents = NewCounter();
    private readonly Label _textFixtures = NewCounter();
    private readonly Label _textCost = NewCounter();

    public HouseCustomizationGump(uint serial, int x, int y)
        : base(serial, 0)
    {
        Location = new Point(x, y);
        CanMove = true;
        AcceptMouseInput = false;
        // The manager must exist before the frame and counters are built, as they read its floor
        // count and limits.
        World.CustomHouseManager = _customHouseManager = new HouseCustomizationManager(serial);

        Add(new GumpPicTiled(121, 36, 397, 120, 3604));
        // Order of adding is order of drawing: the frame pieces that follow cover the edges of the
        // list.
        Add(_dataBox);
        Add(new GumpPic(0, 17, 22000));
        Add(new GumpPic(486, 17, (ushort)(_customHouseManager.FloorCount == Story.MostInAHouse ? 22002 : 22009)));
        Add(new GumpPicTiled(153, 17, 333, 154, 22001));
        foreach ((ID_GUMP_CUSTOM_HOUSE id, int left, int top, int art, string tooltip) in KindButtons)
        {
            Add(NewButton(id, left, top, art, tooltip));
        }

        AddCounters();
        Add(_dataBoxGUI);
        // Update decides on the page arrows from MaxPage, so the count has to come first.
        UpdateMaxPage();
        Update();
    }

    /// <summary>Rebuilds everything that follows the designer's state.</summary>
    public void Update()
    {
        _dataBox.Clear();
        _dataBoxGUI.Clear();
        AddTool(ID_GCH_STATE_ERASE, 9, 22118, _customHouseManager.Erasing, "Erase");
        AddTool(ID_GCH_STATE_EYEDROPPER, 39, 22121, _customHouseManager.SeekTile, "Eyedropper Tool");
        for (int index = 0; index < _customHouseManager.FloorCount; index++)
        {
            AddStoryButtons(index);
        }

        AddPage();
        if (_customHouseManager.MaxPage > 1)
        {
            _dataBoxGUI.Add(NewButton(ID_GCH_LIST_LEFT, 110, 63, 22053, "Previous Page"));
            _dataBoxGUI.Add(NewButton(ID_GCH_LIST_RIGHT, 510, 63, 22056, "Next Page"));
        }

        UpdateCounters();
    }

    protected override void OnDisposed()
    {
        World.CustomHouseManager = null;
        // The exit packet names the player, so it is skipped when there is none.
        if (World.Player is { } player)
        {
            NetClient.Socket.Send(new PCustomHouseBuildingExit(player));
        }

        TargetManager.CancelTarget();
        base.OnDisposed();
    }

    private static DataBox NewLayer() => new(0, 0, 0, 0) { WantUpdateSize = true, AcceptMouseInput = false };

    private static Label NewCounter(string text = "") => new(text, false, CounterHue, font: 9) { AcceptMouseInput = true };

    /// <summary>A button whose art is numbered normal, pointed at, pressed.</summary>
    private static Button NewButton(ID_GUMP_CUSTOM_HOUSE id, int x, int y, int art, string? tooltip) =>
        NewButton(id, x, y, (art, art + 2, art + 1), tooltip);

    /// <summary>
    /// The art tuple runs normal, pressed, pointed at, whereas the numbers in the overload above
    /// run normal, pointed at, pressed; hence its + 2 before + 1.
    /// </summary>
    private static Button NewButton(
        ID_GUMP_CUSTOM_HOUSE id, int x, int y, (int Normal, int Pressed, int Over) art, string? tooltip)
    {
        var button = new Button((int)id, (ushort)art.Normal, (ushort)art.Pressed, (ushort)art.Over)
        {
            Location = new Point(x, y),
            ButtonAction = ButtonAction.Activate,
        };
        button.SetTooltip(tooltip);
        return button;
    }

    private static void ShowCount(Label counter, int count, int limit)
    {
        // Reaching the limit already changes the hue: 10 of 10 shows AtLimitHue.
        counter.Hue = count < limit ? CounterHue : AtLimitHue;
        counter.Text = count.ToString();
    }

    /// <summary>
    /// A tool that is on rests in its pointed-at picture, art + 1.
    /// </summary>
    private void AddTool(ID_GUMP_CUSTOM_HOUSE id, int x, int art, bool isOn, string tooltip) =>
        _dataBoxGUI.Add(NewButton(id, x, 100, (isOn ? art + 1 : art, art + 2, art + 1), tooltip));

    private void AddCounters()
    {
        // The tab separates the two values that fill the localized text.
        string? limits = ClilocLoader.Instance.Translate(
            LimitsText, $"{_customHouseManager.MaxComponets}\t{_customHouseManager.MaxFixtures}", capitalize: true);
        AddAt(_textComponents, ComponentsRight, CounterY).SetTooltip(limits);
        // The colon has no tooltip, so it gives up the mouse input that NewCounter turns on.
        AddAt(NewCounter(":"), 84, CounterY).AcceptMouseInput = false;
        AddAt(_textFixtures, 94, CounterY).SetTooltip(limits);
        AddAt(_textCost, 524, CounterY).SetTooltip("Cost");
    }

    private void UpdateCounters()
    {
        // Components and Fixtures are read below, so they are counted first.
        _customHouseManager.CountPieces();
        ShowCount(_textComponents, _customHouseManager.Components, _customHouseManager.MaxComponets);
        ShowCount(_textFixtures, _customHouseManager.Fixtures, _customHouseManager.MaxFixtures);
        // Keeps the right edge at 82 as the digits change: a width of 20 puts X at 62. The text
        // has to be set before Width is read.
        _textComponents.X = ComponentsRight - _textComponents.Width;
        // Ten components and two fixtures cost 12 * 500 = 6000.
        _textCost.Text = ((_customHouseManager.Components + _customHouseManager.Fixtures) * PiecePrice).ToString();
    }
}
