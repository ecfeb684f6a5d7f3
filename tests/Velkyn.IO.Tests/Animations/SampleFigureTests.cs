/*
 * Checks that the sample game files hold pictures for a range of bodies and for the items of
 * character creation. Loading the files fills the shared loaders, which the tests then ask through
 * their instances, and Show both loads a direction and decodes its frames. The files are released
 * before the engine.
 */
using Velkyn.IO.Resources;
using Velkyn.IO.Resources.Animations;
using Velkyn.Platform.Renderer;
using Velkyn.SampleWorld.Figures;
using Velkyn.TestSupport;

namespace Velkyn.IO.Tests.Animations;

public sealed class SampleFigureTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly IDisposable _files = SampleGameFiles.Load();

    public void Dispose()
    {
        _files.Dispose();
        _engine.Dispose();
    }

    [Theory]
    [InlineData(Bodies.Ogre, 22)]
    [InlineData(Bodies.SaddledHorse, 13)]
    [InlineData(Bodies.Wolf, 13)]
    [InlineData(Bodies.Man, 35)]
    [InlineData(Bodies.ElfWomanGhost, 35)]
    [InlineData(Bodies.GargoyleWoman, 35)]
    public void A_body_shows_in_every_action_and_direction_above_its_tile(ushort body, int groups)
    {
        // Records lie five to an action, so record 7 is action 1, direction 2, and 13 actions make
        // 65 records.
        for (int record = 0; record < groups * 5; record++)
        {
            AnimationFrameTexture?[] frames =
                AnimationsLoader.Instance.Show(body, (byte)(record / 5), (byte)(record % 5))!.Frames!;

            // The lowest pixel is a foot ahead of the anchor at one extreme, and in a stirrup at the other.
            Assert.NotEmpty(frames);
            /// <summary>
            /// A null frame also fails here, as CenterY is read from each.
            /// </summary>
            Assert.All(frames, frame => Assert.InRange(frame!.CenterY, -30, 25));
        }
    }

    [Fact]
    public void Whatever_character_creation_offers_is_animated_and_on_both_paperdolls()
    {
        int[] offered =
        [
            5400, 5423, 5425, 5904, 16385, .. Enumerable.Range(8251, 7), .. Enumerable.Range(8260, 10),
            .. Enumerable.Range(12223, 4), .. Enumerable.Range(12236, 6), .. Enumerable.Range(16984, 8),
            16993, 16994, 17011, 17012, 17013, 17066, 17067, .. Enumerable.Range(17069, 5),
        ];

        Assert.All(offered, graphic =>
        {
            ushort animation = TileDataLoader.Instance.StaticData[graphic].AnimID;
            Assert.Equal(10, AnimationsLoader.Instance.Show(animation, 0, 0)!.Frames!.Count(frame => frame is not null));
            // An item's animation number also finds its two gumps, at 50000 and 60000 above it,
            // and each needs at least one pixel that is not 0.
            Assert.Contains(GumpsLoader.Instance.GetTexture(50000u + animation)!.GetData(), pixel => pixel != 0);
            Assert.Contains(GumpsLoader.Instance.GetTexture(60000u + animation)!.GetData(), pixel => pixel != 0);
        });
    }
}
