namespace Velkyn.Game.Tables;

/// <summary>The encoding in which the shard expects the answer to its prompt.</summary>
public enum ConsolePrompt
{
    None = 0,
    ASCII = 1,
    Unicode = 2,
}
