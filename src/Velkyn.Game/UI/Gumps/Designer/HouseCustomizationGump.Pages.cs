/*
 * Fills the middle of the window from the designer's state, category and Page. AddPage picks
 * between two bands of category pictures, the menu and one row of pieces, which AddPieces lays out
 * by kind. ShownCategories, ShownRows and ShownPieces are worked out afresh on each read, and
 * Choose uses them too, so a picture's ID has to encode its position in those arrays. The controls
 * around the list go to _dataBoxGUI.
 */
using Velkyn.Game.Tables.Housing;
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;
using static Velkyn.Game.Housing.HouseCustomizationManager;
using static Velkyn.Game.UI.Gumps.Designer.ID_GUMP_CUSTOM_HOUSE;

namespace Velkyn.Game.UI.Gumps.Designer;

// The list in the middle of the window: categories, a row of pieces, or the menu.
public sealed partial class HouseCustomizationGump
{
    private const int CellWidth = 48;
    private const int CellsPerBand = 8;
    private const int LowBand = 60;
    private const int HighBand = 120;
    /// <summary>
    /// Two bands of eight cells make 16 categories a page.
    /// </summary>
    private const int CategoriesPerPage = 2 * CellsPerBand;
    private const int StairTexts = 1062113;
    /// <summary>
    /// Position 5 shows up in both stair bands: as a single step with ID offset 5 and, raised by
    /// StaircaseShift, as a staircase with 15.
    /// </summary>
    private const int FirstStraightStep = 5;

    /// <summary>What a step's position in the list is raised by where it stands for a whole staircase.</summary>
    private const int StaircaseShift = 10;

    private static readonly (ID_GUMP_CUSTOM_HOUSE Id, int X, int Y, string Caption, string Tooltip)[] MenuButtons =
    [
        (ID_GCH_MENU_BACKUP, 150, 50, "Backup", "Store design in progress in a back up buffer, but do not finalize design."),
        (ID_GCH_MENU_RESTORE, 150, 90, "Restore", "Restore your design in progress to a design you have previously backed up."),
        (ID_GCH_MENU_SYNCH, 270, 50, "Synch", "Synchronize design state with server."),
        (ID_GCH_MENU_CLEAR, 270, 90, "Clear", "Clear all changes, returning your design in progress to a blank foundation."),
        (ID_GCH_MENU_COMMIT, 390, 50, "Commit", "Save existing changes and finalize design."),
        (ID_GCH_MENU_REVERT, 390, 90, "Revert",
            "Revert your design in progress to match your currently visible, finalized design."),
    ];

    /// <summary>The graphics that stand for the categories to choose from; null while the window lists something else.</summary>
    private ushort[]? ShownCategories => _customHouseManager.Category != NoCategory ? null : _customHouseManager.State switch
    {
        CHGS_WALL => [.. Walls.Select(category => (ushort)category.Items[0].East1)],
        CHGS_ROOF => [.. Roofs.Select(category => (ushort)category.Items[0].NSCrosspiece)],
        CHGS_MISC => [.. Miscs.Select(category => (ushort)category.Items[0].Piece5)],
        _ => null,
    };

    /// <summary>The rows to leaf through, one on each page.</summary>
    private IReadOnlyList<CustomHouseObject>? ShownRows => _customHouseManager.State switch
    {
        CHGS_WALL => Walls.ElementAtOrDefault(_customHouseManager.Category)?.Items,
        CHGS_ROOF => Roofs.ElementAtOrDefault(_customHouseManager.Category)?.Items,
        CHGS_MISC => Miscs.ElementAtOrDefault(_customHouseManager.Category)?.Items,
        CHGS_DOOR => Doors,
        CHGS_FLOOR => Floors,
        CHGS_STAIR => Stairs,
        _ => null,
    };

    /// <summary>
    /// A Page past the last row gives an empty array. ShowWindow swaps in the window graphics for
    /// wall rows alone, and Choose sees the same swap.
    /// </summary>
    private ushort[] ShownPieces => ShownRows?.ElementAtOrDefault(Page) switch
    {
        CustomHouseWall wall when _customHouseManager.ShowWindow => wall.WindowGraphics,
        { } row => row.Graphics,
        null => [],
    };

    /// <summary>
    /// Category pages are rounded up: 17 categories give (17 + 15) / 16 = 2. Rows take a page each,
    /// and the menu, which has no rows, counts as one. Call it after State or Category changes,
    /// since MaxPage is stored.
    /// </summary>
    public void UpdateMaxPage() => _customHouseManager.MaxPage = ShownCategories is { } categories
        ? (categories.Length + CategoriesPerPage - 1) / CategoriesPerPage
        : ShownRows?.Count ?? 1;

    private void AddPage()
    {
        if (ShownCategories is { } categories)
        {
            // Page 1 starts at category 16, and its lower band at 24.
            int first = Page * CategoriesPerPage;
            AddBand(121, 36, LowBand, () => AddCells(categories, first, CellsPerBand, 121, 36, LowBand));
            AddBand(121, 96, LowBand, () => AddCells(categories, first + CellsPerBand, CellsPerBand, 121, 96, LowBand));
        }
        else if (_customHouseManager.State == CHGS_MENU)
        {
            AddMenu();
        }
        else if (ShownRows is not null)
        {
            AddPieces(ShownPieces);
        }
    }

    private void AddPieces(ushort[] pieces)
    {
        switch (_customHouseManager.State)
        {
            case CHGS_WALL:
                AddBand(121, 36, HighBand, () => AddCells(pieces, 0, CellsPerBand, 130, 36, HighBand));
                AddWallBar();
                break;
            case CHGS_ROOF:
                AddTwoLines(pieces, 130, 44);
                AddRoofBar();
                break;
            case CHGS_MISC:
                AddBand(130, 44, HighBand, () => AddCells(pieces, 0, CellsPerBand, 130, 44, HighBand));
                AddBar(tooltip: null);
                break;
            case CHGS_FLOOR:
                AddTwoLines(pieces, 123, 36);
                break;
            // An empty array also covers a Page beyond the last row, so Doors[Page] is not reached
            // then.
            case CHGS_DOOR when pieces.Length > 0:
                AddBand(138, 36, HighBand, () => AddDoors(Doors[Page]));
                break;
            case CHGS_STAIR when pieces.Length > 0:
                AddStairs(pieces);
                break;
        }
    }

    /// <summary>Clips what <paramref name="addContents"/> adds to a band as wide as the list.</summary>
    private void AddBand(int x, int y, int height, Action addContents)
    {
        // Contents must be added between the two scissor controls, as the first starts the
        // clipping and the second ends it for what follows.
        _dataBox.Add(new ScissorControl(true, x, y, CellsPerBand * CellWidth, height));
        addContents();
        _dataBox.Add(new ScissorControl(false));
    }

    private void AddCells(ushort[] graphics, int first, int count, int x, int y, int height, int idShift = 0)
    {
        // x moves on even where a graphic is 0, so gaps stay in place and each picture keeps its
        // column.
        for (int position = first; position < Math.Min(first + count, graphics.Length); position++, x += CellWidth)
        {
            if (graphics[position] != 0)
            {
                // The ID counts from the start of the array, not of the page: position 20 gives
                // 53. Choose gets the position back with the 33 taken off.
                int id = (int)ID_GCH_ITEM_IN_LIST + position + idShift;
                _dataBox.Add(new PiecePicture(id, graphics[position], new Rectangle(x, y, CellWidth, height)));
            }
        }
    }

    private void AddTwoLines(ushort[] pieces, int x, int y) => AddBand(x, y, HighBand, () =>
    {
        // The first eight pieces fill the upper line and the next eight the lower one; a piece
        // after the sixteenth is not shown.
        AddCells(pieces, 0, CellsPerBand, x, y, LowBand);
        AddCells(pieces, CellsPerBand, CellsPerBand, x, y + LowBand, LowBand);
    });

    private void AddDoors(CustomHouseDoor row)
    {
        const int PerWall = CellsPerBand / 2;
        AddCells(row.Graphics, 0, PerWall, 138, 36, HighBand);
        // Pieces 4 to 7 start at 118 + 4 * 48 = 310.
        AddCells(row.Graphics, PerWall, PerWall, 118 + (PerWall * CellWidth), 36, HighBand);
        // The marks follow the cells so that they are drawn over them, still inside the band's
        // clipping.
        foreach ((int x, int y, ushort art) in DoorFrames.Of(row.Category))
        {
            _dataBox.Add(new GumpPic(x, y, art));
        }
    }

    private void AddStairs(ushort[] pieces)
    {
        void AddHeading(int text, int y) =>
            _dataBox.AddAt(
                new Label(ClilocLoader.Instance.GetString(text, ""), true, 0xFFFF, 90, font: 0, FontStyle.BlackBorder), 137, y);

        AddBand(121, 36, LowBand, () =>
        {
            AddHeading(StairTexts, 51);
            AddCells(pieces, FirstStraightStep, 4, 315, 36, LowBand, StaircaseShift);
        });
        AddBand(121, 96, LowBand, () =>
        {
            AddHeading(StairTexts + 1, 111);
            AddCells(pieces, 0, FirstStraightStep + 1, 219, 96, LowBand);
        });
        // Added after both bands, the divider is not cut by their clipping.
        _dataBox.Add(new Line(123, 96, CellsPerBand * CellWidth, 2, 0xFF7F7F7F));
    }

    private void AddMenu()
    {
        const ushort Art = 2445;
        foreach ((ID_GUMP_CUSTOM_HOUSE id, int x, int y, string caption, string tooltip) in MenuButtons)
        {
            // One art serves all three looks, so pointing at the button changes just the caption's
            // hue.
            var button = new Button((int)id, Art, Art, Art, caption, normalHue: 0, hoverHue: 54)
            {
                ButtonAction = ButtonAction.Activate,
                FontCenter = true,
            };
            _dataBox.AddAt(button, x, y).SetTooltip(tooltip);
        }
    }

    private void AddBar(string? tooltip = "To Category")
    {
        _dataBoxGUI.Add(new GumpPic(152, 0, 22003));
        _dataBoxGUI.Add(NewButton(ID_GCH_GO_CATEGORY, 167, 5, 22050, tooltip));
    }

    private void AddWallBar()
    {
        AddBar();
        _dataBoxGUI.Add(new GumpPic(218, 4, 22004));
        // The art follows ShowWindow, so the toggle shows its new look once Update has rebuilt the
        // bar.
        _dataBoxGUI.Add(
            NewButton(ID_GCH_WALL_SHOW_WINDOW, 228, 9, _customHouseManager.ShowWindow ? 22062 : 22059, "Window Toggle"));
    }

    private void AddRoofBar()
    {
        AddBar();
        _dataBoxGUI.Add(NewButton(ID_GCH_ROOF_Z_DOWN, 305, 0, 22411, "Lower Roof Placement Level"));
        _dataBoxGUI.Add(NewButton(ID_GCH_ROOF_Z_UP, 349, 0, 22414, "Raise Roof Placement Level"));
        _dataBoxGUI.Add(new GumpPic(583, 4, 22004));
        _dataBoxGUI.AddAt(new Label(_customHouseManager.RoofZ.ToString(), false, 1257, font: 3), 405, 15);
    }
}
