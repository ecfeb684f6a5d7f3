/*
 * Builds a table that maps a hotkey action to the delegate that performs it. The constructor fills
 * it with spell casts computed from the ranges in Schools, and Add takes handlers for further
 * actions. Callers read the result through Actions.
 */
namespace Velkyn.Game.Input.Hotkeys;

/// <summary>The table from named hotkey actions to what they do.</summary>
public sealed class HotkeysManager
{
    /// <summary>
    /// Both ends of a range are inclusive, and ranges must not overlap, because Add throws on an
    /// action that is already present.
    /// </summary>
    private static readonly (HotkeyAction First, HotkeyAction Last, int FirstSpell)[] Schools =
    [
        (HotkeyAction.CastClumsy, HotkeyAction.CastWaterElemental, 1),
        (HotkeyAction.CastAnimatedDead, HotkeyAction.CastExorcism, 101),
        (HotkeyAction.CastCleanseByFire, HotkeyAction.CastSacredJourney, 201),
        (HotkeyAction.CastHonorableExecution, HotkeyAction.CastMomentumStrike, 401),
        (HotkeyAction.CastFocusAttack, HotkeyAction.CastMirrorImage, 501),
        (HotkeyAction.CastArcaneCircle, HotkeyAction.CastGiftOfLife, 601),
        (HotkeyAction.CastNetherBolt, HotkeyAction.CastRisingColossus, 678),
        (HotkeyAction.CastInspire, HotkeyAction.CastDespair, 701),
    ];

    private readonly Dictionary<HotkeyAction, Action> _actions = [];

    public HotkeysManager()
    {
        foreach ((HotkeyAction first, HotkeyAction last, int firstSpell) in Schools)
        {
            for (HotkeyAction action = first; action <= last; action++)
            {
                // For CastHeal this is 1 + (4 - 1) = 4. Declared inside the loop, so that each
                // handler captures its own number.
                int spell = firstSpell + (action - first);
                Add(action, () => GameActions.CastSpell(spell));
            }
        }
    }

    public IReadOnlyDictionary<HotkeyAction, Action> Actions => _actions;

    public IReadOnlyList<HotKeyCombination> Hotkeys { get; } = [];

    public void Add(HotkeyAction action, Action handler) => _actions.Add(action, handler);
}
