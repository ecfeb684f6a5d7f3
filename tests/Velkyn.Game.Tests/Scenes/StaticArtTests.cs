using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.IO.Resources.Pictures;
using Velkyn.SampleWorld.Items;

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

    private static ushort GraphicWithoutArt() => (ushort)Enumerable.Range(ItemGraphics.Barrel + 1, ushort.MaxValue)
        .First(graphic => !ArtLoader.Instance.GetStaticEntry((ushort)graphic).HasData);

    private uint[] HoveredPicture(GameObject obj)
    {
        Hover(obj, Lift);
        return Engine.Screenshot().Pixels;
    }
}
