/*
 * Runs macro texts and hand-built syntax trees through the script interpreter and compares the
 * calls made, the errors shown to the player and the lines logged. ScriptBench.Run takes a text to
 * its end and returns the calls in order, so Shown and Logged are read after it. Where a test
 * needs a tree of its own or a limit on the run, it starts the script and calls RunToEnd
 * separately. Expected calls hold evaluated conditions as well as commands, so the tables fix the
 * order of evaluation too.
 */
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>
/// The macros use a few words that the bench answers: say records itself with its arguments, yes
/// and no record themselves and give true and false, while values such as hits, half and name leave
/// no record.
/// </summary>
public sealed class InterpreterBlockTests
{
    /// <summary>
    /// The macro and the calls it makes. Conditions run left to right without precedence or short
    /// cut: "yes or no and no" evaluates all three and is (yes or no) and no, thus false. A plain
    /// range includes its end, so "2 to 4" makes three passes, but over a list the end is left out,
    /// so "1 to 3 in l" gives b and c. After its loop, v is plain text again.
    /// </summary>
    public static TheoryData<string, string[]> Blocks => new()
    {
        { "if yes\nsay a\nelse\nsay b\nendif\nsay c", ["yes", "say a", "say c"] },
        { "if no\nsay a\nelseif yes\nsay b\nelse\nsay c\nendif\nsay d", ["no", "yes", "say b", "say d"] },
        { "if no\nsay a\nelseif no\nsay b\nelse\nsay c\nendif", ["no", "no", "say c"] },
        { "if yes\nsay a\nelseif yes\nsay b\nendif", ["yes", "say a"] },
        { "if no\nif yes\nsay a\nelse\nsay b\nendif\nelse\nsay c\nendif", ["no", "say c"] },
        { "if not no\nsay a\nendif", ["no", "say a"] },
        { "if yes or no and no\nsay a\nelse\nsay b\nendif", ["yes", "no", "no", "say b"] },
        { "if no and yes or yes\nsay a\nendif", ["no", "yes", "yes", "say a"] },
        { "endif\nsay a", ["say a"] },
        { "say a\nstop\nsay b", ["say a"] },
        { "@say! x", ["@!say x"] },
        { "for 3\nsay a\nendfor\nsay b", ["say a", "say a", "say a", "say b"] },
        { "for 2 to 4\nsay a\nendfor", ["say a", "say a", "say a"] },
        { "for 3\nfor 2\nsay in\nendfor\nsay out\nendfor", ["say in", "say in", "say out", "say in", "say in", "say out", "say in", "say in", "say out"] },
        { "while yes\nsay a\nif yes\nbreak\nendif\nendwhile\nfor 2\nsay b\nendfor", ["yes", "say a", "yes", "say b", "say b"] },
        { "while no\nsay a\nendwhile\nsay b", ["no", "say b"] },
        { "for 3\nwhile yes\nbreak\nendwhile\nsay a\nendfor", ["yes", "say a", "yes", "say a", "yes", "say a"] },
        { "for 2\nfor 5\nbreak\nendfor\nsay a\nendfor", ["say a", "say a"] },
        { "for 5\nif yes\ncontinue\nendif\nsay never\nendfor\nsay done", ["yes", "yes", "yes", "yes", "yes", "say done"] },
        { "for 2\nfor 2\nif yes\ncontinue\nendif\nendfor\nsay a\nendfor", ["yes", "yes", "say a", "yes", "yes", "say a"] },
        { "push l a b c\nforeach v in l\nsay v\nendfor\nsay v", ["say a", "say b", "say c", "say v"] },
        { "push l 0x10 0x20\nfor 0 to l\nserial l[]\nendfor", ["serial 16", "serial 32"] },
        { "push l 1 2\nfor 0 to l\nushort l[]\nendfor", ["ushort 1", "ushort 2"] },
        { "push l a b c d\nfor 1 to 3 in l\nsay l\nendfor", ["say b", "say c"] },
        { "push l a b\nforeach v in l\nforeach w in l\nsay v w\nendfor\nendfor", ["say a a", "say a b", "say b a", "say b b"] },
        { "push e\nforeach v in e\nsay v\nendfor\nsay done", ["say done"] },
        { "if hits < 50\nsay low\nendif", ["say low"] },
        { "if 5 < hits\nsay more\nendif", ["say more"] },
        { "if hits > 2.5\nsay more\nendif", ["say more"] },
        { "if half == 0.5\nsay half\nendif", ["say half"] },
        { "if name == Ayla\nsay named\nendif", ["say named"] },
        { "if x == 0x10\nsay same\nelse\nsay differ\nendif", ["say differ"] },
        { "if serialof 0x10 == 16\nsay same\nendif", ["say same"] },
        { "if flag a != yes\nsay off\nendif", ["yes", "say off"] },
    };

    // Elements that spell the loop variable's own name are read as text, never as the variable again.
    public static TheoryData<string, string[], string[]> LoopVariables => new()
    {
        { "push l v w\nforeach v in l\nsay v\nendfor", ["say v", "say w"], [] },
        { "push l 5 l\nfor 0 to 2 in l\nserial l[]\nendfor", ["serial 5", "serial 0"], ["Cannot convert argument to uint (l[]) - line: 2"] },
        { "push l l\nfor 0 to l\nsay l\nendfor", ["say l"], [] },
    };

    /// <summary>
    /// The macro, its calls and the errors, with lines counted from 0. Some errors let the macro go
    /// on, as an unknown command does; others end it, as a stray endwhile does. A missing endif is
    /// reported at the last line, not at its if. In "2 to 3000000000" the number shown is the count
    /// of passes, 3000000000 - 2 + 1 = 2999999999, which is more than an int holds. A failed
    /// comparison counts as false, so "yes and 5 == name or yes" still holds.
    /// </summary>
    public static TheoryData<string, string[], string[]> Errors => new()
    {
        { "@foo\nsay a", ["say a"], ["Unknown command (foo) - line: 0"] },
        { "if 0\nsay a\nendif\nsay b", ["say b"], ["Unknown expression (0) - line: 0"] },
        { "for 0x10\nsay a\nendfor", [], ["Invalid for loop syntax (0x10) - line: 0"] },
        { "for 2 to 3000000000\nsay a\nendfor", [], ["Invalid for loop syntax (2999999999) - line: 0"] },
        { "say a\nendwhile\nsay b", ["say a"], ["Unexpected endwhile () - line: 1"] },
        { "endfor", [], ["Unexpected endfor () - line: 0"] },
        { "continue", [], ["Unexpected continue () - line: 0"] },
        { "if no\nsay a", ["no"], ["If with no matching endif () - line: 1"] },
        { "if yes\nsay a\nelse\nsay b", ["yes", "say a"], ["If with no matching endif () - line: 3"] },
        { "say a\nif\nsay b", ["say a"], ["Script compilation error () - Line 1: if", "Invalid statement () - line: 1"] },
        { "if not hits < 5\nsay a\nendif", [], ["Invalid expression () - Line 0: not hits < 5", "No expression following control statement () - line: 0"] },
        { "foreach v in none\nsay v\nendfor\nsay b", ["say b"], ["List does not exist"] },
        { "if 5 == name\nsay a\nendif", [], ["Cannot compare: 'Ayla' does not convert to int"] },
        { "if hits == abc\nsay a\nendif", [], ["Cannot compare: 'abc' does not convert to int"] },
        { "if 0x1 == -1\nsay a\nendif", [], ["Cannot compare: '-1' does not convert to uint"] },
        { "if yes and 5 == name or yes\nsay a\nendif", ["yes", "yes", "say a"], ["Cannot compare: 'Ayla' does not convert to int"] },
    };

    [Theory]
    [MemberData(nameof(Blocks))]
    public void Runs_blocks_and_loops_in_the_order_a_script_writer_expects(string text, string[] calls)
    {
        using var bench = new ScriptBench();
        Assert.Equal(calls, bench.Run(text));
        // The rows must also run without complaint, which includes the stray endif that is passed
        // over.
        Assert.Empty(bench.Shown);
        Assert.Empty(bench.Logged);
    }

    /// <summary>
    /// In the second row the list holds 5 and the letter l. The second element does not convert, so
    /// the error is shown and the command still runs, with 0 in its place.
    /// </summary>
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
        // Each error the player sees is logged once as well.
        Assert.Equal(shown.Length, bench.Logged.Count);
    }

    /// <summary>
    /// Builds the tree by hand, with one defect to a statement. Push returns the node it adds, so a
    /// chain of calls goes one level deeper each time. An error in one statement must not keep the
    /// later ones from being reached.
    /// </summary>
    [Fact]
    public void Reports_trees_that_no_macro_text_gives_without_throwing()
    {
        using var bench = new ScriptBench();
        var root = new ASTNode(ASTNodeType.SCRIPT, null, 0);
        ASTNode command = root.Push(ASTNodeType.STATEMENT, null, 0);
        command.Push(ASTNodeType.COMMAND, "say", 0);
        command.Push(ASTNodeType.STRING, "a", 0);
        // An operator is no argument: the command runs with "a" alone, and this node is reported
        // as left over.
        command.Push(ASTNodeType.EQUAL, null, 0);
        // Gives the expression two children where it needs an operand, an operator and an operand.
        // The list is refused as the left operand, the missing third child is the NULL node, and
        // NOT stands where a comparison is expected.
        ASTNode binary = root.Push(ASTNodeType.STATEMENT, null, 1).Push(ASTNodeType.IF, null, 1).Push(ASTNodeType.BINARY_EXPRESSION, null, 1);
        binary.Push(ASTNodeType.LIST, "l", 1);
        binary.Push(ASTNodeType.NOT, null, 1);
        // Closes the if, since a false condition without an endif would add an error of its own.
        root.Push(ASTNodeType.STATEMENT, null, 2).Push(ASTNodeType.ENDIF, null, 2);
        root.Push(ASTNodeType.STATEMENT, null, 3).Push(ASTNodeType.IF, null, 3).Push(ASTNodeType.UNARY_EXPRESSION, null, 3);
        root.Push(ASTNodeType.STATEMENT, null, 4).Push(ASTNodeType.ENDIF, null, 4);
        // A command directly under the script, without a statement around it, is reported and not
        // run, so "say a" stays the single call.
        root.Push(ASTNodeType.COMMAND, "say", 5);

        Assert.True(Interpreter.StartScript(new Script(root, "made")));
        bench.RunToEnd();
        Assert.Equal(["say a"], bench.Calls);
        Assert.Equal(
        [
            "Command did not consume all available arguments () - line: 0",
            "Invalid type found in expression (l) - line: 1",
            "NULL node found in expression",
            "Unknown operator in expression () - line: 1",
            "Empty expression following control statement () - line: 3",
            "Invalid script (say) - line: 5",
        ], bench.Shown);
    }

    [Fact]
    public void Logs_a_run_time_error_with_the_line_it_stands_on()
    {
        using var bench = new ScriptBench();
        bench.Run("say a\n@foo");
        Assert.Equal(["Error in Script: Velkyn.Assistant.Scripting.ASTNode - with Error: Unknown command - line: 1"], bench.Logged);
    }

    [Fact]
    public void Replays_from_the_first_statement_with_only_the_macro_scope_open()
    {
        using var bench = new ScriptBench();
        bench.Start("say a\nif yes\nfor 2\nreplay\nendfor\nendif");
        // The macro restarts itself for ever, so the number of slices bounds the run, and getting
        // 12 back shows that it did not end early. Each round records "say a" and "yes", so seven
        // calls are three rounds and the start of a fourth.
        Assert.Equal(12, bench.RunToEnd(slices: 12));
        Assert.Equal(["say a", "yes", "say a", "yes", "say a", "yes", "say a"], bench.Calls);
        Assert.NotNull(Interpreter.ActiveScript);
    }

    /// <summary>
    /// Numbers in a macro are written with a point whatever the user's locale. Read by a
    /// decimal-comma locale, 0,5 would equal half and "say comma" would be called.
    /// </summary>
    [Fact]
    public void Compares_under_a_decimal_comma_locale_as_under_any_other()
    {
        using var bench = new ScriptBench();
        using var locale = new CommaLocale();
        Assert.Equal(["say half"], bench.Run("if half == 0.5\nsay half\nendif\nif half == 0,5\nsay comma\nendif"));
    }
}
