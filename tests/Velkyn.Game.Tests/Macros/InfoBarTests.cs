/*
 * Checks the info bar from the reading of a single value up to the strip on the screen and the row
 * that edits an entry. The fixture supplies the player, profile and engine; tests change the
 * player's values, let simulated time pass so that the strip refreshes, and compare texts, hues
 * and pixels.
 */
using Velkyn.Game.InfoBars;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Shortcuts;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Macros;

public sealed class InfoBarTests : MacroFixture
{
    [Fact]
    public void Values_take_the_hue_of_their_urgency()
    {
        (ushort Value, ushort Maximum, ushort Hits, ushort Weight)[] table =
            [(25, 100, 33, 1153), (49, 100, 48, 1153), (50, 100, 48, 53), (75, 100, 53, 48), (100, 100, 1153, 33),
                (0, 0, 1153, 1153), (1, 0, 1153, 33)];
        // The same numbers serve both readings, which run in opposite directions: 25 of 100 is
        // urgent for hits (33) and normal for weight (1153). A maximum of zero must not break the
        // reading: 0 of 0 is normal for both, while a weight of 1 over 0 is urgent.
        foreach ((ushort value, ushort maximum, ushort hits, ushort weight) in table)
        {
            (Player.Hits, Player.HitsMax, Player.Weight, Player.WeightMax) = (value, maximum, value, maximum);
            Assert.Equal((hits, weight),
                (InfoBarReading.Take(InfoBarVars.HP, Player).Hue, InfoBarReading.Take(InfoBarVars.Weight, Player).Hue));
        }
    }

    [Fact]
    public void The_strip_follows_the_player_and_marks_a_low_value_by_hue_or_by_lines()
    {
        InfoBarGump bar = Bench.Open(new InfoBarGump(), 700, 100);
        InfoBarControl[] entries = bar.GetControls<InfoBarControl>();
        Label hits = entries[1].GetControls<Label>()[1];
        (Player.Hits, Player.HitsMax) = (20, 100);
        Engine.Advance(150);

        Assert.Equal(("20/100", 33), (hits.Text, hits.Hue));
        Assert.Equal(
            (5, entries[0].Width + 10, entries[^1].Bounds.Right, 20), (entries[0].X, entries[1].X, bar.Width, bar.Height));
        // The strip lies at 100 and is 20 high, so 119 is its bottom row, where the line under a
        // low value is drawn.
        var underline = Engine.Screenshot()[hits.ScreenCoordinateX + 3, 119];

        Profile.InfoBarHighlightType = 1;
        Engine.Advance(150);
        Bench.SavePicture("info-bar");
        // With highlight type 1 the text goes back to the normal hue, and the changed pixel shows
        // the warning instead.
        Assert.Equal(1153, hits.Hue);
        Assert.NotEqual(underline, Engine.Screenshot()[hits.ScreenCoordinateX + 3, 119]);

        Scene.InfoBars!.Clear();
        bar.ResetItems();
        Engine.Step();
        Assert.Equal(0, bar.Width);
    }

    [Fact]
    public void An_editor_row_reports_its_entry_until_it_is_deleted()
    {
        var window = new Gump(0, 0);
        InfoBarBuilderControl row =
            window.AddAt(new InfoBarBuilderControl(new("Gold in my purse", InfoBarVars.Gold, 0xFFFF)), 0, 0);
        Bench.Open(window, 700, 100);
        Bench.SavePicture("info-bar-row");
        // The label comes back as its first ten characters.
        Assert.Equal(("Gold in my", InfoBarVars.Gold, 0xFFFF), (row.LabelText, row.Var, row.Hue));

        Bench.Click(WindowBench.Find<NiceButton>(row).Single());
        Assert.True(row.IsDisposed);
    }
}
