using Velkyn.Engine.Drawing;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.Tables;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Chat;
using Velkyn.Game.UI.Gumps;
using Velkyn.Game.UI.Gumps.Journal;

namespace Velkyn.Game.Tests.Actions;

public sealed class SpeechFloodTests : ActionTest
{
    private const int Flood = 4000;
    private const int LongText = 20_000;

    private readonly SystemChatControl _chat = new(5, 5, 600, 400);

    public SpeechFloodTests()
    {
        var frame = new Gump(0, 0);
        frame.Add(UIManager.SystemChat = _chat);
        Bench.Open(frame);
        JournalGump.Open();
        Bench.Step(2);
    }

    [Fact]
    public void AFloodOfSystemMessagesKeepsTexturesAndTextsWithinTheirLimits()
    {
        long before = Canvas.Current!.TextureBytes;
        FloodFor(frames: 2);
        long grown = Canvas.Current.TextureBytes - before;
        FloodFor(frames: 2);
        long grownAgain = Canvas.Current.TextureBytes - before;
        string[] journal = [.. UIManager.GetGump<JournalGump>()!.FindControls<RenderedTextList>().Single().Lines];

        // The kept texts fill some of one atlas page; a flood that took a texture for every text took pages by the dozen.
        Assert.InRange(grown, 0, 32L << 20);
        Assert.InRange(grownAgain, 0, grown + (1L << 20));
        Assert.InRange(_chat.Lines.Count(), 1, 30);
        Assert.InRange(journal.Length, 1, 200);
        Assert.Equal("Message 1-3998 of a hostile shard", _chat.Lines.SkipLast(1).Last());
        Assert.All(journal.Concat(_chat.Lines), line => Assert.InRange(line.Length, 1, 1000 + "System: ".Length));
    }

    /// <summary>In each frame far more messages than the chat and the journal keep, the last as long as a packet allows.</summary>
    private void FloodFor(int frames)
    {
        for (int frame = 0; frame < frames; frame++)
        {
            for (int i = 0; i < Flood; i++)
            {
                string text = i == Flood - 1 ? new string('w', LongText) : $"Message {frame}-{i} of a hostile shard";
                MessageManager.HandleMessage(null, text, "System", 0x3B2, MessageType.System, 3, TEXT_TYPE.SYSTEM, true);

                // What the game scene's journal feed does with a system message.
                World.Journal.Add(text, 0x3B2, "System", TEXT_TYPE.SYSTEM);
            }

            Bench.Step();
        }
    }
}
