using System.Runtime.CompilerServices;

namespace Velkyn.Game.Objects.Animation;

/// <summary>
/// Where the frames of one mobile's parts were last found: its body, its mount, then what it wears in the order drawn.
/// A figure asks the same from frame to frame, and the tables' answer takes several reads far apart in memory.
/// </summary>
internal sealed class FrameSources
{
    public const int Body = 0, Mount = 1, FirstWorn = 2;

    /// <summary>Room for the worn layers of most figures; those beyond it are looked up each time.</summary>
    public const int Capacity = 10;

    private Sources _sources;

    public ref FrameSource this[int part] => ref _sources[part];

    [InlineArray(Capacity)]
    private struct Sources
    {
        private FrameSource _first;
    }
}
