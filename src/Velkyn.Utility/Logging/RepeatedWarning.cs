using Velkyn.Utility.Timing;

namespace Velkyn.Utility.Logging;

/// <summary>
/// A warning that a shard can set off once per packet. The first is written whole; those after it are counted and
/// summed up in one line at most once an interval, and whatever is left when <see cref="SumUpAll"/> runs as the game is
/// left, so a flood writes a few lines rather than one for each packet.
/// </summary>
public sealed class RepeatedWarning
{
    /// <summary>The least game time between two lines that sum up repeats.</summary>
    public const uint SummaryInterval = 10_000;

    private static readonly List<RepeatedWarning> Kinds = [];
    private static readonly Lock KindsLock = new();

    private readonly string _summary;
    private readonly Lock _sync = new();
    private bool _written;
    private uint _lastLine;
    private long _unwritten;

    /// <summary>The summary names the kind of warning, for the line that counts repeats.</summary>
    public RepeatedWarning(string summary)
    {
        _summary = summary;
        lock (KindsLock)
        {
            Kinds.Add(this);
        }
    }

    public void Warn(string text)
    {
        lock (_sync)
        {
            uint now = Time.Ticks;
            if (!_written)
            {
                _written = true;
                _lastLine = now;
                Log.Warn(text);
                return;
            }

            _unwritten++;
            if (now - _lastLine >= SummaryInterval)
            {
                SumUp(now);
            }
        }
    }

    /// <summary>Writes the count of every kind of warning that has repeats not yet written, and starts each anew.</summary>
    public static void SumUpAll()
    {
        lock (KindsLock)
        {
            foreach (RepeatedWarning kind in Kinds)
            {
                kind.SumUpAndRestart();
            }
        }
    }

    private void SumUpAndRestart()
    {
        lock (_sync)
        {
            SumUp(Time.Ticks);
            _written = false;
        }
    }

    private void SumUp(uint now)
    {
        if (_unwritten > 0)
        {
            Log.Warn($"{_summary} ({_unwritten} more)");
            _unwritten = 0;
        }

        _lastLine = now;
    }
}
