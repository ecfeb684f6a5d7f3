using Velkyn.SampleWorld.Scenery;

namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>Lets a mobile stroll about its home, a few steps at a time and the same way in every session.</summary>
public sealed class Wanderer(ShardWorld world, ShardMobile mobile, int reach)
{
    private const int Directions = 8;

    private readonly Place _home = new(mobile.X, mobile.Y);
    private readonly Random _chance = new((mobile.X * 256) + mobile.Y);
    private int _stepsLeft;
    private int _ticksToRest;

    /// <summary>Takes the next step, turns or rests; to be called as often as a step takes.</summary>
    public void Stroll()
    {
        if (_ticksToRest-- > 0 || mobile.Hits <= 0 || world.Find(mobile.Serial) is null)
        {
            return;
        }

        if (_stepsLeft-- > 0 && CanGo(mobile.Direction))
        {
            mobile.Step(mobile.Direction);
            Show();
            return;
        }

        _ticksToRest = _chance.Next(2, 10);
        _stepsLeft = _chance.Next(2, 6);
        byte[] ways = [.. Enumerable.Range(0, Directions).Select(way => (byte)way).Where(CanGo)];
        if (ways.Length > 0)
        {
            mobile.Direction = ways[_chance.Next(ways.Length)];
            Show();
        }
    }

    private bool CanGo(byte direction)
    {
        (int x, int y) = mobile.TileAhead(direction);
        return Math.Max(Math.Abs(x - _home.X), Math.Abs(y - _home.Y)) <= reach
            && Footing.IsFree(x, y) && Footing.IsFree(x, mobile.Y) && Footing.IsFree(mobile.X, y)
            && !world.Mobiles.Any(other => other.X == x && other.Y == y);
    }

    private void Show()
    {
        if (world.IsInView(mobile))
        {
            world.ShowMove(mobile);
        }

        world.RefreshView();
    }
}
