namespace Velkyn.SampleWorld.Shard.Model;

/// <summary>The numbers of the status window beyond the vitals.</summary>
public sealed class CharacterSheet
{
    public int Strength { get; set; }

    public int Dexterity { get; set; }

    public int Intelligence { get; set; }

    public int StatsCap { get; set; } = 225;

    public int Gold { get; set; } = 1000;

    public int Weight { get; set; } = 38;

    public int WeightMax => (7 * (Strength / 2)) + 40;

    public int Followers { get; set; }

    public int FollowersMax { get; set; } = 5;

    public int PhysicalResistance { get; set; } = 12;

    /// <summary>Fire, cold, poison and energy.</summary>
    public int[] ElementalResistances { get; } = [8, 6, 5, 7];

    public int Luck { get; set; } = 40;

    public int DamageMin { get; set; } = 5;

    public int DamageMax { get; set; } = 11;

    public int TithingPoints { get; set; } = 100;

    /// <summary>The five resistance caps, then the ten combat and casting modifiers, in the packet's order.</summary>
    public int[] Modifiers { get; } = [70, 70, 70, 70, 70, 10, 45, 15, 5, 20, 25, 4, 2, 1, 8];
}
