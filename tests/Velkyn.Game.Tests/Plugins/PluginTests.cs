/*
 * Checks the plugin host from both ends: test plugins registered through Plugin.Register set
 * callbacks on their PluginHeader, and the tests then cause packets, input, movement or drawing
 * and compare what was called. Callbacks write to the shared list _seen, so its order shows the
 * order of the calls. Packet tests need a live connection, which OpenGameConnection makes to a
 * listener on loopback. The last test covers VykAssist, which posts messages to outside windows,
 * with Bridge standing in for the system calls.
 */
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Velkyn.Engine.Input;
using Velkyn.Game.Configuration;
using Velkyn.Game.Packets.Incoming;
using Velkyn.Game.Plugins;
using Velkyn.Network;
using Velkyn.Platform.Graphics;
using Velkyn.Platform.Renderer;
using Velkyn.TestSupport;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Plugins;

public sealed class PluginTests : IDisposable
{
    private readonly WindowBench _bench = new(100, 100);
    private readonly List<string> _seen = [];

    public void Dispose()
    {
        // The factory is static, so one left in place would be installed by later tests as well.
        Plugin.InternalAssistantFactory = null;
        _bench.Dispose();
    }

    [Fact]
    public void TheAssistantInstallsOnceAndOnlyWhenThereIsOneThatWorks()
    {
        Assert.False(Plugin.LoadInternalAssistant());
        Plugin.InternalAssistantFactory = _ => throw new InvalidOperationException("broken");
        Assert.False(Plugin.LoadInternalAssistant());
        Assert.StartsWith("Plugin threw an error during Initialization. broken", Assert.Single(_bench.TakeErrors()));

        string foods = Path.Combine(Profile.DataPath, "Data", "foods.xml");
        string spells = Path.Combine(Profile.DataPath, "Data", "spells.xml");
        string settings = Path.Combine(Profile.DataPath, "Data", "assistant.xml");
        string profile = Path.Combine(Profile.ProfilePath, "Default.xml");
        SafeFile.Write(foods, "<foods/>");
        SafeFile.Write(settings, "<assistant/>");
        SafeFile.Write(profile, "<profile/>");
        SafeFile.Write(spells, " \n");
        Plugin.InternalAssistantFactory = header =>
        {
            header.OnInitialize = () => _seen.Add("initialize");
            header.OnClientClosing = () => _seen.Add("close");
        };
        // The tuple is evaluated from left to right: the first call installs and the second is
        // refused. The earlier failure does not count as an installation.
        Assert.Equal((true, false), (Plugin.LoadInternalAssistant(), Plugin.LoadInternalAssistant()));

        // Only the blank file goes, to be written anew; the player's profile and settings stay.
        Assert.False(File.Exists(spells));
        Assert.True(File.Exists(foods) && File.Exists(settings) && File.Exists(profile));

        // Unloading the game tells the plugins that the client is closing and then empties the
        // list.
        _bench.Game.UnloadContent();
        Assert.Equal(["initialize", "close"], _seen);
        Assert.Empty(Plugin.Plugins);
    }

    [Fact]
    public void APluginBlocksAndReplacesPacketsButNeverSeesItsOwn()
    {
        // Port 0 lets the system pick a free port, which OpenGameConnection reads back from the
        // listener.
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        using Socket shard = OpenGameConnection(listener);
        PacketHandlers.Handlers.Add(0x73, packet => _seen.Add($"handled {packet.ReadByte()}"));
        Plugin.Register("first", header =>
        {
            header.OnRecv = (ref data, ref length) =>
            {
                byte[] substitute = [0x73, (byte)(data[1] + 10)];
                // Recv and Send return true when they accept the packet, so this gives false and
                // blocks the original. The substitute 73 0B goes both to the client's handler and
                // to the shard, past the plugins: the second never sees 11, and OnSend does not
                // turn it into 99.
                return !header.Recv(ref substitute, ref length) || !header.Send(ref substitute, ref length);
            };
            header.OnSend = (ref data, ref length) =>
            {
                data = [0x73, 99];
                return true;
            };
        });
        Plugin.Register("second", header => header.OnRecvInPlace = (data, ref length) =>
        {
            _seen.Add($"second saw {data[1]}");
            return true;
        });

        shard.Send([0x73, 1]);
        _bench.Engine.StepUntil(() => _seen.Count >= 2);
        NetClient.Socket.Send([0x73, 2], 2);
        NetClient.Socket.Disconnect();

        // The second plugin still sees the packet that the first one blocked, and the injected one
        // is handled only after that. The client's own 73 02 leaves as 73 63, since 99 is 63 in
        // hex.
        Assert.Equal(["second saw 1", "handled 11"], _seen);
        Assert.Equal(["73 0B", "73 63"], _bench.TakeSent());
    }

    [Fact]
    public void APluginIsToldThatASendIsRefusedWhileTheShardReadsNothing()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        using Socket shard = OpenGameConnection(listener);
        // Without this wait, a refusal could simply mean that the connection is not up yet.
        _bench.Engine.StepUntil(() => NetClient.Socket.IsConnected);
        PluginHeader? host = null;
        Plugin.Register("test", header => host = header);

        // Speech as long as a packet can be; the shard's buffers and the client's queue take only so many.
        byte[] speech = [0x03, 0xFF, 0xFF, .. new byte[ushort.MaxValue - 3]];
        int length = speech.Length;
        int sent = 0;
        // The shard never reads, so the buffers fill until Send returns false. The limit of 1023
        // accepted packets, just under 64 MiB, fails the test if the queue grows without bound.
        while (host!.Send(ref speech, ref length))
        {
            Assert.InRange(++sent, 1, 1023);
        }

        // A full queue refuses the packet but must not drop the connection.
        Assert.True(NetClient.Socket.IsConnected);
        NetClient.Socket.Disconnect();
    }

    [Fact]
    public void TheWheelTheExtraButtonsAndTheFocusReachPlugins()
    {
        Plugin.Register("test", header =>
        {
            header.OnMouse = (button, wheel) => _seen.Add($"mouse {button} {wheel}");
            header.OnFocusLost = () => _seen.Add("lost");
            header.OnFocusGained = () => _seen.Add("gained");
        });

        _bench.Input.Wheel(-1);
        _bench.Input.Click(5, 5, PointerButton.Extra1);
        _bench.Input.Focus(false);
        _bench.Input.Focus(true);
        _bench.Step();

        // A wheel turn is reported as button 0 with its step, and a button with wheel 0. The click
        // gives one entry, so its release is not reported.
        Assert.Equal(["mouse 0 -1", "mouse 4 0", "lost", "gained"], _seen);
    }

    [Fact]
    public void OnlyAMiddlePressThatIsNoDoubleClickReachesPlugins()
    {
        Plugin.Register("test", header => header.OnMouse = (button, wheel) => _seen.Add($"mouse {button} {wheel}"));
        _bench.Step();

        _bench.Input.Click(5, 5, PointerButton.Middle);
        _bench.Step();
        // This click follows closely enough to make a double click, which is kept from the
        // plugins.
        _bench.Input.Click(5, 5, PointerButton.Middle);
        _bench.Step();
        Assert.Equal(["mouse 2 0"], _seen);

        // Long after, a press is a single one again.
        _bench.Advance(2000);
        _bench.Input.Click(5, 5, PointerButton.Middle);
        _bench.Step();
        Assert.Equal(["mouse 2 0", "mouse 2 0"], _seen);
    }

    [Fact]
    public void AFailingPositionCallbackDoesNotStopTheNextPlugin()
    {
        Plugin.Register("first", header => header.OnPlayerPositionChanged = (_, _, _) => throw new InvalidOperationException());
        Plugin.Register("second", header => header.OnPlayerPositionChanged = (x, y, z) => _seen.Add($"{x} {y} {z}"));

        Plugin.UpdatePlayerPosition(1, 2, 3);

        Assert.Equal(["1 2 3"], _seen);
        Assert.Equal(["Plugin initialization failed, please re login"], _bench.TakeErrors());
    }

    [Fact]
    public void DrawCommandsLeaveTheDeviceAsTheyFoundItEvenWhenOneFails()
    {
        // Records of 58 words: a viewport, a blend state made and chosen, an unknown code, a sampler slot that does not exist.
        int[][] commands = [[0, 1, 2, 3, 4], [19, 0, 7], [2, 0, 7], [99], [5, 0, 7, 0, 1000]];
        // The plugin hands over a raw address, so the array is pinned to keep the garbage
        // collector from moving it. Words that are not filled in stay zero.
        int[] words = GC.AllocateArray<int>(commands.Length * batch_cmd.SIZE / sizeof(int), pinned: true);
        for (int i = 0; i < commands.Length; i++)
        {
            // The step of 58 must equal batch_cmd.SIZE / sizeof(int), or later records would be
            // read from the wrong place.
            commands[i].CopyTo(words, i * 58);
        }

        GraphicsDevice device = _bench.Game.GraphicsDevice;
        (Viewport, BlendState?) before = (device.Viewport, device.BlendState);
        Plugin.Register("test", header => header.OnDrawCmdList = (out address, ref count) =>
        {
            (address, count) = (Marshal.UnsafeAddrOfPinnedArrayElement(words, 0), commands.Length);
            return 0;
        });

        // The last record fails and its exception reaches the caller. By then the viewport and
        // blend state set by the earlier records must have been put back.
        Assert.NotNull(Record.Exception(() => Plugin.ProcessDrawCmdList(device)));
        Assert.Equal(before, (device.Viewport, device.BlendState));
    }

    [Fact]
    public void TheOutsideBridgeReachesLiveWindowsAndForgetsDeadOnes()
    {
        VykAssist.Window = new Bridge(_seen);
        // Going through -1 makes the 0 that follows a real change of map, which is posted once to
        // each window.
        World.MapIndex = -1;
        World.MapIndex = 0;
        VykAssist.SignalAddMulti(0x4064, 0, 0);
        VykAssist.SignalAddMulti(0x4064, 2, 1);
        VykAssist.SignalMessage("hello");
        VykAssist.Window = null;

        // Window 2 refuses its first message and gets no more. The call with position 0, 0 posts
        // nothing; position 2, 1 is packed as 1 * 65536 + 2 = 65538, and 16484 is 4064 in hex. The
        // text goes out as its atom, here the length 5.
        Assert.Equal(["1: 1337 0 0", "2: 1337 0 0", "1: 1335 65538 16484", "1: 1425 5 0"], _seen);
    }

    /// <summary>Opens the game connection, with the login connection closed, to a shard that listens on loopback.</summary>
    private static Socket OpenGameConnection(TcpListener listener)
    {
        // The listener must be started first, because only then does LocalEndpoint hold the chosen
        // port. The caller owns the returned socket and disposes of it.
        listener.Start();
        NetClient.LoginSocket.Disconnect();
        NetClient.Socket.Connect((IPEndPoint)listener.LocalEndpoint);
        return listener.AcceptSocket();
    }

    private sealed class Bridge : CustomWindow
    {
        private readonly List<string> _posted;

        public Bridge(List<string> posted) => (_posted, Registrations[1], Registrations[2]) = (posted, 1, 0);

        public override ushort GlobalAddAtom(string text) => (ushort)text.Length;

        /// <summary>
        /// Returning false for handles other than 1 plays a window that no longer exists.
        /// </summary>
        protected override bool PostMessage(int handle, int message, int first, int second)
        {
            _posted.Add($"{handle}: {message} {first} {second}");
            return handle == 1;
        }
    }
}
