/*
 * Builds the frames of each action once, when the type is initialised, and lists them by number
 * for people and for monsters. Most actions blend a few key poses through Reach, or through
 * SlashFrom, ShootFrom and Collapse; walking and running are computed from a phase by Cycle, and
 * riding from the gaits in AnimalActions. Initialisers run from top to bottom, so AtEase and
 * OnGuard must come first, RideStill before the actions made from it, and the two group tables
 * after all the arrays they list. Several numbers share one array, so a change to an action shows
 * under each of them.
 */
using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>The frames of what people, and monsters shaped like them, do.</summary>
public static class PeopleActions
{
    private static readonly Pose AtEase = new();

    private static readonly Pose OnGuard = new()
    {
        Hips = new(0, 32, 0),
        Trunk = new(0.1f, -0.2f),
        Head = new(-0.05f, 0.2f),
        LeftHand = new(7, 9, 11),
        RightHand = new(-9, 7, 11),
        Blade = new(0.1f, 1, 0.7f),
        LeftFoot = new(5.5f, 3, 6),
        RightFoot = new(-5.5f, 3, -6),
    };

    private static readonly Pose[] Stand = [AtEase];
    private static readonly Pose[] Guard = [OnGuard];
    private static readonly Pose[] Walk = Cycle(10, phase => Swinging(Stepping(AtEase, phase, 10, 3.5f), phase, 7, -1));
    /// <summary>
    /// Only the legs move here. Stepping replaces both feet, so the guard's wide stance of 5.5 to
    /// each side narrows to 3.4, while trunk, hands and blade hold still.
    /// </summary>
    private static readonly Pose[] Advance = Cycle(10, phase => Stepping(OnGuard, phase, 9, 3));
    private static readonly Pose[] Run = Cycle(8, Running);
    private static readonly Pose[] Slash = SlashFrom(OnGuard);

    /// <summary>
    /// The shares run from drawn back (0) to full lunge (1); the last, 0.4, leaves the arm partly
    /// withdrawn.
    /// </summary>
    private static readonly Pose[] Thrust = Reach(
        OnGuard with { Trunk = new(0, -0.6f), Head = new(0, 0.6f), RightHand = new(-10, 8, 1), Blade = new(0.5f, 0.2f, 1) },
        OnGuard with
        {
            Hips = new(0, 30.5f, 4),
            Trunk = new(0.25f, 0.5f),
            Head = new(-0.2f, -0.5f),
            RightHand = new(-12, 18, 19),
            LeftHand = new(10, 6, 4),
            Blade = new(-0.5f, 0.25f, 1),
        },
        [0, 0.5f, 1, 0.9f, 0.4f]);

    /// <summary>
    /// Starting at 0.2 and then dropping to 0 draws the hands in before they push out.
    /// </summary>
    private static readonly Pose[] CastAhead = Reach(
        OnGuard with { Trunk = new(-0.15f, 0), LeftHand = new(5, 16, 7), RightHand = new(-5, 16, 7), Blade = Vector3.UnitY },
        OnGuard with { Trunk = new(0.2f, 0), LeftHand = new(5, 21, 20), RightHand = new(-5, 21, 20), Blade = new(0, 1, 0.3f) },
        [0.2f, 0, 0.5f, 1, 1, 0.5f]);

    private static readonly Pose[] CastAround = Reach(
        AtEase with { LeftHand = new(16, 8, 10), RightHand = new(-16, 8, 10) },
        AtEase with { Head = new(-0.4f, 0), LeftHand = new(15, 36, 4), RightHand = new(-15, 36, 4), Blade = new(-0.3f, 1, 0) },
        [0, 0.4f, 0.8f, 1, 1, 0.4f]);

    private static readonly Pose[] Shoot = ShootFrom(OnGuard);

    private static readonly Pose[] Flinch = Reach(
        OnGuard,
        OnGuard with { Hips = new(0, 31.5f, -3), Trunk = new(-0.3f, 0.2f), Head = new(-0.3f, 0), LeftHand = new(6, 18, 9) },
        [0.6f, 1, 0.4f]);

    /// <summary>
    /// The head's turn goes -0.4, -0.8, 0, 0.8, 0.4, so it looks right, then left, and ends halfway
    /// back.
    /// </summary>
    private static readonly Pose[] LookAround =
        Reach(AtEase with { Head = new(0, -0.8f) }, AtEase with { Head = new(0, 0.8f) }, [0.25f, 0, 0.5f, 1, 0.75f]);

    private static readonly Pose[] Bow = Gesture(AtEase with
    {
        Hips = new(0, 33.3f, -3),
        Trunk = new(0.8f, 0),
        Head = new(0.2f, 0),
        LeftHand = new(1, 8, 7),
    });

    private static readonly Pose[] Salute = Gesture(AtEase with { LeftHand = new(6, 27, 6) });
    private static readonly Pose[] Eat = Gesture(AtEase with { LeftHand = new(2, 21, 7), Head = new(0.15f, 0) });
    private static readonly Pose[] FallBack = Collapse(-1);
    private static readonly Pose[] FallForward = Collapse(1);
    /// <summary>
    /// One rider pose is made for each gait frame, so rider and horse have equally many frames and
    /// stay in step.
    /// </summary>
    private static readonly Pose[] RideSlow = Array.ConvertAll(AnimalActions.Walk, Riding);
    private static readonly Pose[] RideFast = Array.ConvertAll(AnimalActions.Run, Riding);
    private static readonly Pose[] RideStill = Array.ConvertAll(AnimalActions.Stand, Riding);
    /// <summary>
    /// The still rider has a single frame, because AnimalActions.Stand has one. The copies made
    /// from it keep its Mount, so the horse stays beneath the rider throughout the stroke.
    /// </summary>
    private static readonly Pose[] RideSlash = SlashFrom(RideStill[0]);
    private static readonly Pose[] RideShoot = ShootFrom(RideStill[0]);

    /// <summary>The 35 actions of people, by the numbers that the client asks for.</summary>
    public static readonly Pose[][] ByGroup =
    [
        Walk, Walk, Run, Run, Stand, LookAround, LookAround, Guard, Guard, Slash,
        Thrust, Slash, Slash, Slash, Thrust, Advance, CastAhead, CastAround, Shoot, Shoot,
        Flinch, FallBack, FallForward, RideSlow, RideFast, RideStill, RideSlash, RideShoot, RideShoot, RideSlash,
        Flinch, Thrust, Bow, Salute, Eat,
    ];

    /// <summary>The 22 actions of monsters, by the numbers that the client asks for.</summary>
    public static readonly Pose[][] ByMonsterGroup =
    [
        Walk, Stand, FallBack, FallForward, Slash, Thrust, Slash, Slash, Thrust, Slash,
        Flinch, Bow, CastAhead, CastAround, CastAhead, Flinch, Flinch, LookAround, CastAround, Run,
        Stand, Flinch,
    ];

    /// <summary>The pose of the paperdoll: facing the viewer, with both hands clear of the body.</summary>
    public static Pose Portrait { get; } = new()
    {
        Hips = new(0, 33.9f, 0),
        LeftHand = new(12.5f, -0.6f, 3.5f),
        RightHand = new(-13, 0.2f, 5),
        Blade = new(-0.2f, 1, 0.16f),
        LeftFoot = new(5, 3, 0),
        RightFoot = new(-5, 3, 0),
    };

    /// <summary>
    /// The phase is in radians, unlike a gait's Phase, which runs from 0 to 1. Ten frames are 0.628
    /// apart, and the full turn is left out because it equals the first frame.
    /// </summary>
    private static Pose[] Cycle(int frames, Func<float, Pose> poseAt) =>
        [.. Enumerable.Range(0, frames).Select(frame => poseAt(frame * MathF.Tau / frames))];

    /// <summary>
    /// A share of 0 gives the first pose and 1 the second. Towards does not blend Wind or Mount, so
    /// those come from the first pose.
    /// </summary>
    private static Pose[] Reach(Pose from, Pose to, float[] shares) => Array.ConvertAll(shares, share => from.Towards(to, share));

    private static Pose[] Gesture(Pose peak) => Reach(AtEase, peak, [0.5f, 1, 1, 0.5f]);

    /// <summary>
    /// The feet swing oppositely, and their lift terms are negatives of each other, so at most one
    /// foot is off the ground. At phase 0 the left foot passes the body at full lift while the
    /// right stands at height 3; at a quarter turn the left is furthest ahead and the right,
    /// furthest behind, has begun to rise. The hips are then at their lowest, 1.3 down.
    /// </summary>
    private static Pose Stepping(Pose pose, float phase, float stride, float lift)
    {
        (float sin, float cos) = MathF.SinCos(phase);
        return pose with
        {
            Hips = pose.Hips - new Vector3(0, 1.3f * sin * sin, 0),
            LeftFoot = new(3.4f, 3 + (lift * Math.Max(0, cos - (0.4f * sin))), stride * sin),
            RightFoot = new(-3.4f, 3 + (lift * Math.Max(0, (0.4f * sin) - cos)), -stride * sin),
            Wind = 3 + cos,
        };
    }

    /// <summary>
    /// Each hand swings against the foot on its own side: when the sine is positive, the left foot
    /// and the right hand are ahead. The head turns back by as much as the trunk turns, so it keeps
    /// facing forwards. Trunk and head add to the given pose, but the hands replace what it had.
    /// </summary>
    private static Pose Swinging(Pose pose, float phase, float swing, float height)
    {
        float sin = MathF.Sin(phase);
        return pose with
        {
            Trunk = pose.Trunk + new Vector2(0.04f, 0.12f * sin),
            Head = pose.Head - new Vector2(0, 0.12f * sin),
            LeftHand = new(9.5f, height - (swing * 0.15f * sin), 2.5f - (swing * sin)),
            RightHand = new(-9.5f, height + (swing * 0.15f * sin), 2.5f + (swing * sin)),
        };
    }

    private static Pose Running(float phase)
    {
        Pose leaning = AtEase with { Hips = new(0, 32.5f, 2), Trunk = new(0.24f, 0), Head = new(-0.2f, 0) };
        // Wind is set last because Stepping also sets it; here it swings between 9 and 13, twice
        // in each cycle.
        return Swinging(Stepping(leaning, phase, 14, 10), phase, 9, 6) with { Wind = 11 + (2 * MathF.Sin(2 * phase)) };
    }

    /// <summary>
    /// Hips and feet take the same Bounce, so the rider's legs keep their bend as the horse moves.
    /// Lean grows with the square of the stride: 0.09 at a walk and 0.27 at a run, none when still.
    /// </summary>
    private static Pose Riding(Gait gait) => new()
    {
        Mount = gait,
        Hips = new(0, 43 + gait.Bounce, 0),
        Trunk = new(gait.Stride * gait.Stride, 0),
        LeftHand = new(3, 6, 11),
        RightHand = new(-6, 6, 10),
        LeftFoot = new(10, 21 + gait.Bounce, 3),
        RightFoot = new(-10, 21 + gait.Bounce, 3),
        Wind = 8 + (10 * gait.Stride),
    };

    private static Pose[] SlashFrom(Pose ready)
    {
        Pose raised =
            ready with { Trunk = new(-0.1f, -0.6f), Head = new(0, 0.5f), RightHand = new(-12, 29, 1), Blade = new(0, 0.6f, -1) };
        Pose high = ready with { Trunk = new(0.1f, 0), RightHand = new(-9, 28, 14), Blade = new(0, 1, 0.4f) };
        Pose struck = ready with
        {
            Trunk = new(0.3f, 0.4f),
            Head = new(-0.2f, -0.3f),
            RightHand = new(-7, 14, 19),
            Blade = new(0, 0.2f, 1),
        };
        // Made from the struck pose, so the head stays as it was while the arm follows through
        // across the body.
        Pose spent = struck with { Trunk = new(0.35f, 0.6f), RightHand = new(-3, 5, 14), Blade = new(0.4f, -0.3f, 1) };
        return [ready.Towards(raised, 0.5f), raised, high, struck, spent, spent.Towards(ready, 0.6f)];
    }

    private static Pose[] ShootFrom(Pose ready)
    {
        Pose nocked =
            ready with { Trunk = new(0, -0.8f), Head = new(0, 0.8f), LeftHand = new(19, 19, 14), RightHand = new(8, 19, 10) };
        // Only the right hand moves between nocked and drawn; the left keeps its place, so the
        // distance between them grows.
        Pose drawn = nocked with { RightHand = new(-3, 21, 6) };
        return [ready.Towards(nocked, 0.5f), nocked, nocked.Towards(drawn, 0.6f), drawn, drawn.Towards(ready, 0.4f)];
    }

    /// <summary>
    /// The sign of way picks the direction: 1 falls on the face, -1 on the back. Fall runs 0.06,
    /// 0.15, 0.32, 0.575, 0.87 and 1, times way, and the last frame is the body at rest.
    /// </summary>
    private static Pose[] Collapse(int way)
    {
        Pose buckled =
            OnGuard with { Hips = new(0, 25, 0), Trunk = new(0.3f * way, 0), Head = new(0.4f * way, 0), Fall = 0.15f * way };
        Pose down = AtEase with
        {
            Fall = way,
            Head = new(0, 0.7f),
            LeftHand = new(17, 2, way),
            RightHand = new(-19, 28, way),
            Blade = new(-0.5f, -1, 0),
            LeftFoot = new(8, 4, 0),
        };
        return [OnGuard.Towards(buckled, 0.4f), .. Reach(buckled, down, [0, 0.2f, 0.5f, 0.85f, 1])];
    }
}
