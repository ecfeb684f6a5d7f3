/*
 * Checks the world map picture from painting to texture memory. Paint runs the painter directly
 * over the current map and gives raw pixels for the colour and slope tests, while Sheet draws a
 * finished picture with a chosen view. The remaining tests open real windows and step the engine,
 * because the picture is built over several steps and its progress shows in IsLoading, the printed
 * messages and the canvas's texture bytes. A map has to be entered before Paint is called.
 */
using Velkyn.Engine.Drawing;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.IO.Resources;
using Velkyn.Platform;
using Velkyn.Platform.Renderer;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Cartography;

public sealed class WorldMapPictureTests : MapsFixture
{
    /// <summary>
    /// Flat land of graphic 1, and the same land where it is darkened by a slope.
    /// </summary>
    private const uint Grey = 0xFFDEDEDE, Shaded = 0xFFB1B1B1;

    [Fact]
    public void A_tile_takes_the_colour_of_the_last_drawable_static_on_or_above_its_land()
    {
        HuesLoader hues = HuesLoader.Instance;
        // Each static tries one rule at y 0: below the land, level with it, two on one tile, a
        // graphic that is not drawn, two hues, and positions outside the 8 x 8 block. The land at
        // (9, 0) has a graphic out of range and is expected black.
        EnterSmallMap(
            (x, y) => new MapCells((x, y) == (9, 0) ? ushort.MaxValue : (ushort)1, 0),
            new(0x10, 0, 0, -1, 0), new(0x10, 1, 0, 0, 0), new(0x10, 2, 0, 9, 0), new(0x11, 2, 0, 3, 0), new(0x2198, 3, 0, 0, 0),
            new(0x10, 4, 0, 0, 5), new(0x10, 5, 0, 0, 0x3FFF), new(0x10, 8, 0, 0, 0), new(0x10, 200, 200, 0, 0));
        // A hued static takes entry 16 of its hue's ramp; the Black bits make the colour opaque.
        uint hued = HuesHelper.Color16To32(hues.GetRamp(5)[16]) | Black;

        using NativePixels pixels = Paint();

        // The map is 24 x 16 tiles and the picture adds a clear rim of one pixel on each side, so
        // tile (x, y) is at pixel (x + 1, y + 1).
        Assert.Equal((26, 18), (pixels.Width, pixels.Height));
        // At x 2 the later static at height 3 wins over the earlier one at height 9: order
        // decides, not height. The static given x 8 does not spill into the next block, so that
        // tile stays grey.
        Assert.Equal([0, Grey, Red, Blue, Grey, hued, 0xFF000083, Grey, Grey, Grey, Black], pixels.Row(1)[..11].ToArray());
        // The top and bottom rim stay clear, and so do the columns from tile 16 on, which have no
        // land.
        Assert.All([.. pixels.Row(0), .. pixels.Row(17), .. pixels.Row(5)[17..]], pixel => Assert.Equal(0u, pixel));
    }

    [Fact]
    public void Slopes_are_lit_also_across_blocks_but_not_on_the_rim_or_in_black()
    {
        (int, int)[] peaks = [(4, 8), (10, 7), (6, 1), (3, 15), (12, 12)];
        EnterSmallMap((x, y) => new MapCells((ushort)((x, y) == (12, 12) ? 3 : 1), (sbyte)(peaks.Contains((x, y)) ? 5 : 0)));

        using NativePixels pixels = Paint();

        // A tile is compared with its neighbour at (x - 1, y + 1): higher turns white, lower is
        // shaded. The peak at (4, 8) is white and shades (5, 7) in the block above. The peak at
        // (3, 15) lies on the rim and stays grey, yet still shades (4, 14), and the black peak at
        // (12, 12) stays black.
        Assert.Equal(
            [
                (6, 1, White), (11, 6, Shaded), (5, 7, Shaded), (10, 7, White), (4, 8, White),
                (13, 11, Shaded), (12, 12, Black), (4, 14, Shaded),
            ],
            from y in Enumerable.Range(0, 16)
            from x in Enumerable.Range(0, 16)
            let pixel = pixels.Row(y + 1)[x + 1]
            where pixel != Grey
            select (x, y, pixel));
    }

    [Theory]
    [InlineData(false, 9, false)]
    [InlineData(true, 9, false)]
    [InlineData(false, 9, true)]
    [InlineData(true, 9, true)]
    [InlineData(true, 2, true)]
    public void A_picture_cut_to_the_drivers_limit_looks_like_a_whole_one(bool flipped, int zoom, bool sparse)
    {
        // Patches of 3 x 2 tiles alternate between grey and green, so a part drawn a pixel off
        // would change the screen.
        EnterSmallMap((x, y) => new MapCells((ushort)(1 + ((x / 3 + y / 2) % 2)), 0));
        using NativePixels pixels = Paint();
        if (sparse)
        {
            // Cut at 7, parts begin every 6 columns and share one with the next: only the first two keep any paint,
            // on the column they share and on the last of the second's own, and the three after them are empty.
            for (int y = 0; y < pixels.Height; y++)
            {
                Span<uint> row = pixels.Row(y);
                (uint shared, uint last) = (row[6], row[11]);
                // The row is a window on the picture itself, so the two values must be read before
                // it is cleared.
                row.Clear();
                (row[6], row[11]) = (shared, last);
            }
        }

        (uint[] whole, uint[] cut) = (Draw(longestSide: 4096), Draw(longestSide: 7));

        // Along a turned edge a pixel may fall to either side.
        Assert.InRange(whole.Count(pixel => pixel == Green), sparse ? 1 : 7000, 9000);
        // An upright map must match pixel for pixel. The green count above keeps two blank screens
        // from passing as equal.
        Assert.InRange(whole.Zip(cut).Count(pair => pair.First != pair.Second), 0, flipped ? 200 : 0);

        uint[] Draw(int longestSide)
        {
            using var picture = new WorldMapPicture(longestSide);
            picture.Add(new WorldMapBand(0, pixels));
            Sheet sheet =
                Bench.Open(new Sheet(picture, new WorldMapView(new Rectangle(0, 0, 320, 320), new Point(9, 7), zoom, flipped)));
            uint[] screen = NextFrame().Pixels;
            // Closed before the next call, so that the second screen holds only its own sheet.
            sheet.Dispose();
            return screen;
        }
    }

    [Fact]
    public void Only_the_current_maps_picture_is_shown_and_its_memory_is_given_back()
    {
        Bench.Profile.WorldMapShowPlayerName = false;
        var window = new WorldMapGump();
        // The map is replaced after the window was made, so the picture must be of the new one and
        // only one build may report itself loaded.
        EnterSmallMap((_, _) => new MapCells(2, 0));
        Bench.Open(window);
        Bench.Engine.StepUntil(() => !window.IsLoading);

        Assert.Equal(Green, NextFrame()[300, 310]);
        Assert.Single(Printed, "WorldMap loaded!");

        long before = Canvas.Current!.TextureBytes;
        World.MapIndex = 0;
        // Without this step the wait below could end at once on the load that is already finished.
        Bench.Step();
        // At four bytes a pixel the limits below are 3,163,656 and 3,360,000 bytes; 4098 is the
        // map's height of 4096 with its rim.
        Bench.Engine.StepUntil(() => !window.IsLoading);
        // The sample land is a strip 192 tiles wide at the map's west edge: the empty rest of the map takes no texture,
        // and the strip's parts only their painted columns and a clear rim.
        Assert.InRange(Canvas.Current.TextureBytes - before, 193L * 4098 * 4, 200L * 4200 * 4);

        window.Dispose();
        Bench.Step();
        // The earlier amount included the small map's picture, so a leak of the large one would
        // exceed it.
        Assert.True(Canvas.Current.TextureBytes <= before);
    }

    [Fact]
    public void A_full_size_map_reaches_the_driver_in_small_steps_and_half_of_one_is_given_back()
    {
        WorldMapGump window = Bench.Open(new WorldMapGump());
        long before = Canvas.Current!.TextureBytes, last = before;
        Bench.Engine.StepUntil(() =>
        {
            // Checked after every step: memory may not shrink during the build, nor grow by more
            // than 4 MiB at once.
            Assert.InRange(Canvas.Current.TextureBytes - last, 0, 4 << 20);
            last = Canvas.Current.TextureBytes;
            // Stops at a little over 2 MiB, while the build is still under way.
            return last > before + (2 << 20);
        });
        Assert.True(window.IsLoading);

        window.Dispose();
        Bench.Step();
        Assert.True(Canvas.Current.TextureBytes <= before);
    }

    [Fact]
    public void A_failed_build_is_reported_and_shows_no_picture()
    {
        // Takes away the radar colours so that the build fails.
        HuesLoader.Instance.RadarCol = null!;

        OpenWorldMap();

        Assert.Single(Bench.TakeErrors());
        Assert.Equal("WorldMap could not be loaded.", Printed.Last());
        Assert.DoesNotContain("WorldMap loaded!", Printed);
        Assert.Equal(Black, NextFrame()[300, 300]);
    }

    [Fact]
    public void A_build_is_abandoned_with_its_window_and_started_over_for_map_patches()
    {
        var closed = new WorldMapGump();
        closed.Dispose();
        Assert.False(closed.IsLoading);

        var window = new WorldMapGump();
        UIManager.Add(window);
        // Announces map patches with a count of zero; the second field, 0009, is the packet's
        // length in bytes.
        Receive("BF 0009 0018 00000000");
        Assert.False(window.IsLoading);

        Bench.Engine.StepUntil(() => Printed.Contains("WorldMap loaded!"));
        // The abandoned build must not report itself as well.
        Assert.Single(Printed, "WorldMap loaded!");
    }

    /// <summary>
    /// Paints the current map as the window would, band by band, into one picture that the caller
    /// must dispose.
    /// </summary>
    private static NativePixels Paint()
    {
        var painter = new WorldMapPainter(World.Map!, isGargoyle: false);
        var pixels = new NativePixels(painter.PictureSize.X, painter.PictureSize.Y);
        // With 18 rows the bands start at 0 to 16. Each inner row is painted twice and the later
        // copy stays, so a band that is wrong at its edge spoils the result.
        for (int top = 0; top + 1 < pixels.Height; top++)
        {
            // The lowest bands that overlap, so that every row lies on a seam.
            using var band = new NativePixels(pixels.Width, 2);
            painter.Paint(new WorldMapBand(top, band), CancellationToken.None);
            band.Span.CopyTo(pixels.Span[(top * pixels.Width)..]);
        }

        return pixels;
    }

    /// <summary>
    /// Shows a picture alone, without the window's markers or text; the view decides the place, so
    /// x and y are not used.
    /// </summary>
    private sealed class Sheet(WorldMapPicture picture, WorldMapView view) : Gump(0, 0)
    {
        public override bool Draw(VelkynBatcher2D batcher, int x, int y)
        {
            picture.Draw(batcher, view);
            return true;
        }
    }
}
