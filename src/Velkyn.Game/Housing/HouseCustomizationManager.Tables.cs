/*
 * Keeps the design tables in static properties that all designers share, and answers what they say
 * about a graphic. LoadTables, called from the constructor, fills them from their text files;
 * later designers find them ready until ForgetTables empties them. Describe gathers the answers
 * for one graphic into a PieceFacts and keeps it in KnownPieces, so the tables must be in before
 * it is first asked. ExistsInList and RowOf both rest on the linear searches at the end of the
 * class, which report a miss as NotFound.
 */
using Velkyn.Game.Tables.Housing;
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;

namespace Velkyn.Game.Housing;

// The pieces on offer, read when the first designer opens, and what the tables say about a graphic.
public sealed partial class HouseCustomizationManager
{
    /// <summary>
    /// Both halves are negative, so a caller may compare the whole pair or test just the first
    /// number, as RowOf and SeekGraphic do; a real position starts at 0.
    /// </summary>
    private static readonly (int, int) NotFound = (-1, -1);

    // Every change to a design asks about each of its thousands of pieces, which share a few dozen graphics.
    private static readonly Dictionary<ushort, PieceFacts> KnownPieces = [];
    /// <summary>
    /// Set as the last step of LoadTables, so an exception while a file is read leaves it false and
    /// the next designer reads them all again.
    /// </summary>
    private static bool _areTablesLoaded;

    public static IReadOnlyList<CustomHouseWallCategory> Walls { get; private set; } = [];

    public static IReadOnlyList<CustomHouseFloor> Floors { get; private set; } = [];

    public static IReadOnlyList<CustomHouseDoor> Doors { get; private set; } = [];

    public static IReadOnlyList<CustomHouseMiscCategory> Miscs { get; private set; } = [];

    public static IReadOnlyList<CustomHouseStair> Stairs { get; private set; } = [];

    public static IReadOnlyList<CustomHouseTeleport> Teleports { get; private set; } = [];

    public static IReadOnlyList<CustomHouseRoofCategory> Roofs { get; private set; } = [];

    /// <summary>
    /// Placement rules: ExistsInList passes them by, while Describe puts the matching row into
    /// PieceFacts.Rule, by which HouseSupport judges a piece.
    /// </summary>
    public static IReadOnlyList<CustomHousePlaceInfo> ObjectsInfo { get; private set; } = [];

    /// <summary>Finds a graphic as (category, row) in a grouped table or (row, graphic) in a flat one; else (-1, -1).</summary>
    public static (int, int) ExistsInList(out CUSTOM_HOUSE_GUMP_STATE state, ushort graphic)
    {
        (int, int) misc = SeekGraphicInCustomHouseObjectListWithCategory(Miscs, graphic);
        // The order is the precedence, since the first hit wins. A graphic in both Miscs and
        // Teleports is answered as CHGS_FIXTURE with its row in Teleports, because that entry
        // stands before CHGS_MISC. One that is in Teleports alone is a miss here, although
        // Describe still sets IsTeleporter for it.
        ReadOnlySpan<(CUSTOM_HOUSE_GUMP_STATE, (int, int))> answers =
        [
            (CHGS_WALL, SeekGraphicInCustomHouseObjectListWithCategory(Walls, graphic)),
            (CHGS_FLOOR, SeekGraphicInCustomHouseObjectList(Floors, graphic)),
            (CHGS_DOOR, SeekGraphicInCustomHouseObjectList(Doors, graphic)),
            (CHGS_FIXTURE, misc == NotFound ? NotFound : SeekGraphicInCustomHouseObjectList(Teleports, graphic)),
            (CHGS_MISC, misc),
            (CHGS_STAIR, SeekGraphicInCustomHouseObjectList(Stairs, graphic)),
            (CHGS_ROOF, SeekGraphicInCustomHouseObjectListWithCategory(Roofs, graphic)),
        ];
        foreach ((CUSTOM_HOUSE_GUMP_STATE table, (int, int) place) in answers)
        {
            if (place != NotFound)
            {
                state = table;
                return place;
            }
        }

        // The state means nothing on a miss, so callers look at the pair first; Describe turns
        // this case into a null ListedAs.
        state = default;
        return NotFound;
    }

    /// <summary>
    /// Tables and cached facts must go together, since a PieceFacts holds rows of the tables it was
    /// drawn from. With the flag cleared, the next designer to be constructed reads the files
    /// again.
    /// </summary>
    internal static void ForgetTables()
    {
        (Walls, Floors, Doors, Miscs, Stairs, Teleports, Roofs, ObjectsInfo) = ([], [], [], [], [], [], [], []);
        KnownPieces.Clear();
        _areTablesLoaded = false;
    }

    internal static PieceFacts Describe(ushort graphic)
    {
        if (!KnownPieces.TryGetValue(graphic, out PieceFacts? facts))
        {
            // The questions are independent: a graphic in several tables can have several of these
            // set, while ListedAs names one table. A graphic that no table knows is stored too,
            // and so is searched for only once.
            KnownPieces[graphic] = facts = new PieceFacts(
                ListedAs: ExistsInList(out CUSTOM_HOUSE_GUMP_STATE state, graphic) == NotFound ? null : state,
                IsFloor: RowOf(Floors, graphic) is not null,
                IsDoor: RowOf(Doors, graphic) is not null,
                IsRoof: SeekGraphicInCustomHouseObjectListWithCategory(Roofs, graphic) != NotFound,
                IsTeleporter: RowOf(Teleports, graphic) is not null,
                StairRow: RowOf(Stairs, graphic),
                Rule: RowOf(ObjectsInfo, graphic));
        }

        return facts;
    }

    private static void LoadTables()
    {
        if (_areTablesLoaded)
        {
            return;
        }

        Walls = ParseFileWithCategory<CustomHouseWall, CustomHouseWallCategory>("walls.txt");
        Floors = ParseFile<CustomHouseFloor>("floors.txt");
        Doors = ParseFile<CustomHouseDoor>("doors.txt");
        Miscs = ParseFileWithCategory<CustomHouseMisc, CustomHouseMiscCategory>("misc.txt");
        Stairs = ParseFile<CustomHouseStair>("stairs.txt");
        Teleports = ParseFile<CustomHouseTeleport>("teleprts.txt");
        Roofs = ParseFileWithCategory<CustomHouseRoof, CustomHouseRoofCategory>("roof.txt");
        ObjectsInfo = ParseFile<CustomHousePlaceInfo>("suppinfo.txt");
        _areTablesLoaded = true;
    }

    /// <summary>
    /// The feature flags are taken as they stand at loading; a later change reaches the tables only
    /// through ForgetTables and another LoadTables.
    /// </summary>
    private static List<T> ParseFile<T>(string name)
        where T : CustomHouseObject, new() =>
        CustomHouseTable.ReadRows<T>(VykFileManager.GetVykFilePath(name), World.ClientLockedFeatures.Flags);

    private static List<TCategory> ParseFileWithCategory<T, TCategory>(string name)
        where T : CustomHouseObject, new()
        where TCategory : CustomHouseObjectCategory<T>, new() =>
        CustomHouseTable.ReadCategories<T, TCategory>(VykFileManager.GetVykFilePath(name), World.ClientLockedFeatures.Flags);

    /// <summary>
    /// NotFound has Row -1 and fails the pattern, which gives null.
    /// </summary>
    private static T? RowOf<T>(IReadOnlyList<T> list, ushort graphic)
        where T : CustomHouseObject =>
            SeekGraphicInCustomHouseObjectList(list, graphic).Row is >= 0 and var row ? list[row] : null;

    /// <summary>
    /// The first of several rows with the same graphic wins. The second half of a hit merely
    /// repeats the graphic.
    /// </summary>
    private static (int Row, int Graphic) SeekGraphicInCustomHouseObjectList(
        IReadOnlyList<CustomHouseObject> list, ushort graphic)
    {
        for (int row = 0; row < list.Count; row++)
        {
            if (list[row].Contains(graphic) >= 0)
            {
                return (row, graphic);
            }
        }

        return NotFound;
    }

    /// <summary>
    /// Gives positions in the lists: a graphic in the third row of the second category comes back
    /// as (1, 2).
    /// </summary>
    private static (int Category, int Row) SeekGraphicInCustomHouseObjectListWithCategory<T>(
        IReadOnlyList<CustomHouseObjectCategory<T>> list, ushort graphic)
        where T : CustomHouseObject
    {
        for (int category = 0; category < list.Count; category++)
        {
            if (SeekGraphicInCustomHouseObjectList(list[category].Items, graphic).Row is >= 0 and var row)
            {
                return (category, row);
            }
        }

        return NotFound;
    }
}
