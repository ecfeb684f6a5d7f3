/*
 * Paints garments over a posed Figure by repeating its body parts with padding, a larger padding
 * lying further out. Long garments add Drape, which joins outlines of the trunk to outlines around
 * both legs, so that the cloth follows a stride. Girdle and Brim hold what belts and hats have in
 * common, and Brim hands back its brush so that a crown can be built in the same tilted frame.
 */
using System.Numerics;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>Garments of cloth and leather.</summary>
public static class Clothes
{
    public static void Shirt(Figure figure)
    {
        figure.With(Stuff.Cloth).Trunk(0.6f, from: 2.5f, to: 20.6f).Arms(0.55f, to: 1.72f, flare: 0.08f);
        figure.With(Stuff.Trim).Trunk(0.8f, from: 20.2f, to: 21).Arms(0.55f, from: 1.72f, to: 1.8f);

        // Close up, this sets five buttons, at 7.5, 10.2, 12.9, 15.6 and 18.3; at other sizes the
        // condition fails at once. Girth gets the shirt's own padding of 0.6, so each button sits
        // on the surface of the cloth.
        for (float height = 7.5f; height < 19 && figure.Brush.IsCloseUp; height += 2.7f)
        {
            Ring girth = figure.Girth(height, 0.6f);
            figure.OnTrunk.With(Stuff.Trim).Ball(girth.Center + girth.Front, 0.42f);
        }
    }

    public static void Pants(Figure figure)
    {
        figure.With(Stuff.Cloth).Trunk(0.6f, to: Figure.Belt).Legs(0.45f, to: 1.85f, flare: 0.08f);
        Girdle(figure, 0.9f);
    }

    public static void Skirt(Figure figure)
    {
        // The drape starts at height 6, within the waistband's 5 to 6.6, and the band's wider
        // padding covers the upper edge of the cloth.
        Drape(figure.With(Stuff.Cloth), Figure.Belt + 1, to: 1.7f, padding: 0.7f);
        figure.With(Stuff.Trim).Trunk(0.95f, Figure.Belt, Figure.Belt + 1.6f);
    }

    public static void Robe(Figure figure)
    {
        Figure cloth = figure.With(Stuff.Cloth).Trunk(0.9f, from: 4, to: 20.8f).Arms(0.75f, to: 1.68f, flare: 0.4f);
        // The upper part reaches down to 4 and the drape starts at 5, so they overlap. The girdle,
        // from 3.8 to 5.5, lies over both edges.
        Drape(cloth, Figure.Belt, to: 1.95f, padding: 0.9f);
        figure.With(Stuff.Trim).Trunk(1.2f, from: 19.8f, to: 21.2f);
        Girdle(figure, 1.3f);
    }

    public static void WingedRobe(Figure figure)
    {
        // The shape comes from the same method that gives a gargoyle its wings, so robe and body
        // agree on where the wings are.
        People.Wings(figure, bone: null, membrane: null);
        Robe(figure);
    }

    public static void Shroud(Figure figure)
    {
        Robe(figure);
        figure.OnHead.With(Stuff.Cloth)
            .Loft([new(3, 4.9f, 5.4f), new(0, 5.3f, 5.6f), new(-4, 5, 5.2f), new(-6.5f, 3.4f, 4)], arc: 0.76f)
            .Ball(new(0, 3, -0.2f), new Vector3(4.9f, 3.2f, 5.4f))
            .Chain(new(0, 2.5f, -2.5f, 3.6f), new(0, 0, -7, 1));
    }

    public static void Shoes(Figure figure) => figure.With(Stuff.Cloth).Feet(0.45f).Legs(0.55f, from: 1.93f);

    public static void Boots(Figure figure)
    {
        // Places on a leg grow towards the foot, so from: 1.4 is the top of the boot and the shaft
        // runs down to the ankle.
        figure.With(Stuff.Leather).Feet(0.5f).Legs(0.8f, from: 1.4f);
        figure.With(Stuff.Strap).Legs(1, from: 1.33f, to: 1.36f);
    }

    public static void Cloak(Figure figure)
    {
        float wind = figure.Bones.Pose.Wind, width = figure.Physique.Shoulders;
        // Wind lifts the hem and pushes it back, and moves the ring at height 4 only about a third
        // as far. A wind of 2 puts the hem at -23.6 with an offset of -5.5. A rider's cloak ends
        // at -4, whatever the wind.
        float hem = figure.Bones.Pose.Mount is null ? -25 + (0.7f * wind) : -4;
        figure.OnTrunk.With(Stuff.Cloth).Loft(
            [
                new(21.6f, 3, 3, -0.4f), new(20.2f, width + 1.2f, 4.4f, -0.6f), new(16, width + 2.8f, 5.4f, -1),
                new(4, width + 3, 5.6f, -2 - (0.35f * wind)), new(hem, width + 5, 6, -3.5f - wind),
            ],
            folds: 0.13f,
            arc: 0.5f);
        figure.With(Stuff.Trim).Trunk(1.2f, from: 20, to: 21.4f);
        figure.OnTrunk.With(Stuff.Gold).Ball(new(0, 19.8f, 3.6f), 0.9f);
    }

    public static void Hat(Figure figure)
    {
        Brim(figure, 7.2f).Ball(new(0, 4.2f, -0.2f), new Vector3(4.5f, 3.4f, 4.8f))
            .With(Stuff.Red).Chain(new(4.2f, 4.4f, 1, 0.5f), new(5.6f, 7.5f, -1.5f, 1.1f), new(6, 9, -5, 0.4f));
    }

    public static void PointedHat(Figure figure) => Brim(figure, 7.6f)
        .Loft([new(3.6f, 4.6f, 4.9f), new(7, 3, 3.2f, -0.4f), new(10.5f, 1.5f, 1.6f, -1)])
        .Chain(new(0, 10.3f, -1, 1.55f), new(1.8f, 13, -2.6f, 0.4f));

    /// <summary>Stands on the ground beside its owner.</summary>
    public static void Backpack(Figure figure)
    {
        // The frame is the whole figure's and not a bone's, so a bent trunk does not tilt the
        // pack. It turns about its own axis before it moves aside; in the other order the turn
        // would shift its place too.
        Brush pack =
            figure.Brush.In(Matrix4x4.CreateRotationY(-0.3f) * Matrix4x4.CreateTranslation(17.5f, 0, 6)).With(Stuff.Leather)
            .Loft([new(0, 3.5f, 2.5f), new(1.2f, 5.6f, 3.8f), new(5, 6.1f, 4.2f), new(10, 5.3f, 3.6f), new(12, 4.4f, 3)])
            .Ball(new(0, 10.6f, 0.8f), new Vector3(5.8f, 3.2f, 4.4f));
        pack.With(Stuff.Linen).Chain(new(-4.8f, 14.6f, 0, 1.7f), new(4.8f, 14.6f, 0, 1.7f));
        foreach (Brush side in pack.With(Stuff.Strap).BothSides)
        {
            side.Chain(new(2.5f, 16.1f, 0.4f, 0.5f), new(2.5f, 14.6f, 1.7f, 0.5f), new(2.5f, 11, 4.8f, 0.5f),
                new(2.5f, 3, 3.8f, 0.5f));
            side.With(Stuff.Gold).Ball(new(2.5f, 7, 4.7f), new Vector3(0.9f, 0.9f, 0.4f));
        }
    }

    /// <summary>Cloth that hangs from a height on the trunk to a place on the legs, and swings with them.</summary>
    public static void Drape(Figure figure, float from, float to, float padding)
    {
        // The caller sets the stuff on the figure's brush. The trunk's outlines are brought into
        // the figure's frame because the leg places are already in it. Rings must run downwards,
        // so from has to lie above 1.2, and to must be at least 0.2 or the range of the legs below
        // turns negative.
        Matrix4x4 trunk = figure.Bones.Trunk;
        figure.Brush.Loft(
            [
                figure.Girth(from, padding).In(trunk), figure.Girth(1.2f, padding + 0.3f).In(trunk),
                Around(figure, to * 0.3f, 3.7f + padding), Around(figure, to * 0.6f, 3.9f + padding),
                Around(figure, to, 4.6f + padding),
            ],
            folds: 0.09f);

        // A knee that pushes through the hanging cloth is still covered.
        figure.Legs(0.5f, to: to - 0.2f);
    }

    private static Ring Around(Figure figure, float place, float slack)
    {
        // The ring is centred between the legs and grows with their distance. With the legs at (3,
        // -20, 4) and (-3, -20, -4), half is (3, 0, 4); a slack of 4 then gives the side (7, 0,
        // 2.4) and a depth of 4 + 0.5 + 3.2 = 7.7. Abs makes the depth the same whichever leg
        // leads.
        Vector3 left = figure.Bones.Legs[0].At(place), right = figure.Bones.Legs[1].At(place), half = (left - right) / 2;
        return new Ring(
            right + half,
            new Vector3(half.X + slack, half.Y * 0.5f, half.Z * 0.6f),
            new Vector3(0, 0, slack + 0.5f + (0.8f * Math.Abs(half.Z))));
    }

    private static void Girdle(Figure figure, float padding)
    {
        figure.With(Stuff.Strap).Trunk(padding, Figure.Belt - 1.2f, Figure.Belt + 0.5f);
        // Belt - 0.35 is the middle of the strap, which runs from Belt - 1.2 to Belt + 0.5.
        Ring girth = figure.Girth(Figure.Belt - 0.35f, padding);
        figure.OnTrunk.With(Stuff.Gold).Ball(girth.Center + girth.Front, new Vector3(1.1f, 0.95f, 0.4f));
    }

    private static Brush Brim(Figure figure, float radius)
    {
        // The turn lifts the front of the hat: a brim point 7.2 ahead rises by about 1.5.
        Brush head = figure.OnHead.In(Matrix4x4.CreateRotationX(-0.22f));
        head.With(Stuff.Trim).Loft([new(3.2f, 4.8f, 5.1f), new(4.8f, 4.55f, 4.85f)]);
        return head.With(Stuff.Cloth).Ball(new(0, 3.2f, 0), new Vector3(radius, 0.7f, radius));
    }
}
