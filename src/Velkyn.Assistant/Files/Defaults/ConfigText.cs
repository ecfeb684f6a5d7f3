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
            WriteData(settings.LastProfile + ".xml", "LastProfile");
            WriteData(settings.SmartProfile ? "True" : "False", "SmartProfile");
            writer.WriteStartElement("snapshots");
            writer.WriteElementString("ownDeath", settings.SnapOwnDeath ? "True" : "False");
            writer.WriteElementString("othersDeath", settings.SnapOtherDeath ? "True" : "False");
            writer.WriteEndElement();
            writer.WriteStartElement("gump");
            writer.WriteAttributeString("x", WindowX.ToString());
            writer.WriteAttributeString("y", WindowY.ToString());
            writer.WriteEndElement();
            writer.WriteEndElement();

            void WriteData(string text, string name)
            {
                writer.WriteStartElement("data");
                writer.WriteAttributeString("name", name);
                writer.WriteString(text);
                writer.WriteEndElement();
            }
        });
    }
}
