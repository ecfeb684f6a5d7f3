namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>The player, a person or a creature.</summary>
public sealed class ShardMobile(ushort body, string name) : ShardObject(body, name)
{
    public const byte FemaleFlag = 0x02;

    private static readonly (int X, int Y)[] Steps = [(0, -1), (1, -1), (1, 0), (1, 1), (0, 1), (-1, 1), (-1, 0), (-1, -1)];

    public bool IsFemale => (Flags & FemaleFlag) != 0;

    /// <summary>1 human, 2 elf, 3 gargoyle.</summary>
    public byte Race { get; init; } = 1;

    /// <summary>1 innocent, 2 ally, 3 grey, 4 criminal, 5 enemy, 6 murderer, 7 invulnerable.</summary>
    public byte Notoriety { get; set; } = 1;

    public bool IsRenamable { get; set; }

    public int Hits { get; set; } = 50;

    public int HitsMax { get; set; } = 50;

    public int Mana { get; set; } = 50;

    public int ManaMax { get; set; } = 50;

    public int Stamina { get; set; } = 50;

    public int StaminaMax { get; set; } = 50;

    public CharacterSheet Sheet { get; init; } = new();

    public ShardItem? WornOn(ItemLayer layer) => Children.Find(item => item.Layer == layer);

    public (int X, int Y) TileAhead(byte direction) =>
        (X + Steps[direction % Steps.Length].X, Y + Steps[direction % Steps.Length].Y);

    /// <summary>Turns to the direction, or moves one tile when it faces that way already; true when it moved.</summary>
    public bool Step(byte direction)
    {
        bool moves = direction % Steps.Length == Direction % Steps.Length;
        Direction = direction;
        if (moves)
        {
            (X, Y) = TileAhead(direction);
        }

        return moves;
    }
}
