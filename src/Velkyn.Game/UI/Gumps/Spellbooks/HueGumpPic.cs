using Velkyn.Game.Tables.Spells;

namespace Velkyn.Game.UI.Gumps.Spellbooks;

/// <summary>
/// A spell's icon in its book: a double click casts, a drag makes a button, and it is hued while the spell is active.
/// </summary>
public sealed class HueGumpPic : GumpPic
{
    private const int TooltipWidth = 250;

    internal HueGumpPic(SpellSchool school, int number)
        : base(0, 0, school.IconOf(number))
    {
        Spell = school.Spell(number);
        this.Explained(school.DescriptionOf(number), TooltipWidth);
        this.OnLeftDoubleClick(() => GameActions.CastSpell(Spell.ID));
        this.DragsOut(() => UseSpellButtonGump.Replace(Spell));
    }

    public SpellDefinition Spell { get; }

    public override void Update(double totalMS, double frameMS)
    {
        base.Update(totalMS, frameMS);
        Hue = World.ActiveSpellIcons.IsActive((ushort)Spell.ID) ? QuickButtonGump.ActiveHue : default;
    }
}
