namespace Velkyn.IO.Text.Layout;

/// <summary>The room and rules that a text is laid out for.</summary>
/// <param name="Font">The font's number.</param>
/// <param name="Width">The width at which lines wrap.</param>
/// <param name="Align">The alignment of the lines.</param>
/// <param name="Style">The style of the whole text.</param>
/// <param name="LineFeedCount">What a line feed adds to the character count of its line.</param>
/// <param name="CountSpaces">Whether the space at which a line wraps counts as one of its characters.</param>
internal readonly record struct LayoutRequest(
    byte Font, int Width, TEXT_ALIGN_TYPE Align, FontStyle Style, int LineFeedCount = 0, bool CountSpaces = false);
