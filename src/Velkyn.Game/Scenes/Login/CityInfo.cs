namespace Velkyn.Game.Scenes.Login;

/// <summary>
/// A city that a new character may start in. Its place is a tile if <paramref name="IsNewCity"/>, else a point of the screen.
/// </summary>
public sealed record CityInfo(
    int Index, string City, string Building, string Description, ushort X, ushort Y, sbyte Z, uint Map, bool IsNewCity)
{
    private const int NameLength = 32;
    private const int OldNameLength = 31;

    /// <summary>Where the cities of an old list stand on the map picture, by their position in the list.</summary>
    private static readonly (ushort X, ushort Y)[] OldPlaces =
        [(105, 130), (245, 90), (165, 200), (395, 160), (200, 305), (335, 250), (160, 395), (100, 250), (270, 130)];

    /// <summary>Whether the list gives each city's tile, facet and description.</summary>
    public static bool IsNewFormat => Client.Version >= ClientVersion.CV_70130;

    public static CityInfo[] ReadList(Packet p)
    {
        var cities = new CityInfo[p.ReadByte()];
        string[]? descriptions = IsNewFormat ? null : CityTextFile.Read(cities.Length);
        for (int i = 0; i < cities.Length; i++)
        {
            cities[i] = IsNewFormat ? ReadNew(p) : ReadOld(p, i, descriptions?.ElementAtOrDefault(i) ?? "");
        }

        return cities;
    }

    private static CityInfo ReadNew(Packet p)
    {
        (byte index, string city, string building) = (p.ReadByte(), p.ReadASCII(NameLength), p.ReadASCII(NameLength));
        (uint x, uint y, uint z, uint map) = (p.ReadUInt(), p.ReadUInt(), p.ReadUInt(), p.ReadUInt());
        string description = ClilocLoader.Instance.GetString((int)p.ReadUInt()) ?? "";
        p.Skip(4);
        return new CityInfo(index, city, building, description, (ushort)x, (ushort)y, (sbyte)z, map, IsNewCity: true);
    }

    private static CityInfo ReadOld(Packet p, int position, string description)
    {
        (ushort x, ushort y) = position < OldPlaces.Length ? OldPlaces[position] : (ushort.MaxValue, ushort.MaxValue);
        (byte index, string city, string building) = (p.ReadByte(), p.ReadASCII(OldNameLength), p.ReadASCII(OldNameLength));
        return new CityInfo(index, city, building, description, x, y, 0, 0, IsNewCity: false);
    }
}
