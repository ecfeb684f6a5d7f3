/*
 * Lists the items a backpack can hold as ItemArt records, pairing a graphic number and name with a
 * function that paints the picture. The entries go through Small, directly or by way of Potion,
 * and Small wraps the painter so that nothing is drawn until that function is called. It then
 * makes a blank picture, hands it to the painter and outlines the result. The painters draw on the
 * picture they are given and return it, which lets calls be chained and passed on to the outline.
 * Later strokes cover earlier ones, so the order inside a chain matters.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Figures;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;
using static Velkyn.SampleWorld.Items.ItemGraphics;

namespace Velkyn.SampleWorld.Items;

/// <summary>Coins, bags, food, potions, reagents and papers: the small things that fit into a backpack.</summary>
public sealed class EverydayItems : IItemSet
{
    /// <summary>
    /// The paths below are written in coordinates from 0 to 32, so a change here does not scale
    /// them.
    /// </summary>
    private const int Size = 32;
    /// <summary>
    /// Added to the height only: the picture is 32 by 42, and the painters keep to its upper 32
    /// rows.
    /// </summary>
    private const int GroundGap = 10;
    /// <summary>
    /// Set together with TileFlags.Wearable; the plain bag and pouch have neither.
    /// </summary>
    private const byte BackpackLayer = 21;
    private const byte OneHandedLayer = 1;
    private const TileFlags Stack = TileFlags.Stackable;

    /// <summary>
    /// Besides the bag's cloth, this colours the thin lines on the garlic and the bandage.
    /// </summary>
    private static readonly SKColor Root = new(196, 160, 104);
    private static readonly SKColor Crust = new(200, 138, 66);

    /// <summary>
    /// Each read builds new records, but paints nothing. A "with" clause replaces what Small has
    /// set or left at its default, so an entry keeps a height of 1 unless it says otherwise. The
    /// three gold entries must stay on consecutive graphics, as the client counts on from the
    /// first.
    /// </summary>
    public IEnumerable<ItemArt> Items =>
    [
        Small(Gold, "gold coin", p => Coins(p, 1), Stack) with { Weight = 0 },
        Small(Gold + 1, "gold coins", p => Coins(p, 4), Stack) with { Weight = 0 },
        Small(Gold + 2, "gold coins", p => Coins(p, 12), Stack) with { Weight = 0 },

        Small(Backpack, "backpack", PaintBackpack, TileFlags.Container | TileFlags.Wearable)
            with { Layer = BackpackLayer, Weight = 3, AnimId = Wardrobe.BackpackAnimId },
        Small(Bag, "bag", p => Sack(p, Root), TileFlags.Container) with { Weight = 2 },
        Small(Pouch, "pouch", PaintPouch, TileFlags.Container),
        Small(Corpse, "corpse", PaintBones, TileFlags.Container) with { Weight = ItemArt.Immovable },

        Small(Apple, "apple", p => p.Ball(16, 20, 6, 5.5f, Palette.Red).Line(16, 15, 17, 12, Palette.DarkWood, 1.5f)
            .Ellipse(20, 13, 3, 1.5f, Palette.Green), Stack),
        Small(Bread, "bread", p => p.Body("M4 22Q4 12 18 11Q29 11 28 18Q24 26 9 26Q4 26 4 22", Crust)
            .Stroke("M10 16l3 5M15 14l3 5M20 13l3 4", Palette.Parchment, 1.3f), Stack),
        Small(Cheese, "cheese", p =>
            p.Shape("M5 19L27 17V24L5 26Z", Palette.Gold).Shape("M5 19L20 10Q27 12 27 17Z", Palette.Yellow)
            .Ellipse(12, 22, 1.6f, 1.4f, Crust).Ellipse(21, 21, 2, 1.5f, Crust), Stack),
        Small(Fish, "fish", p =>
            p.Shape("M22 19L30 13L28 19L30 25Z", Palette.Slate).Body("M2 19Q12 9 25 19Q12 28 2 19", Palette.Steel)
            .Ellipse(7, 18, 1, 1, Palette.Ink).Stroke("M10 16q2 3 0 6", Palette.Slate), Stack),
        Small(Ham, "ham", p =>
            p.Line(18, 16, 26, 10, Palette.White, 3).Body("M4 20Q5 11 21 13Q22 26 11 27Q5 27 4 20", Palette.Clay)),
        Small(Mug, "mug of ale", p =>
            p.Stroke("M20 17q6 0 5 4t-5 3", Palette.DarkWood, 2).Body("M10 14H21V25Q15 29 10 25Z", Palette.Wood)
            .Ellipse(15.5f, 14, 5.5f, 3, Palette.White)),

        Potion(NightSightPotion, "night sight potion", Palette.Iron),
        Potion(CurePotion, "cure potion", Palette.Flame),
        Potion(AgilityPotion, "agility potion", Palette.Blue),
        Potion(StrengthPotion, "strength potion", Palette.White),
        Potion(PoisonPotion, "poison potion", Palette.Green),
        Potion(RefreshPotion, "refresh potion", Palette.Red),
        Potion(HealPotion, "heal potion", Palette.Yellow),
        Potion(ExplosionPotion, "explosion potion", Palette.Purple),

        Small(BlackPearl, "black pearl", p => p.Ball(16, 21, 4.5f, 4.5f, Palette.Iron).Dot(14, 19, Palette.White), Stack),
        Small(Bloodmoss, "bloodmoss", p => Heap(p, Palette.Red), Stack),
        Small(Garlic, "garlic", p => p.Body("M16 11Q17 16 21 18Q25 26 16 26Q7 26 11 18Q15 16 16 11", Palette.White)
            .Stroke("M15 17q-3 5 -1 8M17 17q3 5 1 8", Root), Stack),
        Small(Ginseng, "ginseng", p => Roots(p, Palette.Sand), Stack),
        Small(MandrakeRoot, "mandrake root", p => Roots(p, Palette.Leather), Stack),
        Small(Nightshade, "nightshade", p => p.Stroke("M8 26Q15 22 22 12", Palette.Pine, 1.5f).Ball(12, 19, 3, 4, Palette.Leaf)
            .Ball(20, 22, 5, 2.5f, Palette.Leaf).Ball(22, 13, 3, 3, Palette.Purple)
            .Ball(17, 13, 2.5f, 2.5f, Palette.Purple), Stack),
        Small(SulfurousAsh, "sulfurous ash", p => Heap(p, Palette.Yellow), Stack),
        Small(SpidersSilk, "spider's silk", p => p.Ball(16, 21, 8, 5, Palette.White)
            .Stroke("M10 22q5 -6 12 -3M12 25q5 -6 11 -3", Palette.Steel), Stack),

        Small(Spellbook, "spellbook", p => Tome(p, Palette.Purple), TileFlags.Wearable)
            with { Layer = OneHandedLayer, Weight = 3 },
        Small(Book, "book", p => Tome(p, Palette.Red)),
        Small(Scroll, "scroll", p => Roll(p, Palette.Blue), Stack),
        Small(Deed, "deed", p => Roll(p, Palette.Red)),
        Small(Map, "map", p => p.Body("M3 15L21 8L29 21L11 28Z", Palette.Parchment).Stroke("M9 17q4 5 7 0t6 0", Palette.Water)
            .Stroke("M15 21l3 3m0 -3l-3 3", Palette.Red), TileFlags.Map),
        Small(Key, "key", p => p.Stroke("M13 18L26 23l-1 3M22 22l-1 3M6 17a3.5 3.5 0 1 0 0 -.1", Palette.Gold, 2)),
        Small(Gem, "gem", p => p.Body("M12 15H20L23 19L16 26L9 19Z", Palette.Dyeable)
            .Stroke("M10 19H22M14 19l2 6l2 -6", Palette.Dyeable.Lit(1.3f)), Stack),
        Small(Candle, "candle", p => p.Ball(16, 25, 6, 3, Palette.Gold).Rect(14, 13, 4, 12, Palette.White)
            .Body("M16 5Q20 12 16 13Q12 12 16 5", Palette.Flame), TileFlags.LightSource),
        Small(DyeTub, "dye tub", p =>
            p.Body("M5 14H27L25 25Q16 31 7 25Z", Palette.Wood).Ellipse(16, 14, 11, 5.5f, Palette.DarkWood)
            .Ball(16, 14.5f, 9, 4, Palette.Dyeable), TileFlags.PartialHue) with { Weight = 10 },
        Small(Bandage, "bandage", p => p.Shape("M12 21L27 22L25 27L10 26Z", Palette.Plaster).Ball(12, 20, 6, 6, Palette.White)
            .Stroke("M12 20q2 -2 -1 -3q-4 2 -1 6", Root), Stack),
    ];

    /// <summary>An outlined item painted on a 32-pixel square, with room below that lifts it to the middle of its tile.</summary>
    internal static ItemArt Small(int graphic, string name, Func<Picture, Picture> paint, TileFlags flags = TileFlags.None) =>
        new(graphic, name, () => paint(new Picture(Size, Size + GroundGap)).Outline(Palette.Ink), flags) { Height = 1 };

    /// <summary>
    /// The potions differ only in liquid. It is painted over the steel flask, smaller and one pixel
    /// lower, so that a rim of glass stays visible and is thickest at the top: the flask starts at
    /// y 15, the liquid at 17.4. The white glint comes last, or the liquid would hide part of it.
    /// </summary>
    private static ItemArt Potion(int graphic, string name, SKColor liquid) => Small(
        graphic,
        name,
        p => p.Rect(14, 10, 4, 8, Palette.Steel).Ball(16, 21, 6, 6, Palette.Steel).Ball(16, 22, 5, 4.6f, liquid)
            .Rect(14, 7, 4, 3, Palette.Wood).Line(13, 19, 12.5f, 21, Palette.White),
        Stack);

    /// <summary>
    /// Count may run from 0 to 12, the number of spots; a larger one makes the slice throw. The
    /// order of the spots is the order of filling: one coin lies near the middle, four form a loose
    /// group, and twelve end with the coin at (16, 15) on top of the pile.
    /// </summary>
    private static Picture Coins(Picture picture, int count)
    {
        (int X, int Y)[] spots =
            [(16, 21), (10, 23), (21, 23), (15, 25), (7, 21), (25, 21), (11, 19), (21, 19), (16, 17), (13, 21), (19, 20),
                (16, 15)];
        foreach ((int x, int y) in spots[..count])
        {
            // The darker ellipse, one pixel lower and slightly wider, shows as the coin's edge and
            // must be painted before its face. The calls change the picture itself, so their
            // result can be dropped.
            picture.Ellipse(x, y + 1, 4, 2.8f, Palette.Gold.Lit(0.55f)).Ball(x, y, 3.7f, 2.4f, Palette.Gold.Lit(1.1f));
        }

        return picture;
    }

    /// <summary>
    /// The handle comes first, so that the body hides its ends. The lighter flap repeats the body's
    /// top edge, and the stroke then follows the flap's lower edge. The buckles are 3 wide and
    /// start 1.5 left of the straps at x 11 and 21, which centres them.
    /// </summary>
    private static Picture PaintBackpack(Picture picture) => picture
        .Stroke("M12 7q4 -6 8 0", Palette.DarkWood, 2)
        .Body("M7 9Q16 3 25 9L28 25Q16 33 4 25Z", Palette.Leather)
        .Body("M7 9Q16 3 25 9L25 16Q16 22 7 16Z", Palette.Leather.Lit(1.2f))
        .Stroke("M7 16Q16 22 25 16M11 9V25M21 9V25", Palette.DarkWood, 1.4f)
        .Rect(9.5f, 19, 3, 3, Palette.Gold).Rect(19.5f, 19, 3, 3, Palette.Gold);

    /// <summary>
    /// The folds take a darker shade of the cloth, so they suit whatever colour is passed in. The
    /// cord crosses the neck at y 12, where the outline is narrowest.
    /// </summary>
    private static Picture Sack(Picture picture, SKColor cloth) => picture
        .Body("M11 6L16 8L21 6L19 12Q28 18 25 25Q16 31 7 25Q4 18 13 12Z", cloth)
        .Stroke("M12 12h8l3 4", Palette.DarkWood, 1.5f).Stroke("M14 15l-2 6M18 15l1 5", cloth.Lit(0.7f));

    /// <summary>
    /// The wooden flap shares the pouch's top edge and hangs down to y 20.5, so the clasp at y 20
    /// sits on its tip.
    /// </summary>
    private static Picture PaintPouch(Picture picture) => picture
        .Body("M8 14H24Q27 27 16 27Q5 27 8 14", Palette.Leather).Body("M8 14H24Q16 27 8 14", Palette.Wood)
        .Ball(16, 20, 1.5f, 1.5f, Palette.Gold);

    /// <summary>
    /// Painted from back to front: crossed bones, jaw, skull, eye sockets. The skull reaches down
    /// to y 20 and hides the jaw's top two rows, which joins them.
    /// </summary>
    private static Picture PaintBones(Picture picture) => picture
        .Stroke("M5 27L26 18M8 18L27 27", Palette.Plaster, 2.4f).Rect(13, 18, 6, 5, Palette.Plaster)
        .Ball(16, 14, 6, 6, Palette.White)
        .Ellipse(13.5f, 15, 1.5f, 1.7f, Palette.Ink).Ellipse(18.5f, 15, 1.5f, 1.7f, Palette.Ink);

    /// <summary>
    /// Grain follows the fill because it needs the painted mound to work on.
    /// </summary>
    private static Picture Heap(Picture picture, SKColor color) =>
        picture.Body("M7 24Q13 14 16 15Q20 15 25 24Q16 29 7 24", color).Grain(0.22f);

    /// <summary>
    /// The limbs are painted before the body, which covers the points where they start. The green
    /// shoots begin at y 12, the body's top edge (17 - 5).
    /// </summary>
    private static Picture Roots(Picture picture, SKColor color) => picture
        .Stroke("M17 19L8 26M17 19l-1 8M19 17l6 5", color.Lit(0.8f), 2).Ball(18, 17, 3.5f, 5, color)
        .Stroke("M19 12l-3 -4M19 12l4 -3", Palette.Green, 2);

    /// <summary>
    /// Built from the bottom up: the dark side of the cover, the white pages, then the top face.
    /// The pages end at y 26 on the near corner and the side at 28, which leaves a strip of the
    /// lower cover in sight.
    /// </summary>
    internal static Picture Tome(Picture picture, SKColor cover) => picture
        .Shape("M4 15L14 23L28 15V19L14 28L4 19Z", cover.Lit(0.6f)).Shape("M14 23L27 15V18L14 26Z", Palette.White)
        .Body("M4 15L18 7L28 15L14 23Z", cover).Stroke("M12 15l5 -3l3 3l-5 3Z", Palette.Gold, 1.2f);

    /// <summary>
    /// A narrower, lighter line one pixel above a wide dark one makes the paper look round. The
    /// ribbon crosses both, so it comes last.
    /// </summary>
    private static Picture Roll(Picture picture, SKColor ribbon) => picture
        .Line(8, 24, 24, 15, Palette.Parchment.Lit(0.8f), 7).Line(8, 23, 24, 14, Palette.Parchment.Lit(1.08f), 4)
        .Ellipse(7.5f, 24, 1.5f, 2, Palette.Wood).Line(14.5f, 17, 17.5f, 22, ribbon, 2.4f);
}
