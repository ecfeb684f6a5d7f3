/*
 * Checks that a land cell's pixels follow its Graphic, and that it can still be drawn after its
 * texture was disposed. GraphicAt takes two land graphics from the map, Shown draws one cell in a
 * window of its own and returns its pixels, and the test compares those arrays. Shown uses the
 * same bench each time, so it disposes its window before the next call opens another.
 */
using Velkyn.Engine;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.IO.Resources.Pictures;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.SampleWorld.Scenery;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.WorldModel;

public sealed class LandDrawingTests : IDisposable
{
    private const int Size = 44;

    private readonly WindowBench _bench = new(200, 200);

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_drawn_cell_shows_its_new_graphic_and_outlives_the_release_of_its_texture()
    {
        (ushort grass, ushort water) = (GraphicAt(Places.Meadow), GraphicAt(Places.Anchorage));
        Land land = Land.Create(grass);
        uint[] meadow = Shown(land);

        // As a change of season does.
        land.Graphic = water;
        uint[] sea = Shown(land);
        Assert.Equal(Shown(Land.Create(water)), sea);
        Assert.NotEqual(meadow, sea);

        // The loader lets go of a texture that has not been used for a while, and makes a new one when asked again.
        ArtLoader.Instance.GetLandTexture(water)!.Dispose();
        Assert.Equal(sea, Shown(land));

        // Going back to the first graphic must give the first pixels again, so nothing of the
        // water picture may stay with the cell.
        land.Graphic = grass;
        Assert.Equal(meadow, Shown(land));
    }

    private static ushort GraphicAt(Place place)
    {
        for (GameObject? obj = World.Map!.GetTile(place.X, place.Y); obj is not null; obj = obj.TNext)
        {
            if (obj is Land land)
            {
                return land.Graphic;
            }
        }

        throw new InvalidOperationException($"No land at {place}.");
    }

    private uint[] Shown(Land land)
    {
        var window = new Gump(0, 0) { Bounds = new Rectangle(0, 0, Size, Size), WantUpdateSize = false };
        window.Add(new Cell(land));
        _bench.Open(window, 0, 0);
        _bench.Step();
        Picture screen = _bench.Engine.Screenshot();
        window.Dispose();
        // Pixels are read row by row: index 45 is column 1 of row 1, as 45 % 44 and 45 / 44 are
        // both 1.
        uint[] cell = [.. Enumerable.Range(0, Size * Size).Select(i => screen[i % Size, i / Size])];
        // Two black pictures would compare as equal without a cell having been drawn, so one pixel
        // at least must not be black.
        Assert.Contains(cell, pixel => pixel != 0xFF000000);
        return cell;
    }

    private sealed class Cell : Control
    {
        private readonly Land _land;

        public Cell(Land land)
        {
            _land = land;
            Bounds = new Rectangle(0, 0, Size, Size);
        }

        public override bool Draw(VelkynBatcher2D batcher, int x, int y) => _land.Draw(batcher, x, y);
    }
}
