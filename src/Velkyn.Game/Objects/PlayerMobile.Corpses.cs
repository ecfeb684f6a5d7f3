namespace Velkyn.Game.Objects;

// The corpses that open by themselves when they come within reach, once each.
public sealed partial class PlayerMobile
{
    /// <summary>
    /// How many places that the player stood at are kept until the world next looks for corpses. The player's own steps
    /// are one or two a frame; a shard that moves the player about more often within one frame loses the places in
    /// between, as the newest one takes the last slot, so that where the player stands now is always looked from.
    /// </summary>
    private const int MostCorpseSearchPlaces = 8;

    /// <summary>
    /// The tile that the shard had confirmed for the player each time corpses in reach were asked for, with the number of
    /// the last ask from there, counted by <see cref="_corpseSearches"/>.
    /// </summary>
    private readonly List<(Point Place, long Ask)> _corpseSearchPlaces = new(MostCorpseSearchPlaces);

    /// <summary>How many times corpses in reach have been asked for.</summary>
    private long _corpseSearches;

    public HashSet<uint> AutoOpenedCorpses { get; } = [];

    public HashSet<uint> ManualOpenedCorpses { get; } = [];

    /// <summary>Whether the profile forbids opening corpses automatically just now.</summary>
    public bool IsCorpseOpeningSuspended =>
        (ProfileManager.Current is { CorpseOpenOptions: 1 or 3 } && TargetManager.IsTargeting)
        || (ProfileManager.Current is { CorpseOpenOptions: 2 or 3 } && IsHidden);

    private bool IsCorpseOpeningWanted => ProfileManager.Current is { AutoOpenCorpses: true } && !IsCorpseOpeningSuspended;

    /// <summary>
    /// Asks for the corpses in reach of where the player stands now to be opened, unless the profile forbids it just now;
    /// the world's next update looks for them.
    /// </summary>
    /// <remarks>
    /// Every step and every death asks: one look over the items a frame serves them all, each corpse measured from every
    /// place asked from, so that one passed by within the frame is not missed.
    /// </remarks>
    public void TryOpenCorpses()
    {
        if (IsCorpseOpeningWanted)
        {
            NoteCorpseSearchPlace(World.RangeSize);
        }
    }

    /// <summary>Opens a corpse just reported when it is in reach now, and asks for the others as a step does.</summary>
    /// <remarks>
    /// A place that the player was asked from before the report does not count for this corpse: it was not there then, or
    /// lay elsewhere, and the player may have moved on or hidden since.
    /// </remarks>
    public void TryOpenCorpses(Item reported)
    {
        reported.CorpseSearchesBeforeReport = _corpseSearches;
        if (IsCorpseOpeningWanted)
        {
            OpenIfInReach(reported, World.RangeSize, ProfileManager.Current!.AutoOpenCorpseRange);
            NoteCorpseSearchPlace(World.RangeSize);
        }
    }

    /// <summary>Opens, once each, the corpses that were in reach of a place asked from since the last look.</summary>
    internal void OpenCorpsesIfAsked()
    {
        if (_corpseSearchPlaces.Count == 0)
        {
            return;
        }

        // Whether a target cursor or hiding forbids it was asked when the search was asked for.
        if (ProfileManager.Current is { AutoOpenCorpses: true } profile)
        {
            foreach (Item item in World.Items)
            {
                OpenIfInReachOfAPlace(item, profile.AutoOpenCorpseRange);
            }
        }

        _corpseSearchPlaces.Clear();
    }

    private void NoteCorpseSearchPlace(Point place)
    {
        long ask = ++_corpseSearches;
        for (int i = 0; i < _corpseSearchPlaces.Count; i++)
        {
            if (_corpseSearchPlaces[i].Place == place)
            {
                _corpseSearchPlaces[i] = (place, ask);
                return;
            }
        }

        if (_corpseSearchPlaces.Count == MostCorpseSearchPlaces)
        {
            _corpseSearchPlaces[^1] = (place, ask);
        }
        else
        {
            _corpseSearchPlaces.Add((place, ask));
        }
    }

    private void OpenIfInReachOfAPlace(Item item, int range)
    {
        foreach ((Point place, long ask) in _corpseSearchPlaces)
        {
            if (ask > item.CorpseSearchesBeforeReport && OpenIfInReach(item, place, range))
            {
                return;
            }
        }
    }

    /// <summary>
    /// Opens a corpse in reach of the place; true when no other place need be measured from for it in this look, as it was
    /// opened, is no corpse, or found the use queue full.
    /// </summary>
    private bool OpenIfInReach(Item item, Point place, int range)
    {
        if (item is not { IsDestroyed: false, IsCorpse: true } || AutoOpenedCorpses.Contains(item.Serial))
        {
            return true;
        }

        if (MathHelper.GetDistance(new Point(item.X, item.Y), place) > range)
        {
            return false;
        }

        // A corpse that finds the use queue full is tried again the next time the player asks from within its reach.
        if (GameActions.DoubleClickQueued(item.Serial))
        {
            AutoOpenedCorpses.Add(item.Serial);
        }

        return true;
    }
}
