using System.Globalization;
using System.Text;

namespace Velkyn.Game.Managers.Belongings;

/// <summary>
/// The layouts of container pictures, kept in containers.txt, and the place where a new container window opens.
/// </summary>
public static partial class ContainerManager
{
    private const string Header =
        "# FORMAT\n"
        + "# GRAPHIC OPEN_SOUND_ID CLOSE_SOUND_ID LEFT TOP RIGHT BOTTOM ICONIZED_GRAPHIC [0 if not exists] "
        + "MINIMIZER_AREA_X [0 if not exists] MINIMIZER_AREA_Y [0 if not exists]\n"
        + "# LEFT = X,  TOP = Y,  RIGHT = X + WIDTH,  BOTTOM = Y + HEIGHT\n\n\n";

    private static Dictionary<ushort, ContainerData>? _data;

    /// <summary>The layout of a picture; one that no row describes gets the backpack's area, without sounds.</summary>
    public static ContainerData Get(ushort graphic)
    {
        _data ??= Load(force: false);
        if (!_data.TryGetValue(graphic, out ContainerData layout))
        {
            _data[graphic] = layout = new ContainerData(graphic, 0, 0, 44, 65, 186, 159);
        }

        return layout;
    }

    /// <summary>Writes the built-in table if the file is missing or if forced to, then reads the file.</summary>
    public static void BuildContainerFile(bool force) => _data = Load(force);

    /// <summary>Forgets the table and the cascade, for a start with another data directory.</summary>
    public static void Reset() => (_data, X, Y) = (null, DefaultX, DefaultY);

    private static Dictionary<ushort, ContainerData> Load(bool force)
    {
        string folder = Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client");
        string path = Path.Combine(folder, "containers.txt");
        try
        {
            if (force || !File.Exists(path))
            {
                Directory.CreateDirectory(folder);
                SafeFile.Write(path, Format(MakeDefault()));
            }

            return Parse(File.ReadAllText(path));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Using the built-in container layouts: {error.Message}");
            return MakeDefault().ToDictionary(layout => layout.Graphic);
        }
    }

    private static string Format(IEnumerable<ContainerData> layouts)
    {
        var text = new StringBuilder(Header);
        foreach (ContainerData row in layouts)
        {
            (int left, int top, int right, int bottom) = row.Bounds;
            text.AppendJoin(
                ' ', row.Graphic, row.OpenSound, row.ClosedSound, left, top, right, bottom,
                row.IconizedGraphic, row.MinimizerArea.X, row.MinimizerArea.Y);
            text.Append('\n');
        }

        return text.ToString();
    }

    private static Dictionary<ushort, ContainerData> Parse(string text)
    {
        Dictionary<ushort, ContainerData> layouts = [];
        var parser =
            new TextFileParser(text.Replace("\r", "", StringComparison.Ordinal), [' ', '\t', ','], ['#', ';'], ['"', '"']);
        while (!parser.IsEOF())
        {
            if (ParseRow(parser.ReadTokens()) is { } row)
            {
                layouts[row.Graphic] = row;
            }
        }

        return layouts;
    }

    private static ContainerData? ParseRow(List<string> fields)
    {
        if (!(Read(0, out ushort graphic) && Read(1, out ushort open) && Read(2, out ushort close)
            && Read(3, out int left) && Read(4, out int top) && Read(5, out int right) && Read(6, out int bottom)))
        {
            return null;
        }

        // The first optional field that cannot be read ends the row.
        (int x, int y) = (0, 0);
        _ = Read(7, out ushort icon) && Read(8, out x) && Read(9, out y);
        return new ContainerData(graphic, open, close, left, top, right, bottom, icon, x, y);

        bool Read<T>(int index, out T value)
            where T : struct, IParsable<T> =>
                T.TryParse(fields.ElementAtOrDefault(index), CultureInfo.InvariantCulture, out value);
    }
}
