/*
 * Exercises the static Journal: how many lines it keeps, and what its two searches match for each
 * message type. The journal is shared by the whole process, so it is emptied before and after each
 * test, for which xUnit builds a new instance of the class. Each test adds lines and then asks
 * ContainsSafe or ContainsFrom.
 */
using System.Globalization;
using Velkyn.Assistant.Core.Journaling;

namespace Velkyn.Assistant.Tests.Core.Journaling;

public sealed class JournalTests : IDisposable
{
    public JournalTests() => Journal.Clear();

    public void Dispose() => Journal.Clear();

    [Fact]
    public void The_journal_keeps_the_newest_50_text_lines()
    {
        for (int line = 1; line <= 51; line++)
        {
            Journal.AddLine(string.Create(CultureInfo.InvariantCulture, $"line {line:D2}"), MessageType.System);
        }

        Assert.Equal(50, Journal.Count);
        Assert.False(Journal.ContainsSafe("line 01"));
        Assert.True(Journal.ContainsSafe("line 02"));

        // A ready-made entry displaces nothing, so the count passes 50. The next text line
        // displaces only the oldest one, which leaves 51.
        Journal.AddLine(new JournalEntry("kept as it is", MessageType.System));
        Assert.Equal(51, Journal.Count);
        Journal.AddLine("one more", MessageType.System);
        Assert.Equal(51, Journal.Count);
        Assert.False(Journal.ContainsSafe("line 02"));
    }

    [Theory]
    [InlineData(MessageType.System, "system: THE DOOR", true)]
    [InlineData(MessageType.Label, "you see: a bag", true)]
    [InlineData(MessageType.Regular, "bag", false)]
    [InlineData(MessageType.Emote, "bag", false)]
    public void Only_what_the_shard_or_the_client_wrote_counts_as_safe(MessageType type, string search, bool found)
    {
        // The prefixes "system: " and "you see: " are missing from the added text, so a match
        // shows that the journal supplies them.
        Journal.AddLine(type == MessageType.Label ? "a bag" : "The door is locked, a bag", type);
        Assert.Equal(found, Journal.ContainsSafe(search));
    }

    [Theory]
    [InlineData(MessageType.Regular, "ADA", "HELLO", true)]
    [InlineData(MessageType.Emote, "ada", "there", true)]
    [InlineData((MessageType)4, "ada", "there", true)]
    [InlineData(MessageType.Spell, "ada", "there", true)]
    [InlineData(MessageType.Regular, "da", "hello", false)]
    [InlineData(MessageType.Regular, "ada", "goodbye", false)]
    [InlineData(MessageType.System, "ada", "hello", false)]
    [InlineData(MessageType.Guild, "ada", "hello", false)]
    [InlineData(MessageType.Alliance, "ada", "hello", false)]
    public void A_speaker_is_found_by_the_start_of_the_line_and_only_in_speech(MessageType type, string name, string text, bool found)
    {
        // "da" occurs inside "Ada" but not at the start of the line, so it finds nothing.
        Journal.AddLine("Ada: Hello there", type);
        Assert.Equal(found, Journal.ContainsFrom(name, text));
    }
}
