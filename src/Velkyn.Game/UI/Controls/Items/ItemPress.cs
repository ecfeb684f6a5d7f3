namespace Velkyn.Game.UI.Controls.Items;

/// <summary>What the pictures that an item can be lifted from need to know of the left button.</summary>
internal static class ItemPress
{
    private const uint LongPress = 350;

    /// <summary>The press has lasted long enough to lift an item without moving.</summary>
    public static bool IsLong =>
        Mouse.LastLeftButtonClickTime is not (0 or Mouse.TakenAsDoubleClick)
            && Mouse.LastLeftButtonClickTime + LongPress < Time.Ticks;

    /// <summary>The button went down on the picture and is still down, and the hand is empty.</summary>
    public static bool IsOn(Control picture) =>
        !ItemHold.Enabled && Mouse.LButtonPressed && UIManager.LastControlMouseDown(MouseButtonType.Left) == picture;
}
