/*
 * Drives the top bar, the quest arrow and the journal through the fixture's bench, with packets,
 * clicks and drags, and reads the outcome from the windows themselves, the profile and the bytes
 * sent. The profile links a closed window to its successor: a test disposes a window, opens it
 * again and checks what came back. Windows are looked up in UIManager, which the code under test
 * fills, so a packet or Create has to come before the lookup. Journal tests add lines to
 * World.Journal and step the bench before measuring, because the scroll range follows the lines
 * with a step.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Scenes;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.ShardWindows;

public sealed class HudTests : SceneFixture
{
    [Fact]
    public void The_top_bar_keeps_its_place_and_its_fold_in_the_profile()
    {
        // The saved place is off the left edge. The bar opens at the corner and not at (0, 40), so
        // the saved Y is given up together with the bad X.
        Profile.TopbarGumpPosition = new Point(-20, 40);
        TopBarGump.Create();
        TopBarGump bar = UIManager.GetGump<TopBarGump>()!;
        Assert.Equal(Point.Zero, bar.Location);

        Bench.Step();
        // A drag from (2, 13) to (202, 53) moves by (200, 40). From the corner that is also the
        // bar's new place, which the profile takes over at once.
        Input.Drag(2, 13, 202, 53);
        Assert.Equal(new Point(200, 40), Profile.TopbarGumpPosition);
        // This point lies 50 px right of and 12 px below the moved bar's corner, so the click hits
        // the bar. A right click sends it home, in the profile too.
        Input.Click(250, 52, PointerButton.Right);
        Assert.Equal((Point.Zero, Point.Zero), (bar.Location, Profile.TopbarGumpPosition));

        // The bar is back at the corner, so these coordinates hit it and fold it. The second bar
        // is a new object, and its width of 30 shows that the fold was read from the profile.
        Input.Click(15, 14);
        bar.Dispose();
        TopBarGump.Create();
        Bench.Step();
        Assert.Equal(30, UIManager.GetGump<TopBarGump>()!.Width);
    }

    [Fact]
    public void The_quest_arrow_points_blinks_and_reports_clicks()
    {
        Bench.Receive($"BA 01 {X + 5:X4} {Y:X4} 00000007");
        QuestArrowGump arrow = UIManager.GetGump<QuestArrowGump>(7)!;
        GumpPic picture = arrow.GetControls<GumpPic>()[0];
        (Point view, Point size) = (Profile.GameWindowPosition, Profile.GameWindowSize);
        // Five tiles along X alone shift the picture by 5 x 22 = 110 px both right and down from
        // the middle of the game window.
        Assert.Equal(view + new Point((size.X / 2) + 110 - 22 + 6, (size.Y / 2) + 110 + 44 + 6), arrow.Location);
        Assert.Equal((4503, 0), (picture.Graphic, picture.Hue));

        // The same serial moves the open arrow instead of adding one. A target at Y 0 lies far up
        // and to the right, so the arrow is held in that corner of the game window, 44 px in from
        // its right edge.
        Bench.Receive($"BA 01 {X:X4} 0000 00000007");
        Bench.Advance(1100);
        Assert.Equal((4501, 33, view + new Point(size.X - 44, 0)), (picture.Graphic, picture.Hue, arrow.Location));
        // The last byte of the answer is 01 for the right button.
        Bench.Click(picture, PointerButton.Right);
        Assert.Equal(["BF 00 06 00 07 01"], TakeSent());

        Bench.Receive("BA 00 0000 0000 00000007");
        Assert.True(arrow.IsDisposed);
    }

    [Fact]
    public void Arrows_for_new_serials_without_end_push_out_the_oldest_past_the_most_windows()
    {
        // Fifty more than the limit: serials 1 to 50 have to give way, and the newest has to stay.
        int arrows = UIManager.MostWindows + 50;
        for (int serial = 1; serial <= arrows; serial++)
        {
            Bench.Receive($"BA 01 {X:X4} {Y:X4} {serial:X8}");
        }

        Assert.Equal(UIManager.MostWindows, UIManager.Gumps.Count);
        Assert.Null(UIManager.GetGump<QuestArrowGump>(1));
        Assert.NotNull(UIManager.GetGump<QuestArrowGump>((uint)arrows));
    }

    [Fact]
    public void The_journal_keeps_200_lines_and_follows_the_newest_unless_scrolled_up()
    {
        World.Journal.Add("early", 0, "Ada", TEXT_TYPE.OBJECT);
        JournalGump journal = Bench.Open(new JournalGump(), 64, 64);
        RenderedTextList list = journal.GetControls<RenderedTextList>()[0];
        ScrollFlag flag = journal.GetControls<ScrollFlag>()[0];
        Assert.Equal(["Ada: early"], list.Lines);

        for (int i = 0; i < 200; i++)
        {
            World.Journal.Add($"line {i}", 0, "", TEXT_TYPE.SYSTEM);
        }

        Bench.Step(2);
        Assert.Equal((200, "line 0"), (list.Lines.Count(), list.Lines.First()));
        Assert.True(flag.Value > 0 && flag.Value == flag.MaxValue);

        // At the top of the list a new line must not pull the view down; it follows only from the
        // bottom.
        flag.Value = 0;
        World.Journal.Add("late", 0, "", TEXT_TYPE.SYSTEM);
        Bench.Step();
        Assert.Equal(0, flag.Value);

        // "early" was pushed out and the lines left are of the system type, so hiding that type
        // empties the list: nothing to scroll, and no flag.
        Bench.Click(journal.FindControls<Checkbox>().Single(box => box.Text == "System"));
        Assert.Equal((false, 0, false), (Profile.ShowJournalSystem, flag.MaxValue, flag.IsVisible));
    }

    [Fact]
    public void The_journal_measures_its_lines_again_after_a_new_line_a_dropped_line_or_a_filter()
    {
        JournalGump journal = Bench.Open(new JournalGump(), 64, 64);
        RenderedTextList list = journal.GetControls<RenderedTextList>()[0];
        ScrollFlag flag = journal.GetControls<ScrollFlag>()[0];
        for (int i = 0; i < 200; i++)
        {
            World.Journal.Add($"line {i}", 0, "Ada", i < 100 ? TEXT_TYPE.OBJECT : TEXT_TYPE.SYSTEM);
        }

        Bench.Step();
        // MaxValue is the height of the text less that of the list, so their sum is the whole
        // text. The next check shows that it divides evenly by 200, which makes this the height of
        // one line.
        int line = (flag.MaxValue + list.Height) / 200;
        Assert.Equal(200 * line, flag.MaxValue + list.Height);
        // Half the lines must still overflow the list, or the filtered range below would be 0
        // instead of 100 lines less the list's height.
        Assert.True(100 * line > list.Height);

        Profile.ShowJournalSystem = false;
        Bench.Step();
        Assert.Equal((100 * line) - list.Height, flag.MaxValue);

        Profile.ShowJournalSystem = true;
        Bench.Step();
        Assert.Equal((200 * line) - list.Height, flag.MaxValue);

        // The newest line pushes out the oldest, which the filter leaves.
        World.Journal.Add("last", 0, "", TEXT_TYPE.SYSTEM);
        Profile.ShowJournalSystem = false;
        Bench.Step();
        Assert.Equal((99 * line) - list.Height, flag.MaxValue);
    }

    [Fact]
    public void The_journal_comes_back_minimized_and_at_its_height()
    {
        JournalGump journal = Bench.Open(new JournalGump(), 64, 64);
        Bench.Drag(WindowBench.Find<Button>(journal).Single(), 0, 100);
        Bench.Click(journal.GetControls<HitBox>()[0]);
        // The height and the minimized state go through the saved profile: the journal read back
        // is 50 px high while minimized, and 398 once its picture is double-clicked.
        Profile.Save([journal]);
        journal.Dispose();

        journal = Bench.Open(Profile.ReadGumps()!.OfType<JournalGump>().Single());
        Assert.Equal((true, 50), (journal.IsMinimized, journal.Height));
        Bench.DoubleClick(journal.GetControls<GumpPic>()[0]);
        Bench.Step(2);
        Assert.Equal((false, 398), (journal.IsMinimized, journal.Height));
    }
}
