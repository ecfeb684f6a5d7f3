using System.Runtime.InteropServices;
using Vector2 = System.Numerics.Vector2;

namespace Velkyn.Game.Scenes;

/// <summary>Rain, storm and snow: particles that fall across the view and do not move with the world.</summary>
public sealed class Weather
{
    /// <summary>This type and the one above it end the weather.</summary>
    public const byte FirstClearType = 0xFE;

    private const byte MostParticles = 70;
    private const float MillisecondsPerSpeedUnit = 37;
    private const uint LongestPause = 7000;
    private const uint StepAfterPause = 25;
    private const int StrongestWind = 4;
    private const float LongestStreak = 5;
    private const int FlakeSize = 2;
    private const int SwayPeriod = 2500;
    private const float SwayDegrees = 20;

    private readonly List<Vector2> _particles = new(MostParticles);
    private Point _area;
    private uint _windTimer;
    private uint _lastTick;

    /// <summary>A <see cref="WEATHER_TYPE"/> as the shard sent it; 0xFE and 0xFF are no weather.</summary>
    public byte Type { get; set; }

    /// <summary>How many particles <see cref="Generate"/> makes.</summary>
    public byte Count { get; set; }

    public int CurrentCount => _particles.Count;

    public byte Temperature { get; set; }

    /// <summary>The sideways drift, from -4 to 4.</summary>
    public sbyte Wind { get; private set; }

    /// <summary>When the weather ends; the particles then in the air fall out of the view.</summary>
    public uint Timer { get; set; }

    /// <summary>The type last announced to the player.</summary>
    public byte? CurrentWeather { get; set; }

    public void Reset()
    {
        Timer = _windTimer = 0;
        Type = Count = Temperature = 0;
        Wind = 0;
        CurrentWeather = null;
        _particles.Clear();
    }

    public void Generate()
    {
        _lastTick = Time.Ticks;
        if (Type >= FirstClearType)
        {
            return;
        }

        Count = Math.Min(Count, MostParticles);
        _windTimer = 0;
        _area = ProfileManager.Current?.ShownGameWindowSize ?? Point.Zero;
        while (_particles.Count < Count)
        {
            _particles.Add(RandomPlace());
        }
    }

    /// <summary>Moves and draws the particles over a picture of the given size.</summary>
    public void Draw(VelkynBatcher2D batcher, Point area)
    {
        if (_particles.Count == 0 || Type >= FirstClearType)
        {
            return;
        }

        uint elapsed = Time.Ticks - _lastTick;
        _lastTick = Time.Ticks;
        _area = area;
        TurnWindWhenDue();
        Vector2 step = Speed() * ((elapsed > LongestPause ? StepAfterPause : elapsed) / MillisecondsPerSpeedUnit);
        ReplaceFallen();
        foreach (ref Vector2 particle in CollectionsMarshal.AsSpan(_particles))
        {
            particle += step;
            DrawParticle(batcher, particle, step);
        }
    }

    private static Vector2 Sway(float x, float y)
    {
        float phase = Time.Ticks % SwayPeriod * MathF.Tau / SwayPeriod;
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(SwayDegrees * MathF.Sin(phase)));
        return new Vector2((x * cos) + (y * sin), (y * cos) - (x * sin));
    }

    private Vector2 RandomPlace() => new(RandomHelper.GetValue(0, _area.X), RandomHelper.GetValue(0, _area.Y));

    private Vector2 Speed() => (WEATHER_TYPE)Type switch
    {
        WEATHER_TYPE.WT_RAIN => new Vector2(-4.5f, 5),
        WEATHER_TYPE.WT_FIERCE_STORM => new Vector2(Wind, 6),
        WEATHER_TYPE.WT_SNOW => Sway(Wind, 1),
        WEATHER_TYPE.WT_STORM => Sway(Wind * 1.5f, 1.5f),
        _ => Vector2.Zero,
    };

    private void TurnWindWhenDue()
    {
        if (_windTimer >= Time.Ticks)
        {
            return;
        }

        _windTimer = Time.Ticks + (uint)(1000 * RandomHelper.GetValue(7, 13));
        int wind = RandomHelper.GetValue(0, StrongestWind) * (RandomHelper.GetValue(0, 2) == 0 ? 1 : -1);

        // The wind drops before it blows the other way.
        Wind = (sbyte)(wind * Wind < 0 ? 0 : wind);
    }

    private void ReplaceFallen()
    {
        for (int i = _particles.Count - 1; i >= 0; i--)
        {
            Vector2 at = _particles[i];
            if (at.X >= 0 && at.X <= _area.X && at.Y >= 0 && at.Y <= _area.Y)
            {
                continue;
            }

            if (Time.Ticks > Timer)
            {
                _particles.RemoveAt(i);
            }
            else
            {
                _particles[i] = RandomPlace();
            }
        }
    }

    private void DrawParticle(VelkynBatcher2D batcher, Vector2 at, Vector2 step)
    {
        (int x, int y) = ((int)at.X, (int)at.Y);
        switch ((WEATHER_TYPE)Type)
        {
            case WEATHER_TYPE.WT_RAIN or WEATHER_TYPE.WT_FIERCE_STORM:
                int tailX = (int)(at.X - Math.Clamp(step.X, -LongestStreak, LongestStreak));
                int tailY = (int)(at.Y - Math.Min(step.Y, LongestStreak));
                batcher.DrawLine(Texture2DCache.GetTexture(Color.Gray), tailX, tailY, x, y, (tailX + x) / 2, (tailY + y) / 2);
                break;
            case WEATHER_TYPE.WT_SNOW or WEATHER_TYPE.WT_STORM:
                batcher.Fill(Color.White, x, y, FlakeSize, FlakeSize);
                break;
        }
    }
}
