/*
 * Builds square glow images in memory and stores them in one indexed file, with the shape number
 * as the key under which a light is found.
 */
using Velkyn.SampleWorld.Formats;
using Velkyn.SampleWorld.Painting;

namespace Velkyn.SampleWorld.Tables;

/// <summary>Writes the light shapes: round glows of a few sizes.</summary>
public sealed class LightFiles : IFileSet
{
    public const byte Small = 0;
    public const byte Medium = 1;
    public const byte Large = 2;

    private const int Entries = 100;
    private const int Brightest = 31;

    private static readonly (byte Shape, int Size)[] Glows = [(Small, 80), (Medium, 150), (Large, 220)];

    public void Write(string directory)
    {
        var file = new IndexedFile(Entries);
        foreach ((byte shape, int size) in Glows)
        {
            file.Add(shape, Glow(size), IndexedFile.Size(size, size));
        }

        file.Save(directory, "light.mul", "lightidx.mul");
    }

    private static byte[] Glow(int size)
    {
        byte[] light = new byte[size * size];
        float radius = size / 2f;
        for (int i = 0; i < light.Length; i++)
        {
            // Brightness falls with distance from the middle. At size 80 the radius is 40, so Ease
            // gets 1 at pixel (40, 40), 0 at (0, 40) and about -0.41 in the corner (0, 0), which
            // lies outside the circle.
            light[i] = (byte)(Brightest * Noise.Ease(1 - (float.Hypot((i % size) - radius, (i / size) - radius) / radius)));
        }

        return light;
    }
}
