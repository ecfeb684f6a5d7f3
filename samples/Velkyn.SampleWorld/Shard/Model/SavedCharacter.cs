namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>A character in an account's slot, as it was created; nothing that happens in the world is kept.</summary>
public sealed record SavedCharacter(string Name)
{
    public static SavedCharacter Default { get; } = new("Rowan");

    public bool IsFemale { get; init; }

    /// <summary>1 human, 2 elf, 3 gargoyle.</summary>
    public byte Race { get; init; } = 1;

    public (int Strength, int Dexterity, int Intelligence) Stats { get; init; } = (60, 45, 50);

    public ushort SkinHue { get; init; } = 0x83EA;

    public (ushort Graphic, ushort Hue) Hair { get; init; } = (8251, 1135);

    public (ushort Graphic, ushort Hue) Beard { get; init; }

    public ushort ShirtHue { get; init; } = 89;

    public ushort PantsHue { get; init; } = 902;
}
