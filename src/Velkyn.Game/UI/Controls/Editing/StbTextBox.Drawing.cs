/*
 * Paints the box in layers, each over the one before: what the base control draws, then the
 * selection, the text and the caret. Draw clips them to the box and sets that order. The selection
 * is worked out anew on each call from the places in Stb and the lines of the rendered text.
 */
namespace Velkyn.Game.UI.Controls.Editing;

// The text, its selection and the caret.
public partial class StbTextBox
{
    protected const float SelectionTransparency = 0.5f;

    private const char Mask = '*';

    protected static readonly Color SelectionColor = new(0, 148, 216);

    public override bool Draw(VelkynBatcher2D batcher, int x, int y)
    {
        using var clip = new ClipScope(batcher, x, y, Width, Height);
        if (!clip.IsEmpty)
        {
            base.Draw(batcher, x, y);
            DrawSelection(batcher, x, y);
            RendererText?.Draw(batcher, x, y);
            DrawCaret(batcher, x, y);
        }

        return true;
    }

    protected virtual void DrawCaret(VelkynBatcher2D batcher, int x, int y)
    {
        if (HasKeyboardFocus)
        {
            RendererCaret?.Draw(batcher, x + CaretScreenPosition.X, y + CaretScreenPosition.Y);
        }
    }

    protected void DrawSelection(VelkynBatcher2D batcher, int x, int y)
    {
        if (!AllowSelection || !Stb.HasSelection || RendererText is not { } text)
        {
            return;
        }

        (int start, int end) = Stb.Selection;
        // Index in the whole text of the current line's first character. It advances together with
        // top, also past lines that end before the selection.
        int first = 0;
        int top = y + 1;
        for (MultilinesFontInfo? line = text.GetInfo(); line != null && first < end; line = line.Next)
        {
            if (start < first + line.CharCount)
            {
                // Counts below zero give no width and counts past the line give all of it. With
                // five characters a line, a selection from 3 to 8 covers the last two of the first
                // line, then the first three of the second.
                int left = WidthOf(text, line, start - first);
                int right = WidthOf(text, line, end - first);
                int origin = x + text.GetLayoutRow(first).X0;
                Vector3 hue = HueVector.Plain(SelectionTransparency);
                batcher.Fill(SelectionColor, origin + left, top, right - left, line.MaxHeight + 1, hue);
            }

            first += line.CharCount;
            top += line.MaxHeight;
        }
    }

    /// <summary>The width of a line's first characters.</summary>
    private static int WidthOf(RenderedText text, MultilinesFontInfo line, int count)
    {
        int width = 0;
        for (int i = 0; i < Math.Min(count, line.Data.Count); i++)
        {
            width += text.GetCharWidth(line.Data[i].Item);
        }

        return width;
    }
}
