/*
 * Lets the JSON of the cipher constants hold 32-bit words and byte arrays as hexadecimal text. The
 * serializer picks a converter by type, and the one for byte arrays replaces its default Base64.
 * Text that does not parse ends as a JsonException in both, which CipherConstants.Load reports as
 * InvalidDataException.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Velkyn.Network.Encryption;

/// <summary>Reads a 32-bit word from a number or from a text such as "0x1234ABCD", and writes the latter.</summary>
internal sealed class HexWordConverter : JsonConverter<uint>
{
    public override uint Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Number)
        {
            return reader.GetUInt32();
        }

        // The prefix is required in text: "0x10" gives 16, while "10", a bare "0x" or a value
        // beyond 32 bits is refused.
        return reader.GetString() is ['0', 'x' or 'X', .. var digits]
            && uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out uint value)
                ? value
                : throw new JsonException();
    }

    public override void Write(Utf8JsonWriter writer, uint value, JsonSerializerOptions options) =>
        writer.WriteStringValue($"0x{value:X8}");
}

/// <summary>Reads and writes bytes as a text of hexadecimal digits.</summary>
internal sealed class HexBytesConverter : JsonConverter<byte[]>
{
    public override byte[] Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        try
        {
            return Convert.FromHexString(reader.GetString() ?? "");
        }
        catch (FormatException error)
        {
            // Load does not catch FormatException, which an odd digit count raises. Without a
            // message here, the serializer supplies one that names the JSON path.
            throw new JsonException(null, error);
        }
    }

    public override void Write(Utf8JsonWriter writer, byte[] value, JsonSerializerOptions options) =>
        writer.WriteStringValue(Convert.ToHexString(value));
}
