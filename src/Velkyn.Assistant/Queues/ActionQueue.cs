using System.Globalization;
using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;
using DoubleClickPacket = Velkyn.Assistant.Packets.Outgoing.DoubleClick;

namespace Velkyn.Assistant.Queues;

/// <summary>
/// The assistant's one pace for object actions: double clicks and lift markers go out one per <c>ActionDelay</c>, the
/// first of a run at once.
/// </summary>
public static partial class ActionQueue
{
    /// <summary>The entry that stands for the next lift of the drag-and-drop ring.</summary>
    private const uint LiftMarker = 0;

    private static readonly Queue<uint> Queue = new();
    private static readonly ProcTimer Pacer = new();

    private static uint _last;
    private static int _total;

    // The double clicks among the entries, so that a tick knows when only lift markers are left.
    private static int _clicks;

    /// <summary>When the pacing timer last ticked; the minimum time before the first run.</summary>
    public static DateTime LastTick => Pacer.LastTick;

    /// <summary>Queues a double click; the serial queued last in this run is refused, so that a repeated click goes out once.</summary>
    public static void DoubleClick(bool silent, uint serial)
    {
        if (serial == 0)
        {
            return;
        }

        if (serial == _last)
        {
            if (!silent)
            {
                Tell("Ignoring action request (already queued)");
            }

            return;
        }

        Queue.Enqueue(serial);
        _clicks++;
        _last = serial;
        _total++;
        if (Queue.Count == 1 && !Pacer.Running)
        {
            Pacer.StartMe();
        }
        else if (!silent && _total >= 2)
        {
            Tell("Queuing action request {0}... {1} left.", Queue.Count, TimeLeft());
        }
    }

    /// <summary>Queues a marker for one lift of the drag-and-drop ring.</summary>
    public static void SignalLift(bool silent)
    {
        Queue.Enqueue(LiftMarker);
        _total++;
        if (!Pacer.Running)
        {
            Pacer.StartMe();
        }
        else if (!silent && _total >= 2)
        {
            Tell("Queuing dragdrop request {0}... {1} left.", Queue.Count, TimeLeft());
        }
    }

    /// <summary>Drops every queued action; the run ends, with its report, at the next tick.</summary>
    public static void ClearActions()
    {
        Queue.Clear();
        _clicks = 0;
    }

    /// <summary>How long the queued actions will take, as "2.2 seconds"; the delay counts only while the objects queue is on.</summary>
    public static string TimeLeft() => string.Create(CultureInfo.InvariantCulture, $"{Backlog().TotalSeconds:F1} seconds");

    /// <summary>How long until the actions queued now have all gone out.</summary>
    public static TimeSpan Backlog()
    {
        if (!Pacer.Running)
        {
            return TimeSpan.Zero;
        }

        double delay = CindervaneObjects.Settings.UseObjectsQueue ? CindervaneObjects.Settings.ActionDelay / 1000.0 : 0;
        double left = Pacer.LastTick == DateTime.MinValue ? 0 : delay - (AssistantClock.Current.UtcNow - Pacer.LastTick).TotalSeconds;
        return TimeSpan.FromSeconds(Math.Max(0, left + (delay * Queue.Count)));
    }

    /// <summary>Forgets the run and stops its timer: the connection it would write to is gone, or a new install begins.</summary>
    internal static void Reset()
    {
        Pacer.Stop();
        ClearActions();
        _last = 0;
        _total = 0;
        Pacer.Forget();
    }

    /// <summary>Sends the next action; markers that lead to nothing cost no interval.</summary>
    private static void SendNext()
    {
        // One pass at most: a pass that only puts waiting do-last lifts back sends nothing and ends the tick.
        for (int pass = Queue.Count; pass > 0 && Queue.Count > 0; pass--)
        {
            uint next = Queue.Peek();
            if (next != LiftMarker)
            {
                // A click that the client refuses, while the shard reads slowly, is tried again at the next tick.
                if (Engine.Instance.SendToServer(new DoubleClickPacket(next)))
                {
                    Queue.Dequeue();
                    _clicks--;
                }

                return;
            }

            switch (DragDropManager.ProcessNext(Queue.Count - 1, onlyLiftsLeft: _clicks == 0))
            {
                case DragDropManager.ProcStatus.KeepWaiting:
                    return;
                case DragDropManager.ProcStatus.Success:
                    Queue.Dequeue();
                    return;
                case DragDropManager.ProcStatus.ReQueue:
                    Queue.Dequeue();
                    Queue.Enqueue(LiftMarker);
                    break;
                default:
                    Queue.Dequeue();
                    break;
            }
        }
    }

    /// <summary>Ends a run that found the queue empty, reporting runs of more than one action.</summary>
    private static void Finish(TimeSpan took)
    {
        if (_total > 1 && CindervaneObjects.Player is { } player)
        {
            player.SendMessage(MsgLevel.Info, "Finished {0} queued actions in {1} seconds.", _total, took.TotalSeconds);
        }

        _last = 0;
        _total = 0;
    }

    private static void Tell(string text) => CindervaneObjects.Player?.SendMessage(MsgLevel.Info, text);

    private static void Tell(string format, int count, string left) => CindervaneObjects.Player?.SendMessage(MsgLevel.Info, format, count, left);
}
