/*
 * Supplies the pictures of the paperdoll as pairs of a number and a function that paints on
 * demand. Portrait borrows a Studio, or makes one when none is idle, paints a figure in a fixed
 * pose at twice the final size and gives the studio back. Shrink then reduces the sprite to the
 * size of the gump. Worn items go through Worn, which has the bare body masked first.
 */
using System.Collections.Concurrent;
using SkiaSharp;
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Figures.Models;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures;

/// <summary>The paperdoll's bodies and, for a man and for a woman, the picture of everything worn over them.</summary>
public sealed class Paperdolls : IGumpSet
{
    private const int Width = 184, Height = 236;
    private const int FeetX = 92, FeetY = 222;
    private const float Scale = 2.75f;
    private const float Elevation = 7;
    /// <summary>
    /// Samples per pixel along each axis. The studio's size, feet and scale are all multiplied by
    /// it, and Shrink divides by it again, so four samples make up a pixel.
    /// </summary>
    private const int Samples = 2;
    private const int WornByMan = 50000, WornByWoman = 60000;

    /// <summary>The picture that the client asks for to dress body 987.</summary>
    private const int StaffRobe = 50987;

    /// <summary>
    /// Lets portraits be painted at the same time, each with a studio of its own. The bag grows to
    /// the largest number that were in use together.
    /// </summary>
    private readonly ConcurrentBag<Studio> _idleStudios = [];

    /// <summary>
    /// Each read builds a new list but paints nothing yet. First throws when no wearable has the
    /// robe among its graphics. The staff robe is the man's robe under another number.
    /// </summary>
    public IEnumerable<GumpArt> Gumps =>
    [
        new(12, () => Portrait(Physique.Man, People.Human)),
        new(13, () => Portrait(Physique.Woman, People.Human)),
        new(14, () => Portrait(Physique.Man, People.Elf)),
        new(15, () => Portrait(Physique.Woman, People.Elf)),
        new(666, () => Portrait(Physique.Man, People.Gargoyle)),
        new(665, () => Portrait(Physique.Woman, People.Gargoyle)),
        new(WornByMan + Wardrobe.BackpackAnimId, () => Portrait(Physique.Man, Clothes.Backpack)),
        Worn(Wardrobe.All.First(item => item.Graphics.Contains(Gear.Robe)), WornByMan, Physique.Man) with { Graphic = StaffRobe },
        .. Wardrobe.All.Select(item => Worn(item, WornByMan, Physique.Man)),
        .. Wardrobe.All.Select(item => Worn(item, WornByWoman, Physique.Woman)),
    ];

    /// <summary>Averages each square of samples. Greys and colours are not mixed: the mixture would take no hue.</summary>
    private static Picture Shrink(Sprite sprite)
    {
        Image16 image = sprite.Image;
        // The sprite covers only part of the canvas; this finds its corner there by lining up its
        // anchor with the feet. An AnchorX of 100 gives left = 184 - 100 = 84, so the first column
        // is 42.
        int left = (FeetX * Samples) - sprite.AnchorX, top = (FeetY * Samples) - sprite.AnchorY;
        var picture = new Picture(Width, Height);
        List<SKColor> greys = [], colors = [];

        for (int y = top / Samples; y * Samples < top + image.Height; y++)
        {
            for (int x = left / Samples; x * Samples < left + image.Width; x++)
            {
                greys.Clear();
                colors.Clear();
                for (int sample = 0; sample < Samples * Samples; sample++)
                {
                    int column = (x * Samples) + (sample % Samples) - left, row = (y * Samples) + (sample / Samples) - top;
                    // With an odd left of 85, the first square starts at column -1. The cast turns
                    // a negative index into a huge one, so a single comparison rejects both ends.
                    // A value of 0 counts as empty.
                    if ((uint)column < image.Width && (uint)row < image.Height && image[column, row] != 0)
                    {
                        SKColor color = Image16.Unpack(image[column, row]);
                        (color.Red == color.Green && color.Red == color.Blue ? greys : colors).Add(color);
                    }
                }

                // A pixel needs at least two of its four samples, which keeps the outline from
                // growing. On a tie the colours win, so the list given to Mean is never empty.
                if (2 * (greys.Count + colors.Count) >= Samples * Samples)
                {
                    picture.Dot(x, y, Mean(greys.Count > colors.Count ? greys : colors));
                }
            }
        }

        return picture;
    }

    private static SKColor Mean(List<SKColor> colors)
    {
        SKColor mean = colors[0];
        for (int i = 1; i < colors.Count; i++)
        {
            // The weights 1/2, 1/3 and 1/4 form a running mean in which each colour counts
            // equally. The list must hold at least one colour.
            mean = mean.Mix(colors[i], 1f / (i + 1));
        }

        return mean;
    }

    private GumpArt Worn(Wearable item, int firstGump, Physique physique) =>
        new(firstGump + item.AnimId, () => Portrait(physique, item.Paint, worn: true));

    private Picture Portrait(Physique physique, Action<Figure> paint, bool worn = false)
    {
        if (!_idleStudios.TryTake(out Studio? studio))
        {
            studio = new Studio(Width * Samples, Height * Samples, FeetX * Samples, FeetY * Samples, Scale * Samples);
        }

        Figure figure = Figure.Of(studio.View(0, Elevation), new Skeleton(PeopleActions.Portrait, physique.Shoulders), physique);
        if (worn)
        {
            // The order matters: the body is painted and turned into a mask before the item, so
            // that the item's far side stays hidden behind it.
            People.Flesh(figure);
            studio.Mask();
        }

        paint(figure);
        Sprite sprite = studio.Take();
        // The mask has to go before the studio returns to the bag, or the next portrait would
        // inherit it. Shrinking happens afterwards, so it does not keep the studio busy.
        studio.ClearMask();
        _idleStudios.Add(studio);
        return Shrink(sprite);
    }
}
