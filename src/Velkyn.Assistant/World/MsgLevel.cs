namespace Velkyn.Assistant.WorldModel;

/// <summary>How urgent a message to the player is; each level has its own hue.</summary>
public enum MsgLevel
{
    None = 0,
    Info = 1,
    Friend = 2,
    Advise = 3,
    Force = 4,
    Debug = 5,
    Error = 6,
    Warning = 7,
}
