/*
 * Covers the spell table and casting, weapon abilities, the stun and disarm requests, and the food
 * table. The constructor refills the static spell table with two known spells before each test,
 * and tests on other static tables clear or swap those themselves. Casting and ability calls are
 * judged by the packets they send, while table lookups are judged by what they return.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;
using static Velkyn.Assistant.Tests.Wire;
using Layer = Velkyn.Assistant.WorldModel.Layer;

namespace Velkyn.Assistant.Tests.Automation;

public sealed class SpellsTests : TargetingTest
{
    public SpellsTests()
    {
        // The table is static and outlives a test, so it is emptied first; lookups by position or
        // for an unknown number depend on Magic Arrow being the first entry.
        Spell.Clear();
        Spell.Add("Magic Arrow", new Spell(TargetType.Harmful, 5, 1, "In Por Ylem", [Reagents.SpidersSilk, Reagents.BlackPearl]));
        Spell.Add("Heal", new Spell(TargetType.Beneficial, 4, 1, "In Mani", []));
    }

    [Fact]
    public void A_spell_answers_to_its_name_with_and_without_blanks_and_its_first_key_is_without()
    {
        Assert.Same(Spell.Get(5), Spell.GetByName("Magic Arrow"));
        Assert.Same(Spell.Get(5), Spell.GetByName("magicarrow"));
        Assert.Equal("magicarrow", Spell.GetName(5));
        Assert.Equal("heal", Spell.GetName(4));
        // No spell has number 99, and the name lookup then falls back to the first key instead of
        // returning null. The lookup by name does return null for an unknown name.
        Assert.Equal("magicarrow", Spell.GetName(99));
        Assert.Equal(["Spiders Silk", "Black Pearl"], Spell.Get(5)!.Reagents);
        Assert.Null(Spell.GetByName("fireball"));
    }

    [Fact]
    public void A_later_spell_of_one_name_wins_and_the_key_keeps_its_place()
    {
        // The name now leads to 605, while number 5 still finds the earlier spell, because the two
        // lookups are kept apart. Replacing the value does not move the key from position 0.
        Spell.Add("Magic Arrow", new Spell(TargetType.Harmful, 605, 1, "", []));
        Assert.Equal(605, Spell.GetByName("magic arrow")!.Number);
        Assert.Equal(5, Spell.Get(5)!.Number);
        Assert.Equal("magicarrow", Spell.SpellsByName.GetAt(0).Key);
    }

    [Fact]
    public void Casting_sends_the_request_and_remembers_the_spell_and_time()
    {
        // A target id left from an earlier spell must be reset by the cast, or a later check would
        // take the old cursor for the new spell's.
        Targeting.SpellTargetID = 9;
        Spell.Get(5)!.OnCast(new CastSpellFromMacro(5));

        // The spell number travels as text: 35 is the ASCII digit 5 and 00 ends it. The length 6
        // counts the whole packet.
        Assert.Equal(Hex("12 0006 56 35 00"), Assert.Single(Assistant.SentToServer));
        Assert.Equal(5, Player.LastSpell);
        Assert.Equal(AssistantClock.Current.UtcNow, Spell.LastCastTime);
        Assert.Equal(0u, Targeting.SpellTargetID);
    }

    [Fact]
    public void Casting_with_free_hands_puts_away_all_but_a_spellbook()
    {
        Settings.HandsBeforeCasting = true;
        var pack = new VykItem(0x40000001) { ItemID = 0x0E75, Layer = Layer.Backpack };
        var book = new VykItem(0x40000002) { ItemID = 0x0EFA, Layer = Layer.RightHand, Amount = 1 };
        var shield = new VykItem(0x40000003) { ItemID = 0x1B76, Layer = Layer.LeftHand, Amount = 1 };
        foreach (VykItem item in (VykItem[])[pack, book, shield])
        {
            CindervaneObjects.AddItem(item);
            item.Container = Player;
        }

        Spell.Get(5)!.Cast();
        // Lifting and dropping are spread over time, so ten steps of 600 ms give them six seconds
        // to go out.
        for (int i = 0; i < 10; i++)
        {
            Assistant.Step(TimeSpan.FromMilliseconds(600));
        }

        // One lift is expected, for the shield. The book is also held in a hand, but its graphic
        // marks it as a spellbook and it stays.
        Assert.Equal([Hex("07 40000003 0001")], Assistant.SentToServer.Where(p => p[0] == 0x07));
        Assert.Contains(Assistant.SentToServer, p => p[0] == 0x08 && p.AsSpan(1, 4).SequenceEqual(Hex("40000003")));
    }

    /// <summary>
    /// Graphic, primary and secondary ability. The row with Invalid twice covers a graphic that has
    /// no abilities.
    /// </summary>
    public static TheoryData<ushort, Ability, Ability> Weapons => new()
    {
        { 0x0F5C, Ability.ConcussionBlow, Ability.Disarm },
        { 0x26C1, Ability.DoubleStrike, Ability.MortalStrike },
        { 0x26C2, Ability.ArmorIgnore, Ability.MovingShot },
        { 0x13EC, Ability.Invalid, Ability.Invalid },
        { 0x13B9, Ability.ParalyzingBlow, Ability.CrushingBlow },
        { 0x13F8, Ability.ConcussionBlow, Ability.ForceOfNature },
        { 0x13FB, Ability.WhirlwindAttack, Ability.BleedAttack },
    };

    [Theory]
    [MemberData(nameof(Weapons))]
    public void Weapon_abilities_are_the_clients_own(ushort graphic, Ability primary, Ability secondary)
    {
        Velkyn.IO.Resources.Tiles.StaticTiles[] saved = Velkyn.IO.Resources.Tiles.TileDataLoader.Instance.StaticData;
        // Empty tile data makes the lookup work from the graphic alone. The array is shared by the
        // process, so the finally block puts it back even when an assertion fails.
        Velkyn.IO.Resources.Tiles.TileDataLoader.Instance.StaticData = [];
        try
        {
            Assert.Equal(primary, SpecialMoves.GetAbility(graphic, primary: true));
            Assert.Equal(secondary, SpecialMoves.GetAbility(graphic, primary: false));
        }
        finally
        {
            Velkyn.IO.Resources.Tiles.TileDataLoader.Instance.StaticData = saved;
        }
    }

    [Fact]
    public void An_ability_key_with_no_weapon_in_hand_sets_the_fists_move()
    {
        // The held item is no known weapon, so the fists' moves apply: Disarm is sent as 5 and
        // ParalyzingBlow as 0B, which is 11.
        var rock = new VykItem(0x40000010) { ItemID = 0x1363, Layer = Layer.RightHand };
        Player.AddItem(rock);
        SpecialMoves.SetPrimaryAbility();
        SpecialMoves.SetSecondaryAbility();

        Assert.Equal([Hex("D7 000E 00000001 0019 00 00000005"), Hex("D7 000E 00000001 0019 00 0000000B")], Assistant.SentToServer);
        Assert.Equal(2, Assistant.SentToClient.Count(p => p.AsSpan().SequenceEqual(Hex("BF 0005 0021"))));
        Assert.Equal(["Setting ability: Disarm", "Setting ability: ParalyzingBlow"], TextsToClient());
    }

    [Fact]
    public void Stun_and_disarm_share_half_a_second()
    {
        SpecialMoves.OnStun();
        // This falls in the same moment as the stun request and is dropped. At 501 ms the shared
        // wait is over and the next one goes out.
        SpecialMoves.OnDisarm();
        Assistant.Clock.Step(TimeSpan.FromMilliseconds(501));
        SpecialMoves.OnDisarm();

        Assert.Equal([Hex("BF 0005 000A"), Hex("BF 0005 0009")], Assistant.SentToServer);
    }

    [Fact]
    public void Foods_by_group_by_name_and_any()
    {
        Foods.Groups.Clear();
        Foods.Names.Clear();
        Foods.AddFood("fruits", "apple", 0x09D0);
        Foods.AddFood("fruits", "pear", 0x0994);
        // An empty name and, on the next line, a graphic above 0xFFFF are both refused. The
        // repeated apple at the end is kept in the group's names but adds no second graphic.
        Foods.AddFood("fruits", "", 0x0995);
        Foods.AddFood("fruits", "nothing", 0x10000);
        Foods.AddFood("meat", "fruits", 0x09B7);
        Foods.AddFood("fruits", "apple", 0x09D0);

        Assert.Equal(["apple", "pear", "apple"], Foods.Groups["fruits"]);
        // The word is both a group and the name of a meat, so the result joins the group's two
        // graphics with 0x09B7.
        Assert.Equal<ushort>([0x0994, 0x09B7, 0x09D0], Foods.GetFoodGraphics("fruits").Order());
        Assert.Equal<ushort>([0x0994, 0x09B7, 0x09D0], Foods.GetFoodGraphics("any").Order());
        // The keyword is matched by case, and an unknown word gives an empty result, not null.
        Assert.Empty(Foods.GetFoodGraphics("Any"));
        // Both names return one and the same collection object, so a result is not a private copy
        // for its caller.
        Assert.Same(Foods.GetFoodGraphics("apple"), Foods.GetFoodGraphics("pear"));
    }
}
