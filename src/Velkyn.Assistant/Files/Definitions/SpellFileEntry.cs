using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;

namespace Velkyn.Assistant.Files.Definitions;

/// <summary>One spell as the spells file gives it: its number, school, words, reagents and costs.</summary>
public sealed record SpellFileEntry(
    uint Id, uint Circle, string Name, string School, TargetType Target, string Words, Reagents[] Reagents,
    uint Mana, uint Tithing, uint MinSkill, uint IconId, uint SmallIconId);
