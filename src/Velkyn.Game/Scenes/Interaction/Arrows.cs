namespace Velkyn.Game.Scenes.Interaction;

/// <summary>Directions on the screen, as the arrow keys hold them.</summary>
[Flags]
internal enum Arrows
{
    None = 0,
    Up = 1,
    Left = 2,
    Down = 4,
    Right = 8,
}
