using Velkyn.Game.Objects.Animation;

namespace Velkyn.Game.Objects;

public partial class Mobile
{
    /// <summary>As a group: none is asked for, so it follows from what the mobile is doing.</summary>
    public const byte NoAnimationGroup = 0xFF;

    private const int ShortestIdlePause = 30000;

    private long _nextIdleTime;

    // The groups last chosen for the mobile's own body and for another one (its mount's or a weapon's).
    private GroupChoice _parentGroup, _partGroup;

    public byte AnimationGroup { get; set; } = NoAnimationGroup;

    public byte AnimationInterval { get; set; }

    /// <summary>How many frames to play; 0 means all.</summary>
    public byte AnimationFrameCount { get; set; }

    public byte AnimationRepeatMode { get; set; } = 1;

    public bool AnimationRepeat { get; set; }

    public bool AnimationForwardDirection { get; set; }

    /// <summary>Whether a one-off animation runs: one that the shard asked for, or an idle gesture.</summary>
    public bool AnimationFromServer { get; set; }

    /// <summary>The group to show for the mobile's own body, or for the body of its mount or weapon.</summary>
    public static byte GetGroupForAnimation(Mobile mobile, ushort checkGraphic = 0, bool isParent = false)
    {
        ushort graphic = checkGraphic == 0 ? mobile.GetGraphicForAnimation() : checkGraphic;
        if (graphic >= AnimationsLoader.MaxBodies)
        {
            return 0;
        }

        ref GroupChoice kept = ref isParent ? ref mobile._parentGroup : ref mobile._partGroup;
        (ulong state, int outfit, int revision) =
            (GroupChoice.StateOf(mobile, graphic, isParent), mobile.ContentsVersion, AnimationsLoader.Instance.Revision);
        if (!kept.Answers(state, outfit, revision))
        {
            kept = new GroupChoice(state, outfit, revision, Client.Version, ChooseGroup(mobile, graphic, isParent));
        }

        return kept.Group;
    }

    /// <summary>The group for a body, chosen afresh from what the mobile is doing and wears.</summary>
    internal static byte ChooseGroup(Mobile mobile, ushort graphic, bool isParent)
    {
        var body = AnimatedBody.Resolve(graphic, isParent);
        return mobile.AnimationFromServer && mobile.AnimationGroup != NoAnimationGroup
            ? RequestedGroups.Convert(body, mobile.AnimationGroup)
            : new StateGroups(mobile, body).Choose();
    }

    /// <summary>The group for an action number of the shard's older animation packet.</summary>
    public static byte GetReplacedObjectAnimation(ushort graphic, ushort index) => RequestedGroups.Replace(graphic, index);

    /// <summary>The group for a request of the shard's newer animation packet.</summary>
    public static byte GetObjectNewAnimation(Mobile mobile, ushort type, ushort action, byte mode) =>
        mobile.Graphic < AnimationsLoader.MaxBodies ? new ActionGroups(mobile, action, mode).Choose(type) : (byte)0;

    public override ushort GetGraphicForAnimation() => Graphic switch
    {
        402 => 400,
        403 => 401,
        694 => 667,
        695 => 666,
        _ => Graphic,
    };

    public void SetAnimation(
        byte id, byte interval = 0, byte frameCount = 0, byte repeatCount = 0, bool repeat = false, bool forward = false)
    {
        AnimationGroup = id;
        AnimationInterval = interval;
        AnimationFrameCount = frameCount;
        AnimationRepeatMode = repeatCount;
        AnimationRepeat = repeat;
        AnimationForwardDirection = forward;
        AnimationFromServer = false;
        AnimIndex = (sbyte)(forward ? 0 : frameCount);
        LastAnimationChangeTime = Time.Ticks;
        CalculateRandomIdleTime();
    }

    public void SetIdleAnimation()
    {
        CalculateRandomIdleTime();
        if (IsMounted || InWarMode)
        {
            return;
        }

        if (IdleGroups.Choose(this) is { } group)
        {
            SetAnimation(group, interval: 1, repeatCount: 1, forward: true);
            AnimationFromServer = true;
        }
        else
        {
            SetAnimation(AnimationGroup);
        }
    }

    /// <summary>Whether the walking frame is held through the short pause after a step.</summary>
    public bool NoIterateAnimIndex() => IsWalking && Steps.Count == 0;

    public override void ProcessAnimation(out byte dir, bool evalutate = false)
    {
        ProcessSteps(out dir, evalutate);
        ProcessFootstepsSound();
        if (LastAnimationChangeTime >= Time.Ticks || NoIterateAnimIndex())
        {
            return;
        }

        ushort body = GetGraphicForAnimation();
        bool mirror = false;
        AnimationsLoader.Instance.GetAnimDirection(ref dir, ref mirror);

        // The figure's body asks the same of the tables when it is drawn.
        AnimationDirection? frames = Frames.OfBody(
            ref FrameSources[FrameSources.Body], ref body, GetGroupForAnimation(this, body, true), dir, out _, isParent: true);
        if (frames is not null && AnimationFromServer)
        {
            AdvanceOneOffAnimation(frames.FrameCount);
            return;
        }

        LastAnimationChangeTime = Time.Ticks + Frames.Interval;
        bool hasEnded = frames is null || AnimIndex + 1 >= frames.FrameCount;
        if (frames is not null)
        {
            AnimIndex = (sbyte)(hasEnded ? 0 : AnimIndex + 1);
        }

        if (hasEnded && (Serial & DyingBit) != 0)
        {
            World.RemoveMobile(Serial);
        }
    }

    /// <summary>0, or 1 + the index in the loader's sitting table of the chair that the mobile sits on.</summary>
    public int IsSitting()
    {
        if (!IsHuman || IsMounted || IsFlying)
        {
            return 0;
        }

        // Walking off the tile, the mobile stands up whatever is under it, which spares a walk of the tile's objects.
        bool isLeaving = Steps.Count > 0 && (Steps.Back().X != X || Steps.Back().Y != Y);
        return isLeaving && GetGroupForAnimation(this, 0, true) is <= 3 or 15 or 23 or 24 ? 0 : Chairs.Under(this);
    }

    private void AdvanceOneOffAnimation(byte storedFrameCount)
    {
        if (AnimationFrameCount == 0)
        {
            AnimationFrameCount = storedFrameCount;
        }

        long due = Time.Ticks + ((AnimationInterval + 2) * Frames.Interval);
        int frame = AnimIndex + (AnimationForwardDirection ? 1 : -1);
        if (AnimationForwardDirection ? frame >= AnimationFrameCount : frame < 0)
        {
            frame = AnimationForwardDirection ? 0 : Math.Max(AnimationFrameCount - 1, 0);
            if (!AnimationRepeat || AnimationRepeatMode == 1)
            {
                SetAnimation(NoAnimationGroup);
            }
            else if (AnimationRepeatMode == 2)
            {
                AnimationRepeatMode = 1;
            }
        }

        AnimIndex = (sbyte)frame;
        LastAnimationChangeTime = due;
    }

    private void CalculateRandomIdleTime() =>
        _nextIdleTime = Time.Ticks + RandomHelper.GetValue(ShortestIdlePause, 2 * ShortestIdlePause);
}
