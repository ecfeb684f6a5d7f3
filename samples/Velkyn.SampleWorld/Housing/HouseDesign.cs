using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Scenery;
using static Velkyn.SampleWorld.Housing.BuildingPieces;

namespace Velkyn.SampleWorld.Housing;

/// <summary>The pieces of a house on the small foundation, as the shard keeps them. Every change gives a new design.</summary>
public sealed record HouseDesign(IReadOnlyList<MultiPart> Parts)
{
    /// <summary>The row south of the foundation, where the front steps stand.</summary>
    public const int FrontRow = (Foundation.SmallSide / 2) + 1;

    public static readonly HouseDesign Blank = new(
    [
        .. Foundation.Parts(Foundation.SmallSide),
        .. Enumerable.Range(0, 2).Select(x => new MultiPart(FirstStair + 1, x, FrontRow, 0)),
    ]);

    /// <summary>Adds a piece in the place of any of its kind on the same spot.</summary>
    public HouseDesign With(MultiPart piece) => new(
        [.. Parts.Where(part => part with { Graphic = piece.Graphic } != piece || KindOf(part) != KindOf(piece)), piece]);

    public HouseDesign WithStaircase(int multi, int x, int y, int z)
    {
        (int style, int side) = Math.DivRem(multi - DesignTables.FirstStaircase, 4);
        (int dx, int dy) = side switch { 0 => (0, -1), 1 => (1, 0), 2 => (0, 1), _ => (-1, 0) };
        int block = FirstStair + (style * StairsPerRow);
        return style is < 0 or >= StairRows || side < 0 ? this : new(
        [
            .. Parts,
            .. from away in Enumerable.Range(0, 4)
               from layer in Enumerable.Range(0, away + 1)
               let graphic = layer == away ? DesignTables.StraightSteps(block)[side] : block
               select new MultiPart(graphic, x + (away * dx), y + (away * dy), z + (layer * BuildingArt.StairHeight)),
        ]);
    }

    /// <summary>Takes a piece away; under a ground floor the earth shows again.</summary>
    public HouseDesign Without(MultiPart piece) =>
        piece.Z == Foundation.Height && IsFloor(piece.Graphic)
            ? With(piece with { Graphic = Earth })
            : new([.. Parts.Where(part => part != piece)]);

    private static (bool IsFloor, bool IsStair, bool IsRoof) KindOf(MultiPart part) =>
        (IsFloor(part.Graphic), IsStair(part.Graphic), IsRoof(part.Graphic));
}
