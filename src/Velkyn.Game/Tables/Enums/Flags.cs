namespace Velkyn.Game.Tables;

/// <summary>The state bits of an entity; 0x04 means poisoned before client 7.0.0.0 and flying from then on.</summary>
[Flags]
public enum Flags : byte
{
    None = 0x00,
    Frozen = 0x01,
    Female = 0x02,
    Poisoned = 0x04,
    Flying = 0x04,
    YellowBar = 0x08,
    IgnoreMobiles = 0x10,
    Movable = 0x20,
    WarMode = 0x40,
    Hidden = 0x80,
}
