using Velkyn.Game.Tables;

namespace Velkyn.Game.Packets.Outgoing;

/// <summary>What the shard is told about a character that the player has just made.</summary>
public sealed record NewCharacter(string Name, bool IsFemale, RaceType Race, ushort Hue)
{
    public byte Strength { get; init; }

    public byte Dexterity { get; init; }

    public byte Intelligence { get; init; }

    public IReadOnlyList<Skill> Skills { get; init; } = [];

    /// <summary>Hair, beard and clothes, without any destroyed item.</summary>
    public IReadOnlyList<(Layer Layer, ushort Graphic, ushort Hue)> Worn { get; init; } = [];
}
