/*
 * Fills the index pages at the front of the book, two halves to a page, from the school and the
 * spell numbers in _spells. CreateBook calls AddIndex after it has emptied the data box and found
 * the spells, because entries are filtered by _spells and link to pages counted from it. Most
 * schools list a fixed range of numbers on each half; the mastery book has listed spells on the
 * left and the abilities of the mastered skill on the right.
 */
using Velkyn.Game.Tables.Spells;
using static Velkyn.Game.UI.Gumps.Spellbooks.BookPrint;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

// The index pages.
public sealed partial class SpellbookGump
{
    /// <summary>
    /// Also divides a spell number into its circle in AddGroupedTitle, and half of it bounds the
    /// button numbers that OnButtonClick accepts, so it cannot change for one use alone.
    /// </summary>
    private const int CircleCount = 8;
    private const ushort FirstCircleArt = 2225;
    private const int EntryWidth = 130;
    private const int SubtitleY = 30;

    private static readonly int[] CircleButtonX = [58, 93, 130, 164, 227, 260, 297, 332];

    private void AddIndex()
    {
        if (_school.IsMagery)
        {
            AddCircleButtons();
        }
        else if (_school.Type == SpellBookType.Chivalry)
        {
            // The points are read when the index is built, so the text stays as it is until the
            // contents are built again.
            _dataBox.AddAt(Text($"Tithing points\nAvailable: {World.Player?.TithingPoints}"), BookHalf.Left.X, RequirementsY, 1);
        }

        for (int number = 0; number < 2 * _school.IndexPages; number++)
        {
            AddIndexHalf(number, BookHalf.Of(number), page: (number / 2) + 1);
        }
    }

    private void AddCircleButtons()
    {
        foreach ((int circle, int x) in CircleButtonX.Index())
        {
            ushort art = (ushort)(FirstCircleArt + circle);
            // Two circles share an index page and so a button number: circle 5, counted from 0,
            // gets 2, which OnButtonClick turns into page 3, where halves 4 and 5 are.
            _dataBox.AddAt(new Button(circle / 2, art, art) { ButtonAction = ButtonAction.Activate }, x, 175);
        }
    }

    private void AddIndexHalf(int number, BookHalf half, int page)
    {
        _dataBox.AddAt(Text("INDEX"), half.TitleX, 10, page);
        if (!_school.IsMastery)
        {
            if (_school.IsMagery)
            {
                _dataBox.AddAt(Text(SpellsMagery.CircleNames[number]), half.X, SubtitleY, page);
            }

            // With 8 spells to a half, half 2 covers numbers 17 to 24.
            AddEntries(Enumerable.Range((number * _school.SpellsPerHalf) + 1, _school.SpellsPerHalf), half, page);
        }
        else if (half == BookHalf.Left)
        {
            _dataBox.AddAt(Text(page == _school.IndexPages ? "Passive" : "Activated"), half.X, SubtitleY, page);
            // A page beyond the end of the table gets an empty list instead of an error.
            AddEntries(SpellsMastery.SpellbookIndices.ElementAtOrDefault(page - 1) ?? [], half, page);
        }
        else
        {
            AddMasteryAbilities(half, page);
        }
    }

    private void AddEntries(IEnumerable<int> spells, BookHalf half, int page)
    {
        // Rows are counted after the filter, so spells that the book lacks leave no gaps.
        foreach ((int row, int number) in spells.Where(_spells.Contains).Index())
        {
            SpellDefinition spell = _school.Spell(number);
            HoveredLabel entry = IndexEntry(spell.Name, EntryWidth, FontStyle.Cropped);
            entry.CanMove = true;
            // The page follows the spell's rank among those held, not its number: if 1, 5 and 9
            // are held, 9 has rank 2 and stands on the second spell page. The filter above
            // guarantees that IndexOf finds it.
            Link(entry, PageOf(_spells.IndexOf(number)));
            entry.OnLeftDoubleClick(() =>
            {
                // The first of the two clicks must have been in the index too, not on a page corner.
                if (CancelPageTurn())
                {
                    GameActions.CastSpell(spell.ID);
                }
            });
            _dataBox.AddAt(entry, half.X, 52 + (row * IndexRowHeight), page);
        }
    }

    private void AddMasteryAbilities(BookHalf half, int page)
    {
        _dataBox.AddAt(Text("Abilities"), half.X, SubtitleY, page);
        if (MasteredSkill() is not { Length: > 0 } skill)
        {
            return;
        }

        // Not filtered by _spells: the abilities of the skill are shown whether or not the book
        // holds them.
        foreach ((int row, int number) in SpellsMastery.GetSpellListByGroupName(skill).Index())
        {
            int y = 55 + (row * QuickButtonGump.CellSize);
            _dataBox.AddAt(new HueGumpPic(_school, number), half.X, y, page);
            _dataBox.AddAt(Text(_school.Spell(number).Name, maxWidth: CaptionWidth), 273, y + 2, page);
        }
    }

    /// <summary>The skill that a line such as "Fencing Mastery" among the book's properties names.</summary>
    private string? MasteredSkill()
    {
        if (!World.OPL.TryGetNameAndData(LocalSerial, out _, out string? data))
        {
            return null;
        }

        foreach (string line in data.Split('\n'))
        {
            // In "Fencing Mastery" the word is found at 8, and the cut at 7 drops the space too. A
            // line that starts with the word is passed over, as its cut would be at -1.
            if (line.IndexOf("mastery", StringComparison.OrdinalIgnoreCase) is >= 1 and var position)
            {
                return line[..(position - 1)];
            }
        }

        return null;
    }
}
