using Velkyn.Utility;

namespace Velkyn.Network.Encryption;

/// <summary>Holds the ciphers of the client's two connections.</summary>
public static class EncryptionHelper
{
    private static CipherSuite? _suite;
    private static LoginCryptBehaviour? _loginCrypt;
    private static BlowfishEncryption? _blowfishEncryption;
    private static TwofishEncryption? _twoFishBehaviour;

    public static ENCRYPTION_TYPE Type => _suite?.Type ?? ENCRYPTION_TYPE.NONE;

    public static uint KEY_1 => _suite?.Keys.First ?? 0;

    public static uint KEY_2 => _suite?.Keys.Second ?? 0;

    public static uint KEY_3 => _suite?.Keys.Third ?? 0;

    /// <summary>Switches encryption off, as it is before a version has been chosen.</summary>
    public static void Reset()
    {
        _suite = null;
        _loginCrypt = null;
        _blowfishEncryption = null;
        _twoFishBehaviour = null;
    }

    /// <summary>Chooses the cipher family and the login keys of a client version.</summary>
    /// <exception cref="InvalidDataException">The constants lack something that this version needs.</exception>
    public static void CalculateEncryption(ClientVersion version, CipherConstants constants)
    {
        Reset();
        _suite = new CipherSuite(version, constants);
    }

    /// <summary>Starts the cipher of one connection afresh; to be called before it connects.</summary>
    public static void Initialize(bool isLogin, uint seed, ENCRYPTION_TYPE encryption)
    {
        if (encryption == ENCRYPTION_TYPE.NONE || _suite is null)
        {
            return;
        }

        if (isLogin)
        {
            _loginCrypt = _suite.CreateLoginCipher(seed);
        }
        else
        {
            _blowfishEncryption = _suite.CreateBlowfish();
            _twoFishBehaviour = _suite.CreateTwofish(seed);
        }
    }

    /// <summary>Encrypts outgoing bytes in place.</summary>
    public static void Encrypt(bool isLogin, Span<byte> data)
    {
        if (isLogin)
        {
            _loginCrypt?.Encrypt(data);
        }
        else
        {
            _blowfishEncryption?.Encrypt(data);
            _twoFishBehaviour?.Encrypt(data);
        }
    }

    /// <summary>Decrypts in place what the game connection received.</summary>
    public static void Decrypt(Span<byte> data) => _twoFishBehaviour?.Decrypt(data);
}
