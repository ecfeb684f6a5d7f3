using System.Buffers.Binary;
using System.Net.Sockets;
using Velkyn.Game.UI.Gumps.Login;
using Velkyn.Network.Encryption;

namespace Velkyn.Game.Scenes.Login;

// Connecting, losing a connection and trying again.
public sealed partial class LoginScene
{
    private volatile bool _isConnecting;
    private long? _reconnectTime;
    private int _reconnectTryCounter = 1;
    private SocketError _gameError = SocketError.NotConnected;
    private volatile uint _relaySeed;

    // Left by whichever thread saw it, for the next update.
    private SocketError _loginError;

    /// <summary>The last account; it outlives the scene, so that a new one can reconnect.</summary>
    public static string Account { get; private set; } = "";

    /// <summary>Whether the scene logs in by itself, again and again, after a lost connection.</summary>
    public bool Reconnect { get; set; }

    private static string Password { get; set; } = "";

    private static ENCRYPTION_TYPE Encryption => (ENCRYPTION_TYPE)Settings.Encryption;

    private bool ChoosesByItself => Settings.AutoLogin || Reconnect;

    /// <summary>Keeps one server's account and password from reaching the next server that the program starts with.</summary>
    public static void ForgetAccount() => Account = Password = "";

    /// <summary>Makes a text of unknown origin, such as an exception's message, fit for a log.</summary>
    public static string WithoutPassword(string text) =>
        Password is { Length: > 0 } password ? text.Replace(password, "***", StringComparison.Ordinal) : text;

    public void Connect(string account, string password)
    {
        if (CurrentLoginStep == LoginSteps.Connecting)
        {
            return;
        }

        (Account, Password) = (account, password);
        if (Settings.SaveAccount)
        {
            Settings.Username = account;
            Settings.Password = Crypter.Encrypt(password);
            Settings.Save();
        }

        Log.Trace($"Start login to: {Settings.IP},{Settings.Port}");
        Disconnect();
        PopupMessage = null;
        EncryptionHelper.Initialize(isLogin: true, NetClient.ClientAddress, Encryption);

        // Before connecting, since the connection may be up, and the step further on, when that call returns.
        _isConnecting = true;
        if (!Reconnect)
        {
            CurrentLoginStep = LoginSteps.Connecting;
        }

        if (!NetClient.LoginSocket.Connect(Settings.IP, Settings.Port))
        {
            _isConnecting = false;
            PopupMessage = "Check your internet connection and try again";
            Log.Error("No Internet Access");
        }
    }

    private static void SendBareSeed(NetClient connection, uint seed)
    {
        byte[] bytes = new byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, seed);
        SendAsItIs(connection, bytes);
    }

    private static void SendAsItIs(NetClient connection, byte[] bytes) =>
        connection.Send(bytes, bytes.Length, ignorePlugin: true, skipEncryption: true);

    private static string NameOf(SocketError error) => StringHelper.AddSpaceBeforeCapital(error.ToString());

    private void ConnectWithSavedAccount() => Connect(Settings.Username, Crypter.Decrypt(Settings.Password));

    private void Disconnect()
    {
        NetClient.LoginSocket.Disconnect();
        NetClient.Socket.Disconnect();
        _isConnecting = false;
        ForgetLists();

        // An attempt that broke off between the player's arrival and the end of the login leaves half a world.
        if (World.Player is not null)
        {
            World.Clear();
        }
    }

    private void ForgetLists()
    {
        Characters = null;
        Servers = null;
    }

    private void UpdateReconnect(long now)
    {
        // In this order: the connecting task moves the step on before it clears the flag.
        if (!Reconnect || _isConnecting || CurrentLoginStep is not (LoginSteps.Main or LoginSteps.PopUpMessage))
        {
            return;
        }

        long next = now + (Settings.ReconnectTime * 1000L);
        _reconnectTime ??= next;
        if (now <= _reconnectTime)
        {
            return;
        }

        if (Account.Length > 0)
        {
            Connect(Account, Password);
        }
        else if (!string.IsNullOrEmpty(Settings.Username))
        {
            ConnectWithSavedAccount();
        }

        _reconnectTime = next;
        _reconnectTryCounter++;
    }

    private static bool AwaitsServer(LoginSteps step) => step is LoginSteps.Connecting or LoginSteps.VerifyingAccount
        or LoginSteps.LoginInToServer or LoginSteps.EnteringAldmoor or LoginSteps.CharacterCreationDone;

    private void NetClient_Connected(object? sender, EventArgs e)
    {
        Log.Info("Connected!");
        CurrentLoginStep = LoginSteps.VerifyingAccount;
        _isConnecting = false;

        if (Client.Version >= ClientVersion.CV_6040)
        {
            uint version = (uint)Client.Version;
            var seed = new PSeed(
                NetClient.ClientAddress, (byte)(version >> 24), (byte)(version >> 16), (byte)(version >> 8), (byte)version);
            SendAsItIs(NetClient.LoginSocket, seed.ToArray());
        }
        else
        {
            SendBareSeed(NetClient.LoginSocket, NetClient.ClientAddress);
        }

        NetClient.LoginSocket.Send(new PFirstLogin(Account, Password));
    }

    private void GameSocket_Connected(object? sender, EventArgs e)
    {
        uint seed = _relaySeed;
        SendBareSeed(NetClient.Socket, seed);
        NetClient.Socket.Send(new PSecondLogin(Account, Password, seed));
    }

    private void NetClient_Disconnected(object? sender, SocketError error)
    {
        Log.Warn("Disconnected (game socket)!");
        _gameError = error;

        // The wizard stays, and tells of the loss when the character is to be sent.
        if (CurrentLoginStep != LoginSteps.CharacterCreation)
        {
            ShowGameConnectionLost();
        }
    }

    private void ShowGameConnectionLost()
    {
        ForgetLists();
        ShowMessage($"Connection lost:\n{NameOf(_gameError)}");
    }

    private void Login_NetClient_Disconnected(object? sender, SocketError error)
    {
        Log.Warn("Disconnected (login socket)!");
        Interlocked.Exchange(ref _loginError, error);
    }

    private void HandleLostLoginConnection()
    {
        SocketError error = Interlocked.Exchange(ref _loginError, SocketError.Success);

        // A server that has refused the login hangs up next; its reason stays on the screen.
        if (error == SocketError.Success || (error == SocketError.SocketError && CurrentLoginStep == LoginSteps.PopUpMessage))
        {
            return;
        }

        _isConnecting = false;
        ForgetLists();
        if (Settings.Reconnect)
        {
            Reconnect = true;
            string message = $"Reconnect, please wait...`{_reconnectTryCounter}`\n`{NameOf(error)}`";
            (_currentGump as LoadingGump)?.SetText(message);
            ShowMessage(message);
        }
        else
        {
            ShowMessage($"Connection lost:\n`{NameOf(error)}`");
        }
    }
}
