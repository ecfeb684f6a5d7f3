/*
 * XORs each byte of the login stream with the low byte of the first state word, then steps both
 * words. The constructor mixes the seed and the masks into the starting state, and the cipher type
 * selects one of three steps. The key stream depends on the number of bytes processed but not on
 * their values, so bytes must pass once and in order.
 */
namespace Velkyn.Network.Encryption;

/// <summary>The login connection's stream cipher: two state words that step once per byte. It is its own inverse.</summary>
public sealed class LoginCryptBehaviour
{
    private const uint BothHalves = 0x00010001;

    private readonly ENCRYPTION_TYPE _type;
    private readonly LoginKeys _keys;
    private readonly SquareStep? _squareStep;
    private uint _key0;
    private uint _key1;

    internal LoginCryptBehaviour(ENCRYPTION_TYPE type, uint seed, LoginKeys keys, CipherConstants constants)
    {
        _type = type;
        _keys = keys;
        _squareStep = type == ENCRYPTION_TYPE.BLOWFISH__1_25_36 ? constants.SquareStep : null;
        // The multiplication repeats a 16-bit half: seed 0x0100007F gives 0x007F007F here and
        // 0x01000100 below, before the masks.
        _key0 = ((seed & 0xFFFF) * BothHalves) ^ constants.SeedMaskLow;
        _key1 = ((seed >> 16) * BothHalves) ^ constants.SeedMaskHigh;
    }

    public void Encrypt(Span<byte> data)
    {
        foreach (ref byte value in data)
        {
            value ^= (byte)_key0;
            if (_squareStep is not null)
            {
                StepBySquares(_squareStep, _key0, _key1);
            }
            else if (_type == ENCRYPTION_TYPE.OLD_BFISH)
            {
                StepOld(_key0, _key1);
            }
            else
            {
                Step(_key0, _key1);
            }
        }
    }

    /// <summary>Shifts a word right by one bit and fills its top with the other word's lowest.</summary>
    private static uint ShiftIn(uint word, uint other) => (other << 31) | (word >> 1);

    /// <summary>
    /// The mask keeps the shift count between 0 and 31.
    /// </summary>
    private static uint Mix(SquareTerms terms, uint key, uint own, uint other) =>
        (key >> (int)((own * own * terms.ShiftFactor) & 31)) + (other * other * terms.Multiplier) + (key * own) + terms.Addend;

    /// <summary>
    /// Both words arrive by value, so assigning one field does not disturb the other's step. Both
    /// shifts of the second word bring in the old first word's lowest bit.
    /// </summary>
    private void Step(uint a, uint b)
    {
        _key1 = _keys.Second ^ ShiftIn(_keys.First ^ ShiftIn(b, a), a);
        _key0 = _keys.Third ^ ShiftIn(a, b);
    }

    private void StepOld(uint a, uint b)
    {
        _key0 = _keys.Second ^ ShiftIn(a, b);
        _key1 = _keys.First ^ ShiftIn(b, a);
    }

    private void StepBySquares(SquareStep step, uint a, uint b)
    {
        _key1 = Mix(step.High, _keys.First, own: b, other: a);
        // This needs the second word just stepped but the old first word, so the two assignments
        // cannot change places.
        _key0 = Mix(step.Low, _keys.Second, own: a, other: _key1);
    }
}
