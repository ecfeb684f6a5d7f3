/*
 * Logs the client's network code in to a ScriptedShard on the local machine, then checks both the
 * replies and the shard's own state. LogIn creates the shard, goes through the login socket and
 * lets FollowRelay move on to the game socket. Packets that arrive are collected in _received by
 * OnPacket, and Take or Expect removes them one by one. RunUntil drives the sockets while a test
 * waits. Every test has to call LogIn first, because Dispose needs the shard it creates.
 */
using System.Net;
using System.Text;
using Velkyn.Game.Packets.Outgoing;
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.Network.Encryption;
using Velkyn.SampleWorld.Shard;
using Velkyn.SampleWorld.Shard.Features;
using Velkyn.SampleWorld.Shard.Model;
using Velkyn.SampleWorld.Shard.Wire;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Packets;

/// <summary>Plays the client's packets against the scripted shard over real sockets, without any scene.</summary>
public sealed class ScriptedShardTests : IDisposable
{
    private const uint Player = ShardWorld.PlayerSerial;

    private readonly ClientVersion _versionBefore = Client.Version;
    /// <summary>
    /// Packets wait here in order of arrival until Take removes them.
    /// </summary>
    private readonly List<byte[]> _received = [];
    private ScriptedShard _shard = null!;

    public ScriptedShardTests() => NetClient.PacketReceived += OnPacket;

    private static NetClient Game => NetClient.Socket;

    private static NetClient Login => NetClient.LoginSocket;

    public void Dispose()
    {
        NetClient.PacketReceived -= OnPacket;
        NetClient.Reset();
        Client.Version = _versionBefore;
        _shard.Dispose();
        // Errors is read after the shard has been disposed, so an error recorded at any time up to
        // then fails the test.
        Assert.Empty(_shard.Errors);
    }

    /// <summary>
    /// Each version number holds four parts of one byte: 0x07007501 is 7, 0, 117, 1. The rows fall
    /// on both sides of the version from which LogIn announces the client's version in its seed.
    /// </summary>
    [Theory]
    [InlineData(0x07007501, false)]
    [InlineData(0x07007501, true)]
    [InlineData(0x06000400, false)]
    [InlineData(0x02000300, true)]
    [InlineData(0x01192500, true)]
    [InlineData(0x01192400, true)]
    [InlineData(0x01190000, true)]
    public void Every_kind_of_client_gets_into_the_world_and_is_answered(int version, bool encrypted)
    {
        Assert.Equal("Rowan", Text(LogIn((ClientVersion)version, encrypted), 4, 30));

        Game.Send(new PSelectCharacter(0, "Rowan", NetClient.ClientAddress));
        Expect("1B 00000001 00000000 0190 0080 0080 0000 03");
        Take(0x55);

        // The character enters facing 03, so the first request only turns it east and the second
        // one moves it. That is why two accepted requests take x from 128 to just 129.
        Game.Send(new PWalkRequest(Direction.East, 0, run: false, 0));
        Game.Send(new PWalkRequest(Direction.East, 1, run: true, 0));
        Expect("22 00 01");
        Expect("22 01 01");
        Assert.Equal((129, 128), (_shard.Game.Player.X, _shard.Game.Player.Y));

        // Packets left over from entering the world are dropped, so the replies below can only
        // come from what is sent next.
        _received.Clear();
        Game.Statistics.SendPing();
        Game.Send(new PUnicodeSpeechRequest("héllo", MessageType.Yell, 3, 0x34, "ENU", [1, 2]));
        Game.Send(new PClickRequest(Player));
        Expect("73 00");
        // Speech whose serial begins with FF is passed over and stays in the list. The yell comes
        // back with type 9 and the click's answer with type 6, both with the terminator in the
        // text.
        Assert.Equal((9, "héllo\0"), Speech(Take(0xAE, skip: packet => packet[3] == 0xFF)));
        Assert.Equal((6, "Rowan\0"), Speech(Take(0xAE, skip: packet => packet[3] == 0xFF)));
    }

    [Theory]
    [InlineData(ClientVersion.CV_70796)]
    [InlineData(ClientVersion.CV_500A)]
    public void Characters_are_deleted_and_created(ClientVersion version)
    {
        LogIn(version);
        // Slot 1 is empty, so deleting it is refused with 85. Deleting slot 0 succeeds and returns
        // a list whose first name is blank, which frees the slot for the new character.
        Game.Send(new PDeleteCharacter(1, NetClient.ClientAddress));
        Expect("85 01");
        Game.Send(new PDeleteCharacter(0, NetClient.ClientAddress));
        Assert.Equal("", Text(Take(0x86), 4, 30));

        var elf = new NewCharacter("Ysolde", IsFemale: true, RaceType.ELF, 0x1BF) { Worn = [(Layer.Skirt, 5425, 33)] };
        Game.Send(new PCreateCharacter(elf, 0, NetClient.ClientAddress, slot: 0, profession: 0));

        Expect("1B 00000001 00000000 025E");
        Assert.Equal("Ysolde", _shard.CharactersOf("tester")[0]?.Name);
        Assert.Equal((ushort)33, _shard.Game.Player.WornOn(ItemLayer.Skirt)?.Hue);
    }

    [Fact]
    public void A_script_adds_objects_and_answers_and_overrides_the_usual_ones()
    {
        LogIn(ClientVersion.CV_70796);
        ShardSession session = _shard.Game;
        // The character starts at x 128, 19 tiles from the lever, and the lever is not sent. The
        // word "go" later moves it to 129, 18 tiles away, and the lever appears.
        var lever = new ShardItem(0x1093, "lever") { X = 147, Y = 128 };
        lever.Use = () => session.RequestTarget(target => session.World.Remove(target.Object!));
        session.EnteredWorld += () => session.World.Add(lever);
        session.OnWord("go", words => session.World.Teleport(int.Parse(words[0]), 128, 0));
        session.Override(0x73, _ => session.Send(new ShardPacket(0x4F).U8(9)));
        // The script is set up before this packet, since choosing the character is what brings it
        // into the world.
        Game.Send(new PSelectCharacter(0, "Rowan", NetClient.ClientAddress));
        Game.Send(new PPing());
        // The ping was sent after the character choice, so its answer also marks that the entry
        // packets are in. The check below then shows that no lever was sent and that the override
        // replaced the usual 73.
        Expect("4F 09");
        Assert.DoesNotContain(_received, packet => packet[0] is 0xF3 or 0x73);

        // The word is found inside a sentence and in capitals, and the handler gets "129" without
        // the exclamation mark.
        Game.Send(new PASCIISpeechRequest("Now GO 129!", MessageType.Regular, 3, 0));
        Expect($"F3 0001 00 {lever.Serial:X8} 1093 00 0001 0001 0093 0080");
        Game.Send(new PDoubleClickRequest(lever.Serial));
        Expect("6C 00 00000001");
        // The cursor id repeats the 1 from the shard's 6C packet. The answer runs the script's
        // callback, which removes the lever and causes the 1D.
        Game.Send(new PTargetObject(lever.Serial, 0x1093, 147, 128, 0, cursorId: 1, 0));
        Expect($"1D {lever.Serial:X8}");
        Assert.Equal($"06{lever.Serial:X8}", Convert.ToHexString(_shard.Received.Take(0x06)));
    }

    private static string Text(byte[] packet, int start, int length) =>
        Encoding.ASCII.GetString(packet, start, length).Trim('\0');

    /// <summary>
    /// The type is at byte 9, and the text fills the packet from byte 48 on, two bytes a character,
    /// high byte first.
    /// </summary>
    private static (int Type, string Text) Speech(byte[] packet) =>
        (packet[9], Encoding.BigEndianUnicode.GetString(packet[48..]));

    /// <summary>
    /// Only one socket is updated in each round: the game socket once it is connected, before that
    /// the login socket. The condition is tested after each update, and the test fails if it does
    /// not hold within 30 seconds.
    /// </summary>
    private static void RunUntil(Func<bool> done) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            (Game.IsConnected ? Game : Login).Update();
            return done();
        },
        TimeSpan.FromSeconds(30)));

    /// <summary>Goes from the first connect to the character list, which it gives.</summary>
    private byte[] LogIn(ClientVersion version, bool encrypted = false)
    {
        bool announcesVersion = version >= ClientVersion.CV_6040;
        // An older client sends no version in its seed, so the shard has to be told it here. For a
        // newer one it is given CV_OLD and learns the version from the seed.
        _shard = new ScriptedShard(ShardOptions.ForTests with
        {
            Version = announcesVersion ? ClientVersion.CV_OLD : version,
            Encryption = encrypted ? SampleCipherConstants.Value : null,
            Features = () =>
                [new CharacterSelection(), new Clicks(), new Presence(), new Speech(), new SampleWorld.Shard.Features.Travel.Walking()],
        });
        Client.Version = version;
        PacketsTable.AdjustPacketSizeByVersion(version);
        if (encrypted)
        {
            EncryptionHelper.CalculateEncryption(version, SampleCipherConstants.Value);
        }

        EncryptionHelper.Initialize(isLogin: true, NetClient.ClientAddress, EncryptionHelper.Type);
        Login.Connect("127.0.0.1", _shard.Port);
        RunUntil(() => Login.IsConnected);
        byte[] parts = Convert.FromHexString($"{(int)version:X8}");
        byte[] seed = announcesVersion
            ? new PSeed(NetClient.ClientAddress, parts[0], parts[1], parts[2], parts[3]).ToArray()
            : [0x01, 0x00, 0x00, 0x7F];
        // The seed goes out unencrypted, ahead of the first encrypted packet.
        Login.Send(seed, seed.Length, ignorePlugin: true, skipEncryption: true);
        Login.Send(new PFirstLogin("tester", "secret"));
        Assert.Equal("Sample Village", Text(Take(0xA8), 8, 32));
        Login.Send(new PSelectServer(0));
        FollowRelay(Take(0x8C));
        return Take(0xA9);
    }

    private static void FollowRelay(byte[] relay)
    {
        var fields = new Packet(relay, relay.Length);
        // The relay holds the address in bytes 1 to 4, the port in 5 and 6, and the key in 7 to
        // 10.
        fields.Seek(5);
        (ushort port, uint key) = (fields.ReadUShort(), fields.ReadUInt());
        Login.Disconnect();
        // The game connection has its own cipher state, which starts from the relay's key and must
        // be ready before the second login is sent.
        EncryptionHelper.Initialize(isLogin: false, key, EncryptionHelper.Type);
        Game.Connect(new IPAddress(relay[1..5]), port);
        Game.EnableCompression();
        RunUntil(() => Game.IsConnected);
        // The key's four bytes go first, unencrypted, as the seed of this connection; the second
        // login then repeats the key.
        Game.Send(relay[7..], 4, ignorePlugin: true, skipEncryption: true);
        Game.Send(new PSecondLogin("tester", "secret", key));
    }

    private void OnPacket(object? sender, Packet packet) => _received.Add(packet.ToArray());

    private byte[] Take(byte id, Predicate<byte[]>? skip = null)
    {
        byte[]? taken = null;
        // Packets that do not match stay in the list, so a test may ask for replies in another
        // order than they came. Without a skip test the first packet with the id is taken.
        RunUntil(() => (taken = _received.Find(packet => packet[0] == id && skip?.Invoke(packet) != true)) is not null);
        _received.Remove(taken!);
        return taken!;
    }

    private void Expect(string start)
    {
        string digits = start.Replace(" ", "");
        // The first packet with the id is the one compared; if it starts differently the test
        // fails at once and does not wait for another.
        Assert.StartsWith(digits, Convert.ToHexString(Take(Convert.FromHexString(digits)[0])));
    }
}
