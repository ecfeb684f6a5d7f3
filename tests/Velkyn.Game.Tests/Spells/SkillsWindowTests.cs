/*
 * Tests the two skill windows, the grouped list and the sortable table, with Anatomy as the sample
 * skill. The constructor gives Anatomy known values and loads the default groups, which the
 * grouped window shows and edits. Actions are checked both in the controls and in the shared
 * SkillsGroupManager or the packets sent. The helpers search the window again on each call,
 * because adding, deleting and moving change what it holds.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Skills;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

public sealed class SkillsWindowTests : IDisposable
{
    private const int Anatomy = 1;

    private readonly WindowBench _bench = new();

    public SkillsWindowTests()
    {
        Skill anatomy = _bench.Player.Skills[Anatomy];
        (anatomy.ValueFixed, anatomy.BaseFixed, anatomy.CapFixed) = (555, 500, 1200);
        SkillsGroupManager.Load();
    }

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Rows_show_the_chosen_value_use_their_skill_and_step_their_lock()
    {
        (StandardSkillsGump window, SkillItemControl row) = OpenAtAnatomy();
        Checkbox[] boxes = window.GetControls<Checkbox>();
        // A local function, so that each check reads the labels as they are after the last click.
        string Shown() => $"{WindowBench.Texts(row)[1]} of {window.GetControls<Label>()[0].Text}";

        Assert.Equal("55.5 of 55.5", Shown());
        _bench.SavePicture("skills-grouped");
        _bench.Click(boxes[0]);
        Assert.Equal("50.0 of 50.0", Shown());
        // Ticking the second box ends the effect of the first: the row shows the cap, and the
        // total returns to 55.5.
        _bench.Click(boxes[1]);
        Assert.Equal("120.0 of 55.5", Shown());
        // The packet carries 0x0258 = 600 as value, 0x01F4 = 500 as base and 0x044C = 1100 as cap,
        // so the cap in the row and the total both change.
        _bench.Receive("3A 00 0D DF 00 01 02 58 01 F4 00 04 4C");
        Assert.Equal("110.0 of 60.0", Shown());

        // Button 0 uses the skill; button 1 steps the lock from 0 to 1, 2 and back to 0.
        Array.ForEach([0, 1, 1, 1], button => _bench.ClickButton(row, button));
        Assert.Equal(
            ["12 00 08 24 31 20 30 00", "3A 00 06 00 01 01", "3A 00 06 00 01 02", "3A 00 06 00 01 00"], _bench.TakeSent());
        Assert.Equal(0, _bench.AllocatedBytesPerFrame());

        _bench.Click(window.GetControls<HitBox>()[0]);
        Assert.Equal((true, 64), (window.IsMinimized, window.Width));
        _bench.SavePicture("skills-minimized");
        _bench.DoubleClick(window);
        Assert.False(window.IsMinimized);
    }

    [Fact]
    public void A_dragged_row_joins_the_group_under_it_or_becomes_a_button_outside()
    {
        (StandardSkillsGump window, SkillItemControl row) = OpenAtAnatomy();
        _bench.Drag(row, 400, 0);
        _bench.Drag(row, 420, 0);
        Assert.Equal(Anatomy, Assert.Single(UIManager.Gumps.OfType<SkillButtonGump>()).SkillID);

        // The distance is measured from the row to the first group's top, so the drop lands there
        // wherever the layout puts it.
        _bench.Drag(row, 0, Groups(window)[0].ScreenCoordinateY - row.ScreenCoordinateY);
        Assert.Equal("Miscellaneous: 1 3 4 6 10 12 19 36", SkillsGroupTests.Described()[0]);
        Assert.False(SkillsGroupManager.Groups[1].Contains(Anatomy));
        // The same row object must move over rather than be built anew.
        Assert.Same(row, Groups(window)[0].FindRow(Anatomy));
    }

    [Fact]
    public void Groups_are_added_renamed_and_deleted_except_for_the_first()
    {
        StandardSkillsGump window = _bench.Open(new StandardSkillsGump(), 20, 20);
        _bench.Click(window.GetControls<Button>()[0]);
        Assert.Equal("New Group", SkillsGroupManager.Groups[7].Name);

        StbTextBox name = NameOf(window, 1);
        // A blank name is replaced by "No Name".
        foreach ((string typed, string stored) in new[] { ("War", "War"), (" ", "No Name") })
        {
            _bench.Click(name);
            // The second click starts editing the name. After a single click, Delete removes the
            // whole group, as below.
            _bench.Click(name);
            name.SelectAll();
            _bench.Input.Type(typed);
            _bench.Input.Press(SDL_Keycode.SDLK_RETURN);
            Assert.Equal(stored, SkillsGroupManager.Groups[1].Name);
        }

        _bench.Click(name);
        _bench.Input.Press(SDL_Keycode.SDLK_DELETE);
        Assert.Equal(7, Groups(window).Length);
        // The skills of a deleted group fall to the first one, which is why that one cannot be
        // deleted.
        Assert.NotNull(Groups(window)[0].FindRow(Anatomy));

        _bench.Click(NameOf(window, 0));
        _bench.Input.Press(SDL_Keycode.SDLK_DELETE);
        Assert.Equal(new Point(210, 188), UIManager.GetGump<MessageBoxGump>()?.Location);
        Assert.Equal(7, SkillsGroupManager.Groups.Count);
    }

    [Fact]
    public void The_table_sorts_by_the_clicked_heading_and_keeps_the_direction_between_columns()
    {
        _bench.Profile.StandardSkillsGump = false;
        // With the standard window switched off, this skill packet is what opens the table. It
        // also sets Alchemy to 10, hence the totals 50 + 10 and 55.5 + 10.
        _bench.Receive("3A 00 0D 01 00 00 00 64 00 64 01 03 E8");
        SkillGumpAdvanced table = UIManager.GetGump<SkillGumpAdvanced>()!;
        NiceButton[] headings = table.GetControls<NiceButton>();
        SkillListEntry First() => WindowBench.Find<SkillListEntry>(table).First();

        _bench.Step(2);
        Assert.Equal(["Alchemy", "10", "10", "100"], WindowBench.Texts(First()));
        Assert.Equal(["Total: ", "60.0", "65.5"], table.GetControls<Label>().Select(label => label.Text));
        _bench.SavePicture("skills-table");
        // The table starts sorted by name ascending, so clicking that heading reverses it.
        _bench.Click(headings[0]);
        Assert.Equal("Wrestling", WindowBench.Texts(First())[0]);
        // The descending order carries over to the new column, which puts Anatomy's higher numbers
        // on top.
        _bench.Click(headings[3]);
        Assert.Equal(["Anatomy", "50", "55.5", "120"], WindowBench.Texts(First()));

        _bench.Click(First().GetControls<GumpPic>()[0]);
        Assert.Equal(["3A 00 06 00 01 01"], _bench.TakeSent());
        _bench.Drag(First(), 0, 350);
        Assert.Equal(Anatomy, UIManager.GetGump<SkillButtonGump>()?.SkillID);
    }

    private static SkillsGroupControl[] Groups(Control window) => [.. WindowBench.Find<SkillsGroupControl>(window)];

    private static StbTextBox NameOf(Control window, int group) => Groups(window)[group].GetControls<StbTextBox>()[0];

    private (StandardSkillsGump Window, SkillItemControl Row) OpenAtAnatomy()
    {
        StandardSkillsGump window = _bench.Open(new StandardSkillsGump(), 20, 20);
        // Button 1000 of the second group is pressed before its row is handed out; that group must
        // hold Anatomy by default, or the row is null.
        _bench.ClickButton(Groups(window)[1], 1000);
        return (window, Groups(window)[1].FindRow(Anatomy)!);
    }
}
