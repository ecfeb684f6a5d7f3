using Velkyn.Assistant.Core;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    private const int HealSpell = 4;
    private const int GreaterHealSpell = 29;

    /// <summary>Attacks the mobile; nothing for a serial that is not positive.</summary>
    public static void AttackTarget(uint serial)
    {
        if ((int)serial > 0)
        {
            Engine.Instance.SendForPlayer(new AttackReq(serial));
        }
    }

    /// <summary>Attacks the combatant the shard named last.</summary>
    public static void AttackLastComb() => AttackTarget(m_LastCombatant);

    /// <summary>Attacks the last harmful target under smart targeting, else the last target.</summary>
    public static void AttackLastTarg()
    {
        TargetInfo? target = IsSmartTargetingEnabled() && m_LastHarmTarg is { } harmful ? harmful : m_LastTarget;
        if (target is not null)
        {
            AttackTarget(target.Serial);
        }
    }

    /// <summary>True, after saying so, when a heal spell's cursor would be answered with a poisoned mobile.</summary>
    private static bool CheckHealPoisonTarg(uint cursorId, uint serial)
    {
        if (Player is not { } player || !IsMobileSerial(serial) || cursorId != m_SpellTargID
            || player.LastSpell is not (HealSpell or GreaterHealSpell) || !Settings.BlockInvalidHeal
            || !Engine.Instance.AllowBit(FeatureBit.BlockHealPoisoned) || CindervaneObjects.FindMobile(serial) is not { Poisoned: true })
        {
            return false;
        }

        player.SendMessage(MsgLevel.Warning, "Heal Blocked (the target is poisoned)");
        return true;
    }
}
