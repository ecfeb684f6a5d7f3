using Velkyn.IO.Resources.Characters;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default skills.xml: the game's loaded skills in order, each saying whether it is passive.</summary>
public static class SkillsText
{
    public static string Create() => AssistantXml.ToText(writer =>
    {
        writer.WriteStartElement("skills");
        foreach (SkillEntry skill in SkillsLoader.Instance.Skills)
        {
            writer.WriteStartElement("skill");
            writer.WriteAttributeString("name", skill.Name);
            writer.WriteAttributeString("passive", AssistantXml.Text(!skill.HasAction));
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    });
}
