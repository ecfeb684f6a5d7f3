/*
 * Runs the script commands that drive the client and its interface, from sounds and simulated
 * mouse clicks to the help, guild and logout buttons, plus a few small requests to the shard. The
 * handlers share one signature: the keyword, its arguments and the quiet and force flags. Those
 * that need arguments check them first, then hand the work on without waiting for its outcome. A
 * result of true tells the interpreter that the statement is done, which is also how several
 * failures end, so that a script moves on after them.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Scenes;
using Velkyn.Game.UI;
using Velkyn.Platform;
using Velkyn.Platform.Input;
using Velkyn.Utility.Logging;
using PingProbe = Velkyn.Assistant.Core.Journaling.Ping;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const int PingCount = 5;

    /// <summary>Flips the switch that turns the assistant's hotkeys off and, unless quiet, says which way it went.</summary>
    internal static bool FlipHotKeys(bool quiet)
    {
        // The setting reads the opposite way to its name: true means the hotkeys are off. That is
        // why the message after the flip warns "Disabled" when the new value is true.
        AssistantSettings settings = CindervaneObjects.Settings;
        settings.ToggleHotKeys = !settings.ToggleHotKeys;
        if (!quiet)
        {
            CindervaneObjects.Player?.SendMessage(
                settings.ToggleHotKeys ? MsgLevel.Warning : MsgLevel.Friend,
                settings.ToggleHotKeys ? "Hotkeys Disabled!" : "Hotkeys Enabled!");
        }

        return true;
    }

    private static bool Ping(string command, Argument[] args, bool quiet, bool force)
    {
        PingProbe.StartPing(PingCount);
        return true;
    }

    private static bool PlayMacro(string command, Argument[] args, bool quiet, bool force)
    {
        // Exactly one name is accepted, so a macro name with spaces has to arrive as a single
        // argument.
        if (args.Length != 1)
        {
            return UsageAlways(command);
        }

        ScriptManager.PlayScript(args[0].AsString(), fromScript: true);
        return true;
    }

    private static bool PlaySound(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 1)
        {
            return UsageAlways(command);
        }

        // The fallback of -1 sends text that is no number into the same refusal as a negative id;
        // sound 0 passes.
        int sound = Utility.ToInt32(args[0].AsString(), -1);
        if (sound < 0)
        {
            ScriptManager.Error(quiet, "Invalid sound id, only numbers are supported at the moment, and the number must be greater or equal than zero");
            return true;
        }

        // Without an audio object nothing is played and the command still counts as done.
        Client.Audio?.PlaySound(sound);
        return true;
    }

    private static bool Resync(string command, Argument[] args, bool quiet, bool force)
    {
        Engine.Instance.SendToServer(new ResyncReq());
        return true;
    }

    private static bool Snapshot(string command, Argument[] args, bool quiet, bool force)
    {
        CindervaneObjects.SnapShot(quiet);
        return true;
    }

    private static bool HotKeys(string command, Argument[] args, bool quiet, bool force) => FlipHotKeys(quiet);

    private static bool ClickScreen(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        // A coordinate that is no number becomes -1 and is refused by the range check below: "100
        // abc" gives x = 100, y = -1 and no click.
        int x = Utility.ToInt32(args[0].AsString(), -1);
        int y = Utility.ToInt32(args[1].AsString(), -1);
        Point screen = UIManager.ScreenSize;
        if (x < 0 || y < 0 || x > screen.X || y > screen.Y)
        {
            return Report(quiet, command, "x or y coordinates are out of bounds or negative value!");
        }

        // The click handlers take no coordinates, so the pointer has to be moved before any of
        // them is called.
        Mouse.Position = new Point(x, y);
        // The button is read only from the fourth argument and the double click only from the
        // third, both in exact lower case. A single right click therefore needs some other word in
        // third place, as in "100 200 single right".
        bool right = args.Length > 3 && args[3].AsString() == "right";
        bool twice = args.Length > 2 && args[2].AsString() == "double";
        // A double click calls its own handler in place of the button-down one. Whichever was
        // called, the release of the same button follows below, so that no button is left pressed.
        if (twice)
        {
            _ = right ? UIManager.OnRightMouseDoubleClick() : UIManager.OnLeftMouseDoubleClick();
        }
        else if (right)
        {
            UIManager.OnRightMouseButtonDown();
        }
        else
        {
            UIManager.OnLeftMouseButtonDown();
        }

        if (right)
        {
            UIManager.OnRightMouseButtonUp();
        }
        else
        {
            UIManager.OnLeftMouseButtonUp();
        }

        return true;
    }

    private static bool PaperDoll(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length > 1)
        {
            return Usage(command, quiet);
        }

        // Without an argument the player's own serial is used; with one, aliases such as "self"
        // work too, because AsSerial looks them up before reading a number.
        uint serial = args.Length == 1 ? args[0].AsSerial() : CindervaneObjects.Player?.Serial ?? 0;
        Engine.Instance.SendToServer(new DoubleClick(serial));
        return true;
    }

    private static bool HelpButton(string command, Argument[] args, bool quiet, bool force)
    {
        GameActions.RequestHelp();
        return true;
    }

    private static bool GuildButton(string command, Argument[] args, bool quiet, bool force)
    {
        GameActions.OpenGuildGump();
        return true;
    }

    private static bool QuestsButton(string command, Argument[] args, bool quiet, bool force)
    {
        GameActions.RequestQuestMenu();
        return true;
    }

    private static bool LogoutButton(string command, Argument[] args, bool quiet, bool force)
    {
        // Outside the game scene there is nothing to quit, and the command ends without effect.
        Client.GetScene<GameScene>()?.RequestQuitGame();
        return true;
    }

    private static bool AutoColorPick(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Only stores the number; nothing is sent or opened here. Text that does not convert is
        // reported by AsInt as a run-time error, whatever the quiet flag says.
        _colorPick = args[0].AsInt();
        return true;
    }

    /// <summary>The keywords that are registered without an effect: they say so and are done.</summary>
    private static bool DummyCommand(string command, Argument[] args, bool quiet, bool force)
    {
        // The log shows the arguments as they are written in the script: Argument.ToString gives
        // the node's own text and does not put a loop variable's value in its place.
        Log.Info($"Executing command {command} {string.Join<Argument>(' ', args)}");
        CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "Unimplemented command " + command);
        return true;
    }

    /// <summary>The usage text as a run-time error, which a quiet statement shows too; the command is done.</summary>
    private static bool UsageAlways(string command)
    {
        RunTimeError.Report(null, "Usage: " + Interpreter.GetCmdHelper(command));
        return true;
    }
}
