/*
 * Runs an organizer group as a timer. The constructor looks up both containers; each tick then
 * takes the next unhandled stack of the current entry, works out how much to move and asks for one
 * drag. When an entry yields nothing, the tick steps to the next, and after the last the run
 * starts over or ends through Organizer.Stop. The containers are fixed for the run, but entries
 * and options are read on each tick, so edits to them take effect midway.
 */
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Managers.Belongings;

namespace Velkyn.Assistant.Automation.Agents;

public sealed partial class Organizer
{
    /// <summary>One run of one group: each tick moves one stack, or goes on to the next entry.</summary>
    private sealed class OrganizerTimer : Timer
    {
        private static readonly TimeSpan NextEntryDelay = TimeSpan.FromMilliseconds(10);

        private readonly Organizer _Organizer;
        /// <summary>
        /// Hides the outer class's static _Source, which holds the serial of a container selection.
        /// </summary>
        private readonly VykItem? _Source;
        private readonly VykItem? _Dest;
        private readonly bool _Init;
        /// <summary>
        /// Kept across loops, so a stack is offered once per run and a looping run ends when a pass
        /// moves nothing new.
        /// </summary>
        private readonly HashSet<VykItem> _Done = [];
        private readonly int x;
        private readonly int endx;
        private readonly int y;
        private readonly int endy;
        private int _Num;
        private bool _CycleAction;

        public OrganizerTimer(Organizer group)
            : base(TimeSpan.Zero, ActionDelay)
        {
            _Organizer = group;
            _Source = IsItemSerial(group.SourceCont) ? CindervaneObjects.FindItem(group.SourceCont) : null;
            _Dest = IsItemSerial(group.TargetCont) ? CindervaneObjects.FindItem(group.TargetCont) : null;
            _Init = _Source is not null && _Dest is not null && group.Items.Count > 0;
            if (_Init)
            {
                // The client's record keeps the area's right and bottom edges where a width and a height would be.
                var area = ContainerManager.Get(_Dest!.ItemID).Bounds;
                (x, endx, y, endy) = (area.X, area.Width, area.Y, area.Height);
                // The target may itself lie in the source and match an entry; marked as handled,
                // it is not dragged into itself.
                _Done.Add(_Dest);
            }

            CindervaneObjects.OpenGump?.OrganizerStatus(_Init);
        }

        private static TimeSpan ActionDelay => TimeSpan.FromMilliseconds(CindervaneObjects.Settings.ActionDelay);

        protected override void OnTick()
        {
            if (!_Init)
            {
                // Told on the first tick, since Stop acts on _Timer, which BeginOrganize sets only
                // after the constructor returns.
                CindervaneObjects.Player?.SendMessage(MsgLevel.Error, "Source and Destination container not set or invalid");
                Organizer.Stop();
                return;
            }

            // Undoes the short delay left by a step to the next entry, so the full action delay
            // follows a drag.
            Interval = ActionDelay;
            ItemDisplay entry = _Organizer.Items[_Num];
            if (NextUnhandled(entry) is { } item && AmountToMove(entry, item) is > 0 and int amount)
            {
                Point3D at = _Organizer.Stack ? Point3D.MinusOne : new Point3D(Utility.Random(x, endx), Utility.Random(y, endy), 0);
                DragDropManager.DragDrop(item, _Dest, at, amount, DragDropManager.ActionType.Organize);
                _CycleAction = true;
                return;
            }

            Interval = NextEntryDelay;
            if (++_Num < _Organizer.Items.Count)
            {
                return;
            }

            if (_Organizer.Loop && _CycleAction)
            {
                _Num = 0;
                _CycleAction = false;
                return;
            }

            CindervaneObjects.Player?.SendMessage(MsgLevel.Friend, "No more items to organize");
            // A bare Stop() would be the timer's own and would leave the window's status as it
            // was.
            Organizer.Stop();
        }

        /// <summary>The first stack of the entry lying loose in the source that this run has not handled; it counts as handled from now.</summary>
        private VykItem? NextUnhandled(ItemDisplay entry)
        {
            // Hue is a signed short: 0x8001 is held as -32767, and the cast restores 32769.
            int hue = entry.Hue == ItemDisplay.AnyHue ? -1 : (ushort)entry.Hue;
            foreach (VykItem candidate in _Source!.FindItemsByID(entry.Graphic, recurse: false, hue, movable: true))
            {
                if (_Done.Add(candidate))
                {
                    return candidate;
                }
            }

            return null;
        }

        /// <summary>
        /// With Complete, an entry of 100 and 80 in the target, a stack of 50 gives 20; with 120 in
        /// the target the result is -20 and OnTick goes on to the next entry. Without Complete, an
        /// entry of 50 takes 50 from a stack of 60 but all of a stack of 30.
        /// </summary>
        private int AmountToMove(ItemDisplay entry, VykItem item)
        {
            if (!_Organizer.Complete)
            {
                return entry.Amount != 0 && entry.Amount <= item.Amount ? (int)entry.Amount : item.Amount;
            }

            if (entry.Amount == 0)
            {
                return item.Amount;
            }

            long lacking = entry.Amount - (long)_Dest!.GetCount(entry.Graphic);
            return (int)Math.Min(lacking, item.Amount);
        }
    }
}
