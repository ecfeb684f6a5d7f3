using Velkyn.Game.Maps;

namespace Velkyn.Game;

public static partial class World
{
    public static Seasons Season { get; set; } = Seasons.Summer;

    /// <summary>The season that the shard last sent, to return to after death.</summary>
    public static Seasons OldSeason { get; set; } = Seasons.Summer;

    public static int OldMusicIndex { get; set; }

    /// <summary>The facet, or -1 without a map. Changing it leaves only the player and what the player carries.</summary>
    public static int MapIndex
    {
        get => Map?.Index ?? -1;
        set
        {
            if (value == MapIndex)
            {
                return;
            }

            RemoveEntities(keepPlayer: true);
            UnloadMap();
            if (value >= 0)
            {
                LoadMap(value < Constants.MAPS_COUNT ? value : 0);
                VykAssist.SignalMapChanged(MapIndex);
            }
        }
    }

    public static void ChangeSeason(Seasons season, int music)
    {
        Season = season;
        foreach (Chunk chunk in Map?.LoadedChunks ?? [])
        {
            chunk.ForEachObject(static obj => obj.UpdateGraphicBySeason());
        }

        Client.Audio?.PlayMusic(music, iswarmode: true);
    }

    private static void LoadMap(int index)
    {
        Map = new Map(index);
        if (Player is not null)
        {
            Player.UpdateScreenPosition();
            Player.AddToTile();
            Player.ClearSteps();
        }
    }

    private static void UnloadMap()
    {
        Map?.Destroy();
        Map = null;
    }
}
