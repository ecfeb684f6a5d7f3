/*
 * Runs the script commands for bandages, worn items, mounts, dress lists and the looting switches.
 * Most finish in one call by sending a double click or handing the work to the dress helper or an
 * agent. Mounting can take several: it returns false while it asks the player for a mount, and the
 * interpreter runs it again until the target callbacks have settled the question through two
 * shared flags. The dress commands share one temporary list, which has to be filled by dressconfig
 * before they can be used without a name.
 */
using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

public static partial class Commands
{
    private const ushort BandageGraphic = 0x0E21;
    /// <summary>
    /// The name given to the temporary list; the dress commands reach that list through its field
    /// and not by looking up this name.
    /// </summary>
    private const string TemporaryDressList = "dressconfig";

    // The mount question is kept apart from the option, so that a stored 0 is never taken for a question still open.
    private static bool _askingMount;
    /// <summary>
    /// Set by the callbacks when the question ends without a mount, and cleared by the next run of
    /// ToggleMounted, which then finishes instead of opening a new cursor.
    /// </summary>
    private static bool _mountQuestionEnded;

    private static bool Bandage(string command, Argument[] args, bool quiet, bool force)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return true;
        }

        if (player.Backpack is not { } pack)
        {
            return Report(quiet, command, "No backpack could be found");
        }

        // UseBandage has already warned the player, and no cursor will come, so no target may be
        // queued.
        if (!UseBandage(player, pack))
        {
            return true;
        }

        // Without an argument, or with a serial that is no mobile's, the bandage is still used and
        // its cursor is left for the player to answer.
        if (args.Length > 0 && args[0].AsSerial() is var serial && IsMobileSerial(serial))
        {
            // Queued for the bandage's own cursor only, so a cursor already up or a later one of another action is left to its owner.
            Targeting.TargetNextCursor(serial);
        }

        return true;
    }

    private static bool BandageSelf(string command, Argument[] args, bool quiet, bool force)
    {
        // Having no player or no backpack ends the command without a message; a missing bandage is
        // announced by UseBandage.
        if (CindervaneObjects.Player is not { Backpack: { } pack } player || !UseBandage(player, pack))
        {
            return true;
        }

        // With force, targets queued earlier are dropped before the player is targeted; otherwise
        // the queue is left as it is.
        if (force)
        {
            Targeting.ClearQueue();
            Targeting.DoTargetSelf(true);
        }
        else
        {
            Targeting.TargetSelf(true);
        }

        return true;
    }

    /// <summary>Double-clicks the first bandage in the pack; without one, warns even a quiet statement.</summary>
    private static bool UseBandage(PlayerData player, VykItem pack)
    {
        if (pack.FindItemByID(BandageGraphic) is not { } bandage)
        {
            player.SendMessage(MsgLevel.Warning, "No bandages found");
            return false;
        }

        Engine.Instance.SendToServer(new DoubleClick(bandage.Serial));
        return true;
    }

    private static bool EquipItem(string command, Argument[] args, bool quiet, bool force)
    {
        if (CindervaneObjects.Player is null)
        {
            return true;
        }

        if (args.Length < 2)
        {
            return Usage(command, quiet);
        }

        VykItem? item = CindervaneObjects.FindItem(args[0].AsSerial());
        byte layer = args[1].AsLayer();
        // AsLayer gives 0 for text that names no layer from 1 to 24, so an unknown layer, like an
        // item that cannot be found, ends the command without a message.
        if (layer != 0 && item is not null)
        {
            // The qualified name is needed because plain Dress means this class's own command
            // method.
            Core.Helpers.Dress.Equip(item, (Layer)layer);
        }

        return true;
    }

    private static bool ToggleHands(string command, Argument[] args, bool quiet, bool force)
    {
        if (args.Length == 0)
        {
            return Usage(command, quiet);
        }

        // Only the exact word "left" picks the left hand; any other word, "Left" included, toggles
        // the right.
        if (args[0].AsString() == "left")
        {
            Core.Helpers.Dress.ToggleLeft();
        }
        else
        {
            Core.Helpers.Dress.ToggleRight();
        }

        return true;
    }

    private static bool ClearHands(string command, Argument[] args, bool quiet, bool force)
    {
        string hand = args.Length > 0 ? args[0].AsString() : string.Empty;
        // Words outside the accepted set stop here. The two tests below rely on that, since they
        // treat anything but "left" and "right" as both hands.
        if (!hands.Contains(hand))
        {
            return Usage(command, quiet);
        }

        // Each hand is skipped only when the other was named: "left" fails the second test and
        // clears the left hand alone, while an accepted word that names neither side clears both.
        if (hand != "right")
        {
            Core.Helpers.Dress.Unequip(Layer.LeftHand);
        }

        if (hand != "left")
        {
            Core.Helpers.Dress.Unequip(Layer.RightHand);
        }

        return true;
    }

    private static bool ToggleMounted(string command, Argument[] args, bool quiet, bool force)
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        // The cursor is still open. Returning false keeps the statement current without asking a
        // second time.
        if (_askingMount)
        {
            return false;
        }

        // The question ended without a mount. The flag is used up here, so that a later
        // togglemounted statement can ask again.
        if (_mountQuestionEnded)
        {
            _mountQuestionEnded = false;
            return true;
        }

        uint mount = settings.MountSerial;
        // Both values mean that no mount is stored yet, so the player is asked. After a valid
        // choice the next run passes this test and goes on to the double click.
        if (mount is 0 or AssistantSettings.NoMount)
        {
            // Set before the cursor is requested, so that a callback that runs at once is not
            // overwritten.
            _askingMount = true;
            AskForTarget(false, OnMountChosen, OnMountCancelled);
            return false;
        }

        if (!IsPositive(mount))
        {
            // Forgetting the unusable serial makes the next run ask for a mount instead of failing
            // on the same value again.
            settings.MountSerial = AssistantSettings.NoMount;
            return Report(quiet, command, "Invalid mount type selected");
        }

        // A ridden mount is no mobile of the world model but the item on the mount layer.
        uint ridden = CindervaneObjects.FindMobile(mount)?.Serial ?? CindervaneObjects.Player?.GetItemOnLayer(Layer.Mount)?.Serial ?? 0;
        // Neither a mobile with the stored serial nor an item on the mount layer was found. The
        // stored choice is dropped, so the next run asks afresh.
        if (ridden == 0)
        {
            settings.MountSerial = AssistantSettings.NoMount;
            return Report(quiet, command, "Mount not found");
        }

        // The serial is the mobile's own when it is found in the world, else that of the item on
        // the mount layer.
        Engine.Instance.SendToServer(new DoubleClick(ridden));
        return true;
    }

    private static void OnMountChosen(bool ground, uint serial, Core.Geometry.Point3D point, ushort graphic)
    {
        // Opens the way for the waiting statement: its next run no longer stops at the asking test
        // and reads the serial stored here.
        _askingMount = false;
        CindervaneObjects.Settings.MountSerial = serial == 0 ? AssistantSettings.NoMount : serial;

        // A target of nothing is as good as a cancel: the command ends rather than asking again.
        _mountQuestionEnded = serial == 0;
    }

    private static void OnMountCancelled()
    {
        _askingMount = false;
        // The stored serial is left alone, so it still means "none chosen" and a later statement
        // asks again.
        _mountQuestionEnded = true;
    }

    private static bool Dress(string command, Argument[] args, bool quiet, bool force) =>
        DressWith(command, args, quiet, static list => list.Dress());

    private static bool Undress(string command, Argument[] args, bool quiet, bool force) =>
        DressWith(command, args, quiet, static list => list.Undress());

    /// <summary>Dresses or undresses the named list, or the temporary one of dressconfig without a name.</summary>
    private static bool DressWith(string command, Argument[] args, bool quiet, Action<DressList> act)
    {
        if (args.Length > 0)
        {
            string name = args[0].AsString();
            // A name that is not found is an error; the temporary list is not used in its place.
            if (DressList.Find(name) is not { } list)
            {
                return Report(quiet, command, name + " not found");
            }

            act(list);
            return true;
        }

        // Without a name, only a list made earlier by dressconfig will do.
        if (_Temporary is null)
        {
            ScriptManager.Error(quiet, "No dresslist specified and no temporary 'dressconfig' present - Usage: " + Interpreter.GetCmdHelper(command));
            return true;
        }

        act(_Temporary);
        return true;
    }

    private static bool DressConfig(string command, Argument[] args, bool quiet, bool force)
    {
        // The list is created on the first run and the same object is used on later ones, each of
        // which imports what the player has on at that moment.
        _Temporary ??= new DressList(TemporaryDressList);
        _Temporary.ImportCurrentItems();
        return true;
    }

    private static bool AutoLoot(string command, Argument[] args, bool quiet, bool force)
    {
        // The command is done as soon as the cursor is requested, so the script runs on while the
        // player chooses; the looting action starts only when the target arrives.
        Targeting.OneTimeTarget(false, static (_, serial, _, _) => Automation.HotKeys.AutoLootOnTarget(serial));
        return true;
    }

    private static bool ToggleAutoLoot(string command, Argument[] args, bool quiet, bool force)
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        // The new value is kept in the settings and announced even for a quiet statement.
        settings.AutoLoot = !settings.AutoLoot;
        if (settings.AutoLoot)
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Friend, "AutoLoot Enabled");
        }
        else
        {
            CindervaneObjects.Player?.SendMessage(MsgLevel.Info, "AutoLoot Disabled");
        }

        return true;
    }

    private static bool ToggleScavenger(string command, Argument[] args, bool quiet, bool force)
    {
        Scavenger.Enabled = !Scavenger.Enabled;
        // An open assistant window has to be told of the change to show it; without one only the
        // switch itself changes.
        CindervaneObjects.OpenGump?.ShowScavengerEnabled();
        return true;
    }
}
