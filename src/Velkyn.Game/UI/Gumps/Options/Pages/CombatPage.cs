/*
 * Declares the combat and spell options, one row for each, in the order in which they appear. The
 * base class does the rest: it shows the profile's values, stores them on Apply and resets them to
 * the defaults named here. No option has an effect of its own, so applying this page only writes
 * to the profile.
 */
namespace Velkyn.Game.UI.Gumps.Options.Pages;

/// <summary>Questions before a crime, the colours of friend and foe, and how spells are announced.</summary>
internal sealed class CombatPage : ListPage
{
    public CombatPage(Profile profile)
        : base(profile)
    {
        Check("Query before attack", p => p.EnabledCriminalActionQuery).Default(true);
        Check("Query before beneficial criminal action", p => p.EnabledBeneficialCriminalActionQuery).Default(false)
            .WithTooltip("Query before performing beneficial acts on Murderers, Criminals, Grays (Monsters/Animals)");
        Check("Enable Overhead Spell Format", p => p.EnabledSpellFormat).Default(false);
        Check("Enable Overhead Spell Hue", p => p.EnabledSpellHue).Default(false);
        Check("Cast spells by one click", p => p.CastSpellsByOneClick).Default(false);
        Check("Show buff duration", p => p.BuffBarTime).Default(false);

        // The lambda must name a ushort property directly; the binding casts its body to a member
        // access, which a conversion would break.
        Hue("Innocent Color", p => p.InnocentHue, y: NewGroup).Default(90);
        Hue("Friend Color", p => p.FriendHue).Default(68);
        Hue("Criminal Color", p => p.CriminalHue).Default(946);
        Hue("Animal Color", p => p.AnimalHue).Default(946);
        Hue("Murderer Color", p => p.MurdererHue).Default(35);
        Hue("Enemy Color", p => p.EnemyHue).Default(49);

        Hue("Benefic Spell Hue", p => p.BeneficHue, y: NewGroup).Default(89);
        Hue("Harmful Spell Hue", p => p.HarmfulHue).Default(32);
        Hue("Neutral Spell Hue", p => p.NeutralHue).Default(946);

        OptionRow row = Row();
        Label caption = row.Label(
            " Spell Overhead format: ({power} for powerword - {spell} for spell name)", y: 20, maxWidth: PageWidth - 20);
        // Placed from the caption's measured bottom, because the caption may wrap within its 470
        // pixels.
        row.Text(Bind(p => p.SpellDisplayFormat), x: 10, caption.Bounds.Bottom + 2, width: 200, maxLength: 30)
            .Default("{power} [{spell}]");
    }
}
