/*
 * Checks how a profile's settings entries and its lists of friends, macros, hotkeys, dress sets,
 * organizers, scavenger and vendor items are saved and loaded. Profile wraps a fragment in a root
 * element, writes it as Test.xml and loads it, after which a test inspects Settings and the static
 * collections of the agents; FillEveryList prepares those same collections for saving. Because
 * this state is shared, a load has to replace the lists of the profile before it. Much of the
 * expected data pins down what becomes of missing, malformed, repeated or out-of-range values, and
 * those rules differ between sections.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Profiles;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Automation.Agents.Vendors;
using LayerTable = Velkyn.Utility.Collections.OrderedDictionary<Velkyn.Assistant.WorldModel.Layer, Velkyn.Assistant.Automation.Agents.DressItem>;

namespace Velkyn.Assistant.Tests.Files.Profiles;

public sealed class ProfileFileTests : AssistantHomeTest
{
    /// <summary>
    /// These graphics lie below TileCount, so they have a record in the test's tile table; an
    /// entry's graphic or type beyond that table can be dropped or reset by the readers.
    /// </summary>
    private const ushort Shirt = 0x1517;
    private const ushort Pearl = 0x0F7A;
    private const ushort Ingot = 0x1BF2;

    // Every list section of a profile, as the writer lays it out after the settings entries.
    private const string Lists = """
        <?xml version="1.0" encoding="utf-8" standalone="yes"?>
        <profile>
         <friends>
          <friend name="Anna">0x1234</friend>
         </friends>
         <macros>
          <macro loop="True" name="heal" interrupt="False">bandageself;wait 100</macro>
          <macro loop="False" name="zz" interrupt="True">say hi</macro>
         </macros>
         <hotkeys>
          <hotkey action="main.ping" key="0x641" pass="True" />
          <hotkey action="macro.play" key="0x470" pass="False" param="heal" />
         </hotkeys>
         <autoloot>
          <enabled>True</enabled>
          <container>0x40000200</container>
          <guards>False</guards>
         </autoloot>
         <dresslist name="Dress-2" container="0x40000400">
          <item layer="5" type="0x1517">0x40000300</item>
         </dresslist>
         <organizer>
          <group source="0x40000500" stack="True" target="0x40000600" loop="False" complete="False" name="Organizer-1">
           <item amount="0x5" graphic="0x19B9" hue="0xFFFF" name="ore" />
          </group>
         </organizer>
         <scavenger enabled="True">
          <scavenge graphic="0x19B9" color="0x0481" enabled="True" name="ore" />
         </scavenger>
         <vendors>
          <buystate enabled="True" list="Buy-1" />
          <shoppinglist limit="0" name="Buy-1" type="Buy" complete="False">
           <item graphic="0xF7A" amount="20" />
          </shoppinglist>
          <shoppinglist limit="50" name="Sell-2" type="Sell" complete="False">
           <item graphic="0x1BF2" amount="999" />
          </shoppinglist>
         </vendors>
        </profile>
        """;

    /// <summary>
    /// FillEveryList adds zz before heal, yet heal is written first, while the hotkeys keep the
    /// order in which they were added, 0x641 before 0x470. The empty first dress slot leaves no
    /// element, and no sellstate appears because no sell list is selected.
    /// </summary>
    [Fact]
    public void The_writer_puts_each_list_after_the_settings_in_its_own_layout()
    {
        FillEveryList();

        Assert.True(XmlFileParser.SaveProfile(Settings, "Hunting"));

        Assert.Equal(Lists, ListsOf("Hunting.xml"));
    }

    /// <summary>
    /// In the file the hotkeys stand before the dress lists, so a binding to agents.dress.dress-2
    /// is met before the list that owns the action. The round trip shows that the binding survives
    /// this order.
    /// </summary>
    [Fact]
    public void What_was_saved_comes_back_after_a_restart_key_bindings_of_list_actions_included()
    {
        FillEveryList();
        HotKeys.AgentHotKeys.Initialize();
        HotKeys.AddHotkey(0x442, new HotKeyOpts(MacroAction.None, "agents.dress.dress-2"));
        Assert.True(XmlFileParser.SaveProfile(Settings, "Hunting"));
        string saved = ReadFile("Profiles/Hunting.xml");

        // Takes the place of a restart, so that what is saved as Again comes from the file. The
        // two texts are compared whole, settings entries included.
        Engine.Install(Assistant.Header);
        Assert.True(XmlFileParser.LoadProfile(Settings, "Hunting"));
        Assert.True(XmlFileParser.SaveProfile(Settings, "Again"));

        Assert.Equal(saved, ReadFile("Profiles/Again.xml"));
        Assert.Equal("agents.dress.dress-2", HotKeys.AllHotKeys[0x442].Action);
        Assert.True(Scavenger.Enabled);
        // The selection must be the very object held in the list, not an equal one, since changes
        // to one have to show in the other.
        Assert.Same(Buy.BuySelected, Buy.BuyList.Keys.Single());
    }

    [Fact]
    public void Settings_entries_are_read_by_name_in_any_letter_case_through_the_setters()
    {
        // A delay of 0 is raised to 50 by the setter. The second SmartTarget, 9, is outside its
        // choices and leaves the 2 before it in place. The text true turns UseDoors off but leaves
        // FilterDeath on, unknown names are passed over, and an entry nested in another element is
        // still found.
        Profile("""
            <data name="actiondelay">0</data>
            <data name="OPENCORPSESRANGE">5</data>
            <data name="SmartTarget">0x02</data>
            <data name="SmartTarget">9</data>
            <data name="UseDoors">true</data>
            <data name="OpenDoors">True</data>
            <data name="FilterDeath">true</data>
            <data name="FilterNoSuchThing">True</data>
            <data name="AutoBandageTarget">0x00000004</data>
            <data name="Nonsense">True</data>
            <group><data name="HighlightCurrentTargetHue">1153</data></group>
            """);

        Assert.Equal(50u, Settings.ActionDelay);
        Assert.Equal(5, Settings.OpenCorpsesRange);
        Assert.Equal(2, Settings.SmartTarget);
        Assert.False(Settings.UseDoors);
        Assert.True(Settings.OpenDoors);
        Assert.True(Settings.Filters.Find("FilterDeath")!.Enabled);
        Assert.Equal(4u, Settings.AutoBandageTarget);
        Assert.Equal(1153, Settings.HighlightCurrentTargetHue);
    }

    /// <summary>
    /// Two outcomes are mixed here. Bad numbers and switches lose the earlier value: 12abc gives 0
    /// rather than 12, a serial beyond 32 bits gives 0 rather than its low bits, and 70000 wraps to
    /// 4464. The setter's range comes after that, so the overlong ActionDelay ends at 50 and 0xZZ
    /// as a corpse range at 1. The last four rows hold choices outside their list, which leave the
    /// earlier value standing.
    /// </summary>
    [Theory]
    [InlineData("OpenDoors", "yes", 1u, 0u)]
    [InlineData("HighlightCurrentTargetHue", "70000", 0u, 4464u)]
    [InlineData("HighlightCurrentTargetHue", "-1", 7u, 0u)]
    [InlineData("OpenCorpsesRange", "0x1FF", 3u, 10u)]
    [InlineData("OpenCorpsesRange", "0xZZ", 3u, 1u)]
    [InlineData("FixedSeason", "256", 3u, 0u)]
    [InlineData("MountSerial", "0x123456789", 5u, 0u)]
    [InlineData("GrabHotBag", "-1", 5u, 0u)]
    [InlineData("ActionDelay", "99999999999", 600u, 50u)]
    [InlineData("AutoBandageDelay", "12abc", 600u, 0u)]
    [InlineData("SmartTarget", "0x07", 1u, 1u)]
    [InlineData("OpenDoorsMode", "0xFF", 1u, 1u)]
    [InlineData("AutoBandageTarget", "0x00000003", 2u, 2u)]
    [InlineData("AutoBandageTarget", "0x00000040", 2u, 2u)]
    public void A_bad_number_or_choice_in_a_settings_entry_gives_its_default_or_keeps_the_choice_within_its_list(
        string name, string text, uint before, uint expected)
    {
        // The indexer handles values of different types as uint, so a switch is 1 or 0. Where a
        // default is expected, the value set here differs from it, so an entry that was ignored
        // would be noticed.
        Settings[name] = before;

        Profile($"""<data name="{name}">{text}</data>""");

        Assert.Equal(expected, Settings[name]);
    }

    [Fact]
    public void Bad_numbers_and_switches_in_the_lists_give_their_defaults_and_the_rest_is_read()
    {
        // An entry whose key value is unusable is dropped: a friend's or garment's serial, a
        // hotkey's key, a layer or a graphic. Other bad values get a default and the entry stays.
        // An organizer's graphic is more lenient than a settings number, as 0x1BF2_old is read as
        // 0x1BF2.
        Profile("""
            <friends><friend name="None">0x</friend><friend name="Anna">0x1234</friend></friends>
            <macros><macro loop="1" name="heal" interrupt="no">bandageself</macro></macros>
            <hotkeys>
             <hotkey action="main.ping" key="Ctrl+A" />
             <hotkey action="main.ping" key="0x1FFFFFFFF" />
             <hotkey action="main.snapshot" key="0x441" pass="yes" />
            </hotkeys>
            <autoloot><enabled>yes</enabled><container>bag</container></autoloot>
            <dresslist name="Dress-1" container="0xZZ">
             <item layer="shirt">0x40000300</item>
             <item layer="5" type="-1">0x40000301</item>
             <item layer="7">0x4000000G</item>
            </dresslist>
            <organizer>
             <group source="chest" stack="maybe" name="Organizer-1">
              <item amount="-5" graphic="0x1BF2_old" hue="0x1FFFF" name="ingot" />
             </group>
            </organizer>
            <scavenger enabled="on"><scavenge graphic="0x19B9" color="red" enabled="on" /></scavenger>
            <vendors>
             <sellstate enabled="x" list="Sell-1" />
             <shoppinglist limit="-1" name="Sell-1" type="Sell" complete="x">
              <item graphic="0x1BF2" amount="many" />
              <item graphic="0x" amount="5" />
             </shoppinglist>
            </vendors>
            """);

        Assert.Equal([(0x1234u, "Anna")], Settings.FriendDictionary.Select(pair => (pair.Key, pair.Value)));
        // Neither switch holds the exact text True, so the macro does not loop and may not be
        // interrupted.
        Assert.Equal(MacroAction.NoInterrupt, ScriptManager.MacroDictionary["heal"].Options);
        (uint key, HotKeyOpts snapshot) = Assert.Single(HotKeys.AllHotKeys);
        Assert.Equal((0x441u, "main.snapshot", false), (key, snapshot.Action, snapshot.PassToVyk));
        Assert.Equal((false, 0u), (Settings.AutoLoot, Settings.AutoLootContainer));
        DressList dress = Assert.Single(DressList.DressLists)!;
        Assert.Equal(0u, dress.UndressBag);
        Assert.Equal([(Layer.Shirt, 0x40000301u, (ushort)0)], dress.LayerItems.Select(pair => (pair.Key, pair.Value.Serial, pair.Value.ObjType)));
        Organizer group = Assert.Single(Organizer.Organizers)!;
        Assert.Equal((0u, false), (group.SourceCont, group.Stack));
        // A hue that does not fit ends as -1, which stands for any hue, and a bad amount as 0. In
        // the scavenger below, a bad color ends as 0 instead.
        Assert.Equal([(Ingot, (short)-1, 0u)], group.Items.Select(item => (item.Graphic, item.Hue, item.Amount)));
        Assert.False(Scavenger.Enabled);
        Assert.Equal([((short)0, false)], Scavenger.ItemIDsHues[Ore].Select(kind => (kind.Hue, kind.Enabled)));
        Sell sell = Sell.SellList.Keys.Single();
        // Both the limit and the amount fall back to 1 here, not 0. The list is still selected by
        // its name although the bad switch leaves selling disabled.
        Assert.Equal(((ushort)1, false, false), (sell.MaxAmount, sell.Complete, Sell.SellEnabled));
        Assert.Same(sell, Sell.SellSelected);
        Assert.Equal([(Ingot, (ushort)1)], sell.BuySellItems.Select(entry => (entry.ItemID, entry.Amount)));
    }

    [Fact]
    public void Of_a_section_given_twice_the_first_counts_and_of_an_entry_given_twice_the_later()
    {
        // Inside autoloot and vendors the first enabled and the first buystate count as well,
        // although macros, hotkeys and organizer groups let the later entry win. Buy-2 exists, so
        // a reader that took the second buystate would really select it.
        Profile("""
            <friends><friend name="Anna">0x10</friend></friends>
            <friends><friend name="Bert">0x20</friend></friends>
            <macros><macro name="heal">bandageself</macro><macro name="heal">say twice</macro></macros>
            <macros><macro name="other">say other</macro></macros>
            <hotkeys><hotkey action="main.ping" key="0x441" /><hotkey action="main.snapshot" key="0x441" /></hotkeys>
            <autoloot><enabled>True</enabled><enabled>False</enabled></autoloot>
            <autoloot><enabled>False</enabled></autoloot>
            <organizer><group name="Organizer-1" source="0x1" /><group name="Organizer-1" source="0x2" /></organizer>
            <scavenger enabled="True"><scavenge graphic="0x19B9" /></scavenger>
            <scavenger enabled="False"><scavenge graphic="0x0F7A" /></scavenger>
            <vendors>
             <buystate enabled="True" list="Buy-1" />
             <buystate enabled="False" list="Buy-2" />
             <shoppinglist name="Buy-1" type="Buy" />
             <shoppinglist name="Buy-2" type="Buy" />
            </vendors>
            """);

        Assert.Equal([0x10u], Settings.FriendDictionary.Keys);
        Assert.Equal("say twice", Assert.Single(ScriptManager.MacroDictionary).Value.Macro);
        Assert.Equal("main.snapshot", Assert.Single(HotKeys.AllHotKeys).Value.Action);
        Assert.True(Settings.AutoLoot);
        Assert.Equal(2u, Assert.Single(Organizer.Organizers)!.SourceCont);
        Assert.Equal([Ore], Scavenger.ItemIDsHues.Keys);
        Assert.True(Scavenger.Enabled);
        Assert.Equal(("Buy-1", true), (Buy.BuySelected?.Name, Buy.BuyEnabled));
    }

    [Fact]
    public void A_limited_target_range_that_is_off_keeps_the_players_number_not_the_view_range()
    {
        // The number 7 must be written as 0x07; the view range of 18 would show up as 0x12.
        // Setting 3 before the load makes sure that the final 7 comes from the file.
        Settings.SmartTargetRangeValue = 7;
        Settings.PlayerViewRange = () => 18;

        Assert.True(XmlFileParser.SaveProfile(Settings, "Hunting"));
        Settings.SmartTargetRangeValue = 3;
        XmlFileParser.LoadProfile(Settings, "Hunting");

        Assert.Contains("<data name=\"SmartTargetRangeValue\">0x07</data>", ReadFile("Profiles/Hunting.xml"), StringComparison.Ordinal);
        // The limit is switched on before the comparison so that the property gives the player's
        // own number instead of depending on the view range.
        Settings.SmartTargetRange = true;
        Assert.Equal(7, Settings.SmartTargetRangeValue);
    }

    [Fact]
    public void A_bare_profile_keeps_the_options_turns_autoloot_off_and_empties_every_list()
    {
        // Fills the state first, so that empty collections afterwards prove clearing and not
        // merely a fresh start. Settings without an entry keep their value, such as the delay of
        // 900, but a missing autoloot section resets its switch and container.
        FillEveryList();
        Settings.ActionDelay = 900;

        Profile(string.Empty);

        Assert.Equal(900u, Settings.ActionDelay);
        Assert.False(Settings.AutoLoot);
        Assert.Equal(0u, Settings.AutoLootContainer);
        Assert.Empty(Settings.FriendDictionary);
        Assert.Empty(ScriptManager.MacroDictionary);
        Assert.Empty(HotKeys.AllHotKeys);
        Assert.Empty(DressList.DressLists);
        Assert.Empty(Organizer.Organizers);
        Assert.Empty(Scavenger.ItemIDsHues);
        Assert.False(Scavenger.Enabled);
        Assert.Empty(Buy.BuyList);
        Assert.Empty(Sell.SellList);
        Assert.Null(Buy.BuySelected);
    }

    [Fact]
    public void Friends_macros_and_key_bindings_skip_what_breaks_their_rules()
    {
        // The friend with serial 0x40000000 is dropped, and a missing name becomes (unknown). The
        // repeated 0x1234 takes the later name but keeps its first place. A macro needs a name,
        // and a hotkey needs a key other than 0 and an action that is known.
        Profile("""
            <friends>
             <friend name="Anna">0x1234</friend>
             <friend name="Bag">0x40000000</friend>
             <friend>0x99</friend>
             <friend name="Anna again">0x1234</friend>
            </friends>
            <macros>
             <macro loop="True" name="heal" interrupt="False">bandageself;wait 100</macro>
             <macro loop="yes">no name</macro>
            </macros>
            <hotkeys>
             <hotkey action="main.ping" key="0x641" pass="True" />
             <hotkey action="main.resyncronize" key="0x0" />
             <hotkey action="main.snapshot" />
             <hotkey action="no.such.action" key="0x41" />
            </hotkeys>
            """);

        Assert.Equal([(0x1234u, "Anna again"), (0x99u, "(unknown)")], Settings.FriendDictionary.Select(pair => (pair.Key, pair.Value)));
        HotKeyOpts heal = Assert.Single(ScriptManager.MacroDictionary).Value;
        // Semicolons of the stored script become line breaks again in memory.
        Assert.Equal((MacroAction.NoInterrupt | MacroAction.Loop, "bandageself\nwait 100"), (heal.Options, heal.Macro));
        HotKeyOpts ping = Assert.Single(HotKeys.AllHotKeys, pair => pair.Key == 0x641).Value;
        Assert.Equal(("main.ping", true), (ping.Action, ping.PassToVyk));
        Assert.Single(HotKeys.AllHotKeys);
    }

    [Fact]
    public void A_line_break_of_any_kind_in_a_macro_is_stored_as_one_semicolon()
    {
        // The pair \r\n must count as one break; handled separately, its two characters would give
        // a;;b and add an empty line to the macro when it is loaded.
        Assert.Equal("a;b;c;d", ProfileLists.ToStoredScript("a\r\nb\nc\rd"));
    }

    /// <summary>
    /// The number in the name fixes the slot: Dress-3 goes to index 2 and Undress-1 to index 0,
    /// leaving null between them. Names without a number from 1 upwards are dropped, while nested
    /// lists are found.
    /// </summary>
    [Fact]
    public void Dress_lists_take_their_slot_from_their_name_and_keep_only_usable_entries()
    {
        // With TypeDress on, the loaded garments come out with UsesType set, although the file has
        // no such attribute.
        Settings.TypeDress = true;
        Profile($"""
            <dresslist name="Dress-3" container="0x40000400">
             <item layer="5" type="0x1517">0x40000300</item>
             <item layer="21">0x40000301</item>
             <item layer="7">0x00000005</item>
             <item layer="4" type="0x{TileCount:X}">0x40000302</item>
             <item layer="257">0x40000303</item>
             <item layer="5">0x40000304</item>
            </dresslist>
            <dresslist name="Dress-0" />
            <dresslist name="Dress" />
            <nested><dresslist name="Undress-1" /></nested>
            """);

        Assert.Equal(["Undress-1", null, "Dress-3"], DressList.DressLists.Select(list => list?.Name));
        DressList three = DressList.DressLists[2]!;
        Assert.Equal(0x40000400u, three.UndressBag);
        // Layer 257 wraps at eight bits to 1, RightHand, whereas layer 21 and the serial 0x5 are
        // dropped. A type of 0x4000 lies just past the tile table and becomes 0. The second entry
        // for layer 5 replaces the first, including its type, but keeps its place.
        Assert.Equal(
            [(Layer.Shirt, 0x40000304u, (ushort)0, true), (Layer.Pants, 0x40000302u, (ushort)0, true),
                (Layer.RightHand, 0x40000303u, (ushort)0, true)],
            three.LayerItems.Select(pair => (pair.Key, pair.Value.Serial, pair.Value.ObjType, pair.Value.UsesType)));
        Assert.True(HotKeys.HasAction("agents.dress.dress-3"));
    }

    [Fact]
    public void The_actions_of_lists_a_profile_lacks_go_with_them_and_take_their_key_bindings_along()
    {
        // Registers the actions of two lists. The next profile binds keys to them without defining
        // the lists, so the bindings must not survive on the strength of actions left over from
        // this load.
        Profile("""<dresslist name="Dress-1" /><organizer><group name="Organizer-1" /></organizer>""");
        Assert.True(HotKeys.HasAction("agents.undress.dress-1"));

        Profile("""
            <hotkeys>
             <hotkey action="agents.dress.dress-1" key="0x441" />
             <hotkey action="agents.organizer.organizer-1" key="0x442" />
            </hotkeys>
            """);

        Assert.False(HotKeys.HasAction("agents.undress.dress-1"));
        Assert.Empty(HotKeys.AllHotKeys);
    }

    [Fact]
    public void Organizer_groups_drop_repeated_kinds_and_name_unnamed_ones_after_their_tile()
    {
        // A kind is a graphic together with a hue. The second 0x0481 entry is dropped and the
        // first keeps its amount of 5, unlike groups of the same name, where the later counts. The
        // same graphic without a hue is another kind with hue -1, and graphic 0x10000 does not fit
        // sixteen bits.
        Profile("""
            <organizer>
             <group source="0x40000500" target="0x40000600" complete="True" name="Organizer-2">
              <items>
               <item amount="0x5" graphic="0x19B9" hue="0x0481" />
               <item amount="0x9" graphic="0x19B9" hue="0x0481" name="again" />
               <item graphic="0x19B9" name="any hue" />
               <item graphic="0x10000" name="no graphic" />
              </items>
             </group>
            </organizer>
            """);

        Organizer group = Organizer.Organizers[1]!;
        // Organizer-2 belongs at index 1, so the slot before it is filled with null.
        Assert.Null(Organizer.Organizers[0]);
        Assert.Equal((0x40000500u, 0x40000600u, true, false), (group.SourceCont, group.TargetCont, group.Complete, group.Stack));
        Assert.Equal(
            [("iron ore", (short)0x0481, 5u), ("any hue", (short)-1, 0u)],
            group.Items.Select(item => (item.Name, item.Hue, item.Amount)));
        Assert.True(HotKeys.HasAction("agents.organizer.organizer-2"));
    }

    [Fact]
    public void Scavenger_entries_are_all_kept_in_the_order_of_their_graphics()
    {
        // Repeated kinds stay, unlike in an organizer. Entries are gathered under their graphic in
        // order of first appearance, so the third joins the first ahead of the pearl, although
        // 0x0F7A is the smaller number.
        Profile("""
            <scavenger enabled="True">
             <scavenge graphic="0x19B9" color="0x0481" enabled="True" />
             <scavenge graphic="0x0F7A" name="pearl" />
             <scavenge graphic="0x19B9" color="0x0481" enabled="True" />
            </scavenger>
            """);

        Assert.Equal(
            [(Ore, "iron ore", (short)0x0481, true), (Ore, "iron ore", (short)0x0481, true), (Pearl, "pearl", (short)0, false)],
            Scavenger.ItemIDsHues.SelectMany(pair => pair.Value).Select(kind => (kind.Graphic, kind.Name, kind.Hue, kind.Enabled)));
        Assert.True(Scavenger.Enabled);
    }

    [Fact]
    public void Shopping_lists_are_named_by_their_type_and_number_and_their_amounts_kept_in_range()
    {
        // The type attribute decides the kind and the name supplies the number, so Buy-2 of type
        // Sell becomes Sell-2, which is the name sellstate refers to. Amounts are held within 1 to
        // 999, making 5000 into 999 and 0 into 1. Lists with an unknown or missing type are
        // dropped.
        Profile("""
            <vendors>
             <sellstate enabled="True" list="Sell-2" />
             <shoppinglist limit="7" name="Buy-2" type="Sell">
              <item graphic="0xF7A" amount="5000" />
              <item graphic="0x1BF2" amount="0" />
              <item amount="3" />
             </shoppinglist>
             <shoppinglist name="Buy-1" type="Buy" complete="True"><item graphic="0x1BF2" /></shoppinglist>
             <shoppinglist name="Buy-1" type="Buy" />
             <shoppinglist name="Buy-4" type="Trade" />
             <shoppinglist name="Buy-5" />
            </vendors>
            """);

        Sell sell = Sell.SellList.Keys.Single();
        Assert.Equal(("Sell-2", (ushort)7), (sell.Name, sell.MaxAmount));
        Assert.Equal([(Pearl, (ushort)999), (Ingot, (ushort)1)], sell.BuySellItems.Select(entry => (entry.ItemID, entry.Amount)));
        Assert.Same(sell, Sell.SellSelected);
        Assert.True(Sell.SellEnabled);
        Buy buy = Buy.BuyList.Keys.Single();
        // Of the two lists named Buy-1 the first is kept, with its Complete switch and one item;
        // the later empty one does not replace it.
        Assert.Equal(("Buy-1", true, 1), (buy.Name, buy.Complete, buy.BuySellItems.Count));
        Assert.Null(Buy.BuySelected);
        Assert.True(HotKeys.HasAction("agents.vendors.sell.sell-2"));
    }

    /// <summary>
    /// A second call within a test overwrites Test.xml and loads it over the state the first one
    /// left, which is how the replacement of lists is tested.
    /// </summary>
    private void Profile(string body)
    {
        WriteFile("Profiles/Test.xml", $"<profile>{body}</profile>");
        Assert.True(XmlFileParser.LoadProfile(Settings, "Test"));
    }

    /// <summary>
    /// Must stay in step with the Lists text, which spells out the result of saving this state. The
    /// collections are filled directly, without the readers' checks.
    /// </summary>
    private static void FillEveryList()
    {
        Settings.FriendDictionary[0x1234] = "Anna";
        ScriptManager.MacroDictionary["zz"] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "zz") { Macro = "say hi" };
        ScriptManager.MacroDictionary["heal"] =
            new HotKeyOpts(MacroAction.LoopNoInt, HotKeys.MacroPlayAction, "heal") { Macro = "bandageself\nwait 100" };
        HotKeys.AddHotkey(0x641, new HotKeyOpts(MacroAction.PassToVyk, "main.ping"));
        HotKeys.AddHotkey(0x470, new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, "heal"));
        (Settings.AutoLoot, Settings.AutoLootContainer) = (true, 0x40000200);
        var shirt = new LayerTable { [Layer.Shirt] = new DressItem(0x40000300, Shirt, usesType: false) };
        // The null keeps the first slot free, so that Dress-2 sits at index 1 as its number
        // demands.
        DressList.DressLists.AddRange([null, new DressList("Dress-2", shirt, 0x40000400)]);
        var organizer = new Organizer("Organizer-1") { SourceCont = 0x40000500, TargetCont = 0x40000600, Stack = true };
        // No hue is given, which the writer puts down as 0xFFFF, the sixteen-bit form of -1.
        organizer.Items.Add(new ItemDisplay(Ore, "ore") { Amount = 5 });
        Organizer.Organizers.Add(organizer);
        Scavenger.ItemIDsHues.Add(Ore, [new ItemDisplay(Ore, "ore", 0x0481)]);
        Scavenger.Enabled = true;
        Buy buy = Buy.CreateOne()!;
        buy.BuySellItems.Add(new BuySellEntry(Pearl, 20));
        (Buy.BuySelected, Buy.BuyEnabled) = (buy, true);
        // The first list takes the number 1, so the second becomes Sell-2. Removing the first
        // afterwards leaves a gap in the numbering, which the saved name has to preserve.
        Sell.CreateOne();
        Sell sell = Sell.CreateOne()!;
        Sell.SellList.Remove(Sell.SellList.Keys.First());
        sell.MaxAmount = 50;
        sell.BuySellItems.Add(new BuySellEntry(Ingot, 999));
    }
}
