namespace Velkyn.Assistant.Core.Journaling;

/// <summary>One line of the assistant's journal, as stored, with the kind of message it came from.</summary>
public sealed class JournalEntry(string value, MessageType type)
{
    public string Value { get; } = value;

    public MessageType Type { get; } = type;
}
