namespace Velkyn.Assistant.Core.Journaling;

/// <summary>The last 50 lines of speech and system text the assistant saw, newest first, which scripts wait for and test.</summary>
public static class Journal
{
    private const int MostLines = 50;

    private static readonly LinkedList<JournalEntry> Entries = new();

    /// <summary>The lines kept now.</summary>
    public static int Count => Entries.Count;

    /// <summary>Keeps a line, system text behind "System: " and labels behind "You see: ", and forgets the oldest past 50.</summary>
    public static void AddLine(string text, MessageType type)
    {
        string value = type switch
        {
            MessageType.System => "System: " + text,
            MessageType.Label => "You see: " + text,
            _ => text,
        };

        Entries.AddFirst(new JournalEntry(value, type));
        if (Entries.Count > MostLines)
        {
            Entries.RemoveLast();
        }
    }

    /// <summary>Keeps the entry as it is, newest, without forgetting any.</summary>
    public static void AddLine(JournalEntry entry) => Entries.AddFirst(entry);

    public static void Clear() => Entries.Clear();

    /// <summary>Whether a line that the shard or the client wrote holds the text, in any letter case; what players say never counts.</summary>
    public static bool ContainsSafe(string text)
    {
        foreach (JournalEntry entry in Entries)
        {
            if (entry.Type is MessageType.System or MessageType.Label && entry.Value.Contains(text, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether a line spoken by the named speaker holds the text, both in any letter case.</summary>
    public static bool ContainsFrom(string name, string text)
    {
        foreach (JournalEntry entry in Entries)
        {
            if (IsSpeech(entry.Type)
                && entry.Value.StartsWith(name, StringComparison.OrdinalIgnoreCase)
                && entry.Value.Contains(text, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    private static bool IsSpeech(MessageType type) => type is MessageType.Regular or (>= MessageType.Emote and <= MessageType.Spell);
}
