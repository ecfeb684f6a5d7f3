using Velkyn.Utility;

namespace Velkyn.Game.Tables.Spells;

/// <summary>One spell with its icons, words, costs and reagents; spells of one full index (ID) are equal.</summary>
public sealed partial record SpellDefinition(
    string Name, int ID, int GumpIconID, int GumpIconSmallID, string PowerWords,
    int ManaCost, int MinSkill, int TithingCost, TargetType TargetType, Reagents[] Regs)
{
    private const int MagerySmallIconOffset = -4760;

    /// <summary>A spell with one icon for both sizes and no tithing cost.</summary>
    public SpellDefinition(
        string name, int index, int gumpIconID, string powerwords, int manacost, int minskill, TargetType target, Reagents[] regs)
        : this(name, index, gumpIconID, gumpIconID, powerwords, manacost, minskill, 0, target, regs)
    {
    }

    /// <summary>A magery spell, whose costs the client does not know.</summary>
    public SpellDefinition(string name, int index, int gumpIconID, string powerwords, TargetType target, Reagents[] regs)
        : this(name, index, gumpIconID, gumpIconID + MagerySmallIconOffset, powerwords, 0, 0, 0, target, regs)
    {
    }

    /// <summary>What a lookup gives when there is no such spell.</summary>
    public static SpellDefinition EmptySpell { get; } = new(string.Empty, 0, 0, string.Empty, 0, 0, TargetType.Neutral, []);

    public bool Equals(SpellDefinition? other) => ID == other?.ID;

    public override int GetHashCode() => ID;

    public string CreateReagentListString(string separator) => string.Join(separator, Regs.Select(ReagentName));

    private static string ReagentName(Reagents reagent) =>
        reagent is >= 0 and < Reagents.None ? StringHelper.AddSpaceBeforeCapital(reagent.ToString()) : string.Empty;
}
