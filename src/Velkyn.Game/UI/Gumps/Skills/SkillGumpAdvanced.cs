/*
 * Shows the player's skills as a table under four clickable headings, with totals below. The
 * constructor builds the parts that stay, and UpdateContents refills the rows, the arrow and the
 * totals from the player's present skills. A click on a heading changes only _sortColumn and
 * _isReversed and then asks for new contents, so what is on screen always follows from those two
 * fields and the player.
 */
namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>The skills window that lists all of the player's skills in one sortable table.</summary>
public sealed class SkillGumpAdvanced : Gump
{
    private const int HeadingY = 25;
    private const int TotalsY = 320;
    private const uint White = 0xFFFFFFFF;

    /// <summary>A column's button id is its place here plus one.</summary>
    private static readonly Column[] Columns =
    [
        new("Name", 40, 180, skill => skill.Name),
        new("Real", 220, 80, skill => skill.Base),
        new("Base", 300, 80, skill => skill.Value),
        new("Cap", 380, 80, skill => skill.Cap),
    ];

    private readonly ScrollArea _scrollArea = new(20, 60, 460, 250, normalScrollbar: true);
    private readonly GumpPic _sortOrderIndicator = new(0, 0, SkillListEntry.UpArt);
    /// <summary>
    /// Sums skill.Base, which stands in the column headed Real; _totalValue sums skill.Value, which
    /// stands under Base.
    /// </summary>
    private readonly Label _totalReal;
    private readonly Label _totalValue;
    private Column _sortColumn = Columns[0];
    private bool _isReversed;

    public SkillGumpAdvanced()
        : base(0, 0)
    {
        CanMove = AcceptMouseInput = true;
        (Width, Height, WantUpdateSize) = (500, 360, false);
        AddAt(new AlphaBlendControl(0.05f) { Width = Width - 2, Height = Height - 2 }, 1, 1);
        Add(_scrollArea);
        foreach ((int place, Column column) in Columns.Index())
        {
            var heading = new NiceButton(column.X, HeadingY, column.Width, 25, ButtonAction.Activate, column.Heading);
            heading.ButtonParameter = place + 1;
            Add(heading);
            heading.IsSelected = column == _sortColumn;
        }

        Add(new Line(20, 60, 435, 1, White));
        Add(new Line(20, 310, 435, 1, White));
        Add(_sortOrderIndicator);
        AddTotal("Total: ", Columns[0]);
        _totalReal = AddTotal("", Columns[1]);
        _totalValue = AddTotal("", Columns[2]);
        // The rows and both totals are still empty here, and UpdateContents is what fills them.
        ForceUpdate();
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_SKILLMENU;

    /// <summary>Has the rows built anew at the next update.</summary>
    public void ForceUpdate() => RequestUpdateContents();

    public override void OnButtonClick(int buttonID)
    {
        // Ids run from 1 to 4, so id 1 finds Columns[0]; an id outside that range yields null and
        // is ignored.
        if (Columns.ElementAtOrDefault(buttonID - 1) is { } column)
        {
            // A click on the current column flips the direction, while another column keeps it:
            // from Name reversed, a click on Real sorts Real reversed. This has to run before
            // _sortColumn changes, or the comparison would hold every time.
            _isReversed ^= column == _sortColumn;
            _sortColumn = column;
            ForceUpdate();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        batcher.Fill(Color.Gray, x, y, Width, Height);
        return base.Draw(batcher, x, y);
    }

    protected override void UpdateContents()
    {
        _sortOrderIndicator.Graphic = _isReversed ? SkillListEntry.DownArt : SkillListEntry.UpArt;
        // The arrow stands 15 short of the column's right edge, so for Name at 40 + 180 - 15 =
        // 205.
        _sortOrderIndicator.Location = new Point(_sortColumn.X + _sortColumn.Width - 15, HeadingY + 5);

        // Without a player the table is emptied and both totals come to zero.
        Skill[] skills = World.Player?.Skills ?? [];
        IEnumerable<Skill> ordered = skills.OrderBy(_sortColumn.Key);
        _scrollArea.Clear();
        // Sorting is stable, so equal skills keep the player's order; reversing turns that order
        // round as well.
        foreach (Skill skill in _isReversed ? ordered.Reverse() : ordered)
        {
            _scrollArea.Add(new SkillListEntry(skill));
        }

        _totalReal.Text = $"{skills.Sum(skill => skill.Base):F1}";
        _totalValue.Text = $"{skills.Sum(skill => skill.Value):F1}";
    }

    private Label AddTotal(string text, Column column) => AddAt(new Label(text, true, SkillListEntry.TextHue), column.X, TotalsY);

    private sealed record Column(string Heading, int X, int Width, Func<Skill, IComparable> Key);
}
