using System.Text;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Controls.Labels;
using Velkyn.Game.UI.Controls.Pressing;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Window;

/// <summary>The assistant installed in the real client's game loop, with its player known and its data folder empty.</summary>
public class WindowFixture : IDisposable
{
    public const uint OneTimeCursor = 0x7FFFFFFF;

    public WindowFixture()
    {
        Player = new PlayerData(WindowBench.PlayerSerial) { Name = "Ada", Body = 0x191, Position = new Point3D(100, 100, 0) };
        CindervaneObjects.AddMobile(Player);
        CindervaneObjects.Player = Player;
        UserPreferences.AssistantMinimized.CurrentValue = 0;
    }

    public WindowBench Bench { get; } = new();

    public InstalledAssistant Assistant { get; } = new();

    public PlayerData Player { get; }

    public static AssistantSettings Settings => CindervaneObjects.Settings;

    public static string ConfigPath => Path.Combine(Profile.DataPath, "assistant.xml");

    public static string ProfilePath(string name) => Path.Combine(Profile.ProfilePath, name + ".xml");

    /// <summary>Profiles of those names that hold nothing but their root.</summary>
    public static void WriteProfiles(params string[] names)
    {
        Directory.CreateDirectory(Profile.ProfilePath);
        foreach (string name in names)
        {
            File.WriteAllText(ProfilePath(name), "<profile />");
        }
    }

    /// <summary>Makes the window as the game does when the player enters, and shows it where the configuration puts it.</summary>
    public AssistantGump Open() => Bench.Open(CindervaneObjects.Gump);

    /// <summary>The flat button with that caption on the page shown now, or on every page.</summary>
    public static NiceButton Button(AssistantGump window, string caption) =>
        Shown<NiceButton>(window).First(button => button.TextLabel.Text == caption);

    /// <summary>What of a type the window shows now, at any depth.</summary>
    public static IEnumerable<T> Shown<T>(Control window)
        where T : Control => WindowBench.ShownParts(window).OfType<T>();

    public static Label Label(AssistantGump window, string text) => Shown<Label>(window).First(label => label.Text == text);

    /// <summary>The texts of the system and overhead messages handed to the client, in order.</summary>
    public List<string> TextsToClient() =>
        [.. Assistant.SentToClient.Where(p => p[0] == 0xAE).Select(p => Encoding.BigEndianUnicode.GetString(p, 48, p.Length - 50))];

    /// <summary>The client's answer to the assistant's own cursor, with an object.</summary>
    public void AnswerCursor(uint serial, ushort graphic = 0) =>
        Assistant.Send(Wire.Hex($"6C 00 {OneTimeCursor:X8} 00 {serial:X8} 0064 0064 0000 {graphic:X4}"));

    public void Dispose()
    {
        try
        {
            CindervaneObjects.OpenGump?.Dispose();
            Bench.Dispose();
        }
        finally
        {
            Assistant.Dispose();
            UserPreferences.AssistantMinimized.CurrentValue = 0;
        }

        GC.SuppressFinalize(this);
    }
}
