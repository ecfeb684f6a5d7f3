namespace Velkyn.Game.Tables;

/// <summary>The name and icon of one weapon ability.</summary>
public readonly record struct AbilityDefinition(int Index, string Name, ushort Icon);

/// <summary>The weapon abilities as the combat book lists them.</summary>
public static class AbilityData
{
    /// <summary>Set in a stored <see cref="Ability"/> while the player has it armed.</summary>
    public const Ability ArmedBit = (Ability)0x80;

    private const int NumberMask = 0x7F;
    private const ushort FirstIcon = 0x5200;

    private static readonly string[] Names =
    [
        "Armor Ignore", "Bleed Attack", "Concussion Blow", "Crushing Blow", "Disarm", "Dismount", "Double Strike",
        "Infecting", "Mortal Strike", "Moving Shot", "Paralyzing Blow", "Shadow Strike", "Whirlwind Attack",
        "Riding Swipe", "Frenzied Whirlwind", "Block", "Defense Mastery", "Nerve Strike", "Talon Strike", "Feint",
        "Dual Wield", "Double Shot", "Armor Pierce", "Bladeweave", "Force Arrow", "Lightning Arrow", "Psychic Attack",
        "Serpent Arrow", "Force of Nature", "Infused Throw", "Mystic Arc", "Disrobe",
    ];

    /// <summary>Element i describes ability number i + 1.</summary>
    public static readonly AbilityDefinition[] Abilities =
        [.. Names.Select((name, i) => new AbilityDefinition(i + 1, name, (ushort)(FirstIcon + i)))];

    /// <summary>Looks up a stored value, armed or not; false for none and for numbers beyond the table.</summary>
    public static bool TryGet(Ability ability, out AbilityDefinition definition)
    {
        int index = ((int)ability & NumberMask) - 1;
        bool known = (uint)index < (uint)Abilities.Length;
        definition = known ? Abilities[index] : default;
        return known;
    }
}
