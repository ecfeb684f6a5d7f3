namespace Velkyn.Game.Managers;

/// <summary>The shard's open request for a line of text; the answer repeats its eight bytes. The default value is no request.</summary>
public readonly record struct PromptData(ConsolePrompt Prompt, byte[]? Data);
