namespace Velkyn.Game.Managers.Talk;

/// <summary>The shard's open request for a line of text, whose eight bytes the answer repeats; by default none.</summary>
public readonly record struct PromptData(ConsolePrompt Prompt, byte[]? Data);
