/*
 * Walks the groups and their foods in file order and hands each usable food both to the
 * definitions' list and to the Foods agent, under the same group name.
 */
using System.Xml.Linq;
using Velkyn.Assistant.Automation;
using static Velkyn.Assistant.Files.XmlFileParser;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>Reads foods.xml: the graphics of the foods of each group.</summary>
public static class FoodFile
{
    public static void Load(string path, AssistantDefinitions definitions)
    {
        if (DefinitionFile.OpenRoot(path, "foods", "LoadFoodDef", "foods") is not { } root)
        {
            return;
        }

        foreach (XElement group in root.Descendants("group"))
        {
            // A group without a name still counts; its foods are filed under an empty group name.
            string groupName = GetAttribute(group, "name", null) ?? string.Empty;
            // Descendants reaches every depth, so a food in a nested group is read once for each
            // group around it.
            foreach (XElement food in group.Descendants("food"))
            {
                string name = GetAttribute(food, "name", null) ?? string.Empty;
                ushort graphic = GetAttributeUShort(food, "graphic", 0);
                if (name.Length > 0 && graphic != 0)
                {
                    definitions.Foods.Add((groupName, name, graphic));
                    Foods.AddFood(groupName, name, graphic);
                }
            }
        }
    }
}
