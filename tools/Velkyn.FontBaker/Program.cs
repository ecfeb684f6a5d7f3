/*
 * Bakes a fixed table of fonts, each a typeface at one pixel size, and writes one file per entry
 * into the output folder. It returns 0 when done and 2 on wrong arguments, while an unreadable
 * typeface ends the run with an exception.
 */
using SkiaSharp;
using Velkyn.FontBaker;

if (args is not [string typefaceFolder, string outputFolder])
{
    Console.Error.WriteLine("Usage: Velkyn.FontBaker <typeface folder> <output folder>");
    return 2;
}

(string Name, string Typeface, int PixelSize)[] fonts =
[
    ("regular_font", "DejaVuSans.ttf", 12),
    ("bold_font", "DejaVuSans-Bold.ttf", 12),
    ("map1_font", "DejaVuSans.ttf", 10),
    ("map2_font", "DejaVuSans.ttf", 12),
    ("map3_font", "DejaVuSans-Bold.ttf", 12),
    ("map4_font", "DejaVuSans-Bold.ttf", 14),
    ("map5_font", "DejaVuSerif-Bold.ttf", 16),
    ("map6_font", "DejaVuSerif-Bold.ttf", 20),
];

// Does nothing if the folder already exists.
Directory.CreateDirectory(outputFolder);
foreach ((string name, string typefaceFile, int pixelSize) in fonts)
{
    string source = Path.Combine(typefaceFolder, typefaceFile);
    using SKTypeface typeface = SKTypeface.FromFile(source) ?? throw new InvalidDataException($"{source} is not a typeface.");
    using FileStream output = File.Create(Path.Combine(outputFolder, name));
    // Write disposes its writer and thereby the stream; the second disposal by the using
    // declaration has no effect.
    FontContainer.Write(GlyphSheet.Bake(typeface, pixelSize), output);
}

return 0;
