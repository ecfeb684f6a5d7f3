namespace Velkyn.Game.UI;

/// <summary>Keeps a window in front of, among or behind the ordinary windows.</summary>
public enum UILayer
{
    Over,
    Default,
    Under,
}
