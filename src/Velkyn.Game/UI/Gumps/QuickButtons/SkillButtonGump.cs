/*
 * Shows a skill's name on a framed button two cells wide and uses the skill when the base class
 * calls Act for a click. New and restored buttons both end in BuildGump, which records the skill's
 * index; Save writes that index and Restore looks it up among the player's skills. Replace only
 * builds the button, so showing it is left to the caller.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A floating button that uses a skill.</summary>
public sealed class SkillButtonGump() : QuickButtonGump(cellsAcross: 2)
{
    private const ushort FrameArt = 9400;
    private const int Margin = 4;

    public SkillButtonGump(Skill skill, int x, int y)
        : this()
    {
        Location = new Point(x, y);
        BuildGump(skill);
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_SKILLBUTTON;

    public int SkillID { get; private set; }

    /// <summary>Makes a skill's button in place of the one that is open.</summary>
    public static SkillButtonGump Replace(Skill skill, Point place = default)
    {
        ButtonDragging.CloseOpen<SkillButtonGump>(button => button.SkillID == skill.Index);
        return new SkillButtonGump(skill, place.X, place.Y);
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("id", SkillID);
    }

    public override void Restore(XmlElement xml)
    {
        // A missing id reads as -1, which matches no skill; that, an index past the end or no
        // player leads to Dispose.
        if (World.Player?.Skills.ElementAtOrDefault(xml.Read("id", -1)) is { } skill)
        {
            BuildGump(skill);
        }
        else
        {
            Dispose();
        }
    }

    protected override bool Act()
    {
        if (Keyboard.Alt)
        {
            return false;
        }

        GameActions.UseSkill(SkillID);
        return true;
    }

    private void BuildGump(Skill skill)
    {
        SkillID = skill.Index;
        WantUpdateSize = false;
        Add(new ResizePic(FrameArt) { Width = Width, Height = Height, AcceptMouseInput = true, CanMove = true });
        var name = new Label(skill.Name, true, 0, Width - (2 * Margin), 1, align: TEXT_ALIGN_TYPE.TS_CENTER);
        // Centres the name by height: in 44 pixels, a label 18 high starts at 22 - 9 = 13.
        AddAt(name, Margin, (Height / 2) - (name.Height / 2));
    }
}
