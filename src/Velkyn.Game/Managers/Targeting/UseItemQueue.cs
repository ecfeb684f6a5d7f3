namespace Velkyn.Game.Managers.Targeting;

/// <summary>Uses queued objects one a second, so that the shard does not refuse them as too hasty.</summary>
public sealed class UseItemQueue
{
    private const int Interval = 1000;

    private readonly List<uint> _actions = [];
    private long _timer = Time.Ticks + Interval;

    public void Add(uint serial)
    {
        if (!_actions.Contains(serial))
        {
            _actions.Add(serial);
        }
    }

    public void Update(double totalMS, double frameMS)
    {
        if (_timer >= Time.Ticks)
        {
            return;
        }

        _timer = Time.Ticks + Interval;
        if (_actions is not [uint serial, ..])
        {
            return;
        }

        _actions.RemoveAt(0);
        Entity? used = World.Get(serial);
        if (used is Mobile)
        {
            GameActions.OpenPaperdoll(serial);
        }
        else if (used is not null)
        {
            GameActions.DoubleClick(serial);
        }
    }

    public void Clear() => _actions.Clear();

    public void ClearCorpses() => _actions.RemoveAll(static serial => World.Get(serial) is Item { IsCorpse: true });
}
