using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects;

/// <summary>Which world object the pointer is on. Objects test themselves as they draw, so the front-most one wins.</summary>
public static class SelectedObject
{
    private const int Half = GameObject.HalfTile;

    /// <summary>The pointer in pixels of the world's picture.</summary>
    public static Point TranslatedMousePositionByViewport;

    /// <summary>The object under the pointer in the frame being drawn.</summary>
    public static BaseGameObject? Object { get; set; }

    /// <summary>The object that was under the pointer in the last frame; input acts on this one.</summary>
    public static BaseGameObject? LastObject { get; set; }

    public static BaseGameObject? LastLeftDownObject { get; set; }

    /// <summary>Where the pointer was when <see cref="LastObject"/> was picked; elsewhere, it may be under another object.</summary>
    public static Point LastPickedAt { get; set; }

    /// <summary>Counts the frames that have picked an object, so that input can wait for a pick after it.</summary>
    public static uint Picks { get; set; }

    /// <summary>The entity whose health bar the pointer is over.</summary>
    public static GameObject? HealthbarObject { get; set; }

    /// <summary>The corpse whose loot window the pointer is over.</summary>
    public static GameObject? CorpseObject { get; set; }

    public static void Clear()
    {
        Object = LastObject = LastLeftDownObject = HealthbarObject = CorpseObject = null;
        (LastPickedAt, Picks) = (Point.Zero, 0);
    }

    /// <summary>Makes the object picked in the frame just drawn the one that input acts on.</summary>
    public static void EndPick()
    {
        LastObject = Object;
        LastPickedAt = Mouse.Position;
        Picks++;
    }

    /// <summary>
    /// Lets go of an object that returns to its pool, and may stand somewhere else before the next frame is drawn.
    /// </summary>
    public static void Forget(GameObject gone)
    {
        Object = Object == gone ? null : Object;
        LastObject = LastObject == gone ? null : LastObject;
    }

    public static bool IsPointInStatic(VykTexture32? texture, int x, int y) =>
        texture is not null
            && texture.Contains(TranslatedMousePositionByViewport.X - x, TranslatedMousePositionByViewport.Y - y, true);

    /// <summary>Whether the pointer is on an animation frame drawn with its top-left corner at the given point.</summary>
    public static bool IsPointInFrame(VykTexture32 frame, int x, int y, bool mirrored)
    {
        (int mouseX, int mouseY) = TranslatedMousePositionByViewport;
        return frame.Contains(mirrored ? x + frame.Width - mouseX : mouseX - x, mouseY - y, true);
    }

    public static bool IsPointInLand(int x, int y)
    {
        (int dx, int dy) = TranslatedMousePositionByViewport - new Point(x, y);
        return Math.Abs(dx - (Half - 0.5)) + Math.Abs(dy - (Half - 0.5)) <= Half;
    }

    /// <summary>Whether the pointer is on stretched land whose corners are raised as <see cref="Land.Rectangle"/> says.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)] // As the drawing of sloping land, which asks it.
    public static bool IsPointInStretchedLand(in Rectangle rect, int x, int y)
    {
        (int top, int left, int bottom, int right) = (rect.X, rect.Y, rect.Right, rect.Bottom);
        (int dx, int dy) = TranslatedMousePositionByViewport - new Point(x + Half, y);
        return dy >= -top + ((Half - left + top) * dx / -Half)
            && dy >= -top + ((Half - right + top) * dx / Half)
            && dy <= (2 * Half) - bottom + ((bottom - right - Half) * dx / Half)
            && dy <= (2 * Half) - bottom + ((bottom - left - Half) * dx / -Half);
    }
}
