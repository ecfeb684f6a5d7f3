using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Settings;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>A profile file as a whole: its settings entries, then the lists of the assistant and its agents.</summary>
public static class ProfileFile
{
    public static void Write(XmlWriter writer, AssistantSettings settings)
    {
        writer.WriteStartElement("profile");
        ProfileSettings.Write(writer, settings);
        ProfileLists.WriteFriends(writer, settings);
        ProfileLists.WriteMacros(writer);
        ProfileLists.WriteHotKeys(writer);
        ProfileLists.WriteAutoLoot(writer, settings);
        DressSection.Write(writer);
        OrganizerSection.Write(writer);
        ScavengerSection.Write(writer);
        VendorsSection.Write(writer);
        writer.WriteEndElement();
    }

    /// <summary>
    /// The profile as it would be written, to tell whether the player changed it since it was read or saved. The view
    /// range that an unset target range stands for is the shard's to change, not the player's, so it counts as none.
    /// </summary>
    public static string ContentOf(AssistantSettings settings)
    {
        Func<byte> viewRange = settings.PlayerViewRange;
        settings.PlayerViewRange = static () => 0;
        try
        {
            return AssistantXml.ToText(writer => Write(writer, settings));
        }
        finally
        {
            settings.PlayerViewRange = viewRange;
        }
    }

    /// <summary>
    /// Reads a profile document over the current state; false, with nothing changed, when it has no <c>profile</c> root.
    /// Options the file lacks keep their values; every list is replaced, by an empty one where its section is missing.
    /// </summary>
    public static bool Read(XDocument document, AssistantSettings settings)
    {
        if (document.Element("profile") is not { } profile)
        {
            return false;
        }

        ProfileSettings.Read(profile, settings);
        ProfileLists.ReadFriends(profile, settings);
        ProfileLists.ReadAutoLoot(profile, settings);
        ScavengerSection.Read(profile);
        ProfileLists.ReadMacros(profile);
        VendorsSection.Read(profile);
        DressSection.Read(profile, settings);
        OrganizerSection.Read(profile);

        // The agents' actions are registered before the keys are bound, so that bindings of list actions find them.
        HotKeys.AgentHotKeys.Initialize();
        ProfileLists.ReadHotKeys(profile);
        return true;
    }
}
