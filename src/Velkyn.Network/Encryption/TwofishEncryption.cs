using System.Buffers.Binary;
using System.Diagnostics.CodeAnalysis;
using System.Security.Cryptography;
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Velkyn.Network.Encryption;

/// <summary>
/// The newer game cipher: a Twofish key stream towards the server and a short repeating one from it. Each is its own inverse.
/// </summary>
public sealed class TwofishEncryption
{
    private const int BlockLength = 16;
    private const int TableLength = 256;

    private readonly TwofishEngine _engine = new();
    private readonly byte[] _cipherTable = new byte[TableLength];
    private readonly byte[]? _xorData;
    private int _sendPos;
    private int _receivePos;

    [SuppressMessage("Security", "CA5351", Justification = "The protocol derives its receive table with MD5.")]
    internal TwofishEncryption(uint seed, bool useMd5)
    {
        var key = new byte[BlockLength];
        for (int offset = 0; offset < key.Length; offset += sizeof(uint))
        {
            BinaryPrimitives.WriteUInt32BigEndian(key.AsSpan(offset), seed);
        }

        _engine.Init(forEncryption: true, new KeyParameter(key));
        for (int i = 0; i < TableLength; i++)
        {
            _cipherTable[i] = (byte)i;
        }

        RenewTable();
        _xorData = useMd5 ? MD5.HashData(_cipherTable) : null;
    }

    /// <summary>Applies the stream that runs from the client to the server.</summary>
    public void Encrypt(Span<byte> data)
    {
        foreach (ref byte value in data)
        {
            if (_sendPos == TableLength)
            {
                RenewTable();
            }

            value ^= _cipherTable[_sendPos++];
        }
    }

    /// <summary>Applies the stream that runs from the server to the client, where the version has one.</summary>
    public void Decrypt(Span<byte> data)
    {
        if (_xorData is null)
        {
            return;
        }

        foreach (ref byte value in data)
        {
            value ^= _xorData[_receivePos];
            _receivePos = (_receivePos + 1) % _xorData.Length;
        }
    }

    private void RenewTable()
    {
        for (int offset = 0; offset < TableLength; offset += BlockLength)
        {
            _engine.ProcessBlock(_cipherTable, offset, _cipherTable, offset);
        }

        _sendPos = 0;
    }
}
