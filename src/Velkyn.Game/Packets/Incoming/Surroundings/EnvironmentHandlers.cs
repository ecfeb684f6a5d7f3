/*
 * Applies the shard's light levels and season to the world. Each light level is stored twice: the
 * Real value follows the shard, while the value in use follows it only when the profile sets no
 * custom light.
 */
namespace Velkyn.Game.Packets.Incoming.Surroundings;

/// <summary>Keeps the world's light and season as the shard sets them.</summary>
public static class EnvironmentHandlers
{
    private const byte Darkest = 30;

    /// <summary>
    /// False when no profile is loaded, so the shard's light then applies.
    /// </summary>
    private static bool HasCustomLight => ProfileManager.Current is { UseCustomLightLevel: true };

    public static void Register(PacketHandlers table)
    {
        table.Add(0x4E, PersonalLightLevel);
        table.Add(0x4F, LightLevel);
        table.Add(0xBC, Season);
    }

    public static void LightLevel(Packet p)
    {
        if (!World.InGame)
        {
            return;
        }

        // Levels above 30 are capped: 200 is stored as 30.
        World.Light.RealOverall = Math.Min(p.ReadByte(), Darkest);
        if (!HasCustomLight)
        {
            World.Light.Overall = World.Light.RealOverall;
        }
    }

    public static void PersonalLightLevel(Packet p)
    {
        if (!World.InGame || p.ReadUInt() != World.Player.Serial)
        {
            return;
        }

        World.Light.RealPersonal = Math.Min(p.ReadByte(), Darkest);
        if (!HasCustomLight)
        {
            World.Light.Personal = World.Light.RealPersonal;
        }
    }

    public static void Season(Packet p)
    {
        var sent = (Seasons)p.ReadByte();
        // An unknown season falls back to Spring.
        Seasons season = sent <= Seasons.Desolation ? sent : Seasons.Spring;
        byte music = p.ReadByte();
        if (World.Player is not { } player || (player.IsDead && season == Seasons.Desolation))
        {
            return;
        }

        World.OldSeason = season;
        // This tests the season in force before the change, so it must run ahead of ChangeSeason.
        World.OldMusicIndex = World.Season == Seasons.Desolation ? PlayerUpdates.DeathMusic : music;
        World.ChangeSeason(season, music);
    }
}
