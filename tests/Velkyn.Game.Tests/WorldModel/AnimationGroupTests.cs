/*
 * Checks which animation group number a body ends up with. StateGroups chooses one from the
 * player's state, RequestedGroups renumbers a requested one for the body shown, and
 * Mobile.GetObjectNewAnimation finds one from a request, action and mode. The first two tests
 * build an AnimatedBody by hand, so that the row alone sets its type and flags, while the last
 * gives the player a graphic and lets the body follow from it.
 */
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Tables;
using Velkyn.IO.Resources.Animations;
using static Velkyn.IO.Resources.Animations.ANIMATION_FLAGS;
using static Velkyn.IO.Resources.Animations.ANIMATION_GROUPS_TYPE;

namespace Velkyn.Game.Tests.WorldModel;

public sealed class AnimationGroupTests : VillageFixture
{
    private const ushort Ogre = 1, Wolf = 225, Man = 400, BodyWithoutGroups = 1500;

    [Theory]
    [InlineData(MONSTER, AF_NONE, 1, 0, 0)]
    [InlineData(MONSTER, AF_USE_VKP_ANIMATION, 25, 22, 24)]
    [InlineData(MONSTER, AF_CALCULATE_OFFSET_BY_LOW_GROUP, 2, 0, 1)]
    [InlineData(SEA_MONSTER, AF_NONE, 2, 0, 1)]
    [InlineData(ANIMAL, AF_NONE, 2, 0, 2)]
    [InlineData(ANIMAL, AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED, 1, 0, 0)]
    [InlineData(HUMAN, AF_NONE, 4, 0, 2)]
    public void Each_kind_of_body_stands_walks_and_runs_with_its_own_groups(
        ANIMATION_GROUPS_TYPE type, ANIMATION_FLAGS flags, int stand, int walk, int run)
    {
        var body = new AnimatedBody(BodyWithoutGroups, type, UNKNOWN, flags, IsPackaged: false);

        // The tuple is evaluated from left to right, so the standing group is read before Moving
        // queues a step.
        Assert.Equal((stand, walk, run), (new StateGroups(Player, body).Choose(), Moving(isRun: false), Moving(isRun: true)));

        int Moving(bool isRun)
        {
            // Without this the run would queue behind the walking step of the call before, and the
            // walking group could be read twice.
            Player.ClearSteps();
            Player.EnqueueStep(X + 1, Y, 0, Direction.East, isRun);
            return new StateGroups(Player, body).Choose();
        }
    }

    [Theory]
    [InlineData(ANIMAL, ANIMAL, AF_NONE, 12, 5)]
    [InlineData(ANIMAL, ANIMAL, AF_NONE, 26, 9)]
    [InlineData(SEA_MONSTER, SEA_MONSTER, AF_NONE, 9, 2)]
    [InlineData(MONSTER, MONSTER, AF_NONE, 4, 1)]
    [InlineData(MONSTER, ANIMAL, AF_NONE, 3, 12)]
    [InlineData(MONSTER, HUMAN, AF_NONE, 2, 21)]
    [InlineData(MONSTER, HUMAN, AF_NONE, 30, 4)]
    [InlineData(ANIMAL, ANIMAL, AF_UNKNOWN_80, 4, 5)]
    [InlineData(ANIMAL, ANIMAL, AF_CALCULATE_OFFSET_LOW_GROUP_EXTENDED, 9, 17)]
    public void A_requested_group_is_renumbered_for_the_body_really_shown(
        ANIMATION_GROUPS_TYPE type, ANIMATION_GROUPS_TYPE shownAs, ANIMATION_FLAGS flags, byte requested, byte expected)
    {
        // The replaced type is passed only when it differs from the one shown, otherwise UNKNOWN.
        // A MONSTER shown as ANIMAL has its group 3 turned into 12.
        var body = new AnimatedBody(BodyWithoutGroups, shownAs, type == shownAs ? UNKNOWN : type, flags, IsPackaged: false);

        Assert.Equal(expected, RequestedGroups.Convert(body, requested));
    }

    [Theory]
    [InlineData(Man, 0, 4, 0, 9)]
    [InlineData(Man, 11, 1, 0, 17)]
    [InlineData(Man, 12, 0, 0, 0)]
    [InlineData(Ogre, 0, 0, 2, 6)]
    [InlineData(Ogre, 3, 0, 1, 2)]
    [InlineData(Wolf, 1, 0, 0, 0xFF)]
    [InlineData(Wolf, 5, 0, 2, 3)]
    public void An_action_named_by_meaning_finds_its_group(ushort body, ushort request, ushort action, byte mode, byte expected)
    {
        Player.Graphic = body;

        Assert.Equal(expected, Mobile.GetObjectNewAnimation(Player, request, action, mode));
    }
}
