namespace Velkyn.Game.Tables;

/// <summary>Which expansions and account features the shard has opened to this account.</summary>
public sealed class LockedFeatures
{
    public LockedFeatureFlags Flags { get; private set; }

    public bool Era1 => Flags.HasFlag(LockedFeatureFlags.Era1);

    public bool CharSlots6 => Flags.HasFlag(LockedFeatureFlags.CharacterSlot6);

    public bool CharSlots7 => Flags.HasFlag(LockedFeatureFlags.CharacterSlot7);

    public void SetFlags(LockedFeatureFlags flags) => Flags = flags;
}
