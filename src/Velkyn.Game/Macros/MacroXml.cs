/*
 * Saves a macro as one XML element and rebuilds it from such an element. Write puts the key
 * binding in attributes and the actions, in order, in a nested element; Read binds the key first
 * and then appends the actions in document order. Both sides must agree on element and attribute
 * names.
 */
using System.Xml;

namespace Velkyn.Game.Macros;

/// <summary>The form of one macro in macros.xml. A malformed number or flag reads as 0 or false.</summary>
internal static class MacroXml
{
    public const string MacroElement = "macro";

    private const string ActionsElement = "actions";
    private const string ActionElement = "action";

    public static void Write(Macro macro, XmlWriter writer)
    {
        writer.WriteStartElement(MacroElement);
        writer.WriteAttribute("name", macro.Name);
        // Enum values are stored as numbers, here and in the actions, so renumbering their members
        // would change what saved macros mean.
        writer.WriteAttribute("key", (int)macro.Key);
        writer.WriteAttribute("alt", macro.Alt);
        writer.WriteAttribute("ctrl", macro.Ctrl);
        writer.WriteAttribute("shift", macro.Shift);
        writer.WriteStartElement(ActionsElement);
        foreach (MacroObject action in macro.Actions)
        {
            WriteAction(action, writer);
        }

        writer.WriteEndElement();
        writer.WriteEndElement();
    }

    public static Macro Read(XmlElement xml)
    {
        var macro = new Macro(xml.GetAttribute("name"));
        macro.Bind((SDL_Keycode)xml.Read<int>("key"), xml.Read<bool>("alt"), xml.Read<bool>("ctrl"), xml.Read<bool>("shift"));
        // A macro without an actions element is read as one with no actions.
        foreach (XmlElement element in xml[ActionsElement]?.GetElementsByTagName(ActionElement).OfType<XmlElement>() ?? [])
        {
            macro.AppendMacro(ReadAction(element));
        }

        return macro;
    }

    private static void WriteAction(MacroObject action, XmlWriter writer)
    {
        writer.WriteStartElement(ActionElement);
        writer.WriteAttribute("code", (int)action.Code);
        writer.WriteAttribute("subcode", (int)action.SubCode);
        writer.WriteAttribute("submenutype", (sbyte)action.SubMenuType);
        if (action is MacroObjectString { Text: var text })
        {
            writer.WriteAttribute("text", text);
        }

        writer.WriteEndElement();
    }

    private static MacroObject ReadAction(XmlElement xml)
    {
        // An absent text attribute gives null and an empty one gives an empty string, so the two
        // stay distinct.
        var action = MacroObject.FromStored(
            (MacroType)xml.Read<int>("code"), (MacroSubType)xml.Read<int>("subcode"), xml.GetAttributeNode("text")?.Value);
        // Set after creation because the value that FromStored chose serves as the default.
        action.SubMenuType = (MacroArgument)xml.Read("submenutype", (sbyte)action.SubMenuType);
        return action;
    }
}
