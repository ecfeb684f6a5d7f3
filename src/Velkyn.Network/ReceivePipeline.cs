/*
 * Turns one connection's raw bytes into input for the packet framer. ProcessRecv decrypts the span
 * in place, cuts it into pieces, expands each once compression is on, and appends it. Framer and
 * Huffman node carry state between calls, so bytes must come in order, one call at a time.
 */
using Velkyn.Network.Encryption;

namespace Velkyn.Network;

/// <summary>Decrypts, decompresses and frames what one connection receives.</summary>
internal sealed class ReceivePipeline(bool decrypts, Action<ReadOnlySpan<byte>> framed)
{
    // Working through a burst in pieces keeps every buffer small, however far the burst expands.
    private const int PieceLength = 0x4000;

    /// <summary>
    /// Overwritten by each piece, so the span DecompressBuffer returns holds only until its next
    /// call.
    /// </summary>
    private readonly byte[] _decompBuffer = new byte[PieceLength * Huffman.MaxExpansion];
    private readonly PacketFramer _framer = new(PacketsTable.GetPacketLength, framed);
    private volatile bool _isCompressionEnabled;
    /// <summary>
    /// Carried from piece to piece, so a code split across two of them decodes on.
    /// </summary>
    private int _huffmanNode;

    public void EnableCompression() => _isCompressionEnabled = true;

    public void ProcessRecv(Span<byte> received)
    {
        if (decrypts)
        {
            EncryptionHelper.Decrypt(received);
        }

        for (int start = 0; start < received.Length; start += PieceLength)
        {
            ReadOnlySpan<byte> piece = received.Slice(start, Math.Min(PieceLength, received.Length - start));
            _framer.Append(_isCompressionEnabled ? DecompressBuffer(piece) : piece);
        }
    }

    private ReadOnlySpan<byte> DecompressBuffer(ReadOnlySpan<byte> piece)
    {
        int read = 0;
        int written = 0;
        while (read < piece.Length)
        {
            Huffman.DecompressChunk(piece, ref read, _decompBuffer, ref written, ref _huffmanNode);
        }

        return _decompBuffer.AsSpan(0, written);
    }
}
