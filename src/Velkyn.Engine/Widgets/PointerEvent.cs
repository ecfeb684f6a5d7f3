using System.Numerics;

namespace Velkyn.Engine.Widgets;

/// <summary>The mouse or one finger, at a place given in layout units.</summary>
public readonly record struct PointerEvent(long Id, Vector2 Position)
{
    public const long MouseId = long.MinValue;
}
