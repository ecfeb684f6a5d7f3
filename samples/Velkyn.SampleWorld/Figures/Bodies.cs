namespace Velkyn.SampleWorld.Figures;

/// <summary>The body numbers that the sample files animate.</summary>
public static class Bodies
{
    public const ushort Ogre = 1;
    public const ushort Horse = 200;
    public const ushort SaddledHorse = 204;
    public const ushort Wolf = 225;
    public const ushort Man = 400;
    public const ushort Woman = 401;
    public const ushort ManGhost = 402;
    public const ushort WomanGhost = 403;
    public const ushort ElfMan = 605;
    public const ushort ElfWoman = 606;
    public const ushort ElfManGhost = 607;
    public const ushort ElfWomanGhost = 608;
    public const ushort GargoyleMan = 666;
    public const ushort GargoyleWoman = 667;
    public const ushort GargoyleManGhost = 694;
    public const ushort GargoyleWomanGhost = 695;

    /// <summary>People are painted grey, and need a skin hue (1002 to 1058) with this bit, which spares eyes and linen.</summary>
    public const ushort PartialHue = 0x8000;
}
