using System.Numerics;

namespace Velkyn.SampleWorld.Figures.Posing;

/// <summary>The joints of a person in one pose. Of each pair, the left comes first.</summary>
public sealed class Skeleton
{
    private const float ArmBone = 10.2f;
    private const float LegBone = 15.5f;

    public Skeleton(Pose pose, float shoulderWidth = 6.9f)
    {
        Pose = pose;

        // A body topples about its heels, and slides so that it ends up across the middle of its tile.
        Whole = Matrix4x4.CreateRotationX(pose.Fall * MathF.PI / 2)
            * Matrix4x4.CreateTranslation(0, 4 * Math.Abs(pose.Fall), -28 * pose.Fall);
        Trunk = Turned(pose.Trunk) * Matrix4x4.CreateTranslation(pose.Hips);
        Head = Matrix4x4.CreateTranslation(0, 4.2f, 0.5f) * Turned(pose.Head) * Matrix4x4.CreateTranslation(0, 22.6f, 0) * Trunk;
        Arms = [Arm(1, shoulderWidth, pose.LeftHand), Arm(-1, shoulderWidth, pose.RightHand)];
        Legs = [Leg(1, pose.LeftFoot), Leg(-1, pose.RightFoot)];

        Vector3 blade = Vector3.Normalize(Vector3.TransformNormal(pose.Blade, Trunk));
        Vector3 flat = Vector3.Normalize(Vector3.Cross(blade, Vector3.TransformNormal(new Vector3(1, 0, -0.8f), Trunk)));
        Grip = Matrix4x4.CreateWorld(Palm(Arms[1]), flat, blade);
    }

    public Pose Pose { get; }

    /// <summary>The frame in which all the others are given.</summary>
    public Matrix4x4 Whole { get; }

    /// <summary>Centred between the hip joints.</summary>
    public Matrix4x4 Trunk { get; }

    /// <summary>Centred in the skull.</summary>
    public Matrix4x4 Head { get; }

    /// <summary>Centred in the right fist, with y along what it holds.</summary>
    public Matrix4x4 Grip { get; }

    public Limb[] Arms { get; }

    public Limb[] Legs { get; }

    public static Vector3 Palm(Limb arm) => arm.At(2.17f);

    /// <summary>The frame of a foot, centred in the ankle: toes turned out, and down once off the ground.</summary>
    public Matrix4x4 Foot(int side)
    {
        Vector3 ankle = Legs[side].End;
        float tilt = Pose.Mount is null ? Math.Clamp((ankle.Y - 3) * (ankle.Z < 0 ? 0.16f : 0.03f), 0, 1.1f) : 0;
        return Turned(new Vector2(tilt, side == 0 ? 0.3f : -0.3f)) * Matrix4x4.CreateTranslation(ankle);
    }

    private static Matrix4x4 Turned(Vector2 angles) => Matrix4x4.CreateRotationX(angles.X) * Matrix4x4.CreateRotationY(angles.Y);

    private Limb Arm(int side, float shoulderWidth, Vector3 hand) => Limb.Reach(
        Vector3.Transform(new Vector3(side * shoulderWidth, 17.4f, -0.2f), Trunk),
        Vector3.Transform(hand, Trunk),
        ArmBone,
        Vector3.TransformNormal(new Vector3(side * 0.5f, -0.5f, -1), Trunk));

    private Limb Leg(int side, Vector3 foot) => Limb.Reach(
        Vector3.Transform(new Vector3(side * 3.1f, 0, 0), Trunk),
        foot,
        LegBone,
        new Vector3(side * (Pose.Mount is null ? 0.12f : 0.7f), 0, 1));
}
