using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Files;
using Velkyn.Engine.Storage;
using Velkyn.Game.InfoBars;
using Velkyn.Game.Macros;
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.UI.Gumps;

namespace Velkyn.EndToEnd.Crashes;

/// <summary>The client's own saving of every user file, over and over, in two states that differ in each file.</summary>
internal static class EndlessSaver
{
    public const string Ready = "saving";

    /// <summary>
    /// The first round saves the one state and the second the other. <see cref="Ready"/> is printed after each.
    /// </summary>
    public static int Run(string home, int rounds)
    {
        EngineLog.WritesToTerminal = false;
        Application.Start(new EngineOptions
        {
            Width = 64,
            Height = 64,
            Offscreen = true,
            Silent = true,
            Device = new() { DataDirectory = home },
        });
        QRVEnviroment.ExecutablePath = home;
        Settings.Load();
        ProfileManager.Load("Sample", "ada", "Ada");
        for (int round = 0; round < rounds; round++)
        {
            SaveAll(ProfileManager.Current!, state: 1 + (round % 2));
            Console.WriteLine(Ready);
        }

        return 0;
    }

    private static void SaveAll(Profile profile, int state)
    {
        string name = new('x', state * 5000);
        PreferenceStore.SetString("name", name);
        PreferenceStore.Save();
        Settings.GlobalSettings.LastCharacterName = name;
        Settings.GlobalSettings.Save();

        profile.SpellDisplayFormat = name;
        SkillsGroupManager.Clear();
        SkillsGroupManager.Add(new SkillsGroup { Name = name });
        profile.Save([new SavedWindow { X = state }]);

        var macros = new MacroManager();
        macros.AppendMacro(Macro.CreateEmptyMacro(name));
        macros.Save();
        var infoBar = new InfoBarManager();
        infoBar.AddItem(new InfoBarItem(name, InfoBarVars.HP, 0));
        infoBar.Save();

        // The assistant's configuration and a profile of its own, as its Save button writes them.
        var assistant = new AssistantSettings { ConfigLoaded = true };
        assistant.LinkProfile(1, name, "Default.xml");
        assistant.FriendDictionary[1] = name;
        XmlFileParser.SaveProfile(assistant);
    }

    private sealed class SavedWindow() : Gump(0, 0)
    {
        public override GUMP_TYPE GumpType => GUMP_TYPE.GT_JOURNAL;
    }
}
