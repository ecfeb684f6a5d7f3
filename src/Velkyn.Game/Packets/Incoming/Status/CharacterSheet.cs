/*
 * Reads the fields of a status packet in the order they are sent and stores them on the player.
 * Read takes the statistics first, then the blocks that the layout number reaches, each threshold
 * including the higher layouts. Fields carry no labels, so a block read out of turn or left out
 * would shift all that follow it.
 */
namespace Velkyn.Game.Packets.Incoming.Status;

/// <summary>Reads the player's part of a status packet, which grew with each layout.</summary>
internal static class CharacterSheet
{
    private const byte FollowersLayout = 3;
    private const byte ResistancesLayout = 4;
    private const byte RaceLayout = 5;
    private const byte ModifiersLayout = 6;
    private const ushort ChangeHue = 0x170;

    public static void Read(Packet p, PlayerMobile player, byte layout)
    {
        // This comes first also because the weight limit below may be worked out from the new
        // strength.
        ReadStatistics(p, player);
        // The highest threshold but one is tested first because these fields stand before the
        // followers. Layout 4 therefore computes the weight limit, then reads followers and
        // resistances, and stops before the modifiers.
        if (layout >= RaceLayout)
        {
            player.WeightMax = p.ReadUShort();
            player.Race = (RaceType)Math.Max(p.ReadByte(), (byte)RaceType.HUMAN);
        }
        else
        {
            // Halving is integer division: strength 75 gives 7 * 37 + 40 = 299 from CV_500A on,
            // and 75 * 4 + 25 = 325 before it.
            int strength = player.Strength;
            player.WeightMax =
                (ushort)(Client.Version >= ClientVersion.CV_500A ? (7 * (strength / 2)) + 40 : (strength * 4) + 25);
        }

        if (layout >= FollowersLayout)
        {
            player.StatsCap = p.ReadShort();
            player.Followers = p.ReadByte();
            player.FollowersMax = p.ReadByte();
        }

        if (layout >= ResistancesLayout)
        {
            ReadResistances(p, player);
        }

        if (layout >= ModifiersLayout)
        {
            ReadModifiers(p, player);
        }
    }

    private static void ReadStatistics(Packet p, PlayerMobile player)
    {
        // The new values wait in locals until the old ones on the player have been compared with
        // them.
        ushort strength = p.ReadUShort(), dexterity = p.ReadUShort(), intelligence = p.ReadUShort();
        player.Stamina = p.ReadUShort();
        player.StaminaMax = p.ReadUShort();
        player.Mana = p.ReadUShort();
        player.ManaMax = p.ReadUShort();
        player.Gold = p.ReadUInt();
        player.PhysicalResistance = p.ReadShort();
        player.Weight = p.ReadUShort();

        // Strength 0 is taken to mean that no sheet has been stored yet; without this test the
        // first one would be announced as a change from zero.
        bool isFirstSheet = player.Strength == 0;
        if (!isFirstSheet)
        {
            PrintChange("strength", player.Strength, strength);
            PrintChange("dexterity", player.Dexterity, dexterity);
            PrintChange("intelligence", player.Intelligence, intelligence);
        }

        (player.Strength, player.Dexterity, player.Intelligence) = (strength, dexterity, intelligence);
    }

    /// <summary>
    /// Takes ints so that a loss comes out negative: from 50 to 48 prints a change of -2.
    /// </summary>
    private static void PrintChange(string statistic, int before, int now)
    {
        if (now != before)
        {
            string message = $"Your {statistic} has changed by {now - before}.  It is now {now}";
            GameActions.Print(message, ChangeHue, MessageType.System, unicode: false);
        }
    }

    /// <summary>
    /// Physical resistance is not among these, as ReadStatistics has already read it.
    /// </summary>
    private static void ReadResistances(Packet p, PlayerMobile player)
    {
        player.FireResistance = p.ReadShort();
        player.ColdResistance = p.ReadShort();
        player.PoisonResistance = p.ReadShort();
        player.EnergyResistance = p.ReadShort();
        player.Luck = p.ReadUShort();
        player.DamageMin = p.ReadShort();
        player.DamageMax = p.ReadShort();
        player.TithingPoints = p.ReadUInt();
    }

    private static void ReadModifiers(Packet p, PlayerMobile player)
    {
        player.MaxPhysicResistence = p.ReadShort();
        player.MaxFireResistence = p.ReadShort();
        player.MaxColdResistence = p.ReadShort();
        player.MaxPoisonResistence = p.ReadShort();
        player.MaxEnergyResistence = p.ReadShort();
        player.DefenseChanceIncrease = p.ReadShort();
        player.MaxDefenseChanceIncrease = p.ReadShort();
        player.HitChanceIncrease = p.ReadShort();
        player.SwingSpeedIncrease = p.ReadShort();
        player.DamageIncrease = p.ReadShort();
        player.LowerReagentCost = p.ReadShort();
        player.SpellDamageIncrease = p.ReadShort();
        player.FasterCastRecovery = p.ReadShort();
        player.FasterCasting = p.ReadShort();
        player.LowerManaCost = p.ReadShort();
    }
}
