/*
 * Matches typed text against the keyword records of speech.mul. Load parses the file on a worker
 * thread and swaps in a sorted array; until then the array is empty and nothing matches.
 * GetKeywords normalizes the text and tests it with IsMatch against each entry, keeping the
 * array's order.
 */
using System.Buffers.Binary;
using System.Text;
using Velkyn.Utility;

namespace Velkyn.IO.Resources.Writing;

/// <summary>Finds the speech keywords in what the player says, so that the shard need not parse free text.</summary>
public sealed class SpeechesLoader : VykFileLoader
{
    private const int RecordHeaderSize = 4;

    private static SpeechesLoader? _instance;

    private SpeechEntry[] _speech = [];

    private SpeechesLoader()
    {
    }

    public static SpeechesLoader Instance => _instance ??= new SpeechesLoader();

    /// <summary>
    /// One matching piece is enough, and case counts, so input must already be lowered. "bank*"
    /// accepts "bank now" but not "my bank"; "*bank*" accepts both. A keyword of stars alone has no
    /// pieces and never matches.
    /// </summary>
    public static bool IsMatch(string input, in SpeechEntry entry)
    {
        foreach (string piece in entry.Keywords)
        {
            if (input.Contains(piece, StringComparison.Ordinal)
                && (entry.CheckStart || input.StartsWith(piece, StringComparison.Ordinal))
                && (entry.CheckEnd || input.EndsWith(piece, StringComparison.Ordinal)))
            {
                return true;
            }
        }

        return false;
    }

    public override Task Load() => Task.Run(() =>
    {
        if (VykFileManager.FindFile("speech.mul") is { } path)
        {
            _speech = [.. Read(File.ReadAllBytes(path)).OrderBy(entry => entry.KeywordID)];
        }
    });

    public override void ClearResources() => _instance = null;

    /// <summary>The keywords that a text holds, lowest id first; none for clients that do not send them.</summary>
    public List<SpeechEntry> GetKeywords(string text)
    {
        if (Options.Version < ClientVersion.CV_305D)
        {
            return [];
        }

        // Outer spaces would defeat the start and end tests of keywords without stars.
        string input = text.ToLowerInvariant().Trim(' ');

        return [.. _speech.Where(entry => IsMatch(input, entry))];
    }

    private static List<SpeechEntry> Read(ReadOnlySpan<byte> rest)
    {
        List<SpeechEntry> entries = [];

        // A record is a big-endian id and byte length, then that many UTF-8 bytes: 00 05 00 04
        // means id 5 and four bytes of text.
        while (rest.Length >= RecordHeaderSize)
        {
            short id = BinaryPrimitives.ReadInt16BigEndian(rest);
            int length = BinaryPrimitives.ReadUInt16BigEndian(rest[sizeof(short)..]);
            rest = rest[RecordHeaderSize..];

            // A record cut off by the end of the file stops the reading, but those before it are
            // kept.
            if (length > rest.Length)
            {
                break;
            }

            if (length > 0)
            {
                entries.Add(new SpeechEntry(id, Encoding.UTF8.GetString(rest[..length])));
            }

            rest = rest[length..];
        }

        return entries;
    }
}
