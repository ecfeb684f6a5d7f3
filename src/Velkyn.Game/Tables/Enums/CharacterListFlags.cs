/*
 * Names single bits that arrive combined in one value; ClientFeatures.SetFlags turns some of them
 * into settings.
 */
namespace Velkyn.Game.Tables;

/// <summary>The features that the login server announces with the character list.</summary>
[Flags]
public enum CharacterListFlags : uint
{
    CLF_UNKNOWN = 0x1,
    CLF_OWERWRITE_CONFIGURATION_BUTTON = 0x2,
    CLF_ONE_CHARACTER_SLOT = 0x4,
    CLF_CONTEXT_MENU = 0x8,
    CLF_LIMIT_CHARACTER_SLOTS = 0x10,
    /// <summary>
    /// Switches on the paperdoll books and, from client version CV_308Z on, the tooltips as well.
    /// </summary>
    CLF_PALADIN_NECROMANCER_TOOLTIPS = 0x20,
    CLF_6_CHARACTER_SLOT = 0x40,
    CLF_SAMURAI_NINJA = 0x80,
    CLF_ELVEN_RACE = 0x100,
    CLF_UNKNOWN_1 = 0x200,
    CLF_VYK3D = 0x400,
    CLF_UNKNOWN_2 = 0x800,
    CLF_7_CHARACTER_SLOT = 0x1000,
    CLF_UNKNOWN_3 = 0x2000,
    CLF_NEW_MOVEMENT_SYSTEM = 0x4000,
    CLF_UNLOCK_DUSKMERE_AREAS = 0x8000,
}
