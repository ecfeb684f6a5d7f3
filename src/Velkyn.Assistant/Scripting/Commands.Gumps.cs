/*
 * Script commands that wait for, answer and close context menus, gumps and some client windows.
 * Each command checks its argument count first and returns true when the script may go on; the
 * waiting ones return false through WaitFor, which sets a time-out and has the same statement run
 * again. Waiting and replying both pick their gump through IsAnyGump and LastOpenGump, which read
 * the player's OpenedGumps. Answers go to the shard, and a gump reply also tells the client to
 * close that gump.
 */
using System.Globalization;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Controls;
using Velkyn.Game.UI.Gumps.Containers;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.Game.UI.Gumps.Status;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private static bool ContextMenu(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        uint serial = args[0].AsSerial();
        // Serial 0 stands for the player; with no player it stays 0 and is sent as it is.
        if (serial == 0)
        {
            serial = CindervaneObjects.Player?.Serial ?? 0;
        }

        ushort option = args[1].AsUShort();
        // Request and answer go out back to back, without waiting for the menu or checking that it
        // has the option. WaitForContext is the command that answers only once a menu is pending.
        Engine.Instance.SendToServer(new ContextMenuRequest(serial));
        Engine.Instance.SendToServer(new ContextMenuResponse(serial, option));
        return true;
    }

    private static bool WaitForContext(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 3)
        {
            return Usage(command, quiet);
        }

        // Only HasMenu is tested; the answer carries the serial from the arguments. With no menu
        // or no player, the third argument becomes the time-out.
        if (CindervaneObjects.Player is not { HasMenu: true } player)
        {
            return WaitFor(args[2]);
        }

        // The menu is answered, so a later wait waits for a menu of its own.
        player.HasMenu = false;
        Engine.Instance.SendToServer(new ContextMenuResponse(args[0].AsSerial(), args[1].AsUShort()));
        return true;
    }

    private static bool WaitForGump(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        // The id may be an alias, as any serial may.
        bool any = IsAnyGump(args[0]);
        // The lookup is repeated on each run of the statement, so a gump that is already open ends
        // the wait at once and sets no time-out.
        return LastOpenGump(any, any ? 0 : args[0].AsSerial()) is not null || WaitFor(args[1]);
    }

    private static bool ReplyGump(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        bool any = IsAnyGump(args[0]);
        uint typeId = any ? 0 : args[0].AsUInt();
        if (LastOpenGump(any, typeId) is not { } gump)
        {
            // With "any" and nothing open the command ends silently, while a named id is reported.
            // Both return true, so a reply does not wait for its gump.
            return any || Report(quiet, command, string.Create(CultureInfo.InvariantCulture, $"gump id 0x{typeId:X} not found"));
        }

        var switches = new List<int>();
        var entries = new List<GumpTextEntry>();
        // Answers start at the third argument: "5" turns switch 5 on, and "3 hello" gives entry 3
        // the text "hello". All are read before the response is built, because FitTexts needs the
        // final number of switches.
        for (int i = 2; i < args.Length; i++)
        {
            ReadGumpAnswer(args[i], switches, entries);
        }

        // Texts are cut to what the answer carries, as the chat line cuts what it cannot hold.
        Engine.Instance.SendToServer(
            new GumpResponse(gump.ServerID, gump.GumpID, args[1].AsInt(), switches, GumpResponse.FitTexts(switches.Count, entries)));
        Engine.Instance.SendToClient(new CloseGump(gump.GumpID));
        return true;
    }

    private static bool CloseGump(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length != 2)
        {
            return Usage(command, quiet);
        }

        uint serial = args[1].AsSerial();
        // The serial's range decides where to look; one that is neither a mobile's nor an item's
        // counts as unknown.
        bool known = SerialHelper.IsMobile(serial) ? CindervaneObjects.FindMobile(serial) is not null
            : SerialHelper.IsItem(serial) && CindervaneObjects.FindItem(serial) is not null;
        if (!known)
        {
            return Report(quiet, command, "No objects with that serial was found");
        }

        // The words are matched in exact case. An unknown word or a window that is not open gives
        // null, and the command then ends without a message.
        Control? window = args[0].AsString() switch
        {
            "paperdoll" => UIManager.GetGump<PaperDollGump>(serial),
            "status" => StatusWindow(serial),
            "profile" => UIManager.GetGump<ProfileGump>(ProfileGump.WindowSerial(serial)),
            "container" => UIManager.GetGump<ContainerGump>(serial),
            _ => null,
        };
        window?.Dispose();
        return true;
    }

    /// <summary>The client keeps one status window, the player's own, under no serial of its own.</summary>
    private static StatusGumpBase? StatusWindow(uint serial) =>
        UIManager.GetGump<StatusGumpBase>(serial) ?? (serial == World.Player?.Serial ? StatusGumpBase.GetStatusGump() : null);

    /// <summary>
    /// Letter case counts here, unlike in IsWord: "Any" is read as an id.
    /// </summary>
    private static bool IsAnyGump(Argument id) => id.AsString() == "any";

    /// <summary>The gump of the id, or of any id, that came last; none when no such gump is open.</summary>
    private static PlayerData.GumpData? LastOpenGump(bool any, uint typeId)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return null;
        }

        if (!any)
        {
            // An id may be present with an empty list, so the count is checked before the last
            // entry is taken.
            return player.OpenedGumps.TryGetValue(typeId, out List<PlayerData.GumpData>? open) && open.Count > 0 ? open[^1] : null;
        }

        PlayerData.GumpData? last = null;
        foreach (List<PlayerData.GumpData> open in player.OpenedGumps.Values)
        {
            // Empty lists are passed over, so they cannot hide an open gump under another id.
            // Lists [a, b], [] and [c], met in that order, give c.
            if (open.Count > 0)
            {
                last = open[^1];
            }
        }

        return last;
    }

    /// <summary>"id text" answers a text entry with the text after the blank; a single word is a switch that is on.</summary>
    private static void ReadGumpAnswer(Argument answer, List<int> switches, List<GumpTextEntry> entries)
    {
        string text = answer.AsString();
        // Only the first blank splits, so "3 hello world" keeps "hello world" whole, and "3 "
        // gives entry 3 an empty text.
        int blank = text.IndexOf(' ', StringComparison.Ordinal);
        if (blank < 0)
        {
            switches.Add(answer.AsInt(false));
        }
        else
        {
            entries.Add(new GumpTextEntry(Utility.ToUInt16(text[..blank], 0), text[(blank + 1)..]));
        }
    }
}
