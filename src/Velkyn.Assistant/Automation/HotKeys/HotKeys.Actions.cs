/*
 * Builds the table of built-in hot key actions and holds the short handlers behind some of them.
 * Initialize walks the table once and hands each name and its delegate to AddHotKeyFunc, the same
 * registration AgentHotKeys uses for the actions of the agents' lists. Each delegate takes the
 * binding's parameter and returns a bool; handlers that return nothing go through Done, which
 * supplies true. The handlers look up the player, settings and aliases when they run, so the table
 * can be registered while there is no player.
 */
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Window;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    public const string ToggleHotKeysAction = "main.togglehotkeys";
    public const string MacroPlayAction = "macro.play";
    /// <summary>
    /// Serves twice in ToggleMounted: as the key to look the script command up, and as the command
    /// name passed to its handler.
    /// </summary>
    private const string ToggleMountedCommand = "togglemounted";

    private const byte SingleClickId = 0x09;

    /// <summary>
    /// Each word is used in two forms: "Come" gives the action name "actions.creatures.come" in
    /// lower case, and the spoken text "All Come" as written here.
    /// </summary>
    private static readonly string[] PetCommands = ["Come", "Follow", "Guard", "Kill", "Stay", "Stop"];

    /// <summary>Registers the fixed actions, in their stored order, and the grab bag's click label.</summary>
    public static void Initialize()
    {
        foreach ((string name, Func<string?, bool> action) in FixedActions())
        {
            AddHotKeyFunc(name, action);
        }

        PacketHandler.RegisterClientToServerViewer(SingleClickId, OnGrabItemSingleClick);
    }

    /// <summary>
    /// The spreads add one action per row of PetCommands, Consumables and Wands, so a new row there
    /// becomes a new action without a change here. Their lambdas capture the row and so can't be
    /// static like the others. Only macro.play reads the parameter, as the macro's name, with null
    /// turned into an empty string.
    /// </summary>
    private static IEnumerable<(string Name, Func<string?, bool> Action)> FixedActions() =>
    [
        ("main.ping", static _ => Done(() => Ping.StartPing(5))),
        ("main.resyncronize", static _ => Done(Resync)),
        (ToggleHotKeysAction, static _ => Commands.FlipHotKeys(quiet: false)),
        ("main.snapshot", static _ => Done(() => CindervaneObjects.SnapShot(false))),
        ("actions.grabitem", static _ => GrabItem()),
        ("actions.dropcurrent", static _ => Done(DragDropManager.DropCurrent)),
        ("actions.togglemounted", static _ => ToggleMounted()),
        ("actions.use.lastobject", static _ => UseLastObject()),
        ("actions.use.lefthand", static _ => UseHand(Layer.LeftHand, "Use: No object found on Left Hand!")),
        ("actions.use.righthand", static _ => UseHand(Layer.RightHand, "Use: No object found on Right Hand!")),
        ("actions.shownames.all", static _ => Done(AllNames)),
        ("actions.shownames.corpses", static _ => Done(AllCorpses)),
        ("actions.shownames.mobiles", static _ => Done(AllMobiles)),
        .. PetCommands.Select(command => ("actions.creatures." + command.ToLowerInvariant(), PetAll(command))),
        ("agents.autoloottarget", static _ => AutoLootTarget()),
        ("agents.toggleautoloot", static _ => Done(ToggleAutoLoot)),
        ("agents.togglescavenger", static _ => Done(ToggleScavenger)),
        ("combat.abilities.primary", static _ => Done(SpecialMoves.SetPrimaryAbility)),
        ("combat.abilities.secondary", static _ => Done(SpecialMoves.SetSecondaryAbility)),
        ("combat.abilities.stun", static _ => Done(SpecialMoves.OnStun)),
        ("combat.abilities.disarm", static _ => Done(SpecialMoves.OnDisarm)),
        ("combat.attack.enemy", static _ => Done(AttackRandomEnemy)),
        ("combat.attack.lasttarget", static _ => Done(Targeting.AttackLastTarg)),
        ("combat.attack.lastcombatant", static _ => Done(Targeting.AttackLastComb)),
        ("combat.bandage.self", static _ => Done(BandageSelf)),
        ("combat.bandage.last", static _ => Done(BandageLastTarg)),
        ("combat.bandage.mount", static _ => Done(BandageMount)),
        ("combat.bandage.target", static _ => Done(() => Bandage())),
        .. Consumables.Select(row => (row.Name, (Func<string?, bool>)(_ => Done(() => OnConsumable(row.Graphic, row.Hue))))),
        ("combat.togglehands.left", static _ => Done(Dress.ToggleLeft)),
        ("combat.togglehands.right", static _ => Done(Dress.ToggleRight)),
        .. Wands.Select(row => (row.Name, (Func<string?, bool>)(_ => Done(() => UseWandInPack(row.Effect))))),
        ("targeting.attack.enemy", static _ => Done(AttackEnemyAlias)),
        ("targeting.attack.last", static _ => Done(Targeting.AttackLastTarg)),
        ("targeting.friends.add", static _ => Done(static () => CindervaneObjects.Gump.OnButtonClick(AssistantGump.InsertFriendButton))),
        ("targeting.friends.remove", static _ => Done(AskFriendToRemove)),
        ("targeting.set.enemy", static _ => true),
        ("targeting.set.friend", static _ => true),
        ("targeting.set.last", static _ => true),
        ("targeting.set.mount", static _ => true),
        (MacroPlayAction, static name => ScriptManager.PlayScript(name ?? string.Empty, fromScript: false)),
        ("macro.stop", static _ => Done(ScriptManager.StopScript)),
    ];

    /// <summary>
    /// True means only that the action returned without throwing, not that it achieved anything:
    /// "combat.attack.enemy" gives true even when no enemy was found.
    /// </summary>
    private static bool Done(Action action)
    {
        action();
        return true;
    }

    /// <summary>
    /// Captures the command but reads the player at each key press; with no player nothing is said,
    /// and the result is still true.
    /// </summary>
    private static Func<string?, bool> PetAll(string command) => _ => Done(() => CindervaneObjects.Player?.Say("All " + command));

    private static void AttackRandomEnemy()
    {
        uint serial = Targeting.RandomTarget(
            CindervaneObjects.Settings.SmartTargetRangeValue, false, false, MobType.Any, Targeting.TargetType.Enemy, true);
        // Same serial range that DisplayBuy accepts for a vendor; a 0 or anything from 0x40000000
        // up sends no attack.
        if (serial is >= 1 and <= 0x3FFFFFFF)
        {
            Engine.Instance.SendForPlayer(new AttackReq(serial));
        }
    }

    private static void AttackEnemyAlias()
    {
        uint enemy = Interpreter.GetAlias("enemy");
        // The signed cast rejects 0 and also values from 0x80000000 up, which turn negative:
        // 0xFFFFFFFF becomes -1.
        if ((int)enemy >= 1)
        {
            Targeting.AttackTarget(enemy);
        }
    }

    private static void AskFriendToRemove()
    {
        CindervaneObjects.Player?.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Friend), "Friend List: Target mobile to remove");
        // The removal is left to the callback, which receives the chosen target; this method only
        // prompts and starts the targeting.
        Targeting.OneTimeTarget(false, Targeting.OnRemoveFriendSelected);
    }

    /// <summary>Runs the script command, not quiet, so the key asks for the mount, waits for it, or mounts.</summary>
    private static bool ToggleMounted() =>
        Interpreter.GetCommandHandler(ToggleMountedCommand)?.Invoke(ToggleMountedCommand, [], false, false) ?? false;

    private static bool UseLastObject()
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return false;
        }

        // An unset 0 or a serial that is negative as an int falls through to the error message and
        // false.
        if ((int)player.LastObject >= 1)
        {
            Engine.Instance.SendForPlayer(new DoubleClick(player.LastObject));
            return true;
        }

        player.SendMessage(MsgLevel.Error, "No valid last object present!");
        return false;
    }

    /// <summary>
    /// Shared by both hands; the caller supplies the message for an empty layer. Without a player
    /// it returns false silently.
    /// </summary>
    private static bool UseHand(Layer hand, string missing)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return false;
        }

        if (player.GetItemOnLayer(hand) is { } held)
        {
            Engine.Instance.SendForPlayer(new DoubleClick(held.Serial));
            return true;
        }

        player.SendMessage(MsgLevel.Error, missing);
        return false;
    }

    private static void ToggleAutoLoot()
    {
        // Checked before the setting is touched, so a disallowed feature or a missing player
        // leaves AutoLoot as it was.
        if (!Engine.Instance.AllowBit(FeatureBit.AutolootAgent) || CindervaneObjects.Player is not { } player)
        {
            return;
        }

        // The negated value is stored in the setting and in the local by one assignment, so the
        // message reports the new state: false before gives true and "AutoLoot Enabled!".
        bool on = CindervaneObjects.Settings.AutoLoot = !CindervaneObjects.Settings.AutoLoot;
        player.SendMessage(on ? MsgLevel.Friend : MsgLevel.Warning, on ? "AutoLoot Enabled!" : "AutoLoot Disabled!");
    }
}
