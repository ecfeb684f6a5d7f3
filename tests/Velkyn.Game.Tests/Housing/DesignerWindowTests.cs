/*
 * Drives the designer window by button numbers and pointer input, and checks what it shows and
 * what it sends. Each test lays a design through the fixture, turns to a page by clicking its
 * button, and reads the outcome from the manager, the picture controls, the sent packets or the
 * screen.
 */
using Velkyn.Game.Housing;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects.Tiles;
using Velkyn.Game.UI.Gumps.Designer;
using Velkyn.Platform;

namespace Velkyn.Game.Tests.Housing;

public sealed class DesignerWindowTests : DesignerFixture
{
    [Fact]
    public void Every_page_lists_its_pieces_and_leafing_wraps_around()
    {
        Design();
        (int Kind, bool HasCategories, int Pictures, int Pages)[] kinds =
            [(1, true, 8, 2), (2, false, 8, 2), (3, false, 16, 2), (4, false, 10, 2), (5, true, 7, 1), (6, true, 4, 1),
                (9, false, 0, 1)];

        Assert.All(kinds, kind =>
        {
            Bench.ClickButton(Window, kind.Kind);
            if (kind.HasCategories)
            {
                // Such a page first shows one picture per category, so one must be opened before
                // its pieces can be counted.
                Bench.Click(Pictures()[0]);
            }

            Assert.Equal((kind.Pictures, kind.Pages), (Pictures().Length, Designer.MaxPage));
            Bench.SavePicture($"designer-{kind.Kind}");
        });

        Bench.ClickButton(Window, 3);
        Bench.ClickButton(Window, 18);
        // A floor page holds 16 pictures, so 0x6410, which is Boards + 16, leads the second of the
        // two pages.
        Assert.Equal(0x6410, Pictures()[0].Graphic);
    }

    [Fact]
    public void The_eyedropper_turns_to_the_page_of_a_piece_and_cancelling_puts_it_away()
    {
        Design([new(0x610A, 1, 1, 7)]);
        Bench.ClickButton(Window, 3);
        Bench.ClickButton(Window, 8);

        // The window stands on the floor page here, so the wall state below can come only from the
        // picked piece.
        Designer.OnTargetWorld(Designed(1, 1).Single(part => part.Graphic == 0x610A));

        Assert.Equal((CUSTOM_HOUSE_GUMP_STATE.CHGS_WALL, 0, 1, 0x610A),
            (Designer.State, Designer.Category, Window.Page, Designer.SelectedGraphic));
        TargetManager.CancelTarget();
        Assert.Equal(0, Designer.SelectedGraphic);
    }

    [Fact]
    public void The_held_button_paints_each_tile_once_and_answers_no_target_cursor()
    {
        Design();
        Window.Location = new Point(600, 500);
        Bench.ClickButton(Window, 3);
        Bench.Click(Pictures()[0]);
        // Drops what opening the designer sent, so that the list below holds the painting alone.
        TakeSent();

        Hover(Designed(2, 0).Single());
        // Hovering with a piece selected already shows it on the tile, before any button is
        // pressed.
        Assert.Contains(ObjectsAt(X + 2, Y), obj => obj is Multi { Graphic: Boards, Hue: 0 });
        Input.MouseDown();
        Engine.Advance(200);
        Hover(Designed(3, 0).Single());
        Input.MouseUp();
        Hover(Designed(3, 1).Single());

        // Each request carries graphic 0x6400, then x and y: 2, 0 and 3, 0. Resting 200 ms on the
        // first tile adds no second request, and the tile hovered after release adds none.
        Assert.Equal(
            ["D7 00 19 00 00 00 01 00 06 00 00 00 64 00 00 00 00 00 02 00 00 00 00 00 0A",
             "D7 00 19 00 00 00 01 00 06 00 00 00 64 00 00 00 00 00 03 00 00 00 00 00 0A"],
            TakeSent());
        Assert.Equal(Boards, Designed(2, 0).Single().Graphic);
    }

    [Fact]
    public void A_faint_story_stays_see_through_once_it_has_faded()
    {
        Design();
        Window.Location = new Point(600, 500);
        Engine.Advance(1000);
        Point floor = OnScreen(Designed(3, 0).Single());
        var solid = Engine.Screenshot()[floor.X, floor.Y];

        Designer.FloorVisionState[0] = StoryVision.FaintFloors;
        Designer.GenerateFloorPlace();
        // Both pictures are taken a second after the last change, so the pixels compared are
        // settled ones and not a moment of the fade.
        Engine.Advance(1000);

        Assert.NotEqual(solid, Engine.Screenshot()[floor.X, floor.Y]);
    }

    private static PiecePicture[] Pictures() => [.. Window.Children.SelectMany(layer => layer.FindControls<PiecePicture>())];
}
