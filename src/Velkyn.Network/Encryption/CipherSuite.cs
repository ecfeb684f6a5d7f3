/*
 * Turns a client version and the shard's constants into a cipher family and three login keys, then
 * makes new cipher objects from them for each connection. The constructor throws when a section
 * that the version needs is absent, so the Create methods can use the constants unchecked.
 * Versions are compared as packed words that hold major, minor, build and a last part in one byte
 * each, from the top down.
 */
using Velkyn.Utility;

namespace Velkyn.Network.Encryption;

/// <summary>The cipher family and the keys of one client version, from which each connection's ciphers are made.</summary>
public sealed class CipherSuite
{
    private const uint FixedKeysVersion = 0x02000078;

    private readonly CipherConstants _constants;

    /// <exception cref="InvalidDataException">The constants lack something that this version needs.</exception>
    public CipherSuite(ClientVersion version, CipherConstants constants)
    {
        _constants = constants;
        Type = TypeOf((uint)version);
        Keys = (uint)version == FixedKeysVersion
            ? constants.FixedKeys ?? throw Lacks("fixed_keys")
            : DeriveKeys((uint)version, constants);

        if (Type == ENCRYPTION_TYPE.BLOWFISH__1_25_36 && constants.SquareStep is null)
        {
            throw Lacks("square_step");
        }

        // Checked only where Blowfish is used, so the newest family loads without these tables.
        if (UsesBlowfish && !BlowfishEncryption.IsComplete(constants.Blowfish))
        {
            throw Lacks("blowfish");
        }
    }

    public ENCRYPTION_TYPE Type { get; }

    public LoginKeys Keys { get; }

    private bool UsesBlowfish => Type != ENCRYPTION_TYPE.TWOFISH_MD5;

    public LoginCryptBehaviour CreateLoginCipher(uint seed) => new(Type, seed, Keys, _constants);

    /// <summary>The game connection's inner cipher; null where the version has none.</summary>
    public BlowfishEncryption? CreateBlowfish() => UsesBlowfish ? new BlowfishEncryption(_constants.Blowfish!) : null;

    /// <summary>The game connection's outer cipher; null where the version has none.</summary>
    public TwofishEncryption? CreateTwofish(uint seed) =>
        Type >= ENCRYPTION_TYPE.BLOWFISH__2_0_3 ? new TwofishEncryption(seed, Type == ENCRYPTION_TYPE.TWOFISH_MD5) : null;

    private static ENCRYPTION_TYPE TypeOf(uint version) => version switch
    {
        < 0x01192300 => ENCRYPTION_TYPE.OLD_BFISH,
        0x01192400 => ENCRYPTION_TYPE.BLOWFISH__1_25_36,
        < 0x02000000 => ENCRYPTION_TYPE.BLOWFISH,
        < 0x02000301 => ENCRYPTION_TYPE.BLOWFISH__2_0_3,
        _ => ENCRYPTION_TYPE.TWOFISH_MD5,
    };

    private static LoginKeys DeriveKeys(uint version, CipherConstants constants)
    {
        uint second = Combine(constants.SecondKey, version);
        return new LoginKeys(second - 1, second, Combine(constants.ThirdKey, version));
    }

    private static uint Combine(KeyTerm[] terms, uint version)
    {
        // An empty list of terms leaves the key at zero.
        uint key = 0;
        foreach (KeyTerm term in terms)
        {
            // For version 0x02000301, a term with multiplier 5, major 1 and build 2 gives 5 * 2 *
            // 1 * 9 = 90. The version's last byte does not enter.
            key ^= term.Multiplier
                * Power((byte)(version >> 24), term.Major)
                * Power((byte)(version >> 16), term.Minor)
                * Power((byte)(version >> 8), term.Build);
        }

        return key;
    }

    /// <summary>
    /// Power zero gives 1 even for a value of 0, so a version part that a term does not use leaves
    /// its product alone.
    /// </summary>
    private static uint Power(uint value, int exponent) => exponent == 0 ? 1 : value * Power(value, exponent - 1);

    private static InvalidDataException Lacks(string section) =>
        new($"This client version needs a complete \"{section}\" entry in '{CipherConstants.FileName}'.");
}
