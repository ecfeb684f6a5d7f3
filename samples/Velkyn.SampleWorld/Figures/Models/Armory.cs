/*
 * Paints armour, shields and weapons onto a posed Figure. Worn pieces reuse the figure's own
 * Trunk, Arms, Legs, Hands and Feet with some padding, so they follow its pose and build. Held
 * pieces move the brush into a frame taken from an arm or from Bones.Grip and draw in the
 * coordinates of that frame.
 */
using System.Numerics;
using Velkyn.SampleWorld.Figures.Posing;
using Velkyn.SampleWorld.Figures.Rendering;

namespace Velkyn.SampleWorld.Figures.Models;

/// <summary>Armour, shields and weapons.</summary>
public static class Armory
{
    public static void Helmet(Figure figure)
    {
        Brush head = figure.OnHead.With(Stuff.Steel)
            .Loft([new(1.5f, 4.7f, 5.1f), new(3.5f, 4.4f, 4.8f), new(5.4f, 3.1f, 3.4f), new(6.6f, 1.3f, 1.4f),
                new(7.4f, 0.1f, 0.1f)])
            .Loft([new(1.6f, 4.6f, 5), new(-2, 4.7f, 5), new(-4.2f, 5.1f, 5.4f)], arc: 0.68f)
            .Chain(new(0, 1.6f, 5, 0.5f), new(0, -1.2f, 5, 0.4f));
        // The band is about 0.2 wider than the steel beneath it (4.9 against 4.7 near the rim), so
        // it lies on the dome and not inside it.
        head.With(Stuff.Gold).Loft([new(1.4f, 4.9f, 5.3f), new(2.3f, 4.85f, 5.25f)]);
    }

    public static void Breastplate(Figure figure)
    {
        // More padding lies further out: steel at 1.1, gold edges at 1.3, the belt at 1.35. A trim
        // with less padding than the plate would sink into it.
        figure.With(Stuff.Steel).Trunk(1.1f, from: 0.5f, to: 20.6f).Arms(1.3f, to: 0.1f);
        figure.With(Stuff.Gold).Trunk(1.3f, from: 20, to: 20.8f).Trunk(1.3f, from: 0.2f, to: 1);
        figure.With(Stuff.Strap).Trunk(1.35f, Figure.Belt, Figure.Belt + 1.2f);
    }

    /// <summary>
    /// The range 1 to 1.01 gives Limbs two knots at nearly one spot, which makes a knob at the
    /// elbow; 0 to 0.12 caps the shoulder in the same way.
    /// </summary>
    public static void Vambraces(Figure figure) =>
        figure.With(Stuff.Steel).Arms(0.8f, to: 1.8f).Arms(1.5f, to: 0.12f).Arms(1.25f, from: 1, to: 1.01f);

    public static void Greaves(Figure figure) =>
        figure.With(Stuff.Steel).Trunk(0.7f, to: 1.5f).Legs(0.7f).Feet(0.6f).Legs(1.2f, from: 1, to: 1.01f);

    public static void Gloves(Figure figure) => figure.With(Stuff.Leather).Hands(0.35f).Arms(0.9f, from: 1.7f, to: 1.92f);

    public static void Shield(Figure figure)
    {
        Vector3 facing = Vector3.TransformNormal(Vector3.Normalize(new Vector3(0.7f, 0, 0.8f)), figure.Bones.Trunk);
        Vector3 center = figure.Bones.Arms[0].At(1.7f) + (facing * 3);
        // CreateWorld turns local Y towards its up argument and local Z against its forward one.
        // Up is the facing here, so Y is the shield's thickness and the disc lies in X and Z.
        Brush face = figure.Brush.In(Matrix4x4.CreateWorld(center, figure.Bones.Trunk.Y.AsVector3(), facing));

        face.With(Stuff.Steel).Ball(default, new Vector3(8.4f, 0.9f, 8.4f)).Ball(new(0, 1.7f, 0), new Vector3(2.1f, 1.7f, 2.1f));
        // In front, cloth reaches 0.5 + 1.6 = 2.1, past the steel's 0.9, and leaves a steel rim
        // from 7.2 to 8.4. Behind, wood at -1.3 covers cloth at -1.1.
        face.With(Stuff.Cloth).Ball(new(0, 0.5f, 0), new Vector3(7.2f, 1.6f, 7.2f));
        face.With(Stuff.Wood).Ball(new(0, -0.4f, 0), new Vector3(7.2f, 0.9f, 7.2f));
        face.With(Stuff.Gold)
            .Chain(new(-7, 1, 0, 0.5f), new(0, 2.3f, 0, 0.6f), new(7, 1, 0, 0.5f))
            .Chain(new(0, 1, -7, 0.5f), new(0, 2.3f, 0, 0.6f), new(0, 1, 7, 0.5f));
    }

    public static void Sword(Figure figure)
    {
        Brush grip = figure.Brush.In(figure.Bones.Grip);
        grip.With(Stuff.Strap).Chain(new(0, -2.5f, 0, 0.65f), new(0, 2.4f, 0, 0.65f));
        grip.With(Stuff.Gold).Ball(new(0, -3.1f, 0), 1).Chain(new(-3.4f, 2.7f, 0, 0.55f), new(3.4f, 2.7f, 0, 0.55f));
        grip.With(Stuff.Blade)
            .Loft([new(3, 1.35f, 0.4f), new(22, 1.1f, 0.35f), new(26, 0.05f, 0.05f)])
            .Chain(new(0, 3.4f, 0, 0.45f), new(0, 24, 0, 0.2f));
    }

    public static void Staff(Figure figure)
    {
        Brush grip = figure.Brush.In(figure.Bones.Grip);
        grip.With(Stuff.Wood).Chain(new(0, -26, 0, 0.65f), new(0, 24, 0, 0.85f));
        grip.With(Stuff.Gold).Chain(new(0, 23, 0, 0.9f), new(0, 25, 0, 1.4f));
        grip.With(Stuff.Red).Ball(new(0, 27.4f, 0), 1.9f);
    }

    public static void Bow(Figure figure)
    {
        Limb arm = figure.Bones.Arms[0];
        // Dropping the arm's height keeps the bow upright. When the arm hangs straight down, the
        // trunk's side axis still gives Normalize a direction.
        Vector3 ahead =
            Vector3.Normalize(((arm.End - arm.Joint) * new Vector3(1, 0, 1)) + (figure.Bones.Trunk.X.AsVector3() * 3));
        Brush grip = figure.Brush.In(Matrix4x4.CreateWorld(Skeleton.Palm(arm), ahead, Vector3.UnitY));

        grip.With(Stuff.Wood).Chain(
            new(0, -18, 5, 0.4f), new(0, -13, 2, 0.65f), new(0, -6, 0.2f, 0.8f), new(0, 6, 0.2f, 0.8f), new(0, 13, 2, 0.65f),
            new(0, 18, 5, 0.4f));
        grip.With(Stuff.Trim).Chain(new(0, -18, 5, 0.15f), new(0, 18, 5, 0.15f));
    }
}
