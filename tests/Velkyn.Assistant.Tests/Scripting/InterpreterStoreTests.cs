/*
 * Checks how the interpreter turns argument text into numbers and how it stores aliases, lists,
 * timers and command help. Those stores are reached through static calls, so what one test leaves
 * behind can reach the next: the names carry a store- prefix, and the list and timer tests remove
 * what they create. Each test opens a ScriptBench first, because its Shown collects the messages
 * of failed calls and its Step moves the clock that timers read. Arguments are built by hand from
 * an ASTNode, so no macro has to run.
 */
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

public sealed class InterpreterStoreTests
{
    private const string List = "store-test";

    /// <summary>
    /// Columns are the text, then the expected int, uint, ushort and layer. A value that does not
    /// fit its type gives zero instead of wrapping: 70000 is kept as int and uint but is 0 as
    /// ushort. The layer differs: 0x102 is 258 and yields its low byte, 2, while 42 yields 0
    /// although it would fit a byte.
    /// </summary>
    public static TheoryData<string, int, uint, ushort, byte> Conversions => new()
    {
        { "42", 42, 42, 42, 0 },
        { "0x10", 16, 16, 16, 16 },
        { "-1", -1, 0, 0, 0 },
        { "0x102", 258, 258, 258, 2 },
        { "70000", 70000, 70000, 0, 0 },
        { "24", 24, 24, 24, 24 },
        { "99.5", 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Conversions))]
    public void Converts_arguments_in_hexadecimal_or_decimal_and_gives_zero_when_it_cannot(
        string text, int asInt, uint asUInt, ushort asUShort, byte layer)
    {
        using var bench = new ScriptBench();
        var argument = new Argument(null, new ASTNode(ASTNodeType.STRING, text, 7));
        Assert.Equal((asInt, asUInt, asUShort, layer), (argument.AsInt(false), argument.AsUInt(false), argument.AsUShort(false), argument.AsLayer()));
        Assert.Equal(text, argument.AsString());
        // Passing false keeps the three numeric reads quiet even in the rows that fail, and
        // AsLayer reports nothing although it has no such switch.
        Assert.Empty(bench.Shown);
    }

    [Fact]
    public void Reports_a_failed_conversion_on_the_argument_only_when_asked()
    {
        using var bench = new ScriptBench();
        var argument = new Argument(null, new ASTNode(ASTNodeType.STRING, "box", 7));
        Assert.Equal(0, argument.AsInt());
        Assert.Equal(0u, argument.AsUInt());
        Assert.Equal(0, argument.AsUShort());
        // The quiet read sits among the reporting ones on purpose: the exact list below has three
        // messages, so a fourth from here would fail the test. The 7 in them is the line given to
        // the ASTNode.
        Assert.Equal(0u, argument.AsSerial(throwError: false));
        Assert.Equal(
            ["Cannot convert argument to int (box) - line: 7", "Cannot convert argument to uint (box) - line: 7", "Cannot convert argument to ushort (box) - line: 7"],
            bench.Shown);
    }

    [Fact]
    public void Reads_a_serial_through_an_alias_before_the_number()
    {
        using var bench = new ScriptBench();
        var argument = new Argument(null, new ASTNode(ASTNodeType.STRING, "store-pet", 0));
        // The text is no number, so 0x4001 can only have come from the alias.
        Interpreter.SetAlias("store-pet", 0x4001);
        Assert.Equal(0x4001u, argument.AsSerial());
        Interpreter.RemoveAlias("store-pet");
        Assert.Equal(Interpreter.NoAlias, Interpreter.GetAlias("store-pet"));
        Interpreter.RegisterAliasHandler("store-self", static _ => 0x1234);
        Assert.Equal(0x1234u, new Argument(null, new ASTNode(ASTNodeType.STRING, "store-self", 0)).AsSerial());
    }

    [Fact]
    public void Keeps_lists_of_arguments_compared_by_their_text()
    {
        using var bench = new ScriptBench();
        Interpreter.CreateList(List);
        try
        {
            Interpreter.PushList(List, Word("b"), front: false, unique: false);
            Interpreter.PushList(List, Word("a"), front: true, unique: false);
            // A unique push of a text already present changes nothing, so after a, b this one is
            // dropped and only c is added. Each Word call makes a new Argument, which is why the
            // match must be by text, not by reference.
            Interpreter.PushList(List, Word("b"), front: false, unique: true);
            Interpreter.PushList(List, Word("c"), front: false, unique: true);
            Assert.Equal(["a", "b", "c"], Elements());
            Assert.True(Interpreter.ListContains(List, Word("c")));
            Assert.Null(Interpreter.GetListValue(List, 3));
            Assert.True(Interpreter.PopList(List, Word("b")));
            Assert.False(Interpreter.PopList(List, Word("b")));
            Assert.True(Interpreter.PopList(List, front: true));
            // Only c is left here. Both pops from the back return false, yet the length ends at 0,
            // so false from this overload does not mean that nothing was removed.
            Assert.False(Interpreter.PopList(List, front: false));
            Assert.False(Interpreter.PopList(List, front: false));
            Assert.Equal(0, Interpreter.ListLength(List));
            Assert.Empty(bench.Shown);
        }
        finally
        {
            // The missing-list test uses the same name and would fail if this list survived a
            // failed assertion.
            Interpreter.DestroyList(List);
        }
    }

    [Fact]
    public void Says_a_missing_list_does_not_exist_and_gives_a_neutral_result()
    {
        using var bench = new ScriptBench();
        Assert.False(Interpreter.PopList(List, front: true));
        Assert.False(Interpreter.ListContains(List, Word("a")));
        Assert.Equal(0, Interpreter.ListLength(List));
        Assert.Null(Interpreter.GetListValue(List, 0));
        Interpreter.PushList(List, Word("a"), front: false, unique: false);
        // Pushing does not create the list. ListExists itself is silent, so the five messages
        // belong to the five calls above it.
        Assert.False(Interpreter.ListExists(List));
        Assert.Equal(Enumerable.Repeat("List does not exist", 5), bench.Shown);
    }

    [Fact]
    public void Measures_timers_on_the_assistant_clock()
    {
        using var bench = new ScriptBench();
        Interpreter.CreateTimer("store-timer");
        bench.Step(250);
        Assert.Equal(TimeSpan.FromMilliseconds(250), Interpreter.GetTimer("store-timer"));
        // Sets the elapsed time, not a deadline: with no step in between, the timer reads exactly
        // 1000 ms.
        Interpreter.SetTimer("store-timer", 1000);
        Assert.Equal(TimeSpan.FromMilliseconds(1000), Interpreter.GetTimer("store-timer"));
        Interpreter.RemoveTimer("store-timer");
        Assert.False(Interpreter.TimerExists("store-timer"));
        // A missing timer reads as longer than any uint of milliseconds, so a zero result must not
        // be expected. This read gives the one message; TimerExists gives none.
        Assert.True(Interpreter.GetTimer("store-timer").TotalMilliseconds > uint.MaxValue);
        Assert.Equal(["Timer does not exist"], bench.Shown);
    }

    [Fact]
    public void Colours_keywords_commands_and_expressions_and_suggests_usages_by_prefix()
    {
        using var bench = new ScriptBench();
        Assert.Equal(
            [(ushort)90, (ushort)90, (ushort)35, (ushort)144, (ushort)0, (ushort)0],
            new[] { "if", "waitforgump", "say", "hits", "Msg", "push" }.Select(Interpreter.ReferenceColor));
        // GetCmdArgs adds its matches to the shared CmdArgs without emptying it, so the list is
        // cleared once and then holds the results of both prefixes.
        Interpreter.CmdArgs.Clear();
        Interpreter.GetCmdArgs("hit");
        Interpreter.GetCmdArgs("sa");
        Assert.Equal(["hits (serial)", "say (text)"], Interpreter.CmdArgs);
        Assert.Equal("say (text)", Interpreter.GetCmdHelper("say"));
        Assert.Equal(string.Empty, Interpreter.GetCmdHelper("push"));
    }

    private static Argument Word(string text) => new(null, new ASTNode(ASTNodeType.STRING, text, 0));

    private static IEnumerable<string> Elements() =>
        Enumerable.Range(0, Interpreter.ListLength(List)).Select(i => Interpreter.GetListValue(List, i)!.AsString());
}
