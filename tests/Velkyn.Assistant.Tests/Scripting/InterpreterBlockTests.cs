using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class InterpreterBlockTests
{
    public static TheoryData<string, string[]> Blocks => new()
    {
        { "if yes\nmsg a\nelse\nmsg b\nendif\nmsg c", ["yes", "msg a", "msg c"] },
        { "if no\nmsg a\nelseif yes\nmsg b\nelse\nmsg c\nendif\nmsg d", ["no", "yes", "msg b", "msg d"] },
        { "if no\nmsg a\nelseif no\nmsg b\nelse\nmsg c\nendif", ["no", "no", "msg c"] },
        { "if yes\nmsg a\nelseif yes\nmsg b\nendif", ["yes", "msg a"] },
        { "if no\nif yes\nmsg a\nelse\nmsg b\nendif\nelse\nmsg c\nendif", ["no", "msg c"] },
        { "if not no\nmsg a\nendif", ["no", "msg a"] },
        { "if yes or no and no\nmsg a\nelse\nmsg b\nendif", ["yes", "no", "no", "msg b"] },
        { "if no and yes or yes\nmsg a\nendif", ["no", "yes", "yes", "msg a"] },
        { "endif\nmsg a", ["msg a"] },
        { "msg a\nstop\nmsg b", ["msg a"] },
        { "@msg! x", ["@!msg x"] },
        { "for 3\nmsg a\nendfor\nmsg b", ["msg a", "msg a", "msg a", "msg b"] },
        { "for 2 to 4\nmsg a\nendfor", ["msg a", "msg a", "msg a"] },
        { "for 3\nfor 2\nmsg in\nendfor\nmsg out\nendfor", ["msg in", "msg in", "msg out", "msg in", "msg in", "msg out", "msg in", "msg in", "msg out"] },
        { "while yes\nmsg a\nif yes\nbreak\nendif\nendwhile\nfor 2\nmsg b\nendfor", ["yes", "msg a", "yes", "msg b", "msg b"] },
        { "while no\nmsg a\nendwhile\nmsg b", ["no", "msg b"] },
        { "for 3\nwhile yes\nbreak\nendwhile\nmsg a\nendfor", ["yes", "msg a", "yes", "msg a", "yes", "msg a"] },
        { "for 2\nfor 5\nbreak\nendfor\nmsg a\nendfor", ["msg a", "msg a"] },
        { "for 5\nif yes\ncontinue\nendif\nmsg never\nendfor\nmsg done", ["yes", "yes", "yes", "yes", "yes", "msg done"] },
        { "for 2\nfor 2\nif yes\ncontinue\nendif\nendfor\nmsg a\nendfor", ["yes", "yes", "msg a", "yes", "yes", "msg a"] },
        { "push l a b c\nforeach v in l\nmsg v\nendfor\nmsg v", ["msg a", "msg b", "msg c", "msg v"] },
        { "push l 0x10 0x20\nfor 0 to l\nserial l[]\nendfor", ["serial 16", "serial 32"] },
        { "push l 1 2\nfor 0 to l\nushort l[]\nendfor", ["ushort 1", "ushort 2"] },
        { "push l a b c d\nfor 1 to 3 in l\nmsg l\nendfor", ["msg b", "msg c"] },
        { "push l a b\nforeach v in l\nforeach w in l\nmsg v w\nendfor\nendfor", ["msg a a", "msg a b", "msg b a", "msg b b"] },
        { "push e\nforeach v in e\nmsg v\nendfor\nmsg done", ["msg done"] },
        { "if hits < 50\nmsg low\nendif", ["msg low"] },
        { "if 5 < hits\nmsg more\nendif", ["msg more"] },
        { "if hits > 2.5\nmsg more\nendif", ["msg more"] },
        { "if half == 0.5\nmsg half\nendif", ["msg half"] },
        { "if name == Ayla\nmsg named\nendif", ["msg named"] },
        { "if x == 0x10\nmsg same\nelse\nmsg differ\nendif", ["msg differ"] },
        { "if serialof 0x10 == 16\nmsg same\nendif", ["msg same"] },
        { "if flag a != yes\nmsg off\nendif", ["yes", "msg off"] },
    };

    // Elements that spell the loop variable's own name are read as text, never as the variable again.
    public static TheoryData<string, string[], string[]> LoopVariables => new()
    {
        { "push l v w\nforeach v in l\nmsg v\nendfor", ["msg v", "msg w"], [] },
        { "push l 5 l\nfor 0 to 2 in l\nserial l[]\nendfor", ["serial 5", "serial 0"], ["Cannot convert argument to uint (l[]) - line: 2"] },
        { "push l l\nfor 0 to l\nmsg l\nendfor", ["msg l"], [] },
    };

    public static TheoryData<string, string[], string[]> Errors => new()
    {
        { "@foo\nmsg a", ["msg a"], ["Unknown command (foo) - line: 0"] },
        { "if 0\nmsg a\nendif\nmsg b", ["msg b"], ["Unknown expression (0) - line: 0"] },
        { "for 0x10\nmsg a\nendfor", [], ["Invalid for loop syntax (0x10) - line: 0"] },
        { "for 2 to 3000000000\nmsg a\nendfor", [], ["Invalid for loop syntax (2999999999) - line: 0"] },
        { "msg a\nendwhile\nmsg b", ["msg a"], ["Unexpected endwhile () - line: 1"] },
        { "endfor", [], ["Unexpected endfor () - line: 0"] },
        { "continue", [], ["Unexpected continue () - line: 0"] },
        { "if no\nmsg a", ["no"], ["If with no matching endif () - line: 1"] },
        { "if yes\nmsg a\nelse\nmsg b", ["yes", "msg a"], ["If with no matching endif () - line: 3"] },
        { "msg a\nif\nmsg b", ["msg a"], ["Script compilation error () - Line 1: if", "Invalid statement () - line: 1"] },
        { "if not hits < 5\nmsg a\nendif", [], ["Invalid expression () - Line 0: not hits < 5", "No expression following control statement () - line: 0"] },
        { "foreach v in none\nmsg v\nendfor\nmsg b", ["msg b"], ["List does not exist"] },
        { "if 5 == name\nmsg a\nendif", [], ["Cannot compare: 'Ayla' does not convert to int"] },
        { "if hits == abc\nmsg a\nendif", [], ["Cannot compare: 'abc' does not convert to int"] },
        { "if 0x1 == -1\nmsg a\nendif", [], ["Cannot compare: '-1' does not convert to uint"] },
        { "if yes and 5 == name or yes\nmsg a\nendif", ["yes", "yes", "msg a"], ["Cannot compare: 'Ayla' does not convert to int"] },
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
        command.Push(ASTNodeType.COMMAND, "msg", 0);
        command.Push(ASTNodeType.STRING, "a", 0);
        command.Push(ASTNodeType.EQUAL, null, 0);
        ASTNode binary = root.Push(ASTNodeType.STATEMENT, null, 1).Push(ASTNodeType.IF, null, 1).Push(ASTNodeType.BINARY_EXPRESSION, null, 1);
        binary.Push(ASTNodeType.LIST, "l", 1);
        binary.Push(ASTNodeType.NOT, null, 1);
        root.Push(ASTNodeType.STATEMENT, null, 2).Push(ASTNodeType.ENDIF, null, 2);
        root.Push(ASTNodeType.STATEMENT, null, 3).Push(ASTNodeType.IF, null, 3).Push(ASTNodeType.UNARY_EXPRESSION, null, 3);
        root.Push(ASTNodeType.STATEMENT, null, 4).Push(ASTNodeType.ENDIF, null, 4);
        root.Push(ASTNodeType.COMMAND, "msg", 5);

        Assert.True(Interpreter.StartScript(new Script(root, "made")));
        bench.RunToEnd();
        Assert.Equal(["msg a"], bench.Calls);
        Assert.Equal(
        [
            "Command did not consume all available arguments () - line: 0",
            "Invalid type found in expression (l) - line: 1",
            "NULL node found in expression",
            "Unknown operator in expression () - line: 1",
            "Empty expression following control statement () - line: 3",
            "Invalid script (msg) - line: 5",
        ], bench.Shown);
    }

    [Fact]
    public void Logs_a_run_time_error_with_the_line_it_stands_on()
    {
        using var bench = new ScriptBench();
        bench.Run("msg a\n@foo");
        Assert.Equal(["Error in Script: Velkyn.Assistant.Scripting.ASTNode - with Error: Unknown command - line: 1"], bench.Logged);
    }

    [Fact]
    public void Replays_from_the_first_statement_with_only_the_macro_scope_open()
    {
        using var bench = new ScriptBench();
        bench.Start("msg a\nif yes\nfor 2\nreplay\nendfor\nendif");
        Assert.Equal(12, bench.RunToEnd(slices: 12));
        Assert.Equal(["msg a", "yes", "msg a", "yes", "msg a", "yes", "msg a"], bench.Calls);
        Assert.NotNull(Interpreter.ActiveScript);
    }

    [Fact]
    public void Compares_under_a_decimal_comma_locale_as_under_any_other()
    {
        using var bench = new ScriptBench();
        using var locale = new CommaLocale();
        Assert.Equal(["msg half"], bench.Run("if half == 0.5\nmsg half\nendif\nif half == 0,5\nmsg comma\nendif"));
    }
}
