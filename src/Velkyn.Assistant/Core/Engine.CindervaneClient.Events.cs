using Velkyn.Assistant.Automation;
using Velkyn.Assistant.Automation.Agents;
using Velkyn.Assistant.Core.Geometry;
using Velkyn.Assistant.Core.Journaling;
using Velkyn.Assistant.Core.Timers;
using Velkyn.Assistant.Files;
using Velkyn.Assistant.Files.Definitions;
using Velkyn.Assistant.Packets.Handlers;
using Velkyn.Assistant.Queues;
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game;
using Velkyn.Game.Configuration;
using Velkyn.Game.UI;
using Velkyn.Platform.Input;
using ClientWorld = Velkyn.Game.World;

namespace Velkyn.Assistant;

public static partial class Engine
{
    public sealed partial class CindervaneClient
    {
        // SDL's numbers of the buttons that the host hands over; left 1 and right 3 never come.
        private const int HostMiddleButton = 2;
        private const int HostFirstExtraButton = 4;
        private const int HostSecondExtraButton = 5;

        private bool _definitionsRead;

        /// <summary>What the definition files say of spells, skills, bodies, buffs and foods; read at the first login.</summary>
        public AssistantDefinitions Definitions { get; } = new();

        /// <summary>
        /// The key-box code of a mouse event: the wheel's two directions, else the middle and the two extra buttons. None for
        /// any other button and for a wheel turn with no vertical step, so that no button is ever taken for another.
        /// </summary>
        internal static SDL_Keycode? MouseSourceKey(int button, int wheel) => (button, wheel) switch
        {
            (_, > 0) => XmlFileParser.WheelUp,
            (_, < 0) => XmlFileParser.WheelDown,
            (HostMiddleButton, _) => XmlFileParser.MiddleMouse,
            (HostFirstExtraButton, _) => XmlFileParser.FirstExtraMouse,
            (HostSecondExtraButton, _) => XmlFileParser.SecondExtraMouse,
            _ => null,
        };

        /// <summary>The modifiers held now, the on-screen toggles included; a mouse event carries none of its own.</summary>
        internal static SDL_Keymod LiveModifiers() =>
            (Keyboard.Shift ? SDL_Keymod.KMOD_LSHIFT : 0)
            | (Keyboard.Ctrl ? SDL_Keymod.KMOD_LCTRL : 0)
            | (Keyboard.Alt ? SDL_Keymod.KMOD_LALT : 0);

        /// <summary>True lets the client handle the key as well. Releases, unknown keys and typing always pass.</summary>
        private bool OnHotKeyHandler(int key, int mod, bool ispressed) =>
            !ispressed || HotKeys.TypesIntoChat(key, mod) || !HotKeys.GetVKfromSDL(key, mod, out uint code)
            || HotKeys.NonBlockHotKeyAction(code);

        /// <summary>Runs the binding of a mouse button or wheel turn; the client gets the event whatever the binding says.</summary>
        private void OnMouseHandler(int button, int wheel)
        {
            if (ClientWorld.Player is null || MouseSourceKey(button, wheel) is not { } source)
            {
                return;
            }

            if (HotKeys.GetVKfromSDL((int)source, (int)LiveModifiers(), out uint code))
            {
                HotKeys.NonBlockHotKeyAction(code);
            }
        }

        private void OnPlayerPositionChanged(int x, int y, int z) => CindervaneObjects.SeedPlayerFromClient()?.Position = new Point3D(x, y, z);

        /// <summary>A window still open as the client closes keeps what the player changed in it.</summary>
        private void OnClientClosing() => CindervaneObjects.OpenGump?.SaveChanges();

        private void OnInitialize()
        {
        }

        private void OnConnected()
        {
            CindervaneObjects.SeedFromClient();
            ReadDefinitionsOnce();
            HotKeys.AgentHotKeys.Initialize();
            ScriptManager.OnLogin();
            // Only a client that shows windows gets the window, and with it the configuration and the profile.
            if (Client.Game is not null)
            {
                UIManager.Add(CindervaneObjects.Gump);
            }
        }

        /// <summary>
        /// Reads the definition files at the first entry into the game, writing those that are missing, so that the skill
        /// and spell actions exist before any window shows them.
        /// </summary>
        private void ReadDefinitionsOnce()
        {
            if (!_definitionsRead)
            {
                _definitionsRead = true;
                Definitions.LoadAll(Profile.DataPath);
            }
        }

        /// <summary>
        /// Saves what the player changed in the profile or the configuration, then forgets the game, so that nothing left
        /// over is sent on the next connection.
        /// </summary>
        private void OnDisconnected()
        {
            CindervaneObjects.OpenGump?.SaveChanges();
            CindervaneObjects.OpenGump?.Dispose();
            ScriptManager.OnLogout();
            HotKeys.StopLooting();
            PacketHandlers.ForgetConnection();
            Timer.StopAll();
            ForgetPlayerLine();
            DragDropManager.Clear();
            ActionQueue.Reset();
            Ping.Reset();
            CindervaneObjects.ClearAll();
            DressList.ClearAll(-1);
            Organizer.ClearAll();
            Scavenger.ClearAll();
            Vendors.Buy.ClearAll();
        }

        private void OnFocusGained()
        {
        }

        private void OnFocusLost()
        {
        }
    }
}
