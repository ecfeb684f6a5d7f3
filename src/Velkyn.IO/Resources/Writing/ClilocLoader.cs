using System.Buffers.Binary;
using System.Globalization;
using System.Text;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Writing;

/// <summary>The game's numbered, localized strings, whose placeholders are filled with arguments from the shard.</summary>
public sealed class ClilocLoader : VykFileLoader
{
    private const string DefaultFile = "Cliloc.enu";
    private const int HeaderSize = 6;

    private static ClilocLoader? _instance;

    private readonly Dictionary<int, string> _entries = [];

    private ClilocLoader()
    {
    }

    public static ClilocLoader Instance => _instance ??= new ClilocLoader();

    /// <summary>Reads the strings file that the options name, or the English one when that does not exist.</summary>
    public override Task Load() => Load(Options.ClilocFile);

    /// <inheritdoc cref="Load()"/>
    public Task Load(string? cliloc) => Task.Run(() =>
    {
        if ((VykFileManager.FindFile(cliloc ?? DefaultFile) ?? VykFileManager.FindFile(DefaultFile)) is { } path)
        {
            Read(path);
        }
    });

    public override void ClearResources()
    {
        _entries.Clear();
        _instance = null;
    }

    /// <summary>The text of a number; null when it is unknown.</summary>
    public string? GetString(int number) => _entries.GetValueOrDefault(number);

    /// <summary>The text of a number, or <paramref name="replace"/> when it is unknown or empty.</summary>
    public string GetString(int number, string replace) => GetString(number) is { Length: > 0 } text ? text : replace;

    /// <inheritdoc cref="GetString(int, string)"/>
    public string GetString(int number, bool camelcase, string replace = "") =>
        camelcase ? StringHelper.CapitalizeAllWords(GetString(number, replace)) : GetString(number, replace);

    /// <summary>
    /// Fills the placeholders (<c>~1_NAME~</c>) of a text with tab-separated arguments; null when the number is unknown.
    /// </summary>
    public string? Translate(int clilocNum, string? arg = "", bool capitalize = false)
    {
        if (GetString(clilocNum) is not { } template)
        {
            return null;
        }

        string[] arguments = (arg ?? string.Empty).TrimStart('\t').Split('\t');
        var result = new StringBuilder();
        ReadOnlySpan<char> rest = template;

        while (rest.IndexOf('~') is >= 0 and int open && rest[(open + 1)..].IndexOf('~') is >= 0 and int length)
        {
            if (!TryReadNumber(rest.Slice(open + 1, length), out int number))
            {
                return $"RureVodavu: error for {clilocNum}";
            }

            result.Append(rest[..open]);

            if (number >= 1 && number <= arguments.Length)
            {
                result.Append(Resolve(arguments[number - 1], isOneOfSeveral: arguments.Length > 1));
            }

            rest = rest[(open + length + 2)..];
        }

        string text = result.Append(rest).ToString();

        return capitalize ? StringHelper.CapitalizeAllWords(text) : text;
    }

    private static bool TryReadNumber(ReadOnlySpan<char> placeholder, out int number)
    {
        int end = placeholder.IndexOfAnyExceptInRange('0', '9');

        return int.TryParse(end < 0 ? placeholder : placeholder[..end], CultureInfo.InvariantCulture, out number);
    }

    /// <summary>An argument may itself be the number of a text.</summary>
    private string Resolve(string argument, bool isOneOfSeveral)
    {
        if (argument.Length <= 1)
        {
            return argument;
        }

        if (argument[0] == '#')
        {
            return int.TryParse(argument.AsSpan(1), CultureInfo.InvariantCulture, out int marked)
                ? GetString(marked, string.Empty)
                : argument;
        }

        return isOneOfSeveral && int.TryParse(argument, CultureInfo.InvariantCulture, out int number)
            ? GetString(number, argument)
            : argument;
    }

    private void Read(string path)
    {
        byte[] file = File.ReadAllBytes(path);
        ReadOnlySpan<byte> rest = file;
        Take(ref rest, HeaderSize, path);

        while (!rest.IsEmpty)
        {
            int number = BinaryPrimitives.ReadInt32LittleEndian(Take(ref rest, sizeof(int) + sizeof(byte), path));
            int length = BinaryPrimitives.ReadInt16LittleEndian(Take(ref rest, sizeof(short), path));
            _entries[number] = Encoding.UTF8.GetString(Take(ref rest, length, path));
        }
    }

    private static ReadOnlySpan<byte> Take(scoped ref ReadOnlySpan<byte> rest, int count, string path)
    {
        if (count < 0 || count > rest.Length)
        {
            throw new EndOfStreamException($"{path} ends inside a record.");
        }

        ReadOnlySpan<byte> taken = rest[..count];
        rest = rest[count..];

        return taken;
    }
}
