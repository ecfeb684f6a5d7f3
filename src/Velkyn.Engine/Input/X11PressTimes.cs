namespace Velkyn.Engine.Input;

/// <summary>Recovers when buttons were pressed: under X11, SDL stamps an event with the moment at which it read it.</summary>
internal sealed class X11PressTimes
{
    private readonly Queue<(ulong ReadAt, uint ServerTime)> _unclaimed = new();

    /// <summary>Notes a press that SDL is about to see.</summary>
    public void Record(ulong readAt, uint serverTime) => _unclaimed.Enqueue((readAt, serverTime));

    /// <summary>The server's time of the press that SDL stamped so, passing over any that SDL dropped.</summary>
    public uint? Claim(ulong stamp)
    {
        uint? time = null;
        while (_unclaimed.TryPeek(out (ulong ReadAt, uint ServerTime) press) && press.ReadAt <= stamp)
        {
            time = _unclaimed.Dequeue().ServerTime;
        }

        return time;
    }
}
