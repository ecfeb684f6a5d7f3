/*
 * Runs Blowfish in cipher feedback over one continuous byte stream, encrypting an eight-byte
 * register in place and XORing its bytes with the data. Encrypt and Decrypt both draw register
 * bytes from NextRegisterByte and leave the ciphertext byte there, so the next block depends on
 * it. They share the register and the position, so an instance can follow only one stream, with
 * its bytes in order. The tables must have passed IsComplete first, as the constructor does not
 * check them.
 */
using Org.BouncyCastle.Crypto.Engines;
using Org.BouncyCastle.Crypto.Parameters;

namespace Velkyn.Network.Encryption;

/// <summary>The older game cipher: Blowfish in cipher feedback, changing its key and register at fixed intervals.</summary>
public sealed class BlowfishEncryption
{
    /// <summary>The rows of each table that the stream cycles through.</summary>
    public const int Rows = 11;
    public const int KeyLength = 6;
    public const int RegisterLength = 8;

    private const int BytesPerRow = 21036;
    private const int FirstRow = 1;
    private const int RowStep = 3;

    private readonly BlowfishTables _tables;
    private readonly BlowfishEngine _engine = new();
    private readonly byte[] _register = new byte[RegisterLength];
    private int _tableIndex;
    private int _streamPos;

    internal BlowfishEncryption(BlowfishTables tables)
    {
        _tables = tables;
        StartRow(FirstRow, tables.StartRegisters);
    }

    public void Encrypt(Span<byte> data)
    {
        foreach (ref byte value in data)
        {
            ref byte feedback = ref NextRegisterByte();
            value ^= feedback;
            feedback = value;
        }
    }

    /// <summary>The server's side of the stream.</summary>
    public void Decrypt(Span<byte> data)
    {
        foreach (ref byte value in data)
        {
            // The tuple reads both old values before it writes, so the register receives the
            // ciphertext and not the decrypted byte.
            ref byte feedback = ref NextRegisterByte();
            (value, feedback) = ((byte)(value ^ feedback), value);
        }
    }

    internal static bool IsComplete(BlowfishTables? tables) =>
        tables is not null
        && HasRows(tables.Keys, KeyLength)
        && HasRows(tables.StartRegisters, RegisterLength)
        && HasRows(tables.SwitchRegisters, RegisterLength);

    /// <summary>
    /// A null row fails too, because its length compares as null.
    /// </summary>
    private static bool HasRows(byte[][] table, int length) => table.Length >= Rows && table.All(row => row?.Length == length);

    private void StartRow(int row, byte[][] registers)
    {
        _tableIndex = row;
        _streamPos = 0;
        _engine.Init(forEncryption: true, new KeyParameter(_tables.Keys[row]));
        // Copied, because the register is overwritten while the tables serve later rows and
        // connections.
        registers[row].CopyTo(_register, 0);
    }

    private ref byte NextRegisterByte()
    {
        // 21036 is 8 * 2629 + 4, so a row ends in the middle of a block and the last four register
        // bytes are dropped.
        if (_streamPos == BytesPerRow)
        {
            // The rows run 1, 4, 7, 10, 2, 5, 8, 0, 3, 6, 9 and then 1 again.
            StartRow((_tableIndex + RowStep) % Rows, _tables.SwitchRegisters);
        }

        int blockPos = _streamPos++ % RegisterLength;
        if (blockPos == 0)
        {
            _engine.ProcessBlock(_register, 0, _register, 0);
        }

        return ref _register[blockPos];
    }
}
