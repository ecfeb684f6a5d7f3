/*
 * Checks what becomes of printed text: how long it stays over a head, how it is formatted, in
 * which window it appears, and how the journal keeps it in memory and on disk. GameActions.Print
 * feeds both the Messages record and the text containers, so tests compare the two. The journal
 * tests prepare LogFolder before the first entry, since the log is opened when entries are added.
 */
using Velkyn.Game.Managers;
using Velkyn.Game.Objects;
using Velkyn.Game.Objects.Texts;
using Velkyn.Game.Tables;
using Velkyn.Game.Tables.Spells;
using Velkyn.Game.UI.Gumps;
using Velkyn.SampleWorld.Items;
using Velkyn.Utility;

namespace Velkyn.Game.Tests.Actions;

public sealed class MessageTests : ActionTest
{
    private static string LogFolder => Path.Combine(QRVEnviroment.ExecutablePath, "Data", "Client", "JournalLogs");

    /// <summary>
    /// With scaling, life is 40 times the delay for each line: 3 lines at 50 give 6000. A delay of
    /// 5 gives 400, not 200, because it is raised to 10.
    /// </summary>
    [Theory]
    [InlineData(50, false, "a\nb\nc", 2000)]
    [InlineData(50, true, "a\nb\nc", 6000)]
    [InlineData(5, true, "a", 400)]
    public void SpeechStaysAsLongAsTheProfileSays(int delay, bool scaled, string text, int life)
    {
        (Profile.SpeechDelay, Profile.ScaleSpeechDelay) = (delay, scaled);

        GameActions.Print(Bench.Player, text);

        Assert.Equal(Time.Ticks + life, Assert.IsType<TextObject>(Bench.Player.TextContainer!.Items).Time);
    }

    [Fact]
    public void PowerWordsAreFormattedAndColouredAndPartyTalkStaysOffTheHead()
    {
        Profile.EnabledSpellFormat = Profile.EnabledSpellHue = true;
        SpellDefinition spell = SpellDefinition.WordToTargettype.Values.First(known => known.TargetType == TargetType.Harmful);

        // Empty text is dropped altogether, so it is missing from the messages compared below.
        GameActions.Print(Bench.Player, "", 5);
        GameActions.Print(Bench.Player, "psst", 5, MessageType.Party);
        Assert.Null(Bench.Player.TextContainer);
        GameActions.Print(Bench.Player, spell.PowerWords, 5, MessageType.Spell);
        GameActions.Print(Bench.Player, "Hocus", 5, MessageType.Spell);

        // Words that belong to no known spell, like "Hocus", keep their text and the hue passed
        // in.
        Assert.Equal(
            [("psst", 5), ($"{spell.PowerWords} [{spell.Name}]", Profile.HarmfulHue), ("Hocus", 5)],
            Messages.Select(message => (message.Text, (int)message.Hue)));
    }

    [Fact]
    public void AnItemSpeaksInTheWindowOfItsContainer()
    {
        Item apple = AddItem(0x4000_0001, ItemGraphics.Apple), bag = AddItem(0x4000_0002, ItemGraphics.Bag);
        World.PutInside(apple, bag);
        // A second window with another serial is open, to show that the text goes by container and
        // not to whichever window is there.
        Holder other = Bench.Open(new Holder(0x4000_0009)), own = Bench.Open(new Holder(bag));

        GameActions.Print(apple, "an apple");

        Assert.Null(other.TextRenderer.DRight);
        Assert.Same(apple.TextContainer!.Items, own.TextRenderer.DRight);
    }

    [Fact]
    public void TheJournalKeepsAHundredEntriesAndAHundredLogs()
    {
        Profile.SaveJournalToFile = true;
        Directory.CreateDirectory(LogFolder);
        // Writes 120 old logs whose names sort before the new one. Keeping 100 leaves the new log
        // and 99 old ones, 1822 to 1920.
        for (int year = 1801; year <= 1920; year++)
        {
            File.WriteAllText(Path.Combine(LogFolder, $"{year}_01_01_00_00_00_journal.txt"), "");
        }

        for (int i = 0; i <= 100; i++)
        {
            World.Journal.Add($"line {i}", 0, "Bea", TEXT_TYPE.OBJECT, isunicode: false);
        }

        World.Journal.Clear();

        Assert.Equal(
            (100, "line 1", 9), (JournalManager.Entries.Count, JournalManager.Entries[0].Text, JournalManager.Entries[0].Font));
        string[] logs = [.. Directory.GetFiles(LogFolder).Order()];
        Assert.Equal((100, "1822"), (logs.Length, Path.GetFileName(logs[0])[..4]));
        Assert.Matches(@"^\[.+\]  Bea: line 100$", File.ReadAllLines(logs[^1])[100]);
    }

    [Fact]
    public void ALogThatCannotBeOpenedIsReportedOnce()
    {
        Profile.SaveJournalToFile = true;
        Directory.CreateDirectory(Path.GetDirectoryName(LogFolder)!);
        // A file with the folder's name keeps the log from being created, yet both entries must
        // still reach the journal.
        File.WriteAllText(LogFolder, "in the way");

        World.Journal.Add("a", 0, "", TEXT_TYPE.SYSTEM);
        World.Journal.Add("b", 0, "", TEXT_TYPE.SYSTEM);

        Assert.Single(Bench.TakeErrors());
        Assert.Equal(2, JournalManager.Entries.Count);
    }

    private sealed class Holder(uint serial) : TextContainerGump(serial, 0);
}
