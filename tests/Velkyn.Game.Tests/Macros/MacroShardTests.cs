/*
 * Runs macro actions in a client logged in to a sample shard and checks the bytes that the shard
 * receives. The one test enters the world through LoginBench, prepares the player and the profile,
 * and then goes through Table row by row. For each row it starts the action and steps the engine
 * until a packet matching the row's pattern turns up in the shard's log. Nothing is reset between
 * rows, so their order is part of the test.
 */
using System.Text.RegularExpressions;
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Scenes;
using Velkyn.Game.Tables;
using Velkyn.Game.Tests.Login;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Macros;

public sealed class MacroShardTests
{
    private const byte Gargoyle = 3;

    // An action, and the packet that the shard gets for it; a dot stands for any digit.
    private static readonly (string Action, string Packet)[] Table =
    [
        ("Say zq", "AD 00 12 00 01 01 00 03 45 4E 55 00 00 7A 00 71 00 00"),
        ("Emote z", "AD 00 14 02 02 02 00 03 45 4E 55 00 00 2A 00 7A 00 2A 00 00"),
        ("Whisper z", "AD 00 10 08 03 03 00 03 45 4E 55 00 00 7A 00 00"),
        ("Yell z", "AD 00 10 09 01 01 00 03 45 4E 55 00 00 7A 00 00"),
        ("WhetstoneMacro z", "AD 00 1E 00 01 01 00 03 45 4E 55 00 00 3E 00 6D 00 61 00 63 00 72 00 6F 00 20 00 7A 00 00"),
        ("Walk NW", "02 07 00 .. .. .. .."),
        ("OpenDoor", "12 00 05 58 00"),
        ("UseSkill Meditation", "12 00 09 24 34 36 20 30 00"),
        ("LastSkill", "12 00 09 24 34 36 20 30 00"),
        ("UseSkill Tracking", "12 00 09 24 33 38 20 30 00"),
        ("CastSpell Clumsy", "BF 00 09 00 1C 00 02 00 01"),
        ("CastSpell AnimateDead", "BF 00 09 00 1C 00 02 00 65"),
        ("CastSpell SacredJourney", "BF 00 09 00 1C 00 02 00 D2"),
        ("CastSpell MomentumStrike", "BF 00 09 00 1C 00 02 01 96"),
        ("CastSpell MirrorImage", "BF 00 09 00 1C 00 02 01 FC"),
        ("CastSpell ArcaneEmpowermen", "BF 00 09 00 1C 00 02 02 68"),
        ("CastSpell NetherBolt", "BF 00 09 00 1C 00 02 02 A6"),
        ("CastSpell Inspire", "BF 00 09 00 1C 00 02 02 BD"),
        ("LastSpell", "BF 00 09 00 1C 00 02 02 BD"),
        ("Bow", "12 00 08 C7 62 6F 77 00"),
        ("Salute", "12 00 0B C7 73 61 6C 75 74 65 00"),
        ("InvokeVirtue Valor", "12 00 06 F4 33 00"),
        ("AllNames", "09 .. .. .. .."),
        ("PrimaryAbility", "D7 00 0F 00 00 00 01 00 19 00 00 00 00 .. 0A"),
        ("SecondaryAbility", "D7 00 0F 00 00 00 01 00 19 00 00 00 00 .. 0A"),
        ("EquipLastWeapon", "D7 00 0A 00 00 00 01 00 1E 0A"),
        ("ToggleGargoyleFly", "BF 00 0B 00 32 00 01 00 00 00 00"),
        ("Open Skills", "34 ED ED ED ED 05 00 00 00 01"),
        ("Open BushidoSpellbook", "12 00 05 43 04"),
        ("Open Guild", "D7 00 0A 00 00 00 01 00 28 .."),
        ("Open QuestLog", "D7 00 0A 00 00 00 01 00 32 .."),
        ("Open Backpack", "06 4. .. .. .."),
        ("LastObject", "06 4. .. .. .."),
        ("UseSelectedTarget", "06 00 00 00 01"),
        ("AttackSelectedTarget", "05 00 00 00 01"),
        ("AttackLast", "05 00 00 00 01"),
        ("WarPeace", "72 01 32 00 00"),
        ("Open Paperdoll", "06 80 00 00 01"),
    ];

    [Fact]
    public void Each_action_reaches_the_shard_as_its_packet()
    {
        using var login = new LoginBench(sendsWorld: true);
        // The shard's own status answer carries the race, and may arrive after the player is set up below.
        login.Shard.CharactersOf(LoginBench.Account)[0] = new SavedCharacter("Ada") { Race = Gargoyle };
        login.EnterShard();
        login.Await<CharacterSelectionGump>();
        login.PressEnter();
        TestEngine engine = login.Bench.Engine;
        // The backpack and a second mobile arrive some time after the scene does, and the rows
        // that open the backpack and ask for names depend on them.
        engine.StepUntil(
            () => Client.GetScene<GameScene>() is not null && World.Player?.Backpack is not null && World.Mobiles.Count > 1);
        // The three hues differ so that a mix-up shows: Say sends 01 01, Emote 02 02 and Whisper
        // 03 03.
        Profile profile = ProfileManager.Current!;
        (profile.SpeechHue, profile.EmoteHue, profile.WhisperHue) = (0x0101, 0x0202, 0x0303);
        World.Player!.Race = RaceType.GARGOYLE;
        // The rows for the selected target expect the player's own serial, 00 00 00 01.
        TargetManager.SelectedTarget = World.Player.Serial;
        TargetManager.LastTargetInfo.SetEntity(World.Player.Serial);

        // The "last" actions repeat what an earlier row did. LastSkill expects skill 46, sent as
        // the ASCII digits 34 36, because Meditation comes just before it, and LastSpell expects
        // 02 BD from Inspire. A new row put between such a pair would change the expected packet.
        foreach ((string action, string packet) in Table)
        {
            PacketLog received = login.Shard.Received;
            // Packets left over from the row before could match this row's pattern, so the log is
            // emptied before the action runs.
            received.Clear();
            Client.GetScene<GameScene>()!.Macros!.Run(MacroFixture.Written(action));
            // The failure is caught rather than thrown at once, so that the message can name the
            // action and list the packets that did arrive. Packets that don't match are left in
            // the log for this.
            Exception? failure = Record.Exception(
                () => engine.StepUntil(
                    () => received.TryTake(bytes => Regex.IsMatch(WindowBench.Hex(bytes), $"^{packet}$"), out _)));
            Assert.True(failure is null,
                $"{action} sent {string.Join(" | ", received.Pending.Select(bytes => WindowBench.Hex(bytes)))}; {failure}");
        }

        // The final rows ask the shard for war mode and the paperdoll, and this waits until its
        // answers have taken effect in the client.
        engine.StepUntil(() => World.Player.InWarMode && UIManager.GetGump<PaperDollGump>() is not null);
    }
}
