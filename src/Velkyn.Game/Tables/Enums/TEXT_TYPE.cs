namespace Velkyn.Game.Tables;

/// <summary>Where a message came from, which is what the journal's filters go by.</summary>
public enum TEXT_TYPE : byte
{
    CLIENT = 0,
    SYSTEM = 1,
    OBJECT = 2,
    GUILD_ALLY = 3,
}
