using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Utility.Files;

namespace Velkyn.EndToEnd.Crashes;

/// <summary>
/// The assistant's saving of its files, over and over, in two states that differ in each saved file. Each round another
/// program's documents stand in the configuration and the definition files first, which the assistant sets aside and writes
/// anew from its default texts as it reads them; then it saves the configuration and two profiles with their macros.
/// </summary>
internal static class AssistantSaver
{
    public const string Ready = "saved";

    /// <summary>Another program's document, put in place of the configuration and the definition files.</summary>
    public const string Foreign = "<?xml version=\"1.0\"?>\n<preferences><volume>3</volume></preferences>\n";

    public const string Config = "Data/assistant.xml";

    /// <summary>The files that the assistant reads and replaces when they hold another program's document.</summary>
    public static readonly string[] Replaced =
    [
        Config, .. new[] { "spells", "skills", "bodies", "bufficons", "foods" }.Select(name => $"Data/Data/{name}.xml"),
    ];

    /// <summary>The files the assistant saves, below the client's home.</summary>
    public static readonly string[] Files = [.. Replaced, "Data/Profiles/Default.xml", "Data/Profiles/Hunting.xml"];

    /// <summary>Round n saves state 1 + n % 2. <see cref="Ready"/> is printed after each.</summary>
    public static int Run(string home, int rounds)
    {
        Directory.CreateDirectory(home);
        QRVEnviroment.ExecutablePath = home;
        CindervaneObjects.Player = new PlayerData(0x1234);
        for (int round = 0; round < rounds; round++)
        {
            SaveAll(home, state: 1 + (round % 2));
            Console.WriteLine(Ready);
        }

        return 0;
    }

    private static void SaveAll(string home, int state)
    {
        foreach (string aside in Directory.GetFiles(home, "*.unreadable*", SearchOption.AllDirectories))
        {
            File.Delete(aside);
        }

        foreach (string file in Replaced)
        {
            SafeFile.Write(Path.Combine(home, file), Foreign);
        }

        var settings = new AssistantSettings();
        XmlFileParser.LoadConfig(settings);
        new AssistantDefinitions().LoadAll(Profile.DataPath);

        string name = new('x', state * 3);
        settings.WindowPosition = new WindowPlace(state, state);
        settings.LinkProfile(0x1234, name, "Hunting.xml");
        settings.ItemsToLoot[(ushort)0x0EED] = new LootItem((ushort)state, name);
        settings.FriendDictionary[0x1234] = name;
        ScriptManager.MacroDictionary.Clear();
        ScriptManager.MacroDictionary[name] = new HotKeyOpts(MacroAction.None, HotKeys.MacroPlayAction, name)
        {
            Macro = string.Join('\n', Enumerable.Repeat($"say {name}", state * 1000)),
        };

        // As the Save button writes the selected profile, and the macro editor's Save another one.
        if (!settings.ConfigLoaded || !XmlFileParser.SaveProfile(settings) || !XmlFileParser.SaveProfile(settings, "Hunting"))
        {
            throw new IOException("The assistant could not read or save its files.");
        }
    }
}
