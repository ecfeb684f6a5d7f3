/*
 * Checks how TargetManager answers target cursors: which packet goes out, what is kept as the last
 * target, and when nothing may be sent. A test sets a cursor with SetTargeting, then calls Target
 * or TargetLast, which uses that cursor up. The cursor's number returns in the answer, so the
 * expected bytes show which cursor was answered. Some targets wait for a question, and client-side
 * cursors end in the profile or a message instead.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Dialogs;
using Velkyn.IO.Resources;
using Velkyn.Network;
using Velkyn.SampleWorld.Items;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Actions;

public sealed class TargetingTests : ActionTest
{
    [Fact]
    public void TheLastTargetIsRepeatedAlthoughSendingScramblesItsBytes()
    {
        // Stands in for a cipher, which works in place.
        NetClient.SendHook = (ref byte[] data, ref int length) =>
        {
            // Overwrites the sent array, so a last target kept as that same array would be
            // repeated as EE bytes.
            Array.Fill(data, (byte)0xEE);
            return false;
        };
        TargetManager.SetTargeting(CursorTarget.Position, 7, TargetType.Neutral);
        TargetManager.Target(0, 0x10, 0x20, -3);
        TargetManager.SetTargeting(CursorTarget.Position, 8, TargetType.Neutral);
        TargetManager.TargetLast();
        NetClient.SendHook = null;

        TargetManager.SetTargeting(CursorTarget.Object, 9, TargetType.Harmful);
        // An object cursor refuses bare ground and the unknown serial 0x77, so neither replaces
        // the remembered position. The first TargetLast then sends it, with -3 as FFFD, and the
        // second finds no cursor left.
        TargetManager.Target(0, 1, 1, 1);
        TargetManager.Target(0x77);
        TargetManager.TargetLast();
        TargetManager.TargetLast();

        AssertSent("6C 00 00000009 01 00000000 0010 0020 FFFD 0000");
    }

    [Theory]
    [InlineData(ClientVersion.CV_7090, 15)]
    [InlineData(ClientVersion.CV_7000, 10)]
    public void NewerClientsTargetTheTopOfASurface(ClientVersion version, int z)
    {
        Client.Version = version;
        // Any surface of height 5 will do; the newer version adds that height to the z passed in,
        // 10 + 5 = 15, and the older sends 10.
        ushort step = (ushort)Array.FindIndex(TileDataLoader.Instance.StaticData, tile => tile.IsSurface && tile.Height == 5);

        TargetManager.SetTargeting(CursorTarget.Object, 7, TargetType.Neutral);
        TargetManager.Target(step, 1, 2, 10);

        AssertSent($"6C 01 00000007 00 00000000 0001 0002 {z:X4} {step:X4}");
    }

    [Theory]
    [InlineData(TargetType.Harmful, NotorietyFlag.Innocent)]
    [InlineData(TargetType.Beneficial, NotorietyFlag.Murderer)]
    public void ACriminalTargetWaitsForYesAndThenCountsAsTheLastTarget(TargetType intent, NotorietyFlag notoriety)
    {
        Profile.EnabledCriminalActionQuery = Profile.EnabledBeneficialCriminalActionQuery = true;
        Bench.Player.NotorietyFlag = NotorietyFlag.Innocent;
        TargetManager.SetTargeting(CursorTarget.Object, 7, intent);

        TargetManager.Target(AddMobile(2, notoriety));
        // The question holds the answer back, so nothing has been sent yet.
        AssertSent();
        UIManager.GetGump<QuestionGump>()!.OnButtonClick(1);
        TargetManager.SetTargeting(CursorTarget.Object, 8, TargetType.Neutral);
        // The new cursor gets mobile 2 again, so a target confirmed through the question is
        // remembered like any other.
        TargetManager.TargetLast();

        AssertSent(
            $"6C 00 00000007 0{(int)intent} 00000002 0080 0081 0005 0190", "6C 00 00000008 00 00000002 0080 0081 0005 0190");
    }

    [Fact]
    public void TheShardsCancelIsAnsweredOnlyWhileTargetingAndEndsAPlacement()
    {
        // No cursor is up, so this cancel gets no answer; the one after the placement is answered
        // with its own number, 5.
        TargetManager.SetTargeting(CursorTarget.Object, 0, TargetType.Cancel);
        TargetManager.SetTargetingMulti(0x4000_0001, 1, 0, 0, 0, 0);
        TargetManager.SetTargeting(CursorTarget.Object, 5, TargetType.Cancel);

        AssertSent("6C 00 00000005 03 00000000 FFFF FFFF 0000 0000");
        Assert.Equal((false, null), (TargetManager.IsTargeting, TargetManager.MultiTargetInfo));
    }

    [Fact]
    public void ClientSideCursorsSendNothingAndTheCommandsToggleThem()
    {
        CommandManager.Initialize();
        uint bag = AddItem(0x4000_0001, ItemGraphics.Bag);

        TargetManager.SetTargeting(CursorTarget.SetGrabBag, 0, TargetType.Neutral);
        TargetManager.Target(bag);
        // Command names are matched without regard to case, as the lower-case "hue" below also
        // works.
        CommandManager.Execute("INFO");
        TargetManager.Target(bag);
        AssertSent();
        Assert.Equal((bag, bag), (Profile.GrabBagSerial, TargetManager.LastTargetInfo.Serial));

        CommandManager.Execute("hue");
        // The second "hue" takes down the cursor that the first put up, and this cancel is the one
        // packet sent.
        CommandManager.Execute("hue");
        AssertSent("6C 06 006A9006 00 00000000 FFFF FFFF 0000 0000");

        CommandManager.Execute("hue");
        CommandManager.OnHueTarget(AddItem(0x4000_0002, 3701));
        Assert.Equal(["Grab Bag set: 1073741825", "Item ID: 3701\nHue: 0"], Messages.Select(message => message.Text));
    }
}
