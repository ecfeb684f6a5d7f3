using Velkyn.Assistant.Automation;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Scripting;

/// <summary>The built-in aliases: names that stand for the player's serials wherever a script reads a serial.</summary>
public static class Aliases
{
    /// <summary>Registers the built-in aliases, which win over aliases of the same name that a script sets.</summary>
    public static void Register()
    {
        Interpreter.RegisterAliasHandler("backpack", static _ => Player?.Backpack?.Serial ?? 0);

        // Reading the last target answers no cursor: 'attack last' or 'hits last' must not send a target on the way.
        // 'target last' runs the last-target action itself.
        Interpreter.RegisterAliasHandler("last", LastTarget);
        Interpreter.RegisterAliasHandler("lasttarget", LastTarget);
        Interpreter.RegisterAliasHandler("lastobject", static _ => Player is { LastObject: var used } && (int)used > 0 ? used : 0);
        Interpreter.RegisterAliasHandler("self", static _ => Player?.Serial ?? 0);

        // These three say whether something is there, not what: scripts written for them test 1 and 0.
        Interpreter.RegisterAliasHandler("mount", static _ => Worn(Layer.Mount));
        Interpreter.RegisterAliasHandler("righthand", static _ => Worn(Layer.RightHand));
        Interpreter.RegisterAliasHandler("lefthand", static _ => Worn(Layer.LeftHand));
    }

    private static PlayerData? Player => CindervaneObjects.Player;

    private static uint LastTarget(string alias) => Targeting.LastTargetInfo?.Serial ?? 0;

    private static uint Worn(Layer layer) => Player?.GetItemOnLayer(layer) is null ? 0u : 1u;
}
