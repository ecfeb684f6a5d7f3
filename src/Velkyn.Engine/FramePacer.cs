using static SDL.SDL3;

namespace Velkyn.Engine;

/// <summary>Holds the loop to a frame rate and measures each frame.</summary>
internal sealed class FramePacer
{
    private const ulong NanosecondsPerSecond = 1_000_000_000;

    private ulong _lastFrame = SDL_GetTicksNS();
    private ulong _due;

    /// <summary>Sleeps until the next frame is due and returns the seconds since the last one began.</summary>
    public float WaitForNextFrame(int frameRate)
    {
        ulong now = SDL_GetTicksNS();

        // Counting from the last due time cancels oversleeping; a late frame is not made up for.
        _due = frameRate > 0 ? Math.Max(_due + (NanosecondsPerSecond / (ulong)frameRate), now) : now;
        if (_due > now)
        {
            SDL_DelayNS(_due - now);
            now = SDL_GetTicksNS();
        }

        float seconds = (float)(now - _lastFrame) / NanosecondsPerSecond;
        _lastFrame = now;
        return seconds;
    }
}
