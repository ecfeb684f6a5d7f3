/*
 * Replaces the game scene's weather when the shard sends a new type, and prints a line for the
 * types that have one. Without a game scene the packet is ignored.
 */
namespace Velkyn.Game.Packets.Incoming.Surroundings;

/// <summary>Starts, announces and ends the weather.</summary>
public static class WeatherHandler
{
    /// <summary>
    /// At 1000 ticks a second, six minutes.
    /// </summary>
    private const uint Duration = 360_000;
    private const ushort AnnouncementHue = 1154;

    private static readonly string[] Announcements =
        ["It begins to rain.", "A fierce storm approaches.", "It begins to snow.", "A storm is brewing."];

    public static void Register(PacketHandlers table) => table.Add(0x65, SetWeather);

    public static void SetWeather(Packet p)
    {
        if (Client.GetScene<GameScene>() is { } scene)
        {
            Change(scene.Weather, type: p.ReadByte(), count: p.ReadByte(), temperature: p.ReadByte());
        }
    }

    public static void Change(Weather weather, byte type, byte count, byte temperature)
    {
        if (weather.CurrentWeather == type)
        {
            return;
        }

        // Reset comes before the new values and Generate after them, so that it works from the new
        // type, count and temperature.
        weather.Reset();
        weather.Type = type;
        weather.Count = count;
        weather.Temperature = temperature;
        weather.Timer = type >= Weather.FirstClearType ? 0 : Time.Ticks + Duration;
        weather.Generate();
        // The type is also the index, so only 0 to 3 have a line. Type 2 with a count of 0 prints
        // nothing.
        if (type < Announcements.Length && count > 0)
        {
            GameActions.Print(Announcements[type], AnnouncementHue, MessageType.System, unicode: false);
            weather.CurrentWeather = type;
        }
    }
}
