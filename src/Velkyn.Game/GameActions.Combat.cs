/*
 * Turns the player's combat wishes into requests to the shard: war mode, attacks, spells, skills
 * and weapon abilities. The methods check local state first and then hand a packet to Send. War
 * mode leaves the player's flag to the shard's answer, whereas ToggleAbility changes the local
 * ability slots at once. The last spell and skill are remembered here until Reset puts them back
 * to 1.
 */
namespace Velkyn.Game;

public static partial class GameActions
{
    internal const string CriminalQuestion = "This may flag\nyou criminal!";

    private const byte ToggleWarMode = 0xFF;
    private const int FirstWarMusic = 38;
    private const int WarMusicCount = 3;
    /// <summary>
    /// A mark set on top of the ability number in a slot of the player's Abilities; it has to be
    /// off when the number is sent.
    /// </summary>
    private const Ability Armed = (Ability)0x80;

    public static int LastSpellIndex { get; private set; } = 1;

    public static int LastSkillIndex { get; private set; } = 1;

    /// <summary>Asks for war mode off (0), on (1) or toggled; the player's own flag changes when the shard answers.</summary>
    public static void ChangeWarMode(byte status = ToggleWarMode)
    {
        if (World.Player is not { } player)
        {
            return;
        }

        bool war = status == ToggleWarMode ? !player.InWarMode : status != 0;
        // Already in the wanted mode, so the music stays as it is and nothing is sent.
        if (war == player.InWarMode)
        {
            return;
        }

        if (!war)
        {
            Client.Audio?.StopWarMusic();
        }
        else if (ProfileManager.Current is { EnableMusic: true })
        {
            // Four draws for three tunes: the first comes up half of the time.
            Client.Audio?.PlayMusic(FirstWarMusic + (Random.Shared.Next(WarMusicCount + 1) % WarMusicCount), iswarmode: true);
        }

        Send(new PChangeWarMode(war));
    }

    public static void Attack(uint serial)
    {
        // The question needs all three: the profile's wish, a known innocent mobile and a player
        // who can lose by it. Otherwise the request goes out at once.
        if (ProfileManager.Current is { EnabledCriminalActionQuery: true }
            && World.Mobiles.Get(serial) is { NotorietyFlag: NotorietyFlag.Innocent } victim
            && CanTurnCriminalOn(victim))
        {
            UIManager.Add(new QuestionGump(CriminalQuestion, yes =>
            {
                // A no sends nothing.
                if (yes)
                {
                    Send(new PAttackRequest(serial));
                }
            }));
            return;
        }

        TargetManager.LastAttack = serial;
        Send(new PAttackRequest(serial));
    }

    public static void CastSpell(int index)
    {
        // A negative index is ignored and leaves the remembered spell alone; 0 is accepted.
        if (index >= 0)
        {
            LastSpellIndex = index;
            World.Party.CancelHeal();
            Send(new PCastSpell(index));
        }
    }

    public static void UseSkill(int index)
    {
        if (index >= 0)
        {
            LastSkillIndex = index;
            World.Party.CancelHeal();
            Send(new PUseSkill(index));
        }
    }

    public static void OpenAbilitiesBook()
    {
        // A book that is already open is kept, so no second one appears.
        if (UIManager.GetGump<CombatBookGump>() is null)
        {
            UIManager.Add(new CombatBookGump(100, 100));
        }
    }

    public static void OpenRacialAbilitiesBook()
    {
        if (UIManager.GetGump<RacialAbilitiesBookGump>() is null)
        {
            UIManager.Add(new RacialAbilitiesBookGump(100, 100));
        }
    }

    public static void UsePrimaryAbility() => ToggleAbility(0);

    public static void UseSecondaryAbility() => ToggleAbility(1);

    /// <summary>The player has a good name to lose, and the mobile is someone else.</summary>
    internal static bool CanTurnCriminalOn(Mobile mobile) =>
        World.Player is { NotorietyFlag: NotorietyFlag.Innocent or NotorietyFlag.Ally } player && mobile != player;

    private static void ToggleAbility(int slot)
    {
        if (World.Player is not { Abilities: var abilities } player)
        {
            return;
        }

        bool wasArmed = (abilities[slot] & Armed) != 0;
        // Arming clears the mark in both slots, which leaves at most one ability armed and the
        // bare number to send.
        if (!wasArmed)
        {
            abilities[0] &= ~Armed;
            abilities[1] &= ~Armed;
        }

        // With 5 in the slot, arming sends 5 and the next line leaves 0x85; toggling again sends 0
        // and brings back 5.
        Send(new PUseCombatAbility(player.Serial, wasArmed ? (byte)0 : (byte)abilities[slot]));
        abilities[slot] ^= Armed;
    }
}
