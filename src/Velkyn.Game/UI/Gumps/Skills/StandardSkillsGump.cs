/*
 * Puts the player's skill groups into a scroll that can be resized or folded to an icon. Each
 * entry in _skillsControl draws one group from SkillsGroupManager, and the two must change
 * together, as OnButtonClick and Dissolve do. The two checkboxes choose which number the rows
 * show, and every refresh of rows or total reads them again. Update runs each frame and hangs the
 * lower parts from the foot of the scroll, which is why the constructor gives most of them a Y of
 * 0.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>The skills window that lists the player's skills in collapsible groups on a resizable scroll.</summary>
public sealed class StandardSkillsGump : Gump
{
    private const uint Serial = 0xFFFFFFE2;
    private const int NewGroupButtonId = 0;
    private const int StartHeight = 222;
    private const int MinimizeX = 160;
    private const ushort ScrollArt = 8000;
    private const ushort TitleArt = 2100;
    private const ushort LineArt = 2091;
    private const ushort TotalArt = 2102;
    private const ushort MinimizeArt = 2093;
    private const ushort IconArt = 2105;
    private const ushort NewGroupArt = 2106;

    private readonly List<SkillsGroupControl> _skillsControl = [];
    private readonly GumpPic _gumpPic;
    private readonly ExpandableScroll _scrollArea;
    private readonly GumpPic _bottomLine;
    private readonly GumpPic _bottomComment;
    private readonly ScrollArea _container;
    private readonly Label _skillsLabelSum;
    private readonly Button _newGroupButton;
    private readonly Checkbox _checkReal;
    private readonly Checkbox _checkCaps;

    public StandardSkillsGump()
        : base(Serial, 0)
    {
        CanMove = true;
        Add(_gumpPic = new GumpPic(MinimizeX, 0, MinimizeArt));
        // The same picture is the minimize mark and the folded icon; double-clicking it unfolds
        // the window, and the hit box over the mark folds it.
        _gumpPic.OnLeftDoubleClick(() => IsMinimized = false);
        Add(_scrollArea = new ExpandableScroll(0, 22, StartHeight, ScrollArt) { TitleGumpID = TitleArt });
        Add(new GumpPic(50, 57, LineArt));
        Add(_bottomLine = new GumpPic(50, 0, LineArt));
        Add(_bottomComment = new GumpPic(25, 0, TotalArt));
        _container = new ScrollArea(22, 57 + _bottomLine.Height, _scrollArea.Width - 14, StartHeight - 105, false);
        Add(_container);
        _skillsLabelSum = AddAt(new Label("", false, 600, font: 3), _bottomComment.Bounds.Right + 5, 0);
        _newGroupButton = AddAt(SkillArt.FlatButton(NewGroupButtonId, NewGroupArt), 60, 0);
        _checkReal = AddCheckbox(" - Show Real");
        _checkCaps = AddCheckbox(" - Show Caps");
        AddAt(new HitBox(0, 0, 23, 24), MinimizeX, 0).OnLeftClick(() => IsMinimized = true);
        if (World.Player is not null)
        {
            // Every group starts folded here, whatever its own IsMaximized says.
            SkillsGroupManager.Groups.ForEach(group => AddGroup(group).IsMinimized = true);
        }

        SumTotalSkills();
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_SKILLMENU;

    public bool IsMinimized
    {
        get;
        set
        {
            // Setting the present state again does nothing, so the pictures and the visibility
            // change only on a real switch.
            if (field != value)
            {
                field = value;
                (_gumpPic.Graphic, _gumpPic.X) = value ? (IconArt, 0) : (MinimizeArt, MinimizeX);
                ShowOnly(_gumpPic, value);
                WantUpdateSize = true;
            }
        }
    }

    /// <summary>Shows one skill's new values, and the new total.</summary>
    public void Update(int skillIndex)
    {
        // The window keeps no record of which group holds a skill, so it asks them all; a group
        // without that row gives null and is passed over.
        foreach (SkillsGroupControl group in _skillsControl)
        {
            group.FindRow(skillIndex)?.Refresh(_checkReal.IsChecked, _checkCaps.IsChecked);
        }

        SumTotalSkills();
    }

    public override void Update(double totalMS, double frameMS)
    {
        WantUpdateSize = true;
        base.Update(totalMS, frameMS);

        // Read after the base update, so that the parts below follow the scroll's height in the
        // same frame. With the foot at 400 the list is 228 high, its line lies at 302 and the new
        // group button at 348.
        int foot = _scrollArea.Bounds.Bottom;
        // A foot above 172 would give a negative height, so the list stops at 0.
        _container.Height = Math.Max(foot - 172, 0);
        _bottomLine.Y = foot - 98;
        _bottomComment.Y = foot - 85;
        _skillsLabelSum.Y = _bottomComment.Y + 2;
        _newGroupButton.Y = foot - 52;
        _checkReal.Y = _newGroupButton.Y - 6;
        _checkCaps.Y = _newGroupButton.Y + 7;
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == NewGroupButtonId)
        {
            // The group is added both to the manager and to the window, as the window does not
            // read the manager's list again after it is built.
            var group = new SkillsGroup { Name = "New Group" };
            SkillsGroupManager.Add(group);
            AddGroup(group);
        }
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("isminimized", IsMinimized);
        // Restore reads this attribute back by the same name, so the two must be renamed together.
        writer.WriteAttribute("height", _scrollArea.SpecialHeight);
    }

    public override void Restore(XmlElement xml) =>
        _scrollArea.Height = _scrollArea.SpecialHeight = xml.Read("height", StartHeight);

    /// <summary>Closes the control of a deleted group, whose rows go to the first one.</summary>
    internal void Dissolve(SkillsGroupControl deleted)
    {
        // Taken out first so that FirstOrDefault cannot return the deleted control itself; if it
        // was the first, the next one inherits.
        _skillsControl.Remove(deleted);
        // The first group takes only rows whose skills it already contains, so
        // SkillsGroupManager.Remove has to come before this call. The rows must also leave before
        // the control is disposed.
        _skillsControl.FirstOrDefault()?.AdoptRowsOf(deleted);
        deleted.Dispose();
    }

    private SkillsGroupControl AddGroup(SkillsGroup group)
    {
        var control = new SkillsGroupControl(group, 3, 3);
        _skillsControl.Add(control);
        _container.Add(control);
        return control;
    }

    private Checkbox AddCheckbox(string caption)
    {
        Checkbox box = AddAt(new Checkbox(2360, 2361, caption, 1, 902, isunicode: false), _newGroupButton.Bounds.Right + 30, 0);
        box.ValueChanged += (_, _) => OnModeChanged(box);
        return box;
    }

    private void OnModeChanged(Checkbox changed)
    {
        // The two modes exclude each other: ticking one while the other is on clears the other. If
        // that raises ValueChanged again, the nested call finds a single tick and goes straight to
        // the refresh.
        if (_checkReal.IsChecked && _checkCaps.IsChecked)
        {
            (changed == _checkReal ? _checkCaps : _checkReal).IsChecked = false;
        }

        _skillsControl.ForEach(group => group.UpdateAllSkillsValues(_checkReal.IsChecked, _checkCaps.IsChecked));
        SumTotalSkills();
    }

    /// <summary>
    /// Caps are not added up: with Show Caps ticked the total is still that of skill.Value. Without
    /// a player the sum is null and the label is left blank.
    /// </summary>
    private void SumTotalSkills() =>
        _skillsLabelSum.Text = $"{World.Player?.Skills.Sum(skill => _checkReal.IsChecked ? skill.Base : skill.Value):F1}";
}
