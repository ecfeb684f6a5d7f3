using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.IO.Resources.Pictures;
using Velkyn.SampleWorld.Items;
using Velkyn.SampleWorld.Scenery;

namespace Velkyn.Game.Tests.Scenes;

public sealed class StaticArtTests : SceneFixture
{
    private const int Lift = 10;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ArtIsDrawnAndPointedAtAsItsNewGraphicAndOutlivesTheReleaseOfItsTexture(bool isItem)
    {
        GameObject barrel =
            isItem ? AddItem(ItemGraphics.Barrel, X + 2, Y) : Put(Static.Create(ItemGraphics.Barrel, 0), X + 2, Y);
        uint[] shown = HoveredPicture(barrel);
        Assert.Same(barrel, SelectedObject.LastObject);

        // As a change of season or of an item's look does, to a graphic without art.
        barrel.Graphic = GraphicWithoutArt();
        Assert.NotEqual(shown, HoveredPicture(barrel));
        Assert.NotSame(barrel, SelectedObject.LastObject);

        barrel.Graphic = ItemGraphics.Barrel;
        Assert.Equal(shown, HoveredPicture(barrel));

        // The loader lets go of a texture that has not been used for a while, and makes a new one when asked again.
        ArtLoader.Instance.GetTexture(ItemGraphics.Barrel)!.Dispose();
        Assert.Equal(shown, HoveredPicture(barrel));
        Assert.Same(barrel, SelectedObject.LastObject);
    }

    [Theory]
    [InlineData(SceneryGraphics.Campfire, true)]
    [InlineData(ItemGraphics.Barrel, false)]
    public void OnlyAStaticThatTheTileDataCallsAnimatedPlaysFrames(ushort graphic, bool isAnimated)
    {
        Static fixture = Put(Static.Create(graphic, 0), X + 2, Y);
        Engine.Advance(400);
        var shown = new HashSet<string>();
        for (int step = 0; step < 8; step++)
        {
            Engine.Advance(150);
            shown.Add(string.Join(',', AreaAbove(fixture)));
        }

        Assert.Equal(isAnimated, shown.Count > 1);
    }

    private static ushort GraphicWithoutArt() => (ushort)Enumerable.Range(ItemGraphics.Barrel + 1, ushort.MaxValue)
        .First(graphic => !ArtLoader.Instance.GetStaticEntry((ushort)graphic).HasData);

    /// <summary>The screen's pixels of the tile's width from the middle of the tile up.</summary>
    private IEnumerable<uint> AreaAbove(GameObject obj)
    {
        var screen = Engine.Screenshot();
        var foot = OnScreen(obj);
        return from y in Enumerable.Range(foot.Y - 40, 44)
               from x in Enumerable.Range(foot.X - 22, 44)
               select screen[x, y];
    }

    private uint[] HoveredPicture(GameObject obj)
    {
        Hover(obj, Lift);
        return Engine.Screenshot().Pixels;
    }
}
