/*
 * Checks how macro text becomes a syntax tree, by writing the tree out as one string and comparing
 * that with the expected string. Two theories take their rows from static tables: Trees holds text
 * that is lexed without complaint, Errors holds text with one faulty line. The remaining tests
 * cover line numbers, the effect on a running macro, the looping and hotkey switches, and the
 * locale. Each test makes its ScriptBench before lexing. The switches and the active script are
 * static members of ScriptManager and Interpreter, so they are set after the bench exists.
 */
using Velkyn.Assistant.Scripting;

namespace Velkyn.Assistant.Tests.Scripting;

/// <summary>
/// In the expected strings " | " separates statements, parentheses hold a node's children, and a
/// node with a value is written TYPE:value. A bare STATEMENT is a line that was kept without
/// content.
/// </summary>
public sealed class LexerTests
{
    /// <summary>
    /// Rows are text and tree. A comment mark counts only at the start of a piece, so in "msg hi //
    /// note" it is an argument. Keywords are matched by case: "IF x" becomes a command named IF. A
    /// numeric "for a to b" is reduced to its count with both ends included, in either direction: 3
    /// to 1 gives 3, and 2 to 5 gives 4. Carriage returns vanish even inside quotes, so 'b\rc'
    /// reads bc.
    /// </summary>
    public static TheoryData<string, string> Trees => new()
    {
        { "msg 'a b' ; msg c", "STATEMENT(COMMAND:msg STRING:a b) | STATEMENT(COMMAND:msg STRING:c)" },
        { "  // note\n#note\nmsg hi // note", "STATEMENT(COMMAND:msg STRING:hi STRING:// STRING:note)" },
        { "msg 99.5 -3 (a) {b} 0x1F", "STATEMENT(COMMAND:msg DOUBLE:99.5 INTEGER:-3 STRING:a STRING:b SERIAL:0x1F)" },
        { "msg \"it's\" ''x ab'c d'", "STATEMENT(COMMAND:msg STRING:it's STRING:x STRING:ab STRING:c d)" },
        { "msg 'open to the end", "STATEMENT(COMMAND:msg STRING:open to the end)" },
        { "@useobject! 0x4001", "STATEMENT(QUIET FORCE COMMAND:useobject SERIAL:0x4001)" },
        { "Msg hi ; IF x", "STATEMENT(COMMAND:Msg STRING:hi) | STATEMENT(COMMAND:IF STRING:x)" },
        { "x", "" },
        { "'#' a ; '//'", "STATEMENT | STATEMENT" },
        { "'#a' b", "STATEMENT(COMMAND:#a STRING:b)" },
        { "if hits = 50", "STATEMENT(IF(BINARY_EXPRESSION(OPERAND:hits EQUAL INTEGER:50)))" },
        { "if hits == 50", "STATEMENT(IF(BINARY_EXPRESSION(OPERAND:hits EQUAL INTEGER:50)))" },
        { "while x != 'a b'", "STATEMENT(WHILE(BINARY_EXPRESSION(OPERAND:x NOT_EQUAL OPERAND:a b)))" },
        {
            "if findtype 0x0EED backpack >= 2 any",
            "STATEMENT(IF(BINARY_EXPRESSION(OPERAND:findtype SERIAL:0x0EED STRING:backpack GREATER_THAN_OR_EQUAL INTEGER:2 STRING:any)))"
        },
        { "if @x! <= 5 > 6", "STATEMENT(IF(BINARY_EXPRESSION(QUIET FORCE OPERAND:x LESS_THAN_OR_EQUAL INTEGER:5)))" },
        { "if 5 < @7", "STATEMENT(IF(BINARY_EXPRESSION(INTEGER:5 LESS_THAN QUIET OPERAND:7)))" },
        { "if not dead self", "STATEMENT(IF(UNARY_EXPRESSION(NOT OPERAND:dead STRING:self)))" },
        {
            "elseif a and b or c > 2",
            "STATEMENT(ELSEIF(LOGICAL_EXPRESSION(UNARY_EXPRESSION(OPERAND:a) AND UNARY_EXPRESSION(OPERAND:b) OR BINARY_EXPRESSION(OPERAND:c GREATER_THAN INTEGER:2))))"
        },
        { "else ; endif ; endwhile ; endfor", "STATEMENT(ELSE) | STATEMENT(ENDIF) | STATEMENT(ENDWHILE) | STATEMENT(ENDFOR)" },
        { "break ; continue ; stop ; replay ; loop", "STATEMENT(BREAK) | STATEMENT(CONTINUE) | STATEMENT(STOP) | STATEMENT(REPLAY) | STATEMENT(REPLAY)" },
        { "for 3", "STATEMENT(FOR(INTEGER:3))" },
        { "for 3 to 1 ; for 2 to 5", "STATEMENT(FOR(INTEGER:3)) | STATEMENT(FOR(INTEGER:4))" },
        { "for 0 to mylist ; for a to 5", "STATEMENT(FOREACH(STRING:mylist)) | STATEMENT(FOREACH(STRING:5))" },
        { "for 0 to 5 in mylist", "STATEMENT(FORINLIST(STRING:mylist INTEGER:0 INTEGER:5))" },
        { "foreach v in mylist", "STATEMENT(FOREACH(STRING:v LIST:mylist))" },
        { "msg 'hotkeys' ; hotkeys now", "STATEMENT(COMMAND:msg STRING:hotkeys) | STATEMENT(COMMAND:hotkeys)" },
        {
            "\tmsg a\r\n  if x\r ; msg 'b\rc' \r\r\nmsg\r\r a",
            "STATEMENT(COMMAND:msg STRING:a) | STATEMENT(IF(UNARY_EXPRESSION(OPERAND:x))) | STATEMENT(COMMAND:msg STRING:bc) | STATEMENT(COMMAND:msg STRING:a)"
        },
    };

    /// <summary>
    /// Rows are text, the message shown and the tree left behind. How much survives depends on
    /// where the fault is met: a bad "for" leaves a bare STATEMENT, a bad condition keeps its IF or
    /// WHILE node, and a logical expression also keeps the parts built before the fault.
    /// </summary>
    public static TheoryData<string, string, string> Errors => new()
    {
        { "if", "Script compilation error () - Line 0: if", "STATEMENT" },
        { "msg a\nwhile", "Script compilation error () - Line 1: while", "STATEMENT(COMMAND:msg STRING:a) | STATEMENT" },
        { "for", "Script compilation error () - Line 0: for", "STATEMENT" },
        { "endif now", "Script compilation error () - Line 0: endif now", "STATEMENT" },
        { "loop 2", "Script compilation error () - Line 0: loop 2", "STATEMENT" },
        { "foreach a in", "Script compilation error () - Line 0: foreach a in", "STATEMENT" },
        { "foreach a of b", "Invalid foreach loop () - Line 0: a of b", "STATEMENT" },
        { "for 1 2", "Invalid for loop () - Line 0: 1 2", "STATEMENT" },
        { "for 1 to 2 in", "Invalid for loop () - Line 0: 1 to 2 in", "STATEMENT" },
        { "for 1 to a in l", "Invalid for loop () - Line 0: 1 to a in l", "STATEMENT" },
        { "if not hits < 5", "Invalid expression () - Line 0: not hits < 5", "STATEMENT(IF)" },
        { "if not", "Invalid expression () - Line 0: not", "STATEMENT(IF)" },
        { "if < 5", "Invalid expression () - Line 0: < 5", "STATEMENT(IF)" },
        { "while hits <", "Invalid expression () - Line 0: hits <", "STATEMENT(WHILE)" },
        { "if a and", "Invalid expression () - Line 0: ", "STATEMENT(IF(LOGICAL_EXPRESSION(UNARY_EXPRESSION(OPERAND:a) AND)))" },
        { "if or a", "Invalid expression () - Line 0: ", "STATEMENT(IF(LOGICAL_EXPRESSION(OR UNARY_EXPRESSION(OPERAND:a))))" },
    };

    [Theory]
    [MemberData(nameof(Trees))]
    public void Builds_one_statement_per_line_in_the_shape_of_its_form(string text, string tree)
    {
        using var bench = new ScriptBench();
        Assert.Equal(tree, TreeText.Of(ScriptBench.Lex(text)));
        // A faulty line still yields a tree, so matching trees alone would not show that nothing
        // was reported.
        Assert.Empty(bench.Shown);
        Assert.Empty(bench.Logged);
    }

    [Theory]
    [MemberData(nameof(Errors))]
    public void Reports_a_faulty_line_and_leaves_its_statement_without_the_faulty_part(string text, string shown, string tree)
    {
        using var bench = new ScriptBench();
        Assert.Equal(tree, TreeText.Of(ScriptBench.Lex(text)));
        Assert.Equal([shown], bench.Shown);
        // Only the number of log entries matters here, as the log words the error differently from
        // the message shown.
        Assert.Single(bench.Logged);
    }

    [Fact]
    public void Logs_the_error_with_its_line_and_goes_on_with_the_next_line()
    {
        using var bench = new ScriptBench();
        ASTNode root = ScriptBench.Lex("if\nmsg a");
        Assert.Equal("STATEMENT | STATEMENT(COMMAND:msg STRING:a)", TreeText.Of(root));
        Assert.Equal(["Error in Script: Velkyn.Assistant.Scripting.ASTNode - with Error: Script compilation error on Line 0: if"], bench.Logged);
    }

    [Fact]
    public void Numbers_lines_by_pieces_from_zero_counting_empty_and_comment_pieces()
    {
        // Both newlines and semicolons end a piece, and a comment runs only to the next semicolon.
        // Pieces 0 and 1 are empty, 2 is the "if", 3 the comment, 4 is empty and 5 is "msg a".
        using var bench = new ScriptBench();
        int[] lines = [.. ScriptBench.Lex("\n\nif hits < 20 ; // note ;; msg a").Children().Select(statement => statement.LineNumber)];
        Assert.Equal([2, 5], lines);
    }

    [Fact]
    public void Stops_the_running_macro_on_a_syntax_error()
    {
        using var bench = new ScriptBench();
        // The wait keeps a run active, so that there is one to stop when the faulty text is lexed.
        bench.Start("waitfor 5000");
        ScriptBench.Lex("endif now");
        Assert.Null(Interpreter.ActiveScript);
    }

    [Fact]
    public void Keeps_only_loops_the_shard_allows_and_says_nothing_of_the_others()
    {
        using var bench = new ScriptBench();
        ScriptManager.LoopingAllowed = static () => false;
        ASTNode root = ScriptBench.Lex("while x\nendwhile\nfor 3\ncontinue\nreplay\nbreak\nstop\nif y");
        // Eight lines still give eight statements: a refused loop keyword leaves an empty one in
        // its place, while break, stop and if are built as usual.
        Assert.Equal("STATEMENT | STATEMENT | STATEMENT | STATEMENT | STATEMENT | STATEMENT(BREAK) | STATEMENT(STOP) | STATEMENT(IF(UNARY_EXPRESSION(OPERAND:y)))", TreeText.Of(root));
        Assert.Empty(bench.Shown);
    }

    [Theory]
    [InlineData(false, "STATEMENT(COMMAND:hotkeys)")]
    [InlineData(true, "")]
    public void With_hotkeys_off_keeps_only_the_lines_that_switch_them_back_on(bool fromButton, string tree)
    {
        using var bench = new ScriptBench();
        ScriptManager.HotKeysSwitchedOff = static () => true;
        ASTNode root = Lexer.Lex("msg a\nhotkeys\nmsg 'hotkeys'", fromButton);
        // The command itself must be hotkeys, so the quoted word after msg does not save its line.
        // Dropped lines leave no statement at all, and from the button even the hotkeys line goes.
        Assert.Equal(tree, TreeText.Of(root));
    }

    [Fact]
    public void Reads_numbers_the_same_under_a_locale_with_a_decimal_comma()
    {
        using var bench = new ScriptBench();
        using var locale = new CommaLocale();
        // A parse that followed the locale would take 99,5 for the number, but it must stay a
        // string while 99.5 stays a double.
        Assert.Equal("STATEMENT(COMMAND:msg DOUBLE:99.5 STRING:99,5)", TreeText.Of(ScriptBench.Lex("msg 99.5 99,5")));
    }
}
