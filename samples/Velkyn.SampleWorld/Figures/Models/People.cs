/*
 * Paints the bodies themselves, from a bare human to an ogre. The bodies build on each other:
 * Gargoyle paints an Elf and adds wings, and Elf paints a Human and adds ears. Flesh is kept apart
 * from the face and the linen so that it can also serve as the bare shape under worn things. Ogre
 * takes a pose in place of a finished figure, because it changes the pose, the skeleton and the
 * scale before it paints.
 */
using System.Numerics;
using SkiaSharp;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>The bodies that walk on two legs.</summary>
public static class People
{
    private static readonly Stuff Features = new(Stuff.SkinGrey);
    private static readonly Stuff Lips = new(Palette.Dyeable.Lit(0.82f));
    private static readonly Stuff Lashes = new(Palette.Dyeable.Lit(0.3f));
    private static readonly Stuff Iris = new(Palette.Slate.Lit(0.6f));
    private static readonly Stuff Membrane = new(Palette.Dyeable.Lit(0.7f));
    private static readonly Stuff OgreHide = new(new SKColor(132, 148, 88), Finish.Soft);

    public static void Human(Figure figure)
    {
        Flesh(figure.With(Stuff.Skin));
        Face(figure);

        Figure linen = figure.With(Stuff.Linen).Trunk(0.2f, to: 2.6f);
        if (figure.Physique.IsFemale)
        {
            // The range crosses the height of the bust, so Trunk paints the bust in linen as well.
            linen.Trunk(0.2f, 10.8f, 15);
        }
        else
        {
            linen.Legs(0.15f, to: 0.2f);
        }
    }

    public static void Elf(Figure figure)
    {
        Human(figure);
        PointedEars(figure.OnHead.With(Features));
    }

    public static void Gargoyle(Figure figure)
    {
        Elf(figure);
        Wings(figure, Features, Membrane);
    }

    /// <summary>The bare shape, which hides the far side of whatever is worn.</summary>
    public static void Flesh(Figure figure)
    {
        figure.Trunk().Arms().Legs().Hands().Feet();

        // The factor narrows the lower face once and the chin and neck twice, so a woman's face
        // tapers: the chin's half width is 1.6 * 0.81 = 1.3, against 1.6 for a man.
        float jaw = figure.Physique.IsFemale ? 0.9f : 1;
        figure.OnTrunk.Chain(new(0, 20, -0.4f, 2.1f * jaw * jaw), new(0, 24, 0, 1.9f * jaw * jaw));
        figure.OnHead
            .Ball(new(0, 0.7f, 0), new Vector3(3.75f, 4.1f, 4.2f))
            .Ball(new(0, -1.2f, 0.9f), new Vector3(3.35f * jaw, 3.6f, 3.2f))
            .Ball(new(0, -3.6f, 2.3f), new Vector3(1.6f * jaw * jaw, 1.2f, 1.3f));
    }

    public static void Wings(Figure figure, Stuff? bone, Stuff? membrane)
    {
        // All points are in the trunk's frame, with negative Z behind the back, so the wings
        // follow the trunk. The edge runs from near the body outwards, and neighbours in the list
        // share a piece of membrane.
        Vector3 root = new(2.5f, 16, -4.5f), wrist = new(13, 30, -9);
        ReadOnlySpan<Vector3> edge = [new(3, 5, -5), new(8, 6, -8), new(12, -4, -11), new(15, 6, -11), new(20, 0, -12),
            new(20, 12, -11), new(24, 13, -11)];
        foreach (Brush side in figure.OnTrunk.BothSides)
        {
            side.With(bone).Chain(new(root, 1.5f), new(wrist, 1.1f), new(12, 34, -8, 0.2f));
            side.With(membrane).Sheet([root, wrist, edge[0], edge[1]], 2);
            for (int i = 2; i < edge.Length; i++)
            {
                // The pieces fan out from the wrist. The sheet is given four corners, so the wrist
                // is used twice, 0.2 apart.
                side.With(membrane).Sheet([wrist, wrist + new Vector3(0.2f, 0, 0), edge[i - 1], edge[i]], 2);
                // Fingers run to points 2, 4 and 6 of the edge. Points 3 and 5 get none and lie
                // higher than the tips before them, so the membrane sags between the fingers like
                // a bat's.
                if (i % 2 == 0)
                {
                    side.With(bone).Chain(new(wrist, 0.8f), new(edge[i], 0.3f));
                }
            }
        }
    }

    /// <summary>A hunched giant with tusks and a club.</summary>
    public static void Ogre(Brush view, Pose pose)
    {
        // The hunch is added to whatever the pose already does, so the ogre uses the same poses as
        // people. Hips sink, feet and hands move apart and the hands come forwards. The extra lean
        // is left out once the pose has any Fall, which then sets the tilt of the trunk alone.
        var bones = new Skeleton(
            pose with
            {
                Hips = pose.Hips - new Vector3(0, 2.5f, 0),
                Trunk = pose.Trunk + new Vector2(pose.Fall == 0 ? 0.2f : 0, 0),
                Head = pose.Head - new Vector2(0.3f, 0),
                LeftHand = pose.LeftHand + new Vector3(4, 0, 3),
                RightHand = pose.RightHand + new Vector3(-4, 0, 3),
                LeftFoot = pose.LeftFoot + new Vector3(2.5f, 0, 0),
                RightFoot = pose.RightFoot - new Vector3(2.5f, 0, 0),
            },
            shoulderWidth: 10);
        // Shoulders repeats the skeleton's shoulderWidth of 10; if they differ, the arms no longer
        // start at the edge of the trunk. A Bust of 0 also makes IsFemale false.
        var physique = new Physique(Shoulders: 10, Chest: 9.5f, Waist: 8, Hips: 7.5f, Bust: 0, Arms: 1.75f, Legs: 1.4f);
        // The scale wraps the view before the figure is made, so body, clothing and club all grow
        // by the same 1.25.
        Figure ogre = Figure.Of(view.In(Matrix4x4.CreateScale(1.25f)), bones, physique).With(OgreHide);

        ogre.Trunk(0.5f).Arms().Legs().Hands().Feet(0.9f);
        ogre.OnTrunk.Ball(new(0, 7.5f, 2), new Vector3(8, 7, 6.5f)).Ball(new(0, 17, -1.5f), new Vector3(8, 6, 5.5f));
        Clothes.Drape(ogre.With(Stuff.Leather), from: 3, to: 0.55f, padding: 1.6f);

        // The head is enlarged first and then moved, so the shift down and forwards is not
        // enlarged with it.
        Brush head = ogre.OnHead.In(Matrix4x4.CreateScale(1.15f) * Matrix4x4.CreateTranslation(0, -2, 1.5f));
        head.Ball(default, 4).Ball(new(0, -2.4f, 1.6f), new Vector3(4.1f, 2.6f, 3.6f)).Ball(new(0, 0, 4.2f), 1.1f);
        PointedEars(head);
        head.With(Stuff.Ink).Chain(new(-1.8f, -2, 4.7f, 0.4f), new(1.8f, -2, 4.7f, 0.4f))
            .Chain(new(0, 4, -1, 1.4f), new(0, 5.5f, -3, 0.8f));
        foreach (Brush side in head.BothSides)
        {
            side.With(Stuff.Red).Ball(new(1.7f, 1, 3.5f), 0.65f);
            side.With(Stuff.Ivory).Chain(new(2.3f, -2.4f, 4.6f, 0.7f), new(2.8f, 0, 5.4f, 0.3f));
        }

        // The club is drawn in the frame of the grip, from 4 below the hand to 20 above it, and is
        // thickest at the far end.
        ogre.Brush.In(bones.Grip).With(Stuff.Strap).Chain(new(0, -4, 0, 1.1f), new(0, 8, 0, 1.5f), new(0, 20, 0, 3.3f));
    }

    private static void PointedEars(Brush head)
    {
        foreach (Brush side in head.BothSides)
        {
            side.Chain(new(3.7f, -0.4f, 0.4f, 0.95f), new(6.3f, 2.6f, -0.4f, 0.2f));
        }
    }

    private static void Face(Figure figure)
    {
        Brush head = figure.OnHead.With(Features);
        bool female = figure.Physique.IsFemale;
        head.Chain(new(0, 0.2f, 3.85f, 0.35f), new(0, -1.3f, 4.25f, female ? 0.45f : 0.6f));

        foreach (Brush side in head.BothSides)
        {
            // At a small size one dark ball stands for the whole eye, and the ears, brows and lips
            // are skipped.
            if (!head.IsCloseUp)
            {
                side.With(Lashes).Ball(new(1.6f, 0.1f, 3.7f), 0.62f);
                continue;
            }

            side.Ball(new(3.7f, -0.3f, 0.2f), new Vector3(0.55f, 1.1f, 0.7f));
            side.With(Stuff.Ivory).Ball(new(1.6f, 0.1f, 3.7f), new Vector3(0.85f, 0.45f, 0.4f));
            // The iris reaches a depth of 4.25 and the white only 4.1, so the iris shows in front
            // of it.
            side.With(Iris).Ball(new(1.5f, 0.1f, 4), new Vector3(0.42f, 0.46f, 0.25f));
            side.With(Lashes)
                .Chain(new(0.85f, 0.4f, 4.1f, 0.1f), new(1.6f, 0.6f, 4.1f, 0.15f), new(2.5f, 0.35f, 3.6f, female ? 0.2f : 0.1f))
                .Chain(new(0.8f, 1.35f, 4.1f, female ? 0.12f : 0.24f), new(1.8f, 1.55f, 3.8f, female ? 0.14f : 0.24f),
                    new(2.7f, 1.25f, 3.1f, 0.1f));
            // Each half of the mouth starts at X = 0, so the two sides meet without a gap.
            side.With(Lips).Chain(new(0, -2.75f, 3.85f, female ? 0.45f : 0.25f), new(1.2f, -2.55f, 3.7f, 0.14f));
        }
    }
}
