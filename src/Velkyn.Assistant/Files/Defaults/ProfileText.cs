using Velkyn.Assistant.Core.Settings;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>
/// The default profile: every filter and every option that a profile keeps, written from the settings' own defaults, so that
/// a new profile never takes over values of the one read before it.
/// </summary>
public static class ProfileText
{
    public static string Create()
    {
        // A profile stores the target range as it reads; a new one carries the default, not this session's view range.
        var settings = new AssistantSettings { PlayerViewRange = () => AssistantSettings.DefaultTargetRange };
        return AssistantXml.ToText(writer =>
        {
            writer.WriteStartElement("profile");
            foreach (FilterSwitch filter in settings.Filters.All)
            {
                AssistantXml.WriteData(writer, filter.XmlName, AssistantXml.Text(filter.Enabled));
            }

            foreach (SettingsOption option in SettingsOptions.Stored)
            {
                AssistantXml.WriteData(writer, option.StoredAs!, option.ToText(settings));
            }

            writer.WriteEndElement();
        });
    }
}
