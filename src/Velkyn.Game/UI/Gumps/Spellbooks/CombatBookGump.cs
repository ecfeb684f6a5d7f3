/*
 * Builds a whole book of weapon abilities in its constructor: index pages first, then one page for
 * each ability. An ability's position in AbilityData.Abilities ties everything together, as its
 * index entry, its own page, its tooltip and its weapon list are all found from it. The client
 * version sets how many abilities and index pages there are, and every later page number is
 * counted from those two.
 */
using static Velkyn.Game.UI.Gumps.Spellbooks.BookPrint;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>
/// The book of weapon abilities: an index with the two abilities in hand, then a page for each with its weapons.
/// </summary>
public sealed class CombatBookGump : PagedBookGump
{
    private const ushort BookArt = 11010;
    private const int FirstDescription = 1061693;
    private const int TooltipWidth = 150;
    /// <summary>
    /// Nine entries go on the left and four on the right, where they end at 42 + 4 * 15 = 102, just
    /// above the first ability icon at 105.
    /// </summary>
    private const int EntriesPerPage = 13;
    private const int EntriesOnLeft = 9;
    private const int WeaponsOnLeft = 6;
    private const int WeaponRowHeight = 16;
    private const int RightColumn = 215;

    public CombatBookGump(int x, int y)
    {
        Location = new Point(x, y);
        (int abilityCount, int indexPages) = Client.Version switch
        {
            >= ClientVersion.CV_7000 => (32, 3),
            >= ClientVersion.CV_500A => (13, 1),
            _ => (29, 3),
        };
        // With 3 index pages and 32 abilities the last page is 35; with 1 and 13 it is 14.
        LastPage = indexPages + abilityCount;
        Add(new GumpPic(0, 0, BookArt));
        AddCorners();
        for (int page = 1; page <= indexPages; page++)
        {
            AddAt(Text("INDEX"), 96, 6, page);
            AddAt(Text("INDEX"), 259, 6, page);
            AddSlot(isPrimary: true, "Primary Ability Icon", 105, page);
            AddSlot(isPrimary: false, "Secondary Ability Icon", 150, page);
        }

        for (int position = 0; position < abilityCount; position++)
        {
            // Pages count from 1 and follow the index, so after 3 index pages position 0 gets page
            // 4.
            int page = indexPages + position + 1;
            AddIndexEntry(position, page);
            AddAbilityPage(position, page);
        }
    }

    private void AddSlot(bool isPrimary, string caption, int y, int page)
    {
        AbilityIcon icon = AddAt(new AbilityIcon(isPrimary), RightColumn, y, page);
        // The ability is looked up at the time of the drag, not when the book is built; if the
        // icon shows none, no button is made.
        icon.DragsOut(() => icon.Shown is { } ability ? UseAbilityButtonGump.Replace(ability.Index, isPrimary) : null);
        AddAt(Text(caption, maxWidth: CaptionWidth), 265, y, page);
    }

    private void AddIndexEntry(int position, int targetPage)
    {
        (int indexPage, int place) = Math.DivRem(position, EntriesPerPage);
        (int x, int row) = place < EntriesOnLeft ? (52, place) : (RightColumn, place - EntriesOnLeft);
        // Descriptions are numbered in the order of the abilities: position 2 has 1061695.
        HoveredLabel entry =
            IndexEntry(AbilityData.Abilities[position].Name).Explained(FirstDescription + position, TooltipWidth);
        // Position 22 is place 9 on the second index page, so it opens the right column at y 42.
        Link(AddAt(entry, x, 42 + (row * IndexRowHeight), indexPage + 1), targetPage);
    }

    private void AddAbilityPage(int position, int page)
    {
        AbilityDefinition ability = AbilityData.Abilities[position];
        Add(new GumpPic(62, 40, ability.Icon).Explained(FirstDescription + position, TooltipWidth), page);
        AddAt(Text(StringHelper.CapitalizeAllWords(ability.Name), maxWidth: CaptionWidth), 110, 34, page);
        Add(Rule(62, 128, 4), page);

        (int x, int y) = (62, 98);
        foreach ((int place, ushort graphic) in AbilityWeapons.GetItemsList(position).Index())
        {
            // Places count skipped graphics too, so the seventh entry moves to the right page even
            // if fewer than six names stand on the left.
            if (place == WeaponsOnLeft)
            {
                (x, y) = (RightColumn, 34);
            }

            // A graphic beyond the loaded tile data has no name to look up; it is passed over and
            // leaves no gap.
            if (graphic < TileDataLoader.Instance.StaticData.Length)
            {
                AddAt(
                    Text(StringHelper.CapitalizeAllWords(TileDataLoader.Instance.GetStatic(graphic).Name), ListFont), x, y, page);
                y += WeaponRowHeight;
            }
        }
    }
}
