namespace Velkyn.IO.Text.Layout;

/// <summary>A character as the line breaker sees it.</summary>
/// <param name="Character">What is stored in the line.</param>
/// <param name="Align">The alignment of a line that this character begins.</param>
/// <param name="IsSkipped">The character takes no part in the layout.</param>
/// <param name="Advance">How far the pen moves.</param>
/// <param name="Extent">How much of that must still fit in the line.</param>
/// <param name="Height">How far below the line's top the character ends.</param>
internal readonly record struct LayoutCell(
    MultilinesFontData Character, TEXT_ALIGN_TYPE Align, bool IsSkipped, int Advance, int Extent, int Height)
{
    public char Item => Character.Item;
}
