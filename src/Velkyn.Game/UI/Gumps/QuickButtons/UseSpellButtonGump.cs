/*
 * Casts one spell from an icon one cell in size. The constructor and Restore both pass a spell to
 * BuildGump, which sets the id, serial, icon, hue and tooltip; Save writes the id for Restore to
 * look up. The base class decides whether one click or a double click calls Act. Replace does not
 * add the new button to the screen, which is left to its caller.
 */
using System.Xml;
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Game.UI.Gumps.QuickButtons;

/// <summary>A floating button that casts a spell; its local serial is the spell's id.</summary>
public sealed class UseSpellButtonGump() : QuickButtonGump
{
    private GumpPic? _background;

    public UseSpellButtonGump(SpellDefinition spell)
        : this() => BuildGump(spell);

    public override GUMP_TYPE GumpType => GUMP_TYPE.GT_SPELLBUTTON;

    public int SpellID { get; private set; }

    /// <summary>
    /// Kept in the icon itself: before there is one, the getter gives 0 and a value set is dropped.
    /// </summary>
    public ushort Hue
    {
        get => _background?.Hue ?? 0;
        set => _background?.Hue = value;
    }

    /// <summary>Makes a spell's button in place of the one that is open.</summary>
    public static UseSpellButtonGump Replace(SpellDefinition spell)
    {
        ButtonDragging.CloseOpen<UseSpellButtonGump>(button => button.SpellID == spell.ID);
        return new UseSpellButtonGump(spell);
    }

    /// <summary>The localized string that names a spell; 0 for none.</summary>
    public static int GetSpellTooltip(int id) => id switch
    {
        >= 1 and <= 64 => id + 3002010,
        >= 101 and <= 117 => id + 1060408,
        >= 201 and <= 210 => id + 1060384,
        >= 401 and <= 406 => id + 1060194,
        >= 501 and <= 508 => id + 1060109,
        >= 601 and <= 616 => id + 1070425,
        >= 678 and <= 693 => id + 1031000,
        >= 701 and <= 706 => id + 1114911,
        >= 707 and <= 745 => id + 1155189,
        _ => 0,
    };

    public override void Save(XmlWriter writer)
    {
        base.Save(writer);
        writer.WriteAttribute("id", SpellID);
    }

    public override void Restore(XmlElement xml)
    {
        // A missing id reads as 0. An id that yields EmptySpell closes the button rather than
        // leaving it without a spell.
        SpellDefinition spell = SpellDefinition.FullIndexGetSpell(xml.Read("id", 0));
        if (spell == SpellDefinition.EmptySpell)
        {
            Dispose();
        }
        else
        {
            BuildGump(spell);
        }
    }

    protected override bool Act()
    {
        GameActions.CastSpell(SpellID);
        return true;
    }

    private void BuildGump(SpellDefinition spell)
    {
        SpellID = spell.ID;
        LocalSerial = (uint)spell.ID;
        Add(_background = new GumpPic(0, 0, (ushort)spell.GumpIconSmallID) { AcceptMouseInput = false });
        // Must follow the creation of the icon, or the tint would be lost. The active state is
        // read only once here; later changes have to come through the Hue setter.
        Hue = World.ActiveSpellIcons.IsActive((ushort)spell.ID) ? ActiveHue : default;
        // Ids outside the listed ranges give 0 and get no tooltip: 64 gives 3002074, while 65
        // gives 0.
        if (GetSpellTooltip(spell.ID) is not 0 and var name)
        {
            SetTooltip(ClilocLoader.Instance.GetString(name), TooltipWidth);
        }
    }
}
