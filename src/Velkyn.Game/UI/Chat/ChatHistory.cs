namespace Velkyn.Game.UI.Chat;

/// <summary>The lines sent from the chat line, to be recalled; they outlive the control and a logout.</summary>
internal static class ChatHistory
{
    private static readonly List<(ChatMode Mode, string Text)> Lines = [];

    private static int _position;

    public static void Add(ChatMode mode, string text)
    {
        Lines.Add((mode, text));
        _position = Lines.Count;
    }

    /// <summary>Stays at the oldest line; null when there is none.</summary>
    public static (ChatMode Mode, string Text)? Previous() =>
        Lines.Count == 0 ? null : Lines[_position = Math.Max(0, _position - 1)];

    /// <summary>Null beyond the newest line.</summary>
    public static (ChatMode Mode, string Text)? Next() => _position >= Lines.Count - 1 ? null : Lines[++_position];

    public static void Clear()
    {
        Lines.Clear();
        _position = 0;
    }
}
