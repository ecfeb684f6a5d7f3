namespace Velkyn.Game.UI.Gumps.Skills;

/// <summary>One row of the skills table; that of a usable skill can be dragged out as a button.</summary>
public sealed class SkillListEntry : Control
{
    internal const ushort TextHue = 1153;
    internal const ushort UpArt = 2435;
    internal const ushort DownArt = 2437;

    private const int UseButtonId = 1;
    private const int RowHeight = 20;
    private const byte Font = 3;

    private readonly Skill _skill;

    public SkillListEntry(Skill skill)
    {
        _skill = skill;
        if (skill.IsClickable)
        {
            AddAt(new Button(UseButtonId, SkillArt.Use, SkillArt.UsePressed) { ButtonAction = ButtonAction.Activate }, 0, 4);
            this.DragsOut(() => SkillButtonGump.Replace(skill), grip: 0);
        }

        AddCell(skill.Name, 20);
        AddCell($"{skill.Base}", 200);
        AddCell($"{skill.Value}", 280);
        AddCell($"{skill.Cap}", 360);

        GumpPic padlock = AddAt(new GumpPic(0, 0, skill.LockArt(UpArt, DownArt)) { ContainsByBounds = true }, 425, 4);
        padlock.MouseUp += (_, _) =>
        {
            // A right click has closed the window by now, and must not change the skill on its way out.
            if (!IsDisposed)
            {
                skill.StepLock();
                padlock.Graphic = skill.LockArt(UpArt, DownArt);
            }
        };
        (Width, Height, WantUpdateSize) = (padlock.Bounds.Right, RowHeight, false);
    }

    public override void OnButtonClick(int buttonID)
    {
        if (buttonID == UseButtonId)
        {
            GameActions.UseSkill(_skill.Index);
        }
    }

    private void AddCell(string text, int x) => AddAt(new Label(text, true, TextHue, font: Font), x, 0);
}
