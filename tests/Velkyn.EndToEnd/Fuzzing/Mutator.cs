/*
 * Turns valid packets into damaged ones for the fuzzer, leaving the framing right so that the
 * client still takes them in. Mutate picks victim fields among the leaves of a specimen's body,
 * Spoil rebuilds the body with those replaced, and the specimen frames the encoded result. Some
 * bodies then also pass through SpoilBytes before framing. The random source decides each choice,
 * and the corpus supplies values that real packets carry.
 */
using System.Text.RegularExpressions;

namespace Velkyn.EndToEnd.Fuzzing;

/// <summary>Spoils valid packets: field by field, and now and then byte by byte.</summary>
internal sealed partial class Mutator(Random random, IEnumerable<Specimen> corpus)
{
    private static readonly uint[] Limits =
        [0, 1, 2, 0x7F, 0x80, 0xFF, 0x3FFF, 0x4000, 0x7FFF, 0x8000, 0xFFFF, 0x7FFFFFFF, 0x80000000, 0xFFFFFFFF];

    private static readonly string[] Numerals =
    [
        "0", "-1", "1", "3", "255", "5000", "65535", "65536", "1000000", "2147483647", "-2147483648", "99999999999",
        "0x10", "x", "",
    ];

    private static readonly string[] Splinters =
    [
        "\0", "\n", "\r\n", "\t", " ", "\u0001", "\u00E9", "\u4E16", "\uD83D\uDE00", "\uD800", "\uFFFF",
        "~1_NAME~", "~9", "#", "#1", "%1", "{", "}", "{0}", "@",
        "<", ">", "</", "<b>", "<br>", "<p align=right>", "<h1>", "<a href=", "<a href=\"x\">", "</a>", "<bq>",
        "<basefont color=#", "<basefont size=99 color=red>", "<body bgcolor=blue leftmargin=9999 topmargin=-50>",
        "&", "\"", "../", "C:\\",
    ];

    /// <summary>A value from another packet often names something that exists, but of the wrong kind.</summary>
    private readonly Dictionary<int, uint[]> _knownByWidth = corpus
        .SelectMany(specimen => specimen.Body.Leaves)
        .OfType<Number>()
        .GroupBy(number => number.Width)
        .ToDictionary(group => group.Key, group => group.Select(number => number.Value).Distinct().ToArray());

    [GeneratedRegex(@"\d+")]
    private static partial Regex Numeral { get; }

    public byte[] Mutate(Specimen specimen)
    {
        // For the relay packet the byte-level spoiling is left out too, since it could reach the
        // address.
        Field[] leaves = [.. specimen.Body.Leaves];

        // A spoilt address or port would have the client call a stranger, so only the key behind them is spoilt.
        if (specimen.Id == Corpus.RelayId)
        {
            return specimen.Frame(Spoil(specimen.Body, [leaves[^1]]).Encode());
        }

        // GetItems may pick the same leaf twice, so one to three picks can mean fewer victims.
        Field[] victims = leaves.Length == 0 ? [] : random.GetItems(leaves, random.Next(1, 4));
        byte[] body = Spoil(specimen.Body, victims).Encode();
        return specimen.Frame(random.OneIn(4) && body.Length > 0 ? SpoilBytes(body) : body);
    }

    /// <summary>
    /// Victims are matched by reference, so a field that merely equals a victim stays as it is.
    /// Groups are copied with their new parts, which leaves the specimen itself unchanged for later
    /// use.
    /// </summary>
    private Field Spoil(Field field, Field[] victims) => field switch
    {
        Group group => group with { Fields = [.. group.Fields.Select(part => Spoil(part, victims))] },
        _ when !victims.Contains(field, ReferenceEqualityComparer.Instance) => field,
        Number number => number with { Value = SpoilNumber(number) },
        Text text => text with { Value = SpoilText(text.Value) },
        _ => field,
    };

    /// <summary>
    /// Arithmetic wraps: 2 with an offset of -3 becomes 0xFFFFFFFF. The bit flip stays within the
    /// field, bits 0 to 15 for a width of 2. The lookup needs a width that occurs in the corpus, so
    /// specimens should come from there.
    /// </summary>
    private uint SpoilNumber(Number number) => random.Next(8) switch
    {
        0 or 1 => random.Pick(Limits),
        2 or 3 => random.Pick(_knownByWidth[number.Width]),
        4 => number.Value + (uint)random.Next(-8, 9),
        5 => number.Value ^ (1u << random.Next(number.Width * 8)),
        6 => (uint)random.Next(64),
        _ => (uint)random.NextInt64(),
    };

    /// <summary>
    /// Rolls 0 to 3 swap one run of digits, so "Item 42" may become "Item -1". Without digits, 0
    /// empties the text and 1 to 3 join 6 and 7 in inserting splinters.
    /// </summary>
    private string SpoilText(string text)
    {
        // The upper bound lets an insertion land after the last character, and makes an empty text
        // valid input.
        int at = random.Next(text.Length + 1);
        return random.Next(8) switch
        {
            < 4 when Numeral.Matches(text) is { Count: > 0 } found && random.Pick(found) is var numeral =>
                text.Remove(numeral.Index, numeral.Length).Insert(numeral.Index, random.Pick(Numerals)),
            0 => "",
            4 => text[..at],
            5 => text.Insert(at, string.Concat(Enumerable.Repeat(random.OneIn(2) ? "Wide" : random.Pick(Splinters), Repeats()))),
            _ => SpoilFurther(text.Insert(at, string.Concat(random.GetItems(Splinters, random.Next(1, 5))))),
        };
    }

    private string SpoilFurther(string text) => random.OneIn(3) ? SpoilText(text) : text;

    /// <summary>
    /// The body must not be empty, which Mutate checks.
    /// </summary>
    private byte[] SpoilBytes(byte[] body)
    {
        // Here end lies past at and at most at the body's length, so the run from at to end holds
        // at least one byte.
        int at = random.Next(body.Length), end = random.Next(at, body.Length) + 1;
        byte[] noise = new byte[random.Next(1, 9)];
        random.NextBytes(noise);
        return random.Next(5) switch
        {
            0 => body[..at],
            1 => [.. body[..at], .. body[end..]],
            2 => [.. body[..at], .. noise, .. body[at..]],
            3 => [.. body[..at], .. noise, .. body.Skip(at + noise.Length)],
            _ =>
            [
                .. body[..at],
                .. Enumerable.Repeat(body[at..end], Repeats()).SelectMany(run => run).Take(ushort.MaxValue),
                .. body[end..],
            ],
        };
    }

    /// <summary>Mostly a few, and rarely enough to fill the longest packet.</summary>
    private int Repeats() => random.Next(2, random.OneIn(50) ? 20_000 : 80);
}
