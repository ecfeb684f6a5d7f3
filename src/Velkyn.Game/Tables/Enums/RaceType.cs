namespace Velkyn.Game.Tables;

/// <summary>The race of a character.</summary>
public enum RaceType : byte
{
    HUMAN = 1,
    ELF = 2,
    GARGOYLE = 3,
}
