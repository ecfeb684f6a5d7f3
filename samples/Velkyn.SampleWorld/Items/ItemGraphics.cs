namespace Velkyn.SampleWorld.Items;

/// <summary>The graphics of the everyday things that a shard can put into the world or into a bag.</summary>
public static class ItemGraphics
{
    /// <summary>A single coin; the client shows the next two graphics for a few coins and for a pile.</summary>
    public const ushort Gold = 0x0EED;

    public const ushort Backpack = 0x0E75;
    public const ushort Bag = 0x0E76;
    public const ushort Barrel = 0x0E77;
    public const ushort Pouch = 0x0E79;
    public const ushort Crate = 0x0E3C;
    public const ushort Chest = 0x0E40;
    public const ushort Corpse = 0x2006;

    public const ushort Apple = 0x09C0;
    public const ushort Bread = 0x09C1;
    public const ushort Cheese = 0x09C2;
    public const ushort Fish = 0x09C3;
    public const ushort Ham = 0x09C4;
    public const ushort Mug = 0x09C5;

    public const ushort NightSightPotion = 0x0F06;
    public const ushort CurePotion = 0x0F07;
    public const ushort AgilityPotion = 0x0F08;
    public const ushort StrengthPotion = 0x0F09;
    public const ushort PoisonPotion = 0x0F0A;
    public const ushort RefreshPotion = 0x0F0B;
    public const ushort HealPotion = 0x0F0C;
    public const ushort ExplosionPotion = 0x0F0D;

    public const ushort BlackPearl = 0x0F7A;
    public const ushort Bloodmoss = 0x0F7B;
    public const ushort Garlic = 0x0F84;
    public const ushort Ginseng = 0x0F85;
    public const ushort MandrakeRoot = 0x0F86;
    public const ushort Nightshade = 0x0F88;
    public const ushort SulfurousAsh = 0x0F8C;
    public const ushort SpidersSilk = 0x0F8D;

    public const ushort Spellbook = 0x0EFA;
    public const ushort Book = 0x0FE0;
    public const ushort Scroll = 0x0FE1;
    public const ushort Map = 0x0FE2;
    public const ushort Deed = 0x0FE3;
    public const ushort Key = 0x0FE4;
    public const ushort Gem = 0x0FE5;
    public const ushort Candle = 0x0FE6;
    public const ushort DyeTub = 0x0FAB;
    public const ushort Bandage = 0x0E21;

    /// <summary>A closed door in a wall that faces south. Each open door is its graphic + 1, on the same tile.</summary>
    public const ushort SouthDoor = 0x0675;

    public const ushort EastDoor = 0x0677;
}
