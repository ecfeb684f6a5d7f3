namespace Velkyn.IO.Text;

/// <summary>How a text is drawn and what happens when it is wider than its room.</summary>
[Flags]
public enum FontStyle : ushort
{
    None = 0,

    /// <summary>Bold.</summary>
    Solid = 0x0001,
    Italic = 0x0002,

    /// <summary>Wrapped lines of left-aligned text are indented.</summary>
    Indention = 0x0004,
    BlackBorder = 0x0008,
    Underline = 0x0010,

    /// <summary>One line, cut at the width.</summary>
    Fixed = 0x0020,

    /// <summary>One line, cut at the width and ended with an ellipsis.</summary>
    Cropped = 0x0040,

    /// <summary>Part of a block quote.</summary>
    BQ = 0x0080,
    ExtraHeight = 0x0100,

    /// <summary>As many lines as the height limit holds.</summary>
    CropTexture = 0x0200,
}
