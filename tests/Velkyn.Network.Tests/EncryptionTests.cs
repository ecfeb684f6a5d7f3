/*
 * Checks that the client version selects the right cipher and keys, that encrypted streams
 * continue across calls, and that faulty constants are reported by file name. EncryptionHelper is
 * static: CalculateEncryption sets its type and keys from a version and a constants file,
 * Initialize starts the streams from a seed, and Encrypt and Decrypt then change the bytes in
 * place. The tests thus share that state and must run those steps in this order. Constants go into
 * a temporary directory.
 */
using System.Security.Cryptography;
using Velkyn.Network.Encryption;
using Velkyn.SampleWorld.Shard;
using Velkyn.Utility;
using static Velkyn.Network.Encryption.ENCRYPTION_TYPE;

namespace Velkyn.Network.Tests;

/// <summary>The expected bytes were worked out by a separate script over libgcrypt's Blowfish and Twofish.</summary>
public sealed class EncryptionTests : IDisposable
{
    private const uint GameSeed = 0x12345678;

    private readonly DirectoryInfo _directory = Directory.CreateTempSubdirectory();

    public void Dispose()
    {
        // The helper's state is static and would otherwise carry over into the next test.
        EncryptionHelper.Reset();
        _directory.Delete(recursive: true);
    }

    /// <summary>
    /// The rows stand on both sides of each change: 0x01192400 has a type of its own between two
    /// others, and the type turns to TWOFISH_MD5 from 0x02000300 to 0x02000301 while the login
    /// bytes stay the same.
    /// </summary>
    [Theory]
    [InlineData(0x011922FF, OLD_BFISH, "729BECD7", "783A18090683C262")]
    [InlineData(0x01192400, BLOWFISH__1_25_36, "72A1D083", "CA19683B8EDD2CFF")]
    [InlineData(0x011923FF, BLOWFISH, "72534049", "AA9B808D0CCE2CDD")]
    [InlineData(0x01192401, BLOWFISH, "72F4B494", "9FA6B9B636F416E7")]
    [InlineData(0x02000078, BLOWFISH__2_0_3, "725E4BC1", "C82753E933DCA812")]
    [InlineData(0x02000300, BLOWFISH__2_0_3, "721320B9", "CE69B9D162391780")]
    [InlineData(0x02000301, TWOFISH_MD5, "721320B9", "CE69B9D162391780")]
    [InlineData(0x07007501, TWOFISH_MD5, "72A348BD", "B8628C7B073B26A8")]
    public void The_version_picks_the_login_cipher(int version, ENCRYPTION_TYPE type, string first, string last)
    {
        // Pieces of 5 split the 64 bytes into twelve calls and a last one of 4, so the login
        // stream must carry its position between calls.
        byte[] data = Encrypt(version, isLogin: true, NetClient.ClientAddress, length: 64, piece: 5);

        Assert.Equal(type, EncryptionHelper.Type);
        Hex.Equal(first + last, [.. data[..4], .. data[^8..]]);
    }

    // 240,000 bytes pass through all eleven Blowfish rows and back into the first.
    [Theory]
    [InlineData(0x01192401, "97015DBEF757FAE5", "716A1A61E3DA236A", "00000000000000000000000000000000 0000")]
    [InlineData(0x02000300, "FFC7C9A34F1FE1B1", "0A12CA7BC627CAC7", "00000000000000000000000000000000 0000")]
    [InlineData(0x07007501, "68C7961EBC4D1D53", "CC9704A219DFEC32", "887BCDA3EEEFE54F7C2D08D62A787410 887B")]
    public void The_game_streams_run_on_across_packets(int version, string first, string digest, string receiveStream)
    {
        byte[] data = Encrypt(version, isLogin: false, GameSeed, length: 240_000, piece: 1001);
        // Decrypting zeros shows the receive stream itself. The first two versions leave the bytes
        // unchanged; the third starts over after 16 bytes, so the last two repeat the first two.
        // Splitting at 7 checks that the position is kept between calls.
        var received = new byte[18];
        EncryptionHelper.Decrypt(received.AsSpan(..7));
        EncryptionHelper.Decrypt(received.AsSpan(7..));

        Hex.Equal(first, data.AsSpan(..8));
        Hex.Equal(digest, SHA256.HashData(data).AsSpan(..8));
        Hex.Equal(receiveStream, received);
    }

    [Fact]
    public void A_hand_written_file_needs_only_what_its_version_uses()
    {
        // Numbers may be plain or hex strings, and the trailing comma is accepted. The cipher
        // tables are left out, since calculating the keys for this version does not need them.
        File.WriteAllText(Path.Combine(_directory.FullName, "encryption.json"), """
            {
              // Comments are allowed.
              "seed_mask_low": 1, "seed_mask_high": "0x2",
              "second_key": [{ "multiplier": "0x01000000", "major": 1 }, { "multiplier": "0xFF" }],
              "third_key": [{ "multiplier": 5, "minor": 1, "build": 2 }],
            }
            """);

        EncryptionHelper.CalculateEncryption((ClientVersion)0x07020309, CipherConstants.Load(_directory.FullName));

        // The version reads as 7, 2, 3, 9. The second key sums its terms, 0x01000000 * 7 + 0xFF =
        // 0x070000FF, and the first is one less. In the third the named parts are powers: 5 * 2^1
        // * 3^2 = 90.
        Assert.Equal((0x070000FEu, 0x070000FFu, 90u), (EncryptionHelper.KEY_1, EncryptionHelper.KEY_2, EncryptionHelper.KEY_3));
    }

    /// <summary>
    /// The rows are no file at all, a JSON null, missing names, bad hex, a negative mask, a null
    /// list and lists with no entries.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("null")]
    [InlineData("""{ "seed_mask_low": 1 }""")]
    [InlineData("""{ "seed_mask_low": "0xZ", "seed_mask_high": 2, "second_key": [], "third_key": [] }""")]
    [InlineData("""{ "seed_mask_low": -1, "seed_mask_high": 2, "second_key": [], "third_key": [] }""")]
    [InlineData("""{ "seed_mask_low": 1, "seed_mask_high": 2, "second_key": null, "third_key": [] }""")]
    [InlineData("""{ "seed_mask_low": 1, "seed_mask_high": 2, "second_key": [], "third_key": [] }""")]
    public void Missing_or_incomplete_constants_give_an_error_that_names_the_file(string? json)
    {
        if (json is not null)
        {
            File.WriteAllText(Path.Combine(_directory.FullName, "encryption.json"), json);
        }

        // Loading and calculating sit in one lambda because either may be the step that finds the
        // fault.
        var error = Assert.Throws<InvalidDataException>(() =>
            EncryptionHelper.CalculateEncryption(ClientVersion.CV_200, CipherConstants.Load(_directory.FullName)));

        Assert.Contains("encryption.json", error.Message);
    }

    /// <summary>
    /// Returns the encrypted form of bytes counting from 0 to 250 over and over, fed in pieces as
    /// packets would be. Calculating comes before Initialize because it sets the Type passed on
    /// there.
    /// </summary>
    private byte[] Encrypt(int version, bool isLogin, uint seed, int length, int piece)
    {
        SampleCipherConstants.Write(_directory.FullName);
        EncryptionHelper.CalculateEncryption((ClientVersion)version, CipherConstants.Load(_directory.FullName));
        EncryptionHelper.Initialize(isLogin, seed, EncryptionHelper.Type);
        byte[] data = [.. Enumerable.Range(0, length).Select(index => (byte)(index % 251))];
        for (int start = 0; start < length; start += piece)
        {
            // The last piece may be shorter: 240,000 bytes in steps of 1001 end with one of 761.
            EncryptionHelper.Encrypt(isLogin, data.AsSpan(start, Math.Min(piece, length - start)));
        }

        return data;
    }
}
