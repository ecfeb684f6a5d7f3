/*
 * Turns a password into hexadecimal digits by XOR with a repeating key, and back again. The public
 * overloads take the machine's name as the key, so a text is readable only where that name is the
 * same. Decrypt tells two forms apart by their prefix and gives Unscramble the matching key
 * sequence.
 */
using System.Globalization;
using System.Text;

namespace Velkyn.Utility.Binary;

/// <summary>
/// Scrambles a saved password with the machine's name. This hides it from a glance; the file's access rights protect it.
/// </summary>
public static class Crypter
{
    /// <summary>
    /// The plus sign is no hexadecimal digit, so digits of the older form cannot be taken for this
    /// prefix.
    /// </summary>
    private const string CurrentForm = "1+";

    public static string CalculateKey() => Environment.MachineName;

    public static string Encrypt(string? source) => Encrypt(source, CalculateKey());

    public static string Decrypt(string? source) => Decrypt(source, CalculateKey());

    internal static string Encrypt(string? source, string key)
    {
        if (string.IsNullOrEmpty(source) || key.Length == 0)
        {
            return "";
        }

        // The key starts again when it runs out. "A" (0x41) under the key "K" (0x4B) becomes 0x0A
        // and is saved as "1+0A".
        byte[] scrambled = [.. Encoding.ASCII.GetBytes(source).Select((b, i) => (byte)(b ^ key[i % key.Length]))];
        return CurrentForm + Convert.ToHexString(scrambled);
    }

    internal static string Decrypt(string? source, string key)
    {
        source ??= "";
        if (source.Length > CurrentForm.Length && source.StartsWith(CurrentForm, StringComparison.Ordinal))
        {
            string digits = source[CurrentForm.Length..];
            return key.Length == 0 ? "" : Unscramble(digits, digits.Length / 2, used => key[used % key.Length]);
        }

        // Older files counted up from the password's length.
        return Unscramble(source, source.Length / 2 % 256, used => (source.Length / 2) + used);
    }

    private static string Unscramble(string digits, int length, Func<int, int> keyAt)
    {
        byte[] bytes = new byte[length];
        // Counts only the pairs that parsed. An unreadable pair leaves a zero byte and uses up no
        // key value.
        int used = 0;
        for (int i = 0; i < length; i++)
        {
            if (byte.TryParse(digits.AsSpan(i * 2, 2), NumberStyles.AllowHexSpecifier, null, out byte value))
            {
                bytes[i] = (byte)(value ^ keyAt(used++));
            }
        }

        return Encoding.ASCII.GetString(bytes);
    }
}
