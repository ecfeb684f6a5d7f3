namespace Velkyn.Game.UI.Controls.Editing;

/// <summary>Stores and lays out the text that a <see cref="TextEdit"/> works on.</summary>
public interface ITextEditHandler
{
    /// <summary>The setter may keep less than it is given.</summary>
    string Text { get; set; }

    int Length { get; }

    /// <summary>The row that starts at the index, placed as if it were the first.</summary>
    TextEditRow LayoutRow(int startIndex);

    int GetWidth(int index);
}
