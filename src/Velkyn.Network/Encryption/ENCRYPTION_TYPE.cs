namespace Velkyn.Network.Encryption;

/// <summary>The family of ciphers that a client version uses.</summary>
public enum ENCRYPTION_TYPE
{
    NONE = 0,
    OLD_BFISH = 1,
    BLOWFISH__1_25_36 = 2,
    BLOWFISH = 3,
    BLOWFISH__2_0_3 = 4,
    TWOFISH_MD5 = 5,
}
