using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class ScriptRecorderTests : IDisposable
{
    public void Dispose() => ScriptManager.MacroEditor = null;

    [Theory]
    // At the start, at the end and after a line break the line simply goes in with its own line break.
    [InlineData("", 0, "pause 100\n")]
    [InlineData("walk 'North'\n", 13, "walk 'North'\npause 100\n")]
    [InlineData("walk 'North'", 0, "pause 100\nwalk 'North'")]
    // At the end of a text without a final line break it still starts a line of its own, so neither command is broken.
    [InlineData("walk 'North'", 12, "walk 'North'\npause 100\n")]
    // Inside a line it goes on a line of its own.
    [InlineData("walk 'North'", 4, "walk\npause 100\n 'North'")]
    public void A_recorded_line_goes_in_at_the_caret(string text, int caret, string expected)
    {
        var editor = new MacroEditor(text, caret);
        ScriptManager.MacroEditor = editor;

        ScriptManager.AddToScript("pause 100");

        Assert.Equal(expected, editor.Text);
    }

    [Theory]
    [InlineData("Magery", "'Magery'")]
    [InlineData("it's mine", "\"it's mine\"")]
    [InlineData("a 'b' \"c\"", "\"a 'b' 'c'\"")]
    [InlineData("yes'\nstop; replay", "\"yes'stop replay\"")]
    public void A_recorded_text_stays_one_quoted_word(string text, string quoted) =>
        Assert.Equal(quoted, ScriptManager.QuoteArgument(text));
}
