namespace Velkyn.Assistant.Core.Settings;

/// <summary>Whom a target is shared with.</summary>
public enum ShareTargetTo : byte
{
    None = 0,
    Party = 1,
    Guild = 2,
    PartyGuild = 3,
    Alliance = 4,
    AllianceParty = 5,
    AllianceGuild = 6,
    All = 7,
}

/// <summary>Which mobiles the smart last target follows.</summary>
public enum SmartTargetFor : byte
{
    None = 0,
    Friend = 1,
    Enemy = 2,
    Both = 3,
}

/// <summary>When opening doors or corpses is held back.</summary>
public enum ActionExclusion : byte
{
    None = 0,
    NotTargeting = 1,
    NotHiding = 2,
    Both = 3,
}

/// <summary>Whom the healing options bandage; each entry of its list is one flag.</summary>
[Flags]
public enum HealingOptsTarget : uint
{
    Self = 1,
    Last = 2,
    LastFriend = 4,
    AnyFriend = 8,
    FriendsListOnly = 16,
    Mount = 32,
}
