/*
 * Checks the script lines written when a shard cursor arrives and the client answers it. The
 * constructor plugs an in-memory editor into the static ScriptManager and turns recording on;
 * Record plays one cursor and answer and returns the text.
 */
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Automation;

public sealed class TargetRecordingTests : TargetingTest
{
    private readonly Editor _editor = new();

    public TargetRecordingTests()
    {
        ScriptManager.MacroEditor = _editor;
        ScriptManager.Recording = true;
    }

    /// <summary>
    /// Type 1 answers with a place and gives a tile line; for an object, byType chooses between its
    /// serial and its graphic 0x0011.
    /// </summary>
    [Theory]
    [InlineData(false, 0, "waitfortarget 30000\ntarget 0x1234\n")]
    [InlineData(true, 0, "waitfortarget 30000\ntargettype 0x0011\n")]
    [InlineData(false, 1, "waitfortarget 30000\ntargettile 102 201 0\n")]
    public void Records_the_shards_cursor_and_the_players_answer_as_lines_that_play_it_back(bool byType, byte type, string recorded)
    {
        Settings.RecordTypeUse = byType;
        Assert.Equal(recorded, Record(type == 1 ? 0 : Orc, type));
    }

    [Fact]
    public void Records_nothing_while_recording_is_off()
    {
        ScriptManager.Recording = false;
        Assert.Equal(string.Empty, Record(Orc, 0));
    }

    /// <summary>What the recorder wrote for a cursor from the shard and the client's answer of an object or a place.</summary>
    private string Record(uint serial, byte type)
    {
        try
        {
            Assistant.Receive(Cursor(ground: true, 7, 0));
            Assistant.Send(Answer(7, serial, 102, 201, 0, 0x11, type));
            return _editor.Text;
        }
        finally
        {
            // The recorder is static, so it is switched off and detached even if a packet throws;
            // otherwise later tests would write into this editor.
            ScriptManager.Recording = false;
            ScriptManager.MacroEditor = null;
        }
    }

    private sealed class Editor : IScriptEditor
    {
        public string Text { get; private set; } = string.Empty;

        public int CaretIndex => Text.Length;

        public void Paste(string text) => Text += text;
    }
}
