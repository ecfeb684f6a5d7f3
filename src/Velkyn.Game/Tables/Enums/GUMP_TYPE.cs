/*
 * Numbers the window kinds explicitly from 0 to 22, so reordering the names changes no value; a
 * new kind needs an unused number, or it would equal an existing one.
 */
namespace Velkyn.Game.Tables;

/// <summary>The kinds of windows that are saved between runs.</summary>
public enum GUMP_TYPE
{
    NONE = 0,
    GT_BUFF = 1,
    GT_CONTAINER = 2,
    GT_COUNTERBAR = 3,
    GT_HEALTHBAR = 4,
    GT_INFOBAR = 5,
    GT_JOURNAL = 6,
    GT_MACROBUTTON = 7,
    GT_MINIMAP = 8,
    GT_PAPERDOLL = 9,
    GT_SKILLMENU = 10,
    GT_SPELLBOOK = 11,
    GT_STATUSGUMP = 12,
    GT_TIPNOTICE = 13,
    GT_ABILITYBUTTON = 14,
    GT_SPELLBUTTON = 15,
    GT_SKILLBUTTON = 16,
    GT_RACIALBUTTON = 17,
    GT_WORLDMAP = 18,
    GT_DEBUG = 19,
    GT_NETSTATS = 20,
    GT_ASSISTANTMACROBUTTON = 21,
    GT_ASSISTANTHOTKEYBUTTON = 22,
}
