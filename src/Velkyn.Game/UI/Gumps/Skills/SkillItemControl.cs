/*
 * Shows one skill as a row with its name, one of its three numbers and its lock, and handles the
 * mouse for it. Refresh chooses the number, and the lock button steps the lock and repaints it. A
 * left press makes the row the one UIManager remembers as pressed, and the highlight, the drag out
 * of the window and the cleanup on closing all ask for that through IsPressed. Moving to another
 * group is done by the SkillsGroupControl under the pointer, not here.
 */
namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>
/// One skill in the grouped window. It is dragged onto another group to move there, or out of the window for a button.
/// </summary>
public sealed class SkillItemControl : Control
{
    public const int RowHeight = 17;

    private const int UseButtonId = 0;
    private const int LockButtonId = 1;
    private const int ValueRight = 250;
    private const ushort TextHue = 648;
    private const byte Font = 9;
    private const ushort RisingArt = 2436;
    private const ushort FallingArt = 2438;

    private static readonly Point ButtonCenter = new(44, 22);

    private readonly Skill _skill;
    private readonly Button _buttonStatus;
    private readonly Label _value;

    public SkillItemControl(Skill skill)
    {
        _skill = skill;
        if (skill.IsClickable)
        {
            AddAt(new Button(UseButtonId, SkillArt.Use, SkillArt.UsePressed, SkillArt.UsePressed), 8, 0)
                .ButtonAction = ButtonAction.Activate;
        }

        _buttonStatus = AddAt(SkillArt.FlatButton(LockButtonId, RisingArt), ValueRight + 1, 0);
        AddAt(new Label(skill.Name, false, TextHue, font: Font), 22, 0);
        Add(_value = new Label("", false, TextHue, font: Font));
        (Width, Height, WantUpdateSize) = (_buttonStatus.Bounds.Right, RowHeight, false);
        // Needs _value and _buttonStatus in place, as it fills in both the number and the lock
        // picture.
        Refresh(showReal: false, showCap: false);
    }

    public int Index => _skill.Index;

    private bool IsPressed => UIManager.LastControlMouseDown(MouseButtonType.Left) == this;

    /// <summary>Shows the skill's present lock and its value, base value or cap.</summary>
    public void Refresh(bool showReal, bool showCap)
    {
        // Real wins if both flags are set, and with neither the row shows skill.Value.
        _value.Text = $"{(showReal ? _skill.Base : showCap ? _skill.Cap : _skill.Value):F1}";
        // Aligns the number to the right, so it must follow the change of text: a text 30 wide
        // starts at 220.
        _value.X = ValueRight - _value.Width;
        ShowLock();
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == UseButtonId)
        {
            GameActions.UseSkill(Index);
        }
        else if (buttonID == LockButtonId)
        {
            // The new lock goes to the shard and is drawn at once, without waiting for an answer.
            _skill.StepLock();
            ShowLock();
        }
    }

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        if (IsPressed)
        {
            batcher.Fill(Color.Wheat, x, y, Width, Height);
        }

        return base.Draw(batcher, x, y);
    }

    protected override void OnMouseDown(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            UIManager.GameCursor?.IsDraggingCursorForced = true;
        }
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return;
        }

        // Undone on any left release, before the test below, so the cursor does not stay in its
        // dragging state when no button is made.
        UIManager.GameCursor?.IsDraggingCursorForced = false;
        // A release over no control at all also counts as outside, because null differs from this
        // row's root. A release within the window makes no button.
        if (IsPressed && _skill.IsClickable && UIManager.MouseOverControl?.RootParent != RootParent)
        {
            // Shifts the position so that the pointer is at the button's centre: a release at
            // (300, 200) gives (256, 178).
            UIManager.Add(SkillButtonGump.Replace(_skill, Mouse.Position - ButtonCenter));
        }
    }

    protected override void OnDisposed()
    {
        // A row that closes while it is held never hears of the release.
        if (IsPressed)
        {
            UIManager.GameCursor?.IsDraggingCursorForced = false;
        }
    }

    private void ShowLock() => _buttonStatus.SetArt(_skill.LockArt(RisingArt, FallingArt));
}
