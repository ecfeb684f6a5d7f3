using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Packets.Outgoing;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class PlayerData
{
    private static readonly SeasonTimer SeasonPush = new();

    /// <summary>The season shown to the client.</summary>
    public byte Season { get; set; }

    /// <summary>The season the shard sent.</summary>
    public byte DefaultSeason { get; set; }

    /// <summary>Whether a forced season is waiting to be shown to the client.</summary>
    public static bool SeasonPending => SeasonPush.Running;

    /// <summary>Records the shard's season; a forced season replaces it for the client a few seconds later.</summary>
    public void SetSeason(byte defaultSeason = 0)
    {
        byte forced = CindervaneObjects.Settings.FixedSeason;
        DefaultSeason = defaultSeason;
        if (forced < AssistantSettings.ServerSeason)
        {
            Season = forced;
            SeasonPush.Start();
        }
        else
        {
            Season = defaultSeason;
        }
    }

    /// <summary>Stops a season push that is still waiting; nothing is sent once the game is left.</summary>
    public static void StopSeasonPush() => SeasonPush.Stop();

    /// <summary>Shows the player's season to the client once, three seconds after it was forced.</summary>
    private sealed class SeasonTimer() : Timer(TimeSpan.FromSeconds(3), TimeSpan.FromSeconds(3))
    {
        protected override void OnTick()
        {
            Stop();
            if (CindervaneObjects.Player is { } player)
            {
                Engine.Instance.SendToClient(new SeasonChange(player.Season, playSound: true));
            }
        }
    }
}
