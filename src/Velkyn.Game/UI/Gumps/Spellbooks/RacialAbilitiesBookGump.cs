/*
 * Builds the whole book in its constructor from the player's race: index entries on page 1, and
 * for each ability a half page with its icon, name and, where it cannot be used, a passive note.
 * AbilitiesOf gives the names with the first icon and tooltip number, from which AddAbility's
 * arguments are counted on. Page turning, corners and the delayed index clicks come from
 * PagedBookGump. The race is read once, so an open book does not follow a later change.
 */
using static Velkyn.Game.UI.Gumps.Spellbooks.BookPrint;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>The book of what the player's race is good at.</summary>
public sealed class RacialAbilitiesBookGump : PagedBookGump
{
    private const ushort BookArt = 11049;
    private const int IndexPages = 2;
    private const int EntriesPerHalf = 3;
    private const int TooltipWidth = 150;
    private const int NameWidth = 100;
    private const int ButtonGrip = 20;

    public RacialAbilitiesBookGump(int x, int y)
    {
        Location = new Point(x, y);
        (string[] names, int firstIcon, int firstTooltip) = AbilitiesOf(World.Player?.Race);
        LastPage = IndexPages + (names.Length / 2);
        Add(new GumpPic(0, 0, BookArt));
        // LastPage must be set by now: AddCorners shows page 1, and with LastPage still at its
        // default of 1 the right corner would be hidden.
        AddCorners();
        for (int page = 1; page <= IndexPages; page++)
        {
            AddAt(Text("INDEX"), BookHalf.Left.TitleX, 10, page);
            AddAt(Text("INDEX"), BookHalf.Right.TitleX, 10, page);
        }

        foreach ((int number, string name) in names.Index())
        {
            int page = IndexPages + (number / 2);
            (int half, int row) = Math.DivRem(number, EntriesPerHalf);
            // Three entries fill a half of the index: number 4 gives half 1 and row 1.
            Link(AddAt(IndexEntry(name), BookHalf.Of(half).X, 52 + (row * IndexRowHeight), 1), page);
            AddAbility(name, (ushort)(firstIcon + number), firstTooltip + number, BookHalf.Of(number), page);
        }
    }

    /// <summary>
    /// The order of the names is binding, since a name's position is added to both first numbers:
    /// Perception, at 4, has icon 24024 and tooltip 1112206. A missing player or another race falls
    /// to the last case, with four blank names.
    /// </summary>
    private static (string[] Names, int FirstIcon, int FirstTooltip) AbilitiesOf(RaceType? race) => race switch
    {
        RaceType.HUMAN => (["Strong Back", "Tough", "Workhorse", "Jack of All Trades"], 24016, 1112198),
        RaceType.ELF =>
            (["Night Sight", "Infused with Magic", "Knowledge of Nature", "Difficult to Track", "Perception", "Wisdom"],
                24020, 1112202),
        RaceType.GARGOYLE => (["Flying", "Berserk", "Master Artisan", "Deadly Aim", "Mystic Insight"], 24026, 1112208),
        _ => (["", "", "", ""], 0, 1112198),
    };

    private void AddAbility(string name, ushort art, int tooltip, BookHalf half, int page)
    {
        GumpPic icon = new GumpPic(half.X, 40, art) { LocalSerial = art }.Explained(tooltip, TooltipWidth);
        Add(icon, page);
        Add(Rule(half.X, 120, 4), page);
        AddAt(Text(name, maxWidth: NameWidth), half.TextX, 34, page);
        if (art == RacialAbilityButton.FlyingIcon)
        {
            icon.DragsOut(() => new RacialAbilityButton(art), ButtonGrip);
            icon.MouseDoubleClick += (_, e) => e.Result = RacialAbilityButton.TryUse(art);
        }
        else
        {
            AddAt(Text("(Passive)"), half.TextX, 64, page);
        }
    }
}
