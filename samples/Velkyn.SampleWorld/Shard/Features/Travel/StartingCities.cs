using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.SampleWorld.Texts;
using Velkyn.Utility;

namespace Velkyn.SampleWorld.Shard.Features.Travel;

/// <summary>The cities that a new character may choose from.</summary>
public sealed class StartingCities : ITextSet, IFileSet
{
    private const int FirstDescription = 1_190_001;

    /// <summary>The places are only where the markers stand on the map picture.</summary>
    private static readonly City[] Cities =
    [
        new("Aldmoor", "The Lantern Inn", 1900, 1700, "A quiet village between the hill and the shore."),
        new("Saltmarsh", "The Heron's Rest", 3500, 2700, "Fishers and boat builders live here on stilts above the tide."),
        new("Highfell", "The Miners' Hall", 2900, 800, "A town of smiths and miners under the northern peaks."),
    ];

    /// <summary>The descriptions, by the number under which a client looks them up in its localized strings.</summary>
    public IEnumerable<LocalizedText> Texts =>
        Cities.Select((city, index) => new LocalizedText(FirstDescription + index, $"<b>{city.Name}</b><br>{city.Description}"));

    /// <summary>Old clients read the descriptions from a file.</summary>
    public void Write(string directory) =>
        File.WriteAllText(Path.Combine(directory, "citytext.enu"), string.Concat(Texts.Select(text => $"END\0{text.Text}\0")));

    internal static ShardPacket Append(ShardPacket packet, ClientVersion version)
    {
        const int Z = 0, Map = 0;
        bool isNewFormat = version >= ClientVersion.CV_70130;
        int nameLength = isNewFormat ? 32 : 31;
        packet.U8(Cities.Length);
        foreach ((int index, City city) in Cities.Index())
        {
            packet.U8(index).Ascii(city.Name, nameLength).Ascii(city.Building, nameLength);
            if (isNewFormat)
            {
                packet.U32(city.X).U32(city.Y).U32(Z).U32(Map).U32(FirstDescription + index).Zeros(4);
            }
        }

        return packet;
    }

    private sealed record City(string Name, string Building, int X, int Y, string Description);
}
