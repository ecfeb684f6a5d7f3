/*
 * Writes and reads four sections of a profile, each as a pair of methods that must agree on
 * element names, attribute names and number formats. Friends and autoloot live in the
 * AssistantSettings passed in, while macros and key bindings live in the static ScriptManager and
 * HotKeys. The list readers empty their target first and then add what Section finds, so a missing
 * section leaves the list empty. ReadHotKeys has to run after the actions it binds are registered,
 * an order that ProfileFile.Read keeps.
 */
using System.Xml;
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Files.Profiles;

/// <summary>The friends, macros, key bindings and autoloot switches of a profile.</summary>
public static class ProfileLists
{
    /// <summary>
    /// Shown for a friend whose entry has no name attribute, so the dictionary gets a text instead
    /// of null.
    /// </summary>
    private const string UnknownFriend = "(unknown)";
    private const string LineBreak = "\n";
    /// <summary>
    /// Stands for a line break in a stored script: "a", CR LF, "b" is written as "a;b" and read
    /// back with a plain "\n" between the two.
    /// </summary>
    private const char StoredLineBreak = ';';

    public static void WriteFriends(XmlWriter writer, AssistantSettings settings) =>
        AssistantXml.WriteList(writer, "friends", settings.FriendDictionary, static (writer, friend) =>
        {
            writer.WriteStartElement("friend");
            writer.WriteAttributeString("name", friend.Value);
            // The serial is the element's text, not an attribute, and ReadFriends looks for it
            // there.
            writer.WriteString($"0x{friend.Key:X}");
            writer.WriteEndElement();
        });

    /// <summary>Empties the friends and reads them; only mobile serials are kept, a later entry over an earlier one.</summary>
    public static void ReadFriends(XElement profile, AssistantSettings settings)
    {
        settings.FriendDictionary.Clear();
        foreach (XElement friend in Section(profile, "friends", "friend"))
        {
            // The fallback 0 lies outside the mobile range of 1 to 0x3FFFFFFF, so an entry without
            // a usable serial is dropped by the same test as an item's serial such as 0x40000001.
            uint serial = XmlFileParser.GetUInt(friend, 0);
            if (Serials.IsMobile(serial))
            {
                settings.FriendDictionary[serial] = XmlFileParser.GetAttribute(friend, "name", UnknownFriend)!;
            }
        }
    }

    public static void WriteMacros(XmlWriter writer) =>
        AssistantXml.WriteList(writer, "macros", ScriptManager.MacroDictionary, static (writer, pair) =>
        {
            writer.WriteStartElement("macro");
            writer.WriteAttributeString("loop", AssistantXml.Text(pair.Value.Loop));
            writer.WriteAttributeString("name", pair.Key);
            // Stored the other way round from the flag: NoAutoInterrupt true is written as
            // interrupt false, and ReadMacros turns it back.
            writer.WriteAttributeString("interrupt", AssistantXml.Text(!pair.Value.NoAutoInterrupt));
            writer.WriteString(ToStoredScript(pair.Value.Macro ?? string.Empty));
            writer.WriteEndElement();
        });

    /// <summary>Empties the macros and reads them; of two macros of one name, the later.</summary>
    public static void ReadMacros(XElement profile)
    {
        ScriptManager.MacroDictionary.Clear();
        foreach (XElement entry in Section(profile, "macros", "macro"))
        {
            // The name is the macro's key in the dictionary, so an entry without one cannot be
            // kept.
            if (XmlFileParser.GetAttribute(entry, "name", null) is not { } name)
            {
                continue;
            }

            // A missing attribute counts as interruptible. With interrupt false and loop true the
            // options end up as NoInterrupt and Loop combined.
            MacroAction options = XmlFileParser.GetAttributeBool(entry, "interrupt", true) ? MacroAction.None : MacroAction.NoInterrupt;
            if (XmlFileParser.GetAttributeBool(entry, "loop", false))
            {
                options |= MacroAction.Loop;
            }

            // Macros share one play action; the name is passed along as its parameter to tell them
            // apart, and is the dictionary key too.
            ScriptManager.MacroDictionary[name] = new HotKeyOpts(options, HotKeys.MacroPlayAction, name)
            {
                Macro = entry.Value.Replace(StoredLineBreak.ToString(), LineBreak, StringComparison.Ordinal),
            };
        }
    }

    /// <summary>A script on one line: each line break, of whatever kind, is one ';'.</summary>
    public static string ToStoredScript(string script) => script.ReplaceLineEndings(StoredLineBreak.ToString());

    public static void WriteHotKeys(XmlWriter writer) =>
        AssistantXml.WriteList(writer, "hotkeys", HotKeys.AllHotKeys, static (writer, pair) =>
        {
            writer.WriteStartElement("hotkey");
            writer.WriteAttributeString("action", pair.Value.Action);
            writer.WriteAttributeString("key", $"0x{pair.Key:X}");
            writer.WriteAttributeString("pass", AssistantXml.Text(pair.Value.PassToVyk));
            // An action without a parameter gets no attribute, and ReadHotKeys then passes null
            // for it.
            if (!string.IsNullOrEmpty(pair.Value.Param))
            {
                writer.WriteAttributeString("param", pair.Value.Param);
            }

            writer.WriteEndElement();
        });

    /// <summary>Unbinds every key and binds those the profile names; a binding of an action nobody registered is dropped.</summary>
    public static void ReadHotKeys(XElement profile)
    {
        HotKeys.ClearHotkeys();
        foreach (XElement entry in Section(profile, "hotkeys", "hotkey"))
        {
            // Key 0 is the fallback for a missing attribute, so it never becomes a binding.
            uint key = XmlFileParser.GetAttributeUInt(entry, "key", 0);
            if (XmlFileParser.GetAttribute(entry, "action", null) is not { } action || key == 0)
            {
                continue;
            }

            MacroAction options = XmlFileParser.GetAttributeBool(entry, "pass", false) ? MacroAction.PassToVyk : MacroAction.None;
            // Nothing here checks that the action exists; that is left to AddHotkey, which is why
            // registration must come first.
            HotKeys.AddHotkey(key, new HotKeyOpts(options, action, XmlFileParser.GetAttribute(entry, "param", null)), overwrite: true);
        }
    }

    /// <summary>
    /// Written even when autoloot is off, because ReadAutoLoot tells a missing section from one
    /// that holds values.
    /// </summary>
    public static void WriteAutoLoot(XmlWriter writer, AssistantSettings settings)
    {
        writer.WriteStartElement("autoloot");
        writer.WriteElementString("enabled", AssistantXml.Text(settings.AutoLoot));
        writer.WriteElementString("container", $"0x{settings.AutoLootContainer:X}");
        writer.WriteElementString("guards", AssistantXml.Text(settings.NoAutoLootInGuards));
        writer.WriteEndElement();
    }

    /// <summary>A missing child keeps its option; a missing section turns autoloot off into the backpack.</summary>
    public static void ReadAutoLoot(XElement profile, AssistantSettings settings)
    {
        // Resetting the three options here keeps those of the previously loaded profile from
        // carrying over.
        if (profile.Element("autoloot") is not { } autoloot)
        {
            settings.AutoLoot = false;
            settings.AutoLootContainer = 0;
            settings.NoAutoLootInGuards = false;
            return;
        }

        // A missing child and an unreadable one differ: the first leaves the option as it was, the
        // second sets it to the fallback, false or 0.
        if (autoloot.Element("enabled") is { } enabled)
        {
            settings.AutoLoot = XmlFileParser.GetBool(enabled, false);
        }

        if (autoloot.Element("container") is { } container)
        {
            settings.AutoLootContainer = XmlFileParser.GetUInt(container, 0);
        }

        if (autoloot.Element("guards") is { } guards)
        {
            settings.NoAutoLootInGuards = XmlFileParser.GetBool(guards, false);
        }
    }

    /// <summary>The entries of the first section of that name directly below the root; none when it is missing.</summary>
    internal static IEnumerable<XElement> Section(XElement profile, string section, string entry) =>
        profile.Element(section)?.Elements(entry) ?? [];
}
