using Velkyn.Network.Encryption;

namespace Velkyn.SampleWorld.Shard.Wire;

/// <summary>The server's side of one connection's ciphers: it undoes what the client does, in the opposite order.</summary>
internal sealed class ServerCiphers(CipherSuite suite, uint seed, bool isGame)
{
    private readonly LoginCryptBehaviour? _login = isGame ? null : suite.CreateLoginCipher(seed);
    private readonly BlowfishEncryption? _blowfish = isGame ? suite.CreateBlowfish() : null;
    private readonly TwofishEncryption? _twofish = isGame ? suite.CreateTwofish(seed) : null;

    public void Decrypt(Span<byte> fromClient)
    {
        _login?.Encrypt(fromClient);
        _twofish?.Encrypt(fromClient);
        _blowfish?.Decrypt(fromClient);
    }

    public void Encrypt(Span<byte> toClient) => _twofish?.Decrypt(toClient);
}
