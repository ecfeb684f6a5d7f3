/*
 * Turns a mobile's state into a group number for one body, which may be the figure's own or that
 * of something it wears. Movement and gait are fixed at construction, while the rest is read from
 * the mobile when Choose runs. Choose branches on the body's type: creatures go through Monster,
 * Animal or SimpleGait, and all others through PersonMoving or PersonStanding. A group set on the
 * mobile itself generally replaces only a standing pose, so movement hides it.
 */
using static Velkyn.IO.Resources.Animations.ANIMATION_FLAGS;

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// Chooses the animation group that shows what a mobile is doing: standing, walking, riding, flying or ready to fight.
/// </summary>
internal readonly struct StateGroups(Mobile mobile, AnimatedBody body)
{
    /// <summary>
    /// These numbers hold for people and equipment; creatures count differently, so that 2 is a run
    /// here but the standing group in SimpleGait.
    /// </summary>
    private const int WalkUnarmed = 0, WalkArmed = 1, RunUnarmed = 2, RunArmed = 3, Stand = 4;
    private const int ReadyOneHanded = 7, ReadyTwoHanded = 8, WalkReady = 15;
    private const int RideSlow = 23, RideFast = 24, StandMounted = 25, StandMountedWithLight = 28, StandArmed = 37;
    private const int FlySlow = 62, FlyFast = 63, Hover = 64, HoverReady = 65;

    // The groups of creatures.
    private const int CreatureFly = 19, PackageWalk = 22, PackageRun = 24, PackageStand = 25;

    private readonly bool _isMoving = mobile.Steps.Count > 0 || mobile.IsWalking;
    /// <summary>
    /// The step at the front of the queue decides the gait while any is waiting; the mobile's own
    /// flag counts only when the queue is empty.
    /// </summary>
    private readonly bool _isRunning = mobile.Steps.Count > 0 ? mobile.Steps.Front().Run : mobile.IsRunning;

    private bool HasOwnGroup => mobile.AnimationGroup != Mobile.NoAnimationGroup;

    private bool IsReady => mobile.InWarMode && !mobile.IsDead;

    public byte Choose() => (byte)(body.Type switch
    {
        ANIMATION_GROUPS_TYPE.MONSTER => Monster(),
        ANIMATION_GROUPS_TYPE.SEA_MONSTER => SimpleGait(),
        ANIMATION_GROUPS_TYPE.ANIMAL => body.Has(AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED) ? Monster() : Animal(),
        _ => _isMoving ? PersonMoving() : HasOwnGroup ? mobile.AnimationGroup : PersonStanding(),
    });

    private static bool IsHeldWithBothHands(ushort animId) =>
        animId is (>= 611 and <= 617) or 621 or 624 or 626 or 628 or 634 or 636 or 639 or 641 or 646 or 648 or 649 or 651;

    private static bool IsCarriedArmed(ushort animId) => animId is (>= 576 and <= 582) or 992 or 993;

    private int OwnGroupOr(int group) => HasOwnGroup ? mobile.AnimationGroup : group;

    private int SimpleGait() => !_isMoving ? OwnGroupOr(2) : _isRunning ? 1 : 0;

    private int Monster()
    {
        // Such a body gets 0 whether it moves or stands, and its own group shows even while it
        // moves.
        if (body.Has(AF_CALCULATE_OFFSET_BY_PEOPLE_GROUP))
        {
            return OwnGroupOr(0);
        }

        if (body.Has(AF_CALCULATE_OFFSET_BY_LOW_GROUP))
        {
            return SimpleGait();
        }

        bool isAtEase = body.UsesPackageGroups && !mobile.InWarMode;
        // The order of the arms matters: flying comes first and so hides even the mobile's own
        // group. A packaged creature in war mode walks in 0 and stands in 1, where one at ease
        // uses 22 and 25.
        return (_isMoving, _isRunning) switch
        {
            _ when mobile.IsFlying => CreatureFly,
            (true, true) when body.Has(AF_CAN_FLYING) && body.HasGroup(CreatureFly) => CreatureFly,
            (true, true) => body.UsesPackageGroups ? PackageRun : 0,
            (true, false) => isAtEase ? PackageWalk : 0,
            _ => OwnGroupOr(body.Has(AF_IDLE_AT_8_FRAME) && body.HasGroup(8) ? 8 : isAtEase ? PackageStand : 1),
        };
    }

    /// <summary>
    /// Group 1 is the run of an unpackaged animal, but the war-mode stand of a packaged one.
    /// </summary>
    private int Animal() => (body.UsesPackageGroups, _isMoving, _isRunning) switch
    {
        (false, true, true) => body.HasGroup(1) ? 1 : 2,
        (false, _, _) => SimpleGait(),
        (true, true, true) => PackageRun,
        (true, true, false) => mobile.InWarMode && body.HasGroup(0) ? 0 : PackageWalk,
        (true, false, _) => OwnGroupOr(mobile.InWarMode && body.HasGroup(1) ? 1 : PackageStand),
    };

    private int PersonStanding()
    {
        Item? twoHanded = mobile.Worn[Layer.TwoHanded];
        // True only when the body asked about has the held light's own AnimID, so the wearer's
        // body, with another graphic, keeps the ordinary groups.
        bool isLight = twoHanded is { ItemData.IsLight: true } && twoHanded.ItemData.AnimID == body.Graphic;
        if (mobile.IsMounted)
        {
            return isLight ? StandMountedWithLight : StandMounted;
        }

        if (mobile.IsFlyingGargoyle)
        {
            return mobile.InWarMode ? HoverReady : Hover;
        }

        if (isLight)
        {
            return IsReady ? RunUnarmed : WalkUnarmed;
        }

        if (!IsReady)
        {
            return OrSubstitute(Stand, StandArmed);
        }

        if (twoHanded is null || mobile.Worn[Layer.OneHanded] is not null)
        {
            return ReadyOneHanded;
        }

        // AnimID 614 gives 8 outright; 620 gives 7, or 8 if it is packaged equipment without group
        // 7.
        return IsHeldWithBothHands(twoHanded.ItemData.AnimID) ? ReadyTwoHanded : OrSubstitute(ReadyOneHanded, ReadyTwoHanded);
    }

    private int PersonMoving()
    {
        if (mobile.IsMounted)
        {
            return _isRunning ? RideFast : RideSlow;
        }

        bool isFlying = mobile.IsFlyingGargoyle;
        int flight = _isRunning ? FlyFast : FlySlow;
        // A ready walker leaves here, before what it carries is looked at.
        if (!_isRunning && IsReady)
        {
            return isFlying ? flight : WalkReady;
        }

        (int unarmed, int armed) = _isRunning ? (RunUnarmed, RunArmed) : (WalkUnarmed, WalkArmed);
        int group = !body.UsesPackageGroups ? unarmed
            : isFlying ? flight
            : _isRunning && body.HasGroup(PackageRun) ? PackageRun
            : OrSubstitute(unarmed, armed);

        // Only groups 2 and 3 send a gargoyle to the one-handed layer; in flight or in the
        // packaged run, the two-handed layer is read.
        bool carriesInOneHand = mobile.IsGargoyle && body.UsesPackageGroups && group is RunUnarmed or RunArmed;
        Item? carried = mobile.Worn[carriesInOneHand ? Layer.OneHanded : Layer.TwoHanded];
        // A matching item overrides even the packaged run: with AnimID 580 in the layer read, a
        // runner on foot gets 3 instead of 24.
        return carried is null || !IsCarriedArmed(carried.ItemData.AnimID) ? group : isFlying ? flight : armed;
    }

    // Packaged equipment comes with only those groups in which it is seen.
    private int OrSubstitute(int group, int substitute) =>
        body is { IsPackaged: true, Type: ANIMATION_GROUPS_TYPE.EQUIPMENT } && !body.HasGroup(group) ? substitute : group;
}
