using Velkyn.Game.Tables;
using Velkyn.Utility;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default bufficons.xml: every buff of the client's buff table, by the number the shard sends for it.</summary>
public static class BuffIconsText
{
    public static string Create() => AssistantXml.ToText(writer =>
    {
        writer.WriteStartElement("bufficons");
        foreach (BuffIconType buff in Enum.GetValues<BuffIconType>().Distinct())
        {
            writer.WriteStartElement("icon");
            writer.WriteAttributeString("id", ((int)buff).ToString());
            writer.WriteAttributeString("name", StringHelper.AddSpaceBeforeCapital(buff.ToString()));
            writer.WriteEndElement();
        }

        writer.WriteEndElement();
    });
}
