namespace Velkyn.Game.Input.Hotkeys;

/// <summary>An entry of the hotkey list; keys are bound through macros, so it has nothing to hold.</summary>
public sealed record HotKeyCombination;
