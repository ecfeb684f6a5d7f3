using Velkyn.Engine.Windowing;

namespace Velkyn.Game.UI;

/// <summary>Reads the clipboard in the form that text boxes take.</summary>
public static class ClipboardText
{
    /// <summary>Tabs become three blanks, and any line break a line feed or a blank; null without text.</summary>
    public static string? Get(bool multiline) => Clipboard.GetText() is { Length: > 0 } text
        ? text.ReplaceLineEndings(multiline ? "\n" : " ").Replace("\t", "   ", StringComparison.Ordinal)
        : null;
}
