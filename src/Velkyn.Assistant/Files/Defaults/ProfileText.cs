using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files.Profiles;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>
/// The default profile: every filter and every option that a profile keeps, written from the settings' own defaults, so that
/// a new profile never takes over values of the one read before it.
/// </summary>
public static class ProfileText
{
    public static string Create()
    {
        var settings = new AssistantSettings();
        return AssistantXml.ToText(writer =>
        {
            writer.WriteStartElement("profile");
            ProfileSettings.Write(writer, settings);
            writer.WriteEndElement();
        });
    }
}
