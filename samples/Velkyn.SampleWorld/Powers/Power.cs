using SkiaSharp;

namespace Velkyn.SampleWorld.Powers;

/// <summary>Whom a spell is cast at; the values are those of the target cursor, but for <see cref="Self"/>.</summary>
public enum Aim : byte
{
    Place,
    Foe,
    Friend,
    Self,
}

/// <summary>
/// A spell or an ability: its name, its icon (a shape on a colour, with a small second shape) and what it does.
/// </summary>
public sealed record Power(string Name, string Shape, SKColor Color, string Description, Aim Aim =
    Aim.Self, string? Badge = null);
