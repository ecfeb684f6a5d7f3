/*
 * Sends prompt and menu packets to the installed assistant and checks what the player record keeps
 * and what the macro recorder writes. The recorder is static, so the constructor hands it an
 * editor of the test's own and Cleanup takes it away again; the editor's text then holds the lines
 * of one test.
 */
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.Tests.Scripting;

namespace Velkyn.Assistant.Tests.Packets.Handlers;

public sealed class MenuAndPromptHandlerTests : HandlerTest
{
    private readonly MacroEditor _editor = new();

    public MenuAndPromptHandlerTests()
    {
        // The base constructor has installed the assistant by now, so nothing done at install can
        // replace this editor.
        ScriptManager.MacroEditor = _editor;
        ScriptManager.Recording = true;
    }

    protected override void Cleanup()
    {
        ScriptManager.MacroEditor = null;
        ScriptManager.Recording = false;
    }

    [Fact]
    public void A_prompt_is_kept_and_recorded_as_a_wait_with_a_timeout()
    {
        Assert.True(Assistant.Receive(Dynamic(0xC2, "00000005 00000077 00000001 00000000 454E5500 0000")));

        Assert.True(Player.HasPrompt);
        Assert.Equal((5u, 0x77u, 1u), (Player.PromptSenderSerial, Player.PromptID, Player.PromptType));
        Assert.Equal("waitforprompt 15000\n", _editor.Text);
    }

    [Fact]
    public void A_menu_is_kept_and_shown_while_recording_and_no_line_is_recorded()
    {
        Assert.True(Assistant.Receive(Dynamic(0x7C, "40000009 0012 05 4D656E75 00")));

        Assert.True(Player.HasMenu);
        Assert.Equal((0x40000009u, (ushort)0x12), (Player.CurrentMenuS, Player.CurrentMenuI));
        Assert.Equal("", _editor.Text);
    }

    [Fact]
    public void Nothing_is_recorded_while_recording_is_off()
    {
        ScriptManager.Recording = false;
        Assistant.Receive(Dynamic(0xC2, "00000005 00000077 00000001 00000000 454E5500 0000"));
        Assert.Equal("", _editor.Text);
    }
}
