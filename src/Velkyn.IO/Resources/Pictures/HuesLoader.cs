using Velkyn.IO.Resources.Decoding;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Pictures;

/// <summary>Holds the hues (numbered colour ramps) and the radar colours. Its 32-bit colours have alpha 0 unless noted.</summary>
public sealed class HuesLoader : VykFileLoader
{
    private const uint NearBlack = 0xFF010101;

    private static HuesLoader? _instance;

    public static HuesLoader Instance => _instance ??= new HuesLoader();

    public HuesGroup[] HuesRange { get; set; } = [];

    public int HuesCount => HuesRange.Length * HuesGroup.Length;

    public ushort[] RadarCol { get; set; } = [];

    public override Task Load() => Task.Run(() =>
    {
        HuesRange = ReadTable<HuesGroup>("hues.mul");
        RadarCol = ReadTable<ushort>("radarcol.mul");
    });

    /// <summary>The 32 colours of a hue (1-based); empty for a number outside the table.</summary>
    public ReadOnlySpan<ushort> GetRamp(int hue)
    {
        if (hue < 1 || hue > HuesCount)
        {
            return default;
        }

        return HuesRange[(hue - 1) / HuesGroup.Length].Entries[(hue - 1) % HuesGroup.Length].ColorTable;
    }

    /// <summary>Recolours <paramref name="c"/> with the step of hue <paramref name="color"/> that its red level picks.</summary>
    public ushort GetColor16(ushort c, ushort color) => IsUsable(color) ? GetRamp(color)[Red(c)] : c;

    public uint GetColor(ushort c, ushort color) => HuesHelper.Color16To32(GetColor16(c, color));

    /// <summary>Like <see cref="GetColor"/>, but recolours only greys.</summary>
    public uint GetPartialHueColor(ushort c, ushort color) =>
        Red(c) == Green(c) && Red(c) == Blue(c) ? GetColor(c, color) : HuesHelper.Color16To32(c);

    /// <summary>Step <paramref name="c"/> of a hue's ramp, or opaque near-black without a usable hue.</summary>
    public uint GetPolygoneColor(ushort c, ushort color) =>
        IsUsable(color) ? HuesHelper.Color16To32(GetRamp(color)[Math.Min((int)c, HueRamp.Length - 1)]) : NearBlack;

    public ushort GetRadarColorData(int c) => (uint)c < RadarCol.Length ? RadarCol[c] : default;

    /// <summary>Writes the opaque ramps of all hues one after the other, as far as the buffer reaches.</summary>
    public void CreateShaderColors(Span<uint> buffer)
    {
        for (int i = 0; i < Math.Min(buffer.Length, HuesCount * HueRamp.Length); i++)
        {
            buffer[i] = Pixels.Opaque(GetRamp(i / HueRamp.Length + 1)[i % HueRamp.Length]);
        }
    }

    public override void ClearResources() => _instance = null;

    private static T[] ReadTable<T>(string name) where T : unmanaged
    {
        using var file = new VykFileMul(VykFileManager.GetRequiredFilePath(name));

        return file.AsRecords<T>().ToArray();
    }

    private static int Red(ushort c) => c >> 10 & 0x1F;

    private static int Green(ushort c) => c >> 5 & 0x1F;

    private static int Blue(ushort c) => c & 0x1F;

    private bool IsUsable(ushort hue) => hue != 0 && hue < HuesCount;
}
