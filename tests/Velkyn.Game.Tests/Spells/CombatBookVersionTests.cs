/*
 * Checks how many abilities the combat book lists for two client versions, and where its pages
 * end.
 */
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Spellbooks;
using Velkyn.SampleWorld.Formats;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Spells;

/// <summary>The combat book of older clients.</summary>
public sealed class CombatBookVersionTests
{
    [Theory]
    [InlineData("6.0.0.0", 13, 14)]
    [InlineData("4.0.0.0", 29, 32)]
    public void An_older_client_lists_fewer_abilities(string version, int abilities, int lastPage)
    {
        using var bench = new WindowBench(version: version, convertFiles: OlderForms.Convert);
        CombatBookGump book = bench.Open(new CombatBookGump(10, 10));
        // Page 99 lies past the end, so the book must stop at its last page: 14 for 13 abilities,
        // 32 for 29.
        book.SetActivePage(99);
        Assert.Equal((abilities, lastPage), (book.GetControls<HoveredLabel>().Length, book.ActivePage));
    }
}
