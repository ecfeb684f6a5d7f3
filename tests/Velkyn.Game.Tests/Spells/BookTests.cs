/*
 * Drives the spell, mastery, combat and racial ability books through simulated mouse input and raw
 * server packets, then checks pages, windows and the bytes sent back. Spellbook tests start in
 * OpenSpellbook, which places the item, sends its contents and opens it. The combat and racial
 * books need no item and are opened directly. Clicks on names take effect only as the bench's
 * clock advances, so the tests step time between an action and its check.
 */
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.Platform;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

public sealed class BookTests : IDisposable
{
    /// <summary>
    /// The packets below spell out this serial as 40 00 00 01, so the two must change together.
    /// </summary>
    private const uint Serial = 0x40000001;

    private readonly WindowBench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void An_index_name_turns_to_its_spell_after_a_moment_and_casts_on_a_double_click()
    {
        // Bits count from the lowest in each byte: 03 gives spells 1 and 2, and 01 in the second
        // byte gives spell 9, Agility.
        SpellbookGump book = OpenSpellbook("0E FA", "03 01 00 00");
        Assert.Equal(6, book.LastPage);

        _bench.DoubleClick(Entry(book, "Create Food"));
        _bench.Advance(800);
        Assert.Equal(["BF 00 09 00 1C 00 02 00 02"], _bench.TakeSent());
        // A single click waits in case a second follows, so the page is still 1 here and turns
        // only after the delay. The double click above cast spell 2 without turning it.
        _bench.Click(Entry(book, "Agility"));
        Assert.Equal(1, book.ActivePage);
        _bench.Advance(400);
        Assert.Equal((6, true, false), Leafing(book));
        Assert.Equal(0, _bench.AllocatedBytesPerFrame());

        HueGumpPic icon = WindowBench.Find<HueGumpPic>(book).Last();
        _bench.Drag(icon, 0, 300);
        // The second drag must not leave a second button, and neither drag may move the book
        // itself.
        _bench.Drag(icon, 100, 300);
        Assert.Equal(9, Assert.Single(UIManager.Gumps.OfType<UseSpellButtonGump>()).SpellID);
        Assert.Equal(new Point(64, 64), book.Location);

        _bench.ClickButton(book, 2);
        Assert.Equal((3, true, true), Leafing(book));
        _bench.DoubleClick(Corner(book, 2235));
        Assert.Equal((1, false, true), Leafing(book));
    }

    [Fact]
    public void An_empty_book_that_gets_spells_can_be_leafed_and_closes_with_its_item()
    {
        SpellbookGump book = OpenSpellbook("22 52", "00 00 00 00");
        Assert.Equal((1, false, false), Leafing(book));
        Fill("22 52", "01 FC 00 00");
        Assert.Equal((1, false, true), Leafing(book));
        Assert.Equal(2, book.LastPage);

        _bench.Click(book.GetControls<HitBox>()[0]);
        Assert.Equal((true, 36), (book.IsMinimized, book.Width));
        _bench.DoubleClick(book);
        Assert.False(book.IsMinimized);

        // Deleting the item on the server side has to close its window too.
        _bench.Receive("1D 40 00 00 01");
        Assert.True(book.IsDisposed);
    }

    [Fact]
    public void A_mastery_name_turns_to_the_page_on_which_its_spell_lies()
    {
        SpellbookGump book = OpenSpellbook("22 5A", "80 00 00 00");
        _bench.Click(Entry(book, "Ethereal Burst"));
        _bench.Advance(400);
        Assert.Equal((7, 7), (book.ActivePage, WindowBench.Find<HueGumpPic>(book).Single().Page));
    }

    [Fact]
    public void The_combat_book_follows_the_weapon_and_gives_buttons_for_its_abilities()
    {
        (_bench.Player.Abilities[0], _bench.Player.Abilities[1]) = (Ability.Invalid, 0);
        GameActions.OpenAbilitiesBook();
        // Opening twice must still leave one window, which Assert.Single checks.
        GameActions.OpenAbilitiesBook();
        _bench.Step(2);
        CombatBookGump book = Assert.Single(UIManager.Gumps.OfType<CombatBookGump>());
        AbilityIcon[] icons = book.GetControls<AbilityIcon>();
        Assert.All(icons, icon => Assert.Null(icon.Shown));

        _bench.Player.UpdateAbilities();
        _bench.Drag(icons[1], 0, 200);
        _bench.Drag(icons[1], 60, 200);
        UseAbilityButtonGump button = Assert.Single(UIManager.Gumps.OfType<UseAbilityButtonGump>());
        _bench.DoubleClick(button);
        Assert.Equal(["D7 00 0F 00 00 00 01 00 19 00 00 00 00 0B 0A"], _bench.TakeSent());
        _bench.Advance(1000);
        _bench.SavePicture("combat-index");
        Assert.Equal(0, _bench.AllocatedBytesPerFrame());

        _bench.Click(Entry(book, "Armor Ignore"));
        _bench.Advance(400);
        // The first ability's text is on page 4 and the last page is 35, which leaves room for 32
        // abilities, one to a page.
        Assert.Equal((4, 35), (book.ActivePage, book.LastPage));
        Assert.Equal(9, book.GetControls<Label>().Count(label => label is { Page: 4, X: 215 }));
        _bench.SavePicture("combat-page");
    }

    [Theory]
    [InlineData(RaceType.HUMAN, "Tough", 4, false)]
    [InlineData(RaceType.ELF, "Night Sight", 5, false)]
    [InlineData(RaceType.GARGOYLE, "Flying", 4, true)]
    public void Of_the_racial_abilities_only_flying_can_be_used(RaceType race, string ability, int pages, bool flies)
    {
        _bench.Player.Race = race;
        RacialAbilitiesBookGump book = _bench.Open(new RacialAbilitiesBookGump(100, 100));
        _bench.SavePicture($"racial-{race}-index");
        _bench.Click(Entry(book, ability));
        _bench.Advance(400);
        Assert.Equal((2, pages), (book.ActivePage, book.LastPage));
        _bench.SavePicture($"racial-{race}-page");

        GumpPic icon = book.GetControls<GumpPic>().First(picture => picture.Page == 2);
        _bench.DoubleClick(icon);
        _bench.Drag(icon, 0, 250);
        // A race whose icon gives no button passes through this loop without a click. Flying sends
        // two packets, one from the icon and one from the button.
        UIManager.Gumps.OfType<RacialAbilityButton>().ToList().ForEach(button => _bench.DoubleClick(button));
        Assert.Equal(Enumerable.Repeat("BF 00 0B 00 32 00 01 00 00 00 00", flies ? 2 : 0), _bench.TakeSent());
    }

    /// <summary>
    /// Index names are drawn with a leading space, so the exact match has to include it.
    /// </summary>
    private static HoveredLabel Entry(Control book, string name) =>
        WindowBench.Find<HoveredLabel>(book).First(entry => entry.Text == $" {name}");

    private static GumpPic Corner(Control book, int art) => book.GetControls<GumpPic>().Single(picture => picture.Graphic == art);

    /// <summary>
    /// A corner counts as usable when its Page is 0; on the first page the back corner (2235) has
    /// another value.
    /// </summary>
    private static (int Page, bool Back, bool Forward) Leafing(Control book) =>
        (book.ActivePage, Corner(book, 2235).Page == 0, Corner(book, 2236).Page == 0);

    /// <summary>
    /// The length 0x17 is fixed at 23 bytes, so graphic must be two bytes and spells four.
    /// </summary>
    private void Fill(string graphic, string spells) =>
        _bench.Receive($"BF 00 17 00 1B 00 01 40 00 00 01 {graphic} 00 01 {spells} 00 00 00 00");

    private SpellbookGump OpenSpellbook(string graphic, string spells)
    {
        World.PutInside(World.GetOrCreateItem(Serial), _bench.Player);
        Fill(graphic, spells);
        _bench.Receive("24 40 00 00 01 FF FF 00 00");
        _bench.Step();
        // Drops whatever opening the book sent, so that later checks see only the test's own
        // packets.
        _bench.TakeSent();
        return UIManager.GetGump<SpellbookGump>(Serial)!;
    }
}
