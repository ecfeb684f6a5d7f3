/*
 * Lays out the village as a list of graphics with map positions, which Statics joins from the
 * parts of the houses, two hand-written tables and the generated garden and jetty. Furniture
 * coordinates are absolute and not derived from the houses, so moving a house means moving its
 * entries in Indoors as well. Heights come from the wall, table and pier constants, which keeps
 * upper floors and things on tables in step with the art.
 */
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Items;
using static Velkyn.SampleWorld.Scenery.SceneryGraphics;

namespace Velkyn.SampleWorld.Scenery;

/// <summary>Everything on map 0 that was put there by hand: the houses, their furniture and what stands between them.</summary>
public static class Village
{
    public static readonly House Inn =
        new(126, 114, 132, 120, new(128, 120), WallStyle.Timber, RoofStyle.Clay) { UpperWalls = WallStyle.UpperTimber };

    public static readonly House Shop = new(115, 125, 120, 129, new(120, 127), WallStyle.Timber, RoofStyle.Clay);
    public static readonly House Cottage = new(115, 115, 119, 119, new(117, 119), WallStyle.Plank, RoofStyle.Thatch);

    /// <summary>
    /// Its ridge must run south: the bank is 5 tiles wide but 6 deep, and a house needs an odd
    /// number across the ridge for the two slopes to meet evenly.
    /// </summary>
    public static readonly House Bank =
        new(137, 118, 141, 123, new(139, 123), WallStyle.Stone, RoofStyle.Slate) { Floor = StoneFloor, RidgeRunsSouth = true };

    /// <summary>
    /// Has to stay below the four houses, since static fields are initialised in textual order and
    /// a house declared later would still be null here.
    /// </summary>
    public static readonly IReadOnlyList<House> Houses = [Inn, Shop, Cottage, Bank];

    private const int Upstairs = WallStyle.Height;
    private const int OnTable = FurnitureArt.TableHeight;
    private const int OnPier = YardArt.PierHeight;

    /// <summary>
    /// Each BedFoot goes one tile south of its BedHead, and something on a table or counter shares
    /// its x and y with z raised by OnTable. A graphic plus 1 is the east-facing piece. In the inn,
    /// the column x = 126 is left free for the stairs.
    /// </summary>
    private static readonly MultiPart[] Indoors =
    [
        // The inn.
        new(Hearth, 128, 114, 0), new(Counter, 130, 116, 0), new(Counter, 131, 116, 0), new(ItemGraphics.Mug, 130, 116, OnTable),
        new(ItemGraphics.Barrel, 131, 114, 0), new(ItemGraphics.Barrel, 130, 114, 0), new(Rug, 129, 117, 0),
        new(Table, 131, 119, 0), new(ChairFacingEast, 130, 119, 0), new(ChairFacingSouth, 131, 118, 0),
        new(ItemGraphics.Bread, 131, 119, OnTable),
        new(BedHead, 129, 114, Upstairs), new(BedFoot, 129, 115, Upstairs), new(BedHead, 131, 114, Upstairs),
        new(BedFoot, 131, 115, Upstairs),
        new(Table, 131, 118, Upstairs), new(ItemGraphics.Candle, 131, 118, Upstairs + OnTable), new(Rug, 129, 118, Upstairs),

        // The shop.
        new(Bookcase, 115, 125, 0), new(Bookcase, 117, 125, 0), new(Counter + 1, 116, 127, 0), new(Counter + 1, 116, 128, 0),
        new(ItemGraphics.HealPotion, 116, 128, OnTable), new(ItemGraphics.Crate, 119, 125, 0),

        // The cottage.
        new(BedHead, 115, 115, 0), new(BedFoot, 115, 116, 0), new(Hearth, 117, 115, 0), new(Table, 118, 117, 0),
        new(ChairFacingSouth, 118, 116, 0), new(ItemGraphics.Cheese, 118, 117, OnTable),

        // The bank.
        new(Bookcase, 137, 118, 0), new(ItemGraphics.Chest, 139, 118, 0), new(ItemGraphics.Chest, 140, 118, 0),
        new(Counter, 137, 121, 0), new(Counter, 138, 121, 0), new(ItemGraphics.Gold + 2, 138, 121, OnTable),
    ];

    /// <summary>
    /// Goods on the stalls share the stall's tile at z = 5. The moorings stand on the two outer
    /// corners of the jetty's last row, y = 152; they are written as numbers, so they do not follow
    /// a change of Places.PierEnd.
    /// </summary>
    private static readonly MultiPart[] Outdoors =
    [
        new(Well, Places.Well.X, Places.Well.Y, 0),
        new(Lamp, 126, 122, 0), new(Lamp, 122, 131, 0), new(Lamp, 134, 130, 0), new(Lamp, 141, 126, 0), new(Lamp, 126, 139, 0),
        new(Bench, 131, 122, 0), new(Bench + 1, 123, 133, 0), new(Signpost, 131, 134, 0),
        new(Stall, 134, 126, 0), new(Stall, 135, 126, 0), new(ItemGraphics.Apple, 134, 126, 5),
        new(ItemGraphics.Cheese, 135, 126, 5),
        new(ItemGraphics.Crate, 136, 126, 0), new(ItemGraphics.Barrel, 133, 120, 0), new(ItemGraphics.Barrel, 133, 119, 0),
        new(ItemGraphics.Barrel, 121, 125, 0), new(RoseBush, 130, 121, 0), new(RoseBush, 121, 129, 0), new(RoseBush, 137, 124, 0),
        new(Bush, 141, 124, 0), new(Bush, 115, 120, 0), new(RoseBush, 119, 120, 0), new(Bush, 125, 120, 0),
        new(Haystack, 112, 134, 0), new(Haystack, 112, 137, 0), new(Campfire, 135, 138, 0), new(Stump, 134, 137, 0),
        new(Stump, 137, 138, 0),
        new(Mooring, 127, 152, OnPier), new(Mooring, 129, 152, OnPier), new(ItemGraphics.Barrel, 127, 146, OnPier),
        new(ItemGraphics.Crate, 127, 147, OnPier), new(Lamp, 129, 150, OnPier),
        new(StandingStone, 98, 120, Places.Hilltop.Z), new(StandingStone, 101, 120, Places.Hilltop.Z),
        new(StandingStone, 98, 123, Places.Hilltop.Z),
        .. Tree(AppleCrown, 122, 119), .. Tree(OakCrown, 135, 116), .. Tree(PineCrown, 122, 113), .. Tree(AutumnCrown, 112, 123),
        .. Tree(AppleCrown, 116, 140), .. Tree(OakCrown, 142, 133), .. Tree(PineCrown, 112, 130),
    ];

    /// <summary>
    /// Built anew at each read. Doors are absent, because a house only leaves a doorway and names
    /// the door that fits it.
    /// </summary>
    public static IEnumerable<MultiPart> Statics =>
        [.. Houses.SelectMany(house => house.Parts), .. Indoors, .. Outdoors, .. Garden(), .. Jetty()];

    /// <summary>
    /// Trunk and crown share one position. Any crown other than the pine's gets the oak trunk, so a
    /// new kind of trunk needs a case here.
    /// </summary>
    public static MultiPart[] Tree(int crown, int x, int y, int z = 0) =>
        [new(crown == PineCrown ? PineTrunk : OakTrunk, x, y, z), new(crown, x, y, z)];

    private static IEnumerable<MultiPart> Garden()
    {
        const int Left = 114, Top = 132, Right = 121, Bottom = 138, Gate = 135;
        yield return new MultiPart(FencePost, Left, Top, 0);
        for (int x = Left + 1; x <= Right; x++)
        {
            yield return new MultiPart(Fence, x, Top, 0);
            yield return new MultiPart(x == Right ? FenceCorner : Fence, x, Bottom, 0);
        }

        for (int y = Top + 1; y <= Bottom; y++)
        {
            yield return new MultiPart(Fence + 1, Left, y, 0);
            // The gate row stays open, and the south-east corner is skipped because the loop above
            // has already put a FenceCorner there. Going down the east side: fence at 133 and 134,
            // gap at 135, a lone post at 136, fence at 137.
            if (y is not (Gate or Bottom))
            {
                yield return new MultiPart(y == Gate + 1 ? FencePost : Fence + 1, Right, y, 0);
            }
        }

        // Four plants a row, x = 116 to 119, on either side of the gate's row, which stays clear
        // as a path.
        for (int x = Left + 2; x < Right - 1; x++)
        {
            yield return new MultiPart(Cabbage, x, Gate - 1, 0);
            yield return new MultiPart(Pumpkin, x, Gate + 1, 0);
        }
    }

    private static IEnumerable<MultiPart> Jetty()
    {
        const int FirstRow = 142;
        // Runs one row past PierEnd and one tile to each side, so that spot has planks all round:
        // rows 142 to 152, x = 127 to 129.
        for (int y = FirstRow; y <= Places.PierEnd.Y + 1; y++)
        {
            for (int x = Places.PierEnd.X - 1; x <= Places.PierEnd.X + 1; x++)
            {
                yield return new MultiPart(Pier, x, y, 0);
            }
        }
    }
}
