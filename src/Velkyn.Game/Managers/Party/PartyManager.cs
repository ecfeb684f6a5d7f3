namespace Velkyn.Game.Managers.Party;

/// <summary>The player's party: its leader and members, an open invitation, and a heal that waits for its cursor.</summary>
public sealed partial class PartyManager
{
    public const int Size = 10;

    /// <summary>Longer than the slowest shard takes to cast a heal or a cure.</summary>
    private const int LongestCast = 5000;

    /// <summary>0 outside a party.</summary>
    public uint Leader { get; set; }

    /// <summary>0 without an open invitation.</summary>
    public uint Inviter { get; set; }

    public bool CanLoot { get; private set; }

    /// <summary>By their place in the shard's last list, so there can be gaps.</summary>
    public PartyMember?[] Members { get; } = new PartyMember?[Size];

    /// <summary>The tick after which the pending heal is taken to have failed; 0 when none is pending.</summary>
    public long PartyHealTimer { get; private set; }

    public uint PartyHealTarget { get; private set; }

    private bool IsInvited => Leader == 0 && Inviter != 0;

    public bool Contains(uint serial) => Find(serial) is not null;

    /// <summary>Leaves the party; the loot setting and a pending heal stay.</summary>
    public void Clear()
    {
        Leader = Inviter = 0;
        Array.Clear(Members);
    }

    /// <summary>For a new start of the game, which keeps no choice of the last one.</summary>
    public void ForgetLootSetting() => CanLoot = false;

    /// <summary>False when there is no invitation to accept.</summary>
    public bool AcceptInvitation()
    {
        if (!IsInvited)
        {
            return false;
        }

        GameActions.RequestPartyAccept(Inviter);
        (Leader, Inviter) = (Inviter, 0);
        return true;
    }

    /// <summary>False when there is no invitation to decline.</summary>
    public bool DeclineInvitation()
    {
        if (!IsInvited)
        {
            return false;
        }

        NetClient.Socket.Send(new PPartyDecline(Inviter));
        Inviter = 0;
        return true;
    }

    /// <summary>Tells the shard whether the party may loot the player; nothing happens outside a party.</summary>
    public void ChangeLoot(bool canLoot)
    {
        if (Leader != 0 && canLoot != CanLoot)
        {
            CanLoot = canLoot;
            NetClient.Socket.Send(new PPartyChangeLootTypeRequest(canLoot));
        }
    }

    /// <summary>Casts a spell whose target cursor is to be answered with a member.</summary>
    public void CastHeal(int spell, uint member)
    {
        GameActions.CastSpell(spell);
        (PartyHealTarget, PartyHealTimer) = (member, Time.Ticks + (long)LongestCast);
    }

    /// <summary>Answers the shard's new cursor if it can be the pending heal's, and drops the heal either way.</summary>
    public void AnswerHealCursor()
    {
        uint member = Time.Ticks <= PartyHealTimer ? PartyHealTarget : 0;

        // Casting takes an earlier cursor down first, and the heal's own is still to come.
        if (!TargetManager.IsTargeting)
        {
            return;
        }

        CancelHeal();
        if (member != 0 && TargetManager.TargetingType != TargetType.Harmful)
        {
            TargetManager.Target(member);
        }
    }

    /// <summary>Called whenever the player does something else that may bring a cursor.</summary>
    public void CancelHeal() => (PartyHealTarget, PartyHealTimer) = (0, 0);

    private PartyMember? Find(uint serial)
    {
        foreach (PartyMember? member in Members)
        {
            if (member?.Serial == serial)
            {
                return member;
            }
        }

        return null;
    }
}
