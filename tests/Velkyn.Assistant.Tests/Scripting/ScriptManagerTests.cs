using Velkyn.Assistant.Scripting;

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
        ScriptManager.Error(quiet, message, scriptError);
        Assert.Equal(shown is null ? [] : [shown], bench.Shown);
        Assert.Empty(bench.Logged);
    }
}
