namespace Velkyn.Engine.Drawing;

/// <summary>How the driver keeps a texture's pixels. Writes and reads take 32-bit pixels whatever the format.</summary>
public enum TexelFormat
{
    /// <summary>Eight bits for each channel.</summary>
    Rgba8,

    /// <summary>
    /// Half the memory: five bits for each colour and one for alpha. A 15-bit colour keeps its value, other levels fall
    /// to the nearest of the 32, and alpha to none or full. The driver widens five bits by rounding, so a colour may be
    /// drawn one step of 255 above the game's own widening. Such a texture has a page of its own.
    /// </summary>
    Rgb5A1,

    /// <summary>
    /// Half the memory on shared pages, drawn exactly as written, for pictures whose colours are all five-bit levels
    /// widened as level * 255 / 31 rounded down, with alpha none or full. Drawn with any filter but the point filter,
    /// the picture keeps eight bits a channel, since filtering between narrowed texels would not be exact.
    /// </summary>
    Rgb5A1Exact,
}
