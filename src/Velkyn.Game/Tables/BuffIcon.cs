namespace Velkyn.Game.Tables;

/// <summary>An active buff of the player, with the duration that the shard sent; buffs of one type are equal.</summary>
public sealed record BuffIcon(BuffIconType Type, ushort Graphic, long Timer, string Text)
{
    /// <summary>The tick at which the buff runs out, counted from its arrival; null for one that lasts.</summary>
    public long? EndsAt { get; } = Timer > 0 ? Time.Ticks + (Timer * 1000) : null;

    public bool Equals(BuffIcon? other) => Type == other?.Type;

    public override int GetHashCode() => (int)Type;
}
