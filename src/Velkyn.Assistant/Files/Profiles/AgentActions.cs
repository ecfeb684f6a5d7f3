using Velkyn.Assistant.Automation;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The actions named after the agents' lists, which go with the lists a profile replaces.</summary>
internal static class AgentActions
{
    /// <summary>
    /// Unregisters the actions of a list that is being replaced, so that a binding of the next profile to a list it lacks
    /// is dropped rather than run on the old list.
    /// </summary>
    public static void Forget(string? listName, params ReadOnlySpan<string> prefixes)
    {
        if (listName is null)
        {
            return;
        }

        string name = listName.ToLower(XmlFileParser.Culture);
        foreach (string prefix in prefixes)
        {
            HotKeys.RemoveHotKeyFunc(prefix + name);
        }
    }
}
