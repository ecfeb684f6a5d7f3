/*
 * Rebuilds all pages of the book from the items inside it, then lays out half a page for each
 * spell. UpdateContents calls CreateBook once AssignGraphic has confirmed the book item and set
 * the school, on which the valid numbers, the page count and the layout depend. FindSpells fills
 * _spells, and a spell's rank in that sorted list decides its half and page, here and in the links
 * of the index.
 */
using Velkyn.Game.Tables.Spells;
using static Velkyn.Game.UI.Gumps.Spellbooks.BookPrint;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

// The half page of each spell.
public sealed partial class SpellbookGump
{
    private const int CaptionY = 34;
    private const int RequirementsY = 162;
    private const int UpkeepY = 148;
    private const int OneLineHeight = 23;
    private const byte InitialsFont = 8;

    /// <summary>The numbers of the spells that the book holds, ascending.</summary>
    private readonly List<int> _spells = [];

    private void CreateBook()
    {
        FindSpells();
        // Rounded up, so that an odd last spell gets a page: 5 spells take 3 pages.
        LastPage = _school.IndexPages + ((_spells.Count + 1) / 2);
        _dataBox.Clear();
        AddIndex();
        foreach ((int rank, int number) in _spells.Index())
        {
            AddSpell(number, BookHalf.Of(rank), PageOf(rank));
        }

        // Does nothing when page 1 is open already, so a refresh there makes no sound; from any
        // other page it turns back with a rustle.
        SetActivePage(1);

        // The last page may have changed while the first stayed open.
        ShowPage(1);
    }

    private void FindSpells()
    {
        _spells.Clear();
        // The book cannot be null here, since UpdateContents goes on to CreateBook only after
        // AssignGraphic has found it.
        foreach (Item spell in World.Items.Get(LocalSerial)!.Contents)
        {
            // An item's amount is the number of its spell. Numbers outside the school are skipped,
            // as they would have no definition to show, and a repeated one is taken once, so that
            // ranks stay unique.
            if (spell.Amount >= 1 && spell.Amount <= _school.SpellCount && !_spells.Contains(spell.Amount))
            {
                _spells.Add(spell.Amount);
            }
        }

        _spells.Sort();
    }

    /// <summary>
    /// With 4 index pages, ranks 0 and 1 stand on page 5 and rank 2 on page 6, in step with
    /// LastPage.
    /// </summary>
    private int PageOf(int rank) => _school.IndexPages + 1 + (rank / 2);

    private void AddSpell(int number, BookHalf half, int page)
    {
        SpellDefinition spell = _school.Spell(number);
        if (_school.IsMagery || _school.IsMastery)
        {
            AddGroupedTitle(number, spell, half, page);
        }
        else
        {
            _dataBox.AddAt(Text(spell.Name), half.HeadingX, 6, page);
            _dataBox.AddAt(Text(spell.PowerWords, maxWidth: CaptionWidth), half.TextX, CaptionY, page);
        }

        _dataBox.AddAt(new HueGumpPic(_school, number), half.X, 40, page);
        if (_school.ListsReagents && spell.CreateReagentListString("\n") is { Length: > 0 } reagents)
        {
            AddReagents(reagents, half, page);
        }

        if (!_school.IsMagery)
        {
            AddRequirements(spell, half, page);
        }
    }

    /// <summary>The circle or mastery heads the page, and the name stands beside the icon above the words.</summary>
    private void AddGroupedTitle(int number, SpellDefinition spell, BookHalf half, int page)
    {
        // Spell numbers start at 1, hence the subtraction: 8 is still in the first circle and 9
        // opens the second.
        string group =
            _school.IsMagery ? SpellsMagery.CircleNames[(number - 1) / CircleCount] : SpellsMastery.GetMasteryGroupByID(number);
        _dataBox.AddAt(Text(group), half.HeadingX, 10, page);
        int nameHeight = _dataBox.AddAt(Text(spell.Name, maxWidth: CaptionWidth), half.TextX, CaptionY, page).Height;
        Label words = _school.IsMagery
            ? Text(SpellsMagery.SpecialReagentsChars[number - 1], InitialsFont)
            : Text(spell.PowerWords, maxWidth: CaptionWidth);
        // The words follow the measured height of the name: a height of 23 puts them at 54, a
        // wrapped name of 40 at 66.
        _dataBox.AddAt(words, half.TextX, nameHeight + (nameHeight > OneLineHeight ? 26 : 31), page);
    }

    private void AddReagents(string reagents, BookHalf half, int page)
    {
        if (!_school.IsMastery)
        {
            _dataBox.Add(Rule(half.X, 120, 5), page);
        }

        _dataBox.AddAt(Text("Reagents:"), half.X, 92, page);
        _dataBox.AddAt(Text(reagents, ListFont), half.X, 114, page);
    }

    private void AddRequirements(SpellDefinition spell, BookHalf half, int page)
    {
        string costs = $"Mana cost: {spell.ManaCost}\nMin. Skill: {spell.MinSkill}";
        // For a mastery the tithing cost is shown as upkeep. The extra line goes on top, so the
        // text starts 14 higher to leave the costs near their usual place.
        bool hasUpkeep = _school.IsMastery && spell.TithingCost > 0;
        string text = hasUpkeep ? $"Upkeep Cost: {spell.TithingCost}\n{costs}" : costs;
        _dataBox.AddAt(Text(text), half.X, hasUpkeep ? UpkeepY : RequirementsY, page);
    }
}
