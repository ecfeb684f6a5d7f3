using Velkyn.Game.Tables.Housing;
using static Velkyn.Game.Objects.Tiles.CUSTOM_HOUSE_MULTI_OBJECT_FLAGS;

namespace Velkyn.Game.Housing;

/// <summary>Everything that the design tables say about one graphic.</summary>
internal sealed record PieceFacts(
    CUSTOM_HOUSE_GUMP_STATE? ListedAs,
    bool IsFloor,
    bool IsDoor,
    bool IsRoof,
    bool IsTeleporter,
    CustomHouseStair? StairRow,
    CustomHousePlaceInfo? Rule)
{
    public CUSTOM_HOUSE_MULTI_OBJECT_FLAGS Kind => this switch
    {
        { IsFloor: true } => CHMOF_FLOOR,
        { StairRow: not null } => CHMOF_STAIR,
        { IsRoof: true } => CHMOF_ROOF,
        { IsDoor: true } => CHMOF_FIXTURE,
        { IsTeleporter: true } => CHMOF_FLOOR,
        _ => 0,
    };

    /// <summary>Whether the piece may stand on a tile, which is in doubt only on the foundation's first row and column.</summary>
    public bool MayStandAt(int x, int y, Point firstTile) => Rule is null
        || ((Rule.CanGoW != 0 || x != firstTile.X)
            && (Rule.CanGoN != 0 || y != firstTile.Y)
            && (Rule.CanGoNWS != 0 || new Point(x, y) != firstTile));
}
