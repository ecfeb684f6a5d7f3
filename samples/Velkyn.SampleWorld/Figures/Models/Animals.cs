/*
 * Paints a horse, with or without tack, and a wolf in the pose that a Gait describes. Placed first
 * sets up a body frame that carries the bounce, rear and fall; trunk, tail and legs are drawn in
 * it, and the neck gets a frame within it, so that head and reins follow when it stoops. Legs
 * works out the four feet from the gait's phase and is shared by both animals. The methods keep no
 * state between calls.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>The bodies that walk on four legs.</summary>
public static class Animals
{
    private static readonly Stuff Chestnut = new(new SKColor(150, 92, 52), Finish.Soft);
    private static readonly Stuff Mane = new(new SKColor(62, 42, 32), Finish.Strands);
    private static readonly Stuff Fur = new(new SKColor(134, 130, 128), Finish.Strands);
    private static readonly Stuff PaleFur = new(new SKColor(206, 200, 188), Finish.Strands);

    /// <summary>When in the cycle each foot is put down: left and right in front, then left and right behind.</summary>
    private static readonly float[] WalkBeats = [0.25f, 0.75f, 0, 0.5f];
    /// <summary>
    /// The order must match the index in Legs. Walking spaces the four beats a quarter cycle apart,
    /// while here the hind pair comes at 0 and 0.13 and the front pair at 0.45 and 0.58.
    /// </summary>
    private static readonly float[] GallopBeats = [0.45f, 0.58f, 0, 0.13f];

    public static void Horse(Brush view, Gait gait) => PaintHorse(view, gait, saddled: false);

    public static void SaddledHorse(Brush view, Gait gait) => PaintHorse(view, gait, saddled: true);

    public static void Wolf(Brush view, Gait gait)
    {
        Brush body = Placed(view.In(Matrix4x4.CreateScale(1.2f)), gait, hindFeet: -10, halfWidth: 4).With(Fur);
        // The tail lifts with the stride: its tip is at height 10 when Stride is 0 and at 28 when
        // it is 1.
        body.Chain(new(0, 17.5f, -9, 4.2f), new(0, 17.5f, -3, 3.9f), new(0, 17, 6, 5.4f))
            .Chain(new(0, 19, -12, 1.2f), new(0, 15 + (8 * gait.Stride), -18, 2.2f), new(0, 10 + (18 * gait.Stride), -22, 0.7f));
        Legs(body, gait, new Vector3(2.7f, 16, 8.5f), thickness: 0.6f, PaleFur);

        // The turn comes before the move, so the neck pivots at its own base; the other way round
        // it would swing about the body's origin.
        Brush neck = body.In(Matrix4x4.CreateRotationX(gait.Stoop * 0.7f) * Matrix4x4.CreateTranslation(0, 18, 8));
        neck.Chain(new(0, 0, 0, 4.8f), new(0, 4, 6.5f, 3.6f)).Chain(new(0, 4, 8, 2.4f), new(0, 2.8f, 13.4f, 1.3f));
        neck.With(PaleFur).Chain(new(0, -2.5f, 2, 3.3f), new(0, 2, 8, 2), new(0, 1.6f, 12.4f, 0.9f));
        neck.With(Stuff.Ink).Ball(new(0, 3.3f, 14.5f), 0.9f);
        foreach (Brush side in neck.BothSides)
        {
            side.Chain(new(2, 6.5f, 5.6f, 1.4f), new(2.6f, 10, 5.4f, 0.3f));
            side.With(Stuff.Ink).Ball(new(1.7f, 5.2f, 9.3f), 0.65f);
        }
    }

    private static void PaintHorse(Brush view, Gait gait, bool saddled)
    {
        // With these arguments rearing turns about the point (0, 14, -14). A Fall of 1 is a
        // quarter turn, followed by a shift of 21 sideways and 7 up, which keeps half the body's
        // width above the ground.
        Brush body = Placed(view, gait, hindFeet: -14, halfWidth: 7).With(Chestnut);
        body.Chain(new(0, 32.5f, -15, 8.6f), new(0, 31, -1, 8), new(0, 32, 13, 8.4f));
        Legs(body, gait, new Vector3(4.4f, 29, 15.5f), thickness: 1.12f, Stuff.Ink);

        // A faster gait streams the tail up and back. At a Stride of 0.5 this is 10, which takes
        // the tip from height 16 to 33 and from -25 to -35 along the body.
        float flying = gait.Stride * 20;
        body.With(Mane).In(Matrix4x4.CreateTranslation(0, 0, -2.5f)).Chain(
            new(0, 38, -19, 1.3f), new(0, 35 + (flying * 0.3f), -24, 2.3f), new(0, 26 + flying, -26 - (flying * 0.5f), 2.4f),
            new(0, 16 + (flying * 1.7f), -25 - flying, 0.7f));

        Brush neck = body.In(
            Matrix4x4.CreateScale(1.16f) * Matrix4x4.CreateRotationX(gait.Stoop) * Matrix4x4.CreateTranslation(0, 32.5f, 15));
        HorseHead(neck);
        if (saddled)
        {
            // The saddle goes on the body's frame and the reins on the neck's, so only the reins
            // move with a stoop.
            Tack(body, neck);
        }
    }

    private static void HorseHead(Brush neck)
    {
        neck.Chain(new(0, 1, 0, 6), new(0, 10, 5.5f, 4), new(0, 16.5f, 9.5f, 3))
            .Chain(new(0, 16, 11, 3.5f), new(0, 12, 16.5f, 2.4f), new(0, 10, 19, 2.2f));
        neck.With(Mane).Chain(new(0, 7, -4.5f, 1.3f), new(0, 13.5f, 2.5f, 1.9f), new(0, 19, 7.5f, 1.7f), new(0, 19.3f, 12, 1));
        neck.With(Stuff.Ivory).Chain(new(0, 17.4f, 13.6f, 0.8f), new(0, 13.2f, 18.1f, 0.6f));
        neck.With(Stuff.Strap).Ball(new(0, 9.5f, 19.6f), 1.9f);
        foreach (Brush side in neck.BothSides)
        {
            side.Chain(new(1.8f, 19, 9.5f, 1), new(2.3f, 22.6f, 9.6f, 0.4f));
            side.With(Stuff.Ink).Ball(new(2.7f, 16.4f, 12.8f), 0.8f);
        }
    }

    private static void Tack(Brush body, Brush neck)
    {
        Vector3 side = new(8.9f, 0, 0), down = new(0, -8.9f, 0);
        body.With(Stuff.Red).Loft([new(new(0, 31.7f, -7), side, down), new(new Vector3(0, 31.7f, 6), side, down)], arc: 0.55f);
        body.With(Stuff.Strap)
            .Ball(new(0, 38.6f, 0), new Vector3(5.6f, 2.6f, 5.8f))
            .Chain(new(-2.5f, 41, -5, 1.2f), new(2.5f, 41, -5, 1.2f));
        foreach (Brush rein in neck.With(Stuff.Strap).BothSides)
        {
            rein.Chain(new(2.2f, 18, 9.5f, 0.4f), new(2.5f, 10.8f, 17, 0.4f), new(4.8f, 9, 5, 0.3f), new(2, 13, -3, 0.3f));
        }
    }

    /// <summary>The frame of a body that bounces, rears on its hind feet or rolls onto its side.</summary>
    private static Brush Placed(Brush view, Gait gait, float hindFeet, float halfWidth) => view.In(
        Matrix4x4.CreateRotationX(-gait.Rear, new Vector3(0, -hindFeet, hindFeet))
        * Matrix4x4.CreateRotationZ(gait.Fall * MathF.PI / 2)
        * Matrix4x4.CreateTranslation(gait.Fall * halfWidth * 3, gait.Bounce + (gait.Fall * halfWidth), 0));

    /// <param name="shoulder">Where the left foreleg starts; the others mirror it.</param>
    private static void Legs(Brush body, Gait gait, Vector3 shoulder, float thickness, Stuff feet)
    {
        float[] beats = gait.Gallops ? GallopBeats : WalkBeats;
        for (int i = 0; i < beats.Length; i++)
        {
            bool front = i < 2;
            // Even indexes keep the shoulder's side and odd ones mirror it; the last two go
            // behind. For the horse, index 3 starts at (-4.4, 29, -15.5).
            Vector3 root = shoulder * new Vector3(i % 2 == 0 ? 1 : -1, 1, front ? 1 : -1);
            (float sin, float cos) = MathF.SinCos((gait.Phase - beats[i]) * MathF.Tau);
            // The swing scales with leg height: 14.5 for the horse at a Stride of 0.5. When Phase
            // equals a foot's beat, the foot is level with its root and lifted highest. A quarter
            // cycle later it is furthest forward with no lift from the swing, and for the next
            // half cycle it moves back along the ground.
            float swing = gait.Stride * shoulder.Y;
            float lift = (swing * 0.6f * Math.Max(0, cos)) + (front ? gait.Rear * shoulder.Y * 0.7f : 0);
            // Placed raises the whole body by Bounce, so it is taken off here to keep standing
            // feet on the ground while the trunk moves.
            var foot = new Vector3(root.X, (1.5f * thickness) + lift - gait.Bounce, root.Z + (swing * sin));

            // Front and hind legs pass opposite directions, so that their joints bend opposite
            // ways.
            Limb leg = Limb.Reach(root, foot, shoulder.Y * (front ? 0.478f : 0.49f), front ? Vector3.UnitZ : -Vector3.UnitZ);
            body.Chain(
                new(leg.At(-0.2f), (front ? 3.8f : 4.6f) * thickness), new(leg.At(0.4f), (front ? 2.5f : 3.1f) * thickness),
                new(leg.Joint, 1.7f * thickness), new(leg.At(1.6f), 1.3f * thickness), new(leg.End, 1.5f * thickness));
            // The square root makes feet vary less than legs: a thickness of 0.6 gives a factor of
            // about 0.77, and 1.12 about 1.06.
            body.With(feet).Ball(leg.End + new Vector3(0, -0.4f, 0.5f), new Vector3(1.9f, 1.5f, 2.2f) * MathF.Sqrt(thickness));
        }
    }
}
