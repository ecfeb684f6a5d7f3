using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files.Profiles;

namespace Velkyn.Assistant.Files.Defaults;

/// <summary>The default assistant.xml: the default profile, snapshots as the settings' defaults, the window on screen.</summary>
public static class ConfigText
{
    private const int WindowX = 300;
    private const int WindowY = 100;

    public static string Create()
    {
        var settings = new AssistantSettings { WindowPosition = new WindowPlace(WindowX, WindowY) };
        return AssistantXml.ToText(writer => ConfigFile.Write(writer, settings));
    }
}
