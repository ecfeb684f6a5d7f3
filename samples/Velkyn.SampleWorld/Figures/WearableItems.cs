/*
 * Turns the rows of Wardrobe, and one saddled horse, into item art whose pictures are painted only
 * when asked for. Row copies the tile data, Paint picks a scale and an angle by layer, and
 * Photograph draws the model on a Studio of its own and lifts the cut-out to the middle of a tile.
 */
using Velkyn.SampleWorld.Catalogues;
using Velkyn.SampleWorld.Figures.Models;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures;

/// <summary>The tile data of wearables and mounts, and how each looks lying on the ground or in a bag.</summary>
public sealed class WearableItems : IItemSet
{
    private const int TileMiddle = ArtFormat.TileSize / 2;

    private static readonly Pose Laid = PeopleActions.Portrait with { Blade = new(0.8f, 1, -0.64f) };

    /// <summary>
    /// Builds new rows at each reading, so a caller that goes through them more than once should
    /// keep the result.
    /// </summary>
    public IEnumerable<ItemArt> Items =>
    [
        .. Wardrobe.All.SelectMany(wearable => wearable.Graphics.Select(graphic => Row(wearable, graphic))),
        new(Gear.HorseMount, "horse", () => Photograph(0.6f, 60, view => Animals.SaddledHorse(view, new Gait())),
            TileFlags.Wearable)
        {
            Layer = (byte)WornOn.Mount,
            AnimId = Bodies.SaddledHorse,
        },
    ];

    private static ItemArt Row(Wearable wearable, ushort graphic) =>
        new(graphic, wearable.Name, () => Paint(wearable), wearable.Flags | TileFlags.Wearable)
        {
            Layer = (byte)wearable.Layer,
            AnimId = wearable.AnimId,
            Weight = wearable.Weight,
        };

    /// <summary>
    /// Small things such as hats, hair and shoes are enlarged most, and a cloak is turned by 170
    /// degrees to show its back. Staff, shield and bow share a layer, so the bow is told apart by
    /// its graphic and turned the other way.
    /// </summary>
    private static Picture Paint(Wearable wearable)
    {
        (float scale, float turn) = wearable.Layer switch
        {
            WornOn.Helmet or WornOn.Hair or WornOn.Beard or WornOn.Shoes => (1.6f, 25),
            WornOn.Cloak => (0.8f, 170),
            WornOn.Robe => (0.8f, 10),
            WornOn.OneHanded => (1.4f, 40),
            WornOn.TwoHanded => (1.1f, wearable.Graphics.Contains(Gear.Bow) ? -30 : 40),
            _ => (1.1f, 10),
        };
        return Photograph(scale, turn, view => wearable.Paint(Figure.Of(view, new Skeleton(Laid), Physique.Man)));
    }

    /// <summary>A picture of the thing alone, raised so that it lies about the middle of its tile.</summary>
    private static Picture Photograph(float scale, float turn, Action<Brush> paint)
    {
        var studio = new Studio(160, 160, anchorX: 80, anchorY: 140, scale);
        paint(studio.View(turn, elevation: 18));
        Image16 image = studio.Take().Image;

        // An image 20 rows high gets 22 - 10 = 12 blank rows below it, which puts its middle 22
        // rows above the bottom edge. From 44 rows on nothing is added.
        int raised = Math.Max(0, TileMiddle - (image.Height / 2));
        return new Picture(image.Width, image.Height + raised)
            .Shade((x, y, blank) => y < image.Height ? Image16.Unpack(image[x, y]) : blank);
    }
}
