/*
 * Holds the one table from which wearable items get their data. Each row ties a name, an animation
 * number and a layer to a painter, which draws the model on a Figure, and to the item graphics
 * that show it. WearableItems turns every graphic of every row into an item, so a row with three
 * graphics becomes three items with the same number, layer and picture. Armor and Weapon finish a
 * row while the table is built; the other rows keep the defaults of Wearable or set their own
 * flags and weight.
 */
using Velkyn.SampleWorld.Figures.Models;
using Velkyn.SampleWorld.Formats;

namespace Velkyn.SampleWorld.Figures;

/// <summary>Everything that can be worn, with every hair, beard and garment that character creation offers.</summary>
public static class Wardrobe
{
    /// <summary>A backpack shows on the paperdoll only, so nothing is animated under this number.</summary>
    public const ushort BackpackAnimId = 422;

    /// <summary>
    /// Built once, when the class is first used, but no model is drawn then: the rows hold painters
    /// that run when a picture is wanted. Beard, Horns and JawHorns are called at once with their
    /// measures and return such a painter. Names repeat, as in the eight rows called "horns", so
    /// only the animation number tells rows apart, and a new row needs a number of its own.
    /// WearableItems knows the bow by Gear.Bow among its graphics, so that graphic must stay in its
    /// row. "buns" has three graphics and so gives three items, all under 709.
    /// </summary>
    public static IReadOnlyList<Wearable> All { get; } =
    [
        new("shirt", 430, WornOn.Shirt, Clothes.Shirt, Gear.Shirt),
        new("pants", 431, WornOn.Pants, Clothes.Pants, Gear.Pants),
        new("skirt", 433, WornOn.Skirt, Clothes.Skirt, Gear.Skirt),
        new("shoes", 434, WornOn.Shoes, Clothes.Shoes, Gear.Shoes),
        new("boots", 435, WornOn.Shoes, Clothes.Boots, Gear.Boots) { Flags = TileFlags.None },
        new("cloak", 436, WornOn.Cloak, Clothes.Cloak, Gear.Cloak),
        new("robe", 437, WornOn.Robe, Clothes.Robe, Gear.Robe),
        new("gargoyle robe", 438, WornOn.Robe, Clothes.WingedRobe, Gear.GargoyleRobe),
        new("shroud", 439, WornOn.Robe, Clothes.Shroud, Gear.Shroud),
        new("feathered hat", 440, WornOn.Helmet, Clothes.Hat, Gear.Hat),
        new("pointed hat", 441, WornOn.Helmet, Clothes.PointedHat, Gear.PointedHat),

        Armor(new("helmet", 520, WornOn.Helmet, Armory.Helmet, Gear.Helmet)),
        Armor(new("breastplate", 521, WornOn.Torso, Armory.Breastplate, Gear.Breastplate)),
        Armor(new("vambraces", 522, WornOn.Arms, Armory.Vambraces, Gear.Vambraces)),
        Armor(new("greaves", 523, WornOn.Legs, Armory.Greaves, Gear.Greaves)),
        Armor(new("gloves", 524, WornOn.Gloves, Armory.Gloves, Gear.Gloves)),

        // The client knows a shield by 576, and a two-handed weapon by 617 and 649.
        new("shield", 576, WornOn.TwoHanded, Armory.Shield, Gear.Shield)
        {
            Flags = TileFlags.Armor | TileFlags.PartialHue,
            Weight = 5,
        },
        Weapon(new("sword", 618, WornOn.OneHanded, Armory.Sword, Gear.Sword)),
        Weapon(new("staff", 617, WornOn.TwoHanded, Armory.Staff, Gear.Staff)),
        Weapon(new("bow", 649, WornOn.TwoHanded, Armory.Bow, Gear.Bow)),

        // The further graphics are those of the elves.
        new("short hair", 700, WornOn.Hair, Hairstyles.Cropped, Gear.ShortHair, 12225),
        new("long hair", 701, WornOn.Hair, Hairstyles.Flowing, Gear.LongHair, 12237),
        new("ponytail", 702, WornOn.Hair, Hairstyles.Ponytail, Gear.Ponytail, 12226),
        new("crest", 703, WornOn.Hair, Hairstyles.Crest, Gear.Crest, 12241),
        new("bowl cut", 704, WornOn.Hair, Hairstyles.Pageboy, Gear.BowlCut, 12223),
        new("topknot", 705, WornOn.Hair, Hairstyles.Topknot, Gear.Topknot, 12238),
        new("curly hair", 706, WornOn.Hair, Hairstyles.Curls, Gear.CurlyHair, 12224),
        new("receding hair", 707, WornOn.Hair, Hairstyles.Receding, Gear.RecedingHair),
        new("braids", 708, WornOn.Hair, Hairstyles.Braids, Gear.Braids, 12239),
        new("buns", 709, WornOn.Hair, Hairstyles.Buns, Gear.Buns, 12236, 12240),

        new("goatee", 720, WornOn.Beard, Hairstyles.Beard(1.2f, whiskers: false, moustache: false), Gear.Goatee),
        new("long beard", 721, WornOn.Beard, Hairstyles.Beard(5, whiskers: true, moustache: false), Gear.LongBeard),
        new("short beard", 722, WornOn.Beard, Hairstyles.Beard(0.5f, whiskers: true, moustache: false), Gear.ShortBeard),
        new("moustache", 723, WornOn.Beard, Hairstyles.Beard(0, whiskers: false, moustache: true), Gear.Moustache),
        new("trimmed beard", 724, WornOn.Beard, Hairstyles.Beard(0.5f, whiskers: true, moustache: true), Gear.TrimmedBeard),
        new("full beard", 725, WornOn.Beard, Hairstyles.Beard(5, whiskers: true, moustache: true), Gear.FullBeard),
        new("pointed beard", 726, WornOn.Beard, Hairstyles.Beard(2.6f, whiskers: false, moustache: true), Gear.PointedBeard),

        // Gargoyles: a man's graphic, then a woman's.
        new("horns", 730, WornOn.Hair, Hairstyles.Horns(length: 7, bend: -0.7f, pairs: 1), 16984, 16993),
        new("horns", 731, WornOn.Hair, Hairstyles.Horns(length: 3.5f, bend: 0, pairs: 1), 16985, 16994),
        new("horns", 732, WornOn.Hair, Hairstyles.Horns(length: 10, bend: -0.3f, pairs: 1), 16986, 17011),
        new("horns", 733, WornOn.Hair, Hairstyles.Horns(length: 12, bend: 3.6f, pairs: 1), 16987, 17012),
        new("horns", 734, WornOn.Hair, Hairstyles.Horns(length: 8, bend: 1.3f, pairs: 1), 16988, 17013),
        new("horns", 735, WornOn.Hair, Hairstyles.Horns(length: 7, bend: -0.6f, pairs: 2), 16989, 17066),
        new("horns", 736, WornOn.Hair, Hairstyles.Horns(length: 4.5f, bend: 0, pairs: 3), 16990, 17067),
        new("horns", 737, WornOn.Hair, Hairstyles.Horns(length: 9, bend: -1.2f, pairs: 3), 16991, 17073),
        new("jaw horns", 740, WornOn.Beard, Hairstyles.JawHorns(length: 2, pairs: 1), 17069),
        new("jaw horns", 741, WornOn.Beard, Hairstyles.JawHorns(length: 4, pairs: 1), 17070),
        new("jaw horns", 742, WornOn.Beard, Hairstyles.JawHorns(length: 1.8f, pairs: 3), 17071),
        new("jaw horns", 743, WornOn.Beard, Hairstyles.JawHorns(length: 3.6f, pairs: 3), 17072),
    ];

    /// <summary>
    /// Returns a copy with its flags replaced, not added to, so the default PartialHue is lost, as
    /// would be any flags set on the piece before the call. The shield needs Armor and PartialHue
    /// together and therefore sets its flags itself. WearableItems adds Wearable to the flags
    /// later.
    /// </summary>
    private static Wearable Armor(Wearable piece) => piece with { Flags = TileFlags.Armor, Weight = 5 };

    /// <summary>
    /// Replaces flags and weight as Armor does, so a weapon drops PartialHue too and weighs 4
    /// instead of the default 1. The layer is left as the row gives it, which lets one-handed and
    /// two-handed weapons share this step.
    /// </summary>
    private static Wearable Weapon(Wearable weapon) => weapon with { Flags = TileFlags.Weapon, Weight = 4 };
}
