/*
 * Base for tests of player actions: it owns the bench with the player, fills the world around her
 * and records what comes of an action. Results are read in two ways, as messages collected from
 * the static MessageManager event and as packets taken from the bench.
 */
using Velkyn.Game.Configuration;
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Tables;
using Velkyn.Network;
using Velkyn.SampleWorld.Figures;
using Velkyn.TestSupport;

namespace Velkyn.Game.Tests.Actions;

/// <summary>A player on the window bench, with ways to put things around her.</summary>
public abstract class ActionTest : IDisposable
{
    /// <summary>
    /// Bench and Messages are set by their initializers before this body runs, so the handler finds
    /// its list ready.
    /// </summary>
    protected ActionTest() => MessageManager.MessageReceived += Record;

    protected WindowBench Bench { get; } = new();

    protected Profile Profile => Bench.Profile;

    protected List<VykMessageEventArgs> Messages { get; } = [];

    public void Dispose()
    {
        // The event is static: without this, the finished test would stay referenced and go on
        // collecting the messages of later ones.
        MessageManager.MessageReceived -= Record;
        Bench.Dispose();
        GC.SuppressFinalize(this);
    }

    protected static Mobile AddMobile(uint serial, NotorietyFlag notoriety = NotorietyFlag.Innocent, string name = "Bea")
    {
        Mobile mobile = World.GetOrCreateMobile(serial);
        (mobile.Graphic, mobile.NotorietyFlag, mobile.Name) = (Bodies.Man, notoriety, name);
        mobile.SetPosition(0x80, 0x81, 5);
        return mobile;
    }

    /// <summary>
    /// Takes the party packet from its party command on, as in "07 00000002". The five bytes put
    /// before it are the id, an empty length and the subcommand 6; Seek(5) skips them, so the
    /// parser starts at the given text.
    /// </summary>
    protected static void ReceiveParty(string hex)
    {
        byte[] bytes = Convert.FromHexString("BF00000006" + hex.Replace(" ", ""));
        var packet = new Packet(bytes, bytes.Length);
        packet.Seek(5);
        World.Party.ParsePacket(packet);
    }

    /// <summary>
    /// The distance counts along X alone, on the player's own Y and Z.
    /// </summary>
    protected Item AddItem(uint serial, ushort graphic, ushort amount = 1, int distance = 1)
    {
        Item item = World.GetOrCreateItem(serial);
        (item.Graphic, item.Amount) = (graphic, amount);
        item.SetPosition(Bench.Player.X + distance, Bench.Player.Y, Bench.Player.Z);
        return item;
    }

    /// <summary>Exactly these packets went out since the last look; blanks in them do not count.</summary>
    protected void AssertSent(params string[] packets) =>
        Assert.Equal(
            packets.Select(packet => packet.Replace(" ", "")), Bench.TakeSent().Select(packet => packet.Replace(" ", "")));

    private void Record(object? sender, VykMessageEventArgs e) => Messages.Add(e);
}
