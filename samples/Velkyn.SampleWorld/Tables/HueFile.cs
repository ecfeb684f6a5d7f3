using SkiaSharp;
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Lettering;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Tables;

/// <summary>
/// Writes the hue ramps. Each runs from near black up to its named colour, which is also the colour of text in it.
/// </summary>
public sealed class HueFile : IFileSet
{
    private const int Count = 3000;
    private const int HuesPerGroup = 8;
    private const int Steps = 32;
    private const int NameBytes = 20;
    private const int ShadesPerColor = 5;

    /// <summary>
    /// The client letters in these with the dark ink fonts too, so their ramps are at full colour by the ink's step.
    /// </summary>
    private static readonly int[] SteepHues = [51, 1153];

    /// <summary>The colour picker's columns, in degrees; every hundred hues go round them once.</summary>
    private static readonly float[] Wheel =
        [235, 255, 272, 290, 312, 338, 358, 4, 16, 32, 54, 78, 108, 128, 146, 164, 184, 206, 216, 226];

    /// <summary>The colour picker's rows, one for each hundred hues.</summary>
    private static readonly (float Saturation, float Value)[] Rows =
        [(88, 100), (76, 96), (66, 92), (58, 94), (62, 78), (44, 90), (34, 98), (46, 66), (24, 84), (10, 80)];

    private static readonly (int First, int Length, SKColor Light, SKColor Dark)[] Families =
    [
        // Skin.
        (1001, 9, new(255, 222, 194), new(226, 172, 132)),
        (1010, 8, new(255, 214, 190), new(214, 150, 118)),
        (1018, 8, new(250, 210, 164), new(200, 148, 100)),
        (1026, 8, new(236, 188, 140), new(178, 122, 82)),
        (1034, 8, new(214, 160, 116), new(150, 100, 66)),
        (1042, 8, new(186, 130, 92), new(122, 80, 54)),
        (1050, 9, new(156, 106, 76), new(96, 62, 46)),
        (1754, 27, new(226, 130, 104), new(104, 92, 122)),

        // Hair.
        (1101, 9, new(104, 98, 98), new(36, 32, 34)),
        (1110, 8, new(255, 230, 150), new(196, 152, 72)),
        (1118, 8, new(236, 132, 60), new(150, 58, 30)),
        (1126, 8, new(196, 142, 84), new(122, 80, 44)),
        (1134, 8, new(134, 86, 52), new(70, 44, 30)),
        (1142, 8, new(236, 232, 224), new(132, 124, 116)),
        (1800, 10, new(232, 216, 180), new(110, 88, 70)),
    ];

    /// <summary>The hues that the client's windows and messages count on.</summary>
    private static readonly (SKColor Color, int[] Hues)[] Fixed =
    [
        (new(12, 12, 12), [1]),
        (new(255, 255, 255), [999, 1001, 1150, 1153, 1154]),
        (new(226, 226, 226), [900, 953]),
        (new(186, 186, 186), [910, 945, 946]),
        (new(140, 140, 140), [666, 912]),
        (new(96, 96, 96), [907]),
        (new(48, 38, 32), [847, 1107]),

        // Dark in the ink fonts, yet light enough for disabled menu entries and the journal's dark paper.
        (new(146, 134, 122), [902, 903]),
        (new(82, 52, 28), [537, 543, 648]),
        (new(255, 206, 84), [1161, 1257]),
        (new(255, 96, 72), [144]),
        (new(255, 228, 64), [353]),
        (new(200, 120, 255), [332]),
        (new(150, 108, 60), [349]),
        (new(176, 32, 24), [54]),
    ];

    /// <summary>The colour at the bright end of a hue's ramp.</summary>
    public static SKColor ColorOf(int hue)
    {
        foreach ((SKColor color, int[] hues) in Fixed)
        {
            if (hues.Contains(hue))
            {
                return color;
            }
        }

        foreach ((int first, int length, SKColor light, SKColor dark) in Families)
        {
            if (hue >= first && hue < first + length)
            {
                return light.Mix(dark, (hue - first) / (length - 1f));
            }
        }

        int column = (hue - 2) / ShadesPerColor, shade = (hue - 2) % ShadesPerColor;
        (float saturation, float value) = Rows[column / Wheel.Length % Rows.Length];
        return SKColor.FromHsv(
            Wheel[column % Wheel.Length], saturation * (1.1f - (0.08f * shade)),
            Math.Min(100, value * (0.88f + (0.06f * shade))));
    }

    public void Write(string directory) => File.WriteAllBytes(Path.Combine(directory, "hues.mul"), Bytes.Of(writer =>
    {
        for (int hue = 1; hue <= Count; hue++)
        {
            if ((hue - 1) % HuesPerGroup == 0)
            {
                writer.Write(0);
            }

            SKColor color = ColorOf(hue);
            float fullStep = SteepHues.Contains(hue) ? AsciiFontFile.InkStep : 30;
            for (int step = 0; step < Steps; step++)
            {
                writer.Write(Image16.Pack(color.Lit(Math.Min(1, 0.06f + (step / fullStep)))));
            }

            writer.Write(0);
            writer.WriteFixed($"hue {hue}", NameBytes);
        }
    }));
}
