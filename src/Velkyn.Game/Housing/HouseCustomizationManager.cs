using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using static Velkyn.Game.Housing.CUSTOM_HOUSE_GUMP_STATE;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

/// <summary>
/// The house designer: what the player has chosen, and the rules that turn a click into a request to the shard.
/// </summary>
public sealed partial class HouseCustomizationManager
{
    public const int NoCategory = -1;

    private const int SmallestFourStorySide = 14;
    private const int ComponentsPerFixture = 20;

    public HouseCustomizationManager(uint serial)
    {
        Serial = serial;
        LoadTables();
        InitializeHouse();
    }

    /// <summary>The foundation's serial.</summary>
    public uint Serial { get; }

    public CUSTOM_HOUSE_GUMP_STATE State { get; set; }

    /// <summary>The position of the shown category of walls, roofs or miscellaneous pieces in its table.</summary>
    public int Category { get; set; } = NoCategory;

    public int MaxPage { get; set; } = 1;

    /// <summary>The story being edited, counted from 1.</summary>
    public int CurrentFloor { get; set; } = 1;

    public int FloorCount { get; private set; } = Story.MostInAHouse;

    public StoryVision[] FloorVisionState { get; } = new StoryVision[Story.MostInAHouse];

    /// <summary>The level, 1 to 6, at which roofs are placed.</summary>
    public int RoofZ { get; set; } = 1;

    /// <summary>The height of the ground floor.</summary>
    public int MinHouseZ { get; private set; } = -120;

    public int Components { get; set; }

    public int Fixtures { get; set; }

    public int MaxComponets { get; private set; }

    public int MaxFixtures { get; private set; }

    /// <summary>The piece to build; 0 for none.</summary>
    public ushort SelectedGraphic { get; set; }

    /// <summary>Whether the selected step stands for a whole staircase.</summary>
    public bool CombinedStair { get; set; }

    public bool Erasing { get; set; }

    /// <summary>Whether the eyedropper is on.</summary>
    public bool SeekTile { get; set; }

    /// <summary>Whether walls are listed with their windows.</summary>
    public bool ShowWindow { get; set; }

    /// <summary>The foundation's first tile.</summary>
    public Point StartPos { get; private set; }

    /// <summary>The tile one past the foundation's last.</summary>
    public Point EndPos { get; private set; }

    /// <summary>Whether a click on the world is meant for the designer.</summary>
    public bool HasTool => TargetManager.IsTargeting && TargetManager.TargetingState == CursorTarget.MultiPlacement
        && (SelectedGraphic != 0 || Erasing || SeekTile);

    private HouseCustomizationGump? Window => UIManager.GetGump<HouseCustomizationGump>(Serial);

    public bool IsOnFoundation(int x, int y) => x >= StartPos.X && x < EndPos.X && y >= StartPos.Y && y < EndPos.Y;

    /// <summary>Brings up the placement cursor with empty hands; every tool starts with this.</summary>
    public void SetTargetMulti()
    {
        TargetManager.SetTargetingMulti(0, 0, 0, 0, 0, 0);
        PutToolsAway();
    }

    /// <summary>Follows the cancelling of the placement cursor.</summary>
    public void CancelTool()
    {
        PutToolsAway();
        Window?.Update();
    }

    /// <summary>Selects the piece that the eyedropper has picked, and turns the window to its page.</summary>
    public void SeekGraphic(ushort graphic)
    {
        (int first, int second) = ExistsInList(out CUSTOM_HOUSE_GUMP_STATE state, graphic);
        if (first < 0 || Window is not { } window)
        {
            return;
        }

        State = state;
        (Category, window.Page) = state is CHGS_WALL or CHGS_ROOF or CHGS_MISC ? (first, second) : (NoCategory, first);
        window.UpdateMaxPage();
        SetTargetMulti();
        SelectedGraphic = graphic;
        window.Update();
    }

    /// <summary>Counts the design's pieces into <see cref="Components"/> and <see cref="Fixtures"/>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // Or it is compiled again in the middle of a placement.
    public void CountPieces()
    {
        Components = Fixtures = 0;
        if (!TryGetFoundation(out _, out House? house))
        {
            return;
        }

        foreach (Multi part in house.Components)
        {
            if (IsDesigned(part) && Describe(part.Graphic).ListedAs is { } state)
            {
                bool isFixture = state is CHGS_DOOR or CHGS_FIXTURE;
                Fixtures += isFixture ? 1 : 0;
                Components += isFixture ? 0 : 1;
            }
        }
    }

    private static bool IsDesigned(Multi part) => part.IsCustom && !part.Has(CHMOF_GENERIC_INTERNAL);

    private void InitializeHouse()
    {
        if (World.Items.Get(Serial) is not { } foundation)
        {
            return;
        }

        MinHouseZ = foundation.Z + Story.FoundationHeight;
        if (foundation.MultiInfo is { } reach)
        {
            StartPos = new Point(foundation.X + reach.X, foundation.Y + reach.Y);
            EndPos = new Point(foundation.X + reach.Width + 1, foundation.Y + reach.Height + 1);
        }

        (int width, int depth) = EndPos - StartPos;
        int floorArea = (width - 1) * (depth - 1);
        FloorCount = Math.Max(width, depth) < SmallestFourStorySide ? Story.MostInAHouse - 1 : Story.MostInAHouse;
        MaxComponets = (FloorCount * (floorArea + (2 * (width + depth)) - 4)) + (FloorCount * floorArea / 4)
            + (3 * depth) + (2 * width) - 5;
        MaxFixtures = MaxComponets / ComponentsPerFixture;
    }

    private void PutToolsAway()
    {
        SelectedGraphic = 0;
        Erasing = SeekTile = CombinedStair = false;
    }

    private bool TryGetFoundation([NotNullWhen(true)] out Item? foundation, [NotNullWhen(true)] out House? house)
    {
        foundation = World.Items.Get(Serial);
        return World.HouseManager.TryGetHouse(Serial, out house) && foundation is not null;
    }
}
