/*
 * Holds fixed hue numbers as constants; People, for one, gives Brown to the shoes it hands out.
 */
namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>Hues for the villagers' clothes and hair.</summary>
public static class Dyes
{
    public const ushort Red = 434;
    public const ushort Brown = 748;
    public const ushort Yellow = 354;
    public const ushort Green = 464;
    public const ushort Blue = 494;
    public const ushort Purple = 414;
    public const ushort Hair = 1128;
}
