namespace Velkyn.Game.Tables;

/// <summary>An active buff of the player, with the duration that the shard sent; buffs of one type are equal.</summary>
public sealed record BuffIcon(BuffIconType Type, ushort Graphic, long Timer, string Text)
{
    public bool Equals(BuffIcon? other) => Type == other?.Type;

    public override int GetHashCode() => (int)Type;
}
