/*
 * Places mobiles and items on tiles around X, Y in a running scene, works them with mouse and
 * packets, and looks at the windows that open over the world view. ToggleNames switches the name
 * plates, and PlateOf then finds one by its entity's serial, or null if there is none. Tests call
 * TakeSent to drop packets of their setup before they check what an action sends.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Health;
using Velkyn.Platform;
using Velkyn.SampleWorld.Items;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Combat;

/// <summary>Name plates, health lines and the bars that are pulled out of the world view.</summary>
public sealed class OverheadTests : SceneFixture
{
    [Fact]
    public void Plates_follow_the_selector_and_a_closed_one_waits_for_names_to_be_shown_anew()
    {
        Mobile man = AddMobile(X + 2, Y);
        Item coins = AddItem(ItemGraphics.Gold, X, Y + 3);
        coins.Amount = 12;
        ToggleNames();
        Assert.Contains("98 00 07 00 00 00 02", TakeSent());
        // The mobile has no name yet, so its plate stands without one while the 98 packet asks for
        // it.
        Assert.False(PlateOf(man)!.SetName());
        Assert.EndsWith(": 12", PlateOf(coins)!.Text);

        // A short name still gets a plate 60 wide, and a long one may not widen it beyond 108.
        man.Name = "Al";
        Engine.Step();
        Assert.Equal(60, PlateOf(man)!.Width);
        man.Name = "Bartholomew the Exceedingly Long";
        Engine.Step();
        Assert.InRange(PlateOf(man)!.Width, 80, 108);
        Bench.SavePicture("name-plates");

        // The two plates go for different reasons: the selector's last choice leaves out the
        // coins, and the right click closes the man's plate.
        Bench.Click(WindowBench.Find<RadioButton>(UIManager.GetGump<NameOverHeadHandlerGump>()!).Last());
        Bench.Click(PlateOf(man)!, PointerButton.Right);
        Engine.Advance(200);
        Assert.Equal((null, null), (PlateOf(man), PlateOf(coins)));

        // The first toggle hides the names together with the selector; the second shows them anew,
        // which brings back the plate closed by hand.
        ToggleNames();
        Assert.Null(UIManager.GetGump<NameOverHeadHandlerGump>());
        ToggleNames();
        Assert.NotNull(PlateOf(man));
    }

    [Fact]
    public void A_plate_takes_clicks_for_its_mobile_and_drags_out_its_bar()
    {
        Mobile man = AddMobile(X + 2, Y);
        man.Name = "Al";
        ToggleNames();
        TakeSent();
        Bench.DoubleClick(PlateOf(man)!);
        // Waiting before the check lets a late single-click packet show up too, so exactly one
        // packet proves the double click was taken as such.
        Engine.Advance(400);
        Assert.Equal(["06 00 00 00 02"], TakeSent());

        Bench.Drag(PlateOf(man)!, 0, 120);
        Assert.True(UIManager.GetGump<HealthBarGump>(man.Serial)?.Bounds.Contains(Platform.Input.Mouse.Position));
    }

    [Fact]
    public void A_plate_answers_a_cursor_and_takes_a_held_item_only_within_reach()
    {
        // Two tiles away is within reach for dropping and three is not. The cursor's answer has no
        // such limit here.
        Mobile near = AddMobile(X + 2, Y), far = AddMobile(X, Y + 3);
        (near.Name, far.Name) = ("Al", "Bo");
        Item coins = AddItem(ItemGraphics.Gold, X - 1, Y);
        ToggleNames();
        Bench.Receive("6C 00 00000007 00 00000000 0000 0000 0000 0000");
        Bench.Click(PlateOf(far)!);
        Assert.Equal((false, far.Serial), (TargetManager.IsTargeting, TargetManager.LastTargetInfo.Serial));

        GameActions.PickUp(coins.Serial, 0, 0, 1);
        TakeSent();
        Bench.Click(PlateOf(far)!);
        Assert.True(ItemHold.IsOnPointer);
        Bench.Click(PlateOf(near)!);
        string drop = Assert.Single(TakeSent(), packet => packet.StartsWith("08", StringComparison.Ordinal));
        // The drop carries FFFF FFFF as its position and ends with the near mobile's serial, 2.
        Assert.EndsWith("FF FF FF FF 00 00 00 00 00 02", drop);
    }

    [Fact]
    public void Dragging_a_mobile_tears_off_its_bar_and_a_selection_lines_bars_up_around_it()
    {
        Mobile first = AddMobile(X + 2, Y);
        Point body = Hover(first, lift: 25);
        Input.Drag(body.X, body.Y, 177, 130);
        Engine.Step(2);
        Assert.Equal(new Point(100, 100), UIManager.GetGump<HealthBarGump>(first.Serial)?.Location);

        HealthBars.OpenInColumns([first, AddMobile(X + 3, Y), AddMobile(X + 4, Y)], Profile);
        // The bar already at 100 stays, and the two new ones follow at steps of 62. Sorting makes
        // the order of All unimportant.
        Assert.Equal([100, 162, 224], HealthBars.All().Select(bar => bar.Y).Order());
    }

    [Fact]
    public void A_health_line_shows_the_kept_and_the_lost_part_for_targets_whatever_the_option()
    {
        Mobile man = AddMobile(X + 2, Y);
        (man.Hits, man.HitsMax, Profile.ShowMobilesHP) = (25, 50, false);
        Engine.Advance(400);
        Point left = Profile.GameWindowPosition + man.RealScreenPosition + new Point(10, 23 + 3);
        // Taken before the mobile is targeted, at the spot where the lost part will end, to prove
        // later that a line is drawn there.
        var ground = Engine.Screenshot()[left.X + 30, left.Y];

        TargetManager.SelectedTarget = man.Serial;
        Engine.Step();
        var picture = Engine.Screenshot();
        // 25 of 50 hits fill half of the line, so the colour changes between pixels 16 and 17.
        var (kept, lost) = (picture[left.X + 16, left.Y], picture[left.X + 17, left.Y]);
        Assert.NotEqual(ground, lost);
        Assert.Equal((kept, lost), (picture[left.X, left.Y], picture[left.X + 30, left.Y]));
        Assert.NotEqual(kept, lost);
    }

    private static NameOverheadGump? PlateOf(Entity entity) => UIManager.GetGump<NameOverheadGump>(entity.Serial);

    private void ToggleNames()
    {
        NameOverHeadManager.ToggleOverheads();
        // Plates come and go with time, so PlateOf is only asked after this wait.
        Engine.Advance(200);
    }
}
