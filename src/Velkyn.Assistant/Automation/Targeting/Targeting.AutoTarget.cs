using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Timers;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    private static AutoTargetTimer? _AutoTargetTimer;

    /// <summary>
    /// For about ten seconds, answers every cursor that comes up: with the last target (no numbers), a serial (one) or
    /// a ground place (x, y, z); the player's own serial answers the shard even while an own cursor waits.
    /// </summary>
    public static void SetAutoTargetAction(params int[] ints)
    {
        _AutoTargetTimer?.Stop();
        _AutoTargetTimer = new AutoTargetTimer(ints);
        _AutoTargetTimer.Start();
    }

    public static void CancelAutoTargetAction() => _AutoTargetTimer?.Stop();

    /// <summary>Ticks every 100 ms, 100 times, answering whatever cursor is up at the tick.</summary>
    private sealed class AutoTargetTimer(int[] args) : Timer(TimeSpan.Zero, TimeSpan.FromMilliseconds(100))
    {
        private const int MostTicks = 100;

        private int _count;

        protected override void OnTick()
        {
            if (++_count > MostTicks)
            {
                Stop();
                return;
            }

            if (!m_HasTarget)
            {
                return;
            }

            switch (args.Length)
            {
                case 0 when m_LastTarget is { } last:
                    Target(last, false);
                    break;
                case 1 when (uint)args[0] == Player?.Serial:
                    DoTargetSelf(true);
                    break;
                case 1:
                    Target((uint)args[0], false);
                    break;
                case 3:
                    Target(new Point3D(args[0], args[1], args[2]), false);
                    break;
            }
        }
    }
}
