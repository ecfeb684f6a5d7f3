using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Helpers;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Core.Settings;
using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.Core.Trackers;
using Velkyn.Assistant.Packets;
using Velkyn.Assistant.Packets.Filters;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Plugins;
using Velkyn.Game.UI.Gumps.QuickButtons;
using Velkyn.Network;
using Velkyn.Utility.Logging;

namespace Velkyn.Assistant;

public static partial class Engine
{
    /// <summary>The assistant's side of the plug-in interface: its callbacks, its ways to the wire and the shard's feature mask.</summary>
    public sealed partial class CindervaneClient
    {
        /// <summary>The most packets of the player that wait for room: more than a key each 15 ms for 15 s in which the shard takes nothing.</summary>
        internal const int MostWaitingForPlayer = 1024;

        /// <summary>What the player is told when the line is full and what they do is not sent.</summary>
        internal const string PlayerLineFull = "1024 of your actions wait for the shard: what you do now is not sent.";

        private OnPacketSendRecv? _sendToClient;
        private OnPacketSendRecv? _sendToServer;
        private RequestMove? _requestMove;
        private ulong _features;

        // What the player asked for while the client refused the assistant's sends, in the order asked.
        private readonly Queue<byte[]> _playerLine = new();
        private bool _playerLineFullTold;

        // A hook may run inside another (a viewer that makes the client send), so a packet is lent out, not shared.
        private Packet? _sparePacket;

        /// <summary>The options of this install, which its world model, filters and timers read.</summary>
        public AssistantSettings Settings { get; } = new();

        /// <summary>Prepares a fresh assistant and fills the plug-in record with its callbacks; always true.</summary>
        public bool Install(PluginHeader header)
        {
            Timer.StopAll();
            PacketHandler.Clear();
            CindervaneObjects.Reset();
            CindervaneObjects.Settings = Settings;
            Utility.ForgetWarnings();
            ForgetQueuesAndTrackers();
            PacketHandlers.Initialize();
            Filter.Initialize();
            Settings.Filters.Changed += Filter.Follow;
            Spell.ForgetLastCast();
            SpecialMoves.ForgetLastToggle();
            DressList.ClearAll(-1);
            Organizer.ClearAll();
            Targeting.Initialize();
            HotKeys.Reset();
            HotKeys.Initialize();
            AssistantHotkeyButtonGump.PlayFunc = static name => HotKeys.PlayFunc(name);
            Scavenger.Initialize();
            Vendors.Buy.Initialize();
            Vendors.Sell.Initialize();
            ScriptManager.Reset();
            AssistantMacroButtonGump.PlayScript = ScriptManager.PlayFromScreenButton;
            UseHost(header.Recv, header.Send, header.RequestMove);

            header.Tick = Tick;
            header.OnRecv = OnRecv;
            header.OnSend = OnSend;
            header.OnHotkeyPressed = OnHotKeyHandler;
            header.OnMouse = OnMouseHandler;
            header.OnPlayerPositionChanged = OnPlayerPositionChanged;
            header.OnClientClosing = OnClientClosing;
            header.OnInitialize = OnInitialize;
            header.OnConnected = OnConnected;
            header.OnDisconnected = OnDisconnected;
            header.OnFocusGained = OnFocusGained;
            header.OnFocusLost = OnFocusLost;
            return true;
        }

        /// <summary>Hands a finished packet to the client as if the shard had sent it; false when it was dropped or refused.</summary>
        public bool SendToClient(PacketWriter p) => Deliver(_sendToClient, p);

        /// <summary>
        /// Sends a finished packet to the shard, past the assistant's own viewers; false when it was dropped or refused.
        /// While packets the player asked for wait, it refuses, so that a caller that tries again goes out behind them.
        /// </summary>
        public bool SendToServer(PacketWriter p) => _playerLine.Count == 0 && Deliver(_sendToServer, p);

        /// <summary>
        /// Sends a packet the player asked for (a hotkey, a target, a spell): one the client refuses, or one asked for while
        /// others wait, waits in line and goes out in order at a later tick. False only when it was dropped.
        /// </summary>
        public bool SendForPlayer(PacketWriter p)
        {
            if (_playerLine.Count == 0 && Deliver(_sendToServer, p))
            {
                return true;
            }

            if (_sendToServer is null || !IsConnected() || p.IsTooLong)
            {
                return false;
            }

            if (_playerLine.Count >= MostWaitingForPlayer)
            {
                // Past the bound the newest goes, so that what waits keeps its order; the player's own pace does not reach it.
                TellPlayerLineFull(p.ID);
                return false;
            }

            _playerLine.Enqueue(p.ToArray());
            return true;
        }

        /// <summary>Sends what waits for the player, oldest first, until the client refuses one again.</summary>
        private void FlushPlayerLine()
        {
            while (_playerLine.TryPeek(out byte[]? bytes))
            {
                if (_sendToServer is null || !IsConnected())
                {
                    ForgetPlayerLine();
                    return;
                }

                byte[] sent = bytes;
                int length = sent.Length;
                if (!_sendToServer(ref sent, ref length))
                {
                    return;
                }

                _playerLine.Dequeue();

                // The line has room again, so the next press it cannot take is a new overflow, told anew.
                _playerLineFullTold = false;
            }
        }

        /// <summary>
        /// Tells the player, on screen and in the log, that what they do is lost. Once an overflow: a key held down while the
        /// shard reads nothing would otherwise say it for every press.
        /// </summary>
        private void TellPlayerLineFull(byte id)
        {
            if (_playerLineFullTold)
            {
                return;
            }

            _playerLineFullTold = true;
            Log.Warn($"Packet 0x{id:X2} not sent: {MostWaitingForPlayer} packets of the player wait");
            CindervaneObjects.Player?.SendMessage(MsgLevel.Warning, PlayerLineFull);
        }

        /// <summary>Forgets what waits for the player: it was meant for a connection that is gone.</summary>
        private void ForgetPlayerLine()
        {
            _playerLine.Clear();
            _playerLineFullTold = false;
        }

        /// <summary>Walks or runs the player one step; a step in a direction the player does not face only turns.</summary>
        public void RequestMove(int m_Dir, bool run) => _requestMove?.Invoke(m_Dir & 0xFF, run);

        /// <summary>True unless the shard switched the feature off. Only the low 32 bits of the mask can be tested.</summary>
        public bool AllowBit(int bit) => (_features & (uint)(1 << (bit % 32))) == 0;

        /// <summary>Takes the shard's new feature mask.</summary>
        public void SetFeatures(ulong features)
        {
            _features = features;
            CindervaneObjects.OpenGump?.OnFeaturesChanged();
        }

        /// <summary>Whether there is a connection to write to; a test stands in for the client's.</summary>
        internal static Func<bool> IsConnected { get; set; } = static () => NetClient.Active is not null;

        /// <summary>Takes the host functions through which the assistant reaches the wire, the client and the player.</summary>
        internal void UseHost(OnPacketSendRecv sendToClient, OnPacketSendRecv sendToServer, RequestMove requestMove)
        {
            _sendToClient = sendToClient;
            _sendToServer = sendToServer;
            _requestMove = requestMove;
            ForgetPlayerLine();
        }

        private static bool Deliver(OnPacketSendRecv? hostFunction, PacketWriter p)
        {
            if (hostFunction is null || !IsConnected())
            {
                return false;
            }

            if (p.IsTooLong)
            {
                Log.Error(PacketWriter.TooLongToSend(p.ID, p.Position));
                return false;
            }

            byte[] bytes = p.ToArray();
            int length = bytes.Length;
            return hostFunction(ref bytes, ref length);
        }

        private void Tick()
        {
            // A frame may bring no packet after the client let mobiles go.
            CindervaneObjects.ForgetMobilesTheClientLetGoForRoom();
            FlushPlayerLine();
            Timer.Slice();
        }

        /// <summary>Empties the queues, trackers and records that a previous install filled, so that a second start keeps nothing.</summary>
        private static void ForgetQueuesAndTrackers()
        {
            DragDropManager.Reset();
            ActionQueue.Reset();
            BandageTimer.Reset();
            StealthSteps.Unhide();
            Journal.Clear();
            Ping.Reset();
            Dress.Reset();
        }

        private bool OnRecv(ref byte[] data, ref int length) => Hook(ref data, ref length, fromServer: true);

        private bool OnSend(ref byte[] data, ref int length) => Hook(ref data, ref length, fromServer: false);

        /// <summary>False drops the packet. A packet that nobody watches costs one table look-up.</summary>
        private bool Hook(ref byte[] data, ref int length, bool fromServer)
        {
            if (length <= 0)
            {
                return true;
            }

            byte id = data[0];
            PacketAction action = fromServer ? PacketHandler.HasServerViewerFilter(id) : PacketHandler.HasClientViewerFilter(id);
            if (action == PacketAction.None)
            {
                return true;
            }

            if (fromServer)
            {
                // Every packet before this one has reached the client's world, so the model is held against it here.
                CindervaneObjects.ForgetItemsTheClientForgot();
                CindervaneObjects.ForgetMobilesTheClientLetGoForRoom();
                CindervaneObjects.TrimOverfullHolders();
            }

            Packet packet = _sparePacket ?? new Packet(data, length);
            _sparePacket = null;
            packet.Replace(data, length);
            bool blocked = fromServer ? PacketHandler.OnServerPacket(id, packet, action) : PacketHandler.OnClientPacket(id, packet, action);
            if ((action & PacketAction.Filter) != 0)
            {
                data = packet.ToArray();
                length = packet.Length;
            }

            packet.Replace([], 0);
            _sparePacket = packet;
            return !blocked;
        }
    }
}
