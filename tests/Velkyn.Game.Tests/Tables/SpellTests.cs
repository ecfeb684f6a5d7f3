/*
 * Checks the spell schools through SpellDefinition, which finds a spell by its full index or by
 * its words of power. These tables are static and one test changes a spell, so Dispose resets them
 * after each test to keep the change from reaching the next.
 */
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Game.Tests.Tables;

public sealed class SpellTests : IDisposable
{
    public void Dispose() => SpellDefinition.ResetTables();

    [Fact]
    public void EverySpellIsKnownByItsWordsAndItsFullIndex()
    {
        Assert.Equal(182, SpellDefinition.WordToTargettype.Count);
        // Each spell found by its words must be the very same object that its ID leads to.
        Assert.All(SpellDefinition.WordToTargettype.Values, s => Assert.Same(s, SpellDefinition.FullIndexGetSpell(s.ID)));
        // These indexes lie outside the schools or in the gaps between them, and all share the one
        // EmptySpell object instead of null.
        Assert.All(
            [-5, 0, 65, 400, 677, 799, 800],
            i => Assert.Same(SpellDefinition.EmptySpell, SpellDefinition.FullIndexGetSpell(i)));
    }

    [Theory]
    [InlineData(1, "Clumsy", 7000, 2240, "Bloodmoss, Nightshade")]
    [InlineData(301, "Honorable Execution", 21536, 21536, "")]
    [InlineData(679, "Healing Stone", 24001, 24001, "Bone, Garlic, Ginseng, Spiders Silk")]
    [InlineData(706, "Despair", 2378, 2378, "")]
    [InlineData(709, "Nether Blast", 39821, 39821, "Dragons Blood, Demon Bone")]
    public void AFullIndexFindsItsSchool(int index, string name, int icon, int smallIcon, string reagents)
    {
        SpellDefinition spell = SpellDefinition.FullIndexGetSpell(index);

        Assert.Equal((name, icon, smallIcon), (spell.Name, spell.GumpIconID, spell.GumpIconSmallID));
        Assert.Equal(reagents, spell.CreateReagentListString(", "));
    }

    [Fact]
    public void AChangedSpellKeepsItsIconsAndAnswersToItsNewWordsUntilTheReset()
    {
        // The list counts from zero, so entry 3 belongs to spell 4.
        Assert.Equal("I M", SpellsMagery.SpecialReagentsChars[3]);

        // The zeros passed here do not wipe the icons, which stay 7003 and 2243, while the mana
        // cost becomes 9. The old words must leave the dictionary, or the spell would answer to
        // both.
        SpellDefinition.FullIndexSetModifySpell(4, 4, 0, 0, 0, 9, 0, "Heal", "Vas Tor", TargetType.Beneficial, []);

        SpellDefinition heal = SpellDefinition.WordToTargettype["Vas Tor"];
        Assert.Equal((7003, 2243, 9), (heal.GumpIconID, heal.GumpIconSmallID, heal.ManaCost));
        Assert.False(SpellDefinition.WordToTargettype.ContainsKey("In Mani"));
        Assert.Equal("V T", SpellsMagery.SpecialReagentsChars[3]);

        SpellDefinition.ResetTables();
        Assert.Equal("In Mani", SpellsMagery.GetSpell(4).PowerWords);
    }
}
