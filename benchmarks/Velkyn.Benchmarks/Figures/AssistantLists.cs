/*
 * Measures in one process how the assistant's window copes with an empty profile and then with a
 * very large one. Measure visits every page twice while empty, fills the assistant's dictionaries
 * and lists, saves them as a profile, logs in again, picks that profile through the window and
 * repeats the visit. Input goes through Clicks, which posts pointer events, runs frames and
 * remembers the slowest timed frame until TakeSlowest clears it. The order matters, since each
 * reading covers only what ran since the last clearing, and the memory figure is the difference
 * between two Resident readings.
 */
using System.Diagnostics;
using System.Globalization;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.Window.Controls;
using Velkyn.Assistant.WorldModel;
using Velkyn.Engine.Input;
using Velkyn.Game.Configuration;
using Velkyn.Game.Plugins;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Choosing;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pictures;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.Game.UI.Controls.Scrolling;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Platform;
using Layer = Velkyn.Assistant.WorldModel.Layer;
using PageType = Velkyn.Assistant.Window.AssistantGump.PageType;
using Vector2 = System.Numerics.Vector2;

namespace Velkyn.Benchmarks.Figures;

/// <summary>
/// What a heavy player's profile costs the assistant's window against an empty one: the memory the client keeps once
/// every page has been shown, every branch of the Hotkeys tree opened and every list scrolled to its end, and the
/// slowest click on those pages, from the release of the button until the frame that shows its answer is drawn.
/// </summary>
internal static class AssistantLists
{
    public const string Switch = "--assistant-lists";

    private const int Macros = 10_000;
    private const int Hotkeys = 5_000;
    /// <summary>
    /// Buttons and Hotkeys must not exceed Macros, since both take macro names by index from zero.
    /// </summary>
    private const int Buttons = 1_000;
    private const int Entries = 3_000;
    private const int AgentLists = 1_000;
    private const int Profiles = 2_000;
    private const string HeavyProfile = "Heavy";
    private const string EmptyProfile = "Default";
    /// <summary>
    /// Frames run before the memory is read and around a collection, so that work left over from
    /// the last click is not counted halfway.
    /// </summary>
    private const int SettleFrames = 10;
    private const double MiB = 1 << 20;

    private static readonly PageType[] AgentsPages =
        [PageType.Autoloot, PageType.Dress, PageType.Organizer, PageType.Scavenger, PageType.Vendors];

    /// <summary>Runs the measure in a process of its own, so that no stage before it leaves its heap behind.</summary>
    public static void MeasureApart(TextWriter figures) => NoOpDriver.Run([Switch], figures.WriteLine, noOp: false);

    /// <summary>
    /// Filling comes after the empty readings, because the dictionaries it fills are shared by the
    /// whole process and would count in them.
    /// </summary>
    public static void Measure(MeasuredClient client, Report report)
    {
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        MeasuredClient.Require(Plugin.LoadInternalAssistant() || Plugin.Plugins.Count > 0, "The assistant did not install.");
        AssistantAtWork.LogInAgain(client);
        var clicks = new Clicks(client);

        // The first visit compiles what the clicks run; the second is timed.
        VisitEveryPage(client, clicks);
        // Throws away the timings of the first visit, so that the slowest click read below comes
        // from the second visit alone.
        clicks.TakeSlowest(out _);
        VisitEveryPage(client, clicks);
        long empty = Resident(client);
        double emptySlowest = clicks.TakeSlowest(out string emptyWhere);

        int bound = FillHeavyProfile();
        // Goes back to the empty profile, so that choosing the heavy one below is a real change
        // that reads its file.
        Window.LoadProfile(EmptyProfile);

        // The buttons come back from the saved windows file, as they do at a player's login.
        AssistantAtWork.LogInAgain(client);
        // The count must be exact: a missing button would make the heavy profile lighter than the
        // report says.
        MeasuredClient.Require(
            UIManager.Gumps.OfType<AssistantMacroButtonGump>().Count(button => !button.IsDisposed) == Buttons,
            "The buttons did not all come back from the saved windows file.");
        clicks.ChooseProfile(HeavyProfile);
        MeasuredClient.Require(ScriptManager.MacroDictionary.Count == Macros, "The heavy profile was not read whole.");
        // The slowest of the three clicks that ChooseProfile makes: the General tab, the list and
        // the entry. Reading it here also keeps the choice out of the page clicks timed next.
        double chosen = clicks.TakeSlowest(out _);
        VisitEveryPage(client, clicks);
        long heavy = Resident(client);
        double slowest = clicks.TakeSlowest(out string where);
        // Needs the heavy profile still in use, since the check inside compares that profile's
        // file before and after Save. It therefore comes before another profile is chosen.
        double saved = clicks.FilterAndSave(Path.Combine(Profile.ProfilePath, HeavyProfile + ".xml"));
        // Picks profile00000, one of the tiny files written by FillHeavyProfile, so the cost of
        // this choice lies in leaving the heavy profile.
        clicks.ChooseProfile(Name("profile", 0));
        double left = clicks.TakeSlowest(out _);

        // Only the growth is held to the limit: 400 MiB empty and 520 MiB heavy would give 120.
        // The text reports both totals, and the number of keys that were really bound.
        report.AtMost(
            150,
            "assistant_heavy_profile_mib",
            (heavy - empty) / MiB,
            $"{heavy / MiB:F0} MiB resident with a profile of {Macros} macros, {bound} keys bound, {Buttons} macro buttons on the "
            + $"screen, {Entries} friends, autoloot and scavenger kinds, {AgentLists} dress, organizer, buy and sell lists "
            + $"with {Entries} entries in the first of each, beside {Profiles} other profiles, over {empty / MiB:F0} MiB with an "
            + "empty one; each after every page was shown, every branch of the Hotkeys tree opened and every list dragged to its end"
            + ResidentShare.Describe());
        report.AtMost(
            500,
            "assistant_heavy_click_ms",
            slowest,
            $"the slowest of the clicks on the pages with the heavy profile, {where}, from the release to the end of the frame "
            + $"that takes it; {emptySlowest:F0} ms with the empty profile ({emptyWhere})");
        // Reports the slower of the two directions, so 300 ms to enter and 420 ms to leave count
        // as 420.
        report.AtMost(
            500,
            "assistant_heavy_profile_choice_ms",
            Math.Max(chosen, left),
            $"choosing the heavy profile in the profile list took {chosen:F0} ms, from the release to the end of the frame that "
            + $"shows it; choosing another after it {left:F0} ms. Either reads one profile and compares the other with its file");
        report.AtMost(
            500,
            "assistant_heavy_save_ms",
            saved,
            "a filter box of the General page ticked and its Save pressed with the heavy profile, the buttons restored from "
            + "the saved windows file: from the release of Save to the end of the frame that has written the profile");
    }

    /// <summary>
    /// Looked up at each use, so that a window opened anew by a login is the one clicked, not a
    /// reference kept from before.
    /// </summary>
    private static AssistantGump Window => CindervaneObjects.OpenGump ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Every page in turn, every tree branch opened, every list of a page dragged to its end and its last row clicked.</summary>
    private static void VisitEveryPage(MeasuredClient client, Clicks clicks)
    {
        clicks.Tab(PageType.General);
        clicks.OpenAndCloseProfileList();
        clicks.Tab(PageType.Options);
        clicks.Tab(PageType.Friends);
        clicks.EndOfEveryList();
        clicks.Tab(PageType.Hotkeys);
        // Branches are opened before the list is dragged, so that its end lies below all the rows
        // they add.
        clicks.OpenEveryBranch();
        clicks.EndOfEveryList();
        clicks.Tab(PageType.Macros);
        clicks.EndOfEveryList();
        // The tabs of AgentsPages can be clicked only once this page shows them, as Tab searches
        // only visible controls.
        clicks.Tab(PageType.Agents);
        foreach (PageType page in AgentsPages)
        {
            clicks.Tab(page);
            clicks.EndOfEveryList();
        }

        client.Run(SettleFrames);
    }

    /// <summary>What the process keeps, once the collector has let go of what nothing holds.</summary>
    private static long Resident(MeasuredClient client)
    {
        client.Run(SettleFrames);
        // The first collection finds objects that have finalizers, the wait lets those run, and
        // the second collection frees what they held. With one collection alone, such objects
        // would still count as kept.
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        GC.WaitForPendingFinalizers();
        GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
        client.Run(SettleFrames);
        // Working set in bytes, which covers the whole process, native memory included, and not
        // just the managed heap.
        return Environment.WorkingSet;
    }

    /// <summary>Fills the assistant as a player of many years has it, writes that as a profile beside many others; gives the keys bound.</summary>
    private static int FillHeavyProfile()
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        for (int i = 0; i < Macros; i++)
        {
            string name = Name("macro", i);
            ScriptManager.MacroDictionary[name] =
                new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name) { Macro = $"say 'hail {i}'\npause 500" };
        }

        // Runs after the macros exist, since each key is bound to one of their names.
        int bound = BindKeys();
        for (int i = 0; i < Buttons; i++)
        {
            // The places repeat every 200 buttons, the least common multiple of 40 and 50, so the
            // thousand share 200 spots between (900, 500) and (1017, 598). Button 45 lies at (915,
            // 590). This keeps them clear of the place to which ChooseProfile moves the window.
            UIManager.Add(new AssistantMacroButtonGump(Name("macro", i), 900 + (i % 40 * 3), 500 + (i % 50 * 2)));
        }

        for (int i = 0; i < Entries; i++)
        {
            settings.FriendDictionary[0x1000 + (uint)i] = Name("friend", i);
            // The highest key is 0x100 + 2999 = 0xCB7, well within a ushort. Entry 5 reads
            // "Loot00005: 0x105".
            settings.ItemsToLoot[(ushort)(0x100 + i)] = new LootItem(0, Name("Loot", i) + $": 0x{0x100 + i:X}");
        }

        // Every kind has the same graphic and differs in name and last number, so one key of the
        // dictionary holds a list of 3,000.
        List<ItemDisplay> kinds = [.. Enumerable.Range(0, Entries).Select(i => new ItemDisplay(0x0EED, Name("Gold", i), (short)i))];
        Scavenger.ItemIDsHues.Add(0x0EED, kinds);
        FillAgentLists();

        for (int i = 0; i < Profiles; i++)
        {
            File.WriteAllText(Path.Combine(Profile.ProfilePath, Name("profile", i) + ".xml"), "<profile />");
        }

        // Comes last, so that the file holds all that was filled above. A failed write stops the
        // run here rather than at the choice of the profile.
        MeasuredClient.Require(XmlFileParser.SaveProfile(settings, HeavyProfile), "The heavy profile could not be written.");
        return bound;
    }

    private static void FillAgentLists()
    {
        for (int i = 0; i < AgentLists; i++)
        {
            DressList dress = DressList.DressLists[DressList.CreateNewFree()]!;
            for (byte layer = 1; layer <= 12; layer++)
            {
                // A step of 16 for each list leaves room for layers 1 to 12, so no two items share
                // a serial. The last is 0x40000000 + 999 * 16 + 12 = 0x40003E7C.
                dress.LayerItems[(Layer)layer] = new DressItem(0x40000000 + (uint)((i * 16) + layer), 0x1517);
            }

            Organizer organizer = Organizer.Organizers[Organizer.CreateNewFree()]!;
            Vendors.Buy buy = Vendors.Buy.CreateOne()!;
            Vendors.Sell sell = Vendors.Sell.CreateOne()!;
            // Only the first of each list is long: that gives one page a long list to scroll,
            // while the other 999 weigh by their number.
            if (i == 0)
            {
                organizer.Items.AddRange(Enumerable.Range(0, Entries).Select(n => new ItemDisplay((ushort)(0x0F00 + n), Name("Reagent", n))));
                buy.BuySellItems.AddRange(Enumerable.Range(0, Entries).Select(n => new BuySellEntry((ushort)(0x0F00 + n), 10)));
                sell.BuySellItems.AddRange(Enumerable.Range(0, Entries).Select(n => new BuySellEntry((ushort)(0x0F00 + n), 10)));
            }
        }
    }

    /// <summary>Binds macros to every key code there is, with and without each set of modifiers, up to the count wanted.</summary>
    private static int BindKeys()
    {
        int bound = 0;
        // All eight combinations of three modifier bits, none included: 0x600 is 0x200 with 0x400,
        // and 0xE00 is all three.
        uint[] modifiers = [0, 0x200, 0x400, 0x800, 0x600, 0xA00, 0xC00, 0xE00];
        foreach (uint key in XmlFileParser.VkToSDLkey.Keys)
        {
            foreach (uint modifier in modifiers)
            {
                // The count is tested first, so nothing more is added once it is reached. A
                // refused key does not advance it, so macro names are used without gaps. Reaching
                // 5,000 takes 625 keys with all eight combinations accepted; with fewer, the
                // smaller count is returned and reported.
                if (bound < Hotkeys && HotKeys.AddHotkey(key | modifier, new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, Name("macro", bound))))
                {
                    bound++;
                }
            }
        }

        return bound;
    }

    /// <summary>
    /// Five digits keep names of one width, so that they sort as text in the order of their
    /// numbers: index 7 of "macro" gives "macro00007".
    /// </summary>
    private static string Name(string kind, int index) => kind + index.ToString("D5", CultureInfo.InvariantCulture);

    /// <summary>The player's clicks on the window, each timed from the release to the end of the frame that takes it.</summary>
    private sealed class Clicks(MeasuredClient client)
    {
        /// <summary>
        /// Milliseconds of the slowest frame since the last TakeSlowest; _where describes that same
        /// frame, so the two are set together.
        /// </summary>
        private double _slowest;
        private string _where = "none";

        /// <summary>
        /// Reads and clears in one step, which is how callers mark off a phase. With nothing timed
        /// since the last call it gives 0 and "none".
        /// </summary>
        public double TakeSlowest(out string where)
        {
            (double slowest, where) = (_slowest, _where);
            (_slowest, _where) = (0, "none");
            return slowest;
        }

        /// <summary>
        /// The number alone does not mark a tab, since other buttons, such as Save, carry values of
        /// another enum in the same property. A page whose tab is not shown makes First throw.
        /// </summary>
        public void Tab(PageType page) =>
            Click(Shown<NiceButton>(Window).First(button => button.ButtonParameter == (int)page && button.IsSelectable), $"the {page} tab");

        /// <summary>Opens every list of the tree that is shown and closed, until none is left.</summary>
        public void OpenEveryBranch()
        {
            // Searches afresh after each click, because an opened branch can show further closed
            // ones inside it. The loop ends only if each click opens its list.
            while (Shown<AssistMultiSelectionShrinkbox>(Window).FirstOrDefault(list => !list.Opened && Shown<GumpPic>(list).Any()) is { } list)
            {
                ScrollArea tree = Ancestor<ScrollArea>(list);
                // A row's Y moves with the scrolling, so adding the present scroll value gives its
                // place in the whole tree: 300 while scrolled by 120 becomes 420. The frame after
                // it lays the tree out again before Click reads the arrow's coordinates.
                tree.ScrollValue = list.Parent!.Y + tree.ScrollValue;
                client.Frame();
                Click(Shown<GumpPic>(list).First(), $"the arrow of \"{list.Name}\"");
            }
        }

        /// <summary>Drags the bar of every list on the page to its foot, and clicks the last row it shows.</summary>
        public void EndOfEveryList()
        {
            // Copied to a list first, since the clicks below can change the controls while they
            // are being walked. Plain scroll areas directly inside an AreaContainer are passed
            // over.
            foreach (ScrollArea list in Shown<ScrollArea>(Window).Where(list => list is AssistRowList or { Parent: not AssistantGump.AreaContainer }).ToList())
            {
                if (Shown<ScrollBar>(list).FirstOrDefault() is not { } bar)
                {
                    continue;
                }

                Click(bar, "a scroll bar's track");
                // The drag starts at most 8 pixels below the bar's top and goes down by its full
                // height, so it ends at or past the foot whatever the slider's size.
                Drag(bar, bar.Height, "a drag of a scroll bar's slider");
                // The last row is the one lowest on the screen, not the last child. A list without
                // rows gives null, and the click is skipped.
                if (Shown<Control>(list).Where(row => row is NiceButton or NiceButtonStbText).MaxBy(row => row.ScreenCoordinateY) is { } last)
                {
                    Click(last, "a list's last row");
                }
            }
        }

        /// <summary>
        /// Ticks a filter box of the General page and presses its Save, as the player does; gives the time from the
        /// release of Save to the end of the frame that takes it, once the profile's file holds the change.
        /// </summary>
        public double FilterAndSave(string file)
        {
            Tab(PageType.General);
            AssistCheckbox box = Window.FiltersCB[0];
            bool was = box.IsChecked;
            Click(box, "a filter box");
            MeasuredClient.Require(box.IsChecked != was, $"The filter box did not change; the pointer is over {UIManager.MouseOverControl}.");
            // Read after the box is ticked and just before Save, so that a difference found later
            // is due to Save.
            byte[] before = File.ReadAllBytes(file);
            NiceButton save = Shown<NiceButton>(Window).First(button => button.ButtonParameter == (int)AssistantGump.ButtonType.SaveCurrentProfile);
            // Drops the timings of the tab and the box, so that the figure taken below is that of
            // Save alone.
            _ = TakeSlowest(out _);
            Click(save, "the Save of the General page");
            double milliseconds = TakeSlowest(out _);
            MeasuredClient.Require(
                !File.ReadAllBytes(file).AsSpan().SequenceEqual(before),
                $"Save wrote nothing; the pointer is over {UIManager.MouseOverControl}.");
            return milliseconds;
        }

        public void OpenAndCloseProfileList()
        {
            Combobox profiles = Shown<Combobox>(Window).First();
            Click(profiles, "the profile list");
            // The opened list is a gump of its own, so it is sought in the UI manager and not
            // among the window's controls.
            var menu = UIManager.GetGump<Combobox.ComboboxContextMenu>();
            MeasuredClient.Require(menu is not null, "The profile list did not open.");
            HoveredLabel[] entries = [.. Shown<HoveredLabel>(menu!)];
            MeasuredClient.Require(
                entries.Any(label => label.Text.Trim() == profiles.GetSelectedItem.Trim()),
                $"The profile list shows {string.Join(", ", entries.Select(label => label.Text))} without \"{profiles.GetSelectedItem}\".");
            // Picks the entry already selected, so that the visit goes on with the same profile.
            Click(entries.First(label => label.Text.Trim() == profiles.GetSelectedItem.Trim()), "the shown profile in its list");
        }

        public void ChooseProfile(string name)
        {
            // Where no other window lies over the profile list.
            CindervaneObjects.Settings.WindowPosition = new WindowPlace(300, 40);
            // Lets the new window position take effect before any screen coordinate is read for a
            // click.
            client.Frame();
            Window.BringOnTop();
            Tab(PageType.General);
            Combobox profiles = Shown<Combobox>(Window).First();
            Click(profiles, "the profile list");
            Control? menu = UIManager.GetGump<Combobox.ComboboxContextMenu>();
            MeasuredClient.Require(menu is not null, $"The profile list did not open; the pointer is over {UIManager.MouseOverControl}.");
            ScrollArea? list = Shown<ScrollArea>(menu!).FirstOrDefault();
            // Takes the children of the menu and of its scroll area without asking whether they
            // are visible, so that rows scrolled out of view are searched too, which Shown would
            // skip. The label must lie inside a row, as that row's Y is needed for scrolling.
            HoveredLabel entry = menu!.Children.Concat(list?.Children ?? []).SelectMany(Descendants).OfType<HoveredLabel>().First(label => label.Text.Trim() == name);
            if (list is not null)
            {
                list.ScrollValue = entry.Parent!.Y + list.ScrollValue;
                client.Frame();
            }

            Click(entry, $"the profile \"{name}\" in its list");
        }

        /// <summary>
        /// Move, press and release each get a frame, so that the control under the pointer is known
        /// before the press. Only the frame of the release is timed.
        /// </summary>
        private void Click(Control control, string what)
        {
            Vector2 point = Centre(control);
            Post(InputEventKind.MouseMove, point);
            client.Frame();
            Post(InputEventKind.MouseDown, point);
            client.Frame();
            Post(InputEventKind.MouseUp, point);
            Time(what);
        }

        private void Drag(Control control, int dy, string what)
        {
            Vector2 point = Centre(control);
            Post(InputEventKind.MouseMove, point);
            client.Frame();
            Post(InputEventKind.MouseDown, point);
            client.Frame();
            Post(InputEventKind.MouseMove, point + new Vector2(0, dy));
            // Times the frame that takes the movement, where the list scrolls; the release after
            // it is not timed.
            Time(what);
            Post(InputEventKind.MouseUp, point + new Vector2(0, dy));
            client.Frame();
        }

        private void Time(string what)
        {
            // The frame that takes the release answers it and draws the answer.
            long start = Stopwatch.GetTimestamp();
            client.Frame();
            double milliseconds = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (milliseconds > _slowest)
            {
                (_slowest, _where) = (milliseconds, $"{what} ({milliseconds:F0} ms)");
            }
        }

        private static void Post(InputEventKind kind, Vector2 point) =>
            EngineInput.Post(new InputEvent(kind) { Position = point, Button = PointerButton.Left });

        /// <summary>
        /// Aims at most 8 pixels below the top, so that a tall control is hit in its first row: a
        /// height of 12 gives 6, a height of 200 gives 8.
        /// </summary>
        private static Vector2 Centre(Control control) =>
            new(control.ScreenCoordinateX + (control.Width / 2), control.ScreenCoordinateY + Math.Min(control.Height / 2, 8));

        /// <summary>
        /// Starts from the parent, so the control itself is never the answer even if it is of the
        /// type sought.
        /// </summary>
        private static T Ancestor<T>(Control control)
            where T : Control
        {
            for (Control? parent = control.Parent; parent is not null; parent = parent.Parent)
            {
                if (parent is T found)
                {
                    return found;
                }
            }

            throw new InvalidOperationException($"No {typeof(T).Name} holds the control.");
        }

        /// <summary>What of a type a control shows now, at any depth.</summary>
        private static IEnumerable<T> Shown<T>(Control root)
            where T : Control => Descendants(root).OfType<T>();

        private static IEnumerable<Control> Descendants(Control root)
        {
            foreach (Control child in root.Children.ToArray())
            {
                // A hidden child, or one on another page, leaves out all that is inside it. With
                // page 3 active, children of page 0 and page 3 pass and those of page 2 do not.
                // The root itself is not tested.
                if (child is { IsVisible: true, IsDisposed: false } && (child.Page == 0 || child.Page == root.ActivePage))
                {
                    yield return child;
                    foreach (Control inner in Descendants(child))
                    {
                        yield return inner;
                    }
                }
            }
        }
    }
}
