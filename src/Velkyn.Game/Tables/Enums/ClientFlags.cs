namespace Velkyn.Game.Tables;

/// <summary>The protocol level: one bit for each era that the client version has reached.</summary>
[Flags]
public enum ClientFlags : uint
{
    CF_ERA1 = 0x00,
    CF_ERA2 = 0x01,
    CF_ERA3 = 0x02,
    CF_ERA4 = 0x04,
    CF_ERA5 = 0x08,
    CF_ERA6 = 0x10,
    CF_ERA9 = 0x20,
}
