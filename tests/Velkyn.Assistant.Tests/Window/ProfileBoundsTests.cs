/*
 * Checks the limits in ProfileBounds at the places where a player meets them: the macro editor,
 * the saving of a profile, the lists of the agents and the names kept in them. Tests write a
 * profile named Bog, open the window, and then work it through the bench or change the static
 * managers behind it, such as ScriptManager and Organizer. For the full-list test, Fill brings one
 * list to its limit and returns a live counter, and Add tries one more through the window and
 * returns the refusal expected. Press and Repeat serve those two.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Assistant.Tests.Window;

using HotKeys = Velkyn.Assistant.Automation.HotKeys;

/// <summary>A player meets the bounds of a profile where they type, and a save that could not be read back is refused.</summary>
public sealed class ProfileBoundsTests : WindowFixture
{
    /// <summary>
    /// What the Bog profile must still contain after a save has been refused.
    /// </summary>
    private const string Empty = "<profile />";

    [Fact]
    public void The_macro_editor_takes_typing_up_to_its_bound_and_a_recorded_line_only_whole()
    {
        WriteProfiles("Bog");
        // Written before the window opens, so that the macro list has a "heal" row to click.
        File.WriteAllText(ProfilePath("Bog"), """<profile><macros><macro name="heal" /></macros></profile>""");
        AssistantGump window = Open();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Bench.Step();
        Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.TextLabel.Text == "heal"));
        // One long word, which costs the colouring one piece, where many short lines would cost it one each.
        string start = new string('a', ProfileBounds.MostMacroLength - 3);
        // The click puts the editor in use, so that the keys typed further down reach it.
        Bench.Click(WindowBench.Find<AssistantGump.AreaContainer>(window).Single());
        window.MacroBox.SetText(start);

        // Three characters short of the bound, a line of eleven, its breaks included, would be cut to "\npa".
        ScriptManager.AddToScript("pause 500");
        // A recorded line that does not fit whole is dropped and leaves the text as it was.
        Assert.Equal(start, window.MacroBox.Text);

        // Typing is cut character by character instead: of these seven only "bcd" fill the three
        // free places. The editor is then full, and the next recorded line is dropped as well.
        Bench.Input.Type("bcdefgh");
        ScriptManager.AddToScript("pause 500");

        Assert.Equal(start + "bcd", window.MacroBox.Text);
        window.MacroBox.SetText("say 'hi'");
        ScriptManager.AddToScript("pause 500");
        // With room to spare, the recorded line gets a break before it, because the text did not
        // end in one, and another after it.
        Assert.Equal("say 'hi'\npause 500\n", window.MacroBox.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_longer_macro_from_an_older_profile_keeps_its_tail_until_what_the_editor_shows_is_edited(bool leaving)
    {
        // A hundred characters more than the editor shows, so a save that took its text from the
        // editor would lose the end of the macro.
        string script = new('a', ProfileBounds.MostMacroLength + 100);
        WriteProfiles("Bog");
        File.WriteAllText(ProfilePath("Bog"), $"""<profile><macros><macro name="heal">{script}</macro></macros></profile>""");
        AssistantGump window = Open();
        window.ChangePage((int)AssistantGump.PageType.Macros);
        Bench.Step();
        Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.TextLabel.Text == "heal"));
        // Changes something other than the macro, so the profile has news to save while the
        // macro's text stays unedited.
        Settings.UseDoors = true;
        if (leaving)
        {
            Assistant.Header.OnDisconnected!();
        }
        else
        {
            // The button's number alone need not be unique, so selectable list rows are ruled out;
            // Single would throw on a second match.
            Bench.Click(WindowBench.Find<NiceButton>(window).Single(button => button.ButtonParameter == (int)AssistantGump.ButtonType.SaveMacro && !button.IsSelectable));
        }

        // The editor shows exactly the bound, while the file must hold the whole script: the
        // pattern includes the closing tag, so a cut tail cannot match.
        Assert.Equal(ProfileBounds.MostMacroLength, window.MacroBox.Text.Length);
        Assert.Contains($">{script}</macro>", File.ReadAllText(ProfilePath("Bog")), StringComparison.Ordinal);
    }

    /// <summary>
    /// LeavingTheGame has no case of its own below and runs through the switch's default, as would
    /// a member added later.
    /// </summary>
    public enum Saving { PressingSave, SavingTheMacro, LeavingTheGame }

    /// <summary>
    /// As many macros as a profile holds, each of a hundred short lines and so well within the editor's bound, pass
    /// together what a reading takes: the save is refused where the player saves, and the old file kept.
    /// </summary>
    [Theory]
    [InlineData(Saving.PressingSave)]
    [InlineData(Saving.SavingTheMacro)]
    [InlineData(Saving.LeavingTheGame)]
    public void A_profile_that_could_not_be_read_back_is_not_written_and_the_player_hears_why(Saving saving)
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        // One line is 18 characters, so a macro has 1,800; the 10,000 macros a profile may hold
        // come to 18,000,000, past the 16,777,216 bytes of 16 MiB even before any markup.
        string script = string.Concat(Enumerable.Repeat("say 'bank guards'\n", 100));
        for (int i = 0; i < ProfileBounds.MostMacros; i++)
        {
            string name = $"m{i}";
            ScriptManager.MacroDictionary[name] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name) { Macro = script };
        }

        switch (saving)
        {
            case Saving.PressingSave:
                Bench.Click(Button(window, "Save"));
                break;
            case Saving.SavingTheMacro:
                // The macros went straight into the dictionary, so the list has to be rebuilt
                // before there is a row "m0" to click.
                window.UpdateMacroListGump();
                window.ChangePage((int)AssistantGump.PageType.Macros);
                Bench.Step();
                Bench.Click(WindowBench.Find<NiceButton>(window).First(row => row.TextLabel.Text == "m0"));
                Bench.Click(WindowBench.Find<NiceButton>(window).Single(button => button.ButtonParameter == (int)AssistantGump.ButtonType.SaveMacro && !button.IsSelectable));
                break;
            default:
                Assistant.Header.OnDisconnected!();
                break;
        }

        // The same outcome is required of all three ways of saving: an untouched file, then the
        // reason and the general failure, in that order.
        Assert.Equal(Empty, File.ReadAllText(ProfilePath("Bog")));
        Assert.Equal(["Cannot save Bog.xml: with more than 16 MiB it could not be read back", "Cannot save profile!"], TextsToClient());
    }

    /// <summary>
    /// BuyEntry is handled by the default branch of both Fill and Add, so a new member needs a case
    /// in each, or it would be tested as a BuyEntry.
    /// </summary>
    public enum Adding { Friend, Macro, DressList, OrganizerGroup, OrganizerEntry, ScavengerEntry, BuyList, BuyEntry }

    /// <summary>
    /// Built from the enum itself, so a new member becomes a test case without being listed here.
    /// </summary>
    public static TheoryData<Adding> Addings => [.. Enum.GetValues<Adding>()];

    /// <summary>Each list filled to its bound takes no more through the window, and the player hears why.</summary>
    [Theory]
    [MemberData(nameof(Addings))]
    public void A_full_list_takes_no_more_and_says_so(Adding adding)
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        // The targets Add answers the cursor with must exist in the world first: an item the
        // player holds, and a mobile standing nearby.
        CindervaneObjects.AddItem(new VykItem(Ore) { ItemID = 0x19B9, Container = Player });
        CindervaneObjects.AddMobile(new VykMobile(Stranger) { Name = new string('n', 100), Position = new Point3D(101, 100, 0) });
        Func<int> count = Fill(window, adding);
        // The counter reads the live list, so calling it again after Add shows whether anything
        // slipped in.
        int full = count();

        string said = Add(window, adding);

        Assert.Equal(full, count());
        // A refused macro is reported in the dialog that asked for its name, the other refusals as
        // text to the client. Contains compares whole messages here, not parts of them.
        Assert.Contains(said, adding == Adding.Macro ? [UIManager.Gumps.OfType<AssistantGump.NewMacroGump>().Single().Warning.Text] : TextsToClient());
    }

    [Fact]
    public void A_name_the_shard_gives_or_the_player_types_is_kept_to_what_a_profile_keeps()
    {
        WriteProfiles("Bog");
        AssistantGump window = Open();
        // The length of 100 has to stay above MostNameLength: an equal bound would show no
        // cutting, and a larger one would make the slices below throw.
        string longName = new('n', 100);
        CindervaneObjects.AddMobile(new VykMobile(Stranger) { Name = longName, Position = new Point3D(101, 100, 0) });
        window.ChangePage((int)AssistantGump.PageType.Friends);
        Bench.Step();
        Bench.Click(Button(window, "Insert Friend"));
        AnswerCursor(Stranger);

        Press(window, AssistantGump.PageType.Organizer, AssistantGump.ButtonType.CreateOrganizerList);
        Organizer group = Organizer.Organizers[0]!;
        // Put into the group before its row is clicked, so that selecting the group shows an entry
        // with a name box.
        group.Items.Add(new ItemDisplay(0x0F7A, "Black Pearl"));
        Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.IsSelectable && row.TextLabel.Text == "Organizer-1"));
        Bench.Step();
        StbTextBox name = Shown<NiceButtonStbText>(window).Single().TextBoxes[0];
        Bench.Click(name);
        Bench.Input.Type(longName);
        // Clicking the tab of the page already shown takes the player out of the name box; the
        // stored name is checked only after that.
        Bench.Click(Shown<NiceButton>(window).Single(tab => tab.ButtonParameter == window.ActivePage));

        Assert.Equal(longName[..ProfileBounds.MostNameLength], Settings.FriendDictionary[Stranger]);
        // The typed text lands behind the name already there, and the bound applies to both
        // together: "Black Pearl" uses up 11 characters of it.
        Assert.Equal(("Black Pearl" + longName)[..ProfileBounds.MostNameLength], group.Items[0].Name);
    }

    private const uint Ore = 0x40000200;
    /// <summary>
    /// Lies outside the serials Fill gives to friends, 0x1001 to 0x2388 for 5000 of them, so
    /// inserting it would be a real addition and not the renaming of a friend.
    /// </summary>
    private const uint Stranger = 0x00000040;

    /// <summary>Fills the list to its bound as a profile would, and gives the count to watch.</summary>
    private Func<int> Fill(AssistantGump window, Adding adding)
    {
        // Most lists are filled directly, past the window's own check. The window is used only
        // where an entry needs a group or buy list to go into.
        switch (adding)
        {
            case Adding.Friend:
                for (uint serial = 1; serial <= ProfileBounds.MostFriends; serial++)
                {
                    Settings.FriendDictionary[0x1000 + serial] = "";
                }

                return () => Settings.FriendDictionary.Count;
            case Adding.Macro:
                for (int i = 0; i < ProfileBounds.MostMacros; i++)
                {
                    ScriptManager.MacroDictionary[$"m{i}"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, $"m{i}");
                }

                return () => ScriptManager.MacroDictionary.Count;
            case Adding.DressList:
                Repeat(ProfileBounds.MostLists, () => DressList.CreateNewFree());
                // The array of lists can have empty slots, so only those in use are counted.
                return () => DressList.DressLists.Count(list => list is not null);
            case Adding.OrganizerGroup:
                Repeat(ProfileBounds.MostLists, () => Organizer.CreateNewFree());
                return () => Organizer.Organizers.Count(list => list is not null);
            case Adding.OrganizerEntry:
                Press(window, AssistantGump.PageType.Organizer, AssistantGump.ButtonType.CreateOrganizerList);
                Organizer group = Organizer.Organizers[0]!;
                // The graphic is taken from the current count, giving 0x4000, 0x4001 and so on;
                // with 5000 entries it ends at 0x5387 and never meets the ore's 0x19B9.
                Repeat(ProfileBounds.MostEntries, () => group.Items.Add(new ItemDisplay((ushort)(0x4000 + group.Items.Count), "")));
                return () => group.Items.Count;
            case Adding.ScavengerEntry:
                Repeat(ProfileBounds.MostEntries, () => Scavenger.ItemIDsHues.Add((ushort)(0x4000 + Scavenger.ItemIDsHues.Count), [new ItemDisplay(0, "")]));
                // One graphic can hold several hues, so the entries are summed over the graphics
                // instead of counting the keys.
                return () => Scavenger.ItemIDsHues.Values.Sum(kinds => kinds.Count);
            case Adding.BuyList:
                Repeat(ProfileBounds.MostLists, () => Vendors.Buy.CreateOne());
                return () => Vendors.Buy.BuyList.Count;
            default:
                Press(window, AssistantGump.PageType.Vendors, AssistantGump.ButtonType.NewBuySellList);
                Vendors.Buy buy = Vendors.Buy.BuyList.Keys.Single();
                Repeat(ProfileBounds.MostEntries, () => buy.BuySellItems.Add(new BuySellEntry((ushort)(0x4000 + buy.BuySellItems.Count), 1)));
                return () => buy.BuySellItems.Count;
        }
    }

    /// <summary>Adds one more the way the player does, and gives what the player is told.</summary>
    private string Add(AssistantGump window, Adding adding)
    {
        // The expected texts spell the limits out as numbers, so a changed bound in ProfileBounds
        // has to be followed here if the message changes with it.
        switch (adding)
        {
            case Adding.Friend:
                window.ChangePage((int)AssistantGump.PageType.Friends);
                Bench.Step();
                Bench.Click(Button(window, "Insert Friend"));
                AnswerCursor(Stranger);
                return "Friend List: List is full (5000 at most)";
            case Adding.Macro:
                UIManager.Add(new AssistantGump.NewMacroGump());
                Bench.Step();
                Bench.Input.Type("heal");
                Bench.Input.Press(SDLK_RETURN);
                Bench.Step();
                return "The macro list is full (10000 at most)";
            case Adding.DressList:
                Press(window, AssistantGump.PageType.Dress, AssistantGump.ButtonType.CreateDressList);
                return "Dress: List is full (1000 at most)";
            case Adding.OrganizerGroup:
                Press(window, AssistantGump.PageType.Organizer, AssistantGump.ButtonType.CreateOrganizerList);
                return "Organizer: List is full (1000 at most)";
            case Adding.OrganizerEntry:
                // The group has to be selected first, since the insert button works on the chosen
                // one; the name is the one the first created group receives. The Buy-1 row below
                // plays the same part.
                Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.IsSelectable && row.TextLabel.Text == "Organizer-1"));
                Press(window, AssistantGump.PageType.Organizer, AssistantGump.ButtonType.InsertItemIntoOrganizer);
                AnswerCursor(Ore, 0x19B9);
                return "Organizer: List is full (5000 at most)";
            case Adding.ScavengerEntry:
                Press(window, AssistantGump.PageType.Scavenger, AssistantGump.ButtonType.InsertScavengeItem);
                AnswerCursor(Ore, 0x19B9);
                return "Scavenger: List is full (5000 at most)";
            case Adding.BuyList:
                Press(window, AssistantGump.PageType.Vendors, AssistantGump.ButtonType.NewBuySellList);
                return "Buy: List is full (1000 at most)";
            default:
                Bench.Click(WindowBench.Find<NiceButton>(window).Single(row => row.IsSelectable && row.TextLabel.Text == "Buy-1"));
                Press(window, AssistantGump.PageType.Vendors, AssistantGump.ButtonType.InsertBuySellItem);
                AnswerCursor(Ore, 0x19B9);
                return "Buy: List is full (5000 at most)";
        }
    }

    /// <summary>
    /// Changes to the page before searching, because only a visible button counts; list rows are
    /// ruled out by IsSelectable. The last step lets the click take effect before the caller reads
    /// its result.
    /// </summary>
    private void Press(AssistantGump window, AssistantGump.PageType page, AssistantGump.ButtonType id)
    {
        window.ChangePage((int)page);
        Bench.Step();
        Bench.Click(WindowBench.Find<NiceButton>(window).Single(button => button.ButtonParameter == (int)id && !button.IsSelectable && button.IsVisible));
        Bench.Step();
    }

    /// <summary>
    /// Runs the action afresh each time, so a lambda that reads a list's count sees it grow from
    /// call to call.
    /// </summary>
    private static void Repeat(int times, Action action)
    {
        for (int i = 0; i < times; i++)
        {
            action();
        }
    }
}
