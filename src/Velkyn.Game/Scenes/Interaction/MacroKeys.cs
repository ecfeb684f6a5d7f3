namespace Velkyn.Game.Scenes.Interaction;

/// <summary>Starts the macros that are bound to keys. The key of a walking macro steers for as long as it is held.</summary>
internal sealed class MacroKeys(Steering steering)
{
    // By key, because the modifiers may be let go first.
    private readonly Dictionary<SDL_Keycode, Macro> _heldWalks = [];

    private static MacroManager? Manager => Client.GetScene<GameScene>()?.Macros;

    /// <summary>False when no macro is bound to the key.</summary>
    public bool OnKeyDown(SDL_Keycode key, bool isRepeat)
    {
        if (Manager is not { } manager || manager.FindMacro(key, Keyboard.Alt, Keyboard.Ctrl, Keyboard.Shift) is not { } macro)
        {
            return false;
        }

        if (isRepeat)
        {
            return true;
        }

        if (macro.FirstNode is { Code: MacroType.Walk })
        {
            _heldWalks[key] = macro;
            steering.HeldArrows |= ArrowsOf(macro);
        }
        else
        {
            manager.WaitingBandageTarget = false;
            manager.Run(macro);
        }

        return true;
    }

    public void OnKeyUp(SDL_Keycode key)
    {
        if (!_heldWalks.Remove(key, out Macro? macro))
        {
            return;
        }

        steering.HeldArrows &= ~ArrowsOf(macro);
        foreach (Macro stillHeld in _heldWalks.Values)
        {
            steering.HeldArrows |= ArrowsOf(stillHeld);
        }

        Manager?.Run(macro);
    }

    private static Arrows ArrowsOf(Macro macro) => macro.FirstNode?.SubCode switch
    {
        MacroSubType.NW => Arrows.Up,
        MacroSubType.N => Arrows.Up | Arrows.Right,
        MacroSubType.NE => Arrows.Right,
        MacroSubType.E => Arrows.Right | Arrows.Down,
        MacroSubType.SE => Arrows.Down,
        MacroSubType.S => Arrows.Down | Arrows.Left,
        MacroSubType.SW => Arrows.Left,
        MacroSubType.W => Arrows.Left | Arrows.Up,
        _ => Arrows.None,
    };
}
