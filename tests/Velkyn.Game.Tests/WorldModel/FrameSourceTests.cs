/*
 * Compares the lookup that remembers its last answer in a FrameSource with the plain lookup that
 * keeps nothing. One test carries a single source through a chain of differing questions; the
 * other plants a false answer to prove when memory is used and when it is dropped.
 */
using Velkyn.Game.Objects.Animation;
using Velkyn.Game.Tests.Scenes;
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.SampleWorld.Figures;
using Bodies = Velkyn.SampleWorld.Figures.Bodies;

namespace Velkyn.Game.Tests.WorldModel;

/// <summary>A figure's parts remember where their frames were found, and ask again whenever the question or the tables change.</summary>
public sealed class FrameSourceTests : SceneFixture
{
    private const byte Stand = 4, Walk = 0;

    [Fact]
    public void A_part_finds_the_frames_of_each_new_body_action_direction_and_kind()
    {
        // The first two questions are equal, so the second can be answered from memory. Each later
        // one differs from its predecessor in at least one part, and the last returns to the
        // first.
        ushort shirt = TileDataLoader.Instance.GetStatic(Gear.Shirt).AnimID;
        (ushort Body, byte Group, byte Direction, bool IsParent)[] questions =
        [
            (Bodies.Man, Stand, 2, true), (Bodies.Man, Stand, 2, true), (Bodies.Woman, Stand, 2, true),
            (Bodies.Woman, Walk, 2, true), (Bodies.Woman, Walk, 3, true), (shirt, Walk, 3, false), (shirt, Walk, 3, true),
            (Bodies.Wolf, Walk, 1, true), (AnimationsLoader.MaxBodies, Walk, 1, true), (Bodies.Man, Walk, 7, true),
            (Bodies.Man, Stand, 2, true),
        ];
        FrameSource source = default;
        List<AnimationDirection?> answers = [];

        foreach ((ushort body, byte group, byte direction, bool isParent) in questions)
        {
            (ushort remembered, ushort looked) = (body, body);
            // Both lookups take the body by reference and may change it, so each gets its own copy
            // and the results are compared as well.
            ushort lookedHue = 0;
            AnimationDirection? expected = Frames.OfBody(ref looked, group, direction, ref lookedHue, isParent);

            AnimationDirection? found = Frames.OfBody(ref source, ref remembered, group, direction, out ushort hue, isParent);

            Assert.Same(expected, found);
            Assert.Equal((looked, lookedHue), (remembered, hue));
            answers.Add(found);
        }

        // The comparison in the loop would also pass on two nulls, so real frames are demanded
        // here.
        Assert.All(answers[..2], Assert.NotNull);
        Assert.NotSame(answers[1], answers[2]);
    }

    [Fact]
    public void A_remembered_answer_is_forgotten_when_the_shard_unlocks_other_bodies()
    {
        AnimationsLoader loader = AnimationsLoader.Instance;
        (ushort body, byte direction) = (Bodies.Man, 2);
        ulong question = FrameSource.Ask(body, Stand, direction, isParent: true, loader.Revision);
        // This answer is deliberately false: it holds no frames for a body that has them. Getting
        // null back proves that the source was believed without a new lookup.
        var stale = new FrameSource(question, Frames: null, body, Hue: 0);
        Assert.Null(Frames.OfBody(ref stale, ref body, Stand, direction, out _, isParent: true));

        // The question was asked with the loader's revision, so after this update the same call
        // must look again and find frames.
        loader.UpdateAnimationTable(0);

        Assert.NotNull(Frames.OfBody(ref stale, ref body, Stand, direction, out _, isParent: true));
    }
}
