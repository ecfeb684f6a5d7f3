using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.WorldModel;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant;

public static partial class Engine
{
    public sealed partial class CindervaneClient
    {
        private const int WheelUpKey = 257;
        private const int WheelDownKey = 258;

        /// <summary>The key that a mouse event stands for: the wheel's two directions, else the button.</summary>
        internal static int MouseSourceKey(int button, int wheel) => wheel > 0 ? WheelUpKey : wheel < 0 ? WheelDownKey : button - 1;

        /// <summary>True lets the client handle the key as well.</summary>
        private bool OnHotKeyHandler(int key, int mod, bool ispressed)
        {
            // TODO(#22): when pressed and bound, run the hotkey action and answer whether the client may handle the key too
            return true;
        }

        private void OnMouseHandler(int button, int wheel)
        {
            if (ClientWorld.Player is null)
            {
                return;
            }

            // TODO(#22): run the hotkey bound to MouseSourceKey(button, wheel) with the live modifiers; never consume the event
        }

        private void OnPlayerPositionChanged(int x, int y, int z) => SeedPlayer()?.Position = new Point3D(x, y, z);

        private void OnClientClosing()
        {
        }

        private void OnInitialize()
        {
        }

        private void OnConnected()
        {
            SeedPlayer();
            // TODO(#23): start the script timer, registering the script tables at the first login
            // TODO(#24): add the assistant window
        }

        /// <summary>Forgets the game, so that nothing left over is sent on the next connection.</summary>
        private void OnDisconnected()
        {
            // TODO(#24): dispose the assistant window
            // TODO(#23): stop the script timer
            PacketHandlers.ForgetConnection();
            Timer.StopAll();
            DragDropManager.Clear();
            ActionQueue.Reset();
            CindervaneObjects.ClearAll();
            DressList.ClearAll(-1);
            Organizer.ClearAll();
            Scavenger.ClearAll();
            Vendors.Buy.ClearAll();
        }

        /// <summary>
        /// The player record, made from the client's own player when the assistant was switched on during a game and so
        /// missed the login; none while the client has no player either.
        /// </summary>
        private static PlayerData? SeedPlayer()
        {
            if (CindervaneObjects.Player is { } known)
            {
                return known;
            }

            if (ClientWorld.Player is not { } client)
            {
                return null;
            }

            var player = new PlayerData(client.Serial)
            {
                Body = client.Graphic,
                Hue = client.Hue,
                Female = client.IsFemale,
                Name = client.Name ?? string.Empty,
                Notoriety = (byte)client.NotorietyFlag,
                Position = new Point3D(client.X, client.Y, client.Z),
            };
            CindervaneObjects.AddMobile(player);
            CindervaneObjects.Player = player;
            return player;
        }

        private void OnFocusGained()
        {
        }

        private void OnFocusLost()
        {
        }
    }
}
