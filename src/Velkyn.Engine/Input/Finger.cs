using System.Numerics;

namespace Velkyn.Engine.Input;

/// <summary>A finger on the screen, from the frame in which it lands to the one in which it lifts.</summary>
public sealed class Finger
{
    internal Finger(long id, Vector2 position)
    {
        Id = id;
        Position = position;
        PreviousPosition = position;
        StartedOverWidget = EngineInput.IsOverWidget(position);
    }

    public long Id { get; }

    /// <summary>Pixels from the window's top-left corner.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The position in the frame before.</summary>
    public Vector2 PreviousPosition { get; internal set; }

    public bool WentDown { get; internal set; } = true;

    /// <summary>Lifted in this frame, which may be the one in which it went down.</summary>
    public bool WentUp { get; internal set; }

    public bool IsTouching => !WentUp;

    public bool StartedOverWidget { get; }
}
