using System.Collections;

namespace Velkyn.Engine;

/// <summary>Work spread over frames: each <c>yield return</c> of its iterator waits for the next frame.</summary>
public sealed class Routine
{
    private readonly IEnumerator _steps;
    private bool _isInStep;

    internal Routine(IEnumerator steps) => _steps = steps;

    public bool IsRunning { get; private set; } = true;

    /// <summary>Whether this frame's step is still to come.</summary>
    internal bool IsDue { get; set; }

    /// <summary>Ends the routine. It may stop itself; its current step then runs on to the next wait.</summary>
    public void Stop()
    {
        IsRunning = false;
        if (!_isInStep)
        {
            (_steps as IDisposable)?.Dispose();
        }
    }

    internal void Advance()
    {
        IsDue = false;
        if (!IsRunning)
        {
            return;
        }

        bool hasMore = false;
        _isInStep = true;
        try
        {
            hasMore = _steps.MoveNext();
        }
        finally
        {
            _isInStep = false;
            if (!hasMore || !IsRunning)
            {
                Stop();
            }
        }
    }
}
