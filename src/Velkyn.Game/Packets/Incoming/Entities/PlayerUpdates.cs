namespace Velkyn.Game.Packets.Incoming.Entities;

/// <summary>Puts the player where, and into the shape that, the shard says.</summary>
public static class PlayerUpdates
{
    public const int DeathMusic = 42;

    /// <summary>Moves the player at once and drops every pending step; a report about anyone else does nothing.</summary>
    public static void UpdatePlayer(in ObjectReport report)
    {
        if (World.Player is not { } player || player.Serial != report.Serial)
        {
            return;
        }

        bool wasDead = player.IsDead;
        ushort oldGraphic = player.Graphic;
        player.CloseBank();
        player.Graphic = report.Graphic;
        player.FixHue(report.Hue);
        player.Flags = report.Flags;
        World.RangeSize = new Point(report.At.X, report.At.Y);
        player.Walker.DenyWalk(report.At.X, report.At.Y, report.At.Z);
        player.Direction = report.Facing;

        if (Client.GetScene<GameScene>() is { } scene)
        {
            scene.Weather.Reset();
            scene.UpdateDrawPosition = true;
        }

        if (oldGraphic != 0 && oldGraphic != player.Graphic && player.IsDead)
        {
            TargetManager.Reset();
        }

        FollowDeathWithSeason(player, wasDead);
        player.CloseRangedGumps();
    }

    /// <summary>Turns the world desolate when the player has just died, and back when the player lives again.</summary>
    internal static void FollowDeathWithSeason(PlayerMobile player, bool wasDead)
    {
        if (player.IsDead && !wasDead)
        {
            World.ChangeSeason(Seasons.Desolation, DeathMusic);
        }
        else if (wasDead && !player.IsDead)
        {
            World.ChangeSeason(World.OldSeason, World.OldMusicIndex);
        }
    }
}
