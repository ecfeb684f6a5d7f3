using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

/// <summary>
/// Moves one listed item a tick out of a looted container. Each item is tried once a run, so an item that cannot be moved,
/// or a destination inside the looted container, cannot hold the timer on one item for ever.
/// </summary>
public sealed class LootTimer : Timer
{
    private const uint ShortestInterval = 600;

    private readonly HashSet<ushort> _toLoot;
    private readonly VykItem _Container;
    private readonly VykItem _LootCont;
    private readonly HashSet<uint> _tried = [];

    private LootTimer(VykItem destination, VykItem looted, IEnumerable<ushort> toLoot)
        : base(TimeSpan.Zero, TimeSpan.FromMilliseconds(Math.Max(CindervaneObjects.Settings.ActionDelay, ShortestInterval)))
    {
        _Container = destination;
        _LootCont = looted;
        _toLoot = [.. toLoot];
    }

    /// <summary>The items that were taken or tried so far, by serial.</summary>
    public IReadOnlyCollection<uint> Tried => _tried;

    /// <summary>A started timer for the container, or none without a backpack or with nothing listed to take.</summary>
    public static LootTimer? Begin(PlayerData player, VykItem looted, IReadOnlyCollection<ushort> toLoot)
    {
        if (player.Backpack is not { } backpack || toLoot.Count == 0)
        {
            return null;
        }

        uint chosen = CindervaneObjects.Settings.AutoLootContainer;
        VykItem destination = chosen is >= 0x40000000 and <= 0x7FFFFFFF
            && CindervaneObjects.FindItem(chosen) is { } bag && backpack.ContainsItemBySerial(bag.Serial)
                ? bag
                : backpack;
        var timer = new LootTimer(destination, looted, toLoot);
        timer.Start();
        return timer;
    }

    protected override void OnTick()
    {
        if (NextToTake() is not { } item)
        {
            Stop();
            return;
        }

        _tried.Add(item.Serial);
        DragDropManager.DragDrop(item, _Container);
    }

    private VykItem? NextToTake()
    {
        foreach (VykItem item in _LootCont.Contents(recurse: true))
        {
            if (_toLoot.Contains(item.ItemID) && !_tried.Contains(item.Serial) && !_Container.IsChildOf(item)
                && !item.IsChildOf(_Container))
            {
                return item;
            }
        }

        return null;
    }
}
