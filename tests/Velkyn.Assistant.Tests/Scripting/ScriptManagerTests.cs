/*
 * Checks when ScriptManager.Error puts a message before the player: a player must exist and the
 * statement must not be quiet, and the command's name goes in front only when it is neither null
 * nor empty.
 */
using Velkyn.Assistant.Scripting;
using Velkyn.Assistant.WorldModel;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class ScriptManagerTests
{
    [Theory]
    [InlineData(false, "Item not found", "usetype", "'usetype' - Item not found")]
    [InlineData(false, "Item not found", "", "Item not found")]
    [InlineData(false, "Item not found", null, "Item not found")]
    [InlineData(true, "Item not found", "usetype", null)]
    public void Shows_a_command_error_unless_the_statement_is_quiet(bool quiet, string message, string? scriptError, string? shown)
    {
        using var bench = new ScriptBench();
        // Error shows nothing without a player. The player is static, so the finally removes it
        // again for later tests.
        CindervaneObjects.Player = new PlayerData(1);
        try
        {
            ScriptManager.Error(quiet, message, scriptError);
            Assert.Equal(shown is null ? [] : [shown], bench.Shown);
            Assert.Empty(bench.Logged);
        }
        finally
        {
            CindervaneObjects.Player = null;
        }
    }

    [Fact]
    public void Shows_no_command_error_while_there_is_no_player()
    {
        using var bench = new ScriptBench();
        ScriptManager.Error(false, "Item not found", "usetype");
        Assert.Empty(bench.Shown);
    }
}
