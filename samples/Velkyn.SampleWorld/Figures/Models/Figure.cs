/*
 * Turns a skeleton and a physique into painted body parts. Of places the brush in the frame of the
 * whole body, and With gives a copy that paints in another stuff. Trunk, Arms, Legs, Hands and
 * Feet draw through the current brush and return the same figure, so calls can be chained. Padding
 * widens the bare shape, which lets garments and armour use the same methods as skin.
 */
using System.Numerics;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>A posed person whose parts can be painted bare or, with some padding, as whatever covers them.</summary>
public sealed record Figure(Brush Brush, Skeleton Bones, Physique Physique)
{
    /// <summary>Heights on the trunk, counted from the hip joints.</summary>
    public const float Crotch = -3.6f, Belt = 5, Collar = 21.4f;

    /// <summary>The radius of a limb at equal steps from its root to its end.</summary>
    private static readonly float[] ArmRadii = [2.45f, 2.2f, 2.1f, 1.65f, 1.85f, 1.45f, 1.15f];
    /// <summary>
    /// Seven radii are three steps for each of two bones, plus the start. Limbs looks them up by
    /// place times 3, so index 3 is the knee and a place beyond 2 would run past the end.
    /// </summary>
    private static readonly float[] LegRadii = [3.3f, 3.25f, 2.75f, 2.15f, 2.4f, 1.75f, 1.35f];

    public Brush OnHead => Brush.In(Bones.Head);

    public Brush OnTrunk => Brush.In(Bones.Trunk);

    public static Figure Of(Brush view, Skeleton bones, Physique physique) => new(view.In(bones.Whole), bones, physique);

    /// <summary>
    /// Only the copy gets the new brush; the figure it is called on keeps its own, so a garment can
    /// start each stuff from the same figure.
    /// </summary>
    public Figure With(Stuff? stuff) => this with { Brush = Brush.With(stuff) };

    public Figure Trunk(float padding = 0, float from = Crotch, float to = Collar)
    {
        // The leading 1 guarantees two rings and a divisor above zero, however short the range.
        // The full trunk is 25 high: 32 steps close up, 10 otherwise.
        int steps = 1 + (int)((to - from) / (Brush.IsCloseUp ? 0.8f : 2.6f));
        Span<Ring> rings = stackalloc Ring[steps + 1];
        for (int i = 0; i <= steps; i++)
        {
            rings[i] = Girth(float.Lerp(from, to, (float)i / steps), padding);
        }

        OnTrunk.Loft(rings);

        const float BustHeight = 13.2f;
        // The bust is added only when the range passes through its height, so a belt or a collar
        // on a woman does not paint it again.
        if (Physique.IsFemale && from < BustHeight && to > BustHeight)
        {
            float radius = Physique.Bust + padding;
            OnTrunk.Chain(new(2.3f, BustHeight, 2.7f, radius), new(-2.3f, BustHeight, 2.7f, radius));
        }

        return this;
    }

    /// <summary>Both arms between two places, as <see cref="Limb.At"/> counts them.</summary>
    public Figure Arms(float padding = 0, float from = 0, float to = 2, float flare = 0) =>
        Limbs(Bones.Arms, ArmRadii, Physique.Arms, padding, from, to, flare);

    public Figure Legs(float padding = 0, float from = 0, float to = 2, float flare = 0) =>
        Limbs(Bones.Legs, LegRadii, Physique.Legs, padding, from, to, flare);

    public Figure Hands(float padding = 0)
    {
        float radius = (1.45f * Physique.Arms) + padding;
        foreach (Limb arm in Bones.Arms)
        {
            Vector3 palm = Skeleton.Palm(arm);
            // The thumb points from the palm towards the trunk and forwards, which suits either
            // hand without a case for left and right.
            Vector3 thumb = Vector3.Normalize(Bones.Trunk.Translation - palm) + Bones.Trunk.Z.AsVector3();
            Brush.Chain(new(arm.End, radius * 0.8f), new(palm, radius), new(arm.At(2.3f), radius * 0.85f))
                .Chain(new(arm.At(2.08f), radius * 0.55f), new(arm.At(2.22f) + thumb, radius * 0.45f));
        }

        return this;
    }

    public Figure Feet(float padding = 0)
    {
        for (int side = 0; side < Bones.Legs.Length; side++)
        {
            Brush.In(Bones.Foot(side))
                .Chain(new(0, -1.5f, -0.6f, 1.45f + padding), new(0, -0.4f, 0.3f, 1.4f + padding),
                    new(0, -1.8f, 3.6f, 1.1f + padding))
                .Ball(new(0, -2, 3), new Vector3(1.75f, 1.05f, 2.9f) + new Vector3(padding));
        }

        return this;
    }

    /// <summary>The outline of the trunk at a height.</summary>
    public Ring Girth(float height, float padding)
    {
        Physique p = Physique;
        float slim = p.Arms < 1 ? 0.88f : 1;
        ReadOnlySpan<Ring> profile =
        [
            new(Crotch, 1.6f, 1.8f), new(-1.2f, p.Hips - 0.5f, 3.9f, -0.3f), new(1.2f, p.Hips, 4.1f, -0.3f),
            new(4, (p.Hips + p.Waist) / 2, 3.8f * slim), new(7, p.Waist, 3.6f * slim),
            new(10.5f, (p.Waist + p.Chest) / 2, 4 * slim, 0.2f),
            new(14, p.Chest, 4.5f * slim, 0.4f), new(17.4f, p.Shoulders, 3.9f * slim),
            new(19.5f, p.Shoulders - 1.3f, 2.7f, -0.4f),
            new(Collar, 1.9f * slim, 1.8f, -0.4f),
        ];

        // Finds the two outlines around the height. The search stops at the last pair, so heights
        // beyond either end continue the slope of the nearest pair. For a man at height 5, the
        // pair is 4 and 7, the share is 1/3 and the half width is 5.75 - 0.35 / 3 = 5.63 before
        // padding.
        int above = 1;
        while (above < profile.Length - 1 && profile[above].Center.Y < height)
        {
            above++;
        }

        Ring low = profile[above - 1], high = profile[above];
        float share = (height - low.Center.Y) / (high.Center.Y - low.Center.Y);
        return new Ring(
            height,
            float.Lerp(low.Side.X, high.Side.X, share) + padding,
            float.Lerp(low.Front.Z, high.Front.Z, share) + padding,
            float.Lerp(low.Center.Z, high.Center.Z, share));
    }

    private Figure Limbs(Limb[] limbs, float[] radii, float thickness, float padding, float from, float to, float flare)
    {
        const int StepsPerBone = 3;
        // Rounding outwards takes in the steps on both sides of the range. For 1.72 to 1.8 these
        // are 5 and 6, and the clamp below then moves both knots onto the exact ends.
        int first = (int)(from * StepsPerBone), last = (int)MathF.Ceiling(to * StepsPerBone);
        Span<Knot> knots = stackalloc Knot[last - first + 1];
        foreach (Limb limb in limbs)
        {
            for (int i = first; i <= last; i++)
            {
                float place = Math.Clamp((float)i / StepsPerBone, from, to);
                // The radius belongs to the step and not to the clamped place. Flare grows with
                // the square of the place, so it widens mostly the far end: 0.4 at place 1.68 adds
                // 1.13.
                knots[i - first] = new Knot(limb.At(place), (radii[i] * thickness) + padding + (flare * place * place));
            }

            Brush.Chain(knots);
        }

        return this;
    }
}
