using Velkyn.Assistant.Core.Settings;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default assistant.xml: the default profile, snapshots as the settings' defaults, the window on screen.</summary>
public static class ConfigText
{
    private const int WindowX = 300;
    private const int WindowY = 100;

    public static string Create()
    {
        var settings = new AssistantSettings();
        return AssistantXml.ToText(writer =>
        {
            writer.WriteStartElement("config");
            AssistantXml.WriteData(writer, "LastProfile", settings.LastProfile + ".xml");
            AssistantXml.WriteData(writer, "SmartProfile", AssistantXml.Text(settings.SmartProfile));
            writer.WriteStartElement("snapshots");
            writer.WriteElementString("ownDeath", AssistantXml.Text(settings.SnapOwnDeath));
            writer.WriteElementString("othersDeath", AssistantXml.Text(settings.SnapOtherDeath));
            writer.WriteEndElement();
            writer.WriteStartElement("gump");
            writer.WriteAttributeString("x", WindowX.ToString());
            writer.WriteAttributeString("y", WindowY.ToString());
            writer.WriteEndElement();
            writer.WriteEndElement();
        });
    }
}
