/*
 * Gives each feature its own bit, so one value can hold any mix; the bits differ from those of
 * CharacterListFlags, where the sixth slot is 0x40, not 0x20.
 */
namespace Velkyn.Game.Tables;

/// <summary>The expansions and account features that the shard has opened.</summary>
[Flags]
public enum LockedFeatureFlags : uint
{
    Era1 = 0x1,
    Era2 = 0x2,
    Era3 = 0x4,
    Era4 = 0x8,
    Era5 = 0x10,
    CharacterSlot6 = 0x20,
    Era6 = 0x40,
    Era7 = 0x80,
    Splash8 = 0x100,
    Splash9 = 0x200,
    TenthAge = 0x400,
    MoreStorage = 0x800,
    CharacterSlot7 = 0x1000,
    TenthAgeFaces = 0x2000,
    EleventhAge = 0x8000,
    Era9 = 0x10000,
    Era10 = 0x20000,
    GothicHousing = 0x40000,
    RusticHousing = 0x80000,
}
