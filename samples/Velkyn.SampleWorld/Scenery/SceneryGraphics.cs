namespace Velkyn.SampleWorld.Scenery;

/// <summary>
/// The graphics that the village is built of. Where a piece faces south, the next graphic is the same piece facing east.
/// </summary>
public static class SceneryGraphics
{
    // The trunks, the stump and the chairs have numbers by which the client knows them.
    public const ushort OakTrunk = 3277;
    public const ushort PineTrunk = 3286;
    public const ushort Stump = 0x0E59;
    public const ushort ChairFacingEast = 0x0B52;
    public const ushort ChairFacingSouth = 0x0B53;

    public const ushort OakCrown = 0x6000;
    public const ushort AutumnCrown = 0x6001;
    public const ushort AppleCrown = 0x6002;
    public const ushort PineCrown = 0x6003;
    public const ushort Bush = 0x6004;
    public const ushort RoseBush = 0x6005;
    public const ushort Boulder = 0x6006;
    public const ushort StandingStone = 0x6007;
    public const ushort Cabbage = 0x6008;
    public const ushort Pumpkin = 0x6009;

    /// <summary>The first of <see cref="FlowerKinds"/> graphics; the last of them is a tuft of grass.</summary>
    public const ushort Flowers = 3146;

    public const int FlowerKinds = 5;

    // Animated graphics have low numbers, because the table of their frames is as long as the highest of them.
    public const ushort Campfire = 0x0200;
    public const ushort Ripple = 0x0208;

    public const ushort Lamp = 0x6020;
    public const ushort Well = 0x6021;
    public const ushort FencePost = 0x6022;
    public const ushort FenceCorner = 0x6023;
    public const ushort Fence = 0x6024;
    public const ushort Bench = 0x6026;
    public const ushort Stall = 0x6028;
    public const ushort Signpost = 0x602A;
    public const ushort Pier = 0x602C;
    public const ushort Mooring = 0x602D;
    public const ushort Haystack = 0x602E;

    public const ushort WoodFloor = 0x6030;
    public const ushort StoneFloor = 0x6031;
    public const ushort Stairs = 0x6032;
    public const ushort StairBlock = 0x6034;
    public const ushort Table = 0x6035;
    public const ushort Counter = 0x6036;
    public const ushort Bookcase = 0x6038;
    public const ushort Hearth = 0x603A;
    public const ushort BedHead = 0x603C;
    public const ushort BedFoot = 0x603E;
    public const ushort Rug = 0x6040;
    public const ushort Chimney = 0x6041;
}
