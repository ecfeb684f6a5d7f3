using System.Text;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.WorldModel;
using static Velkyn.Assistant.Tests.Wire;

namespace Velkyn.Assistant.Tests.Automation;

/// <summary>An installed assistant with a player at (100, 200, 0) and one known mobile beside it.</summary>
public abstract class TargetingTest : IDisposable
{
    protected const uint PlayerSerial = 0x00000001;
    protected const uint Orc = 0x00001234;

    protected TargetingTest()
    {
        Player = new PlayerData(PlayerSerial) { Body = 0x190, Position = new Point3D(100, 200, 0), Name = "Me" };
        CindervaneObjects.AddMobile(Player);
        CindervaneObjects.Player = Player;
        OrcMobile = AddMobile(Orc, 102, 201, body: 0x11, notoriety: 5, name: "an orc");
    }

    protected InstalledAssistant Assistant { get; } = new();

    protected PlayerData Player { get; }

    protected VykMobile OrcMobile { get; }

    protected Velkyn.Assistant.Core.Settings.AssistantSettings Settings => CindervaneObjects.Settings;

    public void Dispose()
    {
        Assistant.Dispose();
        GC.SuppressFinalize(this);
    }

    internal static VykMobile AddMobile(uint serial, int x, int y, ushort body = 0x190, byte notoriety = 1, string name = "someone")
    {
        var mobile = new VykMobile(serial) { Body = body, Position = new Point3D(x, y, 0), Notoriety = notoriety, Name = name };
        CindervaneObjects.AddMobile(mobile);
        return mobile;
    }

    /// <summary>Makes the serial the last target through a cursor and the client's answer, and forgets what that sent.</summary>
    protected void MakeLastTarget(uint serial, ushort x = 0, ushort y = 0, byte kind = 0)
    {
        Assistant.Receive(Cursor(ground: false, 1, kind));
        Assistant.Send(Answer(1, serial, x, y, 0, 0x11, kind: kind));
        Assistant.SentToClient.Clear();
        Assistant.SentToServer.Clear();
    }

    /// <summary>The shard's cursor: ground allowed or not, its id and its kind.</summary>
    internal static byte[] Cursor(bool ground, uint id, byte kind) => Hex($"6C {(ground ? "01" : "00")} {id:X8} {kind:X2} 00000000 0000 0000 0000 0000");

    /// <summary>The client's answer with an object or place.</summary>
    internal static byte[] Answer(uint id, uint serial, ushort x, ushort y, short z, ushort graphic, byte type = 0, byte kind = 0) =>
        Hex($"6C {type:X2} {id:X8} {kind:X2} {serial:X8} {x:X4} {y:X4} {(ushort)z:X4} {graphic:X4}");

    /// <summary>The client's answer when the player pressed Escape.</summary>
    protected static byte[] Escape(uint id, byte kind = 3) => Hex($"6C 00 {id:X8} {kind:X2} 00000000 FFFF FFFF 0000 0000");

    /// <summary>The texts of the speech packets handed to the client, in order.</summary>
    protected List<string> TextsToClient() =>
        [.. Assistant.SentToClient.Where(p => p[0] == 0xAE).Select(p => Encoding.BigEndianUnicode.GetString(p, 48, p.Length - 50))];

    /// <summary>The target packets handed to the client, in order.</summary>
    protected List<byte[]> CursorsToClient() => [.. Assistant.SentToClient.Where(p => p[0] == 0x6C)];
}
