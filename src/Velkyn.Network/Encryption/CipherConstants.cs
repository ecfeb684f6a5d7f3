using System.Text.Json;

namespace Velkyn.Network.Encryption;

/// <summary>The constants that an encrypted shard shares with its clients, which its operator supplies in a file.</summary>
public sealed record CipherConstants
{
    public const string FileName = "encryption.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.SnakeCaseLower,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectNullableAnnotations = true,
        RespectRequiredConstructorParameters = true,
        WriteIndented = true,
        Converters = { new HexWordConverter(), new HexBytesConverter() },
    };

    /// <summary>Mixed into the login cipher's first state word, with the seed's low half.</summary>
    public required uint SeedMaskLow { get; init; }

    /// <summary>Mixed into the login cipher's second state word, with the seed's high half.</summary>
    public required uint SeedMaskHigh { get; init; }

    /// <summary>The terms whose XOR is the second login key; the first key is one less.</summary>
    public required KeyTerm[] SecondKey { get; init; }

    /// <summary>The terms whose XOR is the third login key.</summary>
    public required KeyTerm[] ThirdKey { get; init; }

    /// <summary>The keys of client 2.0.0.120, which are not derived from its version.</summary>
    public LoginKeys? FixedKeys { get; init; }

    /// <summary>The login cipher's step of client 1.25.36.</summary>
    public SquareStep? SquareStep { get; init; }

    /// <summary>The game cipher's tables of the clients before 2.0.3.1.</summary>
    public BlowfishTables? Blowfish { get; init; }

    /// <summary>Reads the constants from a configuration's data directory.</summary>
    /// <exception cref="InvalidDataException">The file is missing or unusable; the message names it.</exception>
    public static CipherConstants Load(string directory)
    {
        string path = Path.Combine(directory, FileName);
        if (!File.Exists(path))
        {
            throw new InvalidDataException($"Encryption is switched on, but the shard's cipher constants are missing: '{path}'");
        }

        try
        {
            return JsonSerializer.Deserialize<CipherConstants>(File.ReadAllText(path), JsonOptions)
                ?? throw new JsonException("The file holds no object.");
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"The cipher constants in '{path}' cannot be read: {error.Message}", error);
        }
    }

    public string ToJson() => JsonSerializer.Serialize(this, JsonOptions);
}

/// <summary>
/// One term of a login key: the multiplier times the version's major, minor and build numbers, each raised to the given power.
/// A shift is a multiplier that is a power of two, and a term without powers is a plain constant.
/// </summary>
public readonly record struct KeyTerm(uint Multiplier, byte Major = 0, byte Minor = 0, byte Build = 0);

/// <summary>The three keys of the login cipher.</summary>
public readonly record struct LoginKeys(uint First, uint Second, uint Third);

/// <summary>The numbers with which one state word is stepped from the squares of both.</summary>
public readonly record struct SquareTerms(uint ShiftFactor, uint Multiplier, uint Addend);

/// <summary>The login cipher's step of client 1.25.36, for its second state word and then for its first.</summary>
public sealed record SquareStep(SquareTerms High, SquareTerms Low);

/// <summary>The Blowfish keys by row, and the feedback registers that start the stream and each later row.</summary>
public sealed record BlowfishTables(byte[][] Keys, byte[][] StartRegisters, byte[][] SwitchRegisters);
