namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>The commands of a <see cref="TextEdit"/>; a move combined with <see cref="Shift"/> selects what it passes.</summary>
public enum ControlKeys
{
    None,
    Left,
    Right,
    Up,
    Down,
    LineStart,
    LineEnd,
    TextStart,
    TextEnd,
    WordLeft,
    WordRight,
    Delete,
    BackSpace,
    Undo,
    Redo,
    InsertMode,
    Shift = 0x100,
}
