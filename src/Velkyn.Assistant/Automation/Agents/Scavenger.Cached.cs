namespace Velkyn.Assistant.Automation.Agents;

public static partial class Scavenger
{
    /// <summary>
    /// The items already sent to be picked up, in two generations that take turns every 15 seconds, so that each item
    /// is remembered for 15 to 30 seconds and not tried again meanwhile.
    /// </summary>
    private sealed class Cached : Timer
    {
        private static readonly TimeSpan Turn = TimeSpan.FromSeconds(15);
        private static readonly HashSet<uint>[] _Cached = [[], []];
        private static byte _Pos;
        private static Cached? _Timer;

        private Cached()
            : base(TimeSpan.Zero, Turn)
        {
        }

        public static void Add(uint serial) => _Cached[_Pos].Add(serial);

        public static bool Contains(uint serial) => _Cached[0].Contains(serial) || _Cached[1].Contains(serial);

        public static void Remove(uint serial)
        {
            _Cached[0].Remove(serial);
            _Cached[1].Remove(serial);
        }

        public static void StartTurns() => (_Timer ??= new Cached()).Start();

        /// <summary>Stops the turns and forgets every item.</summary>
        public static void StopAndForget()
        {
            _Timer?.Stop();
            _Cached[0].Clear();
            _Cached[1].Clear();
        }

        protected override void OnTick()
        {
            _Pos ^= 1;
            _Cached[_Pos].Clear();
        }
    }
}
