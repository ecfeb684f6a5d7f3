namespace Velkyn.Game.Objects.Animation;

/// <summary>One part's question to the animation tables, and their answer, which holds until the tables change.</summary>
/// <param name="Question">Body, action, stored direction, whether it is a parent, and the tables' revision; 0 for none.</param>
/// <param name="Frames">The stored direction whose frames show, or null where none are stored.</param>
/// <param name="ShownBody">The body that stands in for the one asked for, or that body itself.</param>
/// <param name="Hue">The hue of the stand-in body, or 0.</param>
internal readonly record struct FrameSource(ulong Question, AnimationDirection? Frames, ushort ShownBody, ushort Hue)
{
    private const ulong Asked = 1UL << 63;
    private const ulong RevisionMask = (1UL << 30) - 1;

    public static ulong Ask(ushort body, byte group, byte direction, bool isParent, int revision) =>
        Asked | (((ulong)revision & RevisionMask) << 33) | (isParent ? 1UL << 32 : 0)
            | ((ulong)direction << 24) | ((ulong)group << 16) | body;
}
