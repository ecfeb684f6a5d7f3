using System.Xml;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A floating button that arms the primary or the secondary ability of whatever weapon is in hand.</summary>
public sealed class UseAbilityButtonGump() : QuickButtonGump
{
    private bool _isPrimary;

    public UseAbilityButtonGump(int index, bool primary)
        : this()
    {
        Index = index;
        BuildGump(primary);
    }

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_ABILITYBUTTON;

    /// <summary>The number of the ability that the button was made for; 0 for a restored one.</summary>
    public int Index { get; }

    protected override bool ActsOnOneClick => false;

    /// <summary>Makes an ability's button in place of the one that is open.</summary>
    public static UseAbilityButtonGump Replace(int index, bool primary)
    {
        ButtonDragging.CloseOpen<UseAbilityButtonGump>(button => button.Index == index);
        return new UseAbilityButtonGump(index, primary);
    }

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("isprimary", _isPrimary);
    }

    public override void Restore(XmlElement xml) => BuildGump(xml.Read<bool>("isprimary"));

    protected override bool Act()
    {
        if (_isPrimary)
        {
            GameActions.UsePrimaryAbility();
        }
        else
        {
            GameActions.UseSecondaryAbility();
        }

        return true;
    }

    private void BuildGump(bool primary)
    {
        _isPrimary = primary;
        Add(new AbilityIcon(primary, TooltipWidth) { ShowsArmed = true });
    }
}
