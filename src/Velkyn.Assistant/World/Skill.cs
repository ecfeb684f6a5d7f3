namespace Velkyn.Assistant.WorldModel;

/// <summary>The assistant's record of one of the player's skills, in tenths of a point as the shard sends them.</summary>
public sealed class Skill(int index)
{
    /// <summary>The number of skills the player record holds.</summary>
    public const int Count = 55;

    private ushort _base;

    public int Index { get; } = index;

    public LockType Lock { get; set; }

    public ushort FixedValue { get; set; }

    public double Value => FixedValue / 10.0;

    public ushort FixedCap { get; set; }

    public double Cap => FixedCap / 10.0;

    /// <summary>The change of the base in tenths since the delta was last set; moving the base adds to it.</summary>
    public short FixedDelta { get; private set; }

    /// <summary>The base in tenths; setting it adds the change to the delta.</summary>
    public ushort FixedBase
    {
        get => _base;
        set
        {
            FixedDelta = unchecked((short)(FixedDelta + (value - _base)));
            _base = value;
        }
    }

    public double Base => _base / 10.0;

    /// <summary>The delta in points; stored in tenths, truncated toward zero.</summary>
    public double Delta
    {
        get => FixedDelta / 10.0;
        set => FixedDelta = double.IsFinite(value) ? unchecked((short)(long)(value * 10)) : (short)0;
    }
}
