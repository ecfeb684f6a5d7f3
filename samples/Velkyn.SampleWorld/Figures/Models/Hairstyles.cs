/*
 * Builds hair, beards and horns from simple shapes in the frame of the head. Most hairstyles start
 * from Cap, which covers the skull; Parted adds a strand on each side and Curtain adds a hanging
 * loft to that. Each of these helpers returns the head's brush in the hair stuff, so a style can
 * go on drawing from it. Beard, Horns and JawHorns instead take measurements and return the action
 * that paints.
 */
using System.Numerics;
using Velkyn.SampleWorld.Figures.Rendering;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>Hair, beards and horns. A cap sits back on the skull: the face that shows through draws the hairline.</summary>
public static class Hairstyles
{
    public static void Cropped(Figure figure) =>
        Cap(figure).Chain(new(-2.4f, 3.2f, 2.4f, 1.1f), new(0.4f, 4.1f, 2.4f, 1.5f), new(2.8f, 2.9f, 2.1f, 0.9f));

    public static void Flowing(Figure figure)
    {
        Curtain(figure, length: 8);
        foreach (Brush side in Head(figure).BothSides)
        {
            side.Chain(new(3.7f, 0.5f, 1, 1.1f), new(4.1f, -4.5f, 1.4f, 1.3f), new(4, -8, 3, 1.2f), new(3.6f, -11, 4.4f, 0.5f));
        }

        Head(figure).Ball(new(0, -6.5f, -4.2f), new Vector3(4.3f, 7, 2.2f));
    }

    public static void Pageboy(Figure figure) =>
        Curtain(figure, length: 4.2f).Ball(new(0, 3, 2), new Vector3(3.4f, 1.5f, 2.5f));

    public static void Ponytail(Figure figure) =>
        Parted(figure).Chain(new(0, 2, -4.8f, 1.2f), new(0.6f, 0, -6.4f, 1.8f), new(2.6f, -5, -6, 1.5f),
            new(3.4f, -11, -6, 0.5f));

    public static void Crest(Figure figure)
    {
        // Paints nine spikes from front to back, at angles from -0.9 to 1.9. An angle of 0 points
        // straight up, a negative one leans forwards and one near 1.57 points straight back.
        for (float angle = -0.9f; angle < 2; angle += 0.35f)
        {
            var outward = new Vector3(0, MathF.Cos(angle), -MathF.Sin(angle));
            Head(figure).Chain(new(outward * 4.4f, 1.3f), new(outward * 7.6f, 0.6f));
        }
    }

    public static void Topknot(Figure figure) =>
        Cap(figure).Ball(new(0, 6.4f, -1), 1.9f).Chain(new(0, 7, -2, 1.2f), new(0, 4, -6, 0.6f));

    public static void Curls(Figure figure)
    {
        const int Count = 44;
        const float GoldenAngle = 2.4f;
        Brush head = Cap(figure);
        for (int i = 0; i < Count; i++)
        {
            // Each curl lies a little lower than the last and a golden angle further round, which
            // spreads them evenly without visible rows. The height falls from 1 to about -0.37, so
            // the root is never taken of a negative number, and ring keeps outward at length 1.
            float up = 1 - (1.4f * i / Count), ring = MathF.Sqrt(1 - (up * up));
            var outward = new Vector3(ring * MathF.Sin(i * GoldenAngle), up, ring * MathF.Cos(i * GoldenAngle));
            // Leaves the face free: a curl that points forwards is kept only when it sits high on
            // the head.
            if (outward.Z < 0.3f || up > 0.55f)
            {
                head.Ball((outward * 4.3f) + new Vector3(0, 1, -0.4f), 1.5f);
            }
        }
    }

    public static void Receding(Figure figure) => Head(figure).Ball(new(0, 0.4f, -1.2f), new Vector3(4.9f, 2.9f, 3.9f));

    public static void Braids(Figure figure)
    {
        foreach (Brush side in Parted(figure).BothSides)
        {
            for (int i = 0; i < 7; i++)
            {
                // Every other ball is 0.3 further out, which gives the plait its zigzag. The balls
                // shrink from 1.4 to 0.92 on their way down and forwards.
                side.Ball(new(4.2f + (0.3f * (i % 2)), -1 - (1.7f * i), -0.6f + (0.85f * i)), 1.4f - (0.08f * i));
            }
        }
    }

    public static void Buns(Figure figure) => Parted(figure).Ball(new(4.4f, 2.8f, -1), 2.1f).Ball(new(-4.4f, 2.8f, -1), 2.1f);

    /// <summary>Facial hair: a tuft of some length on the chin, with or without whiskers along the jaw and a moustache.</summary>
    public static Action<Figure> Beard(float length, bool whiskers, bool moustache) => figure =>
    {
        Brush head = Head(figure);
        // A length of 0 leaves out the tuft, yet whiskers and moustache are still drawn.
        if (length > 0)
        {
            head.Chain(new(0, -4.4f, 2.7f, whiskers ? 1.6f : 1.2f), new(0, -4.4f - length, 3 + (0.5f * length), 0.6f));
        }

        foreach (Brush side in head.BothSides)
        {
            if (whiskers)
            {
                // The last knot follows the tip of the tuft, so whiskers and chin hair end
                // together. With a length of 4, the tuft ends at height -8.4 and the whiskers at
                // -8.
                side.Chain(new(3.5f, 0, 1.2f, 0.5f), new(2.8f, -2.7f, 1.9f, 1), new(1.2f, -4.3f, 2.5f, 1.3f),
                    new(0.3f, -4 - length, 2.8f + (0.5f * length), 0.8f));
            }

            if (moustache)
            {
                side.Chain(new(0.3f, -2.05f, 4.1f, 0.42f), new(1.3f, -2.3f, 3.8f, 0.42f), new(1.9f, -3.2f, 3.4f, 0.22f));
            }
        }
    };

    /// <summary>Pairs of horns that leave the brow and bend outwards (below 0: inwards) as they grow.</summary>
    public static Action<Figure> Horns(float length, float bend, int pairs) => figure =>
    {
        const int Segments = 6;
        // One buffer serves all pairs, since each pair fills every knot before it is drawn. Taking
        // it inside the loop would use more stack with each pair.
        Span<Knot> horn = stackalloc Knot[Segments + 1];
        for (int pair = 0; pair < pairs; pair++)
        {
            // Each further pair starts lower, wider and further back on the head.
            var point = new Vector3(2 + (0.8f * pair), 3.6f - pair, 1.6f - (1.6f * pair));
            for (int i = 0; i <= Segments; i++)
            {
                // The angle is measured from straight up and turns along the horn. The first pair
                // with a bend of 1 leaves at 0.5 and ends at 1.5, almost level.
                float share = (float)i / Segments, angle = 0.5f + (0.45f * pair) + (bend * share);
                horn[i] = new Knot(point, float.Lerp(1.25f, 0.2f, share));
                // Later pairs take shorter steps: the second is the length divided by 1.3. The
                // step after the last knot is not drawn.
                point += new Vector3(MathF.Sin(angle), MathF.Cos(angle), -0.3f) * (length / Segments / (1 + (0.3f * pair)));
            }

            foreach (Brush side in figure.OnHead.With(Stuff.Horn).BothSides)
            {
                side.Chain(horn);
            }
        }
    };

    /// <summary>Spikes along the jaw, from the chin outwards.</summary>
    public static Action<Figure> JawHorns(float length, int pairs) => figure =>
    {
        foreach (Brush side in figure.OnHead.With(Stuff.Horn).BothSides)
        {
            for (int i = 0; i < pairs; i++)
            {
                var root = new Vector3(0.7f + (1.2f * i), -4.3f + (0.9f * i), 2.9f - (0.5f * i));
                // Spikes further along the jaw lean further outwards. With a length of 2, the
                // first runs from (0.7, -4.3, 2.9) to (0.9, -6.3, 3.9).
                side.Chain(new(root, 0.75f), new(root + (new Vector3(0.1f + (0.4f * i), -1, 0.5f) * length), 0.15f));
            }
        }
    };

    private static Brush Head(Figure figure) => figure.OnHead.With(Stuff.Hair);

    private static Brush Cap(Figure figure) => Head(figure)
        .Ball(new(0, 1.7f, -0.6f), new Vector3(4.25f, 3.9f, 4.45f))
        .Ball(new(0, -0.6f, -1.6f), new Vector3(3.7f, 3.4f, 3.3f));

    private static Brush Parted(Figure figure)
    {
        Brush head = Cap(figure);
        foreach (Brush side in head.BothSides)
        {
            side.Chain(new(0.7f, 4.1f, 2.5f, 1.1f), new(2.6f, 2.9f, 2.3f, 1.1f), new(3.7f, 0.6f, 1.3f, 0.7f));
        }

        // Returns the brush for the whole head and not one of the sides, because callers go on to
        // draw both unmirrored shapes and pairs.
        return head;
    }

    /// <summary>
    /// The two lower rings scale with the length: 8 puts them at -5.6 and -8. A length below about
    /// 0.7 would lift them past the fixed ring at -0.5 and fold the loft back on itself.
    /// </summary>
    private static Brush Curtain(Figure figure, float length) => Parted(figure).Loft(
        [new(2.2f, 4.2f, 4.4f, -0.6f), new(-0.5f, 4.8f, 4.8f, -0.5f), new(-length * 0.7f, 5, 4.7f, -0.7f),
            new(-length, 4.5f, 4.2f, -1.2f)],
        arc: 0.66f);
}
