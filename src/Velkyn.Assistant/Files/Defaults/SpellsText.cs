/*
 * Builds the text that a missing or unreadable spells file is replaced with. Create walks the
 * spell numbers upwards, so the entries come out in number order, and WriteSpell turns each found
 * definition into one element. The attribute names and number formats are those that SpellFile
 * reads back, so a change here needs the same change there.
 */
using System.Xml;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default spells.xml: every spell of the client's own tables, under its school's spellbook name.</summary>
public static class SpellsText
{
    private const int LastNumber = 799;
    private const int MagerySpellsPerCircle = 8;

    public static string Create() => AssistantXml.ToText(writer =>
    {
        writer.WriteStartElement("spells");
        for (int number = 1; number <= LastNumber; number++)
        {
            // A number is written only when the definition found for it has a name and carries
            // that same number, so gaps in the tables leave no element.
            if (SpellDefinition.FullIndexGetSpell(number) is { Name.Length: > 0 } spell && spell.ID == number)
            {
                WriteSpell(writer, spell);
            }
        }

        writer.WriteEndElement();
    });

    private static void WriteSpell(XmlWriter writer, SpellDefinition spell)
    {
        SpellBookType school = SpellDefinition.SchoolOf(spell.ID);
        writer.WriteStartElement("spell");
        writer.WriteAttributeString("id", spell.ID.ToString());
        if (school == SpellBookType.Magery)
        {
            // Circles hold eight spells and count from 1: spell 8 gives 7 / 8 + 1 = 1, spell 9
            // gives 8 / 8 + 1 = 2.
            writer.WriteAttributeString("circle", ((spell.ID - 1) / MagerySpellsPerCircle + 1).ToString());
        }

        writer.WriteAttributeString("name", spell.Name);
        writer.WriteAttributeString("classname", school.ToString());
        writer.WriteAttributeString("flag", spell.TargetType.ToString().ToLowerInvariant());
        writer.WriteAttributeString("words", spell.PowerWords);
        writer.WriteAttributeString("reagents", ReagentList(spell.Regs));
        writer.WriteAttributeString("iconid", spell.GumpIconID.ToString());
        writer.WriteAttributeString("smalliconid", spell.GumpIconSmallID.ToString());
        writer.WriteAttributeString("mana", spell.ManaCost.ToString());
        writer.WriteAttributeString("tithing", spell.TithingCost.ToString());
        writer.WriteAttributeString("minskill", spell.MinSkill.ToString());
        writer.WriteEndElement();
    }

    /// <summary>
    /// Joins the graphics as four-digit hex, such as "0x0F7A,0x0F7B" for black pearl and bloodmoss.
    /// A reagent without a graphic becomes null, which OfType drops.
    /// </summary>
    private static string ReagentList(Reagents[] reagents) => string.Join(',', reagents
        .Select(reagent => ReagentGraphics.TryGetGraphic(reagent, out ushort graphic) ? $"0x{graphic:X4}" : null)
        .OfType<string>());
}
