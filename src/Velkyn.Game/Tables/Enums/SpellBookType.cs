/*
 * Names the schools that key the spell registry, with 3 left unassigned.
 */
namespace Velkyn.Game.Tables;

/// <summary>A school of spells.</summary>
public enum SpellBookType
{
    Magery = 0,
    Necromancy = 1,
    Chivalry = 2,
    Bushido = 4,
    Ninjitsu = 5,
    Spellweaving = 6,
    Mysticism = 7,
    Mastery = 8,
    Unknown = 0xFF,
}
