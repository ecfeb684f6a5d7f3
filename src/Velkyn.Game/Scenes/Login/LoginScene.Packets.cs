/*
 * Handles the packets that arrive between the first login and the choice of a character. In the
 * usual course the server list comes first, the relay then moves the client to the game server,
 * and that server sends the characters and cities. The handlers store what they read in the
 * scene's properties and set the step, from which Update picks the window. Fields must be read in
 * the order they are sent, because reading advances the packet.
 */
using System.Net;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Network.Encryption;

namespace Velkyn.Game.Scenes.Login;

// The packets of the login phase.
public sealed partial class LoginScene
{
    private const int NameLength = 30;

    private void NetClient_PacketReceived(object? sender, Packet p)
    {
        p.MoveToData();
        switch (p.ID)
        {
            case 0x53 or 0x82 or 0x85:
                ShowMessage(ServerErrorMessages.GetError(p.ID, p.ReadByte()));

                // An earlier message may still be showing.
                _lastLoginStep = null;
                break;
            case 0x86:
                ReadCharacters(p);
                // The step stays the same here, so Update would not replace the window by itself.
                Show(new CharacterSelectionGump(this));
                break;
            case 0x8C:
                FollowRelay(p);
                break;
            case 0xA8:
                ReceiveServerList(p);
                break;
            case 0xA9:
                ReceiveCharacterList(p);
                break;
            case 0xB9:
                // The flags take four bytes from this version on, and two before it.
                uint features = Client.Version >= ClientVersion.CV_60142 ? p.ReadUInt() : p.ReadUShort();
                World.ClientLockedFeatures.SetFlags((LockedFeatureFlags)features);
                break;
            case 0xBD:
                NetClient.Socket.Send(new PClientVersion(Settings.ClientVersion));
                break;
        }
    }

    /// <summary>Leaves the login server for the game server; only the first relay counts, since it ends the login.</summary>
    private void FollowRelay(Packet p)
    {
        if (NetClient.LoginSocket.IsDisposed)
        {
            return;
        }

        var address = new IPAddress([p.ReadByte(), p.ReadByte(), p.ReadByte(), p.ReadByte()]);
        ushort port = p.ReadUShort();
        // Stored before connecting, because GameSocket_Connected sends this seed, and the
        // encryption below starts from the same value.
        _relaySeed = p.ReadUInt();

        NetClient.LoginSocket.Disconnect();
        EncryptionHelper.Initialize(isLogin: false, _relaySeed, Encryption);

        // It connects on a task of its own, which sends the seed and the second login and starts receiving.
        NetClient.Socket.Connect(address, port, compressed: true);
    }

    private void ReceiveServerList(Packet p)
    {
        Servers = ServerListEntry.ReadList(p);
        // Set before the automatic choice, since SelectServer ignores calls in other steps.
        CurrentLoginStep = LoginSteps.ServerSelection;
        if (ChoosesByItself)
        {
            SelectRememberedServer();
        }
    }

    private void ReceiveCharacterList(Packet p)
    {
        string[] names = ReadCharacters(p);
        Cities = CityInfo.ReadList(p);
        World.ClientFeatures.SetFlags((CharacterListFlags)p.ReadUInt());
        CurrentLoginStep = LoginSteps.CharacterSelection;

        int first = Array.FindIndex(names, name => name.Length > 0);
        if (first < 0)
        {
            StartCharCreation();
        }
        else if (ChoosesByItself)
        {
            // With "", "A", "B" and "B" played last, this picks slot 2; an unknown name falls back
            // to slot 1, the first one in use.
            int last = Array.FindIndex(names, name => name.Length > 0 && name == Settings.LastCharacterName);
            SelectCharacter((uint)(last < 0 ? first : last));
        }
    }

    private string[] ReadCharacters(Packet p)
    {
        string[] names = new string[p.ReadByte()];
        for (int slot = 0; slot < names.Length; slot++)
        {
            // A slot takes 60 bytes, of which the first 30 are the name. Trimming makes a name of
            // spaces count as a free slot.
            names[slot] = p.ReadASCII(NameLength).TrimEnd();
            p.Skip(NameLength);
        }

        return Characters = names;
    }
}
