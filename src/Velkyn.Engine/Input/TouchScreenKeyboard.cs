namespace Velkyn.Engine.Input;

/// <summary>Where the user is with the on-screen keyboard.</summary>
public enum TouchScreenKeyboardStatus
{
    Visible,
    Done,
    Canceled,
}

/// <summary>One use of a mobile device's on-screen keyboard, which edits a whole text and hands it back when done.</summary>
public sealed class TouchScreenKeyboard
{
    private TouchScreenKeyboard(string text, bool multiline, bool secure)
    {
        Text = text;
        IsMultiline = multiline;
        IsSecure = secure;
    }

    /// <summary>The keyboard that is showing, for whatever stands in for the device to finish or cancel.</summary>
    public static TouchScreenKeyboard? Current { get; private set; }

    public string Text { get; set; }

    public bool IsMultiline { get; }

    /// <summary>Whether the text is masked, as a password is.</summary>
    public bool IsSecure { get; }

    public TouchScreenKeyboardStatus Status { get; private set; }

    /// <summary>Shows the keyboard with a text to edit, cancelling one that is showing.</summary>
    public static TouchScreenKeyboard Open(string text, bool multiline = false, bool secure = false)
    {
        Current?.Cancel();
        return Current = new TouchScreenKeyboard(text, multiline, secure);
    }

    public void Finish(string text)
    {
        Text = text;
        Close(TouchScreenKeyboardStatus.Done);
    }

    public void Cancel() => Close(TouchScreenKeyboardStatus.Canceled);

    private void Close(TouchScreenKeyboardStatus status)
    {
        if (Current == this)
        {
            Status = status;
            Current = null;
        }
    }
}
