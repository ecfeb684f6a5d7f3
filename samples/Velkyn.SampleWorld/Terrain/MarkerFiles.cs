/*
 * Writes a CSV file with one row per marker and a PNG icon for each, both from the same table. The
 * icon column of a row names its picture without the extension, so the two must keep using the
 * same field.
 */
using SkiaSharp;
using Velkyn.SampleWorld.Painting;
using Velkyn.SampleWorld.Scenery;
using Velkyn.SampleWorld.WindowArt;

namespace Velkyn.SampleWorld.Terrain;

/// <summary>Writes the village's markers for the world map, and their icons.</summary>
public sealed class MarkerFiles : IFileSet
{
    /// <summary>
    /// The emblem is drawn 4 pixels smaller, which leaves a margin of 2 on each side.
    /// </summary>
    private const int IconSize = 14;
    private const int FirstZoomWithIcons = 6;

    /// <summary>
    /// Names go into the CSV unquoted, so a comma in one would shift the columns after it.
    /// </summary>
    private static readonly (string Name, Place Place, string Icon, string Shape, SKColor Color)[] Markers =
    [
        ("Inn", Places.Inn, "inn", Emblems.Moon, Palette.Yellow),
        ("Bank", Places.Bank, "bank", Emblems.Gem, Palette.Gold),
        ("Shop", Places.Shop, "shop", Emblems.Flask, Palette.White),
        ("Hilltop", Places.Hilltop, "hill", Emblems.Mountain, Palette.Steel),
        ("Pier", Places.PierEnd, "pier", Emblems.Waves, Palette.White),
    ];

    public void Write(string directory)
    {
        string folder = Path.Combine(directory, "Data", "Client");
        // Creating the icon folder also creates the folders above it, which the CSV needs, so this
        // has to come before the first write.
        string icons = Directory.CreateDirectory(Path.Combine(folder, "MapIcons")).FullName;
        File.WriteAllLines(
            Path.Combine(folder, "Lanternfall.csv"),
            Markers.Select(marker =>
                $"{marker.Place.X},{marker.Place.Y},0,{marker.Name},{marker.Icon},yellow,{FirstZoomWithIcons}"));

        foreach ((_, _, string name, string shape, SKColor color) in Markers)
        {
            using Picture icon = new Picture(IconSize, IconSize)
                .Rect(0, 0, IconSize, IconSize, Palette.Ink, radius: 3)
                .Sign(shape, IconSize / 2f, IconSize / 2f, IconSize - 4, color);
            icon.SavePng(Path.Combine(icons, name + ".png"));
        }
    }
}
