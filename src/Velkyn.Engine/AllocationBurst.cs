namespace Velkyn.Engine;

/// <summary>
/// Tells when a burst of allocations has passed. A flood of packets makes the collector, and the native heap beneath
/// it, keep room for more of the same long after it ends; a game allocates next to nothing a second otherwise.
/// </summary>
public sealed class AllocationBurst
{
    /// <summary>A second that allocates this much is a burst, as a login's or a flood's.</summary>
    public const long BurstBytes = 32L << 20;

    /// <summary>A second that allocates no more than this after a burst ends it.</summary>
    public const long QuietBytes = 2L << 20;

    private const long Second = 1000;

    private long _secondStart = long.MinValue, _allocatedAtStart;
    private bool _isInBurst;

    /// <summary>
    /// Looks once a second at the bytes allocated so far; true when a quiet second follows a burst, the time to give
    /// free memory back.
    /// </summary>
    public bool HasEnded(long milliseconds, Func<long> allocated)
    {
        if (_secondStart != long.MinValue && milliseconds - _secondStart < Second)
        {
            return false;
        }

        long total = allocated(), spent = total - _allocatedAtStart;
        bool isFirst = _secondStart == long.MinValue;
        (_secondStart, _allocatedAtStart) = (milliseconds, total);
        if (isFirst)
        {
            return false;
        }

        if (spent >= BurstBytes)
        {
            _isInBurst = true;
            return false;
        }

        bool hasEnded = _isInBurst && spent <= QuietBytes;
        _isInBurst &= !hasEnded;
        return hasEnded;
    }
}
