using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Queues;

public static partial class ActionQueue
{
    /// <summary>Ticks once an action delay while a run lasts, each tick sending one action.</summary>
    private sealed class ProcTimer() : Timer(TimeSpan.Zero, TimeSpan.Zero)
    {
        private DateTime _startTime;

        public DateTime LastTick { get; private set; } = DateTime.MinValue;

        /// <summary>Starts a run: its first action goes out now, the next one an interval later.</summary>
        public void StartMe()
        {
            DateTime now = AssistantClock.Current.UtcNow;
            LastTick = now;
            _startTime = now;
            OnTick();
            Delay = Interval;
            Start();
        }

        public void Forget() => LastTick = DateTime.MinValue;

        protected override void OnTick()
        {
            DateTime now = AssistantClock.Current.UtcNow;
            LastTick = now;
            if (Queue.Count == 0)
            {
                Stop();
                Finish(now - _startTime - Interval);
                return;
            }

            // Read at every tick, so that a changed delay holds from the next interval on.
            Interval = TimeSpan.FromMilliseconds(CindervaneObjects.Settings.ActionDelay);
            SendNext();
        }
    }
}
