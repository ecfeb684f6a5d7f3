/*
 * Plays a client against a scripted shard on the local machine, from login to the answers of
 * villagers, books, boards and chat. The constructor logs in and waits until the login's own
 * windows have come, and Dispose fails the test if the shard noted an error. A test speaks or uses
 * a named thing, then waits with Await for a window or with AwaitLine for a line in the journal.
 * Nothing arrives within the call that asks for it, so each request needs such a wait before its
 * result is read. The world, the journal and UIManager are shared by client and test, and what an
 * earlier step left there can satisfy a later wait.
 */
using Velkyn.Engine.Input;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Editing;
using Velkyn.Game.UI.Controls.Items;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Conferences;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.Game.UI.Gumps.Hud;
using Velkyn.Game.UI.Gumps.Journal;
using Velkyn.Game.UI.Gumps.Menus;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Reading;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.TestSupport;
using static Velkyn.Platform.Input.SDL_Keycode;

namespace Velkyn.Game.Tests.ShardWindows;

/// <summary>The shard's windows, reached in the sample village as a player reaches them.</summary>
public sealed class VillageErrandTests : IDisposable
{
    /// <summary>
    /// Created before the constructor's body runs, which needs its port for the settings.
    /// </summary>
    private readonly ScriptedShard _shard = new(ShardOptions.ForTests);
    private readonly WindowBench _bench = new(1100, 800);

    public VillageErrandTests()
    {
        // The world is static, so what an earlier test left in it is cleared before login.
        World.Clear();
        (Settings.GlobalSettings.IP, Settings.GlobalSettings.Port) = ("127.0.0.1", _shard.Port);
        Settings.GlobalSettings.IsWindowMaximized = false;
        Settings.GlobalSettings.WindowSize = new(1100, 800);
        _bench.BeginLogin();
        // The chat test starts from this state, in which the player still has to ask for a chat
        // name.
        _bench.Engine.StepUntil(() => VykChatManager.ChatIsEnabled == CHAT_STATUS.ENABLED_USER_REQUEST);
        // The login brings a paperdoll of its own. It is awaited and closed here, or it could turn
        // up in the middle of a test or be taken for the one the paperdoll test opens.
        _bench.Engine.StepUntil(() => UIManager.GetGump<PaperDollGump>() != null);
        UIManager.GetGump<PaperDollGump>()!.Dispose();
    }

    private static TopBarGump TopBar => UIManager.GetGump<TopBarGump>()!;

    public void Dispose()
    {
        // The client goes first and the shard after it. The errors are checked last, so that a
        // failing check still leaves both closed.
        _bench.Dispose();
        _shard.Dispose();
        Assert.Empty(_shard.Errors);
    }

    [Fact]
    public void The_clerk_reads_the_form_and_the_journal_records_her_answer()
    {
        // The clerk's serial is also the sender of her form, which is how the form is told from
        // other windows.
        uint clerk = Use(Clerk.Name);
        _bench.Engine.StepUntil(() => UIManager.GetGump<Gump>(clerk) != null);
        Gump form = UIManager.GetGump<Gump>(clerk)!;
        _bench.Click(form.GetControls<StbTextBox>()[1]);
        // The clerk answers with 123, not 234: a 1 stands before the typed digits, and the 4 does
        // not arrive.
        _bench.Input.Type("234");
        _bench.Click(form.GetControls<RadioButton>()[1]);
        _bench.SavePicture("form-1");
        // A button with a page number turns the page within the client. The answer sent from page
        // 2 still carries what was entered before.
        _bench.Click(form.FindControls<Button>().Single(button => button.ToPage == 2));
        _bench.SavePicture("form-2");
        _bench.ClickButton(form, 1);
        AwaitLine(", 123 night(s), here to rest. Noted.");

        _bench.ClickButton(TopBar, 3);
        JournalGump journal = Await<JournalGump>("journal");
        // The journal puts the speaker's name before the line, which the awaited text alone would
        // not show.
        Assert.Contains(
            journal.GetControls<RenderedTextList>()[0].Lines, line => line.StartsWith("Wenna: ", StringComparison.Ordinal));
        _bench.Click(journal.GetControls<Checkbox>()[0]);
        _bench.SavePicture("journal-dark");
    }

    [Fact]
    public void Menus_and_dialogs_are_answered()
    {
        GameActions.Say("gifts");
        // Counted from 0, this is the third picture, the cheese.
        _bench.DoubleClick(WindowBench.Find<TextureControl>(Await<MenuGump>("picture-menu")).ElementAt(2));
        AwaitLine("You chose: cheese.");

        GameActions.Say("question");
        // Button 0 declines here, while in the text dialog below button 0 sends the text.
        _bench.ClickButton(Await<GrayMenuGump>("text-menu"), 0);
        AwaitLine("You chose: nothing.");

        GameActions.Say("motto");
        TextEntryDialogGump entry = Await<TextEntryDialogGump>("text-entry");
        WindowBench.Find<StbTextBox>(entry).Single().SetText("Onward");
        _bench.ClickButton(entry, 0);
        AwaitLine("Your motto is: Onward");

        uint tub = Use("dye tub");
        _bench.ClickButton(Await<ColorPickerGump>("hue-picker"), 0);
        // The hue is read from the client's own item, so this waits until the shard's change has
        // come back.
        _bench.Engine.StepUntil(() => World.Items.Get(tub)!.Hue != 0);

        // One saying asks for two things, so both windows are awaited, and neither is taken for
        // the other because they differ in type.
        GameActions.Say("tips quest");
        Await<QuestArrowGump>("quest-arrow");
        Await<TipNoticeGump>("tips").Dispose();

        (DelayedObjectClickManager.LastMouseX, DelayedObjectClickManager.LastMouseY) = (300, 200);
        GameActions.OpenPopupMenu(_shard.Game.World.Named(Clerk.Name).Serial, shift: true);
        _bench.Click(Await<PopupMenuGump>("context-menu").GetControls<HitBox>()[1]);
        AwaitLine("Good day");
    }

    [Theory]
    [InlineData(SDLK_RETURN, "Ada Stone it is.")]
    [InlineData(SDLK_ESCAPE, "Another time, then.")]
    public void The_guards_question_is_answered_or_declined_on_the_chat_line(SDL_Keycode key, string reply)
    {
        GameActions.Say("enlist");
        // Before the prompt has come, the typed name would go out as ordinary speech.
        _bench.Engine.StepUntil(() => MessageManager.PromptData.Prompt == ConsolePrompt.Unicode);
        _bench.Input.Type("Ada Stone");
        _bench.Input.Press(key);
        AwaitLine(reply);

        Assert.Equal(ConsolePrompt.None, MessageManager.PromptData.Prompt);
        // The text is compared whole, so the guard's reply, which contains the name, does not
        // count. The name itself must not have been said aloud.
        Assert.DoesNotContain(JournalManager.Entries, entry => entry.Text == "Ada Stone");
    }

    [Fact]
    public void The_paperdolls_quest_and_guild_buttons_are_answered()
    {
        // The login's paperdoll was closed by the constructor, so this one is opened by the
        // request.
        GameActions.OpenPaperdoll(World.Player!.Serial);
        PaperDollGump paperdoll = Await<PaperDollGump>("paperdoll");

        _bench.ClickButton(paperdoll, (int)PaperDollGump.Buttons.Quests);
        Await<QuestArrowGump>("quest-from-paperdoll");

        _bench.ClickButton(paperdoll, (int)PaperDollGump.Buttons.Guild);
        AwaitLine($"{Scout.Name} is your guild's only other member");
    }

    [Fact]
    public void The_guest_book_keeps_what_was_written()
    {
        Use(Library.TaleName);
        ModernBookGump tale = Await<ModernBookGump>("book");
        // The window opens before its text is there, so the first page is awaited apart from it.
        _bench.Engine.StepUntil(() => tale.BookLines[0].Length > 0);
        _bench.SavePicture("book");
        // Await looks up by type. Left open, the tale would be returned as the guest book.
        tale.Dispose();

        Use(Library.GuestBookName);
        ModernBookGump book = Await<ModernBookGump>("guest-book");
        // An empty page reads as a line break once it has come, which tells it from one not yet
        // received.
        _bench.Engine.StepUntil(() => book.BookLines[0] == "\n");
        _bench.Input.Click(340, 140);
        _bench.Input.Type("I was here, and the weather was kind to me.");
        _bench.SavePicture("guest-book");
        // The right click closes the book, so the text found after the next use comes from the
        // shard and not from this window.
        _bench.Input.Click(340, 140, PointerButton.Right);

        Use(Library.GuestBookName);
        // Until the window is there the lookup gives null, and the comparison with true turns that
        // into another step of waiting.
        _bench.Engine.StepUntil(() => UIManager.GetGump<ModernBookGump>()?.BookLines[0].Contains("I was here") == true);
    }

    [Fact]
    public void A_notice_is_posted_read_and_taken_down()
    {
        Use(NoticeBoard.Name);
        BulletinBoardGump board = Await<BulletinBoardGump>("board");
        // The board's first hit box opens an empty message.
        _bench.Click(board.GetControls<HitBox>()[0]);
        BulletinBoardItem draft = Await<BulletinBoardItem>("board-compose");
        _bench.Click(draft.GetControls<StbTextBox>()[0]);
        _bench.Input.Type("Boat");
        // The body is reached by its place in the window, the subject above by its box.
        _bench.Input.Click(draft.X + 100, draft.Y + 250);
        _bench.Input.Type("One boat for sale, hardly ever sunk. Ask at the pier.");
        _bench.SavePicture("board-compose");
        _bench.ClickButton(draft, 0);
        // The board starts with two notices, so the third row is the player's. After the removal
        // below there are two again.
        _bench.Engine.StepUntil(() => WindowBench.Find<BulletinBoardObject>(board).Count() == 3);

        _bench.Step(2);
        _bench.DoubleClick(WindowBench.Find<BulletinBoardObject>(board).Last());
        BulletinBoardItem own = Await<BulletinBoardItem>("board-message");
        // The body comes back with a line break added at its end.
        Assert.Contains(WindowBench.Find<StbTextBox>(own), box => box.Text.EndsWith("pier.\n", StringComparison.Ordinal));
        _bench.ClickButton(own, 1);
        _bench.Engine.StepUntil(() => WindowBench.Find<BulletinBoardObject>(board).Count() == 2);
    }

    [Fact]
    public void A_chat_name_is_chosen_and_channels_are_joined_and_made()
    {
        // The same button leads to two windows: first to the choice of a name, and after a name is
        // taken to the list of channels.
        _bench.ClickButton(TopBar, 4);
        VykChatGumpChooseName naming = Await<VykChatGumpChooseName>("chat-name");
        _bench.Input.Type("Wren");
        _bench.SavePicture("chat-name");
        _bench.ClickButton(naming, 1);
        AwaitLine("You have joined the 'General' channel.");

        _bench.ClickButton(TopBar, 4);
        VykChatGump chat = Await<VykChatGump>("chat-channels");
        _bench.DoubleClick(WindowBench.Find<ChannelListItemControl>(chat).ElementAt(1));
        AwaitLine("You have joined the 'Trade' channel.");

        _bench.ClickButton(chat, 2);
        // Pressed twice on purpose: the second press must not add another box, which Assert.Single
        // checks.
        _bench.ClickButton(chat, 2);
        ChannelCreationBox box = Assert.Single(chat.GetControls<ChannelCreationBox>());
        _bench.Input.Type("Boats");
        _bench.SavePicture("chat-channels");
        _bench.ClickButton(box, 1);
        // One text reading "Boats" is not enough to end the wait; the window has to show two.
        _bench.Engine.StepUntil(() => WindowBench.Texts(chat).Count(text => text == "Boats") == 2);
    }

    [Fact]
    public void A_click_that_comes_with_the_pointer_opens_the_menu_of_the_villager_clicked_beside_her()
    {
        // The pointer first rests on the neighbour for some frames. A client that judged the click
        // by what lay under the pointer a frame earlier would open her menu instead.
        Point hesper = PointOn(Market.Name);
        _bench.Input.MoveMouse(hesper.X, hesper.Y);
        _bench.Step(3);

        // As a quick hand does it: the pointer arrives, presses and releases within one frame.
        Point elowen = PointOn(Guide.Name);
        // No step between the move, the press and the release, so they reach the client in the
        // same frame.
        _bench.Input.MoveMouse(elowen.X, elowen.Y);
        _bench.Input.MouseDown();
        _bench.Input.MouseUp();
        PopupMenuGump menu = Await<PopupMenuGump>("villager-menu");
        Assert.Equal(elowen, menu.Location);

        _bench.Click(menu.GetControls<HitBox>()[1]);
        AwaitLine($"Good day, {World.Player!.Name}.");
        // The greeting does not show whose menu it was, so the speaker's name in the journal is
        // checked as well.
        Assert.Equal(Guide.Name, JournalManager.Entries.Last(entry => entry.Text.Contains("Good day")).Name);
    }

    [Fact]
    public void A_gold_stacks_properties_say_how_many_coins_it_holds()
    {
        SampleWorld.Shard.Model.ShardItem gold = _shard.Game.World.Items.First(item => item.Name == "gold coins");
        // With a single coin the name would not show whether the amount is counted.
        Assert.True(gold.Amount > 1);

        // The properties arrive some time after the item, so the client's list is awaited before
        // it is read.
        _bench.Engine.StepUntil(() => World.OPL.Contains(gold.Serial));
        World.OPL.TryGetNameAndData(gold.Serial, out string? name, out _);
        Assert.Equal($"{gold.Amount} Gold Coins", name);
    }

    /// <summary>The middle of a mobile's body in the world.</summary>
    private Point PointOn(string name)
    {
        // The mobile must already be known to the client; the serial comes from the shard, where
        // villagers are found by name.
        Mobile mobile = World.Mobiles.Get(_shard.Game.World.Named(name).Serial)!;
        GameScene scene = Client.GetScene<GameScene>()!;
        // The scene's position is moved 22 px right and 8 px up, divided by the zoom and added to
        // the viewport's corner. At a scale of 2, a mobile at (100, 208) gives (122 / 2, 200 / 2)
        // = (61, 100) from that corner.
        return WorldViewportGump.ViewCorner(_bench.Profile) + new Point(
            (int)((mobile.RealScreenPosition.X + 22) / scene.Scale), (int)((mobile.RealScreenPosition.Y - 8) / scene.Scale));
    }

    /// <summary>
    /// Finds the thing by name in the shard's world and double-clicks it from the client, which
    /// knows it by the same serial. It returns without waiting, so the caller has to await what
    /// follows.
    /// </summary>
    private uint Use(string name)
    {
        uint serial = _shard.Game.World.Named(name).Serial;
        GameActions.DoubleClick(serial);
        return serial;
    }

    /// <summary>
    /// Waits for a window of this type, lets it settle for two steps, saves a picture and looks it
    /// up again. A window of the type that is already open ends the wait at once, so an earlier one
    /// has to be closed first.
    /// </summary>
    private T Await<T>(string picture)
        where T : Control
    {
        _bench.Engine.StepUntil(() => UIManager.GetGump<T>() != null);
        _bench.Step(2);
        _bench.SavePicture(picture);
        return UIManager.GetGump<T>()!;
    }

    /// <summary>
    /// Searches the whole journal, older lines included, so a text that was already said ends the
    /// wait at once.
    /// </summary>
    private void AwaitLine(string text) =>
        _bench.Engine.StepUntil(() => JournalManager.Entries.Any(entry => entry.Text.Contains(text)));
}
