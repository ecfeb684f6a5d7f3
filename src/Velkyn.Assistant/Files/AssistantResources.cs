using Velkyn.Assistant.Files.Defaults;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant.Files;

/// <summary>The default texts from which the assistant writes its files when they are missing; made anew on each read.</summary>
public static class AssistantResources
{
    private const string Folder = "Assistant/";

    /// <summary>The text of that name; null, with a logged error, for a name that has none.</summary>
    public static string? GetResource(string resourceName)
    {
        string? text = resourceName switch
        {
            "Config" => ConfigText.Create(),
            "Profile" => ProfileText.Create(),
            "skills" => SkillsText.Create(),
            "spells" => SpellsText.Create(),
            "bodies" => BodiesText.Create(),
            "bufficons" => BuffIconsText.Create(),
            "foods" => FoodsText.Create(),
            _ => null,
        };
        if (text is null)
        {
            Log.Error("Resource not found at " + Folder + resourceName);
        }

        return text;
    }
}
