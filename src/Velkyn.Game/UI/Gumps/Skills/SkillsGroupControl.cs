/*
 * Draws one SkillsGroup as a foldable header with a row for each skill the player has. The group
 * decides which skills belong here and in what order, while _skills holds the row controls. A move
 * therefore changes the groups first, then AdoptRowsOf carries the rows across to match, and
 * UpdateSkillsPosition lays out both controls.
 */
namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>One group in the grouped skills window: a header with its name, and its rows.</summary>
public sealed partial class SkillsGroupControl : Control
{
    private const int ArrowButtonId = 1000;
    private const int HeaderHeight = 17;
    private const ushort ExpandedArt = 2086;
    private const ushort CollapsedArt = 2087;

    private readonly List<SkillItemControl> _skills = [];
    private readonly SkillsGroup _group;
    private readonly Button _button;
    private readonly DataBox _box;

    public SkillsGroupControl(SkillsGroup group, int x, int y)
    {
        _group = group;
        Location = new Point(x, y);
        AcceptKeyboardInput = true;
        WantUpdateSize = false;
        Add(_button = SkillArt.FlatButton(ArrowButtonId, CollapsedArt));
        AddName();
        Add(_box = new DataBox(0, 0, 0, 0));
        for (int i = 0; i < group.Count; i++)
        {
            // The group stores skill indexes; one that the player lacks gets no row, and without a
            // player there are none.
            if (World.Player?.Skills.ElementAtOrDefault(group.GetSkill(i)) is { } skill)
            {
                _skills.Add(new SkillItemControl(skill) { Parent = _box });
            }
        }

        // The setter also does the first layout, so it comes after the rows, the arrow and the box
        // are made.
        IsMinimized = !group.IsMaximized;
    }

    public bool IsMinimized
    {
        // The box's visibility is the only record of the folded state.
        get => !_box.IsVisible;
        set
        {
            _box.IsVisible = !value;
            _button.SetArt(value ? CollapsedArt : ExpandedArt);
            UpdateSkillsPosition();
        }
    }

    public SkillItemControl? FindRow(int skillIndex) => _skills.Find(row => row.Index == skillIndex);

    public void UpdateAllSkillsValues(bool showReal, bool showCaps) => _skills.ForEach(row => row.Refresh(showReal, showCaps));

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == ArrowButtonId)
        {
            IsMinimized = !IsMinimized;
        }
    }

    /// <summary>Takes over those rows of another control whose skills have moved into this one's group.</summary>
    internal void AdoptRowsOf(SkillsGroupControl other)
    {
        // Collected in a list of its own, because the loop below removes rows from other._skills.
        // A skill that already has a row here is left behind.
        List<SkillItemControl> moved =
            other._skills.FindAll(row => _group.Contains((byte)row.Index) && FindRow(row.Index) is null);
        foreach (SkillItemControl row in moved)
        {
            other._skills.Remove(row);
            _skills.Add(row);
            row.Parent = _box;
        }

        other.UpdateSkillsPosition();
        UpdateSkillsPosition();
    }

    protected override void OnMouseOver(int x, int y)
    {
        // The row stays the pressed control while it is dragged, so it changes group as soon as
        // the pointer is over this one, not on release. After that its parent's parent is this
        // control, and further calls do nothing.
        Control? pressed = UIManager.LastControlMouseDown(MouseButtonType.Left);
        if (pressed is SkillItemControl { Parent.Parent: SkillsGroupControl source } row
            && source != this && _group.Add((byte)row.Index))
        {
            // Both groups must be up to date before AdoptRowsOf, which asks _group which rows to
            // take.
            source._group.Remove((byte)row.Index);
            // Rows are stacked in the group's order, so sorting comes before the layout.
            _group.Sort();
            AdoptRowsOf(source);
        }

        base.OnMouseOver(x, y);
    }

    /// <summary>Stacks the rows in the group's order and fits the control to what it shows.</summary>
    private void UpdateSkillsPosition()
    {
        (_box.Width, _box.Height) = (_textbox.Bounds.Right, HeaderHeight);
        // The box's height serves as the running foot: rows 17 high land at 17 and 34, and two of
        // them leave it at 51.
        for (int i = 0; i < _group.Count; i++)
        {
            if (FindRow(_group.GetSkill(i)) is { } row)
            {
                row.Y = _box.Height;
                (_box.Width, _box.Height) = (Math.Max(_box.Width, row.Width), row.Bounds.Bottom);
            }
        }

        // A group without rows has nothing to unfold, so its arrow is hidden.
        _button.IsVisible = _skills.Count > 0;
        (Width, Height) = (_box.Width, IsMinimized ? HeaderHeight : _box.Height);
    }
}
