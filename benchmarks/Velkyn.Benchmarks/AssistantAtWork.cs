using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Plugins;

namespace Velkyn.Benchmarks;

/// <summary>
/// The assistant as a player keeps it while walking in a crowd: its window open, a macro looping, the scavenger and
/// autoloot on with a few kinds each, and a filter on.
/// </summary>
internal static class AssistantAtWork
{
    private const string MacroName = "tend";

    /// <summary>Watched by every item that comes into view, of which a walk into new land brings many.</summary>
    private const string FilterName = "Staff Items";

    // Gold, bandages, ingots and reagents: what a player picks up and loots.
    private static readonly (ushort Graphic, string Name)[] Kinds =
    [
        (0x0EED, "Gold"), (0x0E21, "Bandage"), (0x1BF2, "Iron Ingot"), (0x0F7A, "Black Pearl"), (0x0F7B, "Blood Moss"),
    ];

    // Looks over the pack, tends wounds, and begins again: what a player's tending macro does, quiet while all is well.
    private static readonly string Macro = string.Join('\n',
        "// keep track of the pack, and tend wounds",
        "if not listexists 'kinds'",
        "  createlist 'kinds'",
        "  pushlist 'kinds' 0x0EED",
        "  pushlist 'kinds' 0x0E21",
        "  pushlist 'kinds' 0x0F7A",
        "endif",
        "for 0 to kinds",
        "  if @findtype kinds[] any backpack",
        "    @setalias 'stock' found",
        "  endif",
        "endfor",
        "while hits < maxhits and not dead",
        "  bandageself",
        "  pause 2000",
        "endwhile",
        "if counttype 0x0E21 any backpack < 1",
        "  sysmsg 'out of bandages'",
        "endif",
        "pause 1000");

    public static string Description =>
        $"the window open, the macro '{MacroName}' looping, the scavenger and autoloot on with {Kinds.Length} kinds each, "
        + $"the filter '{FilterName}' on";

    /// <summary>Installs the assistant unless it is, and logs in again, so that it hears the world from the start.</summary>
    public static void SwitchOn(MeasuredClient client)
    {
        Plugin.InternalAssistantFactory = Velkyn.Assistant.Engine.Install;
        MeasuredClient.Require(
            Plugin.LoadInternalAssistant() || Plugin.Plugins.Count > 0, "The assistant did not install.");
        LogInAgain(client);
        SetToWork();
    }

    /// <summary>Back at the village, as a login puts the player, under the ten windows.</summary>
    public static void LogInAgain(MeasuredClient client)
    {
        MeasuredClient.LogOut();
        client.LogIn();
        TenWindows.Settle(client);
    }

    /// <summary>Each part of the assistant that the figures speak of is still at work.</summary>
    public static void RequireAtWork()
    {
        MeasuredClient.Require(CindervaneObjects.OpenGump is { IsVisible: true }, "The assistant's window has closed.");
        MeasuredClient.Require(Interpreter.ActiveScript is not null, "The macro has stopped.");
        MeasuredClient.Require(Scavenger.Enabled && CindervaneObjects.Settings.AutoLoot, "An agent has stopped.");
    }

    private static void SetToWork()
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        foreach ((ushort graphic, string name) in Kinds)
        {
            Scavenger.ItemIDsHues.Add(graphic, [new ItemDisplay(graphic, name)]);
            settings.ItemsToLoot[graphic] = new LootItem(0, $"{name}: 0x{graphic:X}");
        }

        Scavenger.Enabled = true;
        settings.AutoLoot = true;
        settings.Filters.Set(settings.Filters.Find(FilterSwitch.XmlNameOf(FilterName))!, enabled: true);
        ScriptManager.MacroDictionary[MacroName] = new HotKeyOpts(MacroAction.Loop, HotKeys.MacroPlayAction, MacroName)
        {
            Macro = Macro,
        };
        MeasuredClient.Require(ScriptManager.PlayScript(MacroName, fromScript: false), "The macro did not start.");
        RequireAtWork();
    }
}
