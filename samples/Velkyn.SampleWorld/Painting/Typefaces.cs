/*
 * Loads four fonts from the assembly's resources once, when the class is first used, and shares
 * them from then on.
 */
using SkiaSharp;

namespace Velkyn.SampleWorld.Painting;

/// <summary>The embedded typefaces; system fonts would make the files differ from machine to machine.</summary>
public static class Typefaces
{
    /// <summary>
    /// Callers must not dispose these shared instances. A missing resource makes the class's
    /// initialisation fail, whichever typeface was asked for.
    /// </summary>
    public static readonly SKTypeface Sans = Load("DejaVuSans.ttf");
    public static readonly SKTypeface SansBold = Load("DejaVuSans-Bold.ttf");
    public static readonly SKTypeface Serif = Load("DejaVuSerif.ttf");
    public static readonly SKTypeface SerifBold = Load("DejaVuSerif-Bold.ttf");

    private static SKTypeface Load(string name)
    {
        using Stream stream = typeof(Typefaces).Assembly.GetManifestResourceStream(name)
            ?? throw new FileNotFoundException("The typeface is not embedded.", name);
        using SKData data = SKData.Create(stream);
        return SKTypeface.FromData(data);
    }
}
