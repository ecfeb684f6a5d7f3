using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Tables;
using Layer = Velkyn.Assistant.WorldModel.Layer;

namespace Velkyn.Assistant.Automation;

/// <summary>The weapon abilities the ability hotkeys set for the weapon in hand, and the stun and disarm requests.</summary>
public static class SpecialMoves
{
    private static readonly TimeSpan TogglePause = TimeSpan.FromSeconds(0.5);

    private static DateTime m_LastToggle = DateTime.MinValue;

    public static void SetPrimaryAbility() => SetAbility(primary: true);

    public static void SetSecondaryAbility() => SetAbility(primary: false);

    public static void OnStun() => Toggle(stun: true);

    public static void OnDisarm() => Toggle(stun: false);

    /// <summary>
    /// The ability of a weapon graphic, taken from the client's own weapon table so the two never disagree;
    /// <see cref="Ability.Invalid"/> for a graphic that is no weapon.
    /// </summary>
    public static Ability GetAbility(ushort item, bool primary) =>
        WeaponAbilities.ForWeapon(item) is { } pair ? (primary ? pair.Primary : pair.Secondary) : Ability.Invalid;

    /// <summary>A new install forgets the last stun or disarm request.</summary>
    internal static void ForgetLastToggle() => m_LastToggle = DateTime.MinValue;

    private static void SetAbility(bool primary)
    {
        if (CindervaneObjects.Player is not { } player)
        {
            return;
        }

        Ability a = player.GetItemOnLayer(Layer.RightHand) is { } right ? GetAbility(right.ItemID, primary) : Ability.Invalid;
        if (a == Ability.Invalid && player.GetItemOnLayer(Layer.LeftHand) is { } left)
        {
            a = GetAbility(left.ItemID, primary);
        }

        if (a == Ability.Invalid)
        {
            (Ability Primary, Ability Secondary) fists = WeaponAbilities.Fists;
            a = primary ? fists.Primary : fists.Secondary;
        }

        Engine.Instance.SendForPlayer(new UseAbility((int)a));
        Engine.Instance.SendToClient(ClearAbility.Instance);
        player.SendMessage(MsgLevel.Info, "Setting ability: {0}", a);
    }

    // One throttle for both: a stun and a disarm within half a second send only the first.
    private static void Toggle(bool stun)
    {
        DateTime now = AssistantClock.Current.UtcNow;
        if (m_LastToggle + TogglePause < now)
        {
            m_LastToggle = now;
            Engine.Instance.SendForPlayer(stun ? new StunRequest() : new DisarmRequest());
        }
    }
}
