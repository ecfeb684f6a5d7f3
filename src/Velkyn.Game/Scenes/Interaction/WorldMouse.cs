/*
 * Sorts presses, releases and drags of the mouse into steps, strokes of the house designer,
 * selection rectangles, pick-ups and clicks for WorldClicks. OnLeftDown starts a gesture with the
 * brush, the selection or the hold timer, Update advances it, and OnLeftUp ends all three before
 * it considers a click. A click whose object is not yet known waits in _clickAwaitsPick until
 * Update sees a new pick or the next left press comes. What lies under the pointer is read from
 * SelectedObject throughout.
 */
namespace Velkyn.Game.Scenes.Interaction;

/// <summary>Follows the mouse buttons over the world from press to release, and decides what the gesture means.</summary>
internal sealed class WorldMouse(Steering steering, DragSelection selection)
{
    private const int HoldTimeToPickUp = 1000;
    private const int DragThreshold = 5;

    private readonly DesignBrush _brush = new();
    private uint? _leftDownSince;
    private uint? _clickAwaitsPick;

    /// <summary>Pins the held item where it is, on a turn of the wheel downward; true while the wheel is taken by that.</summary>
    public static bool PinHeldItem(bool up)
    {
        // With an item held, an upward turn or an item already fixed changes nothing here, yet the
        // result still comes from IgnoreFixedPosition.
        if (!ItemHold.Enabled)
        {
            return false;
        }

        if (!up && !ItemHold.IsFixedPosition)
        {
            ItemHold.Pin(Mouse.Position);
        }

        return ItemHold.IgnoreFixedPosition;
    }

    /// <summary>
    /// Returns false only when a health bar was torn off.
    /// </summary>
    public static bool OnDragging()
    {
        Point travel = Mouse.LDroppedOffset;
        // The larger of the two distances counts: (5, 5) is not yet a drag, (6, 0) is.
        if (!Mouse.LButtonPressed || ItemHold.Enabled || Math.Max(Math.Abs(travel.X), Math.Abs(travel.Y)) <= DragThreshold)
        {
            return true;
        }

        BaseGameObject? dragged = SelectedObject.LastLeftDownObject
            ?? (ProfileManager.Current is { AmbrelEasyGrab: true } ? SelectedObject.LastObject : null);
        // Cleared so that the same press does not drag its object a second time.
        SelectedObject.LastLeftDownObject = null;
        if (dragged is Item { IsDamageable: false } item)
        {
            GameActions.PickUp(item.Serial, Mouse.Position.X, Mouse.Position.Y);
        }
        else if (dragged is Entity entity)
        {
            HealthBars.TearOff(entity);
            return false;
        }

        return true;
    }

    public bool OnLeftDown()
    {
        FinishHeldClick();
        ClosePopupOutsidePointer();
        if (!UIManager.IsMouseOverWorld)
        {
            return false;
        }

        // While a house is being designed the press ends here, so neither a selection nor the hold
        // timer starts.
        if (World.CustomHouseManager is { } designer)
        {
            _brush.Press(designer);
            return true;
        }

        SelectedObject.LastLeftDownObject = SelectedObject.Object as Entity;
        if (DragSelection.IsAskedFor)
        {
            selection.BeginOn(SelectedObject.Object);
        }
        else
        {
            _leftDownSince = Time.Ticks;
        }

        return true;
    }

    public bool OnLeftUp(float scale)
    {
        ClosePopupOutsidePointer();
        // The timer and the brush are ended before any return, so that a release outside the world
        // leaves neither running.
        _leftDownSince = null;
        _brush.Release();
        if (selection.Finish(scale))
        {
            return true;
        }

        if (!UIManager.IsMouseOverWorld)
        {
            return false;
        }

        FocusChat();
        if (ProfileManager.Current is { DisableAutoMove: false })
        {
            steering.KeepWalking();
        }

        SelectedObject.LastLeftDownObject = null;
        if (UIManager.IsDragging)
        {
            return false;
        }

        // A pointer that came in the same frame as the click is over whatever the next frame finds there.
        if (SelectedObject.LastPickedAt == Mouse.Position)
        {
            Click();
        }
        else
        {
            // The count marks the present pick: stored as 41, it makes Update carry out the click
            // once the count is no longer 41.
            _clickAwaitsPick = SelectedObject.Picks;
        }

        return true;
    }

    /// <summary>Carries out a click that waits for the object under it, before a later press can act.</summary>
    public void FinishHeldClick()
    {
        if (_clickAwaitsPick is not null)
        {
            _clickAwaitsPick = null;
            Click();
        }
    }

    public bool OnRightDown()
    {
        ClosePopupOutsidePointer();
        if (UIManager.IsMouseOverWorld)
        {
            steering.PressRightButton();
        }

        return UIManager.IsMouseOverWorld;
    }

    public void OnRightUp()
    {
        ClosePopupOutsidePointer();
        steering.ReleaseRightButton();
    }

    /// <summary>Paints with the house designer, or picks up an item on which the left button has rested long enough.</summary>
    public void Update()
    {
        if (_clickAwaitsPick is { } picks && picks != SelectedObject.Picks)
        {
            FinishHeldClick();
        }

        _brush.Update();
        if (_leftDownSince is not { } since || ItemHold.Enabled)
        {
            return;
        }

        // Pressed at tick 5000, the button picks up from 6000 on, taking the item the pointer is
        // over by then. A PickUp that returns false leaves the timer set, so the next Update tries
        // again.
        if (Time.Ticks - since >= HoldTimeToPickUp && SelectedObject.LastObject is Item item
            && GameActions.PickUp(item.Serial, 0, 0))
        {
            _leftDownSince = null;
        }
    }

    private static void ClosePopupOutsidePointer()
    {
        if (UIManager.PopupMenu is { } popup && !popup.Bounds.Contains(Mouse.Position))
        {
            UIManager.ShowGamePopup(null);
        }
    }

    private static void FocusChat()
    {
        if (UIManager.SystemChat is { IsFocused: false } chat)
        {
            UIManager.KeyboardFocusControl = null;
            chat.SetFocus();
        }
    }

    private void Click()
    {
        // An item on the pointer goes first, so it is dropped even while a target cursor is up;
        // the cursor in turn comes before Alt, which follows a mobile instead of clicking it.
        if (ItemHold.IsOnPointer)
        {
            WorldClicks.DropOn(SelectedObject.LastObject);
        }
        else if (TargetManager.IsTargeting)
        {
            WorldClicks.Target(SelectedObject.Object);
        }
        else if (Keyboard.Alt && SelectedObject.LastObject is Mobile leader)
        {
            steering.Follow(leader);
        }
        else
        {
            WorldClicks.SingleClick(SelectedObject.LastObject);
        }
    }
}
