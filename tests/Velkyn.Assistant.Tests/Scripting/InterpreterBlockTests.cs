using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class InterpreterBlockTests
{
    public static TheoryData<string, string[]> Blocks => new()
    {
        { "if yes\necho a\nelse\necho b\nendif\necho c", ["yes", "echo a", "echo c"] },
        { "if no\necho a\nelseif yes\necho b\nelse\necho c\nendif\necho d", ["no", "yes", "echo b", "echo d"] },
        { "if no\necho a\nelseif no\necho b\nelse\necho c\nendif", ["no", "no", "echo c"] },
        { "if yes\necho a\nelseif yes\necho b\nendif", ["yes", "echo a"] },
        { "if no\nif yes\necho a\nelse\necho b\nendif\nelse\necho c\nendif", ["no", "echo c"] },
        { "if not no\necho a\nendif", ["no", "echo a"] },
        { "if yes or no and no\necho a\nelse\necho b\nendif", ["yes", "no", "no", "echo b"] },
        { "if no and yes or yes\necho a\nendif", ["no", "yes", "yes", "echo a"] },
        { "endif\necho a", ["echo a"] },
        { "echo a\nstop\necho b", ["echo a"] },
        { "@echo! x", ["@!echo x"] },
        { "for 3\necho a\nendfor\necho b", ["echo a", "echo a", "echo a", "echo b"] },
        { "for 2 to 4\necho a\nendfor", ["echo a", "echo a", "echo a"] },
        { "for 3\nfor 2\necho in\nendfor\necho out\nendfor", ["echo in", "echo in", "echo out", "echo in", "echo in", "echo out", "echo in", "echo in", "echo out"] },
        { "while yes\necho a\nif yes\nbreak\nendif\nendwhile\nfor 2\necho b\nendfor", ["yes", "echo a", "yes", "echo b", "echo b"] },
        { "while no\necho a\nendwhile\necho b", ["no", "echo b"] },
        { "for 3\nwhile yes\nbreak\nendwhile\necho a\nendfor", ["yes", "echo a", "yes", "echo a", "yes", "echo a"] },
        { "for 2\nfor 5\nbreak\nendfor\necho a\nendfor", ["echo a", "echo a"] },
        { "for 5\nif yes\ncontinue\nendif\necho never\nendfor\necho done", ["yes", "yes", "yes", "yes", "yes", "echo done"] },
        { "for 2\nfor 2\nif yes\ncontinue\nendif\nendfor\necho a\nendfor", ["yes", "yes", "echo a", "yes", "yes", "echo a"] },
        { "push l a b c\nforeach v in l\necho v\nendfor\necho v", ["echo a", "echo b", "echo c", "echo v"] },
        { "push l 0x10 0x20\nfor 0 to l\nserial l[]\nendfor", ["serial 16", "serial 32"] },
        { "push l 1 2\nfor 0 to l\nushort l[]\nendfor", ["ushort 1", "ushort 2"] },
        { "push l a b c d\nfor 1 to 3 in l\necho l\nendfor", ["echo b", "echo c"] },
        { "push l a b\nforeach v in l\nforeach w in l\necho v w\nendfor\nendfor", ["echo a a", "echo a b", "echo b a", "echo b b"] },
        { "push e\nforeach v in e\necho v\nendfor\necho done", ["echo done"] },
        { "if hits < 50\necho low\nendif", ["echo low"] },
        { "if 5 < hits\necho more\nendif", ["echo more"] },
        { "if hits > 2.5\necho more\nendif", ["echo more"] },
        { "if half == 0.5\necho half\nendif", ["echo half"] },
        { "if name == Ayla\necho named\nendif", ["echo named"] },
        { "if x == 0x10\necho same\nelse\necho differ\nendif", ["echo differ"] },
        { "if serialof 0x10 == 16\necho same\nendif", ["echo same"] },
        { "if flag a != yes\necho off\nendif", ["yes", "echo off"] },
    };

    // Elements that spell the loop variable's own name are read as text, never as the variable again.
    public static TheoryData<string, string[], string[]> LoopVariables => new()
    {
        { "push l v w\nforeach v in l\necho v\nendfor", ["echo v", "echo w"], [] },
        { "push l 5 l\nfor 0 to 2 in l\nserial l[]\nendfor", ["serial 5", "serial 0"], ["Cannot convert argument to uint (l[]) - line: 2"] },
        { "push l l\nfor 0 to l\necho l\nendfor", ["echo l"], [] },
    };

    public static TheoryData<string, string[], string[]> Errors => new()
    {
        { "@foo\necho a", ["echo a"], ["Unknown command (foo) - line: 0"] },
        { "if 0\necho a\nendif\necho b", ["echo b"], ["Unknown expression (0) - line: 0"] },
        { "for 0x10\necho a\nendfor", [], ["Invalid for loop syntax (0x10) - line: 0"] },
        { "for 2 to 3000000000\necho a\nendfor", [], ["Invalid for loop syntax (2999999999) - line: 0"] },
        { "echo a\nendwhile\necho b", ["echo a"], ["Unexpected endwhile () - line: 1"] },
        { "endfor", [], ["Unexpected endfor () - line: 0"] },
        { "continue", [], ["Unexpected continue () - line: 0"] },
        { "if no\necho a", ["no"], ["If with no matching endif () - line: 1"] },
        { "if yes\necho a\nelse\necho b", ["yes", "echo a"], ["If with no matching endif () - line: 3"] },
        { "echo a\nif\necho b", ["echo a"], ["Script compilation error () - Line 1: if", "Invalid statement () - line: 1"] },
        { "if not hits < 5\necho a\nendif", [], ["Invalid expression () - Line 0: not hits < 5", "No expression following control statement () - line: 0"] },
        { "foreach v in none\necho v\nendfor\necho b", ["echo b"], ["List does not exist"] },
        { "if 5 == name\necho a\nendif", [], ["Cannot compare: 'Ayla' does not convert to int"] },
        { "if hits == abc\necho a\nendif", [], ["Cannot compare: 'abc' does not convert to int"] },
        { "if 0x1 == -1\necho a\nendif", [], ["Cannot compare: '-1' does not convert to uint"] },
        { "if yes and 5 == name or yes\necho a\nendif", ["yes", "yes", "echo a"], ["Cannot compare: 'Ayla' does not convert to int"] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Runs_blocks_and_loops_in_the_order_a_script_writer_expects(string text, string[] calls)
    {
        using var bench = new ScriptBench();
        Assert.Equal(calls, bench.Run(text));
        Assert.Empty(bench.Shown);
        Assert.Empty(bench.Logged);
    }

    [Theory]
    [MemberData(nameof(LoopVariables))]
    public void Reads_a_loop_variable_once_and_converts_the_element_itself(string text, string[] calls, string[] shown)
    {
        using var bench = new ScriptBench();
        Assert.Equal(calls, bench.Run(text));
        Assert.Equal(shown, bench.Shown);
    }

    [Theory]
    [MemberData(nameof(Errors))]
    public void Reports_run_time_errors_and_goes_on_with_a_neutral_result(string text, string[] calls, string[] shown)
    {
        using var bench = new ScriptBench();
        Assert.Equal(calls, bench.Run(text));
        Assert.Equal(shown, bench.Shown);
        Assert.Equal(shown.Length, bench.Logged.Count);
    }

    [Fact]
    public void Reports_trees_that_no_macro_text_gives_without_throwing()
    {
        using var bench = new ScriptBench();
        var root = new ASTNode(ASTNodeType.SCRIPT, null, null, 0);
        ASTNode command = root.Push(ASTNodeType.STATEMENT, null, 0);
        command.Push(ASTNodeType.COMMAND, "echo", 0);
        command.Push(ASTNodeType.STRING, "a", 0);
        command.Push(ASTNodeType.EQUAL, null, 0);
        ASTNode binary = root.Push(ASTNodeType.STATEMENT, null, 1).Push(ASTNodeType.IF, null, 1).Push(ASTNodeType.BINARY_EXPRESSION, null, 1);
        binary.Push(ASTNodeType.LIST, "l", 1);
        binary.Push(ASTNodeType.NOT, null, 1);
        root.Push(ASTNodeType.STATEMENT, null, 2).Push(ASTNodeType.ENDIF, null, 2);
        root.Push(ASTNodeType.STATEMENT, null, 3).Push(ASTNodeType.IF, null, 3).Push(ASTNodeType.UNARY_EXPRESSION, null, 3);
        root.Push(ASTNodeType.STATEMENT, null, 4).Push(ASTNodeType.ENDIF, null, 4);
        root.Push(ASTNodeType.COMMAND, "echo", 5);

        Assert.True(Interpreter.StartScript(new Script(root, "made")));
        bench.RunToEnd();
        Assert.Equal(["echo a"], bench.Calls);
        Assert.Equal(
        [
            "Command did not consume all available arguments () - line: 0",
            "Invalid type found in expression (l) - line: 1",
            "NULL node found in expression",
            "Unknown operator in expression () - line: 1",
            "Empty expression following control statement () - line: 3",
            "Invalid script (echo) - line: 5",
        ], bench.Shown);
    }

    [Fact]
    public void Logs_a_run_time_error_with_the_line_it_stands_on()
    {
        using var bench = new ScriptBench();
        bench.Run("echo a\n@foo");
        Assert.Equal(["Error in Script: Velkyn.Assistant.Scripting.ASTNode - with Error: Unknown command - line: 1"], bench.Logged);
    }

    [Fact]
    public void Replays_from_the_first_statement_with_only_the_macro_scope_open()
    {
        using var bench = new ScriptBench();
        bench.Start("echo a\nif yes\nfor 2\nreplay\nendfor\nendif");
        Assert.Equal(12, bench.RunToEnd(slices: 12));
        Assert.Equal(["echo a", "yes", "echo a", "yes", "echo a", "yes", "echo a"], bench.Calls);
        Assert.NotNull(Interpreter.ActiveScript);
    }

    [Fact]
    public void Compares_under_a_decimal_comma_locale_as_under_any_other()
    {
        using var bench = new ScriptBench();
        using var locale = new CommaLocale();
        Assert.Equal(["echo half"], bench.Run("if half == 0.5\necho half\nendif\nif half == 0,5\necho comma\nendif"));
    }
}
