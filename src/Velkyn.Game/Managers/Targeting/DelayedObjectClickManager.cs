namespace Velkyn.Game.Managers.Targeting;

/// <summary>Holds a single click back until it can no longer become a double click.</summary>
public static class DelayedObjectClickManager
{
    private const uint NoObject = 0xFFFFFFFF;

    public static uint Serial { get; private set; } = NoObject;

    public static bool IsEnabled { get; private set; }

    /// <summary>The tick from which the click counts.</summary>
    public static uint Timer { get; private set; }

    /// <summary>Where, inside its window, the clicked object's text shows.</summary>
    public static int X { get; set; }

    /// <inheritdoc cref="X"/>
    public static int Y { get; set; }

    /// <summary>Where the pointer was; the shard's popup menu opens there.</summary>
    public static int LastMouseX { get; set; }

    /// <inheritdoc cref="LastMouseX"/>
    public static int LastMouseY { get; set; }

    public static void Set(uint serial, int x, int y, uint timer)
    {
        (Serial, X, Y, Timer, IsEnabled) = (serial, x, y, timer, true);
        (LastMouseX, LastMouseY) = Mouse.Position;
    }

    public static void Clear() => (Serial, Timer, IsEnabled) = (NoObject, 0, false);

    public static void Update()
    {
        if (!IsEnabled || Time.Ticks < Timer)
        {
            return;
        }

        if (World.Get(Serial) is { } entity)
        {
            // With tooltips on, only fixed scenery such as a sign still answers a click with a label.
            if (!World.ClientFeatures.TooltipsEnabled
                || entity is Item { IsLocked: true, ItemData: { Weight: byte.MaxValue, IsContainer: false } })
            {
                GameActions.SingleClick(Serial);
            }

            if (World.ClientFeatures.PopupEnabled)
            {
                GameActions.OpenPopupMenu(Serial);
            }
        }

        Clear();
    }
}
