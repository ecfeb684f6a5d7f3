using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Queues;
using Velkyn.Game.Packets.Outgoing;

namespace Velkyn.Assistant.WorldModel;


public sealed partial class PlayerData
{
    /// <summary>The one potion that is drunk without freeing the hands.</summary>
    private const ushort HandsFreePotion = 0x0F0D;

    private const int DoorStepHeight = 15;

    /// <summary>The bit of the door option's mode that keeps doors shut while the player is hidden.</summary>
    private const byte NotHidingBit = 2;

    /// <summary>The bit of the door option's mode that keeps doors shut while the shard waits for a target.</summary>
    private const byte NotTargetingBit = 1;

    private static readonly TimeSpan DoorDelayAfterTurn = TimeSpan.FromMilliseconds(5);

    /// <summary>Queues a double click of the serial; before a potion it may free the hands and re-arm afterwards. Always false.</summary>
    public static bool DoubleClick(uint serial, bool silent = true)
    {
        if (serial == 0 || CindervaneObjects.Player is not { } player)
        {
            return false;
        }

        bool freeHands = CindervaneObjects.Settings.HandsBeforePotions && Engine.Instance.AllowBit(FeatureBit.AutoPotionEquip);
        VykItem? hand = freeHands ? player.HandToFreeFor(serial) : null;
        if (hand is not null)
        {
            DragDropManager.DragDrop(hand, player.Backpack);
        }

        ActionQueue.DoubleClick(silent, serial);

        // Do-last: the hand goes back only after the potion, and after anything else queued meanwhile.
        if (hand is not null)
        {
            DragDropManager.DragDrop(hand, player, hand.Layer, doLast: true);
        }

        if (IsItemSerial(serial))
        {
            player.LastObject = serial;
        }

        return false;
    }

    /// <summary>The item to put away before the potion of that serial is used, or none when the hands may stay as they are.</summary>
    public VykItem? HandToFreeFor(uint serial)
    {
        if (Backpack is null || !IsItemSerial(serial)
            || CindervaneObjects.FindItem(serial) is not { IsPotion: true, ItemID: not HandsFreePotion })
        {
            return null;
        }

        VykItem? left = GetItemOnLayer(Layer.LeftHand);
        VykItem? right = GetItemOnLayer(Layer.RightHand);
        VykItem? busy = left is not null
            ? (right is not null || left.IsTwoHanded ? left : null)
            : (right is { IsTwoHanded: true } ? right : null);

        return busy is not null && !DragDropManager.HasDragFor(busy.Serial) ? busy : null;
    }

    /// <summary>Opens a door in front of the player, when the options and the shard allow it.</summary>
    public void AutoOpenDoors(bool onDirectionChange)
    {
        AssistantSettings settings = CindervaneObjects.Settings;
        if (!settings.OpenDoors || !Engine.Instance.AllowBit(FeatureBit.AutoOpenDoors) || (!Visible && (settings.OpenDoorsMode & NotHidingBit) != 0)
            || (Targeting.ServerTarget && (settings.OpenDoorsMode & NotTargetingBit) != 0) || DoorAhead() is not { } door)
        {
            return;
        }

        if (onDirectionChange)
        {
            Timer.DelayedCallbackState(DoorDelayAfterTurn, RequestOpen, door).Start();
        }
        else
        {
            RequestOpen(door);
        }
    }

    /// <summary>The door one tile ahead of the player, within a step's height; none facing a diagonal, or for a ghost or a blessed player.</summary>
    public VykItem? DoorAhead()
    {
        if (Body == 987 || IsGhost || Blessed || ((byte)Direction & 1) != 0)
        {
            return null;
        }

        Point3D here = Position;
        int x = here.X;
        int y = here.Y;
        Utility.Offset((byte)Direction, ref x, ref y);
        // Doors stand on the ground, so only the items filed under that one tile are looked at.
        if (VykItem.OrdinaryAt(x, y) is not { } items)
        {
            return null;
        }

        // The tile keeps no order, so of two doors there the one the model's own walk meets first is taken.
        VykItem? door = null;
        foreach (VykItem item in items)
        {
            if (item.IsDoor && here.Z >= item.Position.Z - DoorStepHeight && here.Z <= item.Position.Z + DoorStepHeight
                && (door is null || CindervaneObjects.ComesBefore(item, door)))
            {
                door = item;
            }
        }

        return door;
    }

    /// <summary>Asks the shard to open the door.</summary>
    public static void RequestOpen(VykItem? door)
    {
        if (!CindervaneObjects.Settings.UseDoors)
        {
            Engine.Instance.SendToServer(new OpenDoorMacro());
        }
        else if (door is not null)
        {
            Engine.Instance.SendToServer(new PDoubleClickRequest(door.Serial));
        }
    }

    private static bool IsItemSerial(uint serial) => serial is >= 0x40000000 and <= 0x7FFFFFFF;
}
