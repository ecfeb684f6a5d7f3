using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Automation.Agents;
using Velkyn.Assistant.WorldModel;
using Velkyn.Game.Managers.Talk;
using Velkyn.Game.UI;
using Velkyn.Game.UI.Gumps.Paperdolls;
using Velkyn.TestSupport;

namespace Velkyn.Assistant.Tests.Scripting.Commands;

/// <summary>Script commands played in the real client, with the assistant installed, against the sample shard over the real wire.</summary>
public sealed class ClientCommandsOnTheWireTests : IDisposable
{
    private readonly AgentsOnTheWire _wire = new(static () => CindervaneObjects.Player is not null);

    public void Dispose()
    {
        ScriptManager.StopScript();
        _wire.Dispose();
    }

    private static string Player => AgentsOnTheWire.Bytes(CindervaneObjects.Player!.Serial);

    /// <summary>The top bar's requests: help, the guild menu and the quest menu, in the order played.</summary>
    [Fact]
    public void The_top_bar_commands_send_the_clients_own_requests()
    {
        _wire.Shard.Received.Clear();
        Play("helpbutton\nguildbutton\nquestsbutton", frames: 4);

        Assert.Equal("9B" + string.Concat(Enumerable.Repeat(" 00", 257)), WindowBench.Hex(_wire.TakeWhenArrived(0x9B)));
        Assert.Equal($"D7 00 0A {Player} 00 28 0A", WindowBench.Hex(_wire.TakeWhenArrived(0xD7)));
        Assert.Equal($"D7 00 0A {Player} 00 32 00", WindowBench.Hex(_wire.TakeWhenArrived(0xD7)));
    }

    [Fact]
    public void The_paperdoll_command_opens_the_players_paperdoll_and_closegump_closes_it_in_the_client_only()
    {
        uint self = CindervaneObjects.Player!.Serial;
        _wire.Shard.Received.Clear();
        Play("paperdoll", frames: 1);
        Assert.Equal($"06 {Player}", WindowBench.Hex(_wire.TakeWhenArrived(0x06)));
        _wire.Bench.Engine.StepUntil(() => UIManager.GetGump<PaperDollGump>(self) is not null);

        // What the paperdoll's answer brings (the worn items' property lists, asked for a frame or two later) is not the
        // closing's.
        _wire.Bench.Step(5);
        _wire.Shard.Received.Clear();
        Play("closegump paperdoll 'self'", frames: 1);
        Assert.Null(UIManager.GetGump<PaperDollGump>(self));
        _wire.Bench.Step(5);
        Assert.Empty(_wire.Shard.Received.Pending);
    }

    /// <summary>
    /// The assistant's messages reach the journal in the client's turn, behind what the shard sent before them, which a
    /// loaded machine takes more frames to handle: the macro's end, announced after its lines, says they have all come.
    /// </summary>
    [Fact]
    public void A_click_on_the_screen_reaches_as_far_as_the_windows_size_and_not_a_pixel_beyond()
    {
        Play("clickscreen 1100 800\nclickscreen 1101 0\nclickscreen 0 801", frames: 1);
        _wire.Bench.Engine.StepUntil(() =>
        {
            _wire.Clock.Step(TimeSpan.FromMilliseconds(16));
            return JournalManager.Entries.Any(entry => entry.Text == "Script Ended");
        });
        Assert.Equal(
            2,
            JournalManager.Entries.Count(entry => entry.Text == "'x or y coordinates are out of bounds or negative value!' - clickscreen"));
    }

    /// <summary>Plays the text by key and runs frames of 16 ms, in each of which the script timer ticks once.</summary>
    private void Play(string text, int frames)
    {
        MacroBench.Add("wire", text);
        ScriptManager.PlayScript("wire", fromScript: false);
        for (int i = 0; i < frames; i++)
        {
            _wire.Clock.Step(TimeSpan.FromMilliseconds(16));
            _wire.Bench.Step();
        }
    }
}
