namespace Velkyn.SampleWorld.WindowArt;

/// <summary>The three looks of a button.</summary>
public enum ButtonState
{
    Normal,
    Over,
    Pressed,
}
