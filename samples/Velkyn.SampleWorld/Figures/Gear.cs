namespace Velkyn.SampleWorld.Figures;

/// <summary>The item graphics of what the sample's people can wear. Cloth and hair are grey until they are given a hue.</summary>
public static class Gear
{
    public const ushort Shirt = 5400;
    public const ushort Cloak = 5401;
    public const ushort Robe = 5402;
    public const ushort Hat = 5403;
    public const ushort PointedHat = 5404;
    public const ushort Pants = 5423;
    public const ushort Skirt = 5425;
    public const ushort Shoes = 5904;
    public const ushort Boots = 5905;
    public const ushort Shroud = 8270;
    public const ushort GargoyleRobe = 16385;

    public const ushort Vambraces = 0x1410;
    public const ushort Greaves = 0x1411;
    public const ushort Helmet = 0x1412;
    public const ushort Breastplate = 0x1413;
    public const ushort Gloves = 0x1414;
    public const ushort Shield = 0x1415;
    public const ushort Sword = 0x0F61;
    public const ushort Staff = 0x0E89;
    public const ushort Bow = 0x13B2;

    /// <summary>Worn on the mount layer, it puts a person on a saddled horse.</summary>
    public const ushort HorseMount = 0x3EA2;

    public const ushort ShortHair = 8251;
    public const ushort LongHair = 8252;
    public const ushort Ponytail = 8253;
    public const ushort Crest = 8260;
    public const ushort BowlCut = 8261;
    public const ushort Buns = 8262;
    public const ushort CurlyHair = 8263;
    public const ushort RecedingHair = 8264;
    public const ushort Braids = 8265;
    public const ushort Topknot = 8266;

    public const ushort LongBeard = 8254;
    public const ushort ShortBeard = 8255;
    public const ushort Goatee = 8256;
    public const ushort Moustache = 8257;
    public const ushort TrimmedBeard = 8267;
    public const ushort FullBeard = 8268;
    public const ushort PointedBeard = 8269;

    /// <summary>The equipment layer on which one of these graphics is worn.</summary>
    public static byte LayerOf(ushort graphic) =>
        (byte)(graphic == HorseMount ? WornOn.Mount : Wardrobe.All.First(wearable => wearable.Graphics.Contains(graphic)).Layer);
}
