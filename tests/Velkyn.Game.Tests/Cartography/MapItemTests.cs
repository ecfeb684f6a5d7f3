using Velkyn.Engine;
using Velkyn.Engine.Drawing;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Gumps.Cartography;
using Velkyn.Platform;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Cartography;

public sealed class MapItemTests : MapsFixture
{
    private const string Chart = "90 40000001 139D 0000 0000 00C0 00C0 00C8 00C8";

    private static MapGump Window => UIManager.GetGump<MapGump>(0x40000001)!;

    private static PinControl[] Pins => [.. WindowBench.Find<PinControl>(Window)];

    private static Texture2D? Picture => WindowBench.Find<TextureControl>(Window).Single().Texture;

    [Fact]
    public void A_course_is_plotted_by_short_steady_clicks()
    {
        Bench.Receive(Chart);
        Window.Location = Point.Zero;
        Assert.Equal((244, 261), (Window.Width, Window.Height));
        ClickFor(100);
        AssertSent();

        Bench.ClickButton(Window, 0);
        ClickFor(350);
        ClickFor(250, shake: 3);
        AssertSent("56 40000001 06 00 FFE8 FFE1", "56 40000001 01 00 0054 0045");
        Assert.Equal((new Point(103, 100), Point.Zero), (Assert.Single(Pins).Location, Window.Location));

        Bench.Drag(Pins[0], 400, -20);
        Assert.Equal(new Point(223, 80), Assert.Single(Pins).Location);
        AssertSent();

        Bench.Advance(500);
        Bench.Input.Drag(60, 60, 90, 70);
        Assert.Equal(new Point(30, 10), Window.Location);

        Bench.ClickButton(Window, 2);
        Bench.ClickButton(Window, 1);
        AssertSent("56 40000001 05 00 FFE8 FFE1", "56 40000001 06 01 FFE8 FFE1");
        Assert.Empty(Pins);
    }

    [Fact]
    public void The_shard_sets_pins_and_the_plotting_state()
    {
        Receive("56 40000001 01 00 0001 0001");
        Bench.Receive(Chart);
        Receive("56 40000001 01 00 0002 0002");
        Receive("56 40000001 05 00 0000 0000");
        Receive("56 40000001 01 09 0010 0020");
        Receive("56 40000001 01 09 0030 0040");
        Bench.Receive("56 40000001 07 01 0000 0000");

        Assert.Equal([("1", 35, 63), ("2", 67, 95)], Pins.Select(pin => (pin.NumberText, pin.X, pin.Y)));
        Assert.Equal(
            [1, 2],
            WindowBench.Find<Button>(Window).Where(button => button.IsVisible).Select(button => button.ButtonID));
        Assert.Equal(0, Bench.AllocatedBytesPerFrame());
    }

    [Fact]
    public void A_course_holds_no_more_pins_than_a_pin_number_counts()
    {
        Bench.Receive(Chart);
        for (int pin = 0; pin < 300; pin++)
        {
            Receive($"56 40000001 01 00 {pin:X4} 0010");
        }

        Assert.Equal(byte.MaxValue, Pins.Length);
        Assert.Equal("255", Pins[^1].NumberText);
    }

    [Fact]
    public void A_map_shown_again_replaces_its_window_and_no_size_exceeds_a_limit()
    {
        Bench.Receive(Chart);
        Texture2D facet = Picture!;
        Assert.Equal(192, facet.Width);

        Bench.Receive("F5 40000001 139D 0000 0000 00C0 00C0 FFFF FFFF 0003");
        Assert.True(facet.IsDisposed);
        Assert.Equal((2048, 2048), (Picture!.Width, Picture.Height));

        Bench.Receive("F5 40000001 139D 0000 0000 FFFF FFFF FFFF FFFF 0000");
        Assert.Null(Picture);
        Assert.Single(UIManager.Gumps.OfType<MapGump>());
    }

    [Fact]
    public void Maps_opened_faster_than_they_show_draw_only_the_pictures_of_those_left_open()
    {
        // Unscaled, so that the picture's pixels do not depend on where the texture is kept.
        const string Unscaled = "90 40000001 139D 0000 0000 00C0 00C0 00C0 00C0";
        Bench.Receive(Unscaled);
        uint[] alone = PicturePixels();
        UIManager.Close(Window);

        // Drawing a picture of 192 x 192 pixels takes 144 KiB; opening a window takes less than a tenth of that.
        const int Opened = 2 * UIManager.MostWindows;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (uint map = 0; map < Opened; map++)
        {
            Receive($"90 {0x40000100 + map:X8} 139D 0000 0000 00C0 00C0 00C8 00C8");
        }

        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, Opened * (144 << 10) / 10);
        Bench.Receive(Unscaled);
        Assert.Equal(alone, PicturePixels());

        // The maps behind the front one get their pictures in later frames; a few of them are enough to show it.
        MapGump[] open = [.. UIManager.Gumps.OfType<MapGump>()];
        Assert.Equal(UIManager.MostWindows, open.Length);
        Array.ForEach(open[4..], UIManager.Close);
        Bench.Engine.StepUntil(() => open[..4].All(map => WindowBench.Find<TextureControl>(map).Single().Texture != null));
    }

    [Fact]
    public void A_map_pictured_in_a_later_frame_keeps_the_size_it_took_when_it_opened()
    {
        // In front of it, a facet that the files lack, so an outline of 2048 x 2048 pixels: far more than a frame gives.
        Receive(Chart);
        Receive("F5 40000002 139D 0000 0000 00C0 00C0 0800 0800 0003");
        Bench.Step();
        Assert.Null(Picture);

        // A pin far outside the picture, which stays out of reach as it would with the picture in place.
        Receive("56 40000001 01 00 03E8 03E8");
        Bench.Engine.StepUntil(() => Picture != null);
        Assert.Equal((244, 261), (Window.Width, Window.Height));
    }

    [Fact]
    public void Map_pictures_together_keep_within_their_room_and_the_backmost_maps_make_way()
    {
        MapPictureRoom.Bound = 100_000;
        try
        {
            Bench.Receive(Map(1, 192));
            Bench.Receive(Map(2, 192));
            UIManager.Raise(UIManager.GetGump<MapGump>(1));
            Bench.Receive(Map(3, 192));
            Assert.Equal([(3u, 192), (1u, 192)], OpenMaps());

            // The large one in front takes the room of all behind it; the one opened just before it finds none left.
            Receive(Map(4, 192));
            Receive(Map(5, 256));
            Bench.Step(3);
            Assert.Equal([(5u, 256)], OpenMaps());
        }
        finally
        {
            MapPictureRoom.Bound = MapPictureRoom.MostPixels;
        }
    }

    [Fact]
    public void A_map_that_the_maps_in_front_leave_no_room_closes_alone()
    {
        MapPictureRoom.Bound = 100_000;
        try
        {
            // The one in front holds 65,536 pixels, so the one of 36,864 behind it has no room even alone.
            Bench.Receive(Map(1, 100));
            Receive(Map(2, 192));
            Receive(Map(3, 256));
            Bench.Step(3);
            Assert.Equal([(3u, 256), (1u, 100)], OpenMaps());
        }
        finally
        {
            MapPictureRoom.Bound = MapPictureRoom.MostPixels;
        }
    }

    /// <summary>
    /// The room is the decision: the largest picture a map can have, 8,192 pixels a side. One that large still finds room
    /// once the maps behind it make way, and the maps together never hold more.
    /// </summary>
    [Fact]
    public void The_maps_share_the_room_of_one_picture_of_8192_pixels_a_side()
    {
        const long Room = 8192L * 8192;
        Bench.Receive(Map(1, 192));
        Bench.Receive(Map(2, 100));
        MapGump front = UIManager.GetGump<MapGump>(2)!, behind = UIManager.GetGump<MapGump>(1)!;

        // Behind the one in front, a picture finds the room that one leaves, and not a pixel more.
        Assert.Equal((true, false), (MapPictureRoom.TryMake(behind, Room - (100 * 100)), MapPictureRoom.TryMake(behind, Room - (100 * 100) + 1)));
        Assert.True(MapPictureRoom.TryMake(front, Room - (192 * 192)));
        Assert.Equal([(2u, 100), (1u, 192)], OpenMaps());

        Assert.True(MapPictureRoom.TryMake(front, Room - (192 * 192) + 1));
        Assert.Equal([(2u, 100)], OpenMaps());
    }

    /// <summary>
    /// A map of 200 x 200 px has a frame of 244 x 261 px: 16 px corners, see-through at their outer pixel, 64 x 16 px edges
    /// and a 64 x 64 px middle, all opaque. The front map lies at (0, 0), so its opaque pieces cover the column x 16 to 228
    /// (top edge, middle and bottom edge, y 0 to 261) and the side edges x 0 to 16 and 228 to 244, y 16 to 245; its
    /// picture, at (24, 31), lies within the column. The map behind lies <paramref name="below"/> px lower, and each of its
    /// pieces and its picture is left out where one of those areas covers it whole:
    /// <list type="bullet">
    /// <item>Stacked (0 px): its 4 + 4 tiles of the top and bottom edges and 16 of the middle under the column, its side
    /// edges' 4 + 4 under the front's, and its picture: 33 quads. Its corners, buttons and compass are drawn.</item>
    /// <item>8 px lower: its top edge (y 8 to 24) and middle (y 24 to 253) lie across the front's top edge and middle, so
    /// only the two joined hide them (4 + 16 tiles), and its picture (y 39 to 239): 21 quads. Its side edges reach into the
    /// front's see-through bottom corners, and its bottom edge past the frame.</item>
    /// <item>20 px lower: its top corners (y 20 to 36) under the front's side edges, its top edge under the column (1 + 1 +
    /// 4), and its picture (y 51 to 251), which passes the front's middle (y 16 to 245) and so only the joined column
    /// hides: 7 quads.</item>
    /// </list>
    /// A front map whose frame hides nothing, as a frame with see-through pieces would, hides with its picture alone the
    /// picture stacked under it: 1 quad. A translucent or hidden map hides nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true, true, 33)]
    [InlineData(8, 0f, true, true, 21)]
    [InlineData(20, 0f, true, true, 7)]
    [InlineData(0, 0f, true, false, 1)]
    [InlineData(0, 0.5f, true, true, 0)]
    [InlineData(0, 0f, false, true, 0)]
    public void A_map_behind_another_is_drawn_only_where_it_shows(
        int below, float frontAlpha, bool frontShown, bool frontFrameShown, int hiddenQuads)
    {
        Bench.Receive(Map(0x40000001, 0xC0));
        Bench.Receive(Map(0x40000002, 0xC0));
        MapGump[] maps = [.. UIManager.Gumps.OfType<MapGump>()];
        (maps[0].Location, maps[1].Location) = (Point.Zero, new Point(0, below));
        (maps[0].Alpha, maps[0].IsVisible) = (frontAlpha, frontShown);
        WindowBench.Find<ResizePic>(maps[0]).Single().IsVisible = frontFrameShown;
        Bench.Step(2);
        int behind = Canvas.Current!.LastFrame.Quads;
        maps[1].Location = new Point(300, below);
        Bench.Step(2);
        Assert.Equal(hiddenQuads, Canvas.Current.LastFrame.Quads - behind);
    }

    [Fact]
    public void Only_a_picture_written_whole_without_a_see_through_pixel_hides_what_lies_behind_it()
    {
        var picture = new VykTexture32(2, 2);
        var control = new TextureControl { Texture = picture, Width = 2, Height = 2 };
        Rectangle[] areas = new Rectangle[1];
        Assert.Equal(0, control.OpaqueAreas(areas));
        picture.SetData(new Rectangle(0, 0, 2, 1), [White, White]);
        Assert.Equal(0, control.OpaqueAreas(areas));
        picture.SetData([White, Black, Red, White]);
        Assert.Equal((1, new Rectangle(0, 0, 2, 2)), (control.OpaqueAreas(areas), areas[0]));
        picture.SetData(new Rectangle(1, 1, 1, 1), [0x80FFFFFFu]);
        Assert.Equal(0, control.OpaqueAreas(areas));
    }

    [Theory]
    [InlineData(0, 0f, 1)]
    [InlineData(1, 0f, 0)]
    [InlineData(0, 0.5f, 0)]
    public void An_opaque_picture_hides_what_lies_behind_it_only_drawn_unhued_and_untranslucent(ushort hue, float alpha, int areas)
    {
        var picture = new VykTexture32(2, 2);
        picture.SetData([White, White, White, White]);
        var control = new TextureControl { Texture = picture, Width = 2, Height = 2, Hue = hue, Alpha = alpha };
        Assert.Equal(areas, control.OpaqueAreas(new Rectangle[1]));
    }

    /// <summary>Facet pictures are drawn at 1:1: side x side pixels, over the sample facet or past its edge.</summary>
    private static string Map(uint serial, int side) => $"90 {serial:X8} 139D 0000 0000 {side:X4} {side:X4} 00C8 00C8";

    private static (uint Serial, int Width)[] OpenMaps() => [.. UIManager.Gumps.OfType<MapGump>()
        .Select(map => (map.LocalSerial, WindowBench.Find<TextureControl>(map).Single().Texture?.Width ?? 0))];

    private uint[] PicturePixels()
    {
        Picture screen = Bench.Engine.Screenshot();
        Control picture = WindowBench.Find<TextureControl>(Window).Single();
        var frame = new Rectangle(Window.X + picture.X, Window.Y + picture.Y, picture.Width, picture.Height);
        return [.. Enumerable.Range(frame.Y, frame.Height)
            .SelectMany(y => Enumerable.Range(frame.X, frame.Width).Select(x => screen[x, y]))];
    }

    private void ClickFor(int milliseconds, int shake = 0)
    {
        Bench.Advance(500);
        Bench.Input.MoveMouse(100, 100);
        Bench.Input.MouseDown();
        Bench.Advance(milliseconds);
        Bench.Input.MoveMouse(100 + shake, 100);
        Bench.Step();
        Bench.Input.MouseUp();
        Bench.Step();
    }
}
