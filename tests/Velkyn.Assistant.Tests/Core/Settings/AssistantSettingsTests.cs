/*
 * Pins down how AssistantSettings stores, limits and reports its options, and how its filter
 * switches behave. Options are reached through properties or through the indexer by name, and both
 * ways lead to the same value and the same Changed event. Written values are clamped, ignored or
 * stored depending on the option, while SetFromBox applies limits of its own first. Some getters
 * depend on a second option, such as the target range, so those tests set the switch before they
 * read. Each test gets new settings; only the test that sets the static player record has shared
 * state to reset.
 */
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Core.Settings;

public sealed class AssistantSettingsTests
{
    /// <summary>
    /// Differs from the limit of 5 set below, so a reading shows whether it came from the view
    /// range or from the stored limit.
    /// </summary>
    private const byte ViewRange = 18;

    // The profile's entries in the order its writer puts them, each with the text a new profile carries.
    private static readonly (string Entry, string Text)[] DefaultEntries =
    [
        ("UseObjectsQueue", "False"), ("UseTargetQueue", "False"), ("ShowBandageTimerStart", "False"),
        ("ShowBandageTimerEnd", "False"), ("ShowBandageTimerOverhead", "False"), ("ShowCorpseNames", "False"),
        ("OpenCorpses", "False"), ("ShowMobileHits", "False"), ("HandsBeforePotions", "False"),
        ("HandsBeforeCasting", "False"), ("HighlightCurrentTarget", "False"), ("HighlightCurrentTargetHue", "34"),
        ("BlockInvalidHeal", "False"), ("BoneCutter", "False"), ("AutoMount", "False"), ("AutoBandage", "False"),
        ("AutoBandageScale", "False"), ("AutoBandageCount", "False"), ("AutoBandageStart", "False"),
        ("AutoBandageFormula", "False"), ("AutoBandageHidden", "False"), ("OpenDoors", "False"), ("UseDoors", "False"),
        ("ShowMobileFlags", "False"), ("CountStealthSteps", "False"), ("FriendsListOnly", "False"),
        ("FriendsParty", "False"), ("MoveConflictingItems", "False"), ("PreventDismount", "False"),
        ("PreventAttackFriends", "False"), ("AutoSearchContainers", "False"), ("AutoAcceptParty", "False"),
        ("OpenCorpsesRange", "0x02"), ("SmartTargetRange", "False"), ("SmartTargetRangeValue", "0x0C"),
        ("FixedSeason", "0x05"), ("SmartTarget", "0x00"), ("TargetShare", "0x00"), ("AutoBandageStartValue", "0x50"),
        ("SpellsTargetShare", "0x00"), ("OpenDoorsMode", "0x00"), ("OpenCorpsesMode", "0x00"),
        ("CustomCaptionMode", "0x00"), ("GrabHotBag", "0x00000000"), ("MountSerial", "0xFFFFFFFF"),
        ("BladeSerial", "0x00000000"), ("AutoBandageTarget", "0x00000001"), ("AutoBandageDelay", "3000"),
        ("ActionDelay", "600"), ("DressTypeDefault", "False"), ("ReturnToParentScript", "False"),
    ];

    /// <summary>
    /// The delegate supplies the view range, so these tests need no player record.
    /// </summary>
    private readonly AssistantSettings _settings = new() { PlayerViewRange = () => ViewRange };

    [Fact]
    public void A_profile_keeps_the_fifty_one_options_in_order_with_their_defaults()
    {
        // Compares names, order and text together. The text form is part of the check: ActionDelay
        // is written as decimal "600", OpenCorpsesRange as padded hex "0x02".
        Assert.Equal(DefaultEntries, SettingsOptions.Stored.Select(option => (option.StoredAs!, option.ToText(_settings))));
    }

    [Fact]
    public void Options_that_no_profile_keeps_start_cleared_and_a_new_settings_selects_the_default_profile()
    {
        string[] cleared =
            ["SmartProfile", "SnapOwnDeath", "SnapOtherDeath", "RecordTypeUse", "AutoLoot", "AutoLootContainer",
                "NoAutoLootInGuards", "ToggleHotKeys", "HLTargetHue"];
        // HLTargetHue reads 0 here although HighlightCurrentTargetHue starts at 34, because
        // highlighting is off in new settings.
        Assert.All(cleared, name => Assert.Equal(0u, _settings[name]));
        Assert.Equal("Default", _settings.LastProfile);
        Assert.Empty(_settings.FriendDictionary);
    }

    [Theory]
    [InlineData("ActionDelay", 0, 50)]
    [InlineData("ActionDelay", 5000, 2500)]
    [InlineData("ActionDelay", 16, 50)]
    [InlineData("ActionDelay", 777, 777)]
    [InlineData("OpenCorpsesRange", 0, 1)]
    [InlineData("OpenCorpsesRange", 11, 10)]
    [InlineData("SmartTargetRangeValue", 30, 15)]
    [InlineData("SmartTargetRangeValue", 0, 1)]
    [InlineData("AutoBandageStartValue", 0, 1)]
    [InlineData("AutoBandageStartValue", 300, 100)]
    [InlineData("AutoBandageDelay", 0, 0)]
    [InlineData("AutoBandageDelay", 25000, 20000)]
    public void Writing_a_number_option_clamps_it_to_the_setters_range(string name, uint written, uint stored)
    {
        // Without this switch SmartTargetRangeValue would read back the view range, 18, instead of
        // the clamped number.
        _settings.SmartTargetRange = true;
        // The setter moves a value to the nearest bound: for ActionDelay 16 becomes 50, 5000
        // becomes 2500 and 777 stays.
        _settings[name] = written;
        Assert.Equal(stored, _settings[name]);
    }

    [Theory]
    [InlineData("ActionDelay", 20, 50)]
    [InlineData("OpenCorpsesRange", 0, 0)]
    [InlineData("SmartTargetRangeValue", 1, 2)]
    [InlineData("AutoBandageStartValue", 1, 5)]
    [InlineData("AutoBandageDelay", 100, 500)]
    [InlineData("AutoBandageDelay", 30000, 20000)]
    public void A_number_box_clamps_to_its_own_range_and_stores_past_the_setters(string name, uint typed, uint stored)
    {
        _settings.SmartTargetRange = true;
        // The box's bounds differ from the setter's, in both directions. OpenCorpsesRange keeps a
        // typed 0 that the setter would raise to 1, while AutoBandageDelay raises 100 to 500
        // although the setter accepts even 0.
        _settings.SetFromBox(name, typed);
        Assert.Equal(stored, _settings[name]);
    }

    [Theory]
    [InlineData("OpenDoorsMode", 4)]
    [InlineData("OpenCorpsesMode", 4)]
    [InlineData("SmartTarget", 4)]
    [InlineData("TargetShare", 8)]
    [InlineData("SpellsTargetShare", 8)]
    public void A_choice_past_its_last_entry_leaves_the_selection(string name, uint entries)
    {
        // Valid indexes run from 0 to entries - 1. With 4 entries, 3 is stored first, and then 4
        // and 255 leave it at 3.
        _settings[name] = entries - 1;
        _settings[name] = entries;
        _settings[name] = 255;
        Assert.Equal(entries - 1, _settings[name]);
    }

    [Theory]
    [InlineData(4u, 4u, 2)]
    [InlineData(32u, 32u, 5)]
    [InlineData(3u, 1u, 0)]
    [InlineData(64u, 1u, 0)]
    [InlineData(0u, 1u, 0)]
    public void The_healing_target_is_one_of_six_flags_and_selects_its_entry(uint written, uint reads, int entry)
    {
        // The entry is the position of the single set bit: 4 is 1 << 2 and gives entry 2, 32 is 1
        // << 5 and gives entry 5. Two bits (3), a seventh flag (64) and no bit (0) all read as 1,
        // entry 0, which is also the value of new settings.
        _settings.AutoBandageTarget = written;
        Assert.Equal(reads, _settings.AutoBandageTarget);
        Assert.Equal(entry, _settings.AutoBandageTargetIndex);
    }

    [Fact]
    public void The_highlight_hue_shows_only_while_highlighting_is_on()
    {
        // The hue is stored even while highlighting is off; HLTargetHue shows 0 until the switch
        // is on, and then the stored hue.
        _settings.HighlightCurrentTargetHue = 0x0481;
        Assert.Equal(0, _settings.HLTargetHue);
        _settings.HighlightCurrentTarget = true;
        Assert.Equal(0x0481, _settings.HLTargetHue);
        // A write through the derived option changes nothing: the hue comes from
        // HighlightCurrentTargetHue alone.
        _settings["HLTargetHue"] = 7;
        Assert.Equal(0x0481, _settings.HLTargetHue);
    }

    [Fact]
    public void The_target_range_reads_the_view_range_until_a_limit_is_set()
    {
        // The 5 is stored at once but hidden: the getter returns 18 until SmartTargetRange is on.
        _settings.SmartTargetRangeValue = 5;
        Assert.Equal(ViewRange, _settings.SmartTargetRangeValue);
        _settings.SmartTargetRange = true;
        Assert.Equal(5, _settings.SmartTargetRangeValue);
    }

    [Fact]
    public void Without_a_limit_the_target_range_is_the_player_records_view_range_else_the_clients()
    {
        // PlayerViewRange is not set here, so the settings use their own source: the player
        // record's VisRange if there is a player, otherwise the client's range.
        var settings = new AssistantSettings();
        Assert.Equal(Velkyn.Game.World.ClientViewRange, settings.SmartTargetRangeValue);
        CindervaneObjects.Player = new PlayerData(0x1234) { VisRange = 9 };
        try
        {
            Assert.Equal(9, settings.SmartTargetRangeValue);
        }
        finally
        {
            // The player record is static, so it must be cleared even when the assertion fails, or
            // later tests would read a range of 9.
            CindervaneObjects.Reset();
        }
    }

    [Fact]
    public void No_mount_is_chosen_and_the_shards_season_passes_until_something_sets_them()
    {
        Assert.Equal(AssistantSettings.NoMount, _settings.MountSerial);
        // New settings hold season 5, and a value at or above ServerSeason leaves the shard's
        // season in force.
        Assert.True(_settings.FixedSeason >= AssistantSettings.ServerSeason);
        Assert.InRange(_settings.ActionDelay, 50u, 2500u);
    }

    [Theory]
    [InlineData("Hunting")]
    [InlineData("Hunting.xml")]
    [InlineData("Hunting.XML")]
    public void A_profile_is_chosen_with_or_without_its_ending(string written)
    {
        // Only the bare name exists, so the ending must be removed, in any letter case, before the
        // lookup; otherwise the selection would stay "Default".
        _settings.ProfileExists = name => name == "Hunting";
        _settings.LastProfile = written;
        Assert.Equal("Hunting", _settings.LastProfile);
    }

    [Fact]
    public void A_profile_that_does_not_exist_leaves_the_selection()
    {
        _settings.ProfileExists = name => name == "Default";
        // Both the missing name and the empty one fail the existence check, so neither replaces
        // the selection.
        _settings.LastProfile = "Missing.xml";
        _settings.LastProfile = string.Empty;
        Assert.Equal("Default", _settings.LastProfile);
    }

    [Fact]
    public void A_change_is_told_once_by_name_and_writing_the_same_value_tells_nothing()
    {
        List<string> changes = [];
        _settings.Changed += changes.Add;
        _settings.UseDoors = true;
        _settings.UseDoors = true;
        _settings["actiondelay"] = 1000;
        _settings.ActionDelay = 1000;
        _settings.AutoBandageTarget = 8;
        _settings.OpenDoorsMode = 9;
        // Three events from six writes. The repeated UseDoors and ActionDelay values change
        // nothing, and mode 9 is past the last entry and ignored. The name reported is the
        // option's own spelling, even when it was written as "actiondelay".
        Assert.Equal(["UseDoors", "ActionDelay", "AutoBandageTarget"], changes);
    }

    [Fact]
    public void An_option_is_found_by_name_in_any_letter_case_and_an_unknown_name_is_refused()
    {
        _settings["USEDOORS"] = 1;
        Assert.True(_settings.UseDoors);
        Assert.Same(SettingsOptions.FindStored("ActionDelay"), SettingsOptions.FindStored("ACTIONDELAY"));
        // An option's stored name can differ from its own: the profile entry DressTypeDefault
        // belongs to the option TypeDress.
        Assert.Equal("TypeDress", SettingsOptions.FindStored("DressTypeDefault")?.Name);
        Assert.Throws<ArgumentException>(() => _settings["NoSuchOption"]);
        // UseDoors is a known option but has no number box, so SetFromBox refuses it with the same
        // exception as an unknown name.
        Assert.Throws<ArgumentException>(() => _settings.SetFromBox("UseDoors", 1));
    }

    [Fact]
    public void Filters_start_off_in_the_windows_order_and_switch_once_per_change()
    {
        FilterSwitches filters = _settings.Filters;
        Assert.Equal(18, filters.All.Count);
        Assert.Equal("FilterBardsMusic", filters.All[0].XmlName);
        Assert.Equal("FilterTradeWindow", filters.All[^1].XmlName);
        Assert.All(filters.All, filter => Assert.False(filter.Enabled));

        List<string> switched = [];
        filters.Changed += filter => switched.Add(filter.Name);
        FilterSwitch dogs = filters.Find("FilterDogSounds")!;
        filters.Set(dogs, true);
        filters.Set(dogs, true);
        filters.Set(dogs, false);
        // Two events, for on and off; setting the same state again between them is silent.
        Assert.Equal(["Dog Sounds", "Dog Sounds"], switched);
        // Find compares the XML name with its exact letter case, unlike the lookup of options.
        Assert.Null(filters.Find("filterdogsounds"));
    }
}
