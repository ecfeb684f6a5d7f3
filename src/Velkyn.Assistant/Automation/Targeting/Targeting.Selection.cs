using Velkyn.Assistant.Core;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Packets.Outgoing;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant.Automation;

public static partial class Targeting
{
    private const int CycleSteps = 3;
    private const byte RangeBits = 0x0F;
    private const byte FormBits = 0xF0;

    // The candidates of the last choice; kept so that a choice costs no new list.
    private static readonly List<VykMobile> Candidates = [];

    private static int _nextPrevTargetIndex;

    /// <summary>The bodies that count as humanoid, from the body definitions.</summary>
    public static HashSet<ushort> Humanoid { get; } = [];

    /// <summary>The bodies of transformations, from the body definitions.</summary>
    public static HashSet<ushort> Transformation { get; } = [];

    /// <summary>Whether the mask has the bit of the notoriety.</summary>
    public static bool ValidTarget(TargetType mask, byte notoriety) => notoriety < 8 && ((byte)mask & (1 << notoriety)) != 0;

    /// <summary>The form bits of the mobile's body: humanoid 16, transformation 32.</summary>
    public static FilterType GetFilterType(VykMobile mobile) =>
        (Humanoid.Contains(mobile.Body) ? FilterType.Humanoid : 0) | (Transformation.Contains(mobile.Body) ? FilterType.Transformation : 0);

    /// <summary>
    /// Chooses the next (or previous) enemy or friend on screen, skipping the last target, and sets the script alias
    /// "enemy" or "friend" to it; the last target does not change.
    /// </summary>
    public static void GetTarget(TargetType targets, FilterType filter, bool isenemy, bool quiet, bool next, bool self)
    {
        if (Player is not { } player)
        {
            return;
        }

        CollectCandidates(player, targets, filter, self);
        if (GetFromTargets(player, next) is not { } chosen)
        {
            return;
        }

        if (!quiet)
        {
            player.OverheadMessage(PlayerData.GetColorCode((MsgLevel)chosen.Notoriety), "[" + (isenemy ? "Enemy" : "Friend") + "]: " + chosen.Name);
        }

        Interpreter.SetAlias(isenemy ? "enemy" : "friend", chosen.Serial);
    }

    /// <summary>A random mobile on screen that matches; sets it as last target unless <paramref name="noset"/>. 0 when none.</summary>
    public static uint RandomTarget(byte range, bool friends, bool isdead, MobType type, TargetType noto, bool noset)
    {
        if (!Engine.Instance.AllowBit(FeatureBit.RandomTargets) || Player is not { } player)
        {
            return 0;
        }

        Candidates.Clear();
        foreach (VykMobile mobile in CindervaneObjects.MobilesInRange(range))
        {
            if (IsRandomCandidate(player, mobile, friends, isdead, type, noto))
            {
                Candidates.Add(mobile);
            }
        }

        if (Candidates.Count == 0)
        {
            if (!noset)
            {
                player.SendMessage(MsgLevel.Warning, "No one matching that was found on your screen.");
            }

            return 0;
        }

        VykMobile chosen = Candidates[Utility.Random(Candidates.Count)];
        if (!noset)
        {
            SetLastTargetTo(chosen);
        }

        return chosen.Serial;
    }

    public static void SetLastTargetTo(VykMobile mobile) => SetLastTargetTo(mobile, 0);

    /// <summary>Makes the mobile the last target (and the harmful or beneficial one, by kind) and answers a cursor that is up with it.</summary>
    public static void SetLastTargetTo(VykMobile mobile, byte flagType)
    {
        var info = new TargetInfo();
        m_LastTarget = info;
        m_LastGroundTarg = info;
        bool harmful = flagType == Harmful || (m_HasTarget && m_CurFlags == Harmful);
        bool beneficial = !harmful && (flagType == Beneficial || (m_HasTarget && m_CurFlags == Beneficial));
        if (harmful || (!beneficial && flagType == 0))
        {
            m_LastHarmTarg = info;
        }

        if (beneficial || (!harmful && flagType == 0))
        {
            m_LastBeneTarg = info;
        }

        (info.Type, info.Flags, info.Gfx, info.Serial) = (0, m_HasTarget ? m_CurFlags : flagType, mobile.Body, mobile.Serial);
        (info.X, info.Y, info.Z) = (mobile.Position.X, mobile.Position.Y, mobile.Position.Z);
        Engine.Instance.SendToClient(new ChangeCombatant(mobile.Serial));
        m_LastCombatant = mobile.Serial;
        Player?.SendMessage(MsgLevel.Force, "New target set");
        OverheadTargetMessage(info);

        // The new target is answered as chosen, not replaced by a smart harmful or beneficial one.
        byte smart = Settings.SmartTarget;
        Settings.SmartTarget = 0;
        LastTarget(false);
        Settings.SmartTarget = smart;
        LastTargetChanged();
    }

    private static void CollectCandidates(PlayerData player, TargetType targets, FilterType filter, bool self)
    {
        Candidates.Clear();
        int range = ClientWorld.ClientViewRange;
        foreach (VykMobile mobile in CindervaneObjects.Mobiles.Values)
        {
            if (mobile.Map == player.Map && Utility.InRange(player.Position, mobile.Position, range) && ValidTarget(targets, mobile.Notoriety)
                && ((byte)filter < (byte)FilterType.Humanoid || (GetFilterType(mobile) & filter) != 0)
                && (self || !ReferenceEquals(mobile, player)))
            {
                Candidates.Add(mobile);
            }
        }

        if (((byte)filter & RangeBits) == 0 || Candidates.Count < 2)
        {
            return;
        }

        Candidates.Sort(InternalSorter.For(player));
        int keep = ((byte)filter & (byte)FilterType.Closest) != 0 ? 1 : 2;
        if (Candidates.Count > keep)
        {
            Candidates.RemoveRange(keep, Candidates.Count - keep);
        }
    }

    private static VykMobile? GetFromTargets(PlayerData player, bool next)
    {
        if (Candidates.Count == 0)
        {
            return null;
        }

        uint last = m_LastTarget?.Serial ?? 0;
        for (int step = 0; step < CycleSteps; step++)
        {
            _nextPrevTargetIndex = next
                ? (_nextPrevTargetIndex + 1 >= Candidates.Count ? 0 : _nextPrevTargetIndex + 1)
                : (_nextPrevTargetIndex - 1 < 0 || _nextPrevTargetIndex - 1 >= Candidates.Count ? Candidates.Count - 1 : _nextPrevTargetIndex - 1);
            VykMobile candidate = Candidates[_nextPrevTargetIndex];
            if (candidate.Serial != last && !ReferenceEquals(candidate, player))
            {
                return candidate;
            }
        }

        return m_LastTarget is { } info ? CindervaneObjects.FindMobile(info.Serial) : null;
    }

    private static bool IsRandomCandidate(PlayerData player, VykMobile mobile, bool friends, bool isdead, MobType type, TargetType noto)
    {
        bool kind = type switch
        {
            MobType.Monster => mobile.IsMonster,
            MobType.Humanoid => mobile.IsHuman,
            _ => true,
        };
        if (!kind || mobile.Blessed || mobile.IsGhost != isdead || ReferenceEquals(mobile, player)
            || !Utility.InRange(player.Position, mobile.Position, Settings.SmartTargetRangeValue))
        {
            return false;
        }

        return (!friends && noto == TargetType.Any) || (friends && FriendsManager.IsFriend(mobile.Serial)) || ValidTarget(noto, mobile.Notoriety);
    }
}
