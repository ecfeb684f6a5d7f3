using Velkyn.Assistant.Core;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Automation;

public static partial class HotKeys
{
    private const ushort InvalidTargetHue = 22;

    private static LootTimer? _LootTimer;

    /// <summary>Whether a container is being looted.</summary>
    public static bool IsLooting => _LootTimer is { Running: true };

    /// <summary>Asks for a container to loot; nothing when the shard forbids autoloot.</summary>
    private static bool AutoLootTarget()
    {
        if (Engine.Instance.AllowBit(FeatureBit.AutolootAgent) && CindervaneObjects.Player is { } player)
        {
            player.OverheadMessage(PlayerData.GetColorCode(MsgLevel.Friend), "Target Container to Loot");
            Targeting.OneTimeTarget(false, static (_, serial, _, _) => AutoLootOnTarget(serial));
        }

        return true;
    }

    /// <summary>Starts looting the targeted container or corpse, in place of any looting still running.</summary>
    public static void AutoLootOnTarget(uint serial)
    {
        if (!Engine.Instance.AllowBit(FeatureBit.AutolootAgent) || CindervaneObjects.Player is not { } player)
        {
            return;
        }

        if (!IsItemSerial(serial))
        {
            player.OverheadMessage(InvalidTargetHue, "Autoloot: Invalid target");
            return;
        }

        if (CindervaneObjects.FindItem(serial) is not { } looted || !(looted.IsContainer || looted.IsCorpse))
        {
            return;
        }

        StopLooting();
        _LootTimer = LootTimer.Begin(player, looted, [.. CindervaneObjects.Settings.ItemsToLoot.Keys]);
    }

    /// <summary>Stops the looting; a disconnect stops it too.</summary>
    public static void StopLooting()
    {
        _LootTimer?.Stop();
        _LootTimer = null;
    }
}
