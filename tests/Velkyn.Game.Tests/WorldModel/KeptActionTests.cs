/*
 * Each test reads a value once so that the mobile keeps it, changes something the value depends
 * on, and reads it again. The second reading is compared with one chosen afresh by ChooseGroup, or
 * with a value known from before. Prepare and Change share the row's text as their key: Prepare
 * brings the villager into the state from which Change makes a visible difference, so the two
 * switches must be kept in step.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;
using Velkyn.IO.Resources.Animations;
using Velkyn.Platform;
using Velkyn.SampleWorld.Figures;
using Bodies = Velkyn.SampleWorld.Figures.Bodies;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>
/// A mobile's action, mount and head, kept between frames, are those it would find afresh, whatever changed.
/// </summary>
public sealed class KeptActionTests : SceneFixture
{
    private const byte OwnAction = 9;

    /// <summary>Longer than a mobile counts as walking after its last step.</summary>
    private const int PastWalkingPause = 200;

    /// <summary>A mount item whose body comes from the client's own table, whatever its tile data says.</summary>
    private const ushort MountWithItsOwnBody = 0x3E9B;

    /// <summary>
    /// The flag tells whether the group number must differ afterwards. Updating the animation
    /// tables leaves it the same, so that row checks only that the kept group is still right.
    /// </summary>
    [Theory]
    [InlineData("a step", true)]
    [InlineData("a run", true)]
    [InlineData("the end of the walking pause", true)]
    [InlineData("war mode", true)]
    [InlineData("its death", true)]
    [InlineData("its own action", true)]
    [InlineData("a shard's request", true)]
    [InlineData("a mount", true)]
    [InlineData("its body", true)]
    [InlineData("the animation tables", false)]
    public void A_kept_action_is_the_one_chosen_afresh_after_a_change_to(string change, bool isSeen)
    {
        Mobile villager = AddMobile(X + 1, Y + 1);
        Prepare(change, villager);
        // This reading fills what the mobile keeps; without it nothing could be out of date after
        // the change.
        byte before = Mobile.GetGroupForAnimation(villager, 0, isParent: true);

        Change(change, villager);
        byte kept = Mobile.GetGroupForAnimation(villager, 0, isParent: true);

        Assert.Equal(Mobile.ChooseGroup(villager, villager.GetGraphicForAnimation(), isParent: true), kept);
        // Guards the check above, which a stale group would also pass if the change made no
        // difference.
        Assert.Equal(isSeen, before != kept);
    }

    [Fact]
    public void A_mounts_kept_action_and_body_follow_the_rider_and_its_graphic()
    {
        Mobile rider = AddMobile(X + 1, Y + 1);
        Dress(rider, (Gear.HorseMount, 0));
        Item mount = rider.Mount!;
        byte standing = Mobile.GetGroupForAnimation(rider, rider.MountBody);

        rider.EnqueueStep(X + 2, Y + 1, 0, Direction.East, run: true);
        byte moving = Mobile.GetGroupForAnimation(rider, rider.MountBody);
        // Taken before the mount's graphic changes, because the moving group was chosen for this
        // body.
        ushort horse = rider.MountBody;
        mount.Graphic = MountWithItsOwnBody;

        Assert.NotEqual(standing, moving);
        Assert.Equal(Mobile.ChooseGroup(rider, horse, isParent: false), moving);
        Assert.Equal(mount.GetGraphicForAnimation(), rider.MountBody);
        Assert.NotEqual(horse, rider.MountBody);
    }

    [Fact]
    public void Texts_stand_above_the_head_of_the_body_shown_now()
    {
        Mobile villager = AddMobile(X + 1, Y + 1);
        Point man = villager.HeadPosition();

        villager.Graphic = Bodies.Wolf;
        // Reading the head as a wolf replaces the kept place, so the way back to a man has to find
        // it again.
        Point wolf = villager.HeadPosition();
        villager.Graphic = Bodies.Man;

        Assert.NotEqual(man.Y, wolf.Y);
        Assert.Equal(man, villager.HeadPosition());
    }

    /// <summary>
    /// Changes without a case here start from a villager standing still. A run starts from a walk,
    /// so that the difference seen is between walking and running, not between standing and moving.
    /// </summary>
    private void Prepare(string change, Mobile villager)
    {
        switch (change)
        {
            case "a run": villager.EnqueueStep(X + 2, Y + 1, 0, Direction.East, run: false); break;
            case "the end of the walking pause":
                // The clock is first moved on, then the last step is set to the present, so the
                // villager counts as having only just walked.
                Engine.Advance(PastWalkingPause);
                villager.LastStepTime = Time.Ticks;
                break;
            // Death is compared with the war stance rather than with plain standing.
            case "its death": villager.Flags |= Flags.WarMode; break;
            case "a shard's request":
                // The step and the action are both in place beforehand, so AnimationFromServer is
                // the only thing left to change the group.
                villager.EnqueueStep(X + 2, Y + 1, 0, Direction.East, run: false);
                villager.SetAnimation(OwnAction);
                break;
        }
    }

    private void Change(string change, Mobile villager)
    {
        switch (change)
        {
            case "a step": villager.EnqueueStep(X + 2, Y + 1, 0, Direction.East, run: false); break;
            case "a run":
                // The walking step from Prepare would otherwise stay ahead of the run in the
                // queue.
                villager.ClearSteps();
                villager.EnqueueStep(X + 2, Y + 1, 0, Direction.East, run: true);
                break;
            // Only the clock moves, with no engine step, so the kept action must notice the
            // passing of time by itself.
            case "the end of the walking pause": Time.Ticks += PastWalkingPause; break;
            case "war mode": villager.Flags |= Flags.WarMode; break;
            case "its death": villager.IsDead = true; break;
            case "its own action": villager.SetAnimation(OwnAction); break;
            case "a shard's request": villager.AnimationFromServer = true; break;
            case "a mount": Dress(villager, (Gear.HorseMount, 0)); break;
            case "its body": villager.Graphic = Bodies.Wolf; break;
            case "the animation tables": AnimationsLoader.Instance.UpdateAnimationTable(0); break;
        }
    }
}
