using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Queues;

namespace Velkyn.Assistant.WorldModel;


public sealed partial class PlayerData
{
    private const byte Gray = 3;
    private const byte Criminal = 4;

    /// <summary>How near, in tiles, a ground item must come for the scavenger to pick it up.</summary>
    private const int ScavengeReach = 2;

    private static readonly TimeSpan CriminalRestamp = TimeSpan.FromSeconds(1);

    // Reused by every step, so that walking through a crowd makes no garbage.
    private readonly List<VykMobile> _mobilesScratch = [];
    private readonly List<VykItem> _itemsScratch = [];
    private readonly List<VykItem> _nearScratch = [];
    private readonly HashSet<VykMobile> _mobilesToLook = [];

    // Party members a step found out of sight, which stay in the model; the next step looks at them again.
    private readonly HashSet<VykMobile> _farKept = [];

    // Where the last step left the player and how far it could see; none before the first step.
    private (Point3D Centre, int Range)? _lastSweep;

    private DateTime _criminalStart = DateTime.MinValue;

    /// <summary>When the player last turned criminal or gray; the minimum time while the player is neither.</summary>
    public DateTime CriminalStart => _criminalStart;

    /// <summary>Records now as the time the player turned criminal, unless that was less than a second ago.</summary>
    public void ResetCriminalTimer()
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (_criminalStart == DateTime.MinValue || now - _criminalStart >= CriminalRestamp)
        {
            _criminalStart = now;
        }
    }

    protected override void OnPositionChanging(Point3D oldPosition)
    {
        if (!IsGhost)
        {
            StealthSteps.OnMove();
        }

        AutoOpenDoors(onDirectionChange: false);
        ForgetFarMobiles();
        ForgetFarItems();
    }

    protected override void OnDirectionChanging(Direction oldDirection) => AutoOpenDoors(onDirectionChange: true);

    protected override void OnMapChange(byte oldMap, byte newMap)
    {
        // Only the mobiles filed under another map are read, so a map change costs what it forgets.
        _mobilesScratch.Clear();
        VykMobile.CollectOffMap(newMap, _mobilesScratch);
        foreach (VykMobile mobile in _mobilesScratch)
        {
            if (!ReferenceEquals(mobile, this) && mobile.Map != newMap)
            {
                mobile.Remove();
            }
        }

        _mobilesScratch.Clear();
        // The items let go stop counting among the property lines kept, which would otherwise hold them and crowd out
        // the lists of what the model still has.
        foreach (VykItem item in CindervaneObjects.Items.Values)
        {
            item.LetGoOfPropertyList();
        }

        CindervaneObjects.Items.Clear();
        VykItem.ClearPending();
        VykItem.ForgetLoose();
        foreach (VykItem worn in Contains)
        {
            CindervaneObjects.AddItem(worn);
            worn.Contains.Clear();
            worn.KeepPropertyListAgain();
        }

        if (CindervaneObjects.Settings.AutoSearchContainers && Backpack is { } pack)
        {
            DoubleClick(pack.Serial, silent: true);
        }
    }

    protected override void OnNotoChange(byte oldNotoriety, byte newNotoriety)
    {
        bool wasCriminal = oldNotoriety is Gray or Criminal;
        bool isCriminal = newNotoriety is Gray or Criminal;
        if (wasCriminal && !isCriminal)
        {
            _criminalStart = DateTime.MinValue;
        }
        else if (isCriminal && oldNotoriety is not (0 or Gray or Criminal))
        {
            ResetCriminalTimer();
        }
    }

    /// <summary>
    /// Forgets the mobiles out of sight. After the last step every mobile left stood in sight of the player (but for
    /// party members, who stay), so only those that came or moved since, those on the tiles this step left out of sight
    /// and the party members kept far away are looked at: a step costs the same however many mobiles are kept.
    /// </summary>
    private void ForgetFarMobiles()
    {
        Point3D centre = Position;
        _mobilesToLook.Clear();
        if (_lastSweep is not { } last || VisRange < last.Range)
        {
            // No step yet for this record, or a narrower sight: nothing is known of where the mobiles stand.
            _mobilesToLook.UnionWith(CindervaneObjects.Mobiles.Values);
        }
        else
        {
            LookWhereSightWas(last.Centre, last.Range, centre);
            _mobilesToLook.UnionWith(_farKept);
        }

        VykMobile.TakeMovedSinceStep(_mobilesToLook);
        _farKept.Clear();
        foreach (VykMobile mobile in _mobilesToLook)
        {
            if (ReferenceEquals(mobile, this) || mobile.Deleted || Utility.InRange(centre, mobile.Position, VisRange)
                || !ReferenceEquals(CindervaneObjects.FindMobile(mobile.Serial), mobile))
            {
                continue;
            }

            mobile.Remove();
            // A party member only turns invisible and stays, so the next step looks at it again.
            if (!mobile.Deleted)
            {
                _farKept.Add(mobile);
            }
        }

        _mobilesToLook.Clear();
        _lastSweep = (centre, VisRange);
    }

    /// <summary>
    /// Collects the mobiles on the tiles that were in sight of the last step's place and are not now: from those tiles, or
    /// from the tiles where mobiles stand when they are fewer, as after a login or a jump far away, which leaves every tile
    /// of the last sight behind.
    /// </summary>
    private void LookWhereSightWas(Point3D was, int range, Point3D now)
    {
        if (VykMobile.StandingTiles.Count < TilesInSight(range))
        {
            foreach ((int x, int y) in VykMobile.StandingTiles)
            {
                if (Distance(was, x, y) <= range && Distance(now, x, y) > VisRange)
                {
                    CollectStandingAt(x, y);
                }
            }

            return;
        }

        for (int y = was.Y - range; y <= was.Y + range; y++)
        {
            if (Math.Abs(y - now.Y) > VisRange)
            {
                CollectStanding(y, was.X - range, was.X + range);
                continue;
            }

            CollectStanding(y, was.X - range, Math.Min(was.X + range, now.X - VisRange - 1));
            CollectStanding(y, Math.Max(was.X - range, now.X + VisRange + 1), was.X + range);
        }
    }

    private void CollectStanding(int y, int fromX, int toX)
    {
        for (int x = fromX; x <= toX; x++)
        {
            CollectStandingAt(x, y);
        }
    }

    private void CollectStandingAt(int x, int y)
    {
        if (VykMobile.StandingAt(x, y) is { } mobiles)
        {
            _mobilesToLook.UnionWith(mobiles);
        }
    }

    /// <summary>
    /// Forgets the ground items the step left out of sight, and hands those it brought within reach to the scavenger,
    /// nearest first. Only the tiles where an item is forgotten or picked up are read, so that a step costs the same
    /// however many items are kept: houses and boats, which no step forgets, only near the player. When fewer tiles hold
    /// items than lie beyond sight, as after a login, only those are read.
    /// </summary>
    private void ForgetFarItems()
    {
        Point3D centre = Position;
        bool scavenges = !IsGhost && Visible && Scavenger.Enabled;

        // Sight narrower than the reach of the scavenger makes some tiles beyond it tiles to pick up from as well.
        if (VisRange >= ScavengeReach && VykItem.OrdinaryTiles.Count < TilesInSight(MultiVisRange) - TilesInSight(VisRange))
        {
            LookAtItemsBeyondSight(centre, scavenges);
        }
        else
        {
            LookBeyondSight(centre, scavenges);
        }

        ForgetAndScavenge();
    }

    private void LookBeyondSight(Point3D centre, bool scavenges)
    {
        int reach = MultiVisRange;
        for (int dy = -reach; dy <= reach; dy++)
        {
            int y = centre.Y + dy;
            if (Math.Abs(dy) > VisRange)
            {
                LookAlongRow(centre, y, -reach, reach, scavenges);
                continue;
            }

            // A row within sight: the tiles past it on either side, and those near enough to pick up from.
            LookAlongRow(centre, y, -reach, -VisRange - 1, scavenges);
            int near = Math.Min(ScavengeReach, VisRange);
            if (scavenges && Math.Abs(dy) <= near)
            {
                LookAlongRow(centre, y, -near, near, scavenges);
            }

            LookAlongRow(centre, y, VisRange + 1, reach, scavenges);
        }
    }

    /// <summary>Reads the tiles that hold items beyond sight, then those near enough to pick up from, in the rows' order.</summary>
    private void LookAtItemsBeyondSight(Point3D centre, bool scavenges)
    {
        foreach ((int x, int y) in VykItem.OrdinaryTiles)
        {
            int distance = Distance(centre, x, y);
            if (distance > VisRange && distance <= MultiVisRange)
            {
                LookAtTile(x, y, distance, scavenges);
            }
        }

        if (!scavenges)
        {
            return;
        }

        for (int dy = -ScavengeReach; dy <= ScavengeReach; dy++)
        {
            LookAlongRow(centre, centre.Y + dy, -ScavengeReach, ScavengeReach, scavenges);
        }
    }

    private void ForgetAndScavenge()
    {
        foreach (VykItem far in _itemsScratch)
        {
            far.Remove();
        }

        _nearScratch.Sort(Targeting.InternalSorter.For(this));
        foreach (VykItem near in _nearScratch)
        {
            Scavenger.Scavenge(near);
        }

        _itemsScratch.Clear();
        _nearScratch.Clear();
    }

    private void LookAlongRow(Point3D centre, int y, int fromDx, int toDx, bool scavenges)
    {
        for (int dx = fromDx; dx <= toDx; dx++)
        {
            LookAtTile(centre.X + dx, y, Math.Max(Math.Abs(dx), Math.Abs(y - centre.Y)), scavenges);
        }
    }

    /// <summary>The tiles of a square of sight of that range.</summary>
    private static int TilesInSight(int range) => ((2 * range) + 1) * ((2 * range) + 1);

    private static int Distance(Point3D centre, int x, int y) => Math.Max(Math.Abs(x - centre.X), Math.Abs(y - centre.Y));

    private void LookAtTile(int x, int y, int distance, bool scavenges)
    {
        bool picksUp = scavenges && distance <= ScavengeReach;
        bool forgets = distance > VisRange;
        if (!picksUp && !forgets)
        {
            return;
        }

        if (VykItem.OrdinaryAt(x, y) is { } items)
        {
            foreach (VykItem item in items)
            {
                // The item in hand is never forgotten, however far it is: its drop is still to come.
                if (forgets && !ReferenceEquals(item, DragDropManager.Holding))
                {
                    _itemsScratch.Add(item);
                }
                else if (picksUp && item.Movable)
                {
                    _nearScratch.Add(item);
                }
            }
        }

        if (picksUp && VykItem.MultisAt(x, y) is { } multis)
        {
            foreach (VykItem multi in multis)
            {
                if (multi.Movable)
                {
                    _nearScratch.Add(multi);
                }
            }
        }
    }
}
