/*
 * Applies the shard's combat orders to the player and to other mobiles. AttackCharacter stores the
 * target in TargetManager.LastAttack, and Swing turns the player only towards that same target.
 * The two death handlers split the work: DeathScreen handles the player's own death, DisplayDeath
 * that of others. The two animation handlers translate an action into a group for the mobile's
 * body and mark it as coming from the server.
 */
using Velkyn.Game.Walking;

namespace Velkyn.Game.Packets.Incoming;

/// <summary>War mode, the attack target, swings, deaths and the animations that the shard orders.</summary>
internal static class CombatHandlers
{
    private const int RestBeforeTurning = 2000;
    private const byte Resurrected = 1;
    private const int DeathMusic = 42;
    private const int DeathScreenTime = 1500;
    private const byte DeathFrames = 5;
    private const ushort LoopingBody = 0x15;

    public static void Register(PacketHandlers table)
    {
        table.Add(0x72, Warmode);
        table.Add(0xAA, AttackCharacter);
        table.Add(0x2F, Swing);
        table.Add(0x2C, DeathScreen);
        table.Add(0xAF, DisplayDeath);
        table.Add(0x6E, CharacterAnimation);
        table.Add(0xE2, NewCharacterAnimation);
    }

    private static void Warmode(Packet p)
    {
        if (World.InGame)
        {
            World.Player.InWarMode = p.ReadBool();
        }
    }

    private static void AttackCharacter(Packet p)
    {
        uint serial = p.ReadUInt();
        // Naming the current target again changes nothing, which saves a repeated status request.
        if (serial == TargetManager.LastAttack || !World.InGame)
        {
            return;
        }

        // The old target's status is closed while LastAttack still holds its serial.
        if (SerialHelper.IsValid(TargetManager.LastAttack))
        {
            NetClient.Socket.Send(new PCloseStatusBarGump(TargetManager.LastAttack));
        }

        TargetManager.LastAttack = serial;
        GameActions.RequestMobileStatus(serial);
    }

    private static void Swing(Packet p)
    {
        p.Skip(1);
        uint attacker = p.ReadUInt(), defender = p.ReadUInt();
        // Turns only a player who stands idle in war mode, with no steps queued and the last step
        // request over 2000 ms ago. After a request at tick 10000, a swing at 12000 is passed over
        // and one at 12001 is not.
        if (World.InGame && World.Player is { InWarMode: true, Steps.Count: 0 } player
            && attacker == player.Serial && defender == TargetManager.LastAttack
            && player.Walker.LastStepRequestTime + RestBeforeTurning < Time.Ticks
            && World.Mobiles.Get(defender) is { } enemy)
        {
            TurnTowards(player, enemy);
        }
    }

    private static void TurnTowards(PlayerMobile player, Mobile enemy)
    {
        Direction direction = DirectionHelper.GetDirectionAB(player.X, player.Y, enemy.X, enemy.Y);
        (int x, int y, sbyte z) = (player.X, player.Y, player.Z);
        // The mask strips other bits from the facing before the comparison. No step is requested
        // if the way is blocked or the player already faces there.
        if (Pathfinder.CanWalk(ref direction, ref x, ref y, ref z) && direction != (player.Direction & Direction.Mask))
        {
            player.Walk(direction, run: false);
        }
    }

    private static void DeathScreen(Packet p)
    {
        // Only the value 1 is passed over; any other counts as a death.
        if (p.ReadByte() == Resurrected || World.Player is not { } player)
        {
            return;
        }

        Client.GetScene<GameScene>()?.Weather.Reset();
        Client.Audio?.PlayMusic(DeathMusic, iswarmode: true);
        if (ProfileManager.Current is { EnableDeathScreen: true })
        {
            player.DeathScreenTimer = Time.Ticks + DeathScreenTime;
        }

        GameActions.ChangeWarMode(0);
    }

    private static void DisplayDeath(Packet p)
    {
        uint serial = p.ReadUInt(), corpse = p.ReadUInt();
        bool running = p.ReadUInt() != 0;
        // The player's own figure is left alone here.
        if (!World.InGame || World.Mobiles.Get(serial) is not { } mobile || mobile == World.Player)
        {
            return;
        }

        // Under another key the figure outlives the removal that follows, until it has fallen.
        World.Mobiles.Replace(mobile, serial | Mobile.DyingBit);
        // The corpse serial may be missing; the figure still falls, but no corpse is linked to it.
        if (SerialHelper.IsValid(corpse))
        {
            World.CorpseManager.Add(corpse, mobile.Serial, mobile.Direction, running);
        }

        // The running flag selects the second of the body's two death groups.
        mobile.SetAnimation(
            AnimationsLoader.Instance.GetDieGroupIndex(mobile.Graphic, second: running, isRunning: true), 0, DeathFrames, 1);
        mobile.AnimIndex = 0;
        if (ProfileManager.Current is { AutoOpenCorpses: true })
        {
            World.Player.TryOpenCorpses();
        }
    }

    private static void CharacterAnimation(Packet p)
    {
        if (World.Mobiles.Get(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        ushort action = p.ReadUShort(), frames = p.ReadUShort(), repeats = p.ReadUShort();
        bool backwards = p.ReadBool(), repeat = p.ReadBool();
        byte group = Mobile.GetReplacedObjectAnimation(mobile.Graphic, action);
        // The interval is the packet's last field and is read here, after the flags. Frames and
        // repeats are sent as 16 bits but keep the low 8: 258 becomes 2.
        mobile.SetAnimation(group, interval: p.ReadByte(), (byte)frames, (byte)repeats, repeat, forward: !backwards);
        mobile.AnimationFromServer = true;
    }

    private static void NewCharacterAnimation(Packet p)
    {
        if (World.Player is null || World.Mobiles.Get(p.ReadUInt()) is not { } mobile)
        {
            return;
        }

        ushort type = p.ReadUShort(), action = p.ReadUShort();
        mobile.SetAnimation(Mobile.GetObjectNewAnimation(mobile, type, action, mode: p.ReadByte()));
        mobile.AnimationRepeatMode = 1;
        mobile.AnimationForwardDirection = true;
        // Repeats only for types 1 and 2 on this one body; other mobiles play the action once.
        mobile.AnimationRepeat = type is 1 or 2 && mobile.Graphic == LoopingBody;
        mobile.AnimationFromServer = true;
    }
}
