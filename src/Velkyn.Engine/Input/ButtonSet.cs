namespace Velkyn.Engine.Input;

/// <summary>Which keys or buttons are held, and which went down or up in this frame.</summary>
public sealed class ButtonSet<T>
    where T : struct, Enum
{
    private readonly List<T> _held = [];
    private readonly List<T> _wentDown = [];
    private readonly List<T> _wentUp = [];

    internal ButtonSet()
    {
    }

    internal T? LastHeld => _held.Count > 0 ? _held[^1] : null;

    public bool IsHeld(T button) => _held.Contains(button);

    public bool WentDown(T button) => _wentDown.Contains(button);

    public bool WentUp(T button) => _wentUp.Contains(button);

    /// <summary>False when the button was held already.</summary>
    internal bool Press(T button)
    {
        if (IsHeld(button))
        {
            return false;
        }

        _held.Add(button);
        _wentDown.Add(button);
        return true;
    }

    /// <summary>False when the button was not held.</summary>
    internal bool Release(T button)
    {
        if (!_held.Remove(button))
        {
            return false;
        }

        _wentUp.Add(button);
        return true;
    }

    internal void BeginFrame()
    {
        _wentDown.Clear();
        _wentUp.Clear();
    }

    internal void Reset()
    {
        _held.Clear();
        BeginFrame();
    }
}
