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
        _mobilesScratch.Clear();
        _mobilesScratch.AddRange(CindervaneObjects.Mobiles.Values);
        foreach (VykMobile mobile in _mobilesScratch)
        {
            if (!ReferenceEquals(mobile, this) && mobile.Map != newMap)
            {
                mobile.Remove();
            }
        }

        _mobilesScratch.Clear();
        CindervaneObjects.Items.Clear();
        VykItem.ClearPending();
        VykItem.ForgetLoose();
        foreach (VykItem worn in Contains)
        {
            CindervaneObjects.AddItem(worn);
            worn.Contains.Clear();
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

    private void ForgetFarMobiles()
    {
        _mobilesScratch.Clear();
        _mobilesScratch.AddRange(CindervaneObjects.Mobiles.Values);
        Point3D centre = Position;
        foreach (VykMobile mobile in _mobilesScratch)
        {
            if (!ReferenceEquals(mobile, this) && !Utility.InRange(centre, mobile.Position, VisRange))
            {
                mobile.Remove();
            }
        }

        _mobilesScratch.Clear();
    }

    /// <summary>
    /// Forgets the ground items the step left out of sight, and hands those it brought within reach to the scavenger,
    /// nearest first. Only the tiles where an item is forgotten or picked up are read, so that a step costs the same
    /// however many items are kept: houses and boats, which no step forgets, only near the player.
    /// </summary>
    private void ForgetFarItems()
    {
        Point3D centre = Position;
        bool scavenges = !IsGhost && Visible && Scavenger.Enabled;
        int reach = MultiVisRange;
        ItemsReadByLastStep = 0;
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

    /// <summary>How many ground items the last step read; for tests, as a step must read no more as more are kept.</summary>
    internal static int ItemsReadByLastStep { get; private set; }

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
            ItemsReadByLastStep += items.Count;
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
            ItemsReadByLastStep += multis.Count;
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
