/*
 * Builds a player record from the client's own mobile, first its status and then its statistics.
 * Values are copied once, so later changes in the client do not reach the record from here.
 */
using Velkyn.Game.Objects;

namespace Velkyn.Assistant.WorldModel;

public sealed partial class PlayerData
{
    /// <summary>A record of the player as the client knows it, for an assistant switched on during a game.</summary>
    public static PlayerData FromClient(PlayerMobile client)
    {
        // The constructor also points Targeting.Instance at a new sorter for this record.
        var player = new PlayerData(client.Serial);
        player.TakeStatus(client);
        player.TakeStatistics(client);
        return player;
    }

    private void TakeStatistics(PlayerMobile client)
    {
        (Str, Dex, Int) = (client.Strength, client.Dexterity, client.Intelligence);
        (StrLock, DexLock, IntLock) = ((LockType)client.StrLock, (LockType)client.DexLock, (LockType)client.IntLock);
        (Gold, Weight, Luck) = (client.Gold, client.Weight, (short)client.Luck);
        // Only -1 means no maximum, so storing 0 would count as one sent; skipping it leaves
        // MaxWeight to its formula, 390 for Str 100.
        if (client.WeightMax != 0)
        {
            MaxWeight = client.WeightMax;
        }

        (AR, FireResistance, ColdResistance) = ((ushort)client.PhysicalResistance, client.FireResistance, client.ColdResistance);
        (PoisonResistance, EnergyResistance) = (client.PoisonResistance, client.EnergyResistance);
        (Followers, FollowersMax, Tithe) = (client.Followers, client.FollowersMax, (int)client.TithingPoints);
        (StatCap, DamageMin, DamageMax) = ((ushort)client.StatsCap, (ushort)client.DamageMin, (ushort)client.DamageMax);
    }
}
