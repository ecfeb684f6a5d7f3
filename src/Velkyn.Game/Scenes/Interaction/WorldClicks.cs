/*
 * Carries out mouse gestures on whatever lies under the pointer, choosing by the object's type and
 * then calling GameActions, TargetManager, Pathfinder or the message code. WorldMouse calls
 * DropOn, Target or SingleClick for a finished left click. DoubleClick and WalkTo return whether
 * they found something to do, and DoubleClick also clears the single click that SingleClick has
 * left waiting in DelayedObjectClickManager. The class keeps no state of its own: the held item,
 * the cursor's state and the click time live in ItemHold, TargetManager and Mouse.
 */
using Velkyn.Game.Objects.Effects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Walking;

namespace Velkyn.Game.Scenes.Interaction;

/// <summary>What a click, a double click, a drop or a target cursor does to the object under the pointer.</summary>
internal static class WorldClicks
{
    private const int TooFarSound = 81;
    private const int FirstStaticName = 1020000;
    private const ushort LabelHue = 946;
    private const byte LabelFont = 3;

    public static void SingleClick(BaseGameObject? clicked)
    {
        if (clicked is Fixture fixture)
        {
            ShowName(fixture);
        }
        else if (clicked is Entity entity && !DelayedObjectClickManager.IsEnabled)
        {
            // It waits, so that a second click can make a double click of it.
            DelayedObjectClickManager.Set(entity.Serial, Mouse.Position.X, Mouse.Position.Y, Time.Ticks + Mouse.DoubleClickDelay);
        }
    }

    public static bool DoubleClick(BaseGameObject? clicked)
    {
        // The order matters: an item for which OpenCorpse returns false goes on to the general
        // Entity case, and the attack in war mode must be tried before that case, since a mobile
        // is an entity too. The player's own mobile is never attacked and gets the ordinary double
        // click.
        switch (clicked)
        {
            case Item item when GameActions.OpenCorpse(item.Serial):
                break;
            case Mobile mobile when World.Player is { InWarMode: true } player && mobile != player:
                GameActions.Attack(mobile.Serial);
                break;
            case Entity entity:
                GameActions.DoubleClick(entity.Serial);
                break;
            case TextObject { Owner: Entity speaker }:
                GameActions.DoubleClick(speaker.Serial);
                break;
            default:
                World.LastObject = 0;
                return false;
        }

        DelayedObjectClickManager.Clear();
        return true;
    }

    public static bool WalkTo(BaseGameObject? clicked)
    {
        if (ProfileManager.Current is not { EnablePathfind: true } profile || Pathfinder.AutoWalking
            || (profile.UseShiftToPathfind && !Keyboard.Shift))
        {
            return false;
        }

        // Pathfinder.WalkTo is asked last, because it starts the walk; a goal that it refuses
        // gives false and no message.
        if (clicked is not GameObject goal
            || goal is not (Land or Fixture { ItemData.IsSurface: true } or Item { ItemData.IsSurface: true })
            || !Pathfinder.WalkTo(goal.X, goal.Y, distance: 0))
        {
            return false;
        }

        World.Player?.AddMessage(MessageType.Label, "Pathfinding!", LabelFont, 0, false, TEXT_TYPE.CLIENT);
        return true;
    }

    public static void DropOn(BaseGameObject? pointed)
    {
        if (pointed is not GameObject target || target is not (Entity or Land or Fixture))
        {
            return;
        }

        if (target.Distance > GameActions.Reach)
        {
            Client.Audio?.PlaySound(TooFarSound);
            return;
        }

        // Mobiles and containers come first and are given the item by serial, at any position. A
        // stack takes it only when the graphics match; land, fixtures and surface items take it at
        // their own coordinates. For other targets no drop is sent.
        switch (target)
        {
            case Mobile or Item { ItemData.IsContainer: true }:
                GameActions.DropItem(
                    ItemHold.Serial, GameActions.AnyPosition, GameActions.AnyPosition, 0, ((Entity)target).Serial);
                break;
            case Item { ItemData: { IsSurface: false, IsStackable: true } } stack when stack.Graphic == ItemHold.Graphic:
                GameActions.DropItem(ItemHold.Serial, stack.X, stack.Y, stack.Z, stack.Serial);
                break;
            case Land or Fixture or Item { ItemData.IsSurface: true } when target.X != 0 || target.Y != 0:
                GameActions.DropItem(ItemHold.Serial, target.X, target.Y, target.Z, Item.NoContainer);
                break;
        }
    }

    public static void Target(BaseGameObject? pointed)
    {
        GameObject? target = pointed is TextObject text ? text.Owner : pointed as GameObject;
        switch (TargetManager.TargetingState)
        {
            // This case must stand before the next, which lists MultiPlacement too and would send
            // a second answer while a house is being designed.
            case CursorTarget.MultiPlacement when World.CustomHouseManager is not null:
                // The designer has acted on the press.
                break;
            case CursorTarget.Object or CursorTarget.Position or CursorTarget.Grab or CursorTarget.SetGrabBag
                or CursorTarget.MultiPlacement:
                Answer(target);
                break;
            case CursorTarget.SetTargetClientSide:
                target = pointed is GameEffect { Source: { } source } ? source : target;
                Answer(target);
                InspectorGump.Open(target);
                break;
            case CursorTarget.HueCommandTarget when pointed is Entity entity:
                CommandManager.OnHueTarget(entity);
                break;
        }
    }

    private static void Answer(GameObject? target)
    {
        // Entities are answered by serial, anything else by graphic and place, with 0 as the
        // graphic of land. Null sends no answer, yet the click time is still reset.
        if (target is Entity entity)
        {
            TargetManager.Target(entity.Serial);
        }
        else if (target is not null)
        {
            TargetManager.Target(target is Land ? (ushort)0 : target.Graphic, target.X, target.Y, target.Z);
        }

        // The click that answered the cursor must not become half of a double click.
        Mouse.LastLeftButtonClickTime = 0;
    }

    private static void ShowName(Fixture fixture)
    {
        // A fixture without a name of its own takes one from the localized strings: graphic 100
        // looks up entry 1020100.
        string name = string.IsNullOrEmpty(fixture.Name)
            ? ClilocLoader.Instance.GetString(FirstStaticName + fixture.Graphic, "")
            : fixture.Name;
        MessageManager.HandleMessage(null, name, "", LabelHue, MessageType.Label, LabelFont, TEXT_TYPE.CLIENT);
        fixture.AddMessage(MessageType.Label, name, LabelFont, LabelHue, false, TEXT_TYPE.CLIENT);
        fixture.TextContainer?.MaxSize = 1;
    }
}
