/*
 * Routes pointer events to the live scene and, when the scene does not take them, to the windows.
 * Press and Release treat the left, right and middle buttons through MainButtons and hand other
 * buttons on as plain numbers. The click time kept in Mouse links the calls: PressMain uses it to
 * recognise a double click and leaves a marker there when a handler took it, and ReleaseMain reads
 * that marker to swallow the matching release. Presses and releases must therefore arrive in pairs
 * and in order.
 */
namespace Velkyn.Game.Input;

/// <summary>Offers presses, releases, double clicks, drags and the wheel to the scene first and then to the windows.</summary>
internal sealed class PointerRouter(GameController game)
{
    /// <summary>
    /// Stored as a click time, it means that there is no earlier press to pair with.
    /// </summary>
    private const uint NoClick = 0;

    /// <summary>
    /// Indexed by the number of the MouseButtonType, so the entries must stay in the order left,
    /// right, middle.
    /// </summary>
    private static readonly MainButton[] MainButtons =
    [
        new(
            static scene => scene.OnLeftMouseDown(),
            static scene => scene.OnLeftMouseUp(),
            static scene => scene.OnLeftMouseDoubleClick(),
            UIManager.OnLeftMouseButtonDown,
            UIManager.OnLeftMouseButtonUp,
            UIManager.OnLeftMouseDoubleClick,
            static () => Mouse.LDropPosition = Mouse.Position,
            static () => Mouse.LastLeftButtonClickTime,
            static time => Mouse.LastLeftButtonClickTime = time),
        new(
            static scene => scene.OnRightMouseDown(),
            static scene => scene.OnRightMouseUp(),
            static scene => scene.OnRightMouseDoubleClick(),
            UIManager.OnRightMouseButtonDown,
            UIManager.OnRightMouseButtonUp,
            UIManager.OnRightMouseDoubleClick,
            static () => Mouse.RDropPosition = Mouse.Position,
            static () => Mouse.LastRightButtonClickTime,
            static time => Mouse.LastRightButtonClickTime = time),
        new(
            static scene => scene.OnMiddleMouseDown(),
            static scene => scene.OnMiddleMouseUp(),
            static scene => scene.OnMiddleMouseDoubleClick(),
            UIManager.OnMiddleMouseButtonDown,
            UIManager.OnMiddleMouseButtonUp,
            UIManager.OnMiddleMouseDoubleClick,
            static () => Mouse.MDropPosition = Mouse.Position,
            static () => Mouse.LastMidButtonClickTime,
            static time => Mouse.LastMidButtonClickTime = time),
    ];

    /// <summary>
    /// Times from the input events, null for a button not yet pressed or last pressed without a
    /// known time.
    /// </summary>
    private readonly uint?[] _lastPressTimes = new uint?[MainButtons.Length];

    /// <summary>A position on the screen in the logical pixels that windows are laid out in.</summary>
    public static Point ConvertHostbedMousePosition(System.Numerics.Vector2 screenPosition, float oneOverScale) =>
        new((int)MathF.Round(screenPosition.X * oneOverScale), (int)MathF.Round(screenPosition.Y * oneOverScale));

    /// <summary>
    /// At scale 2 a screen x of 301 gives 150.5, which MathF.Round takes to the even 150.
    /// </summary>
    public Point ToLogical(System.Numerics.Vector2 screenPosition) =>
        ConvertHostbedMousePosition(screenPosition, 1 / game.Batcher.scale);

    /// <summary>Routes a press; true when it was the second press of a double click of a left, right or middle button.</summary>
    public bool Press(MouseButtonType type, bool skipSceneInput = false, uint? pressTime = null)
    {
        // The pointer may have arrived in this very frame, and the scene asks what it is over.
        UIManager.HandleMouseInput();
        Mouse.Begin();
        // Buttons past the middle one have no entry in MainButtons and no double click.
        if (type <= MouseButtonType.Middle)
        {
            // Null when either press lacks a time, as touches do; PressMain then falls back on
            // Time.Ticks.
            uint? interval = pressTime - _lastPressTimes[(int)type];
            _lastPressTimes[(int)type] = pressTime;
            return PressMain(MainButtons[(int)type], skipSceneInput ? null : game.LiveScene, interval);
        }

        // Comparing with true sends the press to the windows both when the scene declines and when
        // there is none.
        if (game.LiveScene?.OnExtraMouseDown((int)type) != true)
        {
            UIManager.OnExtraMouseButtonDown((int)type);
        }

        return false;
    }

    public void Release(MouseButtonType type, bool skipSceneInput = false)
    {
        Scene? scene = skipSceneInput ? null : game.LiveScene;
        if (type <= MouseButtonType.Middle)
        {
            ReleaseMain(type, scene);
        }
        else if (scene?.OnExtraMouseUp((int)type) != true)
        {
            UIManager.OnExtraMouseButtonUp((int)type);
        }

        Mouse.End();
    }

    public void Move()
    {
        if (Mouse.IsDragging && game.LiveScene?.OnMouseDragging() != true)
        {
            UIManager.OnMouseDragging();
        }
    }

    public void Scroll(int notches)
    {
        UIManager.HandleMouseInput();
        // One call per notch: -3 scrolls three times with false, and 0 does nothing.
        for (int i = 0; i < Math.Abs(notches); i++)
        {
            if (game.LiveScene?.OnMouseWheel(notches > 0) != true)
            {
                UIManager.OnMouseWheel(notches > 0);
            }
        }
    }

    /// <summary>
    /// The real interval since the last press, where known, is truer than a clock that only ticks with the frames.
    /// </summary>
    private static bool PressMain(MainButton button, Scene? scene, uint? interval)
    {
        button.MarkPosition();
        // Reset before the handlers run, since one of them may set it to keep this press from
        // starting a double click.
        Mouse.CancelDoubleClick = false;
        uint last = button.GetClickTime();
        // After a double click that was taken, the marker stands here, so a quick third press
        // counts as a single one. The delay itself is still inside the limit.
        bool isDouble = last is not (NoClick or Mouse.TakenAsDoubleClick)
            && (interval ?? Time.Ticks - last) <= Mouse.DoubleClickDelay;
        if (isDouble)
        {
            // Cleared ahead of the handlers. If none takes the double click, the press goes on
            // below as an ordinary one.
            button.SetClickTime(NoClick);
            if (Takes(scene, button.SceneDoubleClick) || button.WindowDoubleClick())
            {
                button.SetClickTime(Mouse.TakenAsDoubleClick);
                return true;
            }
        }

        if (!Takes(scene, button.SceneDown))
        {
            button.WindowDown();
        }

        // A double click that nobody took also ends the sequence, so a third press starts a new
        // one.
        button.SetClickTime(isDouble || Mouse.CancelDoubleClick ? NoClick : Time.Ticks);
        return isDouble;
    }

    private static void ReleaseMain(MouseButtonType type, Scene? scene)
    {
        MainButton button = MainButtons[(int)type];
        // The press went out as a double click and no button-down was sent, so there is nothing to
        // release.
        if (button.GetClickTime() == Mouse.TakenAsDoubleClick)
        {
            return;
        }

        // A left release reaches the windows even if the scene took it, as long as a control had
        // received the press; otherwise that control would miss its release.
        if (!Takes(scene, button.SceneUp) || (type == MouseButtonType.Left && UIManager.LastControlMouseDown(type) is not null))
        {
            button.WindowUp();
        }
    }

    /// <summary>
    /// Checked anew at every call, because an earlier handler of the same press may have destroyed
    /// the scene.
    /// </summary>
    private static bool Takes(Scene? scene, Func<Scene, bool> handler) => scene is { IsDestroyed: false } && handler(scene);

    /// <summary>Where the events of a button that can double-click go, and where its last press is recorded.</summary>
    private sealed record MainButton(
        Func<Scene, bool> SceneDown,
        Func<Scene, bool> SceneUp,
        Func<Scene, bool> SceneDoubleClick,
        Action WindowDown,
        Action WindowUp,
        Func<bool> WindowDoubleClick,
        Action MarkPosition,
        Func<uint> GetClickTime,
        Action<uint> SetClickTime);
}
