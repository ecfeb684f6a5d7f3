/*
 * Turns pointer actions on a name plate into game actions on its entity. Hovering over a mobile's
 * plate fixes it in _lockedPosition, and leaving the plate or releasing a drag frees it. A left
 * release goes through Release, which picks one meaning for it, while a drag picks up an item or
 * tears off a health bar.
 */
namespace Velkyn.Game.UI.Gumps.Health;

public sealed partial class NameOverheadGump
{
    /// <summary>
    /// The test is "less than", so a held item can be dropped from a distance of 0 to 2.
    /// </summary>
    private const int DropReach = 3;
    private const int RefusalSound = 81;

    /// <summary>A mobile's plate stands still under the pointer, and a drag starts only once the pointer has left it.</summary>
    protected override void OnMouseOver(int x, int y)
    {
        // The anchor is taken once per hover; taking it again on each call would let the plate
        // move along with its mobile.
        if (_lockedPosition is not null)
        {
            return;
        }

        if (World.Mobiles.Get(LocalSerial) is { } mobile && MouseIsOver)
        {
            _lockedPosition = AnchorOf(mobile);
        }

        base.OnMouseOver(x, y);
    }

    protected override void OnMouseExit(int x, int y)
    {
        _lockedPosition = null;
        base.OnMouseExit(x, y);
    }

    protected override void OnMouseUp(int x, int y, MouseButtonType button)
    {
        if (button == MouseButtonType.Left)
        {
            Release();
        }

        base.OnMouseUp(x, y, button);
    }

    protected override bool OnMouseDoubleClick(int x, int y, MouseButtonType button)
    {
        if (button != MouseButtonType.Left)
        {
            return false;
        }

        if (SerialHelper.IsMobile(LocalSerial) && World.Player is { InWarMode: true })
        {
            GameActions.Attack(LocalSerial);
        }
        else if (!GameActions.OpenCorpse(LocalSerial))
        {
            GameActions.DoubleClick(LocalSerial);
        }

        return true;
    }

    protected override void OnDragBegin(int x, int y)
    {
        // The release of an earlier drag went to the health bar, so this plate may wrongly think itself pressed.
        if (UIManager.IsDragging || UIManager.LastControlMouseDown(MouseButtonType.Left) != this)
        {
            return;
        }

        Entity? entity = World.Get(LocalSerial);
        // Items that cannot be damaged are picked up; mobiles and damageable items get a health
        // bar that is already being dragged.
        if (entity is Item { IsDamageable: false })
        {
            GameActions.PickUp(LocalSerial, 0, 0);
        }
        else if (entity is not null)
        {
            HealthBars.TearOff(entity);
        }
    }

    protected override void CloseWithRightClick()
    {
        // The mark goes on the entity, which outlives this plate, and is skipped if the entity has
        // left the world.
        World.Get(LocalSerial)?.ClosedObjectHandles = true;
        base.CloseWithRightClick();
    }

    /// <summary>
    /// The order of the tests matters: a drag without a held item is no click, a target cursor
    /// comes before a held item, and a plain click is what remains. With an item held, pointer
    /// movement is ignored here, as carrying the item to the plate is itself a drag.
    /// </summary>
    private void Release()
    {
        if (!ItemHold.Enabled && (UIManager.IsDragging || Mouse.LDroppedOffset != Point.Zero))
        {
            _lockedPosition = null;
        }
        else if (TargetManager.IsTargeting)
        {
            AnswerCursor();
        }
        else if (ItemHold.IsOnPointer)
        {
            DropHeldItem();
        }
        else if (!DelayedObjectClickManager.IsEnabled)
        {
            // The click waits for the double-click delay to pass, so that a second click can still
            // make it a double click. A click already waiting is not replaced.
            DelayedObjectClickManager.Set(LocalSerial, Mouse.Position.X, Mouse.Position.Y, Time.Ticks + Mouse.DoubleClickDelay);
        }
    }

    private void AnswerCursor()
    {
        // Targeting states not listed here leave the cursor unanswered, and the release then has
        // no other effect.
        switch (TargetManager.TargetingState)
        {
            case CursorTarget.Object or CursorTarget.Position or CursorTarget.Grab or CursorTarget.SetGrabBag:
                TargetManager.AnswerWithClick(LocalSerial);
                break;

            case CursorTarget.SetTargetClientSide:
                TargetManager.AnswerWithClick(LocalSerial);
                if (World.Get(LocalSerial) is { } inspected)
                {
                    UIManager.Add(new InspectorGump(inspected));
                }

                break;

            case CursorTarget.HueCommandTarget:
                CommandManager.OnHueTarget(World.Get(LocalSerial));
                break;
        }
    }

    private void DropHeldItem()
    {
        Entity? receiver = World.Get(LocalSerial);
        // At distance 2 the item is dropped onto the entity, with no particular position asked
        // for; at 3 the refusal sound plays and the item stays held. If the entity is gone,
        // nothing happens.
        if (receiver is { Distance: < DropReach })
        {
            GameActions.DropItem(ItemHold.Serial, GameActions.AnyPosition, GameActions.AnyPosition, 0, LocalSerial);
        }
        else if (receiver is not null)
        {
            Client.Audio?.PlaySound(RefusalSound);
        }
    }
}
