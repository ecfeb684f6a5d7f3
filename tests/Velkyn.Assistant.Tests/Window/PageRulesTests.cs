/*
 * Checks, without opening a window, the rules that turn page text into stored values:
 * HotkeyActionNames builds action names from the titles of the hotkey tree, and AgentCells reads
 * the cells of the agents' lists. The hue and amount tests also turn the stored value back into
 * text, so a rejected entry must come out as "All".
 */
using Velkyn.Assistant.Window.Pages;

namespace Velkyn.Assistant.Tests.Window;

public sealed class PageRulesTests
{
    /// <summary>
    /// Titles run from the innermost outwards and are joined in reverse, lower-cased and without
    /// blanks; an empty title adds no dot. A bracketed ending is dropped unless whole is true:
    /// "Stun (Pre-Era5)" ends as "stun", "Magic Arrow (x)" as "magicarrow(x)".
    /// </summary>
    [Theory]
    [InlineData("Stun (Pre-Era5)", false, new[] { "Abilities", "Combat" }, "combat.abilities.stun")]
    [InlineData("Rose of Orvessa", false, new[] { "Miscellaneous", "Consume", "Combat" }, "combat.consume.miscellaneous.roseoforvessa")]
    [InlineData("Buy-1", false, new[] { "Buy", "Vendors", "Agents" }, "agents.vendors.buy.buy-1")]
    [InlineData("Last Object", false, new[] { "Use", "Actions" }, "actions.use.lastobject")]
    [InlineData("Ping", false, new[] { "Main", "" }, "main.ping")]
    [InlineData("Magic Arrow (x)", true, new[] { "Magery", "Spells" }, "spells.magery.magicarrow(x)")]
    public void A_tree_entry_names_its_action_by_the_titles_around_it(string entry, bool whole, string[] titles, string expected) =>
        Assert.Equal(expected, HotkeyActionNames.Of(entry, titles, whole));

    [Fact]
    public void A_skill_keeps_its_blanks_and_only_a_name_without_a_dot_is_a_macro()
    {
        Assert.Equal("skills.animal lore", HotkeyActionNames.OfSkill("Skills", "Animal Lore"));
        Assert.True(HotkeyActionNames.IsMacroName("heal me"));
        Assert.False(HotkeyActionNames.IsMacroName(HotkeyActionNames.StopMacro));
    }

    /// <summary>
    /// 40000 does not fit a short, whose maximum is 32767, and falls back to -1 like empty text.
    /// </summary>
    [Theory]
    [InlineData("", -1, "All")]
    [InlineData("40000", -1, "All")]
    [InlineData("-3", -1, "All")]
    [InlineData("0", 0, "0")]
    [InlineData("1153", 1153, "1153")]
    public void An_organizer_or_scavenger_hue_cell_stores_a_hue_or_any(string text, short hue, string shown)
    {
        Assert.Equal(hue, AgentCells.Hue(text));
        Assert.Equal(shown, AgentCells.HueText(AgentCells.Hue(text)));
    }

    /// <summary>
    /// 4294967296 is one more than a uint holds, so it counts as no amount.
    /// </summary>
    [Theory]
    [InlineData("0", 0u, "All")]
    [InlineData("", 0u, "All")]
    [InlineData("4294967296", 0u, "All")]
    [InlineData("250", 250u, "250")]
    public void An_organizer_amount_cell_stores_an_amount_or_all(string text, uint amount, string shown)
    {
        Assert.Equal(amount, AgentCells.OrganizerAmount(text));
        Assert.Equal(shown, AgentCells.AmountText(AgentCells.OrganizerAmount(text)));
    }

    /// <summary>
    /// 5000 is read and lowered to 999, but 70000 exceeds a ushort's 65535 and ends at 1, as empty
    /// text does.
    /// </summary>
    [Theory]
    [InlineData("5000", 999)]
    [InlineData("", 1)]
    [InlineData("0", 1)]
    [InlineData("70000", 1)]
    [InlineData("12", 12)]
    public void A_buy_or_sell_amount_is_kept_from_one_to_nine_hundred_ninety_nine(string text, ushort amount) =>
        Assert.Equal(amount, AgentCells.VendorAmount(text));

    [Fact]
    public void A_blank_name_takes_the_graphics_own_name()
    {
        Assert.Equal("Bandage", AgentCells.Name("  ", static () => "Bandage"));
        Assert.Equal("mine", AgentCells.Name("mine", static () => "Bandage"));
    }
}
