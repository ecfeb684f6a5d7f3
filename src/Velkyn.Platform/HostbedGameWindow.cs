/*
 * Translates the screen's size into logical pixels. Setting Scale recomputes ClientBounds and
 * raises the size change only when the result differs from the bounds last announced, so setting
 * the same scale again after a resize is enough.
 */
using Velkyn.Engine.Windowing;

namespace Velkyn.Platform;

/// <summary>The engine's window, seen through the UI scale.</summary>
public sealed class HostbedGameWindow : GameWindow
{
    private Rectangle _announcedBounds = ScaledScreen(1);

    public override bool AllowUserResizing
    {
        get => Screen.IsResizable;
        set => Screen.IsResizable = value;
    }

    public override Rectangle ClientBounds { get; set; } = ScaledScreen(1);

    public override nint Handle => Screen.Handle;

    /// <summary>Screen pixels for each logical one. Setting it measures the screen anew.</summary>
    public float Scale
    {
        get;
        set
        {
            field = value;
            ClientBounds = ScaledScreen(value);
            if (ClientBounds != _announcedBounds)
            {
                // Recorded before the event, so that a handler which sets Scale again compares
                // against the new bounds.
                _announcedBounds = ClientBounds;
                OnClientSizeChanged();
            }
        }
    } = 1;

    protected override void SetTitle(string title) => Screen.Title = title;

    /// <summary>
    /// A 1920 by 1080 screen at scale 1.5 gives 1280 by 720.
    /// </summary>
    private static Rectangle ScaledScreen(float scale) =>
        new(0, 0, (int)MathF.Round(Screen.Width / scale), (int)MathF.Round(Screen.Height / scale));
}
