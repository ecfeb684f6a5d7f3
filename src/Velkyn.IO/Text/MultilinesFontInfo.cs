namespace Velkyn.IO.Text;

/// <summary>One laid-out line of text, linked to the next.</summary>
public sealed class MultilinesFontInfo
{
    public TEXT_ALIGN_TYPE Align { get; internal set; }

    /// <summary>
    /// The characters that belong to the line; may include a line break or space that <see cref="Data"/> lacks.
    /// </summary>
    public int CharCount { get; internal set; }

    /// <summary>The index of the line's first character in the source text.</summary>
    public int CharStart { get; internal set; }

    public List<MultilinesFontData> Data { get; } = [];

    public int IndentionOffset { get; internal set; }

    public int MaxHeight { get; internal set; }

    public int Width { get; internal set; }

    public MultilinesFontInfo? Next { get; internal set; }
}
