/*
 * Turns a marker file into a list of markers, with the file's extension choosing the format. Read
 * drains a lazy sequence of line numbers and parse results, so parsing happens while its loop
 * runs, and a failure midway keeps the markers already added. The formats all end in Create, which
 * gives null for unusable values, and Read logs that null with its line number.
 */
using System.Xml;

namespace Velkyn.Game.UI.Gumps.Cartography;

/// <summary>Reads the three formats of marker files. A bad line or element is logged and costs only itself.</summary>
public static class MarkerFileReader
{
    /// <summary>The markers of a file; of a file that breaks off, those before the break.</summary>
    public static List<WMapMarker> Read(string path)
    {
        List<WMapMarker> markers = [];
        try
        {
            foreach ((int line, WMapMarker? marker) in ReadEntries(path))
            {
                if (marker is null)
                {
                    Log.Warn($"Skipped the malformed marker in line {line} of {path}");
                }
                else
                {
                    markers.Add(marker);
                }
            }
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or XmlException)
        {
            Log.Error($"Cannot read the markers of {path}: {error.Message}");
        }

        return markers;
    }

    /// <summary>
    /// Case does not matter, but spaces do: "Red" gives red, while " red" falls through to white
    /// like any unknown name.
    /// </summary>
    public static Color GetColor(string name) => name.ToLowerInvariant() switch
    {
        "red" => Color.Red,
        "green" => Color.Green,
        "blue" => Color.Blue,
        "purple" => Color.Purple,
        "black" => Color.Black,
        "yellow" => Color.Yellow,
        "none" => Color.Transparent,
        _ => Color.White,
    };

    /// <summary>
    /// Index runs before Where, so passed-over lines still count and the logged number is the
    /// line's place in the file. Passing over a line logs nothing. In the comma format, the first
    /// empty line ends the reading.
    /// </summary>
    private static IEnumerable<(int, WMapMarker?)> ReadEntries(string path) => Path.GetExtension(path).ToLowerInvariant() switch
    {
        ".xml" => ReadElements(path),
        ".map" => File.ReadLines(path).Index()
            .Where(line => line.Item is ['+' or '-', ..])
            .Select(line => (line.Index + 1, ParseSigned(line.Item))),
        _ => File.ReadLines(path).TakeWhile(line => line.Length > 0).Index()
            .Where(line => line.Item.Contains(','))
            .Select(line => (line.Index + 1, ParseFields(line.Item.Split(',')))),
    };

    /// <summary>"100,200,0,Shop,bank,red", with an optional step of the zoom behind it.</summary>
    private static WMapMarker? ParseFields(string[] fields)
    {
        int zoom = WMapMarker.DefaultZoomIndex;
        // A single field behind the color must be an integer, or the whole line is malformed. With
        // none, or with two or more, the zoom stays at the default.
        return fields is [var x, var y, var map, var name, var icon, var color, .. var rest]
            && (rest is not [var step] || int.TryParse(step, out zoom))
            && Create(name, x, y, map, icon) is { } marker
            ? marker with { Color = GetColor(color), ZoomIndex = zoom }
            : null;
    }

    /// <summary>"+bank: 1434 1699 0 West Bank".</summary>
    private static WMapMarker? ParseSigned(string line) =>
        line[1..].Split(':', 2) is [var type, [_, .. var rest]] && rest.Split(' ') is [var x, var y, var map, .. var name]
            ? Create(string.Join(' ', name), x, y, map, type.Split(' ')[0])
            : null;

    private static IEnumerable<(int Line, WMapMarker? Marker)> ReadElements(string path)
    {
        using FileStream file = File.OpenRead(path);
        // The default settings would throw at a document type declaration; here it is skipped and
        // the markers behind it are read.
        using var xml = XmlReader.Create(file, new XmlReaderSettings { DtdProcessing = DtdProcessing.Ignore });
        while (xml.Read())
        {
            if (xml is { NodeType: XmlNodeType.Element, Name: "Marker" })
            {
                // A missing attribute reads as null, which costs the marker in Create, except that
                // a missing name becomes empty.
                yield return (((IXmlLineInfo)xml).LineNumber,
                    Create(xml["Name"] ?? "", xml["X"], xml["Y"], xml["Facet"], xml["Icon"]));
            }
        }
    }

    /// <summary>
    /// The icon name is lowered to match the keys under which MarkerLibrary keeps its icons.
    /// </summary>
    private static WMapMarker? Create(string name, string? x, string? y, string? map, string? icon) =>
        icon is not null && int.TryParse(x, out int column) && int.TryParse(y, out int row) && int.TryParse(map, out int mapId)
            ? new WMapMarker(name, column, row, mapId, icon.ToLowerInvariant())
            : null;
}
